using Reelhaven.Art;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// Hands the game's own pictures, sounds and bonus-game templates to a host as resources: sounds by their names under
/// "Effect/", "UI/" and "Bgm/" (also under the sound folder prefix), pictures by their art names.
/// Sounds come from the game's sound library (<see cref="GameContext.Sounds"/>: synthesised once per
/// process unless the program gives the game its data folder's cache); pictures come from the art
/// library the program sets, and without one (headless runs, tests) the scenes show plain colours.
/// </summary>
public static class MachineSceneAssets
{
    public const string SoundFolder = "/01GAME/08Sound/";


    /// <summary>The sounds every game uses unless its program gives it the data folder's cache: synthesised once per process.</summary>
    public static readonly SoundLibrary SharedSounds = new();

    /// <summary>
    /// Makes on a worker what a scene of <paramref name="host"/> will ask for when it is built: its
    /// pictures, its sounds, the bonus boards' pictures and the machine files.
    /// Hand it to <see cref="SceneManager.Preparer"/> so the loading bar covers the work.
    /// </summary>
    public static Task Prepare(GameHost host, string sceneName)
    {
        GameContext context = GameContext.For(host);
        ArtLibrary? pictures = context.Art;
        SoundLibrary library = context.Sounds;
        Func<MachineCatalog> catalog = context.Catalog;
        HostAssets assets = AssetsOf(host);
        Interlocked.Increment(ref assets.Preparing);
        return Task.Run(() =>
        {
            try
            {
                Task drawing = Task.Run(() => pictures?.PrepareGroups(ArtResources.GroupsForScene(sceneName)));
                Task boards = Task.Run(() => MiniGameSprites.Warm(pictures?.CacheFolder));
                Task machines = Task.Run(() => catalog());
                library.Prepare(SoundLibrary.NamesForScene(sceneName));
                Task.WaitAll(drawing, boards, machines);
            }
            finally
            {
                Interlocked.Decrement(ref assets.Preparing);
            }
        });
    }

    /// <summary>True while a <see cref="Prepare"/> for <paramref name="host"/> runs.</summary>
    public static bool IsPreparing(GameHost host) =>
        Volatile.Read(ref AssetsOf(host).Preparing) > 0;

    /// <summary>Registers the sound and picture providers on <paramref name="host"/> (again is harmless).</summary>
    public static void Install(GameHost host)
    {
        HostAssets assets = AssetsOf(host);
        if (assets.Registered)
        {
            return;
        }

        assets.Registered = true;
        ResourceRegistry resources = host.Resources;
        GameContext context = GameContext.For(host);
        ArtResources.Register(resources, () => context.Art, context.Sounds, SoundFolder);
        MiniGameTemplates.RegisterAll(resources);
    }

    /// <summary>A picture of <paramref name="host"/>'s art by its art name, or null without the art library.</summary>
    public static Sprite? SpriteOf(GameHost host, string name) => GameContext.For(host).Art?.TryGetSprite(name);

    /// <summary>A sound of <paramref name="host"/> by its name ("Effect/EF_CardStop"), or null for an unknown name.</summary>
    public static AudioClip? ClipOf(GameHost host, string name) => GameContext.For(host).Sounds.Get(name);

    private static HostAssets AssetsOf(GameHost host) => GameContext.For(host).Services.GetOrAdd(() => new HostAssets());

    /// <summary>What one game has of these assets: whether they are registered, and the preparations running for it.</summary>
    private sealed class HostAssets
    {
        public int Preparing;

        public bool Registered { get; set; }
    }
}
