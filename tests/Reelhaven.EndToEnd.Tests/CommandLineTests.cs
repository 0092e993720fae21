using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The program's command line, run for real, without a display.</summary>
public sealed class CommandLineTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
    };

    public static TheoryData<string?> MissingDisplays => new()
    {
        null,       // nothing set
        ":9876",    // set, but no X server there
    };

    [Theory]
    [MemberData(nameof(MissingDisplays))]
    public void Without_a_display_it_says_to_use_xvfb_run_and_fails(string? display)
    {
        var env = new Dictionary<string, string?>(NoDisplay) { ["DISPLAY"] = display };

        using ProgramRun run = ProgramRun.Start(["--scene", "rendertest"], env);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        Assert.Equal("No display found. Run it under a virtual display: xvfb-run -a reelhaven", run.Errors.Trim());
        Assert.DoesNotContain("Exception", run.Output + run.Errors);
    }

    [Fact]
    public void Headless_runs_the_frames_without_a_display()
    {
        using ProgramRun run = ProgramRun.Start(["--headless", "--frames", "7", "--scene", "rendertest"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Ran 7 frames headless", run.Output);
    }

    [Theory]
    [InlineData("--machine", "Level23", "--machine expects Level01 to Level22")]
    [InlineData("--frames", "-3", "--frames cannot be negative")]
    [InlineData("--time-scale", "0", "--time-scale must be a positive number")]
    [InlineData("--scene", "nowhere", "No scene named 'nowhere'")]
    public void Bad_options_are_refused_with_a_reason(string option, string value, string message)
    {
        using ProgramRun run = ProgramRun.Start([option, value, "--headless"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Theory]
    [InlineData(new[] { "--force", "bigwin" }, "--force is a developer tool: add --dev")]
    [InlineData(new[] { "--dev", "--force", "megawin" }, "megawin")]
    public void A_forced_spin_needs_developer_mode_and_a_known_outcome(string[] args, string message)
    {
        using ProgramRun run = ProgramRun.Start([.. args, "--headless", "--frames", "2"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(message, run.Errors);
    }

    [Fact]
    public void A_forced_spin_in_developer_mode_starts_the_game()
    {
        string data = Directory.CreateTempSubdirectory("reelhaven-force-").FullName;
        try
        {
            using ProgramRun run = ProgramRun.Start(["--dev", "--force", "jackpot", "--headless", "--frames", "5", "--data-dir", data], NoDisplay);

            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            Assert.True(run.ExitCode == 0, run.ToString());
            Assert.Contains("the next spin is forced to jackpot", run.Output + run.Errors + File.ReadAllText(Path.Combine(data, "reelhaven.log")));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Help_lists_the_options()
    {
        using ProgramRun run = ProgramRun.Start(["--help"], NoDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
        Assert.Equal(0, run.ExitCode);
        foreach (string option in new[] { "--data-dir", "--seed", "--screenshot", "--after-frames", "--headless", "--frames", "--scene", "--dev", "--machine", "--time-scale", "--force" })
        {
            Assert.Contains(option, run.Output);
        }
    }
}
