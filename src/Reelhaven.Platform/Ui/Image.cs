using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A sprite (or a plain coloured rectangle when it has none) drawn into the object's rectangle:
/// whole, nine-sliced, or partly by <see cref="FillAmount"/> for bars and cool-down dials.
/// </summary>
public sealed class Image : Graphic, IFillTarget
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>A sliced image without its middle: a frame.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Top;

    /// <summary>Radial fills only: which way the sweep turns from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0..1, used when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// A plain veil (a white sprite or none, tinted black) over the whole canvas, such as the dark
    /// layer behind a celebration: it is drawn as a <see cref="DrawList.DimBelow"/>, which darkens
    /// what lies below exactly as blending it would, without filling a screen of pixels. Where it
    /// does not cover the canvas, is not black, or sits inside a clip, it is drawn as a picture.
    /// </summary>
    public bool DimsBelow { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels (one pixel, one design unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            RectTransform.Size = new Vector2(Sprite.Width, Sprite.Height);
        }
    }

    protected internal override void Draw(DrawList list, float alpha, IFontMetrics fonts)
    {
        Color color = DrawColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        Matrix4x4 m = RectTransform.ToDesign;
        Rect rect = RectTransform.LocalRect;
        if (DimsBelow && color.R <= 0f && color.G <= 0f && color.B <= 0f && CoversCanvas(m, rect) && list.DimBelow(color.A))
        {
            return;
        }

        Texture2D texture = Sprite?.Texture ?? Texture2D.White;
        Rect uv = SpriteUv(Sprite);

        if (Type == ImageType.Sliced && Sprite is not null && !Sprite.Border.IsZero)
        {
            Span<Rect> pos = stackalloc Rect[NineSlice.MaxPieces];
            Span<Rect> uvs = stackalloc Rect[NineSlice.MaxPieces];
            int n = NineSlice.Build(rect, Sprite, pos, uvs, FillCenter);
            for (int i = 0; i < n; i++)
            {
                AddQuad(list, texture, m, pos[i], uvs[i], color);
            }

            return;
        }

        if (PreserveAspect && Sprite is not null)
        {
            rect = FitAspect(rect, Sprite.Width / Sprite.Height);
        }

        if (Type != ImageType.Filled || fillAmount >= 1f)
        {
            if (Sprite is null)
            {
                AddQuad(list, texture, m, rect, uv, color);
            }
            else
            {
                // A backdrop that hides the whole canvas: what was drawn before it is not drawn at all.
                if (color.A >= 1f && Sprite.IsOpaque && CoversCanvas(m, rect))
                {
                    list.MarkCover();
                }

                AddSprite(list, Sprite, m, rect, uv, color);
            }

            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            DrawRadial(list, texture, m, rect, uv, color);
            return;
        }

        Rect part = FillGeometry.Linear(fillAmount, FillMethod, FillOrigin);
        if (part.Width > 0f && part.Height > 0f)
        {
            AddQuad(list, texture, m, Sub(rect, part, flipV: false), Sub(uv, part, flipV: true), color);
        }
    }

    private void DrawRadial(DrawList list, Texture2D texture, in Matrix4x4 m, Rect rect, Rect uv, Color color)
    {
        Span<Vector2> tris = stackalloc Vector2[FillGeometry.MaxRadialVertices];
        int n = FillGeometry.Radial360(fillAmount, FillOrigin, FillClockwise, tris);
        if (n == 0)
        {
            return;
        }

        Span<DrawVertex> v = list.BeginTriangles(texture, n);
        for (int i = 0; i < n; i++)
        {
            Vector2 p = tris[i];
            Vector2 local = new(rect.X + (p.X * rect.Width), rect.Y + (p.Y * rect.Height));
            Vector2 tex = new(uv.X + (p.X * uv.Width), uv.YMax - (p.Y * uv.Height));
            v[i] = new DrawVertex(Vector2.Transform(local, m), tex, color);
        }
    }

    /// <summary>Whether the rectangle, upright after <paramref name="m"/>, covers the whole design canvas.</summary>
    internal static bool CoversCanvas(in Matrix4x4 m, Rect local)
    {
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f)
        {
            return false;
        }

        Vector2 a = Vector2.Transform(new Vector2(local.X, local.Y), m);
        Vector2 b = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        float halfW = Letterbox.DesignWidth / 2f, halfH = Letterbox.DesignHeight / 2f;
        return MathF.Min(a.X, b.X) <= -halfW && MathF.Max(a.X, b.X) >= halfW
            && MathF.Min(a.Y, b.Y) <= -halfH && MathF.Max(a.Y, b.Y) >= halfH;
    }

    /// <summary>The sprite's region as texture coordinates (v down), the whole texture without a sprite.</summary>
    internal static Rect SpriteUv(Sprite? sprite)
    {
        if (sprite is null)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Rect r = sprite.Region;
        return new Rect(r.X / tw, r.Y / th, r.Width / tw, r.Height / th);
    }

    /// <summary>The largest rectangle of <paramref name="aspect"/> (width / height) centred in <paramref name="rect"/>.</summary>
    internal static Rect FitAspect(Rect rect, float aspect)
    {
        if (aspect <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        if (rect.Width / rect.Height > aspect)
        {
            float w = rect.Height * aspect;
            return new Rect(rect.X + ((rect.Width - w) / 2f), rect.Y, w, rect.Height);
        }

        float h = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + ((rect.Height - h) / 2f), rect.Width, h);
    }

    /// <summary>Part of a rectangle given in 0..1 (y up); texture rectangles run y down.</summary>
    private static Rect Sub(Rect r, Rect part, bool flipV)
    {
        float y = flipV ? r.Y + ((1f - part.YMax) * r.Height) : r.Y + (part.Y * r.Height);
        return new Rect(r.X + (part.X * r.Width), y, part.Width * r.Width, part.Height * r.Height);
    }
}
