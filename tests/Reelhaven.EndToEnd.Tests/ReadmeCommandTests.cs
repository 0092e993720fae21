/*
 * Drives the program through a table of argument lists and compares that table with the commands
 * found in the README. xUnit builds a new instance for each theory row, so a row works in a
 * temporary folder of its own, and the "{dir}" placeholder is replaced by that folder just before
 * the run. A row with "&&" in its arguments becomes two runs in sequence that meet through files
 * in the folder. The README side cuts one section out of the Markdown, splits its table into cells
 * and compares the code spans, as plain strings, with the Listed text of the rows.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// Every command line the README's "Running and looking" table lists, run for real: each exits
/// 0, and where it prints JSON the JSON parses. A second test keeps the table and this list of
/// cases in step, so a README command can neither break nor appear unseen.
/// </summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed partial class ReadmeCommandTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// Placeholders instead of real paths, because the static table is built without any test
    /// instance and so without a folder. Rows that read from Saved fill it first by running
    /// PlaySaved.
    /// </summary>
    private const string Fresh = "{dir}/fresh";
    private const string Saved = "{dir}/saved";
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-readme-").FullName;

    /// <summary>
    /// Steers two choices in the theory: Window rows get the private display's environment and are
    /// skipped where there is none, and Json rows have their output parsed.
    /// </summary>
    public enum Runs
    {
        /// <summary>Headless; exit 0.</summary>
        Plain,

        /// <summary>Headless; exit 0 and standard output is one JSON document.</summary>
        Json,

        /// <summary>In a window on the private display, ended by <c>--frames</c> or its screenshot.</summary>
        Window,
    }

    /// <summary>
    /// One run of a README command: <c>Listed</c> is the command as the README writes it,
    /// <c>Args</c> what is run ("{dir}" is this test's own folder; window runs that would go on
    /// until closed get <c>--frames</c>). <c>Broken</c> names a fault still being mended: the
    /// row is skipped with that reason until it is.
    /// </summary>
    public sealed record Case(string Listed, string[] Args, Runs Runs, string? Broken = null)
    {
        /// <summary>
        /// The text a record generates would print the array as System.String[]; joining the
        /// arguments lets a failing row be told from its neighbours.
        /// </summary>
        public override string ToString() => string.Join(' ', Args);
    }

    /// <summary>
    /// Has to stand above Cases: static fields are initialised in textual order, and Cases spreads
    /// this array into its rows while it is being built.
    /// </summary>
    private static readonly string[] PlaySaved = ["play", "--headless", "--autoplay", "3", "--data-dir", Saved];
    /// <summary>
    /// Compared character for character with the README. The bars are plain here because
    /// ReadmeCommands removes the backslashes that Markdown needs inside a table cell.
    /// </summary>
    private const string PlayLine = "play --headless --autoplay 500 --all-machines --time-scale 20 [--bet max|min|N] [--double-up] [--json]";
    private const string SimDoubleUpLine = "sim --machine Level01 --spins 200000 --double-up [--json]";
    private const string SimLine = "sim --machine Level01 --spins 2000000 --threads 8 [--bet max|min|N] [--level N] [--json] [--plot dist.png] [--without-bonus-games]";
    /// <summary>
    /// Three groups of five names, split by slashes. The Listed text puts quotes round it as a
    /// shell needs; Args passes it bare, since it is already one argument.
    /// </summary>
    private const string EvalGrid = "Wild,Wild,Three,Three,Five/One,Two,Three,Four,Five/Six,Seven,Eight,Nine,Ten";

    /// <summary>
    /// Several rows may share one Listed text, to try the optional switches or sibling scenes of a
    /// single README command; the comparison with the README works on sets, so such repeats count
    /// once. A new README command needs at least one row here with exactly its text.
    /// </summary>
    public static readonly Case[] Cases =
    [
        new("--data-dir /tmp/fresh", ["--data-dir", Fresh, "--frames", "30"], Runs.Window),
        new("--machine Level07", ["--machine", "Level07", "--frames", "30"], Runs.Window),
        new("--screenshot out.png --after-frames 300", ["--screenshot", "{dir}/out.png", "--after-frames", "300"], Runs.Window),
        new("--window-size 1920x1080", ["--window-size", "1920x1080", "--frames", "30"], Runs.Window),
        new("--dev", ["--dev", "--frames", "30"], Runs.Window),
        new("--dev --force bigwin", ["--dev", "--force", "bigwin", "--frames", "30"], Runs.Window),
        new("--dev --now 2026-12-24T10:00", ["--dev", "--now", "2026-12-24T10:00", "--frames", "30"], Runs.Window),
        new("play ... --now 2026-12-24T10:00", ["play", "--headless", "--autoplay", "5", "--now", "2026-12-24T10:00", "--json"], Runs.Json),
        new("--scene gallery", ["--scene", "gallery", "--frames", "30"], Runs.Window),
        new("--scene celebrate-series", ["--scene", "celebrate-series", "--frames", "30"], Runs.Window),
        new("--headless --frames 600", ["--headless", "--frames", "600"], Runs.Plain),
        new("prefs list", [.. PlaySaved, "&&", "prefs", "list", "--data-dir", Saved], Runs.Plain),
        new("prefs get KEY", [.. PlaySaved, "&&", "prefs", "get", "CurLevel", "--data-dir", Saved], Runs.Plain),
        new("prefs delete KEY", [.. PlaySaved, "&&", "prefs", "delete", "CurBet", "--data-dir", Saved], Runs.Plain),
        new("prefs reset [--yes]", [.. PlaySaved, "&&", "prefs", "reset", "--yes", "--data-dir", Saved], Runs.Plain),
        new("prefs reset [--yes]", ["prefs", "reset", "--data-dir", Fresh], Runs.Plain),
        new(PlayLine, ["play", "--headless", "--autoplay", "500", "--all-machines", "--time-scale", "20", "--json"], Runs.Json),
        new(PlayLine, ["play", "--headless", "--autoplay", "20", "--all-machines", "--time-scale", "20", "--bet", "max"], Runs.Plain),
        new(PlayLine, ["play", "--headless", "--autoplay", "20", "--all-machines", "--time-scale", "20", "--bet", "min", "--json"], Runs.Json),
        new(PlayLine, ["play", "--headless", "--autoplay", "20", "--all-machines", "--time-scale", "20", "--bet", "1000"], Runs.Plain),
        new(PlayLine, ["play", "--headless", "--autoplay", "20", "--all-machines", "--time-scale", "20", "--double-up", "--json"], Runs.Json),
        new(PlayLine, PlaySaved, Runs.Plain),
        new("play ... --no-interstitials", ["play", "--headless", "--autoplay", "40", "--time-scale", "20", "--no-interstitials", "--json"], Runs.Json),
        new("economy [--json]", ["economy"], Runs.Plain),
        new("economy [--json]", ["economy", "--json"], Runs.Json),
        new(SimLine, ["sim", "--machine", "Level01", "--spins", "2000000", "--threads", "8"], Runs.Plain),
        new(SimLine, ["sim", "--machine", "Level01", "--spins", "2000000", "--threads", "8", "--json", "--plot", "{dir}/dist.png", "--without-bonus-games"], Runs.Json),
        new(SimLine, ["sim", "--machine", "Level01", "--spins", "200000", "--threads", "8", "--bet", "max", "--level", "10", "--json"], Runs.Json),
        new(SimLine, ["sim", "--machine", "Level01", "--spins", "200000", "--threads", "8", "--bet", "min"], Runs.Plain),
        new(SimLine, ["sim", "--machine", "Level01", "--spins", "200000", "--threads", "8", "--bet", "1000"], Runs.Plain),
        new(SimDoubleUpLine, ["sim", "--machine", "Level01", "--spins", "200000", "--double-up"], Runs.Plain),
        new(SimDoubleUpLine, ["sim", "--machine", "Level01", "--spins", "200000", "--double-up", "--json"], Runs.Json),
        new("bonus-means --plays 1000 [--json]", ["bonus-means", "--plays", "1000"], Runs.Plain),
        new("bonus-means --plays 1000 [--json]", ["bonus-means", "--plays", "1000", "--json"], Runs.Json),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-cups", "--frames", "60"], Runs.Window),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-chests", "--frames", "60"], Runs.Window),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-coins", "--frames", "60"], Runs.Window),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-flip", "--frames", "60"], Runs.Window),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-ships", "--frames", "60"], Runs.Window),
        new("--scene minigames-play-cups", ["--scene", "minigames-play-fruit", "--frames", "60"], Runs.Window),
        new("--scene celebrate-bonus-cups", ["--scene", "celebrate-bonus-cups", "--frames", "90"], Runs.Window),
        new("--scene celebrate-bonus-cups", ["--scene", "celebrate-bonus-coins", "--frames", "90"], Runs.Window),
        new("eval --machine Level01 --bet 500 --grid \"" + EvalGrid + "\"", ["eval", "--machine", "Level01", "--bet", "500", "--grid", EvalGrid], Runs.Plain),
        new("history [--machine LevelNN] [--json]", [.. PlaySaved, "&&", "history", "--data-dir", Saved], Runs.Plain),
        new("history [--machine LevelNN] [--json]", [.. PlaySaved, "&&", "history", "--machine", "Level01", "--json", "--data-dir", Saved], Runs.Json),
        new("machines", ["machines"], Runs.Plain),
        new("machine Level17", ["machine", "Level17"], Runs.Plain),
        new("--version", ["--version"], Runs.Plain),
        new("icons DIR", ["icons", "{dir}"], Runs.Plain),
    ];

    /// <summary>
    /// MemberData looks this up by name and needs it public and static.
    /// </summary>
    public static TheoryData<Case> AllCases()
    {
        var data = new TheoryData<Case>();
        foreach (Case c in Cases)
        {
            data.Add(c);
        }

        return data;
    }

    /// <summary>
    /// Skip.If reports a skip by throwing, which SkippableTheory understands; under a plain Theory
    /// the same row would count as failed.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(AllCases))]
    public void Every_command_the_readme_lists_exits_0(Case c)
    {
        Skip.If(c.Broken != null, c.Broken);
        // Headless rows still run on a machine that cannot offer a display.
        Skip.If(c.Runs == Runs.Window && display.SkipReason != null, display.SkipReason);
        IReadOnlyDictionary<string, string?> env = c.Runs == Runs.Window ? display.Environment : NoDisplay;
        // Builds a new array, so the shared table keeps its placeholders for the other rows.
        // Replace also reaches inside a longer argument, as in "{dir}/out.png".
        string[] args = c.Args.Select(a => a.Replace("{dir}", folder, StringComparison.Ordinal)).ToArray();

        // "a && b": a sets the stage (a saved game to look at), b is the command under test.
        int split = Array.IndexOf(args, "&&");
        // IndexOf gives -1 for a single command. In the "prefs list" row PlaySaved fills places 0
        // to 5, so split is 6: args[..6] is the play run and args[7..] is "prefs list --data-dir
        // ...".
        if (split >= 0)
        {
            // Finish returns after the program has ended, so the saved game is complete before the
            // second command looks at it. This run must exit 0 too; its output is dropped.
            Finish(args[..split], env);
            args = args[(split + 1)..];
        }

        string output = Finish(args, env);
        // Parse does the checking: it throws on empty output and on stray text before or after the
        // one document, such as a log line on standard output.
        if (c.Runs == Runs.Json)
        {
            using JsonDocument json = JsonDocument.Parse(output);
            Assert.NotEqual(JsonValueKind.Undefined, json.RootElement.ValueKind);
        }
    }

    [Fact]
    public void The_cases_are_exactly_the_commands_the_readme_lists()
    {
        HashSet<string> listed = ReadmeCommands(File.ReadAllText(ReadmePath()));
        var covered = Cases.Select(c => c.Listed).ToHashSet();

        // The first check catches a README command without a row, the second a row whose command
        // has left the README. Both print the texts that differ.
        Assert.Empty(listed.Except(covered));
        Assert.Empty(covered.Except(listed));
    }

    /// <summary>
    /// Runs after each row, when Finish has already disposed its runs; recursive because the
    /// commands leave files and subfolders behind.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Names both display variables with null values, for X11 and for Wayland, and is handed to the
    /// runs that are not Window rows.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    /// <summary>
    /// Runs one command to its end and returns its output, failing the test on a timeout or a
    /// non-zero exit code. The limit holds per run, so an "&amp;&amp;" row may take up to 360
    /// seconds in all.
    /// </summary>
    private string Finish(string[] args, IReadOnlyDictionary<string, string?> env)
    {
        using ProgramRun run = ProgramRun.Start(args, env, dataDir: Path.Combine(folder, "data"));
        // Must come before the exit code is read, as a program still running has none. The run
        // itself is added to the message to show what it had done so far.
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(180)), string.Join(' ', args) + " still running\n" + run);
        Assert.True(run.ExitCode == 0, string.Join(' ', args) + ": exit code " + run.ExitCode + "\n" + run);
        return run.Output;
    }

    /// <summary>
    /// The commands of the "Running and looking" table: the code spans of its second column,
    /// up to any remark in brackets ("(fixed 1/60 s frames …)", "(or `-chests` …)").
    /// </summary>
    internal static HashSet<string> ReadmeCommands(string readme)
    {
        int start = readme.IndexOf("### Running and looking", StringComparison.Ordinal);
        // Without this a renamed heading would surface as an index error from the slice below
        // instead of a clear message.
        Assert.True(start >= 0, "the README has no \"Running and looking\" section");
        // The section ends at the next line that begins with "#", whatever the heading level, or
        // at the end of the text when there is none.
        int end = readme.IndexOf("\n#", start + 1, StringComparison.Ordinal);
        string section = end < 0 ? readme[start..] : readme[start..end];

        var commands = new HashSet<string>();
        foreach (string line in section.Split('\n'))
        {
            // The outer bars give an empty cell at both ends: "| Look | `machines` |" splits into
            // "", "Look", "`machines`", "", which puts the second column at index 2.
            string[] cells = CellBorder().Split(line.Trim()).Select(c => c.Trim()).ToArray();
            // Four cells is the least a two-column row yields, and testing the length first keeps
            // cells[2] in range. The other tests drop prose, the header row and the dashes below
            // it.
            if (cells.Length < 4 || !line.TrimStart().StartsWith('|') || cells[2].StartsWith("command", StringComparison.Ordinal) || cells[2].StartsWith("---", StringComparison.Ordinal))
            {
                continue;
            }

            // The remark goes first, so that code spans inside its brackets are not taken for
            // commands.
            string cell = Remark().Replace(cells[2], string.Empty);
            foreach (Match span in CodeSpan().Matches(cell))
            {
                // Undoes the Markdown escape: "max\|min\|N" in the README becomes "max|min|N", the
                // form used in Listed.
                commands.Add(span.Groups[1].Value.Replace("\\|", "|", StringComparison.Ordinal));
            }
        }

        return commands;
    }

    /// <summary>
    /// Climbs from the test's output folder towards the root, so it does not depend on the working
    /// directory or on how deep the build output lies.
    /// </summary>
    internal static string ReadmePath()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "README.md");
            // Asking for the solution file as well passes over a README.md that belongs to some
            // folder further down.
            if (File.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Reelhaven.sln")))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("README.md beside Reelhaven.sln, above " + AppContext.BaseDirectory);
    }

    // A cell border is a bar not escaped by a backslash.
    [GeneratedRegex(@"(?<!\\)\|")]
    private static partial Regex CellBorder();

    /// <summary>
    /// Cuts from the first bracket that follows white space to the end of the cell, so code spans
    /// after a remark are dropped with it.
    /// </summary>
    [GeneratedRegex(@"\s\(.*$")]
    private static partial Regex Remark();

    /// <summary>
    /// Group 1 is the text between two backticks, without them; an empty span does not match.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex CodeSpan();
}
