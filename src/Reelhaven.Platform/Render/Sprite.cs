namespace Reelhaven.Platform;

/// <summary>
/// A region of a texture with a pivot, the unit every image and sprite renderer draws.
/// <see cref="Region"/> is in texture pixels (Y down, from the top-left); <see cref="Pivot"/> is
/// normalised (0.5, 0.5 = centre); <see cref="Border"/> (left, bottom, right, top in pixels) makes
/// the sprite nine-sliced when an image is set to sliced drawing.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect region, System.Numerics.Vector2? pivot = null, Border border = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public Rect Region { get; }

    public System.Numerics.Vector2 Pivot { get; }

    public Border Border { get; }

    private System.Numerics.Vector2[]? hull;
    private float hullArea = 1f;
    private int hullVersion = -1;

    /// <summary>
    /// The outline to draw the whole sprite with instead of its rectangle (see <see cref="SpriteHull"/>):
    /// null when the rectangle is as good, empty when nothing of it shows. Looked at once, and
    /// again when the texture's pixels change. A texture that let go of its pixels is not made to
    /// read them back for this (that would be a whole atlas on the frame that draws): until it
    /// holds them again the sprite draws as its rectangle, which shows the same.
    /// </summary>
    internal System.Numerics.Vector2[]? Hull
    {
        get
        {
            if (hullVersion != Texture.Version && Texture.HasPixels)
            {
                hull = SpriteHull.Compute(Texture, Region);
                hullArea = hull is null ? 1f : SpriteHull.Area(hull);
                opaque = SpriteHull.IsOpaque(Texture, Region);
                hullVersion = Texture.Version;
            }

            return hullVersion == Texture.Version ? hull : null;
        }
    }

    /// <summary>
    /// Every texel of the region is fully opaque, so the sprite drawn untinted in alpha hides all
    /// below it. Known once the outline is (false until then, which only costs drawing what lies below).
    /// </summary>
    internal bool IsOpaque => Hull is null && hullVersion == Texture.Version && opaque;

    private bool opaque;

    /// <summary>The share of the rectangle <see cref="Hull"/> covers (1 without one).</summary>
    internal float HullArea => Hull is null ? 1f : hullArea;

    /// <summary>
    /// Works out the outline now, where the sprite is made (on a worker, while its atlas still
    /// holds its pixels), so the frame that first draws it need not.
    /// </summary>
    public void ComputeOutline() => _ = Hull;

    public float Width => Region.Width;

    public float Height => Region.Height;

    /// <summary>A sprite covering a whole texture with a centred pivot.</summary>
    public static Sprite Whole(Texture2D texture, string? name = null) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height));
}

/// <summary>Nine-slice insets in pixels.</summary>
public readonly record struct Border(float Left, float Bottom, float Right, float Top)
{
    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
