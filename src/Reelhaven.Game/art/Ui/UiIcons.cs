/*
 * Draws the small interface pictures straight onto a canvas the caller supplies, each scaled from
 * the size it is given. Most methods build a path and pass it to ArtKit's Metal or Glossy, or fill
 * a shape with a gradient that fades out. Gem and Star borrow drawings from the machine symbols,
 * and the coins share BadgeIcons.UiCoin. Icon is the largest: it lays a glyph chosen by name over
 * a common gold and purple disc. No state is kept between calls, and canvas changes are undone
 * before a method returns.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Small pictures: coin, gem, star, level badge, particles, the payline dot and menu icons.</summary>
internal static class UiIcons
{
    /// <summary>
    /// Also drawn by GameIcon, which scales the canvas and passes 128, so a change here alters the
    /// application's icon as well.
    /// </summary>
    public static void Coin(SKCanvas c, float size)
    {
        float r = (size / 2) - 4;
        using SKPath coin = Circle(size / 2, size / 2, r);
        BadgeIcons.UiCoin(c, coin, size / 2, size / 2, r);
    }

    /// <summary>A coin seen at an angle: the shower flips coins, so the particle is an ellipse with an edge.</summary>
    public static void TiltedCoin(SKCanvas c, float size)
    {
        // Moving the centre to the origin before scaling squashes the coin about its own middle,
        // so it stays centred.
        c.Save();
        c.Translate(size / 2, size / 2);
        c.Scale(1f, 0.82f);
        c.Translate(-size / 2, -size / 2);
        using SKPath edge = Circle(size / 2, (size / 2) + 5, (size / 2) - 6);
        // The darker disc is drawn first and 5 lower, and the coin then hides all but a crescent
        // at the bottom. After the squash that offset is about 4 (5 × 0.82), which reads as the
        // coin's thickness.
        Metal(c, edge, Darken(BadgeIcons.Gold, 0.25f), 1.5f, shadow: false);
        using SKPath coin = Circle(size / 2, size / 2, (size / 2) - 6);
        BadgeIcons.UiCoin(c, coin, size / 2, size / 2, (size / 2) - 6);
        c.Restore();
    }

    public static void Gem(SKCanvas c, float size)
    {
        c.Save();
        // The diamond is laid out in a space 200 units wide, so a size of 128 gives a scale of
        // 0.64. Save and Restore keep that scale from reaching later drawing.
        c.Scale(size / 200f);
        FruitIcons.Diamond(c, new SKColor(0x20, 0xC0, 0x60));
        c.Restore();
    }

    public static void Star(SKCanvas c, float size)
    {
        c.Save();
        c.Scale(size / 200f);
        RoyalIcons.Star(c, new SKColor(0xFF, 0xB8, 0x10));
        c.Restore();
    }

    /// <summary>The level badge: a blue star shield with room for the level number.</summary>
    public static void LevelBadge(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2;
        using SKPath star = ArtKit.Star(cx, cy, (size / 2) - 4, (size / 2) * 0.72f, 10);
        // At size 128 the star's inner radius is about 46 and the disc's about 42, so the disc
        // stays within the notches with gold all round it. The star is called through ArtKit
        // because this class's own Star hides the imported one.
        Metal(c, star, BadgeIcons.Gold, 2f);
        using SKPath disc = Circle(cx, cy, size * 0.33f);
        Glossy(c, disc, new SKColor(0x20, 0x70, 0xE0), 0f, shadow: false);
    }

    public static void Sparkle(SKCanvas c, float size) => Twinkle(c, size / 2, size / 2, (size / 2) - 2, new SKColor(0xFF, 0xF0, 0xB0));

    public static void StarParticle(SKCanvas c, float size)
    {
        using SKPath s = ArtKit.Star(size / 2, size / 2, (size / 2) - 4, size * 0.2f, 5);
        // At size 48 the points reach 20 from the centre and the notches 9.6, leaving a clear
        // margin of 4.
        Glossy(c, s, new SKColor(0xFF, 0xD0, 0x30), 1.5f, shadow: false);
    }

    public static void Glow(SKCanvas c, float size)
    {
        using var p = Fill(SKColors.White);
        // The last stop is white with zero alpha, so the colour stays white while it fades. The
        // gradient ends at the circle's own radius, which avoids a visible rim.
        p.Shader = Radial(new SKPoint(size / 2, size / 2), size / 2, [SKColors.White, WithAlpha(SKColors.White, 0.35f), WithAlpha(SKColors.White, 0f)], [0, 0.35f, 1]);
        c.DrawCircle(size / 2, size / 2, size / 2, p);
    }

    /// <summary>The payline trail dot: white so the line renderer can tint it per line.</summary>
    public static void TrailDot(SKCanvas c, float size)
    {
        using var p = Fill(SKColors.White);
        // Solid white up to 45% of the radius, then a fade: at size 32 that is a core of about 7
        // within a radius of 16, firmer than Glow, which starts fading at the centre.
        p.Shader = Radial(new SKPoint(size / 2, size / 2), size / 2, [SKColors.White, SKColors.White, WithAlpha(SKColors.White, 0f)], [0, 0.45f, 1]);
        c.DrawCircle(size / 2, size / 2, size / 2, p);
    }

    /// <summary>A glowing gold square drawn around a winning cell; nine-slice so it fits any cell.</summary>
    public static void WinCell(SKCanvas c, float size)
    {
        using SKPath outer = RoundRect(new SKRect(6, 6, size - 6, size - 6), 18);
        using SKPath inner = RoundRect(new SKRect(20, 20, size - 20, size - 20), 10);
        using SKPath ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
        // The ring is the outer square minus the inner one, a band 14 wide, so the cell's symbol
        // shows through the middle. If the path operation fails, the ring is empty and only the
        // corner sparkles are drawn.
        ArtKit.Glow(c, ring, WithAlpha(new SKColor(0xFF, 0xD0, 0x40), 0.9f), 5f);
        Metal(c, ring, BadgeIcons.Gold, 1.5f, shadow: false);
        // 13 is the middle of the band from 6 to 20. With a reach of 10 the sparkles end at 23,
        // inside the 40 border set in UiArt, so stretching the square does not distort them.
        foreach ((float x, float y) in new[] { (13f, 13f), (size - 13, 13f), (13f, size - 13), (size - 13, size - 13) })
        {
            Twinkle(c, x, y, 10, SKColors.White);
        }
    }

    /// <summary>A soft white line segment for payline traces, tinted per line by the renderer.</summary>
    public static void TrailLine(SKCanvas c, float w, float h)
    {
        using var p = Fill(SKColors.White);
        // The gradient runs only from top to bottom, so the piece can be stretched sideways
        // without change. At height 24 the solid core lies between 9.6 and 14.4. The end radius of
        // 12 equals the side borders given in UiArt.
        p.Shader = Linear(new SKPoint(0, 0), new SKPoint(0, h), [WithAlpha(SKColors.White, 0f), SKColors.White, SKColors.White, WithAlpha(SKColors.White, 0f)], [0, 0.4f, 0.6f, 1]);
        c.DrawRoundRect(new SKRect(0, 0, w, h), h / 2, h / 2, p);
    }

    public static void Icon(SKCanvas c, float size, string kind)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 5;
        using SKPath disc = Circle(cx, cy, r);
        Metal(c, disc, BadgeIcons.Gold, 2f);
        using SKPath face = Circle(cx, cy, r * 0.82f);
        Glossy(c, face, new SKColor(0x5A, 0x24, 0xA8), 0f, shadow: false, glossAlpha: 0.5f);
        using var glyph = new SKPath();
        // Glyphs are laid out for a disc of radius 40, and u converts to the real size: at 96, r
        // is 43 and u is 1.075. The purple face ends at about 33u, so glyph parts should stay
        // within that distance of the centre.
        float u = r / 40f;
        switch (kind)
        {
            case "Menu":
                for (int i = -1; i <= 1; i++)
                {
                    // Bars 7u thick at a spacing of 11u leave gaps of 4u.
                    glyph.AddRoundRect(new SKRect(cx - (18 * u), cy + (i * 11 * u) - (3.5f * u), cx + (18 * u), cy + (i * 11 * u) + (3.5f * u)), 3 * u, 3 * u);
                }

                break;
            case "Music":
                glyph.AddCircle(cx - (10 * u), cy + (12 * u), 7 * u);
                glyph.AddCircle(cx + (12 * u), cy + (8 * u), 7 * u);
                glyph.AddRect(new SKRect(cx - (5 * u), cy - (18 * u), cx - (1 * u), cy + (12 * u)));
                glyph.AddRect(new SKRect(cx + (17 * u), cy - (22 * u), cx + (21 * u), cy + (8 * u)));
                // The slanted beam joins the tops of both stems, dropping from right to left to
                // match the lower left note head.
                glyph.AddPoly([new SKPoint(cx - (5 * u), cy - (18 * u)), new SKPoint(cx + (21 * u), cy - (24 * u)), new SKPoint(cx + (21 * u), cy - (16 * u)), new SKPoint(cx - (5 * u), cy - (10 * u))], true);
                break;
            case "Sound":
                glyph.AddPoly([new SKPoint(cx - (20 * u), cy - (7 * u)), new SKPoint(cx - (10 * u), cy - (7 * u)), new SKPoint(cx + (2 * u), cy - (18 * u)), new SKPoint(cx + (2 * u), cy + (18 * u)), new SKPoint(cx - (10 * u), cy + (7 * u)), new SKPoint(cx - (20 * u), cy + (7 * u))], true);
                // An open arc is closed by its chord when filled, so this gives a thin curved
                // sliver to the right of the speaker, not a line.
                glyph.AddArc(new SKRect(cx - (4 * u), cy - (14 * u), cx + (16 * u), cy + (14 * u)), -50, 100);
                break;
            case "Trophy":
                glyph.AddPoly([new SKPoint(cx - (16 * u), cy - (18 * u)), new SKPoint(cx + (16 * u), cy - (18 * u)), new SKPoint(cx + (10 * u), cy + (2 * u)), new SKPoint(cx - (10 * u), cy + (2 * u))], true);
                glyph.AddRect(new SKRect(cx - (3 * u), cy + (2 * u), cx + (3 * u), cy + (12 * u)));
                glyph.AddRoundRect(new SKRect(cx - (12 * u), cy + (12 * u), cx + (12 * u), cy + (18 * u)), 2 * u, 2 * u);
                break;
            case "Medal":
                glyph.AddPoly([new SKPoint(cx - (12 * u), cy - (22 * u)), new SKPoint(cx - (2 * u), cy - (22 * u)), new SKPoint(cx + (4 * u), cy - (6 * u)), new SKPoint(cx - (4 * u), cy - (4 * u))], true);
                glyph.AddPoly([new SKPoint(cx + (12 * u), cy - (22 * u)), new SKPoint(cx + (2 * u), cy - (22 * u)), new SKPoint(cx - (4 * u), cy - (6 * u)), new SKPoint(cx + (4 * u), cy - (4 * u))], true);
                glyph.AddCircle(cx, cy + (8 * u), 13 * u);
                break;
            case "Lock":
                glyph.AddRoundRect(new SKRect(cx - (16 * u), cy - (4 * u), cx + (16 * u), cy + (20 * u)), 4 * u, 4 * u);
                // The glyph is filled, so a bare arc would become a half disc. Only the outline of
                // a 6u wide stroke is taken from this paint; its colour has no effect. Flat caps
                // end the bow at cy - 10u, where the two rectangles carry it down into the body,
                // which starts at cy - 4u.
                using (var shackle = new SKPath())
                {
                    shackle.AddArc(new SKRect(cx - (11 * u), cy - (22 * u), cx + (11 * u), cy + (2 * u)), 180, 180);
                    using var sp = Stroke(SKColors.White, 6 * u);
                    sp.StrokeCap = SKStrokeCap.Butt;
                    using SKPath thick = sp.GetFillPath(shackle) ?? new SKPath();
                    glyph.AddPath(thick);
                    glyph.AddRect(new SKRect(cx - (14 * u), cy - (10 * u), cx - (8 * u), cy - (2 * u)));
                    glyph.AddRect(new SKRect(cx + (8 * u), cy - (10 * u), cx + (14 * u), cy - (2 * u)));
                }

                break;
            case "Back":
                glyph.AddPoly([new SKPoint(cx - (20 * u), cy), new SKPoint(cx - (2 * u), cy - (18 * u)), new SKPoint(cx - (2 * u), cy - (7 * u)), new SKPoint(cx + (18 * u), cy - (7 * u)), new SKPoint(cx + (18 * u), cy + (7 * u)), new SKPoint(cx - (2 * u), cy + (7 * u)), new SKPoint(cx - (2 * u), cy + (18 * u))], true);
                break;
            case "Info":
                glyph.AddCircle(cx, cy - (15 * u), 5 * u);
                glyph.AddRoundRect(new SKRect(cx - (5 * u), cy - (6 * u), cx + (5 * u), cy + (20 * u)), 2 * u, 2 * u);
                break;
            case "Breaks":
                // A screen with a play mark cut out of it, on a stand: the advertisement breaks.
                glyph.FillType = SKPathFillType.EvenOdd;
                // Under the even-odd rule a point inside both screen and triangle counts twice and
                // stays empty, which makes the play mark a hole. Other parts must not overlap the
                // screen, or they would cut it too; the stand keeps 4u clear.
                glyph.AddRoundRect(new SKRect(cx - (20 * u), cy - (16 * u), cx + (20 * u), cy + (12 * u)), 3 * u, 3 * u);
                glyph.AddPoly([new SKPoint(cx - (6 * u), cy - (9 * u)), new SKPoint(cx + (9 * u), cy - (2 * u)), new SKPoint(cx - (6 * u), cy + (5 * u))], true);
                glyph.AddRect(new SKRect(cx - (10 * u), cy + (16 * u), cx + (10 * u), cy + (20 * u)));
                break;
            // Catches every name without a case, null included, so an unknown kind still gives a
            // complete icon.
            default: // Gift
                glyph.AddRect(new SKRect(cx - (18 * u), cy - (6 * u), cx + (18 * u), cy + (20 * u)));
                glyph.AddRect(new SKRect(cx - (20 * u), cy - (14 * u), cx + (20 * u), cy - (6 * u)));
                glyph.AddCircle(cx - (7 * u), cy - (19 * u), 6 * u);
                glyph.AddCircle(cx + (7 * u), cy - (19 * u), 6 * u);
                break;
        }

        using SKPath simple = glyph.Simplify() ?? glyph;
        // Simplify gives a path that covers the same area without overlapping contours, so an
        // outline follows the silhouette and not the seams between parts. If it fails, the glyph
        // is used as built.
        LabelPath(c, simple, SKColors.White, new SKColor(0xE8, 0xE0, 0xFF), new SKColor(0x20, 0x08, 0x40), 2.5f);
    }
}
