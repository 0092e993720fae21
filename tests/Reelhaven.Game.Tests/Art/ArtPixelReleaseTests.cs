using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Art;

/// <summary>An atlas gives up its pixels once the GPU holds them; whatever asks again must get the same picture.</summary>
public sealed class ArtPixelReleaseTests : IDisposable
{
    private const string Sprite = FeatureArt.Glow;
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Released_pixels_come_back_from_the_cache_as_they_were()
    {
        var library = new ArtLibrary(folder);
        Texture2D atlas = library.GetSprite(Sprite).Texture;
        byte[] before = [.. atlas.Pixels];

        Assert.Equal((long)atlas.Width * atlas.Height * 4, library.ReleasePixels());
        Assert.False(atlas.HasPixels);
        Assert.Equal(0, library.ReleasePixels());

        Assert.Equal(before, atlas.Pixels);
        Assert.Equal((1, 0), library.Counts); // read back, not drawn again
    }

    [Fact]
    public void A_cache_file_gone_since_is_said_and_the_pictures_drawn_again_and_stored()
    {
        var library = new ArtLibrary(folder);
        Texture2D atlas = library.GetSprite(Sprite).Texture;
        byte[] before = [.. atlas.Pixels];
        library.ReleasePixels();
        foreach (string file in Directory.GetFiles(folder, "Features-*.png"))
        {
            File.Delete(file);
        }

        var sink = new RecordingLogSink();
        Log.Capture(sink);
        byte[] again;
        try
        {
            again = atlas.Pixels;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(before, again);
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Features", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(folder, "Features-*.png"));
    }

    [Fact]
    public void Without_a_cache_the_pixels_are_kept_since_drawing_them_again_is_too_slow_for_a_frame()
    {
        var library = new ArtLibrary(null);
        Texture2D atlas = library.GetSprite(Sprite).Texture;

        Assert.Equal(0, library.ReleasePixels());
        Assert.True(atlas.HasPixels);
    }

    [Theory]
    [InlineData(false, true)] // its GPU copy went too: read back on the worker, ahead of the frame that shows it
    [InlineData(true, false)] // the GPU still holds it: pixels read back would only be let go again
    public void Preparing_a_scene_again_reads_back_what_the_gpu_no_longer_holds(bool heldByBackend, bool readBack)
    {
        var library = new ArtLibrary(folder);
        Texture2D atlas = library.GetSprite(Sprite).Texture;
        library.ReleasePixels();
        atlas.HeldByBackend = heldByBackend;

        library.PrepareGroups([FeatureArt.Group]);

        Assert.Equal(readBack, atlas.HasPixels);
        Assert.Equal(readBack ? 1 : 0, atlas.Remakes);
    }
}
