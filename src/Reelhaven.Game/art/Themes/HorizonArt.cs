/*
 * Draws the skyline at the foot of a backdrop as one path, filled dark and then stroked with a
 * soft light rim. The path starts at the bottom left corner, the chosen case traces the skyline
 * from left to right, and the shared tail runs to the bottom right corner and closes it. Heights
 * hang from baseY and lengths scale with u, so the scene keeps its proportions at other widths.
 * Random draws come from one seeded generator, so adding or reordering them changes the skyline
 * for a given seed.
 */
using SkiaSharp;
using static Reelhaven.Art.ArtKit;

namespace Reelhaven.Art;

/// <summary>Draws a horizon as a dark silhouette with a rim of the theme's light.</summary>
internal static class HorizonArt
{
    public static void Paint(SKCanvas c, ThemeInk ink, Horizon horizon, float w, float h, int seed)
    {
        if (horizon == Horizon.None)
        {
            return;
        }

        var rng = new ArtRandom(seed);
        // Canvas y grows downwards: subtracting from baseY raises a point, adding lowers it.
        float baseY = h * 0.78f;
        float u = w / BackgroundArt.Width;
        using var path = new SKPath();
        path.MoveTo(0, h);
        switch (horizon)
        {
            case Horizon.Pyramids:
                path.LineTo(0, baseY + (40 * u));
                // Each pair is a centre and a base width as fractions of w. At w = 1000 the second
                // has half = 120, so it stands from 140 to 380 and rises 108. The first ends at
                // 180, so the path steps back along the ground; the default winding fill keeps the
                // overlap solid.
                foreach ((float x, float size) in new[] { (0.1f, 0.16f), (0.26f, 0.24f), (0.74f, 0.26f), (0.9f, 0.15f) })
                {
                    float half = size * w * 0.5f;
                    path.LineTo((x * w) - half, baseY + (40 * u));
                    path.LineTo(x * w, baseY + (40 * u) - (half * 0.9f));
                    path.LineTo((x * w) + half, baseY + (40 * u));
                }

                path.LineTo(w, baseY + (40 * u));
                break;
            case Horizon.Mountains:
                path.LineTo(0, baseY);
                for (float x = 0; x <= w; x += 60 * u)
                {
                    // The sine gives about three broad humps, shifted by the seed, and the random
                    // part roughens them. Peak lies between 0 and 210 u, so the ridge runs from 60
                    // u below baseY to 150 u above it.
                    float peak = (MathF.Abs(MathF.Sin((x / w * 9f) + seed)) * 160 * u) + (rng.Range(0f, 50f) * u);
                    path.LineTo(x, baseY - peak + (60 * u));
                }

                path.LineTo(w, baseY);
                break;
            case Horizon.Waves:
                for (float x = 0; x <= w; x += 10 * u)
                {
                    path.LineTo(x, baseY + (50 * u) + (MathF.Sin(x / (90 * u)) * 22 * u) + (MathF.Sin(x / (37 * u)) * 8 * u));
                }

                break;
            case Horizon.Jungle:
                path.LineTo(0, baseY);
                for (float x = 0; x <= w; x += 30 * u)
                {
                    // A curve rises only half way to its control point: with both ends at baseY
                    // and the control 100 u up, the crown tops out at 50 u. The last curve may
                    // pass w, and the line after the loop comes back to it.
                    path.QuadTo(x + (15 * u), baseY - (rng.Range(40f, 120f) * u), x + (30 * u), baseY + (rng.Range(0f, 30f) * u));
                }

                path.LineTo(w, baseY);
                break;
            case Horizon.City:
                path.LineTo(0, baseY + (60 * u));
                for (float x = 0; x < w;)
                {
                    float bw = rng.Range(40f, 110f) * u;
                    float bh = rng.Range(60f, 260f) * u;
                    path.LineTo(x, baseY + (60 * u) - bh);
                    path.LineTo(x + bw, baseY + (60 * u) - bh);
                    x += bw;
                    // This drops down the wall and the next roof starts from the same x, so the
                    // fill gets no gap; only the rim shows the line between two buildings.
                    path.LineTo(x, baseY + (60 * u) - (rng.Range(20f, 80f) * u));
                }

                path.LineTo(w, baseY + (60 * u));
                break;
            case Horizon.Pagodas:
                path.LineTo(0, baseY + (50 * u));
                foreach (float x in new[] { 0.12f, 0.86f })
                {
                    float cx = x * w;
                    float y = baseY + (50 * u);
                    // Climbs the left side in four tiers with half widths of 90, 74, 58 and 42 u,
                    // each 50 u high, ending at baseY - 150 u below the spire.
                    for (int tier = 0; tier < 4; tier++)
                    {
                        float half = (90 - (tier * 16)) * u;
                        path.LineTo(cx - half, y);
                        path.LineTo(cx - (half * 0.7f), y - (30 * u));
                        y -= 50 * u;
                        path.LineTo(cx - (half * 0.55f), y);
                    }

                    path.LineTo(cx, y - (60 * u));
                    y += 0;
                    // Walks down the right side by recomputing each tier's height, so it mirrors
                    // the climb. A change to the tier width or height must be made in both loops.
                    for (int tier = 3; tier >= 0; tier--)
                    {
                        float half = (90 - (tier * 16)) * u;
                        float yt = baseY + (50 * u) - (tier * 50 * u);
                        path.LineTo(cx + (half * 0.55f), yt - (50 * u));
                        path.LineTo(cx + (half * 0.7f), yt - (30 * u));
                        path.LineTo(cx + half, yt);
                    }
                }

                path.LineTo(w, baseY + (50 * u));
                break;
            case Horizon.Dunes:
                path.LineTo(0, baseY + (30 * u));
                path.QuadTo(w * 0.2f, baseY - (70 * u), w * 0.42f, baseY + (40 * u));
                path.QuadTo(w * 0.62f, baseY - (50 * u), w * 0.8f, baseY + (20 * u));
                path.QuadTo(w * 0.92f, baseY - (40 * u), w, baseY);
                break;
            case Horizon.Ships:
                for (float x = 0; x <= w; x += 10 * u)
                {
                    path.LineTo(x, baseY + (70 * u) + (MathF.Sin(x / (70 * u)) * 12 * u));
                }

                // The sea is closed here as its own contour so that the hulls and sails can follow
                // as separate ones.
                path.LineTo(w, h);
                path.Close();
                foreach (float x in new[] { 0.1f, 0.88f })
                {
                    float cx = x * w, y = baseY + (60 * u);
                    path.MoveTo(cx - (110 * u), y - (30 * u));
                    path.LineTo(cx + (110 * u), y - (30 * u));
                    path.LineTo(cx + (80 * u), y + (10 * u));
                    path.LineTo(cx - (80 * u), y + (10 * u));
                    path.Close();
                    path.MoveTo(cx - (4 * u), y - (30 * u));
                    path.LineTo(cx - (4 * u), y - (230 * u));
                    path.LineTo(cx + (90 * u), y - (50 * u));
                    path.Close();
                    path.MoveTo(cx - (8 * u), y - (210 * u));
                    path.LineTo(cx - (90 * u), y - (50 * u));
                    path.LineTo(cx - (8 * u), y - (50 * u));
                    path.Close();
                }

                // Moves the pen to the corner where the shared tail ends, so the tail has no
                // length. Without it the rim would streak from the last sail to the corner.
                path.MoveTo(w, h);
                break;
            default: // Hills
                path.LineTo(0, baseY + (20 * u));
                // The two curves meet at half width without a kink, because the handles on both
                // sides of the joint follow the same slope, 30 u up over 0.15 w.
                path.CubicTo(w * 0.2f, baseY - (80 * u), w * 0.35f, baseY + (60 * u), w * 0.5f, baseY + (30 * u));
                path.CubicTo(w * 0.65f, baseY, w * 0.8f, baseY - (90 * u), w, baseY + (10 * u));
                break;
        }

        path.LineTo(w, h);
        path.Close();
        SKColor shadow = Darken(BackgroundArt.DeepField(ink), 0.6f);
        using var fill = Fill(shadow);
        fill.Shader = Linear(new SKPoint(0, baseY - (250 * u)), new SKPoint(0, h), [Lighten(shadow, 0.12f), shadow, Darken(shadow, 0.5f)]);
        c.DrawPath(path, fill);
        // The lower limits keep the rim visible on small pictures: at u = 0.2 the width would be
        // 0.6 and is held at 1, and the blur would be 0.4 and is held at 0.5.
        using var rim = Stroke(WithAlpha(Lighten(ink.Accent, 0.3f), 0.55f), Math.Max(1f, 3f * u));
        rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.5f, 2f * u));
        c.DrawPath(path, rim);
    }
}
