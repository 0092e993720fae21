namespace Reelhaven.Platform.Raylib;

/// <summary>How the desktop runner runs: from the command line.</summary>
public sealed record DesktopOptions
{
    /// <summary>The window's icon as PNG files, smallest first (the window manager picks a size); none for the default.</summary>
    public IReadOnlyList<byte[]> IconPngs { get; init; } = [];

    /// <summary>End after this many frames (0: run until the window is closed).</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where screenshots go: after <see cref="ScreenshotAfterFrames"/>, and on F12 in developer mode.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Where developer-mode F12 saves when no <see cref="ScreenshotPath"/> is named: the data
    /// folder's screenshots folder. The window is opened from it, so raylib's own F12 picture
    /// lands there too, never in whatever folder the game was started from.
    /// </summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>Save the frame with this number (1 = the first) to <see cref="ScreenshotPath"/> and end.</summary>
    public int ScreenshotAfterFrames { get; init; }

    /// <summary>Step every frame by exactly 1/60 s, so a screenshot after N frames always shows the same moment.</summary>
    public bool FixedFrameTime { get; init; }

    /// <summary>Developer mode: frame-rate readout and F12 screenshots.</summary>
    public bool Developer { get; init; }

    public bool VSync { get; init; } = true;

    /// <summary>The window's size at start, in pixels.</summary>
    public int WindowWidth { get; init; } = GameWindow.StartWidth;

    public int WindowHeight { get; init; } = GameWindow.StartHeight;
}
