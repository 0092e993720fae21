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

    private static readonly Lock AtlasGate = new();

    // What a board shows for a picture it does not have: plain white, the same for every game.
    private static readonly Sprite Missing = Sprite.Whole(Texture2D.White, "missing");

    // The boards' pictures, the same for every game: made once per process, by the first game
    // that warms them with its art cache folder, else drawn on first use.
    private static BoardAtlas? atlas;

    private static BoardAtlas Atlas => Volatile.Read(ref atlas) ?? Make(null);

    /// <summary>
    /// Makes the boards' atlas now, reading it back from <paramref name="cacheFolder"/> (the game's
    /// art cache folder) when it was kept there, else drawing it and keeping it there. Without a
    /// folder it is drawn and kept in memory only. Once made, later calls change nothing.
    /// </summary>
    public static void Warm(string? cacheFolder) => _ = Volatile.Read(ref atlas) ?? Make(cacheFolder);

    /// <summary>
    /// Lets the atlas give up its pixels when it can read them back (see <see cref="ArtLibrary.ReleasePixels"/>);
    /// the bytes let go, 0 when it was not built or must keep them.
    /// </summary>
    public static long ReleasePixels()
    {
        return Volatile.Read(ref atlas) is { } made && made.Texture.ReleasePixels() ? made.Texture.ByteCount : 0;
    }

    /// <summary>
    /// True when a board shown now would have to read the atlas back first: it is built, it let
    /// go of its pixels and the GPU no longer holds it.
    /// </summary>
    public static bool NeedsReadingBack => Volatile.Read(ref atlas) is { Texture: { HasPixels: false, HeldByBackend: false } };

    /// <summary>The atlas's pixels back in memory, on a worker, before a board shows them.</summary>
    public static void EnsurePixels() => Atlas.Texture.EnsurePixels();

    /// <summary>The picture of a fruit kind ("MiniGames/Fruit/one" … "/eight").</summary>
    public static string FruitName(AFruitProb.FruitType type) => FruitPrefix + type;

    public static Sprite Get(string name)
    {
        if (Atlas.Sprites.TryGetValue(name, out Sprite? s))
        {
            return s;
        }

        Log.Error($"The bonus boards have no picture named '{name}'.");
        return Missing;
    }

    /// <summary>The picture of that name, or null for a name that is not one of the boards' pictures.</summary>
    public static Sprite? Find(string name) =>
        name.StartsWith("MiniGames/", StringComparison.Ordinal) && Atlas.Sprites.TryGetValue(name, out Sprite? s) ? s : null;

    /// <summary>Every picture, for registering as resources under their names.</summary>
    public static IEnumerable<KeyValuePair<string, Sprite>> All => Atlas.Sprites;

    private static BoardAtlas Make(string? cacheFolder)
    {
        lock (AtlasGate)
        {
            if (atlas is { } made)
            {
                return made;
            }

            BoardAtlas built = Build(cacheFolder);
            Volatile.Write(ref atlas, built);
            return built;
        }
    }

    private static BoardAtlas Build(string? cacheFolder)
    {
        IReadOnlyList<ArtItem> items = MiniGameArt.Items();
        AtlasLayout layout = AtlasLayout.Pack(items, 2048);
        var source = new AtlasSource(new ArtCache(cacheFolder), "MiniGames", items, layout, ArtLibrary.Version);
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

        return new BoardAtlas(texture, sprites);
    }

    private sealed record BoardAtlas(Texture2D Texture, Dictionary<string, Sprite> Sprites);
}
