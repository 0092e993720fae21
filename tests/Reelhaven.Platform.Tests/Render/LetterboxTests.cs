/*
 * Checks the mapping between a 1920 x 1080 design canvas, with its origin in the centre and y up,
 * and a window whose y runs down from the top. Each test builds a Letterbox from a window size
 * alone, then checks its scale, bars and viewport or sends points and rectangles through the
 * conversions. Expected values are worked out from the window size, with small tolerances for
 * float rounding.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Render;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of width / 1920 and height / 1080, and each bar is half of what is
    /// left over. For 2560 x 1080 that is min(1.33, 1) = 1, with bars of (2560 - 1920) / 2 = 320.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Windows => new()
    {
        // window width, height -> scale, left bar, top bar
        { 1920, 1080, 1f, 0, 0 },
        { 1280, 720, 2f / 3f, 0, 0 },
        { 3840, 2160, 2f, 0, 0 },
        { 1920, 1200, 1f, 0, 60 },      // 16:10: bars top and bottom
        { 2560, 1080, 1f, 320, 0 },     // ultra-wide: bars left and right
        { 800, 800, 800f / 1920f, 0, (800 - (1080 * 800f / 1920f)) / 2f },
        { 1000, 1000, 1000f / 1920f, 0, (1000 - (1080 * 1000f / 1920f)) / 2f },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Canvas_is_scaled_uniformly_to_fit_and_centred(float w, float h, float scale, float left, float top)
    {
        var box = new Letterbox(new Vector2(w, h));

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(left, box.Offset.X, 3);
        Assert.Equal(top, box.Offset.Y, 3);

        // Bars are equal on both sides and the canvas touches the window on the other axis.
        Rect v = box.Viewport;
        Assert.Equal(w - v.XMax, v.X, 3);
        Assert.Equal(h - v.YMax, v.Y, 3);
        // At least one axis must be filled; without this check a canvas that was too small but
        // centred would pass the two above.
        Assert.True(Math.Abs(v.Width - w) < 0.01f || Math.Abs(v.Height - h) < 0.01f);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void Design_corners_and_centre_land_on_the_viewport(float w, float h)
    {
        var box = new Letterbox(new Vector2(w, h));
        Rect v = box.Viewport;

        // y up in design space, y down in the window: the design top-left is the viewport's top-left.
        AssertClose(new Vector2(v.X, v.Y), box.DesignToWindow(new Vector2(-960, 540)));
        AssertClose(new Vector2(v.XMax, v.YMax), box.DesignToWindow(new Vector2(960, -540)));
        AssertClose(new Vector2(w / 2f, h / 2f), box.DesignToWindow(Vector2.Zero));
    }

    [Theory]
    [InlineData(1280, 720, 10, 700)]
    [InlineData(1920, 1200, 1919, 30)]
    [InlineData(2560, 1080, 100, 540)]
    [InlineData(333, 777, 12.5f, 400.25f)]
    public void Window_to_design_inverts_design_to_window(float w, float h, float x, float y)
    {
        // Some of these points lie on a bar, such as (1919, 30) under a 60 pixel top bar, so the
        // round trip holds only if neither conversion clamps to the canvas.
        var box = new Letterbox(new Vector2(w, h));
        var p = new Vector2(x, y);

        AssertClose(p, box.DesignToWindow(box.WindowToDesign(p)));
    }

    [Fact]
    public void Points_on_the_bars_map_outside_the_design_canvas()
    {
        var box = new Letterbox(new Vector2(2560, 1080)); // 320 px bars left and right

        Vector2 onLeftBar = box.WindowToDesign(new Vector2(100, 540));

        Assert.False(box.IsOnCanvas(new Vector2(100, 540)));
        // At scale 1 the point is 100 - 1280 = -1180, left of the canvas edge at -960.
        Assert.True(onLeftBar.X < -960);
        Assert.True(box.IsOnCanvas(new Vector2(1280, 540)));
    }

    [Fact]
    public void Design_rect_maps_to_a_window_rect_with_its_top_left_first()
    {
        var box = new Letterbox(new Vector2(1280, 720));

        // A 300 x 150 rectangle whose bottom-left corner is the design centre.
        Rect r = box.DesignToWindow(new Rect(0, 0, 300, 150));

        Assert.Equal(640, r.X, 3);
        // The scale is 2/3, so 300 x 150 becomes 200 x 100. The rectangle reaches up from the
        // window's centre at y = 360, which puts its top at 260.
        Assert.Equal(360 - 100, r.Y, 3);
        Assert.Equal(200, r.Width, 3);
        Assert.Equal(100, r.Height, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(-5, 10)]
    public void A_minimised_window_keeps_the_maths_finite(float w, float h)
    {
        // Taken literally, a zero or negative size would give a scale of zero or less, and
        // converting back to design units would divide by it.
        var box = new Letterbox(new Vector2(w, h));

        Vector2 p = box.WindowToDesign(new Vector2(0.5f, 0.5f));

        Assert.True(box.Scale > 0);
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
    }
}
