/*
 * Paints the gold surround of a reel machine: the square frame, the strip behind a reel, the
 * divider bar and the name plaque. ThemeArt.Items wraps each painter in an ArtItem; the frame and
 * plaque take their size from the constants here, the strip and divider from their arguments. No
 * state is kept between calls. Later layers cover earlier ones, so the order of the drawing calls
 * is part of the look.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>The ornate reel frame (nine-slice, clear window), the reel strip, the dividers and the name plaque.</summary>
internal static class FrameArt
{
    public const int FrameSize = 320;
    /// <summary>
    /// ThemeArt also passes this as the slice border, so ornaments that must not stretch have to
    /// stay within 76 px of a corner. The clear window runs from 76 to 244.
    /// </summary>
    public const int FrameBorder = 76;
    public const int TitleWidth = 720;
    public const int TitleHeight = 130;

    public static void PaintFrame(SKCanvas c, ThemeInk ink)
    {
        const float s = FrameSize;
        SKColor metal = BadgeIcons.Gold;
        var outer = new SKRect(6, 6, s - 6, s - 6);

        using SKPath shell = RoundRect(outer, 44);
        using SKPath window = RoundRect(new SKRect(FrameBorder - 6, FrameBorder - 6, s - FrameBorder + 6, s - FrameBorder + 6), 14);
        using SKPath ring = shell.Op(window, SKPathOp.Difference) ?? new SKPath();
        // The glow goes down first so that the metal covers all but its soft edge.
        Glow(c, ring, WithAlpha(ink.Primary, 0.7f), 5f);
        Metal(c, ring, metal, 3f, shadow: false);

        // The coloured band between the outer gold and the inner lip.
        using SKPath bandOuter = RoundRect(new SKRect(24, 24, s - 24, s - 24), 30);
        using SKPath bandInner = RoundRect(new SKRect(FrameBorder - 16, FrameBorder - 16, s - FrameBorder + 16, s - FrameBorder + 16), 18);
        using SKPath band = bandOuter.Op(bandInner, SKPathOp.Difference) ?? new SKPath();
        Glossy(c, band, ink.Primary, 2f, outlineColor: Darken(metal, 0.6f), shadow: false, glossAlpha: 0.5f);

        // Inner lip: thin metal with a dark rim falling into the window.
        using SKPath lip = window.Op(RoundRect(new SKRect(FrameBorder, FrameBorder, s - FrameBorder, s - FrameBorder), 8), SKPathOp.Difference) ?? new SKPath();
        using SKPath lipOuter = bandInner.Op(window, SKPathOp.Difference) ?? new SKPath();
        // From the outside in, this gold step spans 60 to 70 and the dark rim below spans 70 to
        // 76, where the window opens.
        Metal(c, lipOuter, metal, 1.5f, shadow: false);
        using (var dark = Fill(WithAlpha(SKColors.Black, 0.55f)))
        {
            c.DrawPath(lip, dark);
        }

        // Corner jewels with a filigree star behind them.
        float[] cx = [38, s - 38, 38, s - 38];
        float[] cy = [38, 38, s - 38, s - 38];
        // Each star is centred at 38, half the border, and reaches 34 px, so it spans 4 to 72 and
        // stays inside its corner slice.
        for (int i = 0; i < 4; i++)
        {
            using SKPath star = Star(cx[i], cy[i], 34, 14, 8, -90 + 22.5f);
            Metal(c, star, metal, 2f);
            using SKPath gem = Circle(cx[i], cy[i], 15);
            // A pure white accent, as in Lucky Clover and Frozen Crown, would swallow the white
            // twinkle, so those gems turn blue.
            Glossy(c, gem, ink.Accent == SKColors.White ? new SKColor(0x40, 0xC0, 0xFF) : ink.Accent, 2.5f, outlineColor: Darken(metal, 0.6f), shadow: false);
            Twinkle(c, cx[i] - 5, cy[i] - 6, 7, SKColors.White);
        }
    }

    public static void PaintReel(SKCanvas c, ThemeInk ink, int w, int h)
    {
        var r = new SKRect(0, 0, w, h);
        SKColor face = Mix(new SKColor(0xF8, 0xF4, 0xEC), ink.Primary, 0.08f);
        using (var p = Fill(face))
        {
            p.Shader = Linear(new SKPoint(0, 0), new SKPoint(w, 0),
                [Darken(face, 0.45f), Darken(face, 0.12f), face, Darken(face, 0.12f), Darken(face, 0.45f)], [0, 0.18f, 0.5f, 0.82f, 1]);
            c.DrawRect(r, p);
        }

        // Darkens the top and bottom 24 px, the same 24 that ThemeArt gives in the strip's border.
        // The stops stay in order only while h is at least 48; at 256 they fall near 0.094 and
        // 0.906.
        using var shade = Fill(SKColors.Black);
        shade.Shader = Linear(new SKPoint(0, 0), new SKPoint(0, h),
            [WithAlpha(SKColors.Black, 0.55f), WithAlpha(SKColors.Black, 0f), WithAlpha(SKColors.Black, 0f), WithAlpha(SKColors.Black, 0.55f)], [0, 24f / h, 1 - (24f / h), 1]);
        c.DrawRect(r, shade);
    }

    public static void PaintDivider(SKCanvas c, ThemeInk ink, int w, int h)
    {
        using SKPath bar = RoundRect(new SKRect(3, 0, w - 3, h), 4);
        using var p = Fill(BadgeIcons.Gold);
        SKColor metal = BadgeIcons.Gold;
        p.Shader = Linear(new SKPoint(0, 0), new SKPoint(w, 0), [Darken(metal, 0.5f), Lighten(metal, 0.6f), metal, Darken(metal, 0.6f)], [0, 0.35f, 0.6f, 1]);
        c.DrawPath(bar, p);
    }

    public static void PaintTitle(SKCanvas c, ThemeInk ink)
    {
        const float w = TitleWidth, h = TitleHeight;
        SKColor metal = BadgeIcons.Gold;
        using var ribbon = new SKPath();
        ribbon.MoveTo(8, 30);
        ribbon.LineTo(w - 8, 30);
        ribbon.LineTo(w - 40, 70);
        ribbon.LineTo(w - 8, 110);
        ribbon.LineTo(8, 110);
        ribbon.LineTo(40, 70);
        ribbon.Close();
        Glossy(c, ribbon, ArtKit.Darken(ink.Primary, 0.25f), 3f, outlineColor: Darken(ink.Primary, 0.8f), glossAlpha: 0.35f);
        using SKPath plate = RoundRect(new SKRect(70, 12, w - 70, h - 8), 30);
        Metal(c, plate, metal, 3f);
        using SKPath face = RoundRect(new SKRect(82, 24, w - 82, h - 20), 22);
        Glossy(c, face, ink.Deep, 0f, shadow: false, glossAlpha: 0.35f, lightColor: Lighten(ink.Secondary, 0.2f));
        // The face spans y 24 to 110, so its middle is 67, which is h / 2 + 2. Invariant upper
        // case keeps the lettering independent of the system's language.
        Label(c, ink.Theme.Name.ToUpperInvariant(), w / 2, (h / 2) + 2, 60, w - 200, Lighten(metal, 0.6f), metal, Darken(metal, 0.85f), maxHeight: 56);
        Twinkle(c, 96, 30, 14, SKColors.White);
        Twinkle(c, w - 100, h - 24, 11, SKColors.White);
    }
}
