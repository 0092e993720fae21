/*
 * Draws the fruit-machine pictures as vector paths in fixed 200x200 coordinates. SymbolPainter
 * picks a method for each paying symbol; Leaf also serves the strawberry emblem, Diamond the
 * diamond emblem, and Seven the royal set. The class keeps no state beyond two fixed colours.
 * Methods layer their shapes from back to front, so reordering calls changes what is hidden, and
 * whatever sits between Save and Restore tilts with the fruit.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>The classic fruit-machine icons, each with its own silhouette, drawn in a 200x200 cell.</summary>
internal static class FruitIcons
{
    private static readonly SKColor LeafGreen = new(0x3C, 0xB0, 0x2A);
    private static readonly SKColor StemBrown = new(0x6A, 0x4A, 0x1A);

    /// <summary>
    /// Draws a leaf whose base is at (x, y) and whose tip lies length units away. Angle 0 points
    /// right and positive angles turn clockwise, so -90 points up. A null color means the standard
    /// green.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float length, float angle, SKColor? color = null)
    {
        c.Save();
        // Translate must come before the rotation so the leaf turns about its own base and not
        // about the canvas origin.
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using var leaf = new SKPath();
        leaf.MoveTo(0, 0);
        // The control points are fractions of length, so the shape keeps its proportions. The
        // widest part is about 0.6 of the length, or 24 units for a 40-unit leaf.
        leaf.CubicTo(length * 0.3f, -length * 0.42f, length * 0.75f, -length * 0.38f, length, 0);
        leaf.CubicTo(length * 0.75f, length * 0.38f, length * 0.3f, length * 0.42f, 0, 0);
        leaf.Close();
        Glossy(c, leaf, color ?? LeafGreen, 3f, shadow: false, glossAlpha: 0.5f);
        using var vein = Stroke(WithAlpha(Darken(color ?? LeafGreen, 0.5f), 0.8f), 2f);
        c.DrawLine(length * 0.08f, 0, length * 0.85f, 0, vein);
        c.Restore();
    }

    public static void Cherry(SKCanvas c)
    {
        var red = new SKColor(0xE0, 0x10, 0x2A);
        using (var stem = Stroke(Darken(StemBrown, 0.4f), 10f))
        {
            using var s = new SKPath();
            // Both stems are in one path and end at (122, 34), where the leaf is attached
            // afterwards.
            s.MoveTo(62, 118);
            s.QuadTo(78, 60, 122, 34);
            s.MoveTo(132, 126);
            s.QuadTo(128, 70, 122, 34);
            c.DrawPath(s, stem);
            // The same path is stroked again, narrower and in green, which leaves a dark edge of
            // (10 - 6) / 2 = 2 units on each side.
            stem.StrokeWidth = 6f;
            stem.Color = new SKColor(0x5A, 0x8A, 0x1E);
            c.DrawPath(s, stem);
        }

        Leaf(c, 122, 34, 62, -20);
        using SKPath left = Circle(60, 140, 40);
        using SKPath right = Circle(136, 146, 40);
        // The cherries come after the stems to cover their lower ends, which start inside the
        // circles.
        Glossy(c, left, red, 4f);
        Glossy(c, right, red, 4f);
    }

    public static void Lemon(SKCanvas c)
    {
        var yellow = new SKColor(0xFF, 0xD8, 0x1A);
        c.Save();
        c.RotateDegrees(-24, 100, 104);
        using var p = new SKPath();
        p.MoveTo(14, 104);
        p.CubicTo(22, 92, 30, 88, 36, 84);
        p.CubicTo(60, 40, 140, 40, 164, 84);
        p.CubicTo(170, 88, 178, 92, 186, 104);
        p.CubicTo(178, 116, 170, 120, 164, 124);
        p.CubicTo(140, 168, 60, 168, 36, 124);
        p.CubicTo(30, 120, 22, 116, 14, 104);
        p.Close();
        Glossy(c, p, yellow, 4f, lightColor: new SKColor(0xFF, 0xFB, 0xC8), darkColor: new SKColor(0xC8, 0x8A, 0x00));
        // Called before Restore so the dots and their clip share the lemon's tilt. The leaf below
        // is placed in upright cell coordinates instead.
        Pores(c, p, 100, 104, 58, new SKColor(0xC8, 0x90, 0x00), 5);
        c.Restore();
        Leaf(c, 128, 50, 46, -50);
    }

    public static void Orange(SKCanvas c)
    {
        var orange = new SKColor(0xFF, 0x8A, 0x10);
        using SKPath p = Circle(100, 112, 74);
        Glossy(c, p, orange, 4f, lightColor: new SKColor(0xFF, 0xD8, 0x8A), darkColor: new SKColor(0xB8, 0x40, 0x00));
        // The dots spread up to 64 × 1.2 = 76.8 units sideways, past the orange's radius of 74, so
        // the clip in Pores matters here.
        Pores(c, p, 100, 112, 64, new SKColor(0xC8, 0x50, 0x00), 11);
        using var navel = Fill(new SKColor(0x6A, 0x8A, 0x20));
        c.DrawCircle(100, 40, 7, navel);
        // Both leaves grow from the navel at the top of the fruit, one to the right and a shorter,
        // darker one to the left.
        Leaf(c, 102, 40, 56, -28);
        Leaf(c, 98, 40, 44, 205, new SKColor(0x2E, 0x96, 0x20));
    }

    public static void Plum(SKCanvas c)
    {
        // A slim teardrop leaning to the side: round fruits must not share one outline.
        var plum = new SKColor(0x8A, 0x2A, 0xC8);
        c.Save();
        c.RotateDegrees(18, 100, 110);
        using var p = new SKPath();
        p.MoveTo(100, 34);
        p.CubicTo(128, 40, 150, 100, 148, 136);
        p.CubicTo(146, 170, 124, 186, 100, 186);
        p.CubicTo(76, 186, 54, 170, 52, 136);
        p.CubicTo(50, 100, 72, 40, 100, 34);
        p.Close();
        Glossy(c, p, plum, 4f, lightColor: new SKColor(0xE0, 0xA8, 0xFF), darkColor: new SKColor(0x3A, 0x08, 0x60));
        using (var crease = Stroke(WithAlpha(new SKColor(0x3A, 0x08, 0x60), 0.6f), 4f))
        {
            using var cr = new SKPath();
            cr.MoveTo(100, 40);
            cr.CubicTo(86, 90, 88, 140, 102, 182);
            c.DrawPath(cr, crease);
        }

        using (var stem = Stroke(StemBrown, 7f))
        {
            c.DrawLine(100, 36, 104, 10, stem);
        }

        // Stem and leaf are drawn before Restore, so they lean by the same 18 degrees as the plum.
        Leaf(c, 103, 18, 56, 20);
        c.Restore();
    }

    public static void Grapes(SKCanvas c)
    {
        var grape = new SKColor(0x6A, 0x2A, 0xB8);
        using (var stem = Stroke(StemBrown, 8f))
        {
            using var s = new SKPath();
            s.MoveTo(100, 56);
            s.QuadTo(104, 30, 124, 16);
            c.DrawPath(s, stem);
        }

        Leaf(c, 104, 44, 62, -150);
        // Grapes per row, top to bottom, 13 in all.
        int[] rows = [4, 3, 3, 2, 1];
        float r = 19f;
        float y = 64f;
        foreach (int n in rows)
        {
            // Centres a row on x 100 with grapes one diameter apart: for n = 4 the centres are 43,
            // 81, 119 and 157.
            float x0 = 100 - ((n - 1) * r);
            for (int i = 0; i < n; i++)
            {
                using SKPath g = Circle(x0 + (i * r * 2f), y, r);
                // No shadows, because each would darken the grapes already painted beside and
                // above it.
                Glossy(c, g, grape, 3f, shadow: false, lightColor: new SKColor(0xD8, 0xB0, 0xFF), darkColor: new SKColor(0x2A, 0x08, 0x58));
            }

            // A step of 30.78 is less than the 38-unit diameter, so each row overlaps the one
            // above. The last row is centred near y 187 and reaches about 206, which
            // SymbolPainter's 0.92 scale brings back to about 198.
            y += r * 1.62f;
        }
    }

    public static void Melon(SKCanvas c)
    {
        // A slice: rind arc below, flesh above, a flat cut on top.
        var rect = new SKRect(14, -10, 186, 164);
        using var rind = new SKPath();
        // Skia measures arcs clockwise from the right, so 10 to 170 degrees is the lower part of
        // the oval. Close joins the two ends with the straight cut on top.
        rind.AddArc(rect, 10, 160);
        rind.Close();
        Glossy(c, rind, new SKColor(0x2A, 0x9A, 0x2A), 4f, gloss: false, lightColor: new SKColor(0x8A, 0xE0, 0x5A), darkColor: new SKColor(0x0A, 0x4A, 0x10));
        var inner = new SKRect(28, 2, 172, 150);
        using var white = new SKPath();
        // Each inner layer uses a smaller oval and starts a little later (10, 12, then 13
        // degrees), which keeps the three cuts nearly level at y 92, 91 and 90.
        white.AddArc(inner, 12, 156);
        white.Close();
        using (var w = Fill(new SKColor(0xF0, 0xFF, 0xD8)))
        {
            c.DrawPath(white, w);
        }

        var flesh = new SKRect(36, 8, 164, 142);
        using var red = new SKPath();
        red.AddArc(flesh, 13, 154);
        red.Close();
        using (var f = Fill(SKColors.Red))
        {
            // The shader supplies the colours and replaces the plain red. Its centre lies above
            // the cut, so the flesh is palest along the top and darkens towards the rind.
            f.Shader = Radial(new SKPoint(100, 60), 90, [new SKColor(0xFF, 0x8A, 0x8A), new SKColor(0xF0, 0x20, 0x3A), new SKColor(0xB0, 0x00, 0x1A)], [0, 0.6f, 1]);
            c.DrawPath(red, f);
        }

        using var seed = Fill(new SKColor(0x20, 0x10, 0x10));
        // sx and sy are read as pairs and must stay the same length, since the loop counts by sx
        // alone.
        float[] sx = [70, 100, 130, 84, 116, 100];
        float[] sy = [100, 108, 100, 126, 126, 84];
        for (int i = 0; i < sx.Length; i++)
        {
            c.DrawOval(new SKRect(sx[i] - 4, sy[i] - 7, sx[i] + 4, sy[i] + 7), seed);
        }

        using SKPath all = new();
        all.AddArc(rect, 10, 160);
        all.Close();
        // Shine goes on the flesh after the seeds; the rind was painted with gloss turned off.
        Gloss(c, red, 0.35f);
    }

    public static void Bell(SKCanvas c, SKColor metal)
    {
        using var body = new SKPath();
        body.MoveTo(100, 30);
        body.CubicTo(140, 30, 150, 70, 150, 100);
        body.CubicTo(150, 130, 160, 146, 178, 154);
        body.LineTo(178, 160);
        body.LineTo(22, 160);
        body.LineTo(22, 154);
        body.CubicTo(40, 146, 50, 130, 50, 100);
        body.CubicTo(50, 70, 60, 30, 100, 30);
        body.Close();
        using SKPath clapper = Circle(100, 172, 17);
        // Clapper and knob are painted before the body, so it hides their inner halves. The rim
        // comes last and covers the joint with the clapper.
        Metal(c, clapper, metal, 3f);
        using SKPath knob = Circle(100, 26, 12);
        Metal(c, knob, metal, 3f);
        // A slightly darker tone keeps the body distinct from the knob and rim, which use the
        // plain metal.
        SKColor bell = Darken(metal, 0.08f);
        Glossy(c, body, bell, 4f, lightColor: Lighten(bell, 0.6f), darkColor: Darken(bell, 0.6f));
        using var rim = RoundRect(new SKRect(16, 148, 184, 166), 8);
        Metal(c, rim, metal, 3f, shadow: false);
    }

    public static void Bar(SKCanvas c, SKColor rimMetal)
    {
        using SKPath plate = RoundRect(new SKRect(10, 58, 190, 142), 18);
        // The shadow is cast once from the outer plate, so the layers above it turn theirs off.
        Shadow(c, plate, 2, 6, 5, 0.5f);
        using SKPath rim = RoundRect(new SKRect(10, 58, 190, 142), 18);
        Metal(c, rim, rimMetal, 3f, shadow: false);
        using SKPath inner = RoundRect(new SKRect(22, 70, 178, 130), 10);
        Glossy(c, inner, new SKColor(0x20, 0x20, 0x28), 0f, shadow: false, glossAlpha: 0.35f);
        // The height limit of 46 keeps the lettering inside the 60-unit inner panel.
        Label(c, "BAR", 100, 101, 58, 140, SKColors.White, new SKColor(0xC8, 0xC8, 0xD8), new SKColor(0x10, 0x10, 0x18), maxHeight: 46);
        using var stripe = Fill(rimMetal);
        // The two stripes sit 8 units clear of the plate, above and below.
        c.DrawRect(new SKRect(30, 44, 170, 50), stripe);
        c.DrawRect(new SKRect(30, 150, 170, 156), stripe);
    }

    public static void Seven(SKCanvas c, SKColor red, SKColor outline)
    {
        using SKPath p = TextPath("7", 100, 104, 220, 150, 180);
        Shadow(c, p, 3, 7, 5, 0.55f);
        // Strokes are centred on the glyph's edge, so width 22 shows 11 units outside and width 14
        // shows 7. That leaves a 4-unit dark band round the bright rim, and the face painted last
        // covers the inner halves.
        using (var o2 = Stroke(Darken(outline, 0.6f), 22f))
        {
            c.DrawPath(p, o2);
        }

        using (var o = Stroke(outline, 14f))
        {
            o.Shader = Vertical(p.Bounds, Lighten(outline, 0.6f), outline, Darken(outline, 0.4f));
            c.DrawPath(p, o);
        }

        Glossy(c, p, red, 0f, shadow: false, lightColor: Lighten(red, 0.5f), darkColor: Darken(red, 0.5f));
    }

    public static void Diamond(SKCanvas c, SKColor gem)
    {
        // The crown's outline from left to right; the facets below reuse these points by index, so
        // their order matters.
        var top = new SKPoint[] { new(30, 74), new(64, 34), new(136, 34), new(170, 74) };
        var tip = new SKPoint(100, 178);
        using var outline = new SKPath();
        outline.MoveTo(top[0]);
        outline.LineTo(top[1]);
        outline.LineTo(top[2]);
        outline.LineTo(top[3]);
        outline.LineTo(tip);
        outline.Close();
        Shadow(c, outline, 3, 6, 5, 0.5f);
        // Painted before the facets, which cover its inner half and leave 4 units visible outside
        // the gem.
        using (var o = Stroke(Darken(gem, 0.7f), 8f))
        {
            c.DrawPath(outline, o);
        }

        // Facets: crown (upper band) and pavilion (lower wedges), each a shade of the gem.
        void Facet(SKColor col, params SKPoint[] pts)
        {
            using var f = new SKPath();
            f.MoveTo(pts[0]);
            for (int i = 1; i < pts.Length; i++)
            {
                f.LineTo(pts[i]);
            }

            f.Close();
            using var p = Fill(col);
            p.Shader = Linear(pts[0], pts[^1], [Lighten(col, 0.25f), col]);
            c.DrawPath(f, p);
            using var edge = Stroke(WithAlpha(SKColors.White, 0.35f), 1.5f);
            c.DrawPath(f, edge);
        }

        // m1 and m2 split the widest line at y 74 into 52, 36 and 52 units. Crown and pavilion
        // facets share them, so the six pieces meet without gaps.
        var m1 = new SKPoint(82, 74);
        var m2 = new SKPoint(118, 74);
        Facet(Lighten(gem, 0.5f), top[1], new SKPoint(82, 34), m1, top[0]);
        Facet(Lighten(gem, 0.75f), new SKPoint(82, 34), new SKPoint(118, 34), m2, m1);
        Facet(Lighten(gem, 0.35f), new SKPoint(118, 34), top[2], top[3], m2);
        // The lower facets end at the tip, so each fades from light at the waist to its plain
        // shade at the point.
        Facet(Darken(gem, 0.1f), top[0], m1, tip);
        Facet(Lighten(gem, 0.2f), m1, m2, tip);
        Facet(Darken(gem, 0.35f), m2, top[3], tip);
        // Gloss and twinkle need the finished facets beneath them.
        Gloss(c, outline, 0.45f);
        Twinkle(c, 128, 46, 22, SKColors.White);
    }

    /// <summary>Peel texture: small darker dots scattered inside the shape.</summary>
    private static void Pores(SKCanvas c, SKPath clip, float cx, float cy, float radius, SKColor color, int seed)
    {
        var rng = new ArtRandom(seed);
        c.Save();
        // Holds dots inside the peel. Restore must follow, or the clip would also cut the leaves
        // drawn later.
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        using var dot = Fill(WithAlpha(color, 0.35f));
        for (int i = 0; i < 40; i++)
        {
            float a = rng.Range(0f, MathF.Tau);
            // The square root spreads the dots evenly by area: a draw of 0.25 gives half the
            // radius, which encloses a quarter of the disc. Without it they would crowd the
            // centre.
            float d = MathF.Sqrt(rng.NextFloat()) * radius;
            c.DrawCircle(cx + (MathF.Cos(a) * d * 1.2f), cy + (MathF.Sin(a) * d), 1.6f, dot);
        }

        c.Restore();
    }
}
