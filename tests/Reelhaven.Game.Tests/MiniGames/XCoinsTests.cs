/*
 * Tests the coin tapping game on three levels: the sums in XCoinRules, the launches
 * CoinTappingRule keeps in flight, and the XCoinsGame board that draws them and passes taps on.
 * StartedGame brings a board to the point where its clock runs, and Flying then lets time pass
 * until an object of the wanted kind can be tapped. The board and the rule are compared after
 * taps, since both must agree on score, time left and pay.
 */
using Reelhaven.BonusGames;
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using Kind = Reelhaven.MiniGame.AXCoinProb.AXCoinType;

namespace Reelhaven.Game.Tests.MiniGames;

public class XCoinsTests
{
    /// <summary>
    /// Five seconds are added and the sum is cut at 30: 10 becomes 15, while 25 and 27 both end at
    /// 30.
    /// </summary>
    [Theory]
    [InlineData(27f, 30f)]
    [InlineData(25f, 30f)]
    [InlineData(10f, 15f)]
    [InlineData(0.5f, 5.5f)]
    public void A_clock_gives_five_seconds_but_never_more_than_thirty(float left, float after) =>
        Assert.Equal(after, XCoinRules.AddClock(left), 3);

    /// <summary>
    /// The product is formed first and then divided as whole numbers, so 7 times 1 over 10 pays 0.
    /// For 123 at 36,000,000 the pay fits an int but the product, 4,428,000,000, does not; in the
    /// last row the pay itself is too large for one.
    /// </summary>
    [Theory]
    [InlineData(7, 100, 70)]
    [InlineData(7, 1, 0)]
    [InlineData(0, 5000, 0)]
    [InlineData(123, 36_000_000, 442_800_000)]
    [InlineData(1000, 36_000_000, 3_600_000_000)]
    public void The_score_pays_score_times_bet_over_ten_in_64_bits(long score, long bet, long pays) =>
        Assert.Equal(pays, XCoinRules.Pay(score, bet));

    [Fact]
    public void The_board_draws_every_launch_the_rule_has_in_flight_where_the_rule_puts_it()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        f.Host.RunSeconds(2.5f);
        CoinTappingRule rule = game.Rule;
        int flying = 0;
        // Launches are numbered by tick, so those from 0 to the current tick are all that can be
        // in flight.
        for (int k = 0; k <= rule.Tick; k++)
        {
            if (!rule.IsFlying(k))
            {
                continue;
            }

            flying++;
            AXCoin coin = game.xCoins!.ObjectOf(k)!;
            Assert.NotNull(coin);
            Assert.Equal((int)rule.KindOf(k), (int)coin.myAXCoinType);
            Assert.Equal(rule.HeightOf(k), coin.Transform.LocalPosition.Y, 1);
            Assert.Equal(rule.XAt(k, game.startTime), coin.Transform.LocalPosition.X, 1);
        }

        // Keeps the loop from passing on an almost empty board; the count after it shows that the
        // board holds no object the rule does not know.
        Assert.True(flying > 10, flying + " objects in flight");
        Assert.Equal(flying, game.xCoins!.activeXCoins.Count);
    }

    [Fact]
    public void A_coin_tapped_twice_while_it_flies_to_the_score_counts_once_and_a_clock_gives_five_seconds()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        AXCoin coin = Flying(f, game, Kind.Coin);
        // Objects come from a pool and may fly again under another launch, so the number is kept
        // to tell this flight from a later one.
        int launch = coin.Launch;
        f.Events.ClickAt(f.Events.CenterOf(coin.GameObject));
        f.Host.RunFrames(3);
        // Three frames on, the coin is still on its way to the score; this direct call must not
        // count it again.
        coin.ClickTheXCoin();
        // The board counts in steps of CoinScore, the rule in coins.
        Assert.Equal(XCoinsBuilder.CoinScore, game.ScoreValue);
        Assert.Equal(1, game.Rule.Score);

        AXCoin clock = Flying(f, game, Kind.TimeClock);
        int left = game.Rule.TicksLeft;
        clock.ClickTheXCoin();
        // The rule keeps time in ticks, ten to the second, and a clock cannot lift it above
        // StartTicks.
        int after = Math.Min(CoinTappingRule.StartTicks, left + CoinTappingRule.ClockTicks);
        Assert.Equal(after, game.Rule.TicksLeft);
        Assert.Equal(after / 10f, game.TimeValue, 2);
        Assert.InRange(game.TimeValue, 0f, 30f);
        f.Host.RunSeconds(1f);
        Assert.False(coin.Launch == launch && coin.GameObject.ActiveSelf, "a taken coin should be back in the pool");
        Assert.Null(game.xCoins!.ObjectOf(launch));
    }

    [Fact]
    public void A_bomb_ends_the_game_with_the_score_so_far_once_and_the_thirty_seconds_end_it_otherwise()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        Flying(f, game, Kind.Coin).ClickTheXCoin();
        // The pay below is for a score of two, so this search has to end at another coin than the
        // first.
        Flying(f, game, Kind.Coin).ClickTheXCoin();
        AXCoin bomb = Flying(f, game, Kind.Boom);
        bomb.ClickTheXCoin();
        // Both other ways to end are tried after the bomb; neither may pay a second time or change
        // the result.
        game.TimeOut();
        game.GameOver();

        long pays = XCoinRules.Pay(2, f.Bet);
        Assert.Equal(pays, game.PaidCredits);
        Assert.Equal(pays, game.Rule.Pay);
        Assert.True(game.Rule.EndedByBomb);
        Assert.Equal(pays, f.Over.ShownWinCredits);
        Assert.Contains("Effect/Boom", f.Effects);
        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits + pays, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(game.IsRobotOpen);

        // The same board is started again and left untapped, which also shows that the earlier
        // bomb does not carry over.
        game = StartedGame(f);
        f.Host.RunSeconds(XCoinRules.MaxTime + 0.5f);
        Assert.True(f.Over.IsRobotOpen);
        Assert.False(game.Rule.EndedByBomb);
        Assert.Equal("0", game.lastTimeText!.Value);
        Assert.Empty(game.xCoins!.activeXCoins);
    }

    private static XCoinsGame StartedGame(MiniGameFixture f)
    {
        XCoinsGame game = f.Coins;
        game.StartPlay();
        // Goes just past the start delay, as the clock does not run before it.
        f.Host.RunSeconds(XCoinsGame.StartDelay + 0.05f);
        Assert.True(game.isTiming);
        return game;
    }

    // An object of the given kind in flight on the board, as the rule launched it (the game runs until one flies).
    private static AXCoin Flying(MiniGameFixture f, XCoinsGame game, Kind kind)
    {
        // Translates the board's kind into the rule's; anything but a coin or a clock counts as a
        // bomb.
        CoinTappingRule.Kind want = kind switch { Kind.Coin => CoinTappingRule.Kind.Coin, Kind.TimeClock => CoinTappingRule.Kind.Clock, _ => CoinTappingRule.Kind.Bomb };
        AXCoin? found = null;
        bool Find()
        {
            CoinTappingRule rule = game.Rule;
            // Searches from the newest launch back over LongestFlight ticks, stopping at launch 0
            // early in the game.
            for (int k = rule.Tick; k >= 0 && k > rule.Tick - CoinTappingRule.LongestFlight; k--)
            {
                if (rule.IsFlying(k) && rule.KindOf(k) == want && rule.X(k) > 0 && rule.X(k) < 1000 && game.xCoins!.ObjectOf(k) is { } c)
                {
                    found = c;
                    return true;
                }
            }

            return false;
        }

        // Find stores its object before it returns true, so found is set once this assertion
        // holds.
        Assert.True(f.Host.RunUntil(Find, 60 * 30), "no " + kind + " flew");
        return found!;
    }
}
