/*
 * Drives the gallery in a real window on the virtual display and checks the result by pixel
 * colour. Shoot is called before and after the input, and the test compares the lamp and the text
 * field between the two pictures. Design-space points pass through a 1280 by 720 Letterbox to
 * become window positions for the mouse.
 */
using System.Numerics;
using Reelhaven.App.Showcase;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The widget gallery in a real window: the engine's button and text field driven by real input.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class GalleryTests(VirtualDisplay display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit makes a new instance for each test, so the folder is not shared; Dispose removes it
    /// afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;

    [SkippableFact]
    public void The_gallery_button_counts_clicks_and_the_text_field_takes_typing()
    {
        // Without a usable virtual display the test is reported as skipped, not failed.
        Skip.If(display.SkipReason != null, display.SkipReason);
        string png = Path.Combine(folder, "gallery.png");
        using ProgramRun run = ProgramRun.Start(["--scene", "gallery", "--dev", "--screenshot", png, "--frames", "3600"], display.Environment);
        var xdo = new Xdo(display);
        string window = xdo.FindGameWindow(Patience, run);
        var box = new Letterbox(new Vector2(1280, 720));

        Screenshot before = Shoot(xdo, window, run, png, box);
        Assert.True(Screenshot.Near(before.At(GalleryLayout.Lamp), GalleryLayout.LampOff, 12), $"lamp before: {before.At(GalleryLayout.Lamp)}");
        Rect field = Rect.FromCenter(GalleryLayout.InputField, new Vector2(360, 50));
        // The baseline counts near-white pixels already in the field, so only the increase is
        // credited to typing.
        int brightBefore = before.Count(field, Color.White, 60);

        Vector2 button = box.DesignToWindow(GalleryLayout.ClickButton);
        xdo.Click(window, (int)button.X, (int)button.Y);
        Vector2 input = box.DesignToWindow(GalleryLayout.InputField);
        // The click puts the focus in the field; the letters typed next depend on it.
        xdo.Click(window, (int)input.X, (int)input.Y);
        xdo.Type("WWWW");
        Screenshot after = Shoot(xdo, window, run, png, box);

        Assert.True(Screenshot.Near(after.At(GalleryLayout.Lamp), GalleryLayout.LampOn, 24), $"lamp after the click: {after.At(GalleryLayout.Lamp)}\n{run}");

        // The typed letters are drawn in full white where only the dim placeholder was.
        int brightAfter = after.Count(field, Color.White, 60);
        Assert.True(brightAfter > brightBefore + 100, $"white pixels in the field: {brightBefore} before typing, {brightAfter} after");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static Screenshot Shoot(Xdo xdo, string window, ProgramRun run, string png, Letterbox box)
    {
        // Keys go to the window under the pointer: keep it on a quiet spot of the canvas.
        Vector2 quiet = box.DesignToWindow(new Vector2(200, -400));
        xdo.MoveTo(window, (int)quiet.X, (int)quiet.Y);
        // The old picture has to go before F12 is pressed, since WaitFor returns as soon as a file
        // exists and would hand back the previous one.
        File.Delete(png);
        xdo.Key("F12");
        return Screenshot.WaitFor(png, Patience, run);
    }
}
