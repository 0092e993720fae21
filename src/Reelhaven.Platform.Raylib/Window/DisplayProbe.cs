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
    public static bool HasDisplay(Func<string, string?>? environment = null, Func<bool>? connectX = null) =>
        Probe(environment, connectX ?? (() => CanConnectToX(keep: false)));

    /// <summary>
    /// Like <see cref="HasDisplay"/>, but holds the X connection open until <paramref name="connection"/>
    /// is disposed. An X server started without -noreset (as xvfb-run starts it) resets when its
    /// last client leaves, and a window opened during that reset fails: the runner keeps this
    /// connection until its window is up.
    /// </summary>
    public static bool HasDisplay(out IDisposable? connection)
    {
        XConnection? held = null;
        bool found = Probe(null, () =>
        {
            held = XConnection.Open();
            return held != null;
        });
        connection = held;
        return found;
    }

    private static bool Probe(Func<string, string?>? environment, Func<bool> connectX)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(environment("DISPLAY")))
        {
            return connectX();
        }

        return !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }

    private static bool CanConnectToX(bool keep)
    {
        XConnection? c = XConnection.Open();
        if (!keep)
        {
            c?.Dispose();
        }

        return c != null;
    }

    private sealed class XConnection : IDisposable
    {
        private IntPtr display;

        private XConnection(IntPtr display) => this.display = display;

        public static XConnection? Open()
        {
            try
            {
                IntPtr d = XOpenDisplay(IntPtr.Zero);
                return d == IntPtr.Zero ? null : new XConnection(d);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return null; // no X client library: no X window either
            }
        }

        public void Dispose()
        {
            if (display != IntPtr.Zero)
            {
                XCloseDisplay(display);
                display = IntPtr.Zero;
            }
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
