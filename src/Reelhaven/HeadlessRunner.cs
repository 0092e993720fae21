/*
 * Drives an app for a limited number of 1/60 s frames with silent audio and approximate font
 * metrics, stops early if the app asks to exit, then reports the last frame's size and returns
 * ExitOk.
 */
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App;

/// <summary>Steps an app with a fixed frame time and no window: the frames are built and counted, never drawn.</summary>
internal static class HeadlessRunner
{
    public const int DefaultFrames = 60;

    public static int Run(int frames, Func<WindowServices, IWindowApp> createApp, TextWriter output)
    {
        // Using declarations dispose in reverse order, so the app goes before the audio device it
        // was given.
        using var audio = new SilentAudioDevice();
        using IWindowApp app = createApp(new WindowServices(ApproximateFontMetrics.Instance, audio));
        int ran = 0;
        var longFrames = new LongFrameLog();
        while (ran < frames && !app.ExitRequested)
        {
            longFrames.Begin();
            app.Step(1f / 60f);
            audio.Update(1f / 60f);
            ran++;
            longFrames.Stepped();
            longFrames.End(ran, app);
        }

        output.WriteLine($"Ran {ran} frames headless; the last frame had {app.Frame.CommandCount} draw commands and {app.Frame.VertexCount} vertices.");
        return DesktopRunner.ExitOk;
    }
}
