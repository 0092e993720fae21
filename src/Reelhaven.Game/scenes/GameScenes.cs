// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The game's scenes by build number: loading, start, lobby and the 22 machines. Later parts
/// replace the interim lobby and machine builders by setting <see cref="LobbyBuilder"/> and
/// <see cref="MachineBuilder"/> before <see cref="Register"/>.
/// </summary>
public static class GameScenes
{
    public const int MachineCount = 22;

    /// <summary>Builds the lobby scene (this game's: <see cref="GameSceneBuilders"/>).</summary>
    public static Action<Scene> LobbyBuilder
    {
        get => GameContext.Current.Scenes.LobbyBuilder;
        set => GameContext.Current.Scenes.LobbyBuilder = value;
    }

    /// <summary>Builds a machine scene; the argument is its scene index (3 to 24).</summary>
    public static Action<Scene, GameEnums.SceneIndex> MachineBuilder
    {
        get => GameContext.Current.Scenes.MachineBuilder;
        set => GameContext.Current.Scenes.MachineBuilder = value;
    }

    /// <summary>Adds more persistent objects to the start scene (managers of later parts).</summary>
    public static List<Action<Scene>> StartSceneExtras => GameContext.Current.Scenes.StartSceneExtras;

    /// <summary>Plugs the interface into the host and registers every scene.</summary>
    public static void Register(GameHost host)
    {
        UiSystem.Install(host);
        Register(host.Scenes);
    }

    public static void Register(SceneManager scenes)
    {
        scenes.Register((int)GameEnums.SceneIndex.load, nameof(GameEnums.SceneIndex.load), LoadSceneBuilder.Build);
        scenes.Register((int)GameEnums.SceneIndex.start, nameof(GameEnums.SceneIndex.start), StartSceneBuilder.Build);
        scenes.Register((int)GameEnums.SceneIndex.lobby, nameof(GameEnums.SceneIndex.lobby), scene => GameContext.For(scenes.Host).Scenes.LobbyBuilder(scene));
        for (int i = 0; i < MachineCount; i++)
        {
            var index = (GameEnums.SceneIndex)((int)GameEnums.SceneIndex.Level01 + i);
            scenes.Register((int)index, index.ToString(), scene => GameContext.For(scenes.Host).Scenes.MachineBuilder(scene, index));
        }
    }

    /// <summary>Opens the loading scene, which starts the game (first launch: start scene, then lobby).</summary>
    public static void Launch(SceneManager scenes) => scenes.LoadScene((int)GameEnums.SceneIndex.load);
}
