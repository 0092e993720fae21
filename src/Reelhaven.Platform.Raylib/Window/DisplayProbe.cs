namespace Reelhaven.Platform.Raylib;

/// <summary>Whether this process can open a window at all, asked before raylib tries.</summary>
public static class DisplayProbe
{
    /// <summary>The one line a player sees when there is no screen to draw on.</summary>
    public const string NoDisplayMessage =
        "No display found. Run it under a virtual display: xvfb-run -a reelhaven";

    /// <summary>
    /// On Linux a window needs an X server or a Wayland compositor, named by DISPLAY or
    /// WAYLAND_DISPLAY; elsewhere there is always a desktop.
    /// </summary>
    public static bool HasDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        environment ??= Environment.GetEnvironmentVariable;
        return !string.IsNullOrWhiteSpace(environment("DISPLAY")) || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
    }
}
