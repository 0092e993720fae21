using System.Numerics;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The game's one window: resizable, 1280x720 to start, 60 frames a second, and a
/// borderless full-screen mode (F11 or Alt+Enter) that covers the monitor and gives back
/// the window's old size and place when left. Real exclusive full screen is avoided: on
/// Linux it changes the video mode and misbehaves with several monitors.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "Reelhaven";

    private Vector2 savedPosition;
    private Vector2 savedSize;
    private bool open;

    private GameWindow()
    {
    }

    public bool IsFullscreen { get; private set; }

    public int RenderWidth => Raylib_cs.Raylib.GetRenderWidth();

    public int RenderHeight => Raylib_cs.Raylib.GetRenderHeight();

    public bool CloseRequested => Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>Opens the window, or returns null (and says why) when no window can be had.</summary>
    /// <param name="startFolder">
    /// A folder to open the window from (made owner-only when missing): raylib keeps the folder it
    /// was started in for the pictures its own F12 takes. The process's folder is put back after.
    /// </param>
    public static GameWindow? Open(bool vsync, IReadOnlyList<byte[]>? icons = null, string? startFolder = null, int width = StartWidth, int height = StartHeight)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib_cs.Raylib.SetConfigFlags(flags);
        InitWindowFrom(startFolder, width, height);
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib_cs.Raylib.SetWindowMinSize(320, 180);
        SetIcons(icons ?? []);
        Raylib_cs.Raylib.SetTargetFPS(60);

        // Escape belongs to the game (it closes forms); the window closes by its close button.
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install();
        return new GameWindow { open = true };
    }

    private static void InitWindowFrom(string? folder, int width, int height)
    {
        string? before = null;
        try
        {
            if (folder != null)
            {
                if (OperatingSystem.IsWindows())
                {
                    Directory.CreateDirectory(folder);
                }
                else
                {
                    Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                }

                before = Directory.GetCurrentDirectory();
                Directory.SetCurrentDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The screenshots folder " + folder + " cannot be used (" + e.Message + ")");
        }

        try
        {
            Raylib_cs.Raylib.InitWindow(width, height, Title);
        }
        finally
        {
            if (before != null)
            {
                Directory.SetCurrentDirectory(before);
            }
        }
    }

    // Every size goes to the window manager (_NET_WM_ICON on X11), which picks the one it shows.
    private static unsafe void SetIcons(IReadOnlyList<byte[]> pngs)
    {
        if (pngs.Count == 0)
        {
            return;
        }

        var images = new Raylib_cs.Image[pngs.Count];
        int loaded = 0;
        foreach (byte[] png in pngs)
        {
            Raylib_cs.Image image = Raylib_cs.Raylib.LoadImageFromMemory(".png", png);
            if (image.Width > 0)
            {
                // The window wants 32-bit RGBA whatever the PNG held.
                Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images[loaded++] = image;
            }
        }

        fixed (Raylib_cs.Image* first = images)
        {
            Raylib_cs.Raylib.SetWindowIcons(first, loaded);
        }

        for (int i = 0; i < loaded; i++)
        {
            Raylib_cs.Raylib.UnloadImage(images[i]);
        }
    }

    /// <summary>Frames per second the window waits for at the end of each frame; 0 runs flat out.</summary>
    public static void SetFrameCap(int framesPerSecond) => Raylib_cs.Raylib.SetTargetFPS(framesPerSecond);

    public static void BeginFrame() => Raylib_cs.Raylib.BeginDrawing();

    /// <summary>Shows the frame, waits out the frame cap and reads the next input events.</summary>
    public static void EndFrame() => Raylib_cs.Raylib.EndDrawing();

    /// <summary>
    /// Ends a frame that draws nothing: the window keeps showing the last picture presented, the
    /// input is read as the end of a drawn frame reads it, and the frame lasts until
    /// <paramref name="until"/> seconds of <paramref name="clock"/>, as the frame cap would.
    /// </summary>
    public static void KeepFrame(System.Diagnostics.Stopwatch clock, double until)
    {
        Raylib_cs.Raylib.PollInputEvents();
        double left = until - clock.Elapsed.TotalSeconds;
        if (left > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(left));
        }
    }

    /// <summary>Whether the window has the keyboard; a change draws the frame again.</summary>
    public static bool Focused => Raylib_cs.Raylib.IsWindowFocused();

    /// <summary>Real seconds the last frame took.</summary>
    public static float LastFrameTime => Raylib_cs.Raylib.GetFrameTime();

    /// <summary>F11 or Alt+Enter this frame.</summary>
    public static bool FullscreenKeyPressed(InputState input) =>
        input.GetKeyDown(KeyCode.F11)
        || (input.GetKeyDown(KeyCode.Enter) && input.Alt);

    public void ToggleFullscreen()
    {
        if (IsFullscreen)
        {
            LeaveFullscreen();
        }
        else
        {
            EnterFullscreen();
        }
    }

    public void Dispose()
    {
        if (open)
        {
            open = false;
            Raylib_cs.Raylib.CloseWindow();
        }
    }

    private void EnterFullscreen()
    {
        savedPosition = Raylib_cs.Raylib.GetWindowPosition();
        savedSize = new Vector2(Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight());
        int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
        Vector2 monitorPosition = Raylib_cs.Raylib.GetMonitorPosition(monitor);
        int width = Raylib_cs.Raylib.GetMonitorWidth(monitor);
        int height = Raylib_cs.Raylib.GetMonitorHeight(monitor);
        if (width <= 0 || height <= 0)
        {
            Log.Warning("The monitor reports no size; staying in a window.");
            return;
        }

        Raylib_cs.Raylib.SetWindowState(ConfigFlags.UndecoratedWindow);
        Raylib_cs.Raylib.SetWindowPosition((int)monitorPosition.X, (int)monitorPosition.Y);
        Raylib_cs.Raylib.SetWindowSize(width, height);
        IsFullscreen = true;
    }

    private void LeaveFullscreen()
    {
        Raylib_cs.Raylib.ClearWindowState(ConfigFlags.UndecoratedWindow);
        Raylib_cs.Raylib.SetWindowSize((int)savedSize.X, (int)savedSize.Y);
        Raylib_cs.Raylib.SetWindowPosition((int)savedPosition.X, (int)savedPosition.Y);
        IsFullscreen = false;
    }
}
