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

    private static int Loop(DesktopOptions options, GameWindow window, DrawListRenderer renderer, IAudioDevice audio, IWindowApp app)
    {
        var overlay = new DrawList { ClearColor = Color.Clear };
        var fpsClock = Stopwatch.StartNew();
        int framesThisSecond = 0;
        double overdrawThisSecond = 0;
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        string fpsText = string.Empty;
        int frame = 0;
        var longFrames = new LongFrameLog();
        var background = new BackgroundRest(audio, options.FixedFrameTime);
        while (!window.CloseRequested && !app.ExitRequested)
        {
            longFrames.Begin();
            RaylibInput.Poll(app.Input);
            background.Follow(app.Input);
            if (GameWindow.FullscreenKeyPressed(app.Input))
            {
                window.ToggleFullscreen();
            }

            bool shotKey = options.Developer && app.Input.GetKeyDown(KeyCode.F12);
            float dt = options.FixedFrameTime || frame == 0 ? 1f / 60f : GameWindow.LastFrameTime;
            app.Step(dt);
            audio.Update(dt);
            frame++;
            longFrames.Stepped();

            GameWindow.BeginFrame();
            renderer.Draw(app.Frame, window.RenderWidth, window.RenderHeight);
            if (options.Developer)
            {
                framesThisSecond++;
                overdrawThisSecond += renderer.LastOverdraw;
                if (fpsClock.ElapsedMilliseconds >= 1000)
                {
                    double fps = framesThisSecond * 1000.0 / fpsClock.ElapsedMilliseconds;

                    // Overdraw changes from frame to frame as coins fly: the second's mean says more.
                    double overdraw = overdrawThisSecond / framesThisSecond;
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
                    Log.Info($"Frame rate {fps:0.0} fps at frame {frame}, {window.RenderWidth}x{window.RenderHeight}, overdraw {overdraw:0.00}, managed heap {heap} MB ({committed} MB committed), process {process} MB, CPU {cpuPerFrame:0.0} ms a frame");
                    framesThisSecond = 0;
                    overdrawThisSecond = 0;
                    fpsClock.Restart();
                }

                overlay.Clear();
                overlay.AddText(fpsText, new Vector2((-Letterbox.DesignWidth / 2f) + 8, (Letterbox.DesignHeight / 2f) - 6), 20, Color.Yellow);
                renderer.DrawOverlay(overlay);
            }

            bool due = options.ScreenshotAfterFrames > 0 && frame == options.ScreenshotAfterFrames;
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
