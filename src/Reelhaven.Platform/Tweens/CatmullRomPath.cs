/*
 * Turns a fixed list of waypoints into a position for a progress value. SetStart has to run before
 * Evaluate, because it builds the point list and, for constant speed, a table of cumulative chord
 * lengths sampled evenly in the curve parameter. Evaluate then converts progress to a distance,
 * looks up the matching parameter in that table and blends the four points around it.
 */
using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A Catmull-Rom curve through a list of points, starting where the moving object is when
/// the tween begins. With constant speed the curve is measured once (resolution samples per
/// segment) so equal time covers equal distance; otherwise each segment takes equal time.
/// </summary>
internal sealed class CatmullRomPath
{
    private readonly Vector3[] given;
    private readonly bool closed;
    private readonly bool constantSpeed;
    private readonly int resolution;
    private Vector3[] points = [];
    private float[] lengths = [];

    internal CatmullRomPath(IReadOnlyList<Vector3> waypoints, bool closed, bool constantSpeed, int resolution)
    {
        // Copied, so later changes to the caller's list do not reach the path.
        given = new Vector3[waypoints.Count];
        for (int i = 0; i < given.Length; i++)
        {
            given[i] = waypoints[i];
        }

        this.closed = closed;
        this.constantSpeed = constantSpeed;
        this.resolution = Math.Max(1, resolution);
    }

    /// <summary>
    /// A closed curve has an extra segment from the last point back to the first: 4 points give 4
    /// segments, against 3 when open. Before SetStart this is 0 or -1, which Evaluate checks for.
    /// </summary>
    private int SegmentCount => closed ? points.Length : points.Length - 1;

    /// <summary>Fixes the first point of the curve and measures it.</summary>
    internal void SetStart(Vector3 start)
    {
        // A first waypoint within about 0.0001 units of the start is dropped, as it would add a
        // segment of almost no length.
        bool repeatsStart = given.Length > 0 && Vector3.DistanceSquared(given[0], start) < 1e-8f;
        int skip = repeatsStart ? 1 : 0;
        points = new Vector3[given.Length + 1 - skip];
        points[0] = start;
        Array.Copy(given, skip, points, 1, given.Length - skip);
        if (constantSpeed && SegmentCount > 0)
        {
            int samples = SegmentCount * resolution;
            lengths = new float[samples + 1];
            Vector3 previous = points[0];
            for (int j = 1; j <= samples; j++)
            {
                Vector3 p = AtParameter(j / (float)samples);
                lengths[j] = lengths[j - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
    }

    /// <summary>The point at progress <paramref name="t"/> (0 at the start, 1 at the last point).</summary>
    internal Vector3 Evaluate(float t)
    {
        if (SegmentCount <= 0)
        {
            return points.Length > 0 ? points[0] : Vector3.Zero;
        }

        t = Math.Clamp(t, 0f, 1f);
        // A total length of zero, with all samples on one spot, skips the lookup.
        if (constantSpeed && lengths.Length > 1 && lengths[^1] > 0f)
        {
            t = ParameterAtDistance(t * lengths[^1]);
        }

        return AtParameter(t);
    }

    private float ParameterAtDistance(float distance)
    {
        // Binary search for the two neighbouring samples around the distance, then linear
        // interpolation. With lengths 0, 1, 3, 4 and distance 2 it ends at lo 1, hi 2, within 0.5,
        // giving 1.5 / 3 = 0.5.
        int lo = 0;
        int hi = lengths.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (lengths[mid] < distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        float span = lengths[hi] - lengths[lo];
        float within = span > 0f ? (distance - lengths[lo]) / span : 0f;
        return (lo + within) / (lengths.Length - 1);
    }

    private Vector3 AtParameter(float t)
    {
        int segments = SegmentCount;
        float x = t * segments;
        // At t = 1 the index would be one too high, so the last segment is used with u = 1, which
        // yields p2.
        int s = Math.Min((int)x, segments - 1);
        float u = x - s;
        Vector3 p0 = Point(s - 1);
        Vector3 p1 = Point(s);
        Vector3 p2 = Point(s + 1);
        Vector3 p3 = Point(s + 2);
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1)
            + ((p2 - p0) * u)
            + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2)
            + (((3f * p1) - p0 - (3f * p2) + p3) * u3));
    }

    /// <summary>
    /// Neighbours past the ends wrap round on a closed curve (-1 becomes n - 1) and repeat the end
    /// point on an open one.
    /// </summary>
    private Vector3 Point(int index)
    {
        int n = points.Length;
        if (closed)
        {
            return points[((index % n) + n) % n];
        }

        return points[Math.Clamp(index, 0, n - 1)];
    }
}
