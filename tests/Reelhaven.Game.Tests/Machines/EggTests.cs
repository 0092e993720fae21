/*
 * Tests the egg rule of Level15 from the first egg to the long free-spin series and across a
 * restart. Most tests fix a grid with three free-spin symbols, evaluate it and read the rule's egg
 * count, bet lock and free spins left. Four eggs can be held; the fifth turns them into the series
 * and empties the count. The storage tests build machines on a shared in-memory store and call
 * Restore on the rule, which is the step that reads the count back.
 */
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Machines;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>Level15's eggs: collected by free-spin symbols, hatched into 100 free spins, kept in the store.</summary>
public class EggTests
{
    private const string ThreeFreeSpins = "FreeSpin,One,FreeSpin,Two,FreeSpin/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven";
    private const string TwoFreeSpins = "FreeSpin,One,FreeSpin,Two,Three/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven";

    /// <summary>
    /// One spin for the rule: the grid is fixed first and then evaluated, and eggs are added in
    /// that evaluation.
    /// </summary>
    private static void Spin(WildRuleFixture<Level15Rule> f, string grid)
    {
        f.SpinOn(grid);
        f.Round.Evaluate();
    }

    [Fact]
    public void Three_free_spin_symbols_collect_an_egg_two_do_not_and_the_pool_boost_follows_the_eggs()
    {
        var f = new WildRuleFixture<Level15Rule>("Level15");
        Spin(f, TwoFreeSpins);
        Assert.Equal(0, f.Rule.curEgg);
        Assert.False(f.Rule.Collected);
        Assert.True(f.Rule.BetButtonActive);

        Spin(f, ThreeFreeSpins);
        Assert.Equal(1, f.Rule.curEgg);
        // The machine keeps its own copy of the count, which has to follow the rule's.
        Assert.Equal(1, f.Machine.curEgg);
        Assert.True(f.Rule.Collected);
        // A waiting egg locks the bet button, so the stake cannot change while eggs are being
        // collected.
        Assert.False(f.Rule.BetButtonActive);
        // Three symbols pay an egg here in place of the usual free spins, so no free spin may
        // follow.
        Assert.False(f.Round.Round.isNextFreeSpin);
    }

    [Fact]
    public void With_four_eggs_three_free_spin_symbols_start_the_100_spin_series_and_a_fifth_egg_in_it_sets_it_back_to_100()
    {
        var f = new WildRuleFixture<Level15Rule>("Level15");
        for (int egg = 0; egg < 4; egg++)
        {
            Spin(f, ThreeFreeSpins);
        }

        Assert.Equal(4, f.Rule.curEgg);
        // The fifth spin hatches the eggs: the count goes from 4 to 0 instead of reaching 5.
        Spin(f, ThreeFreeSpins);
        Assert.True(f.Rule.SeriesStarted);
        Assert.Equal(0, f.Rule.curEgg);
        Assert.Equal(Level15Rule.SeriesSpins, f.Round.Round.FreeSpinTimes);
        Assert.True(f.Round.Round.isNextFreeSpin);
        Assert.False(f.Rule.BetButtonActive);

        // Thirty spins into the series five more eggs are collected: the series has 100 to go again.
        f.Round.Round.FreeSpinTimes = 70;
        for (int egg = 0; egg < 5; egg++)
        {
            Spin(f, ThreeFreeSpins);
        }

        // The count is set and not added to: from 70 left it becomes 100, not 170.
        Assert.Equal(Level15Rule.SeriesSpins, f.Round.Round.FreeSpinTimes);

        // Played out with no egg waiting, the bet is free again.
        f.Rule.FreeSpinsEnd(f.Round);
        Assert.True(f.Rule.BetButtonActive);
    }

    [Fact]
    public void The_eggs_and_the_bet_lock_survive_leaving_the_machine()
    {
        Assert.True(MachineCatalog.Default.TryGet("Level15", out MachineDefinition d));
        // The store is the only thing the two machines share, so what the second one knows must
        // have come through it.
        var store = new InMemoryPreferences();
        SlotMachine first = new(d, new LedgerPlayer(), store);
        var round = new SlotRound(first);
        round.NewRound();
        round.BeginRound();
        Level15Rule rule = first.Rules.OfType<Level15Rule>().Single();
        for (int egg = 0; egg < 4; egg++)
        {
            // The round is driven by hand here: the rule's step before the draw, then the fixed
            // grid in place of a draw, then the evaluation.
            rule.BeforeDraw(round);
            first.grid.SetVisible(TestMachines.Grid(ThreeFreeSpins, 5, 3));
            round.Evaluate();
        }

        // The machine is opened again: a new machine and rule read the four eggs back.
        SlotMachine again = new(d, new LedgerPlayer(), store);
        Level15Rule back = again.Rules.OfType<Level15Rule>().Single();
        // A new rule starts without the stored eggs; Restore fetches them and passes the count on
        // to the machine.
        back.Restore(again);
        Assert.Equal(4, back.curEgg);
        Assert.Equal(4, again.curEgg);
        // The lock is not lost with the old machine: four eggs read back are enough to set it
        // again.
        Assert.False(back.BetButtonActive);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(5)]
    [InlineData(99)]
    public void A_stored_egg_count_out_of_range_is_logged_and_starts_from_none(int stored)
    {
        Assert.True(MachineCatalog.Default.TryGet("Level15", out MachineDefinition d));
        var store = new InMemoryPreferences();
        // Written under the machine's own key before the machine is made, as if left by an earlier
        // session. 4 is the highest count that can wait, so 5 is the first value above the range
        // and -3 lies below it.
        store.SetInt(Level15Rule.EggKey("Level15"), stored);
        var log = new RecordingLogSink();
        // Log capture is global, so the finally block has to end it even when an assertion throws;
        // otherwise later tests would log into this sink.
        Log.Capture(log);
        try
        {
            SlotMachine machine = new(d, new LedgerPlayer(), store);
            Level15Rule rule = machine.Rules.OfType<Level15Rule>().Single();
            rule.Restore(machine);
            Assert.Equal(0, rule.curEgg);
            Assert.Contains(log.Errors, e => e.Contains("eggs", StringComparison.Ordinal));
        }
        finally
        {
            Log.EndCapture();
        }
    }
}
