namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The pixels a triangle covers inside a clip rectangle, which is what a software GL actually
/// fills: the scissor and the window bounds drop the rest before any pixel is shaded, so an
/// overdraw figure counted without clipping overstates layers that reach past the screen.
/// </summary>
internal static class ClippedArea
{
    public static double Triangle(float ax, float ay, float bx, float by, float cx, float cy, PixelRect clip)
    {
        float x0 = clip.X, y0 = clip.Y, x1 = clip.XMax, y1 = clip.YMax;
        float minX = MathF.Min(ax, MathF.Min(bx, cx)), maxX = MathF.Max(ax, MathF.Max(bx, cx));
        float minY = MathF.Min(ay, MathF.Min(by, cy)), maxY = MathF.Max(ay, MathF.Max(by, cy));
        if (maxX <= x0 || minX >= x1 || maxY <= y0 || minY >= y1 || clip.Width == 0 || clip.Height == 0)
        {
            return 0;
        }

        if (minX >= x0 && maxX <= x1 && minY >= y0 && maxY <= y1)
        {
            return Math.Abs(((bx - ax) * (double)(cy - ay)) - ((cx - ax) * (double)(by - ay))) / 2;
        }

        // Sutherland-Hodgman against the four edges; a triangle cut by a rectangle has at most 7 corners.
        Span<float> px = stackalloc float[8], py = stackalloc float[8];
        Span<float> qx = stackalloc float[8], qy = stackalloc float[8];
        px[0] = ax; py[0] = ay; px[1] = bx; py[1] = by; px[2] = cx; py[2] = cy;
        int n = 3;
        n = Cut(px, py, n, qx, qy, 0, x0, 1f);
        n = Cut(qx, qy, n, px, py, 0, x1, -1f);
        n = Cut(px, py, n, qx, qy, 1, y0, 1f);
        n = Cut(qx, qy, n, px, py, 1, y1, -1f);
        double twice = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            twice += (px[i] * (double)py[j]) - (px[j] * (double)py[i]);
        }

        return Math.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of the polygon where sign * (coordinate - edge) >= 0.</summary>
    private static int Cut(Span<float> sx, Span<float> sy, int n, Span<float> dx, Span<float> dy, int axis, float edge, float sign)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            int j = i + 1 == n ? 0 : i + 1;
            float di = sign * ((axis == 0 ? sx[i] : sy[i]) - edge);
            float dj = sign * ((axis == 0 ? sx[j] : sy[j]) - edge);
            if (di >= 0)
            {
                dx[m] = sx[i];
                dy[m] = sy[i];
                m++;
            }

            if ((di >= 0) != (dj >= 0))
            {
                float t = di / (di - dj);
                dx[m] = sx[i] + (t * (sx[j] - sx[i]));
                dy[m] = sy[i] + (t * (sy[j] - sy[i]));
                m++;
            }
        }

        return m;
    }
}
