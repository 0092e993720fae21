/*
 * Tests the coin flip game, first its pure rules for values, labels and dealing, then one full
 * game. In the full game the dealt rewards are overwritten with known amounts, four coins are
 * flipped onto four boards, and the total is followed from the boards through the over form to the
 * player's credits.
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
            // At a bet of 5000 a tenth is 500, so value 3 gives 1500 and is cut to 1000. At
            // 36,000,000 value 2 gives 7,200,000, cut to 7,000,000. At 100 the amounts stay below
            // a thousand and are not cut.
            Assert.Equal(byValue[v - 1], FlipCoinRules.CoinCredits(v, bet));
        }
    }

    [Theory]
    [InlineData(500, "500")]
    [InlineData(3000, "3K")]
    [InlineData(999_999, "999K")]
    [InlineData(25_000_000, "25M")]
    public void A_coin_reads_plain_below_a_thousand_then_in_K_then_in_M(long credits, string text) =>
        Assert.Equal(text, FlipCoinRules.Label(credits));

    [Fact]
    public void Every_deal_holds_each_value_once()
    {
        var random = new RandomSource(3);
        for (int i = 0; i < 50; i++)
        {
            // Sorting removes the shuffled order, so a missing or repeated value shows up as a
            // difference.
            Assert.Equal([1, 2, 3, 4, 5, 6, 7], FlipCoinRules.ShuffledValues(random).Order());
        }
    }

    [Fact]
    public void At_a_bet_of_5000_flipping_3000_1000_500_2000_pays_16500_and_a_coin_counts_once()
    {
        using var f = new MiniGameFixture();
        f.Date.CurBet = 5000;
        FlipCoinControl flip = f.Flip;
        flip.StartPlay();
        f.Host.RunFrames(1);
        Assert.All(flip.Coins, c => Assert.Contains(c.RewardValue, new long[] { 500, 1000, 2000, 3000 }));
        long[] wanted = [3000, 1000, 500, 2000];
        for (int i = 0; i < wanted.Length; i++)
        {
            // Replacing the dealt amounts before any flip makes the total independent of the
            // shuffle.
            flip.Coins[i].RewardValue = wanted[i];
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
        // The four coins alone add up to 6500, so AllRewards is more than their plain sum.
        Assert.Equal(16_500, flip.AllRewards);
        // The third board shows the third coin, which also proves that the double tap on coin 0
        // took up one board only.
        Assert.Equal("500", flip.Boards[2].Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);

        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 5));
        Assert.Equal(16_500, f.Over.ShownWinCredits);
        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits + 16_500, f.Date.TotalCredits);
        Assert.False(flip.IsRobotOpen);
        Assert.Equal(1, f.BonusGameEnds);
    }
}
