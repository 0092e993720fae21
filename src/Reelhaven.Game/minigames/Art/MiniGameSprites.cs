using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The bonus boards' own pictures, drawn once per process into one atlas the first time a board
/// is built. Names are "MiniGames/…"; an unknown name gives a plain white sprite and a log line.
/// </summary>
public static class MiniGameSprites
{
    public const string Backdrop = "MiniGames/Backdrop";
    public const string Panel = "MiniGames/Panel";
    public const string InfoBox = "MiniGames/InfoBox";
    public const string Slot = "MiniGames/Slot";
    public const string SlotCover = "MiniGames/SlotCover";
    public const string Cube = "MiniGames/Cube";
    public const string Flash = "MiniGames/Flash";
    public const string BetButton = "MiniGames/BetButton";
    public const string StartOn = "MiniGames/Start/On";
    public const string StartOff = "MiniGames/Start/Off";
    public const string Collect = "MiniGames/Collect";
    public const string QuickCard = "MiniGames/Choose/Quick";
    public const string ClassicCard = "MiniGames/Choose/Classic";
    public const string ChooseTitle = "MiniGames/Title/Choose";
    public const string FruitTitle = "MiniGames/Title/Fruit";
    public const string ResultTitle = "MiniGames/Title/Result";
    public const string Coin = "MiniGames/Coin";
    public const string FruitPrefix = "MiniGames/Fruit/";
    public const string ChestClosed = "MiniGames/Chest/Closed";
    public const string ChestOpen = "MiniGames/Chest/Open";
    public const string ChestTitle = "MiniGames/Title/Chests";
    public const string Clock = "MiniGames/XCoins/Clock";
    public const string Bomb = "MiniGames/XCoins/Bomb";
    public const string XCoinsTitle = "MiniGames/Title/XCoins";
    public const string Sky = "MiniGames/XCoins/Sky";
    public const string Cup = "MiniGames/Cups/Cup";
    public const string CupsTitle = "MiniGames/Title/Cups";
    public const string FeltTable = "MiniGames/Cups/Felt";
    public const string CoinBack = "MiniGames/Flip/CoinBack";
    public const string FlipTitle = "MiniGames/Title/Flip";
    public const string Ship = "MiniGames/Ships/Ship";
    public const string ShipPad = "MiniGames/Ships/Pad";
    public const string ShipTitle = "MiniGames/Title/Ships";
    public const string SpaceBack = "MiniGames/Ships/Space";

    /// <summary>The multipliers of the flip-coin boards, in the order the coins land on them.</summary>
    public static readonly int[] FlipBoardTimes = [1, 2, 3, 5];

    /// <summary>The flip-coin board of a multiplier ("MiniGames/Flip/Board5").</summary>
    public static string FlipBoard(int times) => "MiniGames/Flip/Board" + times.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static readonly Lazy<(Texture2D Texture, Dictionary<string, Sprite> Sprites)> Atlas = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    // What a board shows for a picture it does not have: plain white, the same for every game.
    private static readonly Sprite Missing = Sprite.Whole(Texture2D.White, "missing");
    private static string? cacheFolder;

    /// <summary>
    /// Where the boards' atlas is kept between starts (the art cache folder); set before the first
    /// board is built. Without one it is drawn every start and kept in memory.
    /// </summary>
    public static string? CacheFolder
    {
        get => Volatile.Read(ref cacheFolder);
        set => Volatile.Write(ref cacheFolder, value);
    }

    /// <summary>
    /// Lets the atlas give up its pixels when it can read them back (see <see cref="ArtLibrary.ReleasePixels"/>);
    /// the bytes let go, 0 when it was not built or must keep them.
    /// </summary>
    public static long ReleasePixels()
    {
        return Atlas.IsValueCreated && Atlas.Value.Texture.ReleasePixels() ? Atlas.Value.Texture.ByteCount : 0;
    }

    /// <summary>
    /// True when a board shown now would have to read the atlas back first: it is built, it let
    /// go of its pixels and the GPU no longer holds it.
    /// </summary>
    public static bool NeedsReadingBack => Atlas.IsValueCreated && Atlas.Value.Texture is { HasPixels: false, HeldByBackend: false };

    /// <summary>The atlas's pixels back in memory, on a worker, before a board shows them.</summary>
    public static void EnsurePixels() => Atlas.Value.Texture.EnsurePixels();

    /// <summary>The picture of a fruit kind ("MiniGames/Fruit/one" … "/eight").</summary>
    public static string FruitName(AFruitProb.FruitType type) => FruitPrefix + type;

    public static Sprite Get(string name)
    {
        if (Atlas.Value.Sprites.TryGetValue(name, out Sprite? s))
        {
            return s;
        }

        Log.Error($"The bonus boards have no picture named '{name}'.");
        return Missing;
    }

    /// <summary>The picture of that name, or null for a name that is not one of the boards' pictures.</summary>
    public static Sprite? Find(string name) =>
        name.StartsWith("MiniGames/", StringComparison.Ordinal) && Atlas.Value.Sprites.TryGetValue(name, out Sprite? s) ? s : null;

    /// <summary>Every picture, for registering as resources under their names.</summary>
    public static IEnumerable<KeyValuePair<string, Sprite>> All => Atlas.Value.Sprites;

    private static (Texture2D, Dictionary<string, Sprite>) Build()
    {
        IReadOnlyList<ArtItem> items = MiniGameArt.Items();
        AtlasLayout layout = AtlasLayout.Pack(items, 2048);
        var source = new AtlasSource(new ArtCache(CacheFolder), "MiniGames", items, layout, ArtLibrary.Version);
        byte[] pixels = source.Load(out _);
        Texture2D texture = source.Texture("Atlas/MiniGames", pixels);
        var sprites = new Dictionary<string, Sprite>(items.Count, StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            ArtItem item = items[i];
            var sprite = new Sprite(item.Name, texture, layout.Regions[i], item.Pivot, item.Border);

            // Here, while the atlas holds its pixels: it lets go of them once drawn.
            sprite.ComputeOutline();
            sprites[item.Name] = sprite;
        }

        return (texture, sprites);
    }
}
