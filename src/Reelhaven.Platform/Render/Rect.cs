/*
 * Stores a corner and a size, and works out far edges and centre on demand.
 */
namespace Reelhaven.Platform;

/// <summary>An axis-aligned rectangle: X and Y are the minimum corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public System.Numerics.Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    /// <summary>
    /// Edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public static Rect FromCenter(System.Numerics.Vector2 center, System.Numerics.Vector2 size) =>
        new(center.X - (size.X / 2f), center.Y - (size.Y / 2f), size.X, size.Y);
}
