/*
 * Builds colours, paints, gradients and paths, and layers them into finished looks on a canvas the
 * caller supplies. Glossy, Metal and LabelPath all paint from back to front: shadow, outline,
 * fill, then Bevel, with Glossy adding Gloss last, so reordering the steps would hide some of
 * them. No state is kept between calls, and the methods that change the canvas's clip or offset
 * restore it before returning. Paints, shaders and paths returned from here are new objects that
 * belong to the caller.
 */
using SkiaSharp;

namespace Reelhaven.Art;

/// <summary>
/// The shared brushwork of the game's procedural art: lit gradient fills, dark outlines,
/// bevels, glossy highlights, soft shadows and outlined labels. Every painter builds on it so
/// that symbols, buttons and plaques share one look.
/// </summary>
internal static class ArtKit
{
    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White, t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black, t);

    /// <summary>
    /// Moves each channel from a (t = 0) to b (t = 1) and drops the fraction: red 100 lightened by
    /// 0.5 is 100 + 77.5, stored as 177. Keep t within 0 to 1, or a channel may not fit its byte.
    /// Alpha is mixed too, so Lighten and Darken make a translucent colour more opaque.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));

    /// <summary>The colour with at least the given saturation and brightness: mixes of two theme
    /// colours can come out grey, and grey badges look dead on a slot reel.</summary>
    public static SKColor Vivid(SKColor c, float minSaturation = 0.6f, float minValue = 0.55f)
    {
        // Skia's saturation and brightness run from 0 to 100, hence the factor on the 0 to 1
        // parameters. Hue and alpha are kept; a pure grey has hue 0, so it comes out red.
        c.ToHsv(out float h, out float s, out float v);
        return SKColor.FromHsv(h, Math.Max(s, minSaturation * 100f), Math.Max(v, minValue * 100f), c.Alpha);
    }

    /// <summary>
    /// Replaces the colour's alpha rather than scaling it, and clamps out-of-range values; 0.5
    /// becomes 127.
    /// </summary>
    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>
    /// Skia centres a stroke on the path, so half the width falls on each side. Callers here that
    /// want a visible edge of a given width pass twice that width and cover or clip the other half.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    /// <summary>
    /// Without positions the colours are spread evenly; otherwise there must be one position for
    /// each colour. Clamp carries the end colours on past both points.
    /// </summary>
    public static SKShader Linear(SKPoint a, SKPoint b, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateLinearGradient(a, b, colors, pos, SKShaderTileMode.Clamp);

    public static SKShader Radial(SKPoint c, float r, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateRadialGradient(c, r, colors, pos, SKShaderTileMode.Clamp);

    public static SKShader Vertical(SKRect r, params SKColor[] colors) =>
        Linear(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), colors);

    /// <summary>A soft shadow of the shape, offset down-right, under what follows.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dx = 3, float dy = 6, float blur = 5, float alpha = 0.5f)
    {
        using var p = Fill(WithAlpha(SKColors.Black, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A soft coloured glow around the shape.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var p = Fill(color);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The signature casino look: shadow, dark outline, a radial fill lit from the upper left,
    /// a bevel (light top edge, dark bottom edge) and a glossy highlight over the top half.
    /// </summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor baseColor, float outline = 5f, SKColor? outlineColor = null,
        bool gloss = true, bool shadow = true, float glossAlpha = 0.75f, SKColor? lightColor = null, SKColor? darkColor = null)
    {
        // All proportions below come from the path's bounds, so the look scales with the shape.
        SKRect b = path.Bounds;
        if (shadow)
        {
            Shadow(c, path, 2, 5, 4, 0.45f);
        }

        if (outline > 0)
        {
            // The fill painted next covers the inner half of this stroke, so an outline of 5 shows
            // 5 pixels outside the path. Painters must leave that room, and some for the shadow,
            // inside their picture.
            using var o = Stroke(outlineColor ?? Darken(baseColor, 0.7f), outline * 2f);
            c.DrawPath(path, o);
        }

        using (var f = Fill(baseColor))
        {
            SKColor light = lightColor ?? Lighten(baseColor, 0.55f);
            SKColor dark = darkColor ?? Darken(baseColor, 0.5f);
            // On a 100 by 100 shape the light sits at (38, 30) with a radius of 85. The lower
            // right corner lies about 94 away, beyond the last stop, and so takes the full dark
            // colour.
            f.Shader = Radial(new SKPoint(b.Left + (b.Width * 0.38f), b.Top + (b.Height * 0.3f)), Math.Max(b.Width, b.Height) * 0.85f,
                [light, baseColor, dark], [0f, 0.45f, 1f]);
            c.DrawPath(path, f);
        }

        // The bevel is 6% of the shorter side but at least 3, so it still shows on small shapes.
        Bevel(c, path, Math.Max(3f, Math.Min(b.Width, b.Height) * 0.06f));
        if (gloss)
        {
            Gloss(c, path, glossAlpha);
        }
    }

    /// <summary>Light top edge and dark bottom edge inside the shape.</summary>
    public static void Bevel(SKCanvas c, SKPath path, float width, float strength = 1f)
    {
        SKRect b = path.Bounds;
        c.Save();
        // The clip cuts off the outer half of the doubled stroke, leaving an edge of the requested
        // width inside the shape.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var s = Stroke(SKColors.White, width * 2f);
        // White fades out by 35% of the height and black starts at 60%. The two clear stops
        // between let the colour change while nothing is visible, so the sides show no grey band.
        s.Shader = Linear(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [WithAlpha(SKColors.White, 0.75f * strength), WithAlpha(SKColors.White, 0f), WithAlpha(SKColors.Black, 0f), WithAlpha(SKColors.Black, 0.55f * strength)],
            [0f, 0.35f, 0.6f, 1f]);
        c.DrawPath(path, s);
        c.Restore();
    }

    /// <summary>A glassy highlight: an ellipse over the upper part fading downwards.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float alpha = 0.75f)
    {
        SKRect b = path.Bounds;
        // On a 100 by 100 shape the ellipse spans 8 to 92 across and 3 to 52 down. The clip below
        // keeps it from spilling out of shapes that do not fill their bounds, such as stars.
        var g = new SKRect(b.Left + (b.Width * 0.08f), b.Top + (b.Height * 0.03f), b.Right - (b.Width * 0.08f), b.Top + (b.Height * 0.52f));
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var p = Fill(SKColors.White);
        p.Shader = Linear(new SKPoint(g.MidX, g.Top), new SKPoint(g.MidX, g.Bottom),
            [WithAlpha(SKColors.White, alpha), WithAlpha(SKColors.White, alpha * 0.15f), WithAlpha(SKColors.White, 0f)], [0f, 0.7f, 1f]);
        c.DrawOval(g, p);
        c.Restore();
    }

    /// <summary>A metallic gold (or any metal) fill: banded vertical gradient with outline.</summary>
    public static void Metal(SKCanvas c, SKPath path, SKColor metal, float outline = 3f, bool shadow = true)
    {
        SKRect b = path.Bounds;
        if (shadow)
        {
            Shadow(c, path, 2, 4, 4, 0.5f);
        }

        if (outline > 0)
        {
            using var o = Stroke(Darken(metal, 0.75f), outline * 2f);
            c.DrawPath(path, o);
        }

        using var f = Fill(metal);
        // The drop from light to dark just above the middle, followed by a second bright band at
        // 80%, gives the look of polished metal; evenly spaced stops would soften it.
        f.Shader = Linear(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom),
            [Lighten(metal, 0.75f), Lighten(metal, 0.2f), Darken(metal, 0.35f), metal, Lighten(metal, 0.35f), Darken(metal, 0.45f)],
            [0f, 0.22f, 0.48f, 0.62f, 0.8f, 1f]);
        c.DrawPath(path, f);
        Bevel(c, path, Math.Max(2f, Math.Min(b.Width, b.Height) * 0.05f), 0.8f);
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    /// <summary>
    /// Outer and inner corners alternate, 180 / points degrees apart: five points give ten corners
    /// at 36 degree steps. Y grows downwards, so the default rotation of -90 puts the first tip at
    /// the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotation = -90f)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = (i % 2 == 0) ? outer : inner;
            float a = (rotation + (i * 180f / points)) * MathF.PI / 180f;
            var pt = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }

        p.Close();
        return p;
    }

    /// <summary>
    /// Corners lie on the circle of radius r, 360 / sides degrees apart, the first one at the top
    /// by default.
    /// </summary>
    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotation = -90f)
    {
        var p = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            float a = (rotation + (i * 360f / sides)) * MathF.PI / 180f;
            var pt = new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }

        p.Close();
        return p;
    }

    /// <summary>The outline of a text in the label face, centred on (cx, cy), shrunk to fit maxWidth.</summary>
    public static SKPath TextPath(string text, float cx, float cy, float size, float maxWidth, float maxHeight = float.MaxValue, SKTypeface? face = null)
    {
        using var font = new SKFont(face ?? ArtFonts.Bold, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        SKPath path = font.GetTextPath(text, new SKPoint(0, 0));
        SKRect b = path.Bounds;
        float scale = 1f;
        if (b.Width > maxWidth)
        {
            scale = maxWidth / b.Width;
        }

        // The height test uses the width-scaled size, and its result can only be smaller, so the
        // width still fits. A 300 by 80 text limited to 150 by 30 first gets 0.5 (40 high), then
        // 30 / 80 = 0.375. Text that already fits is never enlarged.
        if (b.Height * scale > maxHeight)
        {
            scale = maxHeight / b.Height;
        }

        // The order matters: the outline's centre moves to the origin, is scaled there, and only
        // then goes to (cx, cy). Centring uses the drawn outline, not the baseline, so letters
        // with descenders shift the text up.
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY);
        m = m.PostConcat(SKMatrix.CreateScale(scale, scale));
        m = m.PostConcat(SKMatrix.CreateTranslation(cx, cy));
        path.Transform(m);
        return path;
    }

    /// <summary>
    /// A label the way slot machines letter things: thick dark outline, vertical gradient fill
    /// (light top, rich bottom), a thin light inner edge and a soft shadow.
    /// </summary>
    public static void Label(SKCanvas c, string text, float cx, float cy, float size, float maxWidth, SKColor top, SKColor bottom,
        SKColor outline, float outlineWidth = 0f, float maxHeight = float.MaxValue, bool shadow = true)
    {
        using SKPath path = TextPath(text, cx, cy, size, maxWidth, maxHeight);
        // A width of zero or less picks 9% of the requested size, at least 2: size 40 gives 3.6.
        // It follows the size asked for, not the size after shrinking to fit.
        LabelPath(c, path, top, bottom, outline, outlineWidth <= 0 ? Math.Max(2f, size * 0.09f) : outlineWidth, shadow);
    }

    /// <summary>
    /// Takes any path, so shapes can be lettered like text; the path stays the caller's to dispose.
    /// </summary>
    public static void LabelPath(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth, bool shadow = true)
    {
        SKRect b = path.Bounds;
        if (shadow)
        {
            // The shadow is stroked as wide as the outline, so it shows around the outlined
            // letters and not just the bare glyphs.
            using var sp = Stroke(WithAlpha(SKColors.Black, 0.55f), outlineWidth * 2f);
            sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            c.Save();
            c.Translate(1.5f, outlineWidth * 0.9f);
            c.DrawPath(path, sp);
            c.Restore();
        }

        using (var o = Stroke(outline, outlineWidth * 2f))
        {
            c.DrawPath(path, o);
        }

        using (var f = Fill(top))
        {
            // The change from top to bottom colour is squeezed between 40% and 60% of the height,
            // which gives a marked horizon across the letters.
            f.Shader = Linear(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), [Lighten(top, 0.5f), top, bottom, Darken(bottom, 0.25f)], [0f, 0.4f, 0.6f, 1f]);
            c.DrawPath(path, f);
        }

        Bevel(c, path, Math.Max(1f, b.Height * 0.05f), 0.7f);
    }

    /// <summary>Rays from a centre, alternating light and clear wedges.</summary>
    public static void Rays(SKCanvas c, float cx, float cy, float radius, int count, SKColor color, float rotation = 0f)
    {
        using var p = Fill(color);
        // The colour fades to clear at the radius, which hides the straight outer edges of the
        // wedges.
        p.Shader = Radial(new SKPoint(cx, cy), radius, [color, WithAlpha(color, 0f)], [0f, 1f]);
        using var path = new SKPath();
        float step = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float a0 = (rotation + (i * step)) * MathF.PI / 180f;
            // Each wedge fills half its step: with 12 rays a step is 30 degrees, 15 filled and 15
            // clear.
            float a1 = (rotation + (i * step) + (step * 0.5f)) * MathF.PI / 180f;
            path.MoveTo(cx, cy);
            path.LineTo(cx + (radius * MathF.Cos(a0)), cy + (radius * MathF.Sin(a0)));
            path.LineTo(cx + (radius * MathF.Cos(a1)), cy + (radius * MathF.Sin(a1)));
            path.Close();
        }

        c.DrawPath(path, p);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var glow = Fill(color);
        // The glow ends at 0.6 of the radius, so the star's thin tips reach out beyond it.
        glow.Shader = Radial(new SKPoint(cx, cy), r * 0.6f, [color, WithAlpha(color, 0f)]);
        c.DrawCircle(cx, cy, r * 0.6f, glow);
        using SKPath star = Star(cx, cy, r, r * 0.16f, 4);
        using var p = Fill(color);
        c.DrawPath(star, p);
        using var core = Fill(SKColors.White);
        // At 0.12 of the radius the white core stays within the star's inner corners at 0.16,
        // leaving colour around it.
        c.DrawCircle(cx, cy, r * 0.12f, core);
    }
}
