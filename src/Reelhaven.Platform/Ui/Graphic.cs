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
