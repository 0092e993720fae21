/*
 * Plays rounds on headless machines and compares the points at which the driver stops with the
 * credits moved by then. NewPlayer builds a round together with its ledger player, Force sets the
 * switches that decide the outcome, and PlayOut steps the driver from its first point to the end
 * of the round. The switches are set after the player is built and before the round begins, so the
 * paid spin is the one that takes them. The last two tests need no driver: they check how the
 * long-run counters of stakes and wins are halved as a pair.
 */
using RoundMachines = Reelhaven.Game.Tests.Engine.Round.TestMachines;
using Reelhaven.Simulation;

namespace Reelhaven.Game.Tests.Engine.Rules;

/// <summary>The one round driver: its order of points, the stake and the pools' feed, and its questions.</summary>
public sealed class RoundDriverTests
{
    public enum Forced
    {
        Nothing,
        FreeSpins,
        Bonus,
        Jackpot,
    }

    /// <summary>
    /// The player comes from the round's own machine, so the credits read from it are the ones the
    /// driver moves. A player of another type would fail at the cast.
    /// </summary>
    private static (HeadlessRound Round, LedgerPlayer Player) NewPlayer(MachineDefinition machine, int bet = 500)
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(machine, 1, Bet: bet), 0);
        return (round, (LedgerPlayer)round.Spin.Machine.Player);
    }

    // Every point the driver stops at, answering questions as the unattended player does.
    private static List<RoundPoint> PlayOut(RoundDriver driver, Action<RoundPoint>? at = null)
    {
        // Begin already stands at a point, so it goes into the list first; Next only yields the
        // points after it.
        var points = new List<RoundPoint> { driver.Begin() };
        at?.Invoke(driver.Point);
        // InRound is asked before each step, so the step that ends the round is still recorded and
        // Ended closes the list.
        while (driver.InRound)
        {
            points.Add(driver.Next());
            at?.Invoke(driver.Point);
        }

        return points;
    }

    private static void Force(Forced what)
    {
        // The three switches are all assigned, so at most one is on afterwards and Nothing turns
        // them all off.
        TestTools.isNeedFreespin = what == Forced.FreeSpins;
        TestTools.isNeedBonus = what == Forced.Bonus;
        TestTools.isNeedJackpot = what == Forced.Jackpot;
    }

    [Theory]
    [InlineData(Forced.Nothing)]
    [InlineData(Forced.FreeSpins)]
    [InlineData(Forced.Bonus)]
    [InlineData(Forced.Jackpot)]
    public void A_round_passes_its_points_in_order_and_stakes_once_before_its_first_draw(Forced what)
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer(RoundMachines.WithFeatures());
        Force(what);
        // The balance is noted at each point while the round runs; afterwards only the final one
        // could be read.
        var creditsAt = new List<(RoundPoint Point, long Credits)>();

        List<RoundPoint> points = PlayOut(round.Driver, p => creditsAt.Add((p, player.TotalCredits)));

        Assert.Equal([RoundPoint.Accepted, RoundPoint.Started, RoundPoint.Staked, RoundPoint.SpinDrawn, RoundPoint.LineWinPaid], points.Take(5));
        // FreeSpinsOver is passed in all four cases, including the rounds that had no free spins.
        Assert.Equal([RoundPoint.FreeSpinsOver, RoundPoint.Ended], points.TakeLast(2));
        // Index 1 is Started and index 2 is Staked, so the balance falls from 100000 to 99500
        // between them, ahead of SpinDrawn at index 3.
        Assert.Equal(100000, creditsAt[1].Credits);
        Assert.Equal(100000 - 500, creditsAt[2].Credits);
        // The ledger books a stake as a negative amount. Had the two free spins been staked as
        // well, it would stand at -1500 in that case.
        Assert.Equal(-500, player.Ledger[CreditSource.Stake]);

        // A spin is drawn once per paid spin and once per free spin; each ends after its pays.
        Assert.Equal(1 + round.Driver.FreeSpinsPlayed, points.Count(p => p == RoundPoint.SpinDrawn));
        Assert.Equal(points.Count(p => p == RoundPoint.SpinDrawn), points.Count(p => p == RoundPoint.SpinEnded));
        // Comparing two booleans checks both directions: the point must appear when it is forced
        // and be absent when it is not.
        Assert.Equal(what == Forced.Bonus, points.Contains(RoundPoint.BonusGame));
        Assert.Equal(what == Forced.Jackpot, points.Contains(RoundPoint.JackpotPaid));
        if (what == Forced.FreeSpins)
        {
            int awarded = points.IndexOf(RoundPoint.FreeSpinsAwarded);
            // IndexOf finds the first SpinEnded, which is the paid spin's, so the award has to
            // follow that spin directly.
            Assert.Equal(points.IndexOf(RoundPoint.SpinEnded) + 1, awarded);
            Assert.Equal(RoundPoint.FreeSpinNext, points[awarded + 1]);
            Assert.Equal(2, round.Driver.FreeSpinsPlayed);
        }
        else
        {
            Assert.DoesNotContain(RoundPoint.FreeSpinsAwarded, points);
        }
    }

    [Fact]
    public void The_pools_are_fed_by_the_paid_spin_alone_and_a_jackpot_is_paid_once_per_spin()
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer(RoundMachines.WithFeatures(), bet: 1500);
        JackPotDate pools = round.Spin.Machine.jackPot!;
        TestTools.isNeedFreespin = true;

        round.Play();

        // Two free spins followed the paid one; only the paid one fed the pools (1%, 3% and 5% of the bet).
        Assert.Equal(2, round.FreeSpinsPlayed);
        // The bet of 1500 gives 15, 45 and 75. Three feeding spins would have left 45, 135 and
        // 225.
        Assert.Equal((15, 45, 75), (pools.CurMinorValue, pools.CurMajorValue, pools.CurSuperValue));

        TestTools.isNeedJackpot = true;
        long before = player.TotalCredits;
        // The coming paid spin feeds its own 15 into the minor pool before the pool is paid, so
        // the expected prize is the present total plus 15.
        long minor = pools.CurTotalMinor + 15;
        round.Play();

        Assert.Equal(1, round.JackpotsPaid);
        Assert.Equal(minor, round.JackpotCredits);
        // The stake goes out, then the line wins and the pool come in; any other movement of
        // credits in this round would break the sum.
        Assert.Equal(before - 1500 + round.LineCredits + minor, player.TotalCredits);
        // The fed part of the pool is back at zero, with this spin's own 15 paid out too.
        Assert.Equal(0, pools.CurMinorValue);
    }

    [Fact]
    public void A_skipped_presentation_still_gets_its_pays_and_a_question_stops_the_run_until_answered()
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer(RoundMachines.AlwaysWins());
        RoundDriver driver = round.Driver;
        driver.Begin();

        // Straight from the start to the end of the spin: the stake, the draw and the line win are all made.
        Assert.Equal(RoundPoint.SpinEnded, driver.RunTo(RoundPoint.SpinEnded));
        // The line win is 9 times the bet, so 100000 - 500 + 4500 leaves 104000.
        Assert.Equal(100000 - 500 + (9 * 500), player.TotalCredits);
        Assert.Equal(9 * 500, driver.LineCredits);
        // The line win already lies behind the driver, so asking for it leaves the driver at
        // SpinEnded and does not play on to look for it.
        Assert.Equal(RoundPoint.SpinEnded, driver.RunTo(RoundPoint.LineWinPaid));

        Assert.True(MachineCatalog.Default.TryGet("Level10", out MachineDefinition level10));
        (HeadlessRound asked, _) = NewPlayer(level10);
        TestTools.isNeedFreespin = true;
        asked.Driver.Begin();

        // The run was asked to go to Ended, yet it halts at the open question, because the free
        // spins cannot go on before one is chosen.
        Assert.Equal(RoundPoint.FreeSpinChoice, asked.Driver.RunTo(RoundPoint.Ended));
        IFreeSpinChoice choice = asked.Driver.Choice!;
        Assert.Equal(RoundPoint.FreeSpinNext, asked.Driver.Answer(choice.RobotAnswer(asked.Rules)));
        Assert.Null(asked.Driver.Choice);

        // An answer nobody asked for changes nothing.
        int left = asked.Round.FreeSpinTimes;
        // The driver already stands at FreeSpinNext with no question open, so Answer just reports
        // that point.
        Assert.Equal(RoundPoint.FreeSpinNext, asked.Driver.Answer(0));
        Assert.Equal(left, asked.Round.FreeSpinTimes);

        asked.Driver.Finish();
        Assert.Equal(RoundPoint.Ended, asked.Driver.Point);
        Assert.True(asked.Driver.FreeSpinsPlayed > 0);
    }

    /// <summary>
    /// The limit is 180,000,000 inclusive: the first row stays as set. One credit more halves both
    /// counters in whole numbers, so 180,000,001 becomes 90,000,000 and 170,000,000 becomes
    /// 85,000,000. The third row shows that it is the newly set stake that counts, not the old
    /// 170,000,000.
    /// </summary>
    [Theory]
    [InlineData(100_000_000, 170_000_000, 180_000_000, 180_000_000, 170_000_000)]
    [InlineData(100_000_000, 170_000_000, 180_000_001, 90_000_000, 85_000_000)]
    [InlineData(170_000_000, 100_000_000, 180_000_001, 90_000_000, 50_000_000)]
    public void The_long_run_counters_are_halved_together_alike_in_the_store_and_the_simulator(
        long staked, long won, long setStaked, long expectStaked, long expectWon)
    {
        using var f = new Reelhaven.Game.Tests.Core.Player.GameDateFixture();
        var ledger = new LedgerPlayer();
        GameDate d = f.Date;
        // The starting values are all within the limit, so setting them halves nothing and the
        // test begins from the exact numbers of its row.
        d.TotalCostCredits = ledger.TotalCostCredits = staked;
        d.TotalWiningCredits = ledger.TotalWiningCredits = won;

        d.TotalCostCredits = setStaked;
        ledger.TotalCostCredits = setStaked;

        Assert.Equal((expectStaked, expectWon), (d.TotalCostCredits, d.TotalWiningCredits));
        Assert.Equal((expectStaked, expectWon), (ledger.TotalCostCredits, ledger.TotalWiningCredits));
        // The store is read directly, to show that both halved values were written and not only
        // held in memory. Its key is spelled TotalWinningCredits, unlike the property.
        Assert.Equal((expectStaked, expectWon), (StoredCredits.Read(f.Store, "TotalCostCredits", 0), StoredCredits.Read(f.Store, "TotalWinningCredits", 0)));
    }

    [Fact]
    public void A_counter_stored_far_above_the_limit_is_brought_back_within_it_with_the_other()
    {
        long staked = 10, won = 800_000_000;

        // One halving is not enough here: 800,000,000 goes to 400, 200 and then 100 million. The
        // new stake of 20 follows the same three steps, 10, 5 and 2, with the fraction dropped.
        // The result is true because a halving took place.
        Assert.True(LongRunReturn.Set(ref staked, ref won, 20));

        Assert.Equal((2L, 100_000_000L), (staked, won));
        // Both values are now within the limit, so nothing is halved and the call returns false.
        Assert.False(LongRunReturn.Set(ref staked, ref won, 30));
    }
}
