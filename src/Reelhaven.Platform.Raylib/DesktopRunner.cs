using System.Diagnostics;
using System.Numerics;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Runs an app in the game window: each frame polls input, steps the app, draws its frame,
/// then saves a screenshot when one is due. Owns the window, the font, the renderer and
/// the sound device, and closes them in order at the end.
/// </summary>
public static class DesktopRunner
{
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitNoDisplay = 2;

    /// <summary>Runs until the window closes, the app asks to end, or a frame limit is reached; returns the exit code.</summary>
    public static int Run(DesktopOptions options, Func<WindowServices, IWindowApp> createApp, TextWriter? errorOutput = null)
    {
        errorOutput ??= Console.Error;
        NativeHeap.Tune(); // before the GL library allocates anything
        if (!DisplayProbe.HasDisplay(out IDisposable? probe))
        {
            errorOutput.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitNoDisplay;
        }

        using GameWindow? window = GameWindow.Open(options.VSync, options.IconPngs, options.ScreenshotFolder, options.WindowWidth, options.WindowHeight);
        probe?.Dispose();
        if (window == null)
        {
            errorOutput.WriteLine(DisplayProbe.NoDisplayMessage);
            return ExitNoDisplay;
        }

        using GameFont font = GameFont.Load(SystemFontLocator.Find());
        Log.Info($"Text font: {font.Name}");
        using IAudioDevice audio = RaylibAudioDevice.Open();
        using var renderer = new DrawListRenderer(font);
        using IWindowApp app = createApp(new WindowServices(font, audio));
        return Loop(options, window, renderer, audio, app);
    }

    /// <summary>
    /// Frames in a row a window may keep showing its last picture before it draws again anyway,
    /// so a picture the window system lost (an uncovered window without a compositor) comes back
    /// within a second.
    /// </summary>
    public const int MaxKeptFrames = 60;

    private static int Loop(DesktopOptions options, GameWindow window, DrawListRenderer renderer, IAudioDevice audio, IWindowApp app)
    {
        var overlay = new DrawList { ClearColor = Color.Clear };
        var onScreen = new DrawListMemory();
        var overlayOnScreen = new DrawListMemory();
        var fpsClock = Stopwatch.StartNew();
        var frameClock = Stopwatch.StartNew();
        double frameStarted = 0;
        int framesThisSecond = 0;
        int drawnThisSecond = 0;
        int keptInARow = 0;
        int keptBelowBefore = 0;
        bool focused = true;
        double overdrawThisSecond = 0;
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        string fpsText = string.Empty;
        int frame = 0;
        var longFrames = new LongFrameLog();
        var background = new BackgroundRest(audio, options.FixedFrameTime);
        while (!window.CloseRequested && !app.ExitRequested)
        {
            // The time between frame starts, measured here because a kept frame never reaches
            // raylib's own frame timer.
            double now = frameClock.Elapsed.TotalSeconds;
            float lastFrame = (float)(now - frameStarted);
            frameStarted = now;
            longFrames.Begin();
            RaylibInput.Poll(app.Input);
            background.Follow(app.Input);
            if (GameWindow.FullscreenKeyPressed(app.Input))
            {
                window.ToggleFullscreen();
            }

            bool shotKey = options.Developer && app.Input.GetKeyDown(KeyCode.F12);
            float dt = options.FixedFrameTime || frame == 0 ? 1f / 60f : lastFrame;
            app.Step(dt);
            audio.Update(dt);
            frame++;
            longFrames.Stepped();

            if (options.Developer)
            {
                framesThisSecond++;
                if (fpsClock.ElapsedMilliseconds >= 1000)
                {
                    double fps = framesThisSecond * 1000.0 / fpsClock.ElapsedMilliseconds;

                    // Overdraw changes from frame to frame as coins fly: the second's mean over the frames drawn says more.
                    double overdraw = overdrawThisSecond / Math.Max(1, drawnThisSecond);
                    GCMemoryInfo gc = GC.GetGCMemoryInfo();
                    long heap = gc.HeapSizeBytes >> 20;
                    long committed = gc.TotalCommittedBytes >> 20;
                    long process = Environment.WorkingSet >> 20;
                    fpsText = $"{fps:0} fps  {renderer.LastTriangles} tris  {renderer.LastGlyphs} glyphs  overdraw {overdraw:0.0}  heap {heap} MB  process {process} MB";

                    // The log keeps the read-out too, so a run under Xvfb can be measured afterwards. The
                    // process's CPU time per frame (a software GL's threads included) is the cost of a
                    // frame that a busy machine does not change, where the frame rate drops with load.
                    TimeSpan cpuNow = Process.GetCurrentProcess().TotalProcessorTime;
                    double cpuPerFrame = (cpuNow - cpuBefore).TotalMilliseconds / Math.Max(1, framesThisSecond);
                    cpuBefore = cpuNow;
                    Log.Info($"Frame rate {fps:0.0} fps at frame {frame}, {window.RenderWidth}x{window.RenderHeight}, overdraw {overdraw:0.00}, managed heap {heap} MB ({committed} MB committed), process {process} MB, CPU {cpuPerFrame:0.0} ms a frame, drawn {drawnThisSecond} of {framesThisSecond}, {renderer.FramesFromKeptBelow - keptBelowBefore} over a kept picture");
                    keptBelowBefore = renderer.FramesFromKeptBelow;
                    framesThisSecond = 0;
                    drawnThisSecond = 0;
                    overdrawThisSecond = 0;
                    fpsClock.Restart();
                }

                overlay.Clear();
                overlay.AddText(fpsText, new Vector2((-Letterbox.DesignWidth / 2f) + 8, (Letterbox.DesignHeight / 2f) - 6), 20, Color.Yellow);
            }

            bool due = options.ScreenshotAfterFrames > 0 && frame == options.ScreenshotAfterFrames;
            int width = window.RenderWidth, height = window.RenderHeight;
            bool focusNow = GameWindow.Focused;
            bool mustDraw = due || shotKey || keptInARow >= MaxKeptFrames || focusNow != focused
                || !onScreen.Matches(app.Frame, width, height)
                || (options.Developer && !overlayOnScreen.Matches(overlay, width, height));
            focused = focusNow;
            if (!mustDraw)
            {
                // Nothing on screen would change: the window keeps showing its last picture.
                keptInARow++;
                renderer.FrameKept();
                GameWindow.KeepFrame(frameClock, frameStarted + (1.0 / 60.0));
                longFrames.End(frame, app);
                if (options.MaxFrames > 0 && frame >= options.MaxFrames)
                {
                    break;
                }

                continue;
            }

            keptInARow = 0;
            GameWindow.BeginFrame();
            renderer.Draw(app.Frame, width, height);
            onScreen.Remember(app.Frame, width, height);
            if (options.Developer)
            {
                drawnThisSecond++;
                overdrawThisSecond += renderer.LastOverdraw;
                renderer.DrawOverlay(overlay);
                overlayOnScreen.Remember(overlay, width, height);
            }

            if (due || shotKey)
            {
                bool saved = ScreenCapture.SavePng(options.ScreenshotPath ?? Path.Combine(options.ScreenshotFolder ?? ".", $"reelhaven-{frame}.png"));
                if (due)
                {
                    GameWindow.EndFrame();
                    return saved ? ExitOk : ExitFailure;
                }
            }

            GameWindow.EndFrame();
            longFrames.End(frame, app);
            if (options.MaxFrames > 0 && frame >= options.MaxFrames)
            {
                break;
            }
        }

        return ExitOk;
    }
}
