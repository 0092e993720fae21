/*
 * Checks the flip coin bonus twice over: first the arithmetic of coin values and their labels,
 * then a whole game in the scene, from dealing and flipping to collecting. The scene test compares
 * the coins and the total with the rule behind them, so what is shown and what is paid cannot
 * drift apart.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class FlipCoinTests
{
    [Theory]
    [InlineData(5000, new long[] { 500, 1000, 1000, 2000, 2000, 3000, 3000 })]
    [InlineData(100, new long[] { 10, 20, 30, 40, 50, 60, 70 })]
    [InlineData(36_000_000, new long[] { 3_000_000, 7_000_000, 10_000_000, 14_000_000, 18_000_000, 21_000_000, 25_000_000 })]
    public void A_coin_holds_its_value_times_a_tenth_of_the_bet_rounded_down_to_thousands_or_millions(long bet, long[] byValue)
    {
        for (int v = 1; v <= 7; v++)
        {
            // At a bet of 5000, value 3 is 1500 and drops to 1000, while value 1 stays 500 because
            // it is below a thousand. At 36 million, value 7 is 25.2 million and drops to 25
            // million.
            Assert.Equal(byValue[v - 1], FlipCoinRules.CoinCredits(v, bet));
        }
    }

    /// <summary>
    /// Labels cut off and do not round up: 999,999 reads 999K, not 1M.
    /// </summary>
    [Theory]
    [InlineData(500, "500")]
    [InlineData(3000, "3K")]
    [InlineData(999_999, "999K")]
    [InlineData(25_000_000, "25M")]
    public void A_coin_reads_plain_below_a_thousand_then_in_K_then_in_M(long credits, string text) =>
        Assert.Equal(text, FlipCoinRules.Label(credits));

    [Fact]
    public void At_a_bet_of_5000_the_coins_hold_what_the_rule_dealt_the_flips_fill_the_boards_and_a_coin_counts_once()
    {
        using var f = new MiniGameFixture();
        // The bet has to be set before StartPlay, which deals the coins from it.
        f.Date.CurBet = 5000;
        FlipCoinControl flip = f.Flip;
        flip.StartPlay();
        f.Host.RunFrames(1);
        for (int i = 0; i < flip.Coins.Count; i++)
        {
            Assert.Equal(flip.Rule.Credits[i], flip.Coins[i].RewardValue);
            Assert.Contains(flip.Coins[i].RewardValue, new long[] { 500, 1000, 1500, 2000, 2000, 3000, 3000 });
        }

        f.Click(FlipCoinBuilder.CoinPrefix + "0");
        f.Click(FlipCoinBuilder.CoinPrefix + "0");
        for (int i = 1; i < 4; i++)
        {
            f.Click(FlipCoinBuilder.CoinPrefix + i);
        }

        // Four boards are filled: a fifth coin no longer flips.
        flip.Coins[5].FlipTheCoin();
        Assert.False(flip.Coins[5].IsFlipped);
        long[] c = [.. flip.Coins.Select(x => x.RewardValue)];
        // Coins 0 to 3 were flipped in order, so they count once, twice, three and five times; the
        // second click on coin 0 took no board.
        long pays = c[0] + (2 * c[1]) + (3 * c[2]) + (5 * c[3]);
        Assert.Equal(pays, flip.AllRewards);
        Assert.Equal(pays, flip.Rule.Pay);
        // A board shows the coin's own credits, not the tripled amount that enters the total.
        Assert.Equal(FlipCoinRules.Label(c[2]), flip.Boards[2].Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 5));
        Assert.Equal(pays, f.Over.ShownWinCredits);
        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits + pays, f.Date.TotalCredits);
        Assert.False(flip.IsRobotOpen);
        Assert.Equal(1, f.BonusGameEnds);
    }
}
