using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Render;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 1f, 0f, 0f)]
    [InlineData(960, 540, 0.5f, 0f, 0f)]
    [InlineData(1920, 1440, 1f, 0f, 180f)] // taller window: bars above and below
    [InlineData(2560, 1080, 1f, 320f, 0f)] // wider window: bars left and right
    [InlineData(800, 800, 800f / 1920f, 0f, 175f)]
    public void ScaleAndBarsFitTheWholeDesignSpace(float w, float h, float scale, float offX, float offY)
    {
        Letterbox lb = Letterbox.For(new Vector2(w, h));
        Assert.Equal(scale, lb.Scale, 4);
        Assert.Equal(offX, lb.Offset.X, 2);
        Assert.Equal(offY, lb.Offset.Y, 2);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 1024)]
    [InlineData(3000, 900)]
    public void CornersAndCentreMapBothWays(float w, float h)
    {
        Letterbox lb = Letterbox.For(new Vector2(w, h));
        Assert.Equal(new Vector2(w / 2f, h / 2f), lb.DesignToWindow(Vector2.Zero));

        // The design space's top-left corner (-960, 540) is the viewport's top-left pixel.
        Vector2 topLeft = lb.DesignToWindow(new Vector2(-960, 540));
        Assert.Equal(lb.Viewport.X, topLeft.X, 3);
        Assert.Equal(lb.Viewport.Y, topLeft.Y, 3);

        Vector2 design = new(123.5f, -321f);
        Vector2 back = lb.WindowToDesign(lb.DesignToWindow(design));
        Assert.Equal(design.X, back.X, 3);
        Assert.Equal(design.Y, back.Y, 3);
    }

    [Fact]
    public void WindowYDownIsDesignYUp()
    {
        Letterbox lb = Letterbox.For(new Vector2(1920, 1080));
        Assert.Equal(new Vector2(-960, 540), lb.WindowToDesign(Vector2.Zero));
        Assert.Equal(new Vector2(960, -540), lb.WindowToDesign(new Vector2(1920, 1080)));
        Assert.False(Letterbox.For(new Vector2(2560, 1080)).IsInside(new Vector2(100, 500)));
    }

    [Fact]
    public void MinimisedWindowStaysFinite()
    {
        Letterbox lb = Letterbox.For(Vector2.Zero);
        Assert.True(float.IsFinite(lb.WindowToDesign(Vector2.Zero).X));
        Assert.True(lb.Scale > 0f);
    }
}
