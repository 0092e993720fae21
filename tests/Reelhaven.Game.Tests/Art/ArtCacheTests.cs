/*
 * Checks that an ArtLibrary with a folder stores what it draws as PNG files and gets the same
 * pixels back from them later. A program start is imitated by a new ArtLibrary on the same folder.
 * Counts tells the two ways apart: its first number rises for a group that was drawn, its second
 * for one loaded from the cache.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// Only a name at this point; nothing here creates the folder, so Dispose has to allow for its
    /// absence.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ASecondStartLoadsTheDrawnPicturesAndGetsTheSamePixels()
    {
        var first = new ArtLibrary(folder);
        Sprite drawn = first.GetSprite("Symbols/Level03/Wild");
        Assert.Equal((1, 0), first.Counts);
        Assert.Single(Directory.GetFiles(folder, "Level03-*.png"));

        var second = new ArtLibrary(folder);
        Sprite loaded = second.GetSprite("Symbols/Level03/Wild");

        Assert.Equal((0, 1), second.Counts);
        Assert.Equal(drawn.Region, loaded.Region);
        Assert.Equal(drawn.Texture.Pixels, loaded.Texture.Pixels);
    }

    [Fact]
    public void NoCacheFolderMeansDrawingEveryTime()
    {
        var a = new ArtLibrary(null);
        a.GetSprite("UI/Coin");
        var b = new ArtLibrary(null);
        b.GetSprite("UI/Coin");

        // The first library has already drawn the same group, so a count of one drawing also shows
        // that nothing is handed over in memory.
        Assert.Equal((1, 0), b.Counts);
    }

    public static TheoryData<string> Damages() => new() { "garbage", "truncated", "empty", "other size" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheFileIsLoggedRedrawnAndRewritten(string damage)
    {
        byte[] original = new ArtLibrary(folder).TextureOf("Level05")!.Pixels;
        string file = Directory.GetFiles(folder, "Level05-*.png").Single();
        byte[] png = File.ReadAllBytes(file);
        // The last case is a valid PNG of 4 by 4 pixels: it decodes, so only its size can give it
        // away.
        byte[] broken = damage switch
        {
            "garbage" => [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 7))],
            "truncated" => png[..(png.Length / 3)],
            "empty" => [],
            _ => ArtCache.Encode(4, 4, new byte[4 * 4 * 4]),
        };
        File.WriteAllBytes(file, broken);

        var sink = new RecordingLogSink();
        Log.Capture(sink);
        byte[] redrawn;
        ArtLibrary again;
        try
        {
            again = new ArtLibrary(folder);
            // Read inside the capture, because the error is expected while the atlas is being
            // fetched.
            redrawn = again.TextureOf("Level05")!.Pixels;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal((1, 0), again.Counts);
        Assert.Equal(original, redrawn);
        Assert.Contains(sink.Errors, e => e.Contains("Level05", StringComparison.Ordinal));

        // A third start that loads and does not draw proves that the damaged file was replaced on
        // disk.
        var third = new ArtLibrary(folder);
        Assert.Equal(original, third.TextureOf("Level05")!.Pixels);
        Assert.Equal((0, 1), third.Counts);
    }

    [Fact]
    public void GroupsPreparedInParallelAreEachBuiltOnce()
    {
        var lib = new ArtLibrary(folder);
        // Five requests but three different groups, hence three drawings below.
        string[] keys = ["UI", "Level01", "Level02", "UI", "Level01"];

        lib.PrepareGroups(keys);

        Assert.Equal((3, 0), lib.Counts);
        Assert.Same(lib.GetSprite("UI/Coin").Texture, lib.GetSprite("UI/Close").Texture);
    }

    [Fact]
    public void AllAssetsListsEverySpriteAndAtlasOnce()
    {
        var lib = new ArtLibrary(folder);
        var assets = lib.AllAssets().ToList();

        Assert.Equal(assets.Count, assets.Select(a => a.name).Distinct().Count());
        Assert.Contains(assets, a => a.name == "Symbols/Level22/Jackpot" && a.asset is Sprite);
        Assert.Contains(assets, a => a.name == "Atlas/UI" && a.asset is Texture2D);
        Assert.Contains(assets, a => a.name == "Backgrounds/Lobby" && a.asset is Sprite);
        Assert.Contains(assets, a => a.name == "Icons/Level07" && a.asset is Sprite);
    }
}
