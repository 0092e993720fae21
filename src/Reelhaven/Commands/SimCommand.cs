/*
 * Runs a slot machine simulation without a display and reports its figures as text or JSON, with
 * an optional PNG plot. The action built in Create turns the parsed options into one SimOptions
 * and hands it to RunStoppable, which puts Ctrl+C and SIGTERM handlers around Run. Run takes the
 * SlotSimulator through a fixed order: Prepare, WaitReady, Go, Wait until done, then Merge, whose
 * tally becomes the SimResult. The handlers reach the simulator through a local that Run's
 * callback fills only after Go. Figures go to the output writer; progress, notices and errors go
 * to the error writer.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Reelhaven.Simulation;

namespace Reelhaven.App.Commands;

/// <summary>
/// reelhaven sim: plays paid rounds headless with the real steering, one player per thread,
/// and prints the return ratio, hit and trigger rates and win grades with 95% intervals.
/// </summary>
public static class SimCommand
{
    private const long MaxSpins = 1_000_000_000_000;

    /// <summary>How long the threads warm up at most before the timed rounds.</summary>
    public static readonly TimeSpan WarmupTime = TimeSpan.FromSeconds(0.6);

    /// <summary>
    /// Exit codes: 2 for a machine that is not found, 1 for a plot that cannot be written or a
    /// thread that failed, 130 for a run stopped early, 0 otherwise. A failure outranks a stop, so
    /// a run with both gives 1.
    /// </summary>
    public static Command Create()
    {
        var machine = new Option<string>("--machine") { Description = "machine name, e.g. Level01", Required = true };
        Option<long> spins = BoundedOptions.Long("--spins", 1, MaxSpins, 1_000_000, "paid rounds to play");
        Option<int> threads = BoundedOptions.Int("--threads", 0, Environment.ProcessorCount, 1, "player threads (0 = one per core)");
        Option<int> bet = BetOption();
        Option<int> level = BoundedOptions.Int("--level", 1, GameDate.MaxLevel, 1, "player level (stays fixed)");
        var json = new Option<bool>("--json") { Description = "print JSON" };
        var gameDate = new Option<bool>("--gamedate") { Description = "play through the player data store: experience and levels move as in the game" };
        Option<string?> plot = BoundedOptions.OutputFile("--plot", "write a PNG of the win distribution to FILE (its folder must exist)");
        var noBonus = new Option<bool>("--without-bonus-games") { Description = "leave the bonus games' pays out (reels, free spins and jackpots only)" };

        var doubleUp = new Option<bool>("--double-up") { Description = "stake every winning round's line win on the double-up, played as the unattended player plays it" };

        var command = new Command("sim", "simulate a machine headless and print its figures");
        command.Add(machine);
        command.Add(spins);
        command.Add(threads);
        command.Add(bet);
        command.Add(level);
        command.Add(json);
        command.Add(gameDate);
        command.Add(plot);
        command.Add(noBonus);
        command.Add(doubleUp);
        command.SetAction(parse =>
        {
            TextWriter output = parse.InvocationConfiguration.Output;
            TextWriter error = parse.InvocationConfiguration.Error;
            MachineArgument.QuietLog();
            MachineDefinition? definition = MachineArgument.Find(parse.GetValue(machine), error);
            if (definition == null)
            {
                return 2;
            }

            long n = parse.GetValue(spins);
            int t = parse.GetValue(threads);
            int l = parse.GetValue(level);
            int b = parse.GetValue(bet);
            // The level is a separate option, so "max" can only be resolved once parsing is over,
            // whatever the order on the line: "--bet max --level 7" becomes GameDate.MaxBetOf(7).
            // A typed number can't be mistaken for MaxBet, because the parser accepts only 1 and
            // up.
            b = b == MaxBet ? GameDate.MaxBetOf(l) : b;
            // One --seed, the program's own, anywhere on the line (default 1; each thread adds its number).
            int seed = parse.GetValue(RootOptions.Seed) ?? 1;
            var options = new SimOptions(definition, n, seed, t == 0 ? Environment.ProcessorCount : t, b, l,
                UseGameDate: parse.GetValue(gameDate), BonusGames: !parse.GetValue(noBonus), WarmupRounds: n,
                DoubleUp: parse.GetValue(doubleUp));
            SimResult result = RunStoppable(options, error);
            // The figures are printed before the plot is tried, so a plot that fails doesn't lose
            // them. The plot's own messages go to the error writer, which keeps JSON on the output
            // parseable.
            output.WriteLine(parse.GetValue(json) ? CommandJson.Write(result) : Format(result));

            string? plotPath = parse.GetValue(plot);
            if (!string.IsNullOrEmpty(plotPath))
            {
                try
                {
                    SimPlot.Write(result, plotPath);
                    error.WriteLine("plot written to " + plotPath);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    error.WriteLine("cannot write the plot: " + e.Message);
                    return 1;
                }
            }

            // A thread that stopped early leaves figures that describe fewer rounds than asked for.
            return result.FailedThreads > 0 ? 1 : result.Partial ? 130 : 0;
        });
        return command;
    }

    // "--bet max" stands for the level's maximum bet until the level is known.
    private const int MaxBet = -1;

    private static Option<int> BetOption()
    {
        // The last entry serves as the upper limit and betList[0] as "min", so this relies on the
        // list being in ascending order.
        int top = GameDate.betList[^1];
        return new Option<int>("--bet")
        {
            Description = "stake of every paid round: max (the level's maximum bet), min, or credits (1 to " + top.ToString("n0", CultureInfo.InvariantCulture) + ")",
            HelpName = "max|min|N",
            DefaultValueFactory = _ => 500,
            CustomParser = r =>
            {
                string text = r.Tokens.Count == 0 ? "500" : r.Tokens[0].Value;
                if (string.Equals(text, "max", StringComparison.OrdinalIgnoreCase))
                {
                    return MaxBet;
                }

                if (string.Equals(text, "min", StringComparison.OrdinalIgnoreCase))
                {
                    return GameDate.betList[0];
                }

                // NumberStyles.None takes bare digits only: "1,000", "+5" and "-1" are refused,
                // and a number too large for int fails the parse instead of wrapping.
                if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int credits) && credits >= 1 && credits <= top)
                {
                    return credits;
                }

                r.AddError("--bet must be max, min or from 1 to " + top.ToString("n0", CultureInfo.InvariantCulture) + ", not " + text + ".");
                // The value only satisfies the delegate; the error added above makes the parse
                // fail, so the simulation isn't run with it.
                return 500;
            },
        };
    }

    /// <summary>
    /// Runs the simulation with a progress bar on <paramref name="error"/> and times its rounds:
    /// from when every thread has built its machine and player to the last round.
    /// </summary>
    public static SimResult Run(SimOptions options, TextWriter error, Action<SlotSimulator>? started = null)
    {
        // The threads warm up on rounds nobody counts for at most WarmupTime, by when the runtime
        // has compiled the round's code to its fastest form; the timed rounds come after.
        var warm = Stopwatch.StartNew();
        SlotSimulator sim = SlotSimulator.Prepare(options);
        // False means the time ran out with threads still warming up. They are then told to end it
        // and waited for without a limit, so Go is reached only when the threads are ready, and
        // the measured warm-up can last longer than WarmupTime.
        if (!sim.WaitReady(WarmupTime))
        {
            sim.EndWarmUp();
            sim.WaitReady();
        }

        double warmupSeconds = warm.Elapsed.TotalSeconds;
        var clock = Stopwatch.StartNew();
        sim.Go();
        // Called after Go, so a caller that keeps the simulator in order to stop it gets one whose
        // timed rounds have been released.
        started?.Invoke(sim);
        var bar = new ProgressBar(error, options.Spins, Console.IsErrorRedirected, () => clock.Elapsed);
        // A run that ends within the first wait never calls Show; Finish then prints the only
        // progress line.
        while (!sim.Wait(100))
        {
            bar.Show(sim.Done);
        }

        // Read before Merge, so adding up the threads' tallies doesn't count as playing time.
        double seconds = clock.Elapsed.TotalSeconds;
        SimTally tally = sim.Merge();
        // Takes the rounds really played, not those asked for: 250,000 of 1,000,000 ends the bar
        // at 25.0%.
        bar.Finish(tally.Rounds);
        if (sim.Failures > 0)
        {
            error.WriteLine(sim.Failures + " simulator thread(s) stopped early; the figures cover the rounds played");
        }

        SimResult result = SimResult.From(options, tally, seconds, sim.ThreadCount);
        result.FailedThreads = sim.Failures;
        result.WarmupSeconds = warmupSeconds;
        result.WarmupRounds = sim.WarmupRoundsPlayed;
        // Both conditions matter. A stop that arrives after the last round leaves a complete
        // result, and a shortfall caused only by failed threads is reported through FailedThreads,
        // not as partial.
        if (sim.Stopped && tally.Rounds < options.Spins)
        {
            result.Partial = true;
            error.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "stopped: PARTIAL figures of {0:n0} of the {1:n0} rounds asked for", tally.Rounds, options.Spins));
        }

        return result;
    }

    /// <summary>
    /// <see cref="Run"/> where Ctrl+C (or SIGTERM) ends the rounds early instead of the program,
    /// so the figures measured so far are still printed, marked partial.
    /// </summary>
    private static SimResult RunStoppable(SimOptions options, TextWriter error)
    {
        // Written by the thread in Run and read by the signal handlers on other threads, hence the
        // Volatile calls. While it is null, during building and warm-up, the handlers cancel
        // nothing and the signal ends the program as usual.
        SlotSimulator? running = null;
        void OnCancel(object? sender, ConsoleCancelEventArgs e)
        {
            if (Volatile.Read(ref running) is { } sim)
            {
                // Cancel keeps the process alive, and Stop lets the wait loop in Run finish, so
                // merging and printing follow the normal path.
                e.Cancel = true;
                sim.Stop();
            }
        }

        Console.CancelKeyPress += OnCancel;
        using PosixSignalRegistration term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            if (Volatile.Read(ref running) is { } sim)
            {
                context.Cancel = true;
                sim.Stop();
            }
        });
        try
        {
            return Run(options, error, sim => Volatile.Write(ref running, sim));
        }
        finally
        {
            // The event is static and the local is never set back to null, so a handler left in
            // place would go on swallowing Ctrl+C, for instance while the plot is written.
            Console.CancelKeyPress -= OnCancel;
        }
    }

    // One line a kind of bonus game played: how often, and its mean pay in bets.
    private static string BonusGameLines(SimResult r)
    {
        // Each line begins with its own line break, so the text can be appended straight to the
        // "bonus share" line and adds nothing when no bonus game was played.
        var lines = new System.Text.StringBuilder();
        foreach ((string kind, BonusGameFigure f) in r.BonusGames)
        {
            lines.Append(Environment.NewLine).Append(string.Format(CultureInfo.InvariantCulture,
                "  {0,-14}{1,10:n0} plays, {2:0.000} bets (95% CI {3:0.000} .. {4:0.000}), largest {5:0.##}", kind, f.Plays, f.MeanBets.Value, f.MeanBets.Low, f.MeanBets.High, f.LargestBets));
        }

        return lines.ToString();
    }

    public static string Format(SimResult r)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        // The percent format multiplies by 100, so a rate of 0.25 prints as 25.0000%; the return
        // ratio below is printed as a plain number, 0.95 as 0.9500.
        string Rate(string name, Estimate e) =>
            string.Format(inv, "{0,-16}{1,10:0.0000%}   95% CI {2:0.0000%} .. {3:0.0000%}", name, e.Value, e.Low, e.High);

        // The optional parts (the PARTIAL notice, bonus game lines and double-up) are glued to a
        // neighbouring item with their own line break, since an empty item in the Join would leave
        // a blank line.
        return string.Join(Environment.NewLine,
            (r.Partial ? "PARTIAL: stopped before the end; the figures cover the rounds played" + Environment.NewLine : string.Empty) +
            string.Format(inv, "{0}: {1:n0} paid rounds ({2:n0} spins with free spins), bet {3:n0}, level {4}, seed {5}, {6} thread(s)",
                r.Machine, r.Spins, r.TotalSpins, r.Bet, r.Level, r.Seed, r.Threads),
            string.Format(inv, "{0,-16}{1,10:0.0000}   95% CI {2:0.0000} .. {3:0.0000}", "return ratio", r.ReturnRatio.Value, r.ReturnRatio.Low, r.ReturnRatio.High),
            Rate("hit rate", r.HitRate),
            Rate("free spins", r.FreeSpinRate),
            Rate("bonus games", r.BonusRate),
            Rate("jackpots", r.JackpotRate),
            Rate("big wins", r.BigWinRate),
            Rate("mega wins", r.MegaWinRate),
            Rate("super wins", r.SuperWinRate),
            string.Format(inv, "{0,-16}{1,10:0.0000%}", "jackpot share", r.JackpotShare),
            string.Format(inv, "{0,-16}{1,10:0.0000%}   ({2:0.000} bets a bonus game)", "bonus share", r.BonusShare, r.BonusGameBets) + BonusGameLines(r),
            string.Format(inv, "{0,-16}{1,10:0.##}x", "largest win", r.MaxWinMultiple) +
            (r.DoubleUp is { } d
                ? Environment.NewLine + string.Format(inv, "{0,-16}{1,10:+0.0000%;-0.0000%}   ({2:n0} games, {3:n0} credits)", "double-up", d.ReturnAdded, d.Games, d.Credits)
                : string.Empty),
            string.Format(inv, "{0,-16}{1,10:n0}", "spins/s", r.SpinsPerSecond),
            string.Format(inv, "{0,-16}{1,10:0.000}s  ({2:n0} rounds before the timed ones, not counted)", "warm-up", r.WarmupSeconds, r.WarmupRounds));
    }
}
