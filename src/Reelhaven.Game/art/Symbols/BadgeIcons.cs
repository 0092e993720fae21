/*
 * Paints the special reel symbols straight onto the caller's canvas, in a fixed layout about 200
 * units square, so the caller has to set position and scale beforehand. Each symbol is built back
 * to front: later shapes cover the joins and lower edges of earlier ones, which makes the order of
 * the draw calls part of the picture. Theme colours come in through the ink argument, while gold
 * and the lettering colours are mostly fixed. No state is kept between calls, so the symbols can
 * be drawn in any order. The coin painter differs in taking its centre and radius as arguments,
 * which lets it work at other sizes.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>The special symbols: rich badges with their word on them, in the machine's colours.</summary>
internal static class BadgeIcons
{
    /// <summary>
    /// Readonly rather than const because SKColor is a struct, which C# can't declare as a
    /// constant.
    /// </summary>
    public static readonly SKColor Gold = new(0xF2, 0xC1, 0x3A);

    public static void Wild(SKCanvas c, ThemeInk ink)
    {
        // A crest above a wide banner: the widest, most striking symbol on the reels.
        using SKPath crest = ArtKit.Star(100, 62, 58, 30, 8, -90);
        // An accent of exactly opaque white is replaced by plain gold, since blending with white
        // would only give a pale crest. Any other accent, even one a shade off white, takes the
        // blended branch.
        Glossy(c, crest, ink.Accent == SKColors.White ? Gold : Mix(ink.Accent, Gold, 0.5f), 4f);
        using SKPath gem = Circle(100, 62, 22);
        Glossy(c, gem, ink.Primary, 3f, shadow: false);
        using SKPath banner = new();
        // The ends are notched at y 128, halfway between the top at 96 and the bottom at 160. The
        // face below repeats the outline with its top and bottom edges 8 units further in, so the
        // two must be changed together to keep an even gold border.
        banner.MoveTo(6, 96);
        banner.LineTo(194, 96);
        banner.LineTo(182, 128);
        banner.LineTo(194, 160);
        banner.LineTo(6, 160);
        banner.LineTo(18, 128);
        banner.Close();
        Metal(c, banner, Gold, 3f);
        using SKPath face = new();
        face.MoveTo(18, 104);
        face.LineTo(182, 104);
        face.LineTo(172, 128);
        face.LineTo(182, 152);
        face.LineTo(18, 152);
        face.LineTo(28, 128);
        face.Close();
        Glossy(c, face, Vivid(Mix(ink.Secondary, new SKColor(0x60, 0x10, 0x90), 0.35f), 0.6f, 0.35f), 0f, shadow: false, glossAlpha: 0.45f);
        Label(c, "WILD", 100, 129, 60, 146, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xF0, 0x90, 0x10), new SKColor(0x40, 0x10, 0x00), maxHeight: 44);
        Twinkle(c, 160, 96, 16, SKColors.White);
    }

    public static void FreeSpin(SKCanvas c, ThemeInk ink)
    {
        using SKPath ring = Circle(100, 100, 92);
        // A full gold circle, not a hollow one. The disc of radius 78 painted over it leaves a
        // visible band 14 units wide.
        Metal(c, ring, Gold, 3f);
        using SKPath disc = Circle(100, 100, 78);
        using (var f = Fill(ink.Primary))
        {
            // A shader takes the place of the paint's own colour, so the fill colour given above
            // contributes only its alpha here.
            f.Shader = Radial(new SKPoint(100, 80), 90, [Lighten(ink.Primary, 0.4f), ink.Primary, Darken(ink.Secondary, 0.3f)], [0, 0.55f, 1]);
            c.DrawPath(disc, f);
        }

        Rays(c, 100, 100, 78, 16, WithAlpha(SKColors.White, 0.22f));
        Bevel(c, disc, 6f);
        // Spin arrows around the rim.
        using (var arrow = Stroke(WithAlpha(SKColors.White, 0.9f), 6f))
        {
            // Angles are in degrees, clockwise from three o'clock. The rectangle gives a radius of
            // 70 about (100, 100), and the arcs end at 200 + 110 = 310 and 20 + 110 = 130 degrees.
            c.DrawArc(new SKRect(30, 30, 170, 170), 200, 110, false, arrow);
            c.DrawArc(new SKRect(30, 30, 170, 170), 20, 110, false, arrow);
        }

        // The two heads sit at the arc ends, so 310, 130 and the radius 70 must follow any change
        // to the arcs. Each is turned 90 degrees past its end angle to point along the clockwise
        // tangent: 130 + 90 = 220, and 310 + 90 = 400, which is 40. The first lands at about (145,
        // 46).
        using var head = Fill(SKColors.White);
        using SKPath h1 = ArrowHead(100 + (70 * MathF.Cos(310 * MathF.PI / 180)), 100 + (70 * MathF.Sin(310 * MathF.PI / 180)), 40);
        using SKPath h2 = ArrowHead(100 + (70 * MathF.Cos(130 * MathF.PI / 180)), 100 + (70 * MathF.Sin(130 * MathF.PI / 180)), 220);
        c.DrawPath(h1, head);
        c.DrawPath(h2, head);
        Label(c, "FREE", 100, 82, 46, 120, SKColors.White, new SKColor(0xFF, 0xE0, 0x60), new SKColor(0x30, 0x10, 0x40), maxHeight: 36);
        Label(c, "SPINS", 100, 124, 40, 122, new SKColor(0xFF, 0xF0, 0x8A), new SKColor(0xF0, 0x90, 0x10), new SKColor(0x30, 0x10, 0x40), maxHeight: 32);
        // Drawn after the lettering so the sheen passes over the words as well as the disc.
        Gloss(c, disc, 0.4f);
    }

    public static void Bonus(SKCanvas c, ThemeInk ink)
    {
        // A gift box with a bow and the word on a ribbon.
        SKColor box = Vivid(Mix(ink.Secondary, new SKColor(0xC0, 0x10, 0x50), 0.4f));
        using SKPath body = RoundRect(new SKRect(30, 84, 170, 180), 8);
        Glossy(c, body, box, 4f, glossAlpha: 0.4f);
        using SKPath lid = RoundRect(new SKRect(20, 66, 180, 98), 8);
        Glossy(c, lid, Lighten(box, 0.1f), 4f, glossAlpha: 0.5f);
        using SKPath strapV = new();
        // Runs from the lid's top at 66 to the box's bottom at 180, so it has to come after both
        // to look wrapped around them.
        strapV.AddRect(new SKRect(88, 66, 112, 180));
        Metal(c, strapV, Gold, 0f, shadow: false);
        using SKPath bowL = new();
        // The two loops mirror each other about x = 100, for example 22 against 178 and 52 against
        // 148. Both start at (100, 66), where the knot painted afterwards hides the join.
        bowL.MoveTo(100, 66);
        bowL.CubicTo(60, 10, 22, 40, 52, 66);
        bowL.Close();
        using SKPath bowR = new();
        bowR.MoveTo(100, 66);
        bowR.CubicTo(140, 10, 178, 40, 148, 66);
        bowR.Close();
        Glossy(c, bowL, Gold, 3f, shadow: false);
        Glossy(c, bowR, Gold, 3f, shadow: false);
        using SKPath knot = Circle(100, 64, 12);
        Metal(c, knot, Gold, 2f, shadow: false);
        using SKPath ribbon = new();
        // Wider than the box and painted last, so the ribbon crosses the strap and gives the word
        // an unbroken background.
        ribbon.MoveTo(2, 118);
        ribbon.LineTo(198, 118);
        ribbon.LineTo(188, 138);
        ribbon.LineTo(198, 158);
        ribbon.LineTo(2, 158);
        ribbon.LineTo(12, 138);
        ribbon.Close();
        Glossy(c, ribbon, ink.Primary, 3f, outlineColor: Darken(ink.Primary, 0.75f), glossAlpha: 0.45f);
        Label(c, "BONUS", 100, 139, 40, 160, SKColors.White, new SKColor(0xFF, 0xE0, 0x60), new SKColor(0x30, 0x10, 0x20), maxHeight: 30);
    }

    public static void Jackpot(SKCanvas c, ThemeInk ink)
    {
        // A crowned octagon plaque in red and gold.
        using var crown = new SKPath();
        // The base at y 62 lies lower than the plaque's top edge, at about y 40, so the plaque
        // painted next overlaps the crown and makes it look attached.
        crown.MoveTo(48, 62);
        crown.LineTo(40, 14);
        crown.LineTo(72, 40);
        crown.LineTo(100, 6);
        crown.LineTo(128, 40);
        crown.LineTo(160, 14);
        crown.LineTo(152, 62);
        crown.Close();
        Glossy(c, crown, Gold, 3f);
        using SKPath plaque = Polygon(100, 118, 84, 8, -67.5f);
        // Starting at -67.5 degrees puts corners 22.5 degrees either side of straight up, so the
        // octagon rests on a flat edge instead of a point. The inner plaque uses the same angle to
        // keep the gold border parallel.
        Metal(c, plaque, Gold, 3f);
        using SKPath inner = Polygon(100, 118, 70, 8, -67.5f);
        Glossy(c, inner, Vivid(Mix(ink.Primary, new SKColor(0xD0, 0x10, 0x20), 0.6f)), 0f, shadow: false, glossAlpha: 0.5f);
        Rays(c, 100, 118, 70, 12, WithAlpha(SKColors.White, 0.18f), 8);
        Label(c, "JACK", 100, 100, 44, 116, new SKColor(0xFF, 0xF4, 0x9A), Gold, new SKColor(0x3A, 0x08, 0x00), maxHeight: 34);
        Label(c, "POT", 100, 140, 44, 104, new SKColor(0xFF, 0xF4, 0x9A), Gold, new SKColor(0x3A, 0x08, 0x00), maxHeight: 34);
        Twinkle(c, 150, 70, 14, SKColors.White);
    }

    public static void Exp(SKCanvas c, ThemeInk ink)
    {
        // A winged shield: wide at the top, pointed below, nothing like the round free-spin badge.
        SKColor wingColor = new(0xE8, 0xF4, 0xFF);
        // Stepping by two visits only -1 and 1, and multiplying the x offsets by that sign mirrors
        // the left wing into the right one.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int f = 0; f < 3; f++)
            {
                using var feather = new SKPath();
                // Lower feathers start 22 units further down and reach 14 units less. On the right
                // side the tips fall at x 192, 178 and 164.
                float y = 58 + (f * 22);
                float reach = 92 - (f * 14);
                // The root is 40 units from the centre line, just inside the shield's edge, so the
                // shield painted later hides where the feathers begin.
                feather.MoveTo(100 + (side * 40), y);
                feather.QuadTo(100 + (side * (reach + 4)), y - 26, 100 + (side * reach), y - 8);
                feather.QuadTo(100 + (side * (reach - 6)), y + 14, 100 + (side * 40), y + 20);
                feather.Close();
                // Only the top feather of each wing casts a shadow, so the overlapping feathers
                // don't darken one another.
                Glossy(c, feather, wingColor, 2.5f, outlineColor: new SKColor(0x20, 0x40, 0x70), shadow: f == 0, glossAlpha: 0.4f);
            }
        }

        using var shield = new SKPath();
        shield.MoveTo(50, 40);
        shield.LineTo(150, 40);
        shield.CubicTo(152, 110, 140, 150, 100, 190);
        shield.CubicTo(60, 150, 48, 110, 50, 40);
        shield.Close();
        Metal(c, shield, Gold, 3f);
        using var face = new SKPath();
        // Follows the shield's curve about 10 units further in at the top and sides and 14 at the
        // point, leaving a gold rim.
        face.MoveTo(60, 50);
        face.LineTo(140, 50);
        face.CubicTo(141, 108, 132, 142, 100, 176);
        face.CubicTo(68, 142, 59, 108, 60, 50);
        face.Close();
        Glossy(c, face, Mix(new SKColor(0x10, 0x9A, 0x50), ink.Primary, 0.15f), 0f, shadow: false);
        Label(c, "EXP", 100, 96, 40, 74, SKColors.White, new SKColor(0xC8, 0xFF, 0xD8), new SKColor(0x04, 0x30, 0x10), maxHeight: 32);
        using SKPath plus = ArtKit.Star(100, 140, 16, 7, 4);
        Glossy(c, plus, new SKColor(0xFF, 0xE0, 0x40), 2f, shadow: false);
    }

    public static void Credits(SKCanvas c, ThemeInk ink)
    {
        // A stack of coins behind a big coin with the dollar sign, and a small label.
        for (int i = 0; i < 4; i++)
        {
            using SKPath edge = RoundRect(new SKRect(18, 150 - (i * 14), 94, 166 - (i * 14)), 8);
            // Edges are 16 high but rise by 14, so each overlaps the one below by 2 units and no
            // gap shows. They run from y 150 for the first to y 108 for the fourth, and only the
            // bottom one casts a shadow.
            Metal(c, edge, Gold, 2f, shadow: i == 0);
        }

        using SKPath coin = Circle(118, 96, 66);
        UiCoin(c, coin, 118, 96, 66);
        using SKPath tag = RoundRect(new SKRect(20, 160, 180, 194), 12);
        // The label plate starts at y 160, covering the lowest part of both the big coin, which
        // ends at 162, and the stack, which ends at 166.
        Glossy(c, tag, Vivid(Mix(ink.Primary, new SKColor(0x10, 0x90, 0x30), 0.5f)), 3f, glossAlpha: 0.4f);
        Label(c, "CREDITS", 100, 178, 26, 148, SKColors.White, new SKColor(0xE0, 0xFF, 0xE0), new SKColor(0x04, 0x30, 0x10), maxHeight: 22);
    }

    public static void Special(SKCanvas c, ThemeInk ink)
    {
        // A faceted hexagon gem with a question mark: the mystery symbol.
        using SKPath hex = Polygon(100, 92, 86, 6, 0);
        // With a start angle of 0 the hexagon has corners at left and right and flat edges above
        // and below. Its lower edge, at about y 166, tucks behind the label plate that starts at
        // 162.
        Metal(c, hex, new SKColor(0xD8, 0xD8, 0xE8), 3f);
        using SKPath face = Polygon(100, 92, 72, 6, 0);
        Glossy(c, face, Vivid(Mix(ink.Secondary, new SKColor(0x7A, 0x20, 0xE0), 0.5f)), 0f, shadow: false);
        Label(c, "?", 100, 90, 100, 80, SKColors.White, new SKColor(0xFF, 0xE0, 0x60), new SKColor(0x20, 0x08, 0x30), maxHeight: 86);
        using SKPath tag = RoundRect(new SKRect(26, 162, 174, 194), 12);
        Glossy(c, tag, new SKColor(0x7A, 0x20, 0xE0), 3f, glossAlpha: 0.4f);
        Label(c, "SPECIAL", 100, 178, 24, 136, SKColors.White, new SKColor(0xF0, 0xD8, 0xFF), new SKColor(0x20, 0x08, 0x30), maxHeight: 20);
    }

    /// <summary>The blank cell: a faint plate so an empty reel position still reads as a cell.</summary>
    public static void Blank(SKCanvas c, ThemeInk ink)
    {
        using SKPath plate = RoundRect(new SKRect(14, 14, 186, 186), 26);
        using var f = Fill(WithAlpha(ink.Primary, 0.12f));
        c.DrawPath(plate, f);
        using var s = Stroke(WithAlpha(ink.Primary, 0.25f), 3f);
        c.DrawPath(plate, s);
        using SKPath mark = Polygon(100, 100, 20, 4);
        using var m = Fill(WithAlpha(ink.Accent, 0.2f));
        c.DrawPath(mark, m);
    }

    /// <summary>A gold coin with a rim, reeded edge and a dollar sign; shared with the interface coin.</summary>
    public static void UiCoin(SKCanvas c, SKPath coin, float cx, float cy, float r)
    {
        // The path must be a circle matching cx, cy and r, because only this call and the final
        // gloss use it while the face, rim and sign are computed from the numbers. It stays the
        // caller's to dispose. The minimum widths keep lines visible on small coins: here 1.5
        // applies below a radius of 30.
        Metal(c, coin, Gold, Math.Max(1.5f, r * 0.05f));
        using SKPath face = Circle(cx, cy, r * 0.78f);
        using (var f = Fill(Gold))
        {
            f.Shader = Radial(new SKPoint(cx - (r * 0.3f), cy - (r * 0.35f)), r * 1.1f, [new SKColor(0xFF, 0xF4, 0xB0), Gold, new SKColor(0xB0, 0x70, 0x08)], [0, 0.5f, 1]);
            c.DrawPath(face, f);
        }

        using (var rim = Stroke(WithAlpha(new SKColor(0x8A, 0x50, 0x00), 0.8f), Math.Max(1f, r * 0.04f)))
        {
            c.DrawCircle(cx, cy, r * 0.78f, rim);
        }

        Label(c, "$", cx, cy + (r * 0.02f), r * 1.1f, r, new SKColor(0xFF, 0xF0, 0xA0), new SKColor(0xD8, 0x90, 0x10), new SKColor(0x7A, 0x44, 0x00), Math.Max(1.5f, r * 0.06f), r * 0.95f, shadow: false);
        Gloss(c, coin, 0.55f);
    }

    private static SKPath ArrowHead(float x, float y, float angle)
    {
        // Built around the origin pointing right, with its base at x = 0 and its tip at x = 16.
        // The caller disposes the returned path.
        var p = new SKPath();
        p.MoveTo(0, -12);
        p.LineTo(16, 0);
        p.LineTo(0, 12);
        p.Close();
        // The rotation must come first, while the base is still at the origin. The translation
        // then puts the middle of the base on (x, y), whereas the opposite order would swing the
        // head away around the canvas origin.
        p.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return p;
    }
}
