/*
 * Covers the flying-object game, in which coins score, clocks add time and a bomb ends play. The
 * pure rules in XCoinRules are checked with plain numbers and seeded draws. The board tests go
 * through StartedGame, which waits until the clock runs, and Flying, which puts an object of a
 * chosen kind on the board. At the end the score is turned into credits, shown on the result form
 * and paid by Collect.
 */
using System.Numerics;
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using Kind = Reelhaven.MiniGame.AXCoinProb.AXCoinType;

namespace Reelhaven.Game.Tests.MiniGames;

public class XCoinsTests
{
    /// <summary>
    /// The cap shows in the first row, where 27 + 5 = 32 becomes 30; 25 + 5 lands exactly on it,
    /// and the other rows stay below.
    /// </summary>
    [Theory]
    [InlineData(27f, 30f)]
    [InlineData(25f, 30f)]
    [InlineData(10f, 15f)]
    [InlineData(0.5f, 5.5f)]
    public void A_clock_gives_five_seconds_but_never_more_than_thirty(float left, float after) =>
        Assert.Equal(after, XCoinRules.AddClock(left), 3);

    /// <summary>
    /// The division drops the fraction, so 7 × 1 / 10 pays 0. In the fourth row the result would
    /// fit an int but the product 4,428,000,000 would not, so the multiplication needs 64 bits too.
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
    public void Without_clocks_left_every_object_that_would_be_a_clock_is_a_bomb()
    {
        // Both sources start from the same seed and stay in step, so each pair of draws differs
        // just in whether clocks are left. That allows the exact sum below instead of a
        // statistical range.
        var a = new RandomSource(8);
        var b = new RandomSource(8);
        int clocks = 0, bombsWithout = 0, bombsWith = 0;
        for (int i = 0; i < 5000; i++)
        {
            Kind with = XCoinRules.DrawKind(1000, a);
            Kind without = XCoinRules.DrawKind(0, b);
            clocks += with == Kind.TimeClock ? 1 : 0;
            bombsWith += with == Kind.Boom ? 1 : 0;
            bombsWithout += without == Kind.Boom ? 1 : 0;
            Assert.NotEqual(Kind.TimeClock, without);
        }

        Assert.True(clocks > 0);
        Assert.Equal(bombsWith + clocks, bombsWithout);
    }

    [Fact]
    public void Time_running_out_and_a_bomb_in_the_same_moment_end_the_game_once_with_the_score_scaled_once()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        game.ScoreValue = 40;
        AXCoin bomb = Flying(f, game, Kind.Boom);

        // Time is already below zero when the bomb is tapped, and GameOver is then called once
        // more, with no frame run in between.
        game.TimeValue = -0.01f;
        bomb.ClickTheXCoin();
        game.GameOver();

        long pays = XCoinRules.Pay(40, f.Bet);
        Assert.Equal(pays, game.PaidCredits);
        // The score is overwritten with the payment, so a second ending that scaled it again would
        // multiply it by bet / 10 once more.
        Assert.Equal(pays, game.ScoreValue);
        Assert.Equal(pays, f.Over.ShownWinCredits);
        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits + pays, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(game.IsRobotOpen);
    }

    [Fact]
    public void A_coin_tapped_twice_while_it_flies_to_the_score_counts_once_and_a_clock_at_27_s_gives_30()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        AXCoin coin = Flying(f, game, Kind.Coin);
        f.Events.ClickAt(f.Events.CenterOf(coin.GameObject));
        // A few frames only, so the coin is still on its way to the score when the second tap
        // comes.
        f.Host.RunFrames(3);
        coin.ClickTheXCoin();
        Assert.Equal(XCoinsBuilder.CoinScore, game.ScoreValue);

        game.TimeValue = 27f;
        AXCoin clock = Flying(f, game, Kind.TimeClock);
        clock.ClickTheXCoin();
        // 27 + 5 would be 32, so the cap is what gives 30; the frame that Flying runs costs a
        // little time but does not change that.
        Assert.Equal(30f, game.TimeValue, 2);
        f.Host.RunSeconds(1f);
        Assert.False(coin.GameObject.ActiveSelf, "a taken coin should be back in the pool");
    }

    [Fact]
    public void A_bomb_ends_the_game_with_the_score_so_far_and_the_thirty_seconds_end_it_otherwise()
    {
        using var f = new MiniGameFixture();
        XCoinsGame game = StartedGame(f);
        game.ScoreValue = 9;
        Flying(f, game, Kind.Boom).ClickTheXCoin();
        Assert.Equal(XCoinRules.Pay(9, f.Bet), f.Over.ShownWinCredits);
        Assert.Contains("Effect/Boom", f.Effects);
        f.Click(OverFormBuilder.CollectButtonName);

        // The same board is played a second time in the same fixture, so it must also start
        // properly after an ended game.
        game = StartedGame(f);
        // No clocks are allowed in this round and nothing is tapped, so running out of time is
        // what ends it.
        game.maxTimeClock = 0;
        f.Host.RunSeconds(XCoinRules.MaxTime + 0.5f);
        Assert.True(f.Over.IsRobotOpen);
        Assert.Equal("0", game.lastTimeText!.Value);
        Assert.Empty(game.xCoins!.activeXCoins);
    }

    /// <summary>
    /// Starts the board and waits out StartDelay with a small margin. Objects and times should be
    /// set after this, when the clock is confirmed to be running.
    /// </summary>
    private static XCoinsGame StartedGame(MiniGameFixture f)
    {
        XCoinsGame game = f.Coins;
        game.StartPlay();
        f.Host.RunSeconds(XCoinsGame.StartDelay + 0.05f);
        Assert.True(game.isTiming);
        return game;
    }

    // An object of the given kind in the middle of the board, flying.
    private static AXCoin Flying(MiniGameFixture f, XCoinsGame game, Kind kind)
    {
        XCoins pool = game.xCoins!;
        // Stops the supply of new objects, so nothing else is launched during the rest of the
        // test.
        pool.StopProductXCoins();
        AXCoin coin = pool.allAXCoins.First(c => !c.isMove);
        // The object is moved by hand from the inactive list to the active one further down. Left
        // in the first, it could be handed out again while it flies.
        pool.disActiveCoins.Remove(coin);
        coin.GameObject.SetActive(true);
        // The last sibling lies on top, so a click at its centre reaches this object and not one
        // that overlaps it.
        coin.Transform.SetAsLastSibling();
        coin.InitAXCoin();
        // Set after InitAXCoin, so the wanted kind stands whatever that call has chosen.
        coin.MyAXCoinType = kind;
        coin.Transform.LocalPosition = new Vector3(600f, 0f, -1f);
        // A low speed keeps the object near the middle of the board while the test taps it.
        coin.moveSpeed = 1f;
        coin.AXCoinMove();
        pool.activeXCoins.Add(coin);
        f.Host.RunFrames(1);
        return coin;
    }
}
