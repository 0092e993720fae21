/*
 * Paints the letter ranks, star and crown of the royal sets in 200x200 cell coordinates.
 * SymbolPainter supplies the colours and picks the method; each one stacks shapes from back to
 * front and keeps nothing between calls.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Card-rank letters and the high icons (star, crown) of the royal symbol sets.</summary>
internal static class RoyalIcons
{
    /// <summary>A bevelled rank glyph: thick metal outline, gem-coloured face, a small ornament.</summary>
    public static void Rank(SKCanvas c, string rank, SKColor face, SKColor rim, bool serif)
    {
        // Two-character ranks such as "10" get more width, so they are squeezed less than they
        // would be at 150.
        float maxWidth = rank.Length > 1 ? 176 : 150;
        using SKPath p = TextPath(rank, 100, 98, 190, maxWidth, 160, serif ? ArtFonts.SerifBold : null);
        Shadow(c, p, 3, 7, 5, 0.55f);
        // Centred strokes show half their width outside the glyph: 10 units dark, then 6.5 of
        // metal on top, leaving a 3.5-unit dark edge. The face covers the inner halves.
        using (var o2 = Stroke(Darken(rim, 0.7f), 20f))
        {
            c.DrawPath(p, o2);
        }

        using (var o = Stroke(rim, 13f))
        {
            o.Shader = Vertical(p.Bounds, Lighten(rim, 0.7f), rim, Darken(rim, 0.35f), Lighten(rim, 0.3f));
            c.DrawPath(p, o);
        }

        Glossy(c, p, face, 0f, shadow: false, lightColor: Lighten(face, 0.55f), darkColor: Darken(face, 0.55f));

        // A small jewel under the glyph so ranks read as royal symbols even at a glance.
        using SKPath jewel = Polygon(100, 182, 11, 4);
        Glossy(c, jewel, face, 2f, outlineColor: Darken(rim, 0.5f), shadow: false);
    }

    /// <summary>
    /// ArtKit.Star must stay qualified, because inside this class the bare name finds this method
    /// first.
    /// </summary>
    public static void Star(SKCanvas c, SKColor color)
    {
        using SKPath p = ArtKit.Star(100, 104, 92, 40, 5);
        Glossy(c, p, color, 5f, lightColor: Lighten(color, 0.6f), darkColor: Darken(color, 0.6f));
        using SKPath inner = ArtKit.Star(100, 104, 52, 23, 5);
        using var f = Fill(WithAlpha(SKColors.White, 0.28f));
        c.DrawPath(inner, f);
    }

    public static void Crown(SKCanvas c, SKColor metal, SKColor jewel)
    {
        using var p = new SKPath();
        p.MoveTo(24, 150);
        p.LineTo(16, 62);
        p.LineTo(62, 104);
        p.LineTo(100, 36);
        p.LineTo(138, 104);
        p.LineTo(184, 62);
        p.LineTo(176, 150);
        p.Close();
        Glossy(c, p, metal, 4f, lightColor: Lighten(metal, 0.75f), darkColor: Darken(metal, 0.5f));
        using SKPath band = RoundRect(new SKRect(20, 140, 180, 176), 8);
        // Covers the crown's lower edge at y 150, so it has to follow the body.
        Metal(c, band, metal, 3f);
        // xs and ys pair up to set a ball on each of the three points of the crown.
        float[] xs = [16, 100, 184];
        float[] ys = [60, 32, 60];
        for (int i = 0; i < 3; i++)
        {
            using SKPath ball = Circle(xs[i], ys[i], 12);
            Glossy(c, ball, metal, 2f, shadow: false);
        }

        using SKPath mid = Polygon(100, 158, 13, 4);
        Glossy(c, mid, jewel, 2f, shadow: false);
        using SKPath l = Circle(52, 158, 9);
        Glossy(c, l, Mix(jewel, SKColors.Red, 0.6f), 2f, shadow: false);
        using SKPath r = Circle(148, 158, 9);
        Glossy(c, r, Mix(jewel, SKColors.Lime, 0.6f), 2f, shadow: false);
        using SKPath gem = Polygon(100, 108, 16, 4);
        Glossy(c, gem, jewel, 2f, shadow: false);
    }
}
