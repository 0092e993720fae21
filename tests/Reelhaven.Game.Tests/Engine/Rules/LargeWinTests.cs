/*
 * Follows wins too large for 32 bits from evaluation through the player's balance, the win
 * message, the lifetime counters and the store. GameDateFixture supplies a GameDate with its
 * store, and Restart gives a second GameDate to compare with the first. The jackpot case does the
 * same with two JackPotDate objects over one set of preferences.
 */
using Reelhaven.Game.Tests.Core.Player;
using Reelhaven.Simulation;

namespace Reelhaven.Game.Tests.Engine.Rules;

/// <summary>Wins at the largest bets pass 32 bits: they are paid, counted and stored in full.</summary>
public sealed class LargeWinTests
{
    private const int TopBet = 36_000_000;
    private const string AllWild = "Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild";

    [Fact]
    public void Five_wilds_on_every_line_at_the_top_bet_pay_in_full_and_keep_the_counters_sound()
    {
        EvalResult eval = GridEvaluator.Evaluate(TestMachines.Level01, TopBet, TestMachines.Grid(AllWild, 5, 3));
        // The line values add up to 1,560, and 1,560 * 36,000,000 / 5 = 11,232,000,000.
        Assert.Equal(11_232_000_000L, eval.Pay);

        using var f = new GameDateFixture();
        long paidInMessage = 0;
        Messenger.AddListener<GameDateArge>("CombWinCredits", a => paidInMessage = a.Credits);
        GameDate d = f.Date;
        var player = new GameDatePlayer(d);
        // Booking the difference brings the balance to exactly 50,000,000, whatever the fixture
        // started with, so the top bet is covered.
        d.BookCredits(50_000_000 - d.TotalCredits, CreditSource.Developer);
        long start = d.TotalCredits;

        player.CostCredits(TopBet);
        player.CombWinCredits(eval.Pay, CreditSource.LineWin);

        Assert.Equal(start - TopBet + 11_232_000_000L, d.TotalCredits);
        Assert.Equal(11_232_000_000L, paidInMessage);
        // Cut to a signed 32-bit number, this win would be -1,652,901,888, so a wrapped counter
        // would fall below the cost.
        Assert.True(d.TotalWiningCredits > d.TotalCostCredits, "the won counter wrapped: " + d.TotalWiningCredits);
        Assert.True(WinProbtyCTL.WinningRate(player) > 1f);
        Assert.True(d.ledger.Reconciles(d.TotalCredits));

        GameDate again = f.Restart();
        Assert.Equal(d.TotalCredits, again.TotalCredits);
        Assert.Equal(d.TotalWiningCredits, again.TotalWiningCredits);
        Assert.Equal(d.TotalCostCredits, again.TotalCostCredits);
    }

    [Fact]
    public void Counters_stored_as_integers_by_earlier_versions_read_back()
    {
        using var f = new GameDateFixture();
        // These values are written with SetInt on purpose, since the counters and pools must still
        // load from integer entries.
        f.Store.SetInt("TotalWinningCredits", 1234);
        f.Store.SetInt("TotalCostCredits", 5678);
        f.Store.SetInt("JackPotDateLevel01CurSuperValue", 999);

        GameDate again = f.Restart();

        Assert.Equal(1234, again.TotalWiningCredits);
        Assert.Equal(5678, again.TotalCostCredits);
        var pools = new JackPotDate("Level01", 20, 50, 100, f.Store, new GameDatePlayer(again));
        Assert.Equal(999, pools.CurSuperValue);
    }

    [Fact]
    public void A_jackpot_pool_beyond_32_bits_survives_a_restart_and_pays_in_full()
    {
        var prefs = new ScratchPreferences();
        var player = new LedgerPlayer { CurBet = TopBet, TotalCredits = 0 };
        var pools = new JackPotDate("Level01", 20, 50, 100, prefs, player);
        // The pool starts above the largest signed 32-bit number, 2,147,483,647, before the bet
        // adds its 5%.
        pools.CurSuperValue = 3_000_000_000L;
        pools.SetJackPot(TopBet);

        var reopened = new JackPotDate("Level01", 20, 50, 100, prefs, player);
        long pay = reopened.GetJackPotReward(5);

        // Stored pool, 5% of the bet and 100 times the bet: 3,000,000,000 + 1,800,000 +
        // 3,600,000,000 = 6,601,800,000.
        Assert.Equal(3_000_000_000L + 1_800_000 + (100L * TopBet), pay);
        Assert.Equal(pay, player.TotalCredits);
        Assert.Equal(0, reopened.CurSuperValue);
    }
}
