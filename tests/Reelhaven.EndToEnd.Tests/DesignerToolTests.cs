/*
 * Tests the command-line tools from two sides. Some tests start the real program, usually through
 * Finish, which waits for the end and returns exit code and both streams. Others call SimCommand,
 * ProgressBar and CommandLine inside the test process, where a stop, a clock or an exception can
 * be handed in directly. All files go under one temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Reelhaven.App.Commands;
using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The designer's commands: names in any case, one seed anywhere, a stop that keeps its figures, failures in one line.</summary>
public sealed partial class DesignerToolTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row gets a folder of its
    /// own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-tools-").FullName;

    /// <summary>
    /// The last row has no command: there the machine is an option of the game itself.
    /// </summary>
    public static TheoryData<string[]> MachineNamesInAnyCase => new()
    {
        { ["sim", "--machine", "level01", "--spins", "2000"] },
        { ["sim", "--machine", "LEVEL05", "--spins", "2000", "--json"] },
        { ["eval", "--machine", "level01", "--grid", "Wild,Wild,Three,Three,Five/One,Two,Three,Four,Five/Six,Seven,Eight,Nine,Ten"] },
        { ["machine", "level17"] },
        { ["play", "--headless", "--autoplay", "2", "--machine", "level03"] },
        { ["--machine", "level07", "--headless", "--frames", "5"] },
    };

    [Theory]
    [MemberData(nameof(MachineNamesInAnyCase))]
    public void Machine_names_are_taken_in_any_case(string[] args)
    {
        (int code, string output, string errors) = Finish(args);
        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
    }

    /// <summary>
    /// Compares the figures of the same seed given in both places, then checks that a run without
    /// one reports seed 1.
    /// </summary>
    [Fact]
    public void One_seed_is_taken_before_or_after_the_command_and_listed_once()
    {
        string[] sim = ["sim", "--machine", "Level01", "--spins", "5000"];
        (_, string before, _) = Finish(["--seed", "7", .. sim]);
        (_, string after, _) = Finish([.. sim, "--seed", "7"]);
        (_, string unseeded, _) = Finish(sim);
        (_, string help, _) = Finish(["sim", "--help"]);

        Assert.Contains("seed 7", before);
        // Speed and warm-up lines depend on timing and differ between equal runs, so they are
        // removed before comparing.
        Assert.Equal(WithoutSpeed(before), WithoutSpeed(after));
        Assert.Contains("seed 1", unseeded);
        Assert.Single(SeedOption().Matches(help));
    }

    [Fact]
    public void An_unknown_symbol_in_eval_is_answered_with_the_machines_kinds()
    {
        (int code, _, string errors) = Finish(["eval", "--machine", "Level01", "--grid", "Wild,Wild,Three,Three,Joker/One,Two,Three,Four,Five/Six,Seven,Eight,Nine,Ten"]);

        // Joker stands in the first group before a slash, and the message counts rows from 1.
        Assert.Equal(2, code);
        Assert.Contains("unknown symbol kind 'Joker' in row 1; valid kinds: ", errors);
        Assert.Contains("Wild", errors);
        Assert.Contains("FreeSpin", errors);
    }

    public static TheoryData<string> StopSignals => new() { "INT", "TERM" };

    /// <summary>
    /// The run is far too long to end by itself, and the progress line on the error stream tells
    /// when to send the signal. Both signals must lead to exit code 130.
    /// </summary>
    [Theory]
    [MemberData(nameof(StopSignals))]
    public void A_long_sim_stopped_by_a_signal_prints_its_figures_marked_partial(string signal)
    {
        using ProgramRun run = ProgramRun.Start(["sim", "--machine", "Level01", "--spins", "100000000", "--threads", "2"], NoDisplay, Path.Combine(folder, "data"));
        // Stopped once a tenth is played, so some rounds are in the figures however busy the machine is.
        Assert.True(SpinWait.SpinUntil(() => run.Errors.Contains("sim 10%", StringComparison.Ordinal) || run.HasExited, TimeSpan.FromSeconds(120)), run.ToString());
        // The kill tool is used because Process.Kill sends SIGKILL on Unix, which a program cannot
        // catch and so could not answer with figures.
        using (var kill = Process.Start("kill", ["-" + signal, run.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            kill.WaitForExit();
        }

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.True(run.ExitCode == 130, run.ToString());
        Assert.StartsWith("PARTIAL", run.Output, StringComparison.Ordinal);
        Assert.Contains("return ratio", run.Output);
        Assert.Contains("of the 100,000,000 rounds asked for", run.Errors);
        // Zero spins here would mean the stop had thrown away the rounds already played.
        Assert.DoesNotContain("paid rounds (0 spins", run.Output);
    }

    [Fact]
    public void A_sim_stopped_through_its_handle_keeps_the_rounds_played()
    {
        SimResult result = SimCommand.Run(
            new Reelhaven.Simulation.SimOptions(MachineCatalog.Default.All.First(m => m.Name == "Level01"), 50_000_000, 3, 2, 500, 1),
            TextWriter.Null,
            sim => sim.Stop());

        Assert.True(result.Partial);
        // The range shuts out both an empty result and a sim that ran to its full 50,000,000
        // rounds.
        Assert.InRange(result.Spins, 1, 49_999_999);
        Assert.True(result.ReturnRatio.Value > 0);
    }

    /// <summary>
    /// The time left is the time so far scaled by rounds left over rounds done, out of 1000. With
    /// 100 done in 30 seconds, 30 * 900 / 100 gives 270 seconds, shown as 4:30; with 1 done in an
    /// hour, 999 hours remain.
    /// </summary>
    public static TheoryData<long, double, bool, string> ProgressLines => new()
    {
        // done, seconds so far, redirected, a line it shows
        { 500, 10, true, "sim 50%, 0:10 left" },
        { 100, 30, true, "sim 10%, 4:30 left" },
        { 1, 3600, false, "999:00:00 left" },
        { 1000, 12, true, "sim 100%" },
    };

    [Theory]
    [MemberData(nameof(ProgressLines))]
    public void The_progress_line_gives_the_time_left_and_ends_at_100_percent(long done, double seconds, bool redirected, string shown)
    {
        var text = new StringWriter();
        // The clock is passed in and returns a fixed time, so the estimate is exact and nothing
        // has to wait.
        var bar = new ProgressBar(text, 1000, redirected, () => TimeSpan.FromSeconds(seconds));
        bar.Show(done);
        bar.Finish(done);

        Assert.Contains(shown, text.ToString());
    }

    [Fact]
    public void Prefs_on_a_missing_folder_creates_nothing()
    {
        string missing = Path.Combine(folder, "not-here");
        foreach (string[] args in new[] { ["prefs", "list", "--data-dir", missing], ["prefs", "get", "CurLevel", "--data-dir", missing], new[] { "prefs", "reset", "--yes", "--data-dir", missing } })
        {
            // The exit code is not looked at; the folder is checked after each command so that a
            // failure names the one that made it.
            Finish(args);
            Assert.False(Directory.Exists(missing), string.Join(' ', args) + " made the folder");
        }
    }

    [Fact]
    public void A_failure_while_running_is_one_line_and_its_trace_goes_to_the_log()
    {
        string data = Directory.CreateDirectory(Path.Combine(folder, "failing")).FullName;
        var error = new StringWriter();
        // The parse result supplies the command name for the message and the data folder where the
        // log is expected.
        System.CommandLine.ParseResult parse = Reelhaven.App.CommandLine.Build().Parse(["economy", "--data-dir", data]);

        int code = Reelhaven.App.CommandLine.Failed(parse, Thrown(), error);

        Assert.Equal(1, code);
        string line = error.ToString().TrimEnd();
        // The exception's own message holds a line break, so this fails if it is printed
        // unshortened. TrimEnd has removed only the closing one.
        Assert.DoesNotContain('\n', line);
        Assert.StartsWith("reelhaven economy: stopped on an error: InvalidOperationException: the table is gone", line, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(data, "reelhaven.log"), line);
        Assert.Contains(nameof(Thrown), File.ReadAllText(Path.Combine(data, "reelhaven.log")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The exception is really thrown and caught, because one that is only constructed has no stack
    /// trace, and the log is searched for this method's name.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the table is gone\nsecond line");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private static string WithoutSpeed(string figures) => string.Join('\n', figures.Split('\n')
        .Where(l => !l.StartsWith("spins/s", StringComparison.Ordinal) && !l.StartsWith("warm-up", StringComparison.Ordinal)));

    /// <summary>
    /// Waits for the end before returning, so several calls in one test use the same data folder
    /// one after another.
    /// </summary>
    private (int Code, string Output, string Errors) Finish(string[] args)
    {
        using ProgramRun run = ProgramRun.Start(args, NoDisplay, Path.Combine(folder, "data"));
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(120)), run.ToString());
        return (run.ExitCode, run.Output, run.Errors);
    }

    /// <summary>
    /// Matches only where --seed opens an indented line, as in an option list, so a mention in the
    /// middle of a help text is not counted.
    /// </summary>
    [GeneratedRegex(@"^\s+--seed\b", RegexOptions.Multiline)]
    private static partial Regex SeedOption();
}
