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

    /// <summary>
    /// Sizes around the vector width, so a row's tail and a sprite that straddles two vector
    /// blocks are both covered; sparse dots, so most blocks are skipped and the skip must be right.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(5, 3, 2)]
    [InlineData(31, 7, 4)]
    [InlineData(33, 9, 40)]
    [InlineData(64, 5, 8)]
    [InlineData(97, 13, 60)]
    [InlineData(130, 4, 2)]
    public void Matches_the_plain_neighbour_average_on_scattered_sprites(int width, int height, int dots)
    {
        var random = new Random(width * 131 + height);
        byte[] rgba = new byte[width * height * 4];
        for (int d = 0; d < dots; d++)
        {
            int i = random.Next(width * height) * 4;
            random.NextBytes(rgba.AsSpan(i, 4));
            rgba[i + 3] = (byte)Math.Max((int)rgba[i + 3], 1);
        }

        // A row of visible pixels along the last column: the widening must not wrap into the next row.
        for (int y = 0; y < height; y++)
        {
            rgba[((y * width) + width - 1) * 4 + 3] = 200;
        }

        byte[] expected = PlainBleed(rgba, width, height);
        Assert.Equal(expected, AlphaBleed.Apply(rgba, width, height));

        // In place reads pixels it has already changed; they have alpha 0, so nothing moves.
        byte[] inPlace = (byte[])rgba.Clone();
        AlphaBleed.ApplyInPlace(inPlace, width, height);
        Assert.Equal(expected, inPlace);
    }

    [Fact]
    public void A_texture_bled_where_it_was_made_counts_as_bled_until_it_changes()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 0, 0, 0];
        var texture = new Texture2D("t", 2, 1, rgba);
        Assert.False(texture.EdgesBled);

        texture.BleedEdges();
        Assert.True(texture.EdgesBled);
        Assert.Equal(new byte[] { 255, 0, 0, 0 }, texture.Pixels[4..]);

        // Drawn into again: the new pixels have not been bled.
        texture.MarkChanged();
        Assert.False(texture.EdgesBled);
    }

    /// <summary>Every transparent pixel looks at all of its (up to nine) neighbours.</summary>
    private static byte[] PlainBleed(byte[] rgba, int width, int height)
    {
        bool anyClear = false, anyVisible = false;
        for (int i = 3; i < rgba.Length; i += 4)
        {
            anyClear |= rgba[i] == 0;
            anyVisible |= rgba[i] != 0;
        }

        if (!anyClear || !anyVisible)
        {
            return rgba;
        }

        byte[] result = (byte[])rgba.Clone();
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = ((y * width) + x) * 4;
                if (rgba[i + 3] != 0)
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, weight = 0;
                for (int ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (int nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        int n = ((ny * width) + nx) * 4;
                        r += rgba[n] * rgba[n + 3];
                        g += rgba[n + 1] * rgba[n + 3];
                        b += rgba[n + 2] * rgba[n + 3];
                        weight += rgba[n + 3];
                    }
                }

                if (weight > 0)
                {
                    result[i] = (byte)(r / weight);
                    result[i + 1] = (byte)(g / weight);
                    result[i + 2] = (byte)(b / weight);
                }
            }
        }

        return result;
    }
}
