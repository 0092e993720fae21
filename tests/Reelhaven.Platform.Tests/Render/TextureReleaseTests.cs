/*
 * Exercises a texture that gives up its pixel array and rebuilds it through the callback passed to
 * its constructor. ReleasePixels drops the array, and the next read of Pixels, or a call to
 * EnsurePixels, brings it back. A release is refused when there is no callback or the pixels were
 * marked as changed. The last test follows the effect on sprites, whose Hull depends on the atlas
 * pixels being present.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Render;

public class TextureReleaseTests
{
    // 3 x 1: opaque red | clear black | opaque blue. The middle pixel is what bleeding colours.
    private static byte[] Fixture() => [255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 255, 255];

    [Fact]
    public void A_released_texture_makes_the_same_pixels_again_once_and_keeps_them_until_released_again()
    {
        int asked = 0;
        var texture = new Texture2D("atlas", 3, 1, Fixture(), () => { asked++; return Fixture(); });

        // The callback makes the first release possible; the second returns false because there is
        // nothing left to drop.
        Assert.True(texture.ReleasePixels());
        Assert.False(texture.HasPixels);
        Assert.False(texture.ReleasePixels());

        // This read runs the callback. The reads after it get the same array, so both counters
        // stop at 1.
        Assert.Equal(Fixture(), texture.Pixels);
        Assert.Same(texture.Pixels, texture.Pixels);
        Assert.Equal((1, 1), (asked, texture.Remakes));
        Assert.True(texture.HoldsReleasablePixels);
    }

    public static TheoryData<string> Keepers() => new() { "no way to make them", "changed by the game" };

    [Theory]
    [MemberData(nameof(Keepers))]
    public void Pixels_that_cannot_be_made_again_are_kept(string why)
    {
        Texture2D texture = why == "changed by the game"
            ? new Texture2D("sheet", 3, 1, Fixture(), Fixture)
            : new Texture2D("sheet", 3, 1, Fixture());
        if (why == "changed by the game")
        {
            // Writing into a plain array gives the texture no signal, so MarkChanged has to report
            // the edit.
            texture.Pixels[0] = 7;
            texture.MarkChanged();
        }

        Assert.False(texture.ReleasePixels());
        Assert.True(texture.HasPixels);
    }

    [Fact]
    public void Bled_edges_stay_bled_when_the_pixels_are_made_again()
    {
        var texture = new Texture2D("atlas", 3, 1, Fixture(), Fixture);
        texture.BleedEdges();
        // Copied, so the later comparison does not depend on the texture's own array.
        byte[] bled = [.. texture.Pixels];
        Assert.NotEqual(0, bled[4]); // the clear pixel took red and blue

        // The callback returns unbled bytes, so the comparison below holds only if the rebuild
        // bleeds the edges again.
        texture.ReleasePixels();

        Assert.Equal(bled, texture.Pixels);
        Assert.True(texture.EdgesBled);
    }

    public static TheoryData<string> Failures() => new() { "nothing", "wrong size", "unreadable" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Pixels_that_cannot_be_made_again_are_logged_and_show_clear(string failure)
    {
        // A 3 x 1 texture needs 12 bytes, so an array of 8 cannot fill it.
        var texture = new Texture2D("atlas", 3, 1, Fixture(), () => failure switch
        {
            "nothing" => null,
            "wrong size" => new byte[8],
            _ => throw new IOException("disk gone"),
        });
        texture.ReleasePixels();
        // Capture starts before the read, because the rebuild fails there and not at the release.
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        byte[] pixels;
        try
        {
            pixels = texture.Pixels;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(new byte[12], pixels);
        Assert.Contains(sink.Errors, e => e.Contains("atlas", StringComparison.Ordinal));
    }

    [Fact]
    public void A_sprite_outline_never_reads_a_released_atlas_back_and_one_worked_out_before_the_release_is_kept()
    {
        // 4 x 4 with one visible texel in the corner: the outline leaves most of the square out.
        byte[] Dot()
        {
            byte[] rgba = new byte[4 * 4 * 4];
            // Byte 3 is the alpha of the first texel; the other texels stay clear.
            rgba[3] = 255;
            return rgba;
        }

        var atlas = new Texture2D("atlas", 4, 4, Dot(), Dot);
        var early = new Sprite("early", atlas, new Rect(0, 0, 4, 4));
        var late = new Sprite("late", atlas, new Rect(0, 0, 4, 4));
        early.ComputeOutline();
        atlas.ReleasePixels();

        Assert.NotNull(early.Hull);
        Assert.Null(late.Hull); // drawn as its rectangle for now
        // Reading both hulls above left the atlas released.
        Assert.Equal(0, atlas.Remakes);

        // Once the pixels are back, the next read of Hull can work out the late outline.
        atlas.EnsurePixels();
        Assert.NotNull(late.Hull);
    }
}
