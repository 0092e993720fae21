using System.Runtime.CompilerServices;
using Reelhaven.Art;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// Hands the game's own pictures, sounds and bonus-game templates to a host as resources: sounds by their names under
/// "Effect/", "UI/" and "Bgm/" (also under the sound folder prefix), pictures by their art names.
/// Sounds are synthesised once per process; pictures come from the art library the program
/// sets, and without one (headless runs, tests) the scenes show plain colours.
/// </summary>
public static class MachineSceneAssets
{
    public const string SoundFolder = "/01GAME/08Sound/";

    private static readonly SoundLibrary Sounds = new();
    private static readonly ConditionalWeakTable<GameHost, object> Installed = new();
    private static ArtLibrary? art;

    /// <summary>The pictures of the game; null draws none.</summary>
    public static ArtLibrary? Art
    {
        get => Volatile.Read(ref art);
        set => Volatile.Write(ref art, value);
    }

    /// <summary>Registers the sound and picture providers on <paramref name="host"/> (again is harmless).</summary>
    public static void Install(GameHost host)
    {
        if (Installed.TryGetValue(host, out _))
        {
            return;
        }

        Installed.Add(host, new object());
        ResourceRegistry resources = host.Resources;
        ArtResources.Register(resources, () => Art, Sounds, SoundFolder);
        MiniGameTemplates.RegisterAll(resources);
    }

    /// <summary>A picture by its art name, or null without the art library.</summary>
    public static Sprite? SpriteOf(string name) => Art?.TryGetSprite(name);

    /// <summary>A sound by its name ("Effect/EF_CardStop"), or null for an unknown name.</summary>
    public static AudioClip? ClipOf(string name) => Sounds.Get(name);
}
