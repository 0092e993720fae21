using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Something an interface object shows: an <see cref="Image"/> or a <see cref="Text"/>. One per
/// object. It draws into its object's rectangle and, as a raycast target, takes the pointer.
/// </summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    private RectTransform? rect;

    /// <summary>The tint; fades and colour tweens drive it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic. Labels on buttons usually turn it off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second tint a button lays over the colour while pressed or disabled.</summary>
    public Color TransitionTint { get; set; } = Color.White;

    internal bool DrawFailed { get; set; }

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    protected internal override void Awake() => _ = RectTransform;

    /// <summary>Whether a design-space point hits this graphic (its rectangle, rotation included).</summary>
    public virtual bool Raycast(Vector2 design) => RectTransform.ContainsDesignPoint(design);

    /// <summary>
    /// Adds this graphic to the frame in design space (<see cref="RectTransform.ToDesign"/> maps its
    /// rectangle there); <paramref name="alpha"/> is the product of its canvas groups.
    /// </summary>
    protected internal abstract void Draw(DrawList list, float alpha, IFontMetrics fonts);

    /// <summary>The colour to draw with: the tint, the button's transition tint and the groups' alpha.</summary>
    protected Color DrawColor(float alpha)
    {
        Color c = Color * TransitionTint;
        return c with { A = c.A * alpha };
    }

    /// <summary>
    /// A whole sprite in the object's space: its outline where it has one (the rectangle less its
    /// transparent corners), else the quad. <paramref name="uv"/> is what the quad would show
    /// (flipped or not); the outline's corners land where the quad shows their texels.
    /// </summary>
    public static void AddSprite(DrawList list, Sprite sprite, in Matrix4x4 m, Rect local, Rect uv, Color color)
    {
        Vector2[]? hull = sprite.Hull;
        if (hull is { Length: < 3 })
        {
            return;
        }

        if (hull is null || uv.Width == 0f || uv.Height == 0f || !OutlinePays(sprite, hull.Length, m, local))
        {
            AddQuad(list, sprite.Texture, m, local, uv, color);
            return;
        }

        Rect region = Image.SpriteUv(sprite);
        Span<DrawVertex> v = list.BeginTriangles(sprite.Texture, (hull.Length - 2) * 3);
        DrawVertex first = Corner(hull[0], m, local, uv, region, color);
        DrawVertex last = Corner(hull[1], m, local, uv, region, color);
        for (int i = 2, k = 0; i < hull.Length; i++, k += 3)
        {
            DrawVertex next = Corner(hull[i], m, local, uv, region, color);
            v[k] = first;
            v[k + 1] = last;
            v[k + 2] = next;
            last = next;
        }
    }

    /// <summary>Whether drawing the outline leaves out enough pixels to pay for its extra triangles.</summary>
    private static bool OutlinePays(Sprite sprite, int corners, in Matrix4x4 m, Rect local)
    {
        Vector2 tl = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        Vector2 tr = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        Vector2 bl = Vector2.Transform(new Vector2(local.X, local.Y), m);
        Vector2 across = tr - tl, down = bl - tl;
        float area = MathF.Abs((across.X * down.Y) - (across.Y * down.X));
        return (1f - sprite.HullArea) * area >= SpriteHull.MinSavedPerTriangle * (corners - 4);
    }

    /// <summary>An outline corner (a fraction of the sprite's region, y down) as a vertex.</summary>
    private static DrawVertex Corner(Vector2 h, in Matrix4x4 m, Rect local, Rect uv, Rect region, Color color)
    {
        Vector2 tex = new(region.X + (h.X * region.Width), region.Y + (h.Y * region.Height));

        // Where along the quad that texel shows: the quad runs from uv's first corner to its far one.
        float s = (tex.X - uv.X) / uv.Width, t = (tex.Y - uv.Y) / uv.Height;
        Vector2 p = new(local.X + (s * local.Width), local.YMax - (t * local.Height));
        return new DrawVertex(Vector2.Transform(p, m), tex, color);
    }

    /// <summary>A quad of the object's space mapped into design space.</summary>
    public static void AddQuad(DrawList list, Texture2D texture, in Matrix4x4 m, Rect local, Rect uv, Color color)
    {
        Vector2 tl = Vector2.Transform(new Vector2(local.X, local.YMax), m);
        Vector2 tr = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        Vector2 br = Vector2.Transform(new Vector2(local.XMax, local.Y), m);
        Vector2 bl = Vector2.Transform(new Vector2(local.X, local.Y), m);
        list.AddQuad(texture, tl, tr, br, bl,
            new Vector2(uv.X, uv.Y), new Vector2(uv.XMax, uv.Y),
            new Vector2(uv.XMax, uv.YMax), new Vector2(uv.X, uv.YMax), color);
    }
}
