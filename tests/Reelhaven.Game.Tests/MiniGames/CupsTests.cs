/*
 * Plays the cups bonus in its scene, from the shuffle and the clicks on cups to the result form
 * and the credits collected. MiniGameFixture supplies the host, the forms and the bet. A click
 * counts only once the shuffle has ended, so the tests run frames until isCanClick before each
 * guess.
 */
using Reelhaven.MiniGame;

namespace Reelhaven.Game.Tests.MiniGames;

public class CupsTests
{
    [Theory]
    [InlineData(3, 0.5f, 1)]
    [InlineData(4, 0.4f, 2)]
    [InlineData(5, 0.3f, 3)]
    public void More_cups_swap_faster_and_pay_more_bets(int cups, float seconds, int bets)
    {
        Assert.Equal(seconds, CapShuffle.SwapSeconds(cups), 4);
        // The factor is the number of cups less two: 3, 4 and 5 cups pay 1, 2 and 3 bets.
        Assert.Equal(bets * 36_000_000L, Reelhaven.BonusGames.CupsRule.RightGuessPays(36_000_000, cups));
    }

    [Fact]
    public void InitGame_and_GameOver_are_safe_at_any_time_and_an_end_before_play_shows_nothing()
    {
        using var f = new MiniGameFixture();
        CapGameManager cups = f.Cups;
        cups.InitGame();
        cups.GameOver();
        Assert.False(f.Over.IsRobotOpen);
        Assert.Equal(3, cups.curCapCount);
        Assert.Equal(0, cups.TotalWinCredits);
    }

    [Fact]
    public void Three_right_guesses_pay_one_two_and_three_bets_and_end_after_the_five_cup_round()
    {
        using var f = new MiniGameFixture(seed: 4);
        CapGameManager cups = f.Cups;
        cups.StartPlay();
        for (int round = 3; round <= 5; round++)
        {
            // The limit turns a shuffle that never ends into a failure with a message instead of a
            // hang.
            Assert.True(f.Host.RunUntil(() => cups.isCanClick, 60 * 20), $"the {round}-cup shuffle never ended");
            Assert.Equal(round, cups.curCapCount);
            // Finds the coin by the cup's own component and checks it against CoinCup, so picture
            // and rule must agree before the click.
            int right = Array.FindIndex(cups.caps, c => c.GetComponent<CapButton>()!.HoldsCoin);
            Assert.Equal(cups.CoinCup, right);
            f.Click(CupsBuilder.CupPrefix + right);
        }

        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 10));
        Assert.Equal(6L * f.Bet, f.Over.ShownWinCredits);
        f.Click(OverFormBuilder.CollectButtonName);
        // Credits are compared after the collect click, with 1 + 2 + 3 = 6 bets added to the
        // start.
        Assert.Equal(MiniGameFixture.StartCredits + (6L * f.Bet), f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(cups.IsRobotOpen);
        Assert.Equal(3, cups.curCapCount);
    }

    [Fact]
    public void A_wrong_first_guess_pays_nothing_and_still_shows_the_result()
    {
        using var f = new MiniGameFixture(seed: 6);
        CapGameManager cups = f.Cups;
        cups.StartPlay();
        Assert.True(f.Host.RunUntil(() => cups.isCanClick, 60 * 20));
        // The first round has three cups, so modulo 3 always gives an existing cup without the
        // coin.
        int wrong = (cups.CoinCup + 1) % 3;
        f.Click(CupsBuilder.CupPrefix + wrong);

        // Taps while the cups rise count nothing.
        f.Click(CupsBuilder.CupPrefix + cups.CoinCup);
        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 10));
        Assert.Equal(0, f.Over.ShownWinCredits);
        Assert.Equal(3, cups.curCapCount);
    }
}
