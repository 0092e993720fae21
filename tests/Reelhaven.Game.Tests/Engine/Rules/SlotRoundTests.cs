using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Rules;

public sealed class SlotRoundTests
{
    // Changes the grid after every pass, for ever: only the round's bound stops it.
    private sealed class EndlessRule : RoundRule
    {
        public int steps;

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
        round.Round.FreeSpinTimes = 2;

        // The scene enters the free-spin step again when the announcement closes.
        Assert.True(round.EndSpin());
        Assert.True(round.EndSpin());
        for (int spin = 0; spin < 2; spin++)
        {
            round.StartSpin();
            if (!round.EndSpin())
            {
                round.EndFreeSpins();
            }
        }

        round.EndFreeSpins();
        round.EndRound();

        Assert.Equal(["start 2", "spin", "spin", "end", "round end"], rule.calls);
        Assert.Equal(3, round.Machine.cardDate.Find(CardProb.CardType.FreeSpin)!.cardMaxNum);
    }
}
