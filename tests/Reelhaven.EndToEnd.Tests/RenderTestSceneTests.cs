using System.Numerics;
using Reelhaven.App.Showcase;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>The window backend alone: the render test scene drawn in a real window and saved by <c>--screenshot</c>.</summary>
[Collection(VirtualDisplayCollection.Name)]
public sealed class RenderTestSceneTests(VirtualDisplay display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-e2e-").FullName;

    [SkippableFact]
    public void Screenshot_after_frames_shows_the_scene_where_it_belongs()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string png = Path.Combine(folder, "shot.png");

        using ProgramRun run = ProgramRun.Start(["--scene", "rendertest", "--screenshot", png, "--after-frames", "20"], display.Environment);

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end after its screenshot\n" + run);
        Assert.True(run.ExitCode == 0, run.ToString());
        Screenshot shot = Screenshot.Load(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // Flat colours where the scene puts them (design space, mapped through the letterbox).
        foreach ((Rect rect, Color color) in RenderTestApp.Swatches[..4])
        {
            Assert.True(Screenshot.Near(shot.At(rect.Center), color), $"{color} expected at {rect.Center}, found {shot.At(rect.Center)}");
        }

        // Half-transparent white over the background: blended, not opaque and not missing.
        Color blended = Color.Lerp(RenderTestApp.Background, Color.White, 0.5f);
        Assert.True(Screenshot.Near(shot.At(RenderTestApp.Swatches[4].Rect.Center), blended, 12));

        Assert.True(Screenshot.Near(shot.At(new Vector2(0, 100)), RenderTestApp.Background, 4), "canvas background");
        Assert.True(Screenshot.Near(shot.At(RenderTestApp.ButtonRect.Center + new Vector2(-170, 0)), RenderTestApp.ButtonIdle));

        // The nested clips: yellow only inside the outer clip, magenta only where both overlap.
        Assert.True(Screenshot.Near(shot.At(new Vector2(400, -150)), Color.Yellow));
        Assert.True(Screenshot.Near(shot.At(new Vector2(600, -50)), Color.FromHex(0xFF00FF)));
        Assert.True(Screenshot.Near(shot.At(new Vector2(250, -150)), RenderTestApp.Background, 4), "left of the outer clip");
        Assert.True(Screenshot.Near(shot.At(new Vector2(750, -50)), RenderTestApp.Background, 4), "right of the outer clip");

        // Text was drawn: the 120 px line has plenty of its pale yellow pixels.
        int textPixels = shot.Count(new Rect(-900, -270, 600, 150), Color.FromHex(0xFFE9A0), 30);
        Assert.True(textPixels > 2000, $"only {textPixels} text pixels in the big line");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
