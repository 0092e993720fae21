using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>
/// Pictures of the machines' wild features, shared by every machine: a reel turned wild, a big
/// wild two cells tall, a flashing cell frame (tinted per spin), a soft glow and a flame column.
/// </summary>
internal static partial class FeatureArt
{
    public const string Group = "Features";
    public const string WildReel = "Features/WildReel";
    public const string BigWild = "Features/BigWild";
    public const string CellFlash = "Features/CellFlash";
    public const string Glow = "Features/Glow";
    public const string Flame = "Features/Flame";

    public const int CellSize = 200;

    public static IReadOnlyList<ArtItem> Items() =>
    [
        new(WildReel, CellSize, CellSize * 3, c => PaintWildColumn(c, CellSize, CellSize * 3, new SKColor(0x6A, 0x1C, 0xC8))),
        new(BigWild, CellSize, CellSize * 2, c => PaintWildColumn(c, CellSize, CellSize * 2, new SKColor(0xC8, 0x1C, 0x5A))),
        new(CellFlash, CellSize, CellSize, c => PaintCellFlash(c, CellSize)),
        new(Glow, CellSize, CellSize, c => PaintGlow(c, CellSize)),
        new(Flame, CellSize, CellSize * 3, c => PaintFlame(c, CellSize, CellSize * 3)),
        .. FeatureItems(),
    ];

    /// <summary>A jewelled column with WILD down its middle: the reel or cells it covers are all wild.</summary>
    private static void PaintWildColumn(SKCanvas c, float w, float h, SKColor body)
    {
        var outer = new SKRect(6, 6, w - 6, h - 6);
        using SKPath frame = RoundRect(outer, 26);
        Glow(c, frame, WithAlpha(BadgeIcons.Gold, 0.9f), 6);
        using (var fill = Fill(SKColors.White))
        {
            fill.Shader = Vertical(outer, Lighten(body, 0.25f), body, Darken(body, 0.45f));
            c.DrawPath(frame, fill);
        }

        Rays(c, w / 2, h / 2, h * 0.55f, 18, WithAlpha(Lighten(body, 0.6f), 0.25f));
        using (var rim = Stroke(BadgeIcons.Gold, 9))
        {
            c.DrawPath(frame, rim);
        }

        using (var inner = Stroke(WithAlpha(SKColors.White, 0.55f), 2.5f))
        {
            using SKPath innerPath = RoundRect(new SKRect(18, 18, w - 18, h - 18), 18);
            c.DrawPath(innerPath, inner);
        }

        // One letter a row, so the word reads down the column at any height.
        string[] letters = ["W", "I", "L", "D"];
        float step = (h - 60) / letters.Length;
        for (int i = 0; i < letters.Length; i++)
        {
            float cy = 30 + (step * (i + 0.5f));
            Label(c, letters[i], w / 2, cy, Math.Min(step * 0.8f, w * 0.62f), w * 0.8f,
                new SKColor(0xFF, 0xF6, 0xC0), BadgeIcons.Gold, new SKColor(0x3A, 0x10, 0x20));
        }

        Twinkle(c, w * 0.22f, h * 0.1f, 14, SKColors.White);
        Twinkle(c, w * 0.8f, h * 0.86f, 11, SKColors.White);
    }

    /// <summary>A white glowing frame with bright corners; the cell's colour comes from tinting it.</summary>
    private static void PaintCellFlash(SKCanvas c, float s)
    {
        // Only the rim lights up: the symbol inside stays readable.
        var r = new SKRect(12, 12, s - 12, s - 12);
        using SKPath path = RoundRect(r, 22);
        using (var halo = Stroke(WithAlpha(SKColors.White, 0.8f), 18))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            c.DrawPath(path, halo);
        }

        using (var ring = Stroke(SKColors.White, 8))
        {
            c.DrawPath(path, ring);
        }

        float[] corners = [18, s - 18];
        foreach (float x in corners)
        {
            foreach (float y in corners)
            {
                Twinkle(c, x, y, 16, SKColors.White);
            }
        }
    }

    private static void PaintGlow(SKCanvas c, float s)
    {
        using var paint = Fill(SKColors.White);
        paint.Shader = Radial(new SKPoint(s / 2, s / 2), s / 2, [WithAlpha(SKColors.White, 0.95f), WithAlpha(new SKColor(0xFF, 0xE8, 0x90), 0.5f), WithAlpha(BadgeIcons.Gold, 0f)], [0f, 0.45f, 1f]);
        c.DrawCircle(s / 2, s / 2, s / 2, paint);
    }

    /// <summary>Tongues of fire licking up a reel, brightest at the foot.</summary>
    private static void PaintFlame(SKCanvas c, float w, float h)
    {
        SKColor[] shades = [new(0xFF, 0x40, 0x10), new(0xFF, 0x90, 0x20), new(0xFF, 0xE0, 0x70)];
        float[] widths = [0.95f, 0.7f, 0.42f];
        for (int layer = 0; layer < shades.Length; layer++)
        {
            float half = w * widths[layer] / 2;
            using var path = new SKPath();
            path.MoveTo((w / 2) - half, h);
            int tongues = 4 - layer;
            for (int t = 0; t < tongues; t++)
            {
                float x0 = (w / 2) - half + (2 * half * t / tongues);
                float x1 = x0 + (half / tongues);
                float x2 = x0 + (2 * half / tongues);
                float tip = h * (0.08f + (0.18f * layer) + (0.07f * ((t + layer) % 2)));
                path.CubicTo(x0, h * 0.6f, x1 - (half * 0.2f), tip + (h * 0.2f), x1, tip);
                path.CubicTo(x1 + (half * 0.2f), tip + (h * 0.2f), x2, h * 0.6f, x2, h * 0.75f);
            }

            path.LineTo((w / 2) + half, h);
            path.Close();
            using var fill = Fill(SKColors.White);
            fill.Shader = Vertical(new SKRect(0, 0, w, h), WithAlpha(shades[layer], 0f), WithAlpha(shades[layer], 0.85f), shades[layer]);
            c.DrawPath(path, fill);
        }
    }
}
