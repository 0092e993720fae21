/*
 * Checks SpriteHull.Compute and the drawing that uses it. Compute answers null to keep the
 * rectangle, an empty array when nothing shows, and otherwise corners as fractions of the sprite's
 * region. Disc paints textures with a known shape, and Inside and Area judge the outline by
 * geometry, so the tests do not fix the number or place of its corners. The drawing tests step a
 * UiFixture and read its vertices, where more than six for one sprite means that the outline was
 * used.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Tests.Ui;

namespace Reelhaven.Platform.Tests.Render;

/// <summary>Sprites drawn as the outline of their visible texels instead of their rectangle.</summary>
public sealed class SpriteHullTests
{
    /// <summary>A width x height texture: a disc of <paramref name="radius"/> texels centred at (cx, cy), alpha from <paramref name="alpha"/>, opaque beyond <paramref name="opaqueFromX"/>.</summary>
    private static Texture2D Disc(int width, int height, float cx, float cy, float radius, int opaqueFromX = int.MaxValue, byte alpha = 255)
    {
        var px = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Distances are measured from the texel's centre, half a texel in from its corner.
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                bool shows = x >= opaqueFromX || (dx * dx) + (dy * dy) <= radius * radius;
                int i = ((y * width) + x) * 4;
                // Clear texels get the same colour as visible ones, so alpha alone decides what
                // shows.
                px[i] = 200;
                px[i + 1] = 150;
                px[i + 2] = 50;
                // The alpha argument applies to the disc only; texels from opaqueFromX on are
                // always 255.
                px[i + 3] = shows ? (x >= opaqueFromX ? (byte)255 : alpha) : (byte)0;
            }
        }

        return new Texture2D("disc", width, height, px);
    }

    /// <summary>
    /// Tests the point against every edge by the sign of a cross product. This works for a convex
    /// polygon whose corners run so that the inside gives positive values, as in (0, 0), (1, 0),
    /// (1, 1), (0, 1); the reverse order would reject inner points. The small negative limit lets
    /// points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Length];
            float cross = ((b.X - a.X) * (p.Y - a.Y)) - ((b.Y - a.Y) * (p.X - a.X));
            if (cross < -1e-3f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Sums the cross products of neighbouring corners, which gives twice the signed area; Abs
    /// drops the sign that depends on the corner order. With corners as fractions, the full
    /// rectangle has area 1.
    /// </summary>
    private static double Area(Vector2[] polygon)
    {
        double twice = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Length];
            twice += (a.X * (double)b.Y) - (b.X * (double)a.Y);
        }

        return Math.Abs(twice) / 2;
    }

    [Theory]
    [InlineData(32, 32, 16f, 16f, 14f)]
    [InlineData(48, 20, 24f, 10f, 9f)]
    [InlineData(32, 32, 10f, 20f, 6f)]
    public void Every_point_a_visible_texel_can_colour_is_inside_the_outline_and_the_corners_are_left_out(int w, int h, float cx, float cy, float r)
    {
        // Alpha 1 is the faintest visible value, so an outline that ignored nearly clear texels
        // would fail.
        Texture2D tex = Disc(w, h, cx, cy, r, alpha: 1);
        Vector2[]? hull = SpriteHull.Compute(tex, new Rect(0, 0, w, h));

        Assert.NotNull(hull);
        // Corners are scaled from fractions to texels, so they can be compared with texel
        // positions.
        Vector2[] inPixels = [.. hull!.Select(p => new Vector2(p.X * w, p.Y * h))];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (tex.GetPixel(x, y).A == 0)
                {
                    continue;
                }

                // Bilinear sampling reads this texel anywhere within one texel of its centre.
                foreach (Vector2 d in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
                {
                    Vector2 reach = new Vector2(x + 0.5f, y + 0.5f) + d;
                    // Near the border the reach would leave the region, where the outline cannot
                    // follow, so it is cut back to the edge.
                    reach = Vector2.Clamp(reach, Vector2.Zero, new Vector2(w, h));
                    Assert.True(Inside(inPixels, reach), $"texel ({x}, {y}) reaches outside the outline at {reach}");
                }
            }
        }

        // The full rectangle would pass every check above; an area of at most 0.9 proves that
        // corners were really cut off.
        Assert.InRange(Area(hull), 0.0, 0.9);
    }

    [Fact]
    public void An_opaque_sprite_keeps_its_rectangle_and_an_invisible_one_draws_nothing()
    {
        var opaque = new Texture2D("opaque", 8, 8, Enumerable.Repeat((byte)255, 8 * 8 * 4).ToArray());
        var clear = new Texture2D("clear", 8, 8, new byte[8 * 8 * 4]);

        // The two answers must stay distinct: null means draw the whole rectangle, an empty
        // outline means draw nothing.
        Assert.Null(SpriteHull.Compute(opaque, new Rect(0, 0, 8, 8)));
        Assert.Empty(SpriteHull.Compute(clear, new Rect(0, 0, 8, 8))!);
    }

    [Fact]
    public void An_atlas_region_looks_only_at_its_own_texels()
    {
        // A disc on the left half, solid on the right half of one texture.
        Texture2D atlas = Disc(64, 32, 16f, 16f, 12f, opaqueFromX: 32);

        // The same texture gives an outline for its left half and null for its solid right half,
        // so only the region passed in can decide.
        Vector2[]? left = SpriteHull.Compute(atlas, new Rect(0, 0, 32, 32));
        Assert.Null(SpriteHull.Compute(atlas, new Rect(32, 0, 32, 32)));
        Assert.NotNull(left);
        Assert.All(left!, p => Assert.InRange(p.X, 0f, 1f));
        // The disc alone covers about 0.44 of its region (pi x 144 / 1024), so the lower bound
        // also asks for the margin around it.
        Assert.InRange(Area(left!), 0.5, 0.9);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_drawn_outline_puts_each_texel_where_the_quad_would_have_shown_it(bool flipX, bool flipY)
    {
        var ui = new UiFixture();
        var atlas = Disc(64, 32, 16f, 16f, 12f, opaqueFromX: 32);
        var sprite = new Sprite("coin", atlas, new Rect(0, 0, 32, 32));
        var go = new GameObject("coin", ui.Canvas.Transform); // inside a canvas: design units
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.FlipX = flipX;
        r.FlipY = flipY;
        r.PixelsPerUnit = 32f / 200f; // 200 design units wide

        ui.Host.Step(1f / 60f);
        DrawVertex[] v = [.. ui.DrawList.Vertices.ToArray()];
        // More than six vertices rules out the plain quad, and a multiple of three means whole
        // triangles.
        Assert.True(v.Length > 6 && v.Length % 3 == 0);

        // The quad would run from -100 to 100 both ways; the outline lies within it.
        foreach (DrawVertex p in v)
        {
            // Region u runs 0..0.5 of the atlas, v 0..1; a flip reverses the direction on screen.
            float s = p.Uv.X / 0.5f, t = p.Uv.Y;
            // Half way along the region s is 0.5 and x is 0 either way; at s = 0.25 x is -50, or
            // 50 when flipped.
            float expectX = flipX ? 100f - (s * 200f) : -100f + (s * 200f);
            // Texture v grows downwards while y grows upwards, so t = 0 is the top edge at 100
            // unless flipped.
            float expectY = flipY ? -100f + (t * 200f) : 100f - (t * 200f);
            Assert.Equal(expectX, p.Position.X, 2);
            Assert.Equal(expectY, p.Position.Y, 2);
        }
    }

    [Theory]
    [InlineData(400f, true)]
    [InlineData(40f, false)]
    public void Only_a_picture_big_enough_to_pay_for_the_outline_corners_is_drawn_as_its_outline(float size, bool outline)
    {
        var ui = new UiFixture();
        Image coin = ui.Image("coin", Vector2.Zero, new Vector2(size, size));
        coin.Sprite = new Sprite("coin", Disc(32, 32, 16f, 16f, 12f), new Rect(0, 0, 32, 32));

        ui.Host.Step(1f / 60f);

        // Both sizes use the same sprite, so size alone makes the choice; together with the next
        // check, the small one must come out as exactly one quad.
        Assert.Equal(outline, ui.DrawList.VertexCount > 6);
        Assert.True(ui.DrawList.VertexCount >= 6);
    }

    [Fact]
    public void A_texture_that_let_its_pixels_go_is_drawn_as_its_rectangle_without_making_them_again()
    {
        Texture2D disc = Disc(32, 32, 16f, 16f, 12f);
        int remade = 0;
        // The callback can supply the pixels again after they are released; it counts its calls so
        // that a hidden rebuild is noticed.
        var texture = new Texture2D("released", 32, 32, disc.Pixels, () =>
        {
            remade++;
            return disc.Pixels;
        });
        Assert.True(texture.ReleasePixels());
        var sprite = new Sprite("coin", texture, new Rect(0, 0, 32, 32));

        // Asking for the outline while the pixels are gone must give null and leave the callback
        // alone.
        Assert.Null(sprite.Hull);
        Assert.Equal(0, remade);

        texture.EnsurePixels();
        // The null from before must not be remembered as the final answer: once the pixels are
        // back, the same sprite has an outline.
        Assert.NotNull(sprite.Hull);
    }
}
