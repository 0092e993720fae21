/*
 * Launches the built program as a separate process through ProgramRun and judges it from outside,
 * by exit code, collected output, screenshot pixels and files on disk. Test cases keep their files
 * in a temporary folder made with the class instance and deleted by Dispose. The windowed tests
 * draw on the collection's shared Xvfb display and skip when it is unavailable; the headless one
 * needs no display.
 */
using Reelhaven.EndToEnd.Tests.Harness;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The game as a player starts it: <c>reelhaven</c> with no scene, in a window and headless.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class GameStartTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;

    [SkippableFact]
    public void The_game_starts_draws_something_and_keeps_its_files_in_the_data_folder()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "game.png");

        using ProgramRun run = ProgramRun.Start(["--data-dir", data, "--seed", "1", "--screenshot", png, "--after-frames", "180"], display.Environment);

        // A true result also means the output readers are drained, so the exit code and both
        // streams are complete for the checks below.
        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(90)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Screenshot shot = Screenshot.Load(png);

        // Not one flat colour: something was drawn over the clear colour.
        var colours = new HashSet<SKColor>();
        // Sampling every 16th pixel both ways keeps this cheap: a 1600x900 picture takes 100 x 57
        // = 5,700 reads.
        for (int y = 0; y < shot.Height; y += 16)
        {
            for (int x = 0; x < shot.Width; x += 16)
            {
                colours.Add(shot.Pixel(x, y));
            }
        }

        Assert.True(colours.Count > 8, $"only {colours.Count} colours on the first screen");
        // The test only names this folder and never creates it, so both files must come from the
        // run.
        Assert.True(File.Exists(Path.Combine(data, "prefs.db")), "preferences store");
        Assert.True(File.Exists(Path.Combine(data, "reelhaven.log")), "log file");
    }

    /// <summary>
    /// Rows expecting exit code 2 leave width and height at 0, since no picture is checked for
    /// them. "100x900" is well formed yet refused, while 320x320 is accepted.
    /// </summary>
    [SkippableTheory]
    [InlineData("1600x900", 0, 1600, 900)]
    [InlineData("320x320", 0, 320, 320)]
    [InlineData("1600*900", 2, 0, 0)]
    [InlineData("100x900", 2, 0, 0)]
    [InlineData("1600x", 2, 0, 0)]
    public void The_window_opens_at_the_size_asked_for(string size, int exitCode, int width, int height)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string png = Path.Combine(folder, "sized.png");

        using ProgramRun run = ProgramRun.Start(["--data-dir", Path.Combine(folder, "sized"), "--window-size", size, "--screenshot", png, "--after-frames", "5"], display.Environment);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(90)), run.ToString());
        Assert.True(run.ExitCode == exitCode, run.ToString());
        if (exitCode == 0)
        {
            Screenshot shot = Screenshot.Load(png);
            Assert.Equal((width, height), (shot.Width, shot.Height));
        }
        else
        {
            Assert.Contains("--window-size expects a size like 1920x1080", run.Errors);
            // .NET stack trace lines start this way, so a bad size must end in a message, not an
            // exception dump.
            Assert.DoesNotContain("   at ", run.Errors);
        }
    }

    [Fact]
    public void The_game_runs_headless_without_a_display()
    {
        string data = Path.Combine(folder, "headless");
        // Null removes a variable from the child's environment instead of setting it empty.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        using ProgramRun run = ProgramRun.Start(["--headless", "--frames", "120", "--data-dir", data], noDisplay);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(90)), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Ran 120 frames headless", run.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
