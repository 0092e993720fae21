using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>Whether this process can open a window at all, asked before raylib tries (raylib crashes on a display it cannot open).</summary>
public static partial class DisplayProbe
{
    /// <summary>The one line a player sees when there is no screen to draw on.</summary>
    public const string NoDisplayMessage =
        "No display found. Run it under a virtual display: xvfb-run -a reelhaven";

    /// <summary>
    /// On Linux a window needs an X server or a Wayland compositor, named by DISPLAY or
    /// WAYLAND_DISPLAY; a named X server must also accept us. Elsewhere there is always a desktop.
    /// </summary>
    public static bool HasDisplay(Func<string, string?>? environment = null, Func<bool>? connectX = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        environment ??= Environment.GetEnvironmentVariable;
        connectX ??= CanConnectToX;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")))
        {
            return connectX();
        }

        return !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    private static bool CanConnectToX()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false; // no X client library: no X window either
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
