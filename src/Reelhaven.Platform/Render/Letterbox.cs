using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// How the 1920x1080 design space sits in a window of any size: one uniform scale, centred,
/// with bars on the two sides that do not fit. Design space has its origin at the centre and
/// y up; window pixels have their origin at the top-left and y down.
/// </summary>
public readonly record struct Letterbox(Vector2 WindowSize, float Scale, Vector2 Offset)
{
    public const float DesignWidth = 1920f;

    public const float DesignHeight = 1080f;

    public static Vector2 DesignSize => new(DesignWidth, DesignHeight);

    /// <summary>The largest uniform scale that shows the whole design space in the window.</summary>
    public static Letterbox For(Vector2 windowSize)
    {
        // A minimised window reports 0x0; keep the maths finite and let nothing be hit.
        float w = MathF.Max(windowSize.X, 1f), h = MathF.Max(windowSize.Y, 1f);
        float scale = MathF.Min(w / DesignWidth, h / DesignHeight);
        Vector2 offset = new((w - (DesignWidth * scale)) / 2f, (h - (DesignHeight * scale)) / 2f);
        return new Letterbox(new Vector2(w, h), scale, offset);
    }

    /// <summary>Window pixels covered by the design space (top-left origin, y down).</summary>
    public Rect Viewport => new(Offset.X, Offset.Y, DesignWidth * Scale, DesignHeight * Scale);

    public Vector2 WindowToDesign(Vector2 window) => new(
        ((window.X - (WindowSize.X / 2f)) / Scale),
        -((window.Y - (WindowSize.Y / 2f)) / Scale));

    public Vector2 DesignToWindow(Vector2 design) => new(
        (WindowSize.X / 2f) + (design.X * Scale),
        (WindowSize.Y / 2f) - (design.Y * Scale));

    /// <summary>Whether a window pixel falls on the design space rather than on a bar.</summary>
    public bool IsInside(Vector2 window) => Viewport.Contains(window);
}
