using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>Turns a polyline with a width and colour per point into quads of the draw list.</summary>
internal static class StripBuilder
{
    /// <summary>
    /// Adds one quad per segment between consecutive design-space points. Each point's side
    /// offset is the average of its two segments' normals, so joints close without gaps.
    /// </summary>
    public static void Add(DrawList list, Texture2D texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors, bool loop)
    {
        int n = points.Length;
        if (n < 2)
        {
            return;
        }

        int segments = loop ? n : n - 1;
        for (int s = 0; s < segments; s++)
        {
            int i = s, j = (s + 1) % n;
            Vector2 a0 = Side(points, widths, i, loop), a1 = Side(points, widths, j, loop);
            Vector2 pa = points[i], pb = points[j];
            Span<DrawVertex> v = list.BeginTriangles(texture, 6);
            float u0 = (float)s / segments, u1 = (float)(s + 1) / segments;
            Vector2 tl = pa + a0, tr = pb + a1, br = pb - a1, bl = pa - a0;
            v[0] = new DrawVertex(tl, new Vector2(u0, 0f), colors[i]);
            v[1] = new DrawVertex(tr, new Vector2(u1, 0f), colors[j]);
            v[2] = new DrawVertex(br, new Vector2(u1, 1f), colors[j]);
            v[3] = v[0];
            v[4] = v[2];
            v[5] = new DrawVertex(bl, new Vector2(u0, 1f), colors[i]);
        }
    }

    private static Vector2 Side(ReadOnlySpan<Vector2> p, ReadOnlySpan<float> widths, int i, bool loop)
    {
        int n = p.Length;
        Vector2 dirIn = Vector2.Zero, dirOut = Vector2.Zero;
        if (i > 0 || loop)
        {
            dirIn = Normalize(p[i] - p[(i - 1 + n) % n]);
        }

        if (i < n - 1 || loop)
        {
            dirOut = Normalize(p[(i + 1) % n] - p[i]);
        }

        Vector2 dir = Normalize(dirIn + dirOut);
        if (dir == Vector2.Zero)
        {
            dir = dirOut != Vector2.Zero ? dirOut : dirIn;
        }

        // Left normal of the direction, so the quad's "top" edge lies to the left of travel.
        Vector2 normal = new(-dir.Y, dir.X);

        // Keep the strip's full width at sharp joints, within reason.
        float cos = dirIn == Vector2.Zero || dirOut == Vector2.Zero ? 1f : MathF.Max(0.3f, Vector2.Dot(dir, dirOut));
        return normal * (widths[i] / 2f / cos);
    }

    private static Vector2 Normalize(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : Vector2.Zero;
    }
}
