using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Pictures of the timed rewards: the big bonus's eight-segment wheel, without numbers (the form writes its values).</summary>
internal static class RewardPainters
{
    public static void BonusWheel(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2, r = (size / 2) - 6;
        using SKPath rim = Circle(cx, cy, r);
        Metal(c, rim, BadgeIcons.Gold, 3f);
        SKColor[] colours = [new(0x20, 0x70, 0xD8), new(0xF0, 0x90, 0x10), new(0x20, 0xA8, 0x50), new(0xD8, 0x20, 0x48)];
        float inner = r * 0.9f;
        for (int i = 0; i < 8; i++)
        {
            // Segment i spans 45 degrees clockwise from the top, i × 45 to (i + 1) × 45.
            float start = -90 + (i * 45);
            using var wedge = new SKPath();
            wedge.MoveTo(cx, cy);
            wedge.ArcTo(new SKRect(cx - inner, cy - inner, cx + inner, cy + inner), start, 45, false);
            wedge.Close();
            SKColor col = colours[i % colours.Length];
            using var f = Fill(col);
            f.Shader = Radial(new SKPoint(cx, cy), inner, [Lighten(col, 0.35f), col, Darken(col, 0.35f)], [0, 0.55f, 1]);
            c.DrawPath(wedge, f);
            using var edge = Stroke(BadgeIcons.Gold, 3f);
            c.DrawPath(wedge, edge);
        }

        using SKPath hub = Circle(cx, cy, r * 0.16f);
        Metal(c, hub, BadgeIcons.Gold, 3f);
    }
}
