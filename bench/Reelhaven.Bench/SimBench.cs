using System.Diagnostics;
using System.Globalization;
using Reelhaven.Simulation;

namespace Reelhaven.Bench;

/// <summary>
/// Throughput and allocation of the headless slot simulation on Level01: one thread, then all
/// cores, then bytes allocated per paid round. Run: dotnet run -c Release --project bench/Reelhaven.Bench -- sim [spins]
/// </summary>
public static class SimBench
{
    public static void Run(string[] args)
    {
        long spins = args.Length > 0 && long.TryParse(args[0], CultureInfo.InvariantCulture, out long n) ? n : 20_000_000;
        Reelhaven.Platform.Log.SetSinks(new Reelhaven.Platform.ConsoleLogSink { MinimumLevel = Reelhaven.Platform.LogLevel.Warning });
        if (!MachineCatalog.Default.TryGet("Level01", out MachineDefinition level01))
        {
            Console.Error.WriteLine("Level01 is not in the machine catalogue");
            Environment.ExitCode = 1;
            return;
        }

        Console.WriteLine("machine Level01, " + Environment.ProcessorCount + " cores");
        // Capped because Phases repeats this count for each of its eight steps.
        Phases(level01, Math.Min(spins, 5_000_000));

        // Warm-up so that the timed runs see optimised code.
        SlotSimulator.RunToEnd(new SimOptions(level01, 500_000, 7, 1));

        double one = Measure(level01, spins, 1);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "1 thread : {0,14:n0} rounds/s", one));
        // Duplicates and counts above the core count are dropped below: 6 cores give 2, 4 and 6,
        // and 8 cores give 2, 4 and 8.
        int[] counts = [2, 4, 8, Environment.ProcessorCount];
        foreach (int t in counts.Distinct().Where(c => c <= Environment.ProcessorCount))
        {
            // The total grows with the thread count, keeping the average share at half the
            // single-thread run: 20 million spins on 4 threads become 40 million, 10 million each.
            double rate = Measure(level01, spins * t / 2, t);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0} threads: {1,14:n0} rounds/s, {2,6:0.0}% of linear", t, rate, 100 * rate / (one * t)));
        }

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "allocated : {0:0.000} bytes per paid round", BytesPerRound(level01, 2_000_000)));
    }

    // Best of three: the machine is shared, and a run only gets slower from what else runs.
    private static double Measure(MachineDefinition machine, long spins, int threads)
    {
        double best = 0;
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var clock = Stopwatch.StartNew();
            SimTally tally = SlotSimulator.RunToEnd(new SimOptions(machine, spins, 1, threads));
            // The rate uses the rounds the tally reports, not the spins asked for, and the clock
            // covers all of RunToEnd, set-up included.
            best = Math.Max(best, tally.Rounds / clock.Elapsed.TotalSeconds);
        }

        return best;
    }

    /// <summary>Bytes allocated on the playing thread per round, after the player is set up.</summary>
    public static double BytesPerRound(MachineDefinition machine, long rounds)
    {
        var options = new SimOptions(machine, rounds, 3, 1);
        HeadlessRound round = SlotSimulator.NewPlayer(OwnHost(), options, 0);
        var tally = new SimTally();
        for (int i = 0; i < 10_000; i++)
        {
            tally.Record(round, round.Play());
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (long i = 0; i < rounds; i++)
        {
            tally.Record(round, round.Play());
        }

        long after = GC.GetAllocatedBytesForCurrentThread();
        return (after - before) / (double)rounds;
    }

    // A player is made in a game of its own, entered on this thread, as each simulator thread's is.
    private static Reelhaven.Platform.GameHost OwnHost()
    {
        var host = new Reelhaven.Platform.GameHost();
        host.MakeCurrent();
        return host;
    }

    // Where a round's time goes: the fill alone, the steered draw, evaluation, the whole round.
    private static void Phases(MachineDefinition machine, long spins)
    {
        var options = new SimOptions(machine, spins, 5, 1);
        HeadlessRound round = SlotSimulator.NewPlayer(OwnHost(), options, 0);
        ResultOfSlots spin = round.Spin;
        spin.SetAllChooseType();
        spin.ResetChooseType();

        Time("type num", spins, () => _ = spin.Machine.winProbty.TypeNum);
        Time("slot random", spins, () => _ = spin.Machine.Random.Range(0, 90));
        CardProb.CardType[] scratch = new CardProb.CardType[64];
        Time("choose list", spins, () => ResultOfSlots.ChooseListRandom(spin.Machine.cardDate.allNormalCardType, 8, scratch, spin.Machine.Random));
        Time("pool build", spins, () => { spin.SetAllChooseType(); spin.ResetChooseType(); });
        Time("grid fill", spins, spin.SetNewResult);
        Time("fill+evaluate", spins, () =>
        {
            spin.SetNewResult();
            spin.PreCheckWinningLines(spin.Machine.winLines.levelWinLines, 5);
        });
        Time("steered draw", spins, spin.SetResult);
        Time("whole round", spins, () => round.Play());
    }

    /// <summary>
    /// Milliseconds times 1e6 gives nanoseconds: 5 million steps in 250 ms are 50 ns each. The
    /// delegate call and loop are included, which weighs most on the shortest steps.
    /// </summary>
    private static void Time(string name, long spins, Action step)
    {
        for (int i = 0; i < 100_000; i++)
        {
            step();
        }

        var clock = Stopwatch.StartNew();
        for (long i = 0; i < spins; i++)
        {
            step();
        }

        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  {0,-13}{1,8:0.0} ns", name, clock.Elapsed.TotalMilliseconds * 1e6 / spins));
    }
}
