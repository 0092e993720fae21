/*
 * Maps sprite names to the art groups that hold them, and holds the table of those groups. A name
 * goes through GroupOf to get a key, and Find turns the key into an ArtGroup; both steps can end
 * in null. The table is built once, when the class is first used, and covers the fixed groups plus
 * two for each theme in ThemeCatalog. Items are given as functions, so building the table runs no
 * painter.
 */
namespace Reelhaven.Art;

/// <summary>Every art group of the game and the rule that finds a sprite's group from its name.</summary>
internal static class ArtCatalog
{
    public const string UiGroup = "UI";
    public const string IconGroup = "Icons";
    public const string GamesGroup = "Games";

    public static IReadOnlyList<ArtGroup> Groups { get; } = BuildGroups();

    /// <summary>
    /// Compares keys exactly, case included; an unknown key gives null, so callers must check.
    /// </summary>
    public static ArtGroup? Find(string key)
    {
        foreach (ArtGroup g in Groups)
        {
            if (string.Equals(g.Key, key, StringComparison.Ordinal))
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>"Symbols/Level01/Wild" and "Frames/Level01/Reel" belong to "Level01", "UI/Coin" to "UI", "Games/Wheel" to "Games".</summary>
    public static string? GroupOf(string spriteName)
    {
        if (spriteName.StartsWith("UI/", StringComparison.Ordinal))
        {
            return UiGroup;
        }

        if (spriteName.StartsWith("Icons/", StringComparison.Ordinal))
        {
            return IconGroup;
        }

        if (spriteName.StartsWith("Games/", StringComparison.Ordinal))
        {
            return GamesGroup;
        }

        if (spriteName.StartsWith("Features/", StringComparison.Ordinal))
        {
            return FeatureArt.Group;
        }

        // Each background is a group of its own whose key is the full sprite name.
        if (spriteName.StartsWith("Backgrounds/", StringComparison.Ordinal))
        {
            return spriteName;
        }

        if (spriteName.StartsWith("Symbols/", StringComparison.Ordinal) || spriteName.StartsWith("Frames/", StringComparison.Ordinal))
        {
            // Takes the second path segment: in "Symbols/Level01/Wild" start is 8 and end is 15,
            // giving "Level01". Without a second slash the rest of the name is the key. Whether
            // such a group exists is not checked here.
            int start = spriteName.IndexOf('/') + 1;
            int end = spriteName.IndexOf('/', start);
            return end < 0 ? spriteName[start..] : spriteName[start..end];
        }

        return null;
    }

    private static ArtGroup[] BuildGroups()
    {
        var groups = new List<ArtGroup>
        {
            new(UiGroup, UiArt.Items),
            new(IconGroup, LobbyIconArt.Items),
            new(GamesGroup, GameArt.Items),
            new(FeatureArt.Group, FeatureArt.Items),
            new("Backgrounds/Lobby", () => [new ArtItem("Backgrounds/Lobby", BackgroundArt.Width, BackgroundArt.Height, BackgroundArt.PaintLobby)], single: true),
        };
        foreach (MachineTheme theme in ThemeCatalog.All)
        {
            MachineTheme t = theme;
            groups.Add(new ArtGroup(t.Key, () => ThemeArt.Items(t)));
            string bg = "Backgrounds/" + t.Key;
            // The item bears the same name as its group, which GroupOf relies on when it returns a
            // background's name as its key.
            groups.Add(new ArtGroup(bg, () => [new ArtItem(bg, BackgroundArt.Width, BackgroundArt.Height, c => BackgroundArt.Paint(c, t))], single: true));
        }

        return [.. groups];
    }
}
