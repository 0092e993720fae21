/*
 * Runs bonus boards in a MiniGameFixture from the choice form to the collect, with the fixture's
 * robot doing the tapping. The main test plays the same game twice, once as rules on a copied
 * random stream and once as a board, and compares pay, balance and the state of both streams. The
 * others check the order of the chooser's lists, the alternation of classical and quick bonuses,
 * and the music.
 */
using Reelhaven.BonusGames;
using Reelhaven.Engine;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>
/// The autoplay robot gets through every bonus game through its buttons, and each pays what it
/// showed: what the game's rule, played by the same policy from the same rule stream, pays.
/// </summary>
public class RobotPlaysEveryGameTests
{
    public static TheoryData<string> Games() => new(["FruitMachineGame", "XCoinsGame", "CapGameManager", "FlipCoinControl", "BonusGame01", "QuickBonus_BaoXiang"]);

    [Theory]
    [MemberData(nameof(Games))]
    public void The_robot_plays_the_game_to_its_end_and_the_credits_move_by_its_win(string name)
    {
        using var f = new MiniGameFixture(seed: 17);
        Behaviour game = f.Set.GetComponentsInChildren<Behaviour>(includeInactive: true).First(b => b.GetType().Name == name);
        f.OnlyGame(game);
        var started = new List<string>();
        f.Chooser.GameStarted += started.Add;

        // The same game by its rules alone, from a copy of the player's rule stream.
        SlotRandom twin = SlotRandom.FromSeed(0);
        // The copy has to be taken before the form opens, since the board then draws from the
        // player's own stream.
        twin.Return(f.Date.ruleState.Random.Lend());
        BonusGameKind kind = ((BonusBoard)game).Kind;
        // A bag with one game can only give index 0. It is asked before the rules play, so the
        // twin goes through choice and game in the order the board does.
        Assert.Equal(0, new BonusGameBag().Next(1, twin));
        long ruled = new BonusGameRules().Play(kind, twin, f.Bet, new BonusRobot());

        f.Chooser.ShowMiniGameChooseForm();
        f.PlayLikeRobot(maxFrames: 60 * 120);

        Assert.Equal([name], started);
        // The chest game's win is read from the board itself, the other games' wins from the over
        // form.
        long won = game is QuickBonus_BaoXiang chests ? chests.PaidCredits : f.Over.ShownWinCredits;
        Assert.Equal(ruled, won);
        // Equal next numbers show that the board left the stream where the rules did, so a stray
        // or missing draw fails here even when the pay agrees.
        Assert.Equal(twin.Next(), f.Date.ruleState.Random.Next());
        Assert.Equal(MiniGameFixture.StartCredits + won, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(((IRobotPlayable)game).IsRobotOpen);
        Assert.False(f.Chooser.IsRobotOpen);
    }

    [Fact]
    public void The_choices_lists_hold_the_games_in_the_order_the_simulators_rules_draw_them_from()
    {
        using var f = new MiniGameFixture();
        Assert.Equal(BonusGameLists.Quick, f.Chooser.quickBonusList.Select(g => g.GetComponent<BonusBoard>()!.Kind));
        Assert.Equal(BonusGameLists.Classical, f.Chooser.clsBonusList.Select(g => g.GetComponent<BonusBoard>()!.Kind));
    }

    [Fact]
    public void The_robot_takes_the_classical_and_the_quick_bonus_by_turns_and_meets_every_classical_game_in_five()
    {
        using var f = new MiniGameFixture(seed: 2);
        var started = new List<string>();
        f.Chooser.GameStarted += started.Add;
        for (int i = 0; i < 10; i++)
        {
            f.Chooser.ShowMiniGameChooseForm();
            f.PlayLikeRobot(maxFrames: 60 * 120);
        }

        Assert.Equal(5, started.Count(s => s == nameof(QuickBonus_BaoXiang)));
        // Starts 0, 2, 4, 6 and 8 are the classical ones. Sorting them leaves their drawn order
        // open but still demands five different games.
        Assert.Equal(
            ["BonusGame01", "CapGameManager", "FlipCoinControl", "FruitMachineGame", "XCoinsGame"],
            started.Where((_, i) => i % 2 == 0).Order());
        Assert.Equal(10, f.BonusGameEnds);
    }

    [Fact]
    public void A_games_music_plays_over_the_machines_and_the_machines_comes_back_when_it_ends()
    {
        using var f = new MiniGameFixture(seed: 5);
        var machineMusic = new AudioClip("Bgm/Level01", 8000, 1, new short[80]);
        Sound sound = new GameObject("Sound", f.Set.Transform).AddComponent<Sound>();
        sound.PlayBg(machineMusic);
        f.Cups.bgm = new AudioClip("Bgm/Cups", 8000, 1, new short[80]);
        f.OnlyGame(f.Cups);
        f.Chooser.ShowMiniGameChooseForm();
        f.PlayLikeRobot(maxFrames: 60 * 120);

        // Distinct keeps first appearances, so the cups' clip must be recorded first and no third
        // clip may occur; the last entry then shows which music is left playing.
        Assert.Equal(["Bgm/Cups", "Bgm/Level01"], f.Music.Distinct());
        Assert.Equal("Bgm/Level01", f.Music[^1]);
    }
}
