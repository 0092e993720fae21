using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Connects the art and sound libraries to the resource registry as lazy providers, so a
/// picture or sound is drawn or synthesised the first time anything loads it by path. Sprites
/// answer under "Symbols/", "Frames/", "Backgrounds/", "Icons/", "Games/" and "UI/", atlas textures under
/// "Atlas/", sounds under the sound folder ("UI/...", "Effect/...", "Bgm/..." below it).
/// </summary>
public static class ArtResources
{
    private static readonly string[] SpritePrefixes = ["Symbols/", "Frames/", "Backgrounds/", "Icons/", "Games/"];

    /// <param name="soundFolder">The sound resource folder (the sound player's resource folder, e.g.
    /// "/01GAME/08Sound"); sounds answer under it and under their bare names.</param>
    public static void Register(ResourceRegistry registry, ArtLibrary art, SoundLibrary sounds, string soundFolder) =>
        Register(registry, () => art, sounds, soundFolder);

    /// <summary>
    /// As above, with the pictures asked of <paramref name="art"/> at each load: headless runs and
    /// tests have no art library (pictures load as null), and the program sets it once at start.
    /// </summary>
    public static void Register(ResourceRegistry registry, Func<ArtLibrary?> art, SoundLibrary sounds, string soundFolder)
    {
        foreach (string prefix in SpritePrefixes)
        {
            registry.RegisterProvider(prefix, path => art()?.TryGetSprite(path));
        }

        registry.RegisterProvider("Atlas/", path => art()?.TextureOf(path["Atlas/".Length..]));

        // Interface sprites and interface sounds share "UI/"; their names never collide.
        registry.RegisterProvider("UI/", path => SoundLibrary.Has(path) ? sounds.Get(path) : art()?.TryGetSprite(path));
        registry.RegisterProvider("Effect/", sounds.Get);
        registry.RegisterProvider("Bgm/", sounds.Get);
        string folder = string.IsNullOrEmpty(soundFolder) ? string.Empty : soundFolder.TrimEnd('/') + "/";
        if (folder.Length > 0)
        {
            registry.RegisterProvider(folder, path => sounds.Get(path[folder.Length..]));
        }
    }

    /// <summary>
    /// The art groups a scene needs, to prepare on a worker while the loading scene shows:
    /// "lobby" needs the interface set, the icons, the reward games and its backdrop; "LevelNN"
    /// its own symbols, frame and backdrop besides the interface set and the bonus games.
    /// </summary>
    public static IReadOnlyList<string> GroupsForScene(string sceneName) =>
        ThemeCatalog.ByKey(sceneName) is { } theme
            ? [ArtCatalog.UiGroup, ArtCatalog.GamesGroup, FeatureArt.Group, theme.Key, "Backgrounds/" + theme.Key]
            : [ArtCatalog.UiGroup, ArtCatalog.GamesGroup, ArtCatalog.IconGroup, "Backgrounds/Lobby"];
}
