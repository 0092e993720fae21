using System.Globalization;
using System.Numerics;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>A machine played as a player plays it: the real spin button clicked through the X server, the credits read back from the saved game.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class MachinePlayTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // Design-space places (origin at the centre, y up) of the machine screen's spin button and credits read-out.
    private static readonly Vector2 SpinButton = new(780f, -410f);
    private static readonly Rect CreditsReadOut = new(-150f, 450f, 360f, 80f);

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;

    [SkippableFact]
    public void Clicking_spin_plays_a_round_and_the_credits_change_on_screen_and_in_the_saved_game()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");

        // A frame limit so that a test that goes wrong cannot leave the program running for long.
        using ProgramRun run = ProgramRun.Start(
            ["--data-dir", data, "--seed", "5", "--machine", "Level01", "--dev", "--screenshot", png, "--frames", "12000"],
            display.Environment);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        xdo.MoveTo(window, 640, 360);

        Screenshot before = ShootUntil(xdo, run, png, SpinButtonIsReady, "the machine with its spin button");
        xdo.Click(window, (int)before.Letterbox.DesignToWindow(SpinButton).X, (int)before.Letterbox.DesignToWindow(SpinButton).Y);

        // The round is over when the button is back to its idle look and the read-out shows other credits.
        Screenshot after = ShootUntil(xdo, run, png, s => SpinButtonIsReady(s) && ChangedPixels(before, s, CreditsReadOut) > 40, "the credits after the round");
        Assert.True(ChangedPixels(before, after, CreditsReadOut) > 40);

        // Developer mode's Ctrl+Q closes the window; the saved game keeps what the round did.
        xdo.MoveTo(window, 640, 360);
        xdo.Hold("ctrl+q");
        Assert.True(run.WaitForExit(Patience), run.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());

        using ProgramRun prefs = ProgramRun.Start(["prefs", "get", "TotalCredits", "--data-dir", data], display.Environment);
        Assert.True(prefs.WaitForExit(Patience), prefs.ToString());
        Assert.True(prefs.ExitCode == 0, prefs.ToString());
        long credits = long.Parse(prefs.Output.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        Assert.NotEqual(GameDate.NewGameCredits, credits);
        Assert.DoesNotContain("Exception", run.Errors);
    }

    [SkippableFact]
    public void Holding_the_space_bar_starts_auto_spin_that_runs_round_after_round_until_a_tap_on_space()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string data = Path.Combine(folder, "data");
        string png = Path.Combine(folder, "f12.png");
        using ProgramRun run = ProgramRun.Start(
            ["--data-dir", data, "--seed", "5", "--machine", "Level01", "--dev", "--screenshot", png, "--frames", "12000"],
            display.Environment);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        xdo.MoveTo(window, 640, 360);
        ShootUntil(xdo, run, png, SpinButtonIsReady, "the machine with its spin button");

        xdo.Hold("space", 1500);
        Screenshot first = ShootUntil(xdo, run, png, ShowsAutoSpin, "the button in auto spin");

        // A later round moves the credits again while the button still says AUTO SPIN.
        ShootUntil(xdo, run, png, s => ShowsAutoSpin(s) && ChangedPixels(first, s, CreditsReadOut) > 40, "a second auto round");

        xdo.Key("space");
        ShootUntil(xdo, run, png, SpinButtonIsReady, "the button back to SPIN");

        // Once the last win has counted up, nothing moves the credits any more.
        Thread.Sleep(4000);
        Screenshot settled = ShootUntil(xdo, run, png, _ => true, "the machine at rest");
        Thread.Sleep(2500);
        Screenshot later = ShootUntil(xdo, run, png, _ => true, "the machine still at rest");
        Assert.True(SpinButtonIsReady(later));
        Assert.True(ChangedPixels(settled, later, CreditsReadOut) < 10, "no round after auto spin was stopped");
        Assert.DoesNotContain("Exception", run.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // The auto-spin face is orange: strong red, some green, little blue.
    private static bool ShowsAutoSpin(Screenshot shot)
    {
        SKColor c = shot.At(SpinButton + new Vector2(-80f, 0f));
        return c.Red > 180 && c.Green is > 60 and < 180 && c.Blue < 80;
    }

    // The spin button's face is green while it can be pressed.
    private static bool SpinButtonIsReady(Screenshot shot)
    {
        SKColor c = shot.At(SpinButton + new Vector2(-80f, 0f));
        return c.Green > c.Red + 40 && c.Green > c.Blue + 40;
    }

    private static int ChangedPixels(Screenshot a, Screenshot b, Rect design)
    {
        int changed = 0;
        for (float y = design.Y; y < design.Y + design.Height; y += 2f)
        {
            for (float x = design.X; x < design.X + design.Width; x += 2f)
            {
                SKColor p = a.At(new Vector2(x, y));
                SKColor q = b.At(new Vector2(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60)
                {
                    changed++;
                }
            }
        }

        return changed;
    }

    /// <summary>Presses F12 until the picture shows what <paramref name="ready"/> looks for.</summary>
    private static Screenshot ShootUntil(Xdo xdo, ProgramRun run, string png, Func<Screenshot, bool> ready, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            File.Delete(png);
            xdo.Key("F12");
            Screenshot shot = Screenshot.WaitFor(png, Patience, run);
            if (ready(shot))
            {
                return shot;
            }

            Thread.Sleep(250);
        }

        throw new TimeoutException($"The screen never showed {what}.\n{run}");
    }
}
