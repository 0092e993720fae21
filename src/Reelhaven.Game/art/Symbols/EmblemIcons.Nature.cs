/*
 * Draws one emblem per method onto the caller's canvas, in a fixed layout about 200 units square
 * centred near (100, 100). Shapes are layered from back to front, so reordering the draw calls
 * changes what is visible. Methods that rotate or scale the canvas restore it before returning, so
 * one emblem can't distort the next. Some silhouettes are first combined or cut as paths, which
 * lets the shading and outline treat them as a single piece. Colours are fixed except for the
 * lightning's glow, which follows the theme.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>The emblems of sky, fire, sea and gems.</summary>
internal static partial class EmblemIcons
{
    private static void Planet(SKCanvas c)
    {
        // Both halves of the ring share this ellipse and the same -18 degree turn about (100,
        // 100); if either differed, the halves would no longer meet beside the planet.
        var ringRect = new SKRect(6, 78, 194, 126);
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        using var back = Stroke(new SKColor(0xFF, 0xC8, 0x60), 12f);
        // Sweeping 180 degrees from 180 gives the upper half, drawn before the ball so the ball
        // hides its middle. The lower half, from 0, is drawn afterwards and passes in front.
        c.DrawArc(ringRect, 180, 180, false, back);
        // The tilt is undone here so that the ball's shading stays upright, then applied again for
        // the front half.
        c.Restore();
        using SKPath ball = Circle(100, 100, 58);
        Glossy(c, ball, new SKColor(0x7A, 0x40, 0xE8), 4f);
        c.Save();
        c.RotateDegrees(-18, 100, 100);
        using var front = Stroke(new SKColor(0xFF, 0xD8, 0x70), 12f);
        c.DrawArc(ringRect, 0, 180, false, front);
        using var edge = Stroke(new SKColor(0x80, 0x50, 0x10), 3f);
        // Growing the ellipse by 6, half of the 12 unit stroke, places this thin line along the
        // outer edge of the front band.
        c.DrawArc(new SKRect(ringRect.Left - 6, ringRect.Top - 6, ringRect.Right + 6, ringRect.Bottom + 6), 0, 180, false, edge);
        c.Restore();
        Twinkle(c, 160, 40, 14, SKColors.White);
    }

    private static void Blossom(SKCanvas c)
    {
        var petal = new SKColor(0xFF, 0x9A, 0xC0);
        for (int i = 0; i < 5; i++)
        {
            // Saving and restoring for each petal keeps the turns at 0, 72, 144, 216 and 288
            // degrees. Without it they would add up to 0, 72, 216, 432 and 720, and the last two
            // would land on earlier petals.
            c.Save();
            c.RotateDegrees(i * 72, 100, 100);
            using var p = new SKPath();
            p.MoveTo(100, 100);
            // The petal starts and ends at the flower's centre, with a small notch at (100, 28) in
            // its outer edge. The yellow disc painted last covers the point where all five meet.
            p.CubicTo(58, 70, 70, 14, 92, 18);
            p.LineTo(100, 28);
            p.LineTo(108, 18);
            p.CubicTo(130, 14, 142, 70, 100, 100);
            p.Close();
            Glossy(c, p, petal, 3f, outlineColor: new SKColor(0x80, 0x20, 0x50), shadow: i == 0, glossAlpha: 0.45f);
            c.Restore();
        }

        using SKPath heart = Circle(100, 100, 20);
        Glossy(c, heart, new SKColor(0xFF, 0xD0, 0x40), 2f, shadow: false);
    }

    private static void Flame(SKCanvas c)
    {
        using var outer = new SKPath();
        // Climbs the left side to the main tip at (110, 6), dips to (146, 110), rises to a smaller
        // tip at (158, 76) and returns to the base.
        outer.MoveTo(100, 194);
        outer.CubicTo(40, 190, 24, 130, 56, 86);
        outer.CubicTo(62, 110, 72, 116, 80, 114);
        outer.CubicTo(66, 70, 96, 30, 110, 6);
        outer.CubicTo(118, 50, 150, 64, 146, 110);
        outer.CubicTo(156, 100, 160, 90, 158, 76);
        outer.CubicTo(190, 120, 172, 190, 100, 194);
        outer.Close();
        Glossy(c, outer, new SKColor(0xFF, 0x5A, 0x10), 4f, lightColor: new SKColor(0xFF, 0xD0, 0x40), darkColor: new SKColor(0xB0, 0x10, 0x00));
        using var inner = new SKPath();
        // The inner flame has a single tip at (118, 80) and a base 8 units above the outer one, so
        // orange shows all round it.
        inner.MoveTo(100, 186);
        inner.CubicTo(64, 180, 60, 140, 84, 116);
        inner.CubicTo(90, 130, 96, 132, 102, 128);
        inner.CubicTo(100, 104, 110, 90, 118, 80);
        inner.CubicTo(126, 110, 144, 130, 136, 160);
        inner.CubicTo(130, 180, 116, 186, 100, 186);
        inner.Close();
        Glossy(c, inner, new SKColor(0xFF, 0xE0, 0x50), 0f, shadow: false, lightColor: SKColors.White);
    }

    private static void Anchor(SKCanvas c)
    {
        using var a = new SKPath();
        a.AddCircle(100, 30, 20);
        a.AddRoundRect(new SKRect(90, 44, 110, 180), 6, 6);
        a.AddRoundRect(new SKRect(52, 62, 148, 78), 6, 6);
        using var arc = new SKPath();
        arc.AddArc(new SKRect(26, 70, 174, 186), 10, 160);
        // This paint never reaches the canvas, so its colour doesn't matter. Only its width
        // counts, when the curved arms are turned from a line into a filled outline that can be
        // joined to the other parts.
        using var thick = Stroke(SKColors.White, 16f);
        using SKPath arcFill = thick.GetFillPath(arc) ?? new SKPath();
        a.AddPath(arcFill);
        a.AddPoly([new SKPoint(14, 118), new SKPoint(46, 112), new SKPoint(30, 142)], true);
        a.AddPoly([new SKPoint(186, 118), new SKPoint(154, 112), new SKPoint(170, 142)], true);
        using var hole = new SKPath();
        // Cut out only after the parts are merged, because adding it to the same path would fill
        // it in. A radius of 9 inside the 20 unit circle leaves a ring 11 units thick. Where a
        // path operation returns null, an empty path takes its place, so that shape is missing and
        // nothing is thrown.
        hole.AddCircle(100, 30, 9);
        using SKPath merged = a.Simplify() ?? new SKPath();
        using SKPath anchor = merged.Op(hole, SKPathOp.Difference) ?? new SKPath();
        Metal(c, anchor, new SKColor(0xC8, 0xA0, 0x40), 3.5f);
    }

    private static void Lamp(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(40, 120);
        body.CubicTo(40, 80, 150, 80, 150, 120);
        body.CubicTo(150, 150, 40, 150, 40, 120);
        body.Close();
        // The spout begins at x 146, inside the bowl that reaches 150. The overlap lets the later
        // simplification fuse them with no seam in the outline.
        body.MoveTo(146, 110);
        body.CubicTo(170, 106, 184, 90, 196, 78);
        body.CubicTo(190, 100, 176, 124, 146, 132);
        body.Close();
        body.AddRoundRect(new SKRect(70, 140, 120, 160), 6, 6);
        body.AddRoundRect(new SKRect(56, 158, 134, 176), 8, 8);
        body.AddOval(new SKRect(80, 64, 110, 90));
        using var handle = new SKPath();
        // Sweeping 180 degrees from 90 goes from the bottom through the left to the top, giving a
        // handle that bulges away from the bowl.
        handle.AddArc(new SKRect(6, 96, 56, 140), 90, 180);
        using var thick = Stroke(SKColors.White, 12f);
        using SKPath h = thick.GetFillPath(handle) ?? new SKPath();
        body.AddPath(h);
        using SKPath lamp = body.Simplify() ?? new SKPath();
        Glossy(c, lamp, Gold, 4f, lightColor: Lighten(Gold, 0.6f), darkColor: Darken(Gold, 0.55f));
        using (var smoke = Stroke(WithAlpha(new SKColor(0xC8, 0x80, 0xFF), 0.7f), 6f))
        {
            using var s = new SKPath();
            // The smoke starts beside the spout's tip at (196, 78), so moving the spout means
            // moving this point too.
            s.MoveTo(194, 76);
            s.CubicTo(170, 50, 200, 30, 176, 8);
            c.DrawPath(s, smoke);
        }

        Twinkle(c, 170, 22, 12, SKColors.White);
    }

    private static void Emerald(SKCanvas c)
    {
        // An emerald cut: a tall octagon, so it never reads as a round badge.
        var green = new SKColor(0x10, 0xC0, 0x60);
        c.Save();
        // Moving the centre to the origin, scaling and moving back squeezes the gem about (100,
        // 100) instead of the canvas corner. The octagon ends up about 110 wide and 173 tall, and
        // stroke widths are scaled with it.
        c.Translate(100, 100);
        c.Scale(0.66f, 1.04f);
        c.Translate(-100, -100);
        using SKPath outer = Polygon(100, 100, 90, 8, -67.5f);
        Shadow(c, outer);
        using (var o = Stroke(Darken(green, 0.7f), 8f))
        {
            // Stroked before the fill, which then covers the inner half of the line and leaves
            // only the outer half as a border.
            c.DrawPath(outer, o);
        }

        using (var f = Fill(green))
        {
            f.Shader = Linear(new SKPoint(20, 20), new SKPoint(180, 180), [Lighten(green, 0.5f), green, Darken(green, 0.5f)]);
            c.DrawPath(outer, f);
        }

        using SKPath table = Polygon(100, 100, 52, 8, -67.5f);
        using (var t = Fill(Lighten(green, 0.35f)))
        {
            t.Shader = Linear(new SKPoint(60, 60), new SKPoint(140, 140), [Lighten(green, 0.7f), Lighten(green, 0.15f)]);
            c.DrawPath(table, t);
        }

        using var edge = Stroke(WithAlpha(SKColors.White, 0.5f), 2f);
        c.DrawPath(table, edge);
        for (int i = 0; i < 8; i++)
        {
            // Uses the same start angle and 45 degree step as the two octagons, so each line joins
            // matching corners. The first runs from about (120, 52) to (134, 17) before scaling.
            float a = (-67.5f + (i * 45)) * MathF.PI / 180f;
            c.DrawLine(100 + (52 * MathF.Cos(a)), 100 + (52 * MathF.Sin(a)), 100 + (90 * MathF.Cos(a)), 100 + (90 * MathF.Sin(a)), edge);
        }

        Gloss(c, outer, 0.35f);
        c.Restore();
        // Drawn after the restore, so the sparkle isn't squeezed and its position is in unscaled
        // units.
        Twinkle(c, 84, 56, 16, SKColors.White);
    }

    private static void Moon(SKCanvas c)
    {
        using SKPath full = Circle(96, 100, 84);
        using SKPath bite = Circle(140, 76, 70);
        using SKPath crescent = full.Op(bite, SKPathOp.Difference) ?? new SKPath();
        // The circles' centres are about 50 units apart, so the bite breaks through the upper
        // right edge and leaves a crescent. At its thickest, lower left, it measures about 84 + 50
        // - 70 = 64 units.
        Glossy(c, crescent, new SKColor(0xF0, 0xE8, 0xA8), 4f, outlineColor: new SKColor(0x40, 0x40, 0x70), lightColor: SKColors.White);
        Twinkle(c, 150, 150, 18, new SKColor(0xFF, 0xF4, 0xC0));
        Twinkle(c, 170, 40, 10, new SKColor(0xFF, 0xF4, 0xC0));
    }

    private static void Heart(SKCanvas c)
    {
        using var h = new SKPath();
        h.MoveTo(100, 186);
        // The two sides mirror each other about x = 100: every x on the left pairs with 200 minus
        // that value on the right, such as 22 and 178.
        h.CubicTo(30, 130, 6, 90, 22, 54);
        h.CubicTo(40, 14, 90, 18, 100, 58);
        h.CubicTo(110, 18, 160, 14, 178, 54);
        h.CubicTo(194, 90, 170, 130, 100, 186);
        h.Close();
        Glossy(c, h, new SKColor(0xE8, 0x10, 0x40), 5f, lightColor: new SKColor(0xFF, 0x9A, 0xB0), darkColor: new SKColor(0x70, 0x00, 0x18));
        using SKPath facet = Polygon(100, 100, 30, 4);
        using var f = Fill(WithAlpha(SKColors.White, 0.2f));
        c.DrawPath(facet, f);
        Twinkle(c, 60, 58, 16, SKColors.White);
    }

    private static void Sun(SKCanvas c)
    {
        using SKPath rays = ArtKit.Star(100, 100, 96, 62, 12, -90);
        Glossy(c, rays, new SKColor(0xFF, 0x9A, 0x10), 3f);
        using SKPath disc = Circle(100, 100, 56);
        // Its radius of 56 stays inside the rays' inner radius of 62, so a ring of orange remains.
        // The face of radius 44 then leaves a gold band 12 units wide.
        Metal(c, disc, Gold, 3f, shadow: false);
        using SKPath face = Circle(100, 100, 44);
        Glossy(c, face, new SKColor(0x20, 0xB0, 0xA0), 0f, shadow: false);
        using var mark = Fill(Gold);
        // Two eyes and a mouth, placed symmetrically about x = 100: 78 to 92, 108 to 122, and 86
        // to 114.
        c.DrawRect(78, 86, 14, 8, mark);
        c.DrawRect(108, 86, 14, 8, mark);
        c.DrawRect(86, 112, 28, 8, mark);
    }

    private static void Lightning(SKCanvas c, ThemeInk ink)
    {
        using var bolt = new SKPath();
        bolt.MoveTo(124, 4);
        bolt.LineTo(44, 112);
        bolt.LineTo(92, 112);
        bolt.LineTo(70, 196);
        bolt.LineTo(160, 80);
        bolt.LineTo(110, 80);
        bolt.LineTo(140, 4);
        bolt.Close();
        // Drawn first so the bolt covers the middle of the glow and only a themed halo shows
        // around it.
        Glow(c, bolt, WithAlpha(ink.Primary, 0.9f), 10f);
        Glossy(c, bolt, new SKColor(0xFF, 0xE0, 0x20), 4f, outlineColor: new SKColor(0x60, 0x30, 0x00), lightColor: SKColors.White);
    }
}
