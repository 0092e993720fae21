using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// The shapes of a filled image, in normalised rectangle coordinates (0..1, y up), so one set
/// of numbers serves both the positions and the texture coordinates.
/// </summary>
public static class FillGeometry
{
    /// <summary>At most five triangles: a full turn from an edge's middle crosses four corners.</summary>
    public const int MaxRadialVertices = 15;

    /// <summary>The visible part of a horizontal or vertical fill as a normalised rectangle.</summary>
    public static Rect Linear(float fill, FillMethod method, FillOrigin origin)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (method == FillMethod.Vertical)
        {
            return origin == FillOrigin.Top ? new Rect(0f, 1f - fill, 1f, fill) : new Rect(0f, 0f, 1f, fill);
        }

        return origin == FillOrigin.Right ? new Rect(1f - fill, 0f, fill, 1f) : new Rect(0f, 0f, fill, 1f);
    }

    /// <summary>
    /// Writes the triangles of a radial fill into <paramref name="triangles"/> (room for
    /// <see cref="MaxRadialVertices"/>) and returns how many vertices it wrote. Every triangle is
    /// wound clockwise (y up) like the quads of the draw list.
    /// </summary>
    public static int Radial360(float fill, FillOrigin origin, bool clockwise, Span<Vector2> triangles)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (fill <= 0f)
        {
            return 0;
        }

        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float dir = clockwise ? -1f : 1f;
        float sweep = fill * 360f;
        Vector2 centre = new(0.5f, 0.5f);
        int n = 0;

        // The fill starts at an edge's middle, so the square's corners lie 45, 135, 225 and 315
        // degrees further on; between two of them the boundary is one straight edge and one
        // triangle from the centre covers it exactly.
        float from = 0f;
        for (int k = 0; k < 5 && from < sweep; k++)
        {
            float to = MathF.Min(k == 4 ? 360f : 45f + (90f * k), sweep);
            Vector2 a = OnSquare(start + (dir * from));
            Vector2 b = OnSquare(start + (dir * to));
            if (clockwise)
            {
                triangles[n++] = centre;
                triangles[n++] = a;
                triangles[n++] = b;
            }
            else
            {
                triangles[n++] = centre;
                triangles[n++] = b;
                triangles[n++] = a;
            }

            from = to;
        }

        return n;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    internal static Vector2 OnSquare(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(0.5f + (0.5f * c / m), 0.5f + (0.5f * s / m));
    }
}
