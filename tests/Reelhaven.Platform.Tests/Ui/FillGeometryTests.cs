/*
 * Checks the shapes that FillGeometry makes for partly filled images, in a unit square with y
 * growing upwards. Radial360 writes triangles into a buffer from the caller and returns how many
 * vertices it used; the Radial helper supplies that buffer, and Covers, Area and Cross then test
 * the triangles by their geometry rather than by exact vertex lists. Linear returns a plain
 * rectangle, which is compared directly.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public class FillGeometryTests
{
    /// <summary>
    /// The buffer has room for the largest sweep, so entries from Count onwards are unused and must
    /// not be read.
    /// </summary>
    private static (Vector2[] Tris, int Count) Radial(float fill, FillOrigin origin, bool clockwise)
    {
        var tris = new Vector2[FillGeometry.MaxRadialVertices];
        return (tris, FillGeometry.Radial360(fill, origin, clockwise, tris));
    }

    /// <summary>
    /// Adds up half the absolute cross product of each triangle. Winding therefore doesn't matter,
    /// and overlapping triangles would count twice and show up as too large an area.
    /// </summary>
    private static float Area(Vector2[] t, int n)
    {
        float a = 0f;
        for (int i = 0; i < n; i += 3)
        {
            a += MathF.Abs(Cross(t[i + 1] - t[i], t[i + 2] - t[i])) / 2f;
        }

        return a;
    }

    /// <summary>
    /// With y upwards the result is negative when b lies clockwise from a.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// A point is inside a triangle when it isn't on the left of one edge and on the right of
    /// another. This works for either winding, and a point exactly on an edge counts as covered.
    /// </summary>
    private static bool Covers(Vector2[] t, int n, Vector2 p)
    {
        for (int i = 0; i < n; i += 3)
        {
            float d1 = Cross(t[i + 1] - t[i], p - t[i]);
            float d2 = Cross(t[i + 2] - t[i + 1], p - t[i + 1]);
            float d3 = Cross(t[i] - t[i + 2], p - t[i + 2]);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(neg && pos))
            {
                return true;
            }
        }

        return false;
    }

    // Probe points in the four quadrants of the unit square.
    public static readonly Vector2 TopRight = new(0.75f, 0.8f), BottomRight = new(0.75f, 0.2f),
        BottomLeft = new(0.25f, 0.2f), TopLeft = new(0.25f, 0.8f);

    /// <summary>
    /// Each pair of points tells the two sweep directions apart. For example, 0.75 anticlockwise
    /// from the bottom passes right, top and left, leaving only the bottom-left quarter empty.
    /// </summary>
    public static TheoryData<float, FillOrigin, bool, Vector2, Vector2> QuarterCases => new()
    {
        // fill, origin, clockwise, a point inside, a point outside
        { 0.25f, FillOrigin.Top, true, TopRight, TopLeft },
        { 0.25f, FillOrigin.Top, false, TopLeft, TopRight },
        { 0.25f, FillOrigin.Right, true, BottomRight, TopRight },
        { 0.25f, FillOrigin.Bottom, true, BottomLeft, BottomRight },
        { 0.25f, FillOrigin.Left, false, BottomLeft, TopLeft },
        { 0.5f, FillOrigin.Top, true, BottomRight, BottomLeft },
        { 0.75f, FillOrigin.Bottom, false, TopLeft, BottomLeft },
    };

    [Theory]
    [MemberData(nameof(QuarterCases))]
    public void RadialSweepsTheRightWayFromItsOrigin(float fill, FillOrigin origin, bool clockwise, Vector2 inside, Vector2 outside)
    {
        var (tris, n) = Radial(fill, origin, clockwise);
        Assert.True(Covers(tris, n, inside));
        Assert.False(Covers(tris, n, outside));
        Assert.Equal(fill, Area(tris, n), 4);
    }

    /// <summary>
    /// The first triangle lasts until the sweep passes a corner, and each corner passed adds one.
    /// 0.125 is 45 degrees and just reaches the corner, so it stays at 3 vertices; 0.3 is 108
    /// degrees and has passed one, giving 6; a full turn passes four, giving 5 * 3 = 15. Fills
    /// below 0 and above 1 count as 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.1f, 3)]
    [InlineData(0.125f, 3)]
    [InlineData(0.3f, 6)]
    [InlineData(1f, 15)]
    [InlineData(2f, 15)]
    public void RadialTriangleCountFollowsTheCornersCrossed(float fill, int vertices)
    {
        var (tris, n) = Radial(fill, FillOrigin.Top, true);
        Assert.Equal(vertices, n);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.625f)]
    [InlineData(1f)]
    public void RadialAreaMatchesFillAtEighthTurns(float fill)
    {
        // The sweep is by angle, so area and fill agree where the sweep ends on a corner or an edge middle.
        var (tris, n) = Radial(fill, FillOrigin.Right, false);
        // Elsewhere the two differ: a fill of 0.0625 from an edge middle covers only about 0.052
        // of the square.
        Assert.Equal(fill, Area(tris, n), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RadialTrianglesAreWoundClockwiseLikeQuads(bool clockwise)
    {
        var (tris, n) = Radial(0.9f, FillOrigin.Left, clockwise);
        for (int i = 0; i < n; i += 3)
        {
            // Zero or negative means clockwise, with a little room for rounding. Both sweep
            // directions must pass, so the vertex order can't simply follow the sweep.
            Assert.True(Cross(tris[i + 1] - tris[i], tris[i + 2] - tris[i]) <= 1e-6f);
        }
    }

    [Fact]
    public void SmallSweepIsAThinWedgeOnTheOriginEdge()
    {
        var (tris, n) = Radial(0.0625f, FillOrigin.Top, true); // 22.5 degrees
        Assert.Equal(3, n);
        Assert.Equal(0.5f, tris[1].X, 5);
        Assert.Equal(1f, tris[1].Y, 5);
        Assert.Equal(1f, tris[2].Y, 5);
        // The wedge reaches from the square's centre to the top edge, 0.5 away, so its width there
        // is 0.5 * tan(22.5°), about 0.207, ending at x = 0.707.
        Assert.Equal(0.5f + (0.5f * MathF.Tan(MathF.PI / 8f)), tris[2].X, 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0f, 0.6f, 1f, 0.4f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 0f, 0f, 1f, 1f)]
    public void LinearFillKeepsThePartNearItsOrigin(FillMethod m, FillOrigin o, float fill, float x, float y, float w, float h)
    {
        // Filling from the right or top moves the rectangle's start instead of its size: 0.3 from
        // the right begins at 1 - 0.3 = 0.7. A fill of 1.5 is held to the full width.
        Rect r = FillGeometry.Linear(fill, m, o);
        Assert.Equal(x, r.X, 5);
        Assert.Equal(y, r.Y, 5);
        Assert.Equal(w, r.Width, 5);
        Assert.Equal(h, r.Height, 5);
    }
}
