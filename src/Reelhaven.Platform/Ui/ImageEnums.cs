namespace Reelhaven.Platform;

/// <summary>How an <see cref="Image"/> spreads its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    Sliced,

    /// <summary>Only a part shows, set by <see cref="Image.FillAmount"/> (progress bars, cool-downs).</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A pie sweep about the centre, a full turn at fill 1.</summary>
    Radial360,
}

/// <summary>
/// Where a fill starts. Horizontal fills use Left or Right (Bottom and Top read as Left),
/// vertical fills Bottom or Top (Left and Right read as Bottom), radial fills start at the
/// middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
