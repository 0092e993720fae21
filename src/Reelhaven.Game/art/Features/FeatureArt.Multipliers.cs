/*
 * Supplies the still pictures of the multiplier features as atlas items, each pairing a name and
 * pixel size with a callback that paints it. FeatureItems builds the list, appends the animation
 * frames from AnimItems, and is itself spread into Items, so these pictures share one list with
 * the wild-feature art. Nothing is drawn while the list is built; a painter runs only when its
 * item's callback is invoked. Each painter layers its shapes from back to front, so the order of
 * its draw calls decides what covers what.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

// The multiplier features' pictures: a round badge per multiplier, the wild-reels prize, the
// egg and its slot, the meter's badge.
internal static partial class FeatureArt
{
    public const string WildReelsPrize = "Features/WildReelsPrize";
    public const string Egg = "Features/Egg";
    public const string EggSlot = "Features/EggSlot";
    public const string MeterBadge = "Features/MeterBadge";
    public const string MeterBadgeFull = "Features/MeterBadgeFull";
    public const string PrizeBox = "Features/PrizeBox";

    public const int BadgeSize = 160;

    /// <summary>The badge that shows multiplier <paramref name="times"/> (1 to 9).</summary>
    public static string Times(int times) => "Features/Times" + Math.Clamp(times, 1, 9);

    /// <summary>
    /// Names, sizes and order feed the atlas layout or its fingerprint, but the painting code does
    /// not. After changing only a painter, the version passed to the fingerprint must change too,
    /// or cached pixels still match.
    /// </summary>
    private static IEnumerable<ArtItem> FeatureItems()
    {
        // These bounds match the clamp in Times, so each name it can return has a picture: 0 gives
        // the badge for 1, and 12 the badge for 9. Change both together.
        for (int n = 1; n <= 9; n++)
        {
            // The callback runs after the loop has moved on, and a for loop has a single shared
            // variable. Without this copy all nine badges would be painted with the final value,
            // 10.
            int times = n;
            yield return new ArtItem(Times(times), BadgeSize, BadgeSize, c => PaintTimes(c, BadgeSize, times));
        }

        yield return new ArtItem(WildReelsPrize, BadgeSize, BadgeSize, c => PaintWildReelsPrize(c, BadgeSize));
        yield return new ArtItem(Egg, 120, 150, c => PaintEgg(c, 120, 150, lit: true));
        yield return new ArtItem(EggSlot, 120, 150, c => PaintEgg(c, 120, 150, lit: false));
        yield return new ArtItem(MeterBadge, BadgeSize, BadgeSize, c => PaintMeterBadge(c, BadgeSize, full: false));
        yield return new ArtItem(MeterBadgeFull, BadgeSize, BadgeSize, c => PaintMeterBadge(c, BadgeSize, full: true));
        yield return new ArtItem(PrizeBox, BadgeSize, BadgeSize, c => PaintPrizeBox(c, BadgeSize));
        foreach (ArtItem item in AnimItems())
        {
            yield return item;
        }
    }

    /// <summary>
    /// 7, 8 and 9 share the last colour, so only the number tells those badges apart.
    /// </summary>
    private static SKColor TimesColour(int times) => times switch
    {
        1 => new SKColor(0x4A, 0x8C, 0xE8),
        2 => new SKColor(0x2E, 0xB8, 0x5C),
        3 => new SKColor(0xE8, 0x4A, 0x2E),
        4 => new SKColor(0xC8, 0x3A, 0xC8),
        5 => new SKColor(0xF0, 0x9A, 0x1A),
        6 => new SKColor(0x1A, 0xB8, 0xC8),
        _ => new SKColor(0xD8, 0x20, 0x60),
    };

    /// <summary>A gold-rimmed coin with "x" and the number across it.</summary>
    private static void PaintTimes(SKCanvas c, float s, int times)
    {
        SKColor body = TimesColour(times);
        // At size 160 the radius is 72. The 8-wide rim is centred on that edge and reaches 76,
        // which leaves 4 pixels inside the picture.
        float r = (s / 2) - 8;
        using (var path = new SKPath())
        {
            path.AddCircle(s / 2, s / 2, r);
            Glow(c, path, WithAlpha(BadgeIcons.Gold, 0.8f), 6);
            // A shader replaces the paint's colour but is still scaled by its alpha, so opaque
            // white lets the gradient through unchanged.
            using var fill = Fill(SKColors.White);
            // The gradient is centred at (64, 56), up and left of the coin's middle at (80, 80),
            // which makes the coin look lit from the upper left.
            fill.Shader = Radial(new SKPoint(s * 0.4f, s * 0.35f), r * 1.2f, [Lighten(body, 0.45f), body, Darken(body, 0.5f)], [0f, 0.55f, 1f]);
            c.DrawPath(path, fill);
            using var rim = Stroke(BadgeIcons.Gold, 8);
            c.DrawPath(path, rim);
        }

        // The rays reach 68.4, about the rim's inner edge at 68, so they barely touch the gold
        // although they are drawn after it.
        Rays(c, s / 2, s / 2, r * 0.95f, 12, WithAlpha(SKColors.White, 0.12f));
        Label(c, "x" + times, s / 2, s / 2, s * 0.5f, s * 0.8f, new SKColor(0xFF, 0xF6, 0xC0), BadgeIcons.Gold, new SKColor(0x30, 0x10, 0x08));
        Twinkle(c, s * 0.28f, s * 0.24f, 10, SKColors.White);
    }

    /// <summary>Two little wild columns on a violet coin: the prize that turns reels wild.</summary>
    private static void PaintWildReelsPrize(SKCanvas c, float s)
    {
        float r = (s / 2) - 8;
        using (var path = new SKPath())
        {
            path.AddCircle(s / 2, s / 2, r);
            using var fill = Fill(SKColors.White);
            fill.Shader = Radial(new SKPoint(s * 0.4f, s * 0.35f), r * 1.2f, [new SKColor(0xB8, 0x7C, 0xFF), new SKColor(0x6A, 0x1C, 0xC8), new SKColor(0x2A, 0x08, 0x50)], [0f, 0.55f, 1f]);
            c.DrawPath(path, fill);
            using var rim = Stroke(BadgeIcons.Gold, 8);
            c.DrawPath(path, rim);
        }

        for (int i = 0; i < 2; i++)
        {
            // At size 160 the columns span 48 to 76.8 and 83.2 to 112, centred on 80 with a 6.4
            // gap. Changing one fraction alone pushes the pair off centre.
            float x = (s * 0.3f) + (i * s * 0.22f);
            using SKPath col = RoundRect(new SKRect(x, s * 0.24f, x + (s * 0.18f), s * 0.76f), 6);
            using var fill = Fill(new SKColor(0xFF, 0xD8, 0x40));
            c.DrawPath(col, fill);
            using var edge = Stroke(new SKColor(0x50, 0x20, 0x08), 3);
            c.DrawPath(col, edge);
        }

        Label(c, "WILD", s / 2, s * 0.5f, s * 0.24f, s * 0.7f, SKColors.White, new SKColor(0xFF, 0xE0, 0x80), new SKColor(0x30, 0x08, 0x40));
    }

    /// <summary>A speckled golden egg, or its dark empty slot.</summary>
    private static void PaintEgg(SKCanvas c, float w, float h, bool lit)
    {
        // Egg and slot use the same oval in pictures of the same size, so a lit egg drawn at its
        // slot's position covers it exactly.
        var oval = new SKRect(10, 8, w - 10, h - 6);
        using var path = new SKPath();
        path.AddOval(oval);
        if (lit)
        {
            Glow(c, path, WithAlpha(new SKColor(0xFF, 0xE0, 0x60), 0.9f), 8);
            using var fill = Fill(SKColors.White);
            fill.Shader = Radial(new SKPoint(w * 0.38f, h * 0.3f), h * 0.7f, [new SKColor(0xFF, 0xFA, 0xD8), new SKColor(0xFF, 0xC8, 0x30), new SKColor(0xC0, 0x70, 0x10)], [0f, 0.5f, 1f]);
            c.DrawPath(path, fill);
            using var dots = Fill(new SKColor(0xE0, 0x60, 0x20, 0xC0));
            // Each spot holds x and y as fractions of the picture and a radius in pixels: the
            // first lands at (42, 82.5) with radius 6. The radii do not scale with the size.
            float[][] spots = [[0.35f, 0.55f, 6], [0.62f, 0.42f, 5], [0.5f, 0.72f, 7], [0.7f, 0.65f, 4], [0.3f, 0.35f, 4]];
            foreach (float[] p in spots)
            {
                c.DrawCircle(w * p[0], h * p[1], p[2], dots);
            }

            Twinkle(c, w * 0.32f, h * 0.22f, 10, SKColors.White);
        }
        else
        {
            // The fill is partly transparent, so what lies behind an empty slot shows through
            // darkly.
            using var fill = Fill(new SKColor(0x20, 0x14, 0x30, 0xD0));
            c.DrawPath(path, fill);
        }

        using var rim = Stroke(lit ? new SKColor(0x80, 0x40, 0x08) : new SKColor(0xC8, 0xA0, 0x50), 4);
        c.DrawPath(path, rim);
    }

    /// <summary>The maximum-bet meter's shield: silver while it fills, gold and burning when full.</summary>
    private static void PaintMeterBadge(SKCanvas c, float s, bool full)
    {
        SKColor body = full ? new SKColor(0xFF, 0xB0, 0x20) : new SKColor(0x90, 0x98, 0xB0);
        using var path = new SKPath();
        // The outline runs from the top point (80, 8) to the right shoulder (146, 40), curves to
        // the foot (80, 152) and up to the left shoulder, and Close draws the last edge. The two
        // curves mirror each other, so edit them as a pair.
        path.MoveTo(s / 2, 8);
        path.LineTo(s - 14, s * 0.25f);
        path.CubicTo(s - 14, s * 0.7f, s * 0.7f, s * 0.88f, s / 2, s - 8);
        path.CubicTo(s * 0.3f, s * 0.88f, 14, s * 0.7f, 14, s * 0.25f);
        path.Close();
        if (full)
        {
            // The glow goes down before the body, which then covers its inner part.
            Glow(c, path, WithAlpha(new SKColor(0xFF, 0x60, 0x10), 0.9f), 10);
        }

        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(new SKRect(0, 0, s, s), Lighten(body, 0.5f), body, Darken(body, 0.45f));
            c.DrawPath(path, fill);
        }

        using (var rim = Stroke(full ? BadgeIcons.Gold : new SKColor(0xE8, 0xE8, 0xF0), 6))
        {
            c.DrawPath(path, rim);
        }

        // The text is part of both pictures, and Times cannot stand in for it because it stops at
        // 9.
        Label(c, "x10", s / 2, s * 0.48f, s * 0.36f, s * 0.7f, SKColors.White, full ? new SKColor(0xFF, 0xF0, 0xA0) : new SKColor(0xD0, 0xD8, 0xE8), new SKColor(0x20, 0x18, 0x30));
    }

    /// <summary>A closed treasure box with a question mark: a hidden prize to pick.</summary>
    private static void PaintPrizeBox(SKCanvas c, float s)
    {
        var body = new SKRect(14, s * 0.36f, s - 14, s - 14);
        using SKPath box = RoundRect(body, 12);
        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(body, new SKColor(0xD0, 0x6A, 0x2A), new SKColor(0x8A, 0x3A, 0x12), new SKColor(0x50, 0x1C, 0x08));
            c.DrawPath(box, fill);
        }

        // The lid ends at 67.2 while the body starts at 57.6, an overlap that leaves no gap
        // between them.
        var lid = new SKRect(8, s * 0.2f, s - 8, s * 0.42f);
        using SKPath lidPath = RoundRect(lid, 12);
        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(lid, new SKColor(0xE8, 0x8A, 0x3A), new SKColor(0xA0, 0x48, 0x18));
            c.DrawPath(lidPath, fill);
        }

        // Drawn after both fills, so one strap runs unbroken from the lid's top to the box's foot.
        using (var band = Fill(BadgeIcons.Gold))
        {
            c.DrawRect(new SKRect((s / 2) - 10, s * 0.2f, (s / 2) + 10, s - 14), band);
        }

        // The outlines come after the strap so that its ends do not cover them.
        using (var rim = Stroke(new SKColor(0x30, 0x10, 0x04), 4))
        {
            c.DrawPath(box, rim);
            c.DrawPath(lidPath, rim);
        }

        // Centred at 102.4, close to the middle of the body rather than of the whole picture.
        Label(c, "?", s / 2, s * 0.64f, s * 0.42f, s * 0.5f, SKColors.White, new SKColor(0xFF, 0xE8, 0x90), new SKColor(0x30, 0x10, 0x04));
    }
}
