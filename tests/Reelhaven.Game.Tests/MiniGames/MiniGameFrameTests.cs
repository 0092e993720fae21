/*
 * Tests the frame around the bonus games: the choice form that starts one, the result form that
 * pays, and a small flash decoration. A classic game replaces the choice, while a quick game runs
 * on top of it and takes the choice and its mask away when it ends. Games that finish through the
 * result form are paid by its collect button, which also sends the bonus-end message. OnlyGame
 * puts a single game in both lists where a test needs to know which one starts, and PlayLikeRobot
 * plays until no board is open.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class MiniGameFrameTests
{
    [Fact]
    public void Classical_bonus_closes_the_choice_plays_the_fruit_machine_and_collect_pays_exactly_the_shown_win()
    {
        using var f = new MiniGameFixture(seed: 9);
        f.OnlyGame(f.Fruit);
        // A speed other than 1 is set first, so the check below proves that opening the choice
        // puts the time scale back to normal.
        GameTime.TimeScale = 1.5f;
        f.Chooser.ShowMiniGameChooseForm();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.True(f.Chooser.IsRobotOpen);
        Assert.True(f.Chooser.mask!.GameObject.ActiveSelf);
        Assert.Equal(0.5f, f.Chooser.mask.myImg!.Color.A, 3);

        f.Click(ChooseFormBuilder.ClassicButtonName);
        Assert.False(f.Chooser.IsRobotOpen);
        Assert.False(f.Chooser.mask.GameObject.ActiveSelf);
        Assert.True(f.Fruit.IsRobotOpen);
        Assert.Equal(8, f.Fruit.CurHasPoint);
        Assert.Equal(f.Bet, f.Fruit.curBet);

        List<string> presses = f.PlayLikeRobot();
        // The robot spends all eight points before it starts. With the bets filtered out, exactly
        // start and then collect must remain, so an extra or misplaced press fails the test.
        Assert.Equal(8, presses.Count(p => p.StartsWith(FruitMachineBuilder.BetButtonPrefix, StringComparison.Ordinal)));
        Assert.Equal(
            [FruitMachineBuilder.StartButtonName, OverFormBuilder.CollectButtonName],
            presses.Where(p => !p.StartsWith(FruitMachineBuilder.BetButtonPrefix, StringComparison.Ordinal)));

        // One point on each kind: the stopped slot paid its kind's value × bet.
        long win = f.Fruit.curWinningFruit!.WinningCredits;
        // With one point on the kind, the slot pays value × 1 × bet. The form, the balance and the
        // slot must agree on that number.
        Assert.Equal(FruitMachineTable.WinValueOf(f.Fruit.curWinningFruit.fruitType) * f.Bet, win);
        Assert.Equal(win, f.Over.ShownWinCredits);
        Assert.Equal(MiniGameFixture.StartCredits + win, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(f.Fruit.IsRobotOpen);
        Assert.False(f.Over.IsRobotOpen);
        Assert.Contains("Effect/jackpotLoop", f.Effects);
        Assert.Contains("Effect/Collect", f.Effects);
    }

    [Fact]
    public void The_result_counts_up_in_120_steps_and_collect_before_the_end_still_pays_the_whole_win()
    {
        using var f = new MiniGameFixture();
        bool closed = false;
        // 123,456 / 120 is 1,028 in whole credits, so the first value shown may not be above that.
        f.Over.ShowMiniGameOverForm(() => closed = true, 123_456);
        // The first step shows a value inside the first 120th of the way.
        Assert.InRange(Shown(f), 0, 123_456 / 120);
        f.Host.RunSeconds(1f);
        // After one second the count must be under way but unfinished, or the collect press below
        // would not test an early collect.
        Assert.InRange(Shown(f), 1, 123_455);

        f.Click(OverFormBuilder.CollectButtonName);
        // Collect pays the full win, not the figure on show, and also runs the callback given when
        // the form was opened.
        Assert.True(closed);
        Assert.Equal(MiniGameFixture.StartCredits + 123_456, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);

        // The form is gone and its button no longer pays.
        Assert.False(f.Over.IsRobotOpen);
        Assert.Equal(0, f.Over.collectButton!.OnClick.ListenerCount);
        // Invoke goes straight to the button's event, past the closed form. With the listener
        // removed, the win can't be paid a second time.
        f.Over.collectButton.OnClick.Invoke();
        Assert.Equal(MiniGameFixture.StartCredits + 123_456, f.Date.TotalCredits);
    }

    /// <summary>
    /// Turns the text on show back into a number. The group commas are removed first, so 123,456 is
    /// read as 123456 whatever the culture of the test machine.
    /// </summary>
    private static long Shown(MiniGameFixture f) =>
        long.Parse(f.Over.winCreditsText!.Value.Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_count_up_ends_exactly_on_the_win_after_its_120_steps()
    {
        using var f = new MiniGameFixture();
        // 98,765 does not divide evenly by 120: steps of 823 whole credits would stop at 98,760,
        // so the last step has to land on the win itself. No callback is given here, which the
        // form accepts.
        f.Over.ShowMiniGameOverForm(null, 98_765);
        f.Host.RunSeconds((MiniGameOverForm.CountSteps * MiniGameCount.StepSeconds) + 0.5f);
        Assert.Equal("98,765", f.Over.winCreditsText!.Value);
    }

    [Fact]
    public void Quick_bonus_opens_the_chests_over_the_choice_and_the_chests_close_both()
    {
        using var f = new MiniGameFixture();
        f.Chooser.ShowMiniGameChooseForm();
        f.Click(ChooseFormBuilder.QuickButtonName);
        Assert.True(f.Chests.IsRobotOpen);
        // The choice stays open beneath a quick game, so the chests have to close it as well as
        // themselves.
        Assert.True(f.Chooser.form!.ActiveSelf);
        Assert.True(f.Chooser.mask!.GameObject.ActiveSelf);

        List<string> presses = f.PlayLikeRobot();
        // One chest ends this game. It pays without the result form, so there is no collect press
        // in the list.
        Assert.Equal([QuickBonusBuilder.ChestPrefix + "0"], presses);
        Assert.False(f.Chooser.form.ActiveSelf);
        Assert.False(f.Chooser.mask.GameObject.ActiveSelf);
        Assert.False(f.Over.IsRobotOpen);
        Assert.Equal(1, f.BonusGameEnds);
    }

    [Fact]
    public void A_quick_game_ending_through_the_result_form_takes_the_choice_and_its_mask_with_it()
    {
        using var f = new MiniGameFixture();
        f.OnlyGame(f.Fruit);
        f.Chooser.ShowMiniGameChooseForm();
        f.Click(ChooseFormBuilder.QuickButtonName);
        Assert.True(f.Chooser.form!.ActiveSelf);
        Assert.True(f.Chooser.mask!.GameObject.ActiveSelf);
        // Both buttons are hidden so that a second game can't be started from the choice still
        // open underneath. The choice then has no press to suggest, which leaves the robot to play
        // the fruit machine.
        Assert.False(f.Chooser.quickBonusBtn!.GameObject.ActiveSelf);
        Assert.False(f.Chooser.clsBonusBtn!.GameObject.ActiveSelf);
        Assert.True(f.Fruit.IsRobotOpen);
        Assert.Null(f.Chooser.RobotNextPress());

        // Played to its end through the result form, the game takes the choice and its dimmer with it.
        f.PlayLikeRobot();
        Assert.False(f.Chooser.form.ActiveSelf);
        Assert.False(f.Chooser.mask.GameObject.ActiveSelf);
        Assert.Equal(1, f.BonusGameEnds);
    }

    [Fact]
    public void A_list_entry_without_a_game_makes_its_button_do_nothing_and_an_empty_list_too()
    {
        using var f = new MiniGameFixture();
        // One list holds an object without a game component and the other is empty. Neither press
        // may start a game, and both buttons must stay visible so that the player is not left with
        // a dead form.
        var plain = new GameObject("NotAGame", f.Set.Transform);
        f.Chooser.clsBonusList.Clear();
        f.Chooser.clsBonusList.Add(plain);
        f.Chooser.quickBonusList.Clear();
        f.Chooser.ShowMiniGameChooseForm();

        f.Click(ChooseFormBuilder.ClassicButtonName);
        f.Click(ChooseFormBuilder.QuickButtonName);
        Assert.True(f.Chooser.form!.ActiveSelf);
        Assert.True(f.Chooser.clsBonusBtn!.GameObject.ActiveSelf);
        Assert.True(f.Chooser.quickBonusBtn!.GameObject.ActiveSelf);
        Assert.False(f.Fruit.IsRobotOpen);
    }

    [Fact]
    public void A_list_with_one_game_always_starts_it()
    {
        // Several seeds are tried because the starting game must not depend on the random source
        // when the list holds one entry. Each fixture is disposed at the end of its pass, before
        // the next one sets up the shared state again.
        for (int seed = 0; seed < 5; seed++)
        {
            using var f = new MiniGameFixture(seed);
            f.OnlyGame(f.Fruit);
            f.Chooser.ShowMiniGameChooseForm();
            f.Click(ChooseFormBuilder.ClassicButtonName);
            Assert.True(f.Fruit.IsRobotOpen);
        }
    }

    [Fact]
    public void Flash_decoration_starts_at_its_colour_and_fades_out_in_its_time()
    {
        using var f = new MiniGameFixture();
        var go = new GameObject("Spark", f.Set.Transform);
        Image img = go.AddComponent<Image>();
        // The object is switched off while the animation is added and set up. Otherwise it could
        // start with its default type, time and colour; switching it on afterwards starts it with
        // the values given here.
        go.SetActive(false);
        MiniAnm anm = go.AddComponent<MiniAnm>();
        anm.myAnmType = MiniAnm.AnmType.Flash;
        anm.anmTime = 0.5f;
        anm.startColor = new Color(1f, 0.5f, 0f, 1f);
        go.SetActive(true);
        Assert.Equal(1f, img.Color.A, 3);
        Assert.Equal(0.5f, img.Color.G, 3);
        f.Host.RunSeconds(0.25f);
        // Halfway through the 0.5 s the alpha should be near one half. The wide range allows for
        // frame timing and the shape of the fade.
        Assert.InRange(img.Color.A, 0.2f, 0.8f);
        // 0.25 + 0.4 = 0.65 s is past the end of the fade, so the alpha must have stopped at 0.
        f.Host.RunSeconds(0.4f);
        Assert.Equal(0f, img.Color.A, 3);
    }
}
