using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Gives an interface object a rectangle: <see cref="Size"/> in design units around the
/// object's position, placed by <see cref="Pivot"/> (0,0 = the position is the bottom-left
/// corner, 0.5,0.5 = the centre). The position itself is the transform's local position.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 Size { get; set; } = new(100f, 100f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public float Width
    {
        get => Size.X;
        set => Size = Size with { X = value };
    }

    public float Height
    {
        get => Size.Y;
        set => Size = Size with { Y = value };
    }

    /// <summary>The rectangle in the object's own space (before its transform).</summary>
    public Rect LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>The rectangle object of <paramref name="go"/>, added when it has none yet.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>Object space to design space, through every parent (canvases sit at the design origin).</summary>
    public Matrix4x4 ToDesign => Transform.LocalToWorld;

    /// <summary>Whether a design-space point falls inside the rectangle, rotation and scale included.</summary>
    public bool ContainsDesignPoint(Vector2 design)
    {
        if (!Matrix4x4.Invert(ToDesign, out Matrix4x4 inverse))
        {
            return false;
        }

        return LocalRect.Contains(Vector2.Transform(design, inverse));
    }

    /// <summary>The smallest design-space box holding the (maybe rotated) rectangle.</summary>
    public Rect DesignBounds()
    {
        Matrix4x4 m = ToDesign;
        Rect r = LocalRect;
        Vector2 a = Vector2.Transform(new Vector2(r.X, r.Y), m), b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        Vector2 c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m), d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Centre of the rectangle in design space: where a test taps the object.</summary>
    public Vector2 DesignCenter => Vector2.Transform(LocalRect.Center, ToDesign);
}
