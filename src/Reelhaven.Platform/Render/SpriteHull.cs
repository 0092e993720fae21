using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// The convex outline, at most eight corners, around the texels of a sprite that can show: a
/// sprite drawn as this polygon instead of its rectangle looks the same (bilinear filtering
/// reads at most one texel past a visible one, and the outline leaves that margin) but leaves
/// out the transparent corners, which a software GL would otherwise shade and blend for nothing.
/// Corners are fractions of the sprite's region, x to the right and y down from its top-left.
/// </summary>
internal static class SpriteHull
{
    /// <summary>Drawn as a rectangle when the outline would save less than this share of it.</summary>
    public const float MinSaving = 0.1f;

    /// <summary>
    /// Design pixels an outline must leave out for each triangle it adds to the rectangle's two:
    /// a software GL pays for every triangle's edges as well as for its pixels, so for small
    /// pictures (coins, sparkles, icons) the rectangle is the cheaper draw.
    /// </summary>
    public const float MinSavedPerTriangle = 1500f;

    /// <summary>
    /// The outline of <paramref name="region"/> in <paramref name="texture"/>; null when the
    /// rectangle is as good (little to leave out, or no pixels to look at), empty when nothing shows.
    /// </summary>
    public static Vector2[]? Compute(Texture2D texture, Rect region)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(region.X)), y0 = Math.Max(0, (int)MathF.Floor(region.Y));
        int x1 = Math.Min(texture.Width, (int)MathF.Ceiling(region.XMax)), y1 = Math.Min(texture.Height, (int)MathF.Ceiling(region.YMax));
        byte[] px = texture.Pixels;
        if (x1 <= x0 || y1 <= y0 || px.Length != texture.Width * texture.Height * 4)
        {
            return null;
        }

        // Extremes of x, y, x + y and x - y over the visible texels' centres.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        float minS = float.MaxValue, maxS = float.MinValue, minD = float.MaxValue, maxD = float.MinValue;
        for (int y = y0; y < y1; y++)
        {
            int row = y * texture.Width;
            for (int x = x0; x < x1; x++)
            {
                if (px[((row + x) * 4) + 3] == 0)
                {
                    continue;
                }

                float cx = x + 0.5f - region.X, cy = y + 0.5f - region.Y;
                minX = MathF.Min(minX, cx);
                maxX = MathF.Max(maxX, cx);
                minY = MathF.Min(minY, cy);
                maxY = MathF.Max(maxY, cy);
                minS = MathF.Min(minS, cx + cy);
                maxS = MathF.Max(maxS, cx + cy);
                minD = MathF.Min(minD, cx - cy);
                maxD = MathF.Max(maxD, cx - cy);
            }
        }

        if (minX > maxX)
        {
            return [];
        }

        // A sample within one texel of a visible centre may pick it up: widen by one texel (the
        // diagonals by the corner of that square) and keep within the region.
        const float m = 1f;
        Span<Vector2> a = stackalloc Vector2[16], b = stackalloc Vector2[16];
        float w = region.Width, h = region.Height;
        float left = MathF.Max(0f, minX - m), right = MathF.Min(w, maxX + m);
        float top = MathF.Max(0f, minY - m), bottom = MathF.Min(h, maxY + m);
        a[0] = new Vector2(left, top);
        a[1] = new Vector2(right, top);
        a[2] = new Vector2(right, bottom);
        a[3] = new Vector2(left, bottom);
        int n = 4;
        n = Cut(a, n, b, new Vector2(1, 1), minS - (2 * m));
        n = Cut(b, n, a, new Vector2(-1, -1), -(maxS + (2 * m)));
        n = Cut(a, n, b, new Vector2(1, -1), minD - (2 * m));
        n = Cut(b, n, a, new Vector2(-1, 1), -(maxD + (2 * m)));

        if (Area(a[..n]) > (1f - MinSaving) * w * h)
        {
            return null;
        }

        var hull = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            hull[i] = new Vector2(a[i].X / w, a[i].Y / h);
        }

        return hull;
    }

    /// <summary>True when every texel <paramref name="region"/> touches is fully opaque.</summary>
    public static bool IsOpaque(Texture2D texture, Rect region)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(region.X)), y0 = Math.Max(0, (int)MathF.Floor(region.Y));
        int x1 = Math.Min(texture.Width, (int)MathF.Ceiling(region.XMax)), y1 = Math.Min(texture.Height, (int)MathF.Ceiling(region.YMax));
        byte[] px = texture.Pixels;
        if (x1 <= x0 || y1 <= y0 || px.Length != texture.Width * texture.Height * 4)
        {
            return false;
        }

        for (int y = y0; y < y1; y++)
        {
            int row = y * texture.Width;
            for (int x = x0; x < x1; x++)
            {
                if (px[((row + x) * 4) + 3] != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>The area of an outline, as a share of its region.</summary>
    public static float Area(ReadOnlySpan<Vector2> hull)
    {
        double twice = 0;
        for (int i = 0; i < hull.Length; i++)
        {
            Vector2 p = hull[i], q = hull[(i + 1) % hull.Length];
            twice += (p.X * (double)q.Y) - (q.X * (double)p.Y);
        }

        return (float)(Math.Abs(twice) / 2);
    }

    /// <summary>Keeps the part of the convex polygon where dot(normal, p) >= limit.</summary>
    private static int Cut(Span<Vector2> src, int n, Span<Vector2> dst, Vector2 normal, float limit)
    {
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = src[i], q = src[(i + 1) % n];
            float dp = Vector2.Dot(normal, p) - limit, dq = Vector2.Dot(normal, q) - limit;
            if (dp >= 0)
            {
                dst[k++] = p;
            }

            if ((dp >= 0) != (dq >= 0))
            {
                dst[k++] = p + ((q - p) * (dp / (dp - dq)));
            }
        }

        return k;
    }
}
