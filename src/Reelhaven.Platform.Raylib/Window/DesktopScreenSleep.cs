using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Screen sleep on the desktop: while the game wants the screen awake (auto spin running, credits
/// moving), the X server's screen saver timer is reset every few seconds; otherwise the desktop's
/// own settings rule. Without an X display it only remembers the wish.
/// </summary>
public sealed partial class DesktopScreenSleep : IScreenSleep, IDisposable
{
    private const float ResetEvery = 20f;

    private readonly GameHost host;
    private IntPtr display;
    private bool opened;
    private float sinceReset = ResetEvery;

    public DesktopScreenSleep(GameHost host)
    {
        this.host = host;
        host.AddPhaseHook(FramePhase.FrameEnd, Tick);
    }

    public bool KeepAwake { get; set; }

    public void Dispose()
    {
        host.RemovePhaseHook(FramePhase.FrameEnd, Tick);
        if (display != IntPtr.Zero)
        {
            XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private void Tick()
    {
        if (!KeepAwake)
        {
            sinceReset = ResetEvery;
            return;
        }

        sinceReset += host.Clock.UnscaledDeltaTime;
        if (sinceReset < ResetEvery)
        {
            return;
        }

        sinceReset = 0f;
        if (!opened)
        {
            opened = true;
            try
            {
                display = XOpenDisplay(IntPtr.Zero);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                display = IntPtr.Zero;
            }

            if (display == IntPtr.Zero)
            {
                Log.Info("screen sleep: no X display to keep awake; the desktop's own settings apply");
            }
        }

        if (display != IntPtr.Zero)
        {
            XResetScreenSaver(display);
            XFlush(display);
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);
}
