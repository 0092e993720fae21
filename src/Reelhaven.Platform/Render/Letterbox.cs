using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// How the 1920x1080 design canvas sits in a window: scaled uniformly to the largest size that
/// fits, centred, with bars on the two sides that are left over. Design space has its origin at
/// the centre of the canvas and y up; window space has its origin at the top-left and y down.
/// The renderer maps vertices and clip rectangles with it and hit testing maps the pointer back.
/// </summary>
public readonly struct Letterbox
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;

    public static readonly Vector2 DesignSize = new(DesignWidth, DesignHeight);

    /// <summary>The whole canvas in design space.</summary>
    public static readonly Rect DesignRect = new(-DesignWidth / 2f, -DesignHeight / 2f, DesignWidth, DesignHeight);

    public Letterbox(Vector2 windowSize)
    {
        // A minimised window reports 0x0; keep the maths finite so hit tests never see NaN.
        float w = MathF.Max(windowSize.X, 1f);
        float h = MathF.Max(windowSize.Y, 1f);
        WindowSize = new Vector2(w, h);
        Scale = MathF.Min(w / DesignWidth, h / DesignHeight);
        ContentSize = DesignSize * Scale;
        Offset = (WindowSize - ContentSize) / 2f;
    }

    public Vector2 WindowSize { get; }

    /// <summary>Window pixels per design unit.</summary>
    public float Scale { get; }

    /// <summary>Size of the canvas in window pixels.</summary>
    public Vector2 ContentSize { get; }

    /// <summary>Top-left corner of the canvas in window pixels (the width of the left bar, the height of the top bar).</summary>
    public Vector2 Offset { get; }

    /// <summary>The canvas in window pixels: X, Y is the top-left corner.</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, ContentSize.X, ContentSize.Y);

    public Vector2 DesignToWindow(Vector2 design) => new(
        Offset.X + ((design.X + (DesignWidth / 2f)) * Scale),
        Offset.Y + (((DesignHeight / 2f) - design.Y) * Scale));

    public Vector2 WindowToDesign(Vector2 window) => new(
        ((window.X - Offset.X) / Scale) - (DesignWidth / 2f),
        (DesignHeight / 2f) - ((window.Y - Offset.Y) / Scale));

    /// <summary>A design-space rectangle (X, Y the bottom-left corner) as window pixels (X, Y the top-left corner).</summary>
    public Rect DesignToWindow(Rect design)
    {
        Vector2 topLeft = DesignToWindow(new Vector2(design.X, design.YMax));
        return new Rect(topLeft.X, topLeft.Y, design.Width * Scale, design.Height * Scale);
    }

    /// <summary>Whether a window pixel lies on the canvas rather than on a bar.</summary>
    public bool IsOnCanvas(Vector2 window) => Viewport.Contains(window);
}
