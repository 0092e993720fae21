/*
 * Drives SlotRound through its steps (NewRound, BeginRound, StartSpin, CombStep, EndSpin,
 * EndFreeSpins, EndRound) and checks what rules see and change on the way. Start builds a machine
 * with a single test rule, and the nested rules either disturb the grid or record the hooks they
 * receive. The last test runs without rules and compares the round's scatter count with an
 * independent one.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Rules;

public sealed class SlotRoundTests
{
    // Changes the grid after every pass, for ever: only the round's bound stops it.
    private sealed class EndlessRule : RoundRule
    {
        public int steps;

        /// <summary>
        /// Returning true says the grid changed and asks for another pass, so this rule never lets
        /// the loop end by itself.
        /// </summary>
        public override bool CombStep(SlotRound round)
        {
            steps++;
            round.Grid[1, 1] = round.Machine.cardDate.ChooseNormalTypeRandom();
            return true;
        }
    }

    // Notes every series hook with the spin's free spins left.
    private sealed class SeriesRule : RoundRule
    {
        public readonly List<string> calls = [];

        public override void FreeSpinsStart(SlotRound round) => calls.Add("start " + round.Round.FreeSpinTimes);

        public override void EachFreeSpin(SlotRound round) => calls.Add("spin");

        public override void FreeSpinsEnd(SlotRound round) => calls.Add("end");

        public override void RoundEnd(SlotRound round) => calls.Add("round end");
    }

    // Puts bonus symbols on row 2 of reels 1 to 3 once the lines are found.
    private sealed class BonusBeforePayRule : RoundRule
    {
        /// <summary>
        /// This hook runs after the line check and before the scatter count, so a count taken from
        /// an older copy of the grid would miss these three cells.
        /// </summary>
        public override void BeforePay(SlotRound round)
        {
            for (int reel = 1; reel <= 3; reel++)
            {
                round.Grid[reel, 2] = CardProb.CardType.Bonus;
            }
        }
    }

    /// <summary>
    /// The definition names the controller and the registry maps that name to the rule, which is
    /// how the machine comes to hold it. The factory hands back the caller's own instance, so a
    /// test can read what the rule recorded. A definition passed in has its Controllers replaced.
    /// </summary>
    private static SlotRound Start(RoundRule rule, MachineDefinition? definition = null)
    {
        var registry = new MachineControllers();
        registry.Add("TestCTL").Rule(() => rule);
        definition ??= TestMachines.Make();
        definition.Controllers = ["TestCTL"];
        var player = new LedgerPlayer();
        player.Rules.Restart(777);
        var machine = new SlotMachine(definition, player, new ScratchPreferences(), registry) { Quiet = true };
        Assert.Same(rule, Assert.Single(machine.Rules));
        return new SlotRound(machine);
    }

    [Fact]
    public void A_rule_that_keeps_changing_the_grid_is_stopped_after_the_most_passes_a_spin_may_take()
    {
        var rule = new EndlessRule();
        SlotRound round = Start(rule);
        var log = new RecordingLogSink();
        Log.Capture(log);
        try
        {
            round.NewRound();
            round.BeginRound();
            round.StartSpin();
            int passes = 0;
            // CombStep returns true for each pass made. Once the bound is reached it returns false
            // and logs an error, which ends this loop.
            while (round.CombStep())
            {
                passes++;
            }

            Assert.Equal(SlotRound.MaxCombPasses, passes);
            Assert.Equal(SlotRound.MaxCombPasses, round.CombPasses);
            Assert.True(round.Round.isComb);
            Assert.Contains(log.Errors, e => e.Contains("re-spin loop stopped after 50 passes", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so later tests do not log into this sink.
            Log.EndCapture();
        }
    }

    [Fact]
    public void The_series_hooks_run_once_per_series_however_often_the_end_of_a_spin_is_asked()
    {
        var rule = new SeriesRule();
        SlotRound round = Start(rule, TestMachines.Make(freeSpinValues: [0, 0, 0, 2, 2, 2]));
        round.NewRound();
        round.BeginRound();
        round.StartSpin();
        // Sets the series length by hand, so the test does not depend on how many FreeSpin symbols
        // the spin happened to show.
        round.Round.FreeSpinTimes = 2;

        // The scene enters the free-spin step again when the announcement closes.
        Assert.True(round.EndSpin());
        Assert.True(round.EndSpin());
        // EndSpin returns true while free spins are left. It does so after the first of the two
        // and returns false after the second, which is where the series is closed.
        for (int spin = 0; spin < 2; spin++)
        {
            round.StartSpin();
            if (!round.EndSpin())
            {
                round.EndFreeSpins();
            }
        }

        // The series is already closed here, so this second call must not add another "end" to the
        // list.
        round.EndFreeSpins();
        round.EndRound();

        Assert.Equal(["start 2", "spin", "spin", "end", "round end"], rule.calls);
        // Once the series is over, the FreeSpin kind must stand at the CardMaxNum of 3 that
        // TestMachines gives it.
        Assert.Equal(3, round.Machine.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
    }

    // The count reads the grid as the line check packed it only where no rule can change it in
    // between: a rule's change before the pay must be counted.
    [Fact]
    public void The_scatter_count_sees_what_a_rule_wrote_after_the_line_check()
    {
        SlotRound round = Start(new BonusBeforePayRule());
        round.NewRound();
        round.BeginRound();
        round.StartSpin();

        ReelGrid grid = round.Grid;
        // The first argument is the superset: the three cells must be among those counted. The
        // spin may show further Bonus symbols by chance, hence also "at least 3" below.
        Assert.Subset(new HashSet<int>(round.Round.bonusCardList), new HashSet<int> { grid.IndexOf(1, 2), grid.IndexOf(2, 2), grid.IndexOf(3, 2) });
        Assert.True(round.Round.bonusCardNum >= 3);
        Assert.True(round.Round.hasBonusGame);
    }

    // Without rules the count reuses the line check's packed grid: spin after spin it must count
    // what a fresh count of the same grid counts.
    [Fact]
    public void Without_rules_the_scatter_count_matches_a_fresh_count_of_the_grid()
    {
        var player = new LedgerPlayer();
        player.Rules.Restart(4242);
        var machine = new SlotMachine(TestMachines.Make(jackpot: true), player, new ScratchPreferences()) { Quiet = true };
        Assert.Empty(machine.Rules);
        var round = new SlotRound(machine);
        var fresh = new ARoundResult(machine);
        for (int spin = 0; spin < 300; spin++)
        {
            round.NewRound();
            round.BeginRound();
            round.StartSpin();
            // Wild counts run on until a reset, so without this the second spin would already
            // differ. The fresh count must also come before the next spin redraws the shared grid.
            fresh.Reset();
            fresh.CountSpecial();
            ARoundResult r = round.Round;
            Assert.Equal((fresh.bonusCardNum, fresh.freeSpinCardNum, fresh.jackPotCardNum, fresh.wildNum), (r.bonusCardNum, r.freeSpinCardNum, r.jackPotCardNum, r.wildNum));
            Assert.Equal(fresh.wildCardList, r.wildCardList);
            // Free spins won here are not played; the round is closed at once, so each pass is one
            // paid spin.
            round.EndSpin();
            round.EndFreeSpins();
            round.EndRound();
        }
    }
}
