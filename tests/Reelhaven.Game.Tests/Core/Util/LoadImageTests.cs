/*
 * Runs a real download against a local HTTP server to check how Tools.LoadImage turns the reply
 * into a sprite or a logged error. The constructor captures the log and creates a component to own
 * the routine. Each test starts the routine there, then StepUntil alternates host frames with
 * short sleeps until a result shows.
 */
using Reelhaven.Platform;
using SkiaSharp;

using Reelhaven.Game.Tests.Core.Network;

namespace Reelhaven.Game.Tests.Core.Util;

public sealed class LoadImageTests : IDisposable
{
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly RecordingLogSink log = new();
    private readonly RoutineOwner owner;

    public LoadImageTests()
    {
        Log.Capture(log);
        owner = new GameObject("Picture").AddComponent<RoutineOwner>();
        host.Step(1f / 60f);
    }

    public void Dispose() => Log.EndCapture(log);

    [Fact]
    public void A_downloaded_picture_becomes_a_whole_centred_sprite()
    {
        using var server = LocalHttpServer.Answering(string.Empty, Png(3, 2, new SKColor(200, 10, 20, 255)), "image/png");
        Sprite? sprite = null;

        owner.StartRoutine(Tools.LoadImage(server.Url, s => sprite = s));
        // An error also ends the wait, so a failed download reaches the assertion below at once
        // instead of using up all 10,000 frames.
        Assert.True(StepUntil(() => sprite != null || log.Errors.Any()));

        Assert.NotNull(sprite);
        Assert.Equal(3, sprite.Width);
        Assert.Equal(2, sprite.Height);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        // PNG is lossless, so the first pixel must come back exactly as the red, green, blue and
        // alpha bytes encoded above.
        Assert.Equal(new byte[] { 200, 10, 20, 255 }, sprite.Texture.Pixels[..4]);
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_logged_and_changes_nothing()
    {
        using var server = LocalHttpServer.Answering(string.Empty, "<html>no</html>"u8.ToArray(), "text/html");
        bool applied = false;

        owner.StartRoutine(Tools.LoadImage(server.Url, _ => applied = true));
        // The callback must stay silent here, so the logged error is the only sign that the
        // routine has dealt with the reply.
        Assert.True(StepUntil(() => log.Errors.Any()));

        Assert.False(applied);
        Assert.Contains(log.Errors, e => e.Contains("is not a picture"));
    }

    // The answer arrives on another thread in real time: give it up to ten seconds, a frame per millisecond.
    private bool StepUntil(Func<bool> condition)
    {
        for (int i = 0; i < 10_000 && !condition(); i++)
        {
            host.Step(1f / 60f);
            Thread.Sleep(1);
        }

        return condition();
    }

    private static byte[] Png(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private sealed class RoutineOwner : Behaviour;
}
