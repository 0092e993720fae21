using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public class NineSliceTests
{
    // A 100x60 sprite at (20, 10) in a 200x100 texture with borders left 10, bottom 5, right 20, top 15.
    private static readonly Sprite Panel = new("panel", new Texture2D("t", 200, 100, new byte[200 * 100 * 4]),
        new Rect(20, 10, 100, 60), border: new Border(10, 5, 20, 15));

    private static (Rect[] Pos, Rect[] Uv, int N) Build(Rect rect, bool fillCenter = true)
    {
        var pos = new Rect[9];
        var uv = new Rect[9];
        int n = NineSlice.Build(rect, Panel, pos, uv, fillCenter);
        return (pos, uv, n);
    }

    [Fact]
    public void CornersKeepTheirSizeAndTheCentreStretches()
    {
        var (pos, _, n) = Build(new Rect(-150, -50, 300, 100));
        Assert.Equal(9, n);
        Assert.Equal(new Rect(-150, -50, 10, 5), pos[0]);           // bottom-left corner
        Assert.Equal(new Rect(130, 35, 20, 15), pos[8]);            // top-right corner
        Assert.Equal(new Rect(-140, -45, 270, 80), pos[4]);         // centre
    }

    [Fact]
    public void TextureRectsFollowTheBordersWithRowsTopDown()
    {
        var (_, uv, _) = Build(new Rect(0, 0, 300, 100));

        // Bottom-left piece: texture x 20..30, rows 65..70 (the sprite's bottom rows).
        Assert.Equal(20f / 200f, uv[0].X, 5);
        Assert.Equal(10f / 200f, uv[0].Width, 5);
        Assert.Equal(65f / 100f, uv[0].Y, 5);
        Assert.Equal(5f / 100f, uv[0].Height, 5);

        // Top-right piece: texture x 100..120, rows 10..25.
        Assert.Equal(100f / 200f, uv[8].X, 5);
        Assert.Equal(10f / 100f, uv[8].Y, 5);
        Assert.Equal(15f / 100f, uv[8].Height, 5);
    }

    [Fact]
    public void RectSmallerThanTheBordersShrinksThemInProportion()
    {
        var (pos, _, n) = Build(new Rect(0, 0, 15, 10));

        // Left+right 30 into 15: halved; bottom+top 20 into 10: halved; no room left for the middle.
        Assert.Equal(4, n);
        Assert.Equal(new Rect(0, 0, 5, 2.5f), pos[0]);
        Assert.Equal(new Rect(5, 2.5f, 10, 7.5f), pos[3]);
    }

    [Fact]
    public void HollowPanelLeavesTheCentreOut()
    {
        var (pos, _, n) = Build(new Rect(0, 0, 300, 100), fillCenter: false);
        Assert.Equal(8, n);
        for (int i = 0; i < n; i++)
        {
            Assert.NotEqual(new Rect(10, 5, 270, 80), pos[i]);
        }
    }
}
