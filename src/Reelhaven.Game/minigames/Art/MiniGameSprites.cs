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

    private static readonly Lazy<Dictionary<string, Sprite>> Atlas = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Sprite? missing;

    /// <summary>The picture of a fruit kind ("MiniGames/Fruit/one" … "/eight").</summary>
    public static string FruitName(AFruitProb.FruitType type) => FruitPrefix + type;

    public static Sprite Get(string name)
    {
        if (Atlas.Value.TryGetValue(name, out Sprite? s))
        {
            return s;
        }

        Log.Error($"The bonus boards have no picture named '{name}'.");
        return missing ??= Sprite.Whole(Texture2D.White, "missing");
    }

    /// <summary>The picture of that name, or null for a name that is not one of the boards' pictures.</summary>
    public static Sprite? Find(string name) =>
        name.StartsWith("MiniGames/", StringComparison.Ordinal) && Atlas.Value.TryGetValue(name, out Sprite? s) ? s : null;

    /// <summary>Every picture, for registering as resources under their names.</summary>
    public static IEnumerable<KeyValuePair<string, Sprite>> All => Atlas.Value;

    private static Dictionary<string, Sprite> Build()
    {
        IReadOnlyList<ArtItem> items = MiniGameArt.Items();
        AtlasLayout layout = AtlasLayout.Pack(items, 2048);
        byte[] pixels = AtlasRenderer.Render(items, layout);
        var texture = new Texture2D("Atlas/MiniGames", layout.Width, layout.Height, pixels);
        var sprites = new Dictionary<string, Sprite>(items.Count, StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            ArtItem item = items[i];
            sprites[item.Name] = new Sprite(item.Name, texture, layout.Regions[i], item.Pivot, item.Border);
        }

        return sprites;
    }
}
