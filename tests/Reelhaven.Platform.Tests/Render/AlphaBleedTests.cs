using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Render;

public class AlphaBleedTests
{
    [Fact]
    public void Transparent_pixels_next_to_visible_ones_take_their_colour_and_stay_transparent()
    {
        // 3 x 1: red opaque | clear black | blue half-transparent
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 255, 127];

        byte[] bled = AlphaBleed.Apply(rgba, 3, 1);

        // Weighted by alpha: red counts about twice as much as the half-transparent blue.
        Assert.Equal(0, bled[7]);
        Assert.InRange(bled[4], 160, 180);
        Assert.Equal(0, bled[5]);
        Assert.InRange(bled[6], 80, 90);

        // Visible pixels and the caller's array are untouched.
        Assert.Equal(rgba[..4], bled[..4]);
        Assert.Equal(rgba[8..], bled[8..]);
        Assert.Equal(0, rgba[4]);
    }

    [Fact]
    public void Transparent_pixels_far_from_anything_visible_keep_their_colour()
    {
        // 4 x 1: opaque green, then three clear pixels; only the neighbour is coloured.
        byte[] rgba = [0, 255, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 9, 9, 9, 0];

        byte[] bled = AlphaBleed.Apply(rgba, 4, 1);

        Assert.Equal(new byte[] { 0, 255, 0, 0 }, bled[4..8]);
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, bled[8..12]);
        Assert.Equal(new byte[] { 9, 9, 9, 0 }, bled[12..]);
    }

    [Theory]
    [InlineData(255)]
    [InlineData(0)]
    public void A_picture_without_both_kinds_of_pixel_is_returned_as_it_is(byte alpha)
    {
        byte[] rgba = [1, 2, 3, alpha, 4, 5, 6, alpha];

        Assert.Same(rgba, AlphaBleed.Apply(rgba, 2, 1));
    }

    [Fact]
    public void Diagonal_neighbours_count_and_rows_do_not_wrap()
    {
        // 2 x 2: only the top-left pixel is visible (white); the bottom-right is its diagonal neighbour.
        byte[] rgba = new byte[16];
        rgba[0] = rgba[1] = rgba[2] = rgba[3] = 255;

        byte[] bled = AlphaBleed.Apply(rgba, 2, 2);

        Assert.Equal(new byte[] { 255, 255, 255, 0 }, bled[12..16]);
    }
}
