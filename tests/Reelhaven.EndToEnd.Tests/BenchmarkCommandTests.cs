using System.Text.RegularExpressions;
using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// Every benchmark the README's bench line names runs to its end: the BenchmarkDotNet ones once
/// each in their smoke mode, the ones that time themselves on a small load. Nothing is timed
/// here; this only keeps the benchmarks from breaking unseen.
/// </summary>
public sealed partial class BenchmarkCommandTests
{
    /// <summary>The ones that draw in a window, with their arguments, run by <see cref="WindowBenchmarkTests"/> on the private display.</summary>
    public static TheoryData<string, string[]> WindowCases => new()
    {
        { "window", ["50", "10", "30"] },
        { "bare-window", ["640", "360", "1"] },
    };

    // The benchmark, its arguments for a short run, whether it needs a window.
    public static TheoryData<string, string[], bool> Cases => new()
    {
        { "frameloop", ["--smoke"], false },
        { "tweens", ["--smoke"], false },
        { "drawlist", ["--smoke"], false },
        { "prefs", ["--smoke"], false },
        { "sounds", [], false },
        { "sim", ["20000"], false },
        { "roundwrites", ["3"], false },
        { "playmemory", ["3", "1"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_benchmark_runs_to_its_end(string name, string[] args, bool window)
    {
        Assert.False(window);
        RunToEnd(name, args, new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
    }

    internal static void RunToEnd(string name, string[] args, IReadOnlyDictionary<string, string?> environment)
    {
        using ProgramRun run = ProgramRun.Start([name, .. args], environment, program: BenchPath());

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(240)), name + " still running\n" + run);
        Assert.True(run.ExitCode == 0, name + ": exit code " + run.ExitCode + "\n" + run);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
    }

    [Fact]
    public void The_cases_are_exactly_the_benchmarks_the_readme_lists()
    {
        Match line = BenchLine().Match(File.ReadAllText(ReadmeCommandTests.ReadmePath()));
        Assert.True(line.Success, "the README has no bench line");
        string[] listed = line.Groups[1].Value.Split('|');

        Assert.Equal(listed.Order(), Cases.Select(c => (string)c[0]).Concat(WindowCases.Select(c => (string)c[0])).Order());
    }

    // tests/Reelhaven.EndToEnd.Tests/bin/<Configuration>/<tfm>/ -> bench/Reelhaven.Bench/bin/<Configuration>/<tfm>/
    private static string BenchPath()
    {
        var tfm = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string root = Path.GetFullPath(Path.Combine(tfm.FullName, "..", "..", "..", "..", ".."));
        string path = Path.Combine(root, "bench", "Reelhaven.Bench", "bin", tfm.Parent!.Name, tfm.Name, "Reelhaven.Bench.dll");
        Assert.True(File.Exists(path), "the benchmarks are not built; build the solution first: " + path);
        return path;
    }

    [GeneratedRegex(@"bench/Reelhaven\.Bench -- <([a-z|-]+)>")]
    private static partial Regex BenchLine();
}

/// <summary>The window benchmarks, on the private display the window tests share.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class WindowBenchmarkTests(VirtualDisplay display)
{
    [SkippableTheory]
    [MemberData(nameof(BenchmarkCommandTests.WindowCases), MemberType = typeof(BenchmarkCommandTests))]
    public void Each_window_benchmark_runs_to_its_end(string name, string[] args)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        BenchmarkCommandTests.RunToEnd(name, args, display.Environment);
    }
}
