/*
 * Starts the render test scene as its own process on a virtual display, sends it mouse and key
 * input, and judges the outcome by the colours in the PNG it writes on F12. Each test takes the
 * same path: StartDev launches the program, Xdo finds its window, and Shoot turns an F12 press
 * into a loaded Screenshot. Positions are kept in design space and turned into window pixels by a
 * screenshot's letterbox, so one picture has to be taken before a click can be aimed.
 */
using System.Numerics;
using Reelhaven.App.Showcase;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The program driven like a player: real clicks and keys through the X server, F12 screenshots in developer mode.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class WindowInteractionTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit builds a new instance for each test, so the folder and the shot count belong to one
    /// test alone.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;
    /// <summary>
    /// Runs on across Shoot calls, so the number in the failure message can be higher than the
    /// tries of the last call.
    /// </summary>
    private int shots;

    [SkippableFact]
    public void Clicking_the_button_counts_the_click_and_turns_it_green()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using ProgramRun run = StartDev(out string png);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);

        Screenshot before = Shoot(xdo, window, run, png);
        Vector2 button = before.Letterbox.DesignToWindow(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0));
        Assert.True(Screenshot.Near(before.At(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0)), RenderTestApp.ButtonIdle));

        // A click on the canvas beside the button changes nothing.
        xdo.Click(window, (int)button.X, (int)button.Y - 120);
        // Taken before the real click, so a miss that wrongly counted shows up here and cannot
        // pass for the hit.
        Screenshot missed = Shoot(xdo, window, run, png);
        Assert.True(Screenshot.Near(missed.At(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0)), RenderTestApp.ButtonIdle));

        xdo.Click(window, (int)button.X, (int)button.Y);
        Screenshot after = Shoot(xdo, window, run, png);
        Assert.True(
            Screenshot.Near(after.At(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0)), RenderTestApp.ButtonClicked),
            $"button colour after the click: {after.At(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0))}");
    }

    [SkippableFact]
    public void A_click_whose_press_and_release_land_in_one_frame_still_counts()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using ProgramRun run = StartDev(out string png);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        Vector2 centre = RenderTestApp.ButtonRect.Center + new Vector2(-170, 0);

        Screenshot before = Shoot(xdo, window, run, png);
        Vector2 button = before.Letterbox.DesignToWindow(centre);
        xdo.QuickClick(window, (int)button.X, (int)button.Y);
        Screenshot after = Shoot(xdo, window, run, png);
        Assert.True(Screenshot.Near(after.At(centre), RenderTestApp.ButtonClicked), $"button colour after the tap: {after.At(centre)}");
    }

    [SkippableFact]
    public void F11_fills_the_screen_and_gives_the_window_back_and_a_resized_window_is_letterboxed()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using ProgramRun run = StartDev(out string png);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        xdo.MoveTo(window, 300, 300);

        // The X server takes a frame or two to resize the window; the picture follows the size drawn at.
        xdo.Key("F11");
        // Waits for any width but 1280 and leaves the exact size to the assertion below, which
        // then reports the wrong numbers. This needs a virtual screen that is not 1280 wide, or no
        // picture would ever be accepted.
        Screenshot full = Shoot(xdo, window, run, png, s => s.Width != 1280);
        Assert.Equal((VirtualDisplay.ScreenWidth, VirtualDisplay.ScreenHeight), (full.Width, full.Height));
        Assert.True(Screenshot.Near(full.At(RenderTestApp.Swatches[0].Rect.Center), Color.Red));

        xdo.MoveTo(window, 300, 300);
        xdo.Key("F11");
        Screenshot back = Shoot(xdo, window, run, png, s => s.Width != VirtualDisplay.ScreenWidth);
        Assert.Equal((1280, 720), (back.Width, back.Height));

        // A square window: the 16:9 canvas fills the width, black bars above and below.
        xdo.Resize(window, 900, 900);
        xdo.MoveTo(window, 450, 450);
        Screenshot square = Shoot(xdo, window, run, png, s => s.Width == 900 && s.Height == 900);
        // A 16:9 canvas 900 wide is about 506 high, which leaves bars of about 197. Their middles
        // are sampled near y = 98 and y = 802.
        float bar = square.Letterbox.Offset.Y;
        Assert.True(bar > 100, $"bar height {bar}");
        Assert.True(Screenshot.Near(square.Pixel(450, (int)(bar / 2)), Color.Black, 2), "top bar");
        Assert.True(Screenshot.Near(square.Pixel(450, 900 - (int)(bar / 2)), Color.Black, 2), "bottom bar");
        Assert.True(Screenshot.Near(square.At(new Vector2(0, 100)), RenderTestApp.Background, 4), "canvas");
        Assert.True(Screenshot.Near(square.At(RenderTestApp.Swatches[2].Rect.Center), Color.Blue));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private ProgramRun StartDev(out string png)
    {
        png = Path.Combine(folder, "f12.png");

        // A frame limit so that a test that goes wrong cannot leave the program running for long.
        return ProgramRun.Start(["--scene", "rendertest", "--dev", "--screenshot", png, "--frames", "3600"], display.Environment);
    }

    /// <summary>Presses F12 and waits for the picture (optionally until it satisfies <paramref name="ready"/>, as after a resize).</summary>
    private Screenshot Shoot(Xdo xdo, string window, ProgramRun run, string png, Func<Screenshot, bool>? ready = null)
    {
        // Each try has the full Patience for its own picture, so the limit is 20 tries and not 30
        // seconds in total.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            // The path is the same for each shot, so an old picture left in place could be taken
            // for the new one. Deleting a file that does not exist yet is no error.
            File.Delete(png);
            xdo.Key("F12");
            Screenshot shot = Screenshot.WaitFor(png, Patience, run);
            shots++;
            if (ready == null || ready(shot))
            {
                return shot;
            }

            Thread.Sleep(100);
        }

        throw new InvalidOperationException($"No suitable screenshot after {shots} tries.\n{run}");
    }
}
