using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.EndToEnd.Tests.Backend;

/// <summary>What the window backend counts as filled, and the veil it folds into the colours below.</summary>
public sealed class FillCostTests
{
    private static readonly PixelRect Window = new(0, 0, 100, 50);

    public static TheoryData<float[], double> Triangles => new()
    {
        // Inside: the whole triangle.
        { [10, 10, 30, 10, 10, 40], 300 },

        // Wholly outside, right of and above the window.
        { [120, 10, 150, 10, 120, 40], 0 },
        { [10, -40, 30, -40, 10, -10], 0 },

        // Cut by the right edge at x = 100: the part left of it, a trapezoid.
        { [80, 0, 120, 0, 80, 40], 600 },

        // Far larger than the window and covering it: the window's area, not the triangle's.
        { [-1000, -1000, 3000, -1000, -1000, 3000], 5000 },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void A_triangle_counts_only_the_pixels_inside_the_clip(float[] t, double expected) =>
        Assert.Equal(expected, ClippedArea.Triangle(t[0], t[1], t[2], t[3], t[4], t[5], Window), 3);

    [Fact]
    public void Winding_does_not_change_the_count() =>
        Assert.Equal(
            ClippedArea.Triangle(80, 0, 120, 0, 80, 40, Window),
            ClippedArea.Triangle(80, 0, 80, 40, 120, 0, Window), 6);

    [Fact]
    public void Darkening_scales_red_green_and_blue_and_keeps_alpha()
    {
        GpuVertex[] v = [new(0, 0, 0, 0, GpuVertex.Pack(200, 100, 50, 128)), new(0, 0, 0, 0, GpuVertex.Pack(255, 255, 255, 255))];
        GpuVertex.Darken(v, 0.35f);
        Assert.Equal(GpuVertex.Pack(70, 35, 18, 128), v[0].Rgba);
        Assert.Equal(GpuVertex.Pack(89, 89, 89, 255), v[1].Rgba);

        GpuVertex.Darken(v, 1f);
        Assert.Equal(GpuVertex.Pack(70, 35, 18, 128), v[0].Rgba);
    }

    [Fact]
    public void The_clear_colour_keeps_what_every_unclipped_veil_leaves_and_a_veil_inside_a_clip_leaves_it_alone()
    {
        var list = new DrawList();
        list.DimBelow(0.5f);
        list.PushClip(new Rect(0, 0, 10, 10));
        list.AddRect(Texture2D.White, new Rect(0, 0, 10, 10), new Rect(0, 0, 1, 1), Color.White);
        list.PopClip();
        list.DimBelow(0.2f);

        Color keep = DrawListRenderer.VeilsOver(list);
        Assert.Equal(0.4f, keep.R, 4);
        Assert.Equal(1f, keep.A);
        Assert.Equal(Color.White, DrawListRenderer.VeilsOver(new DrawList()));
    }
}
