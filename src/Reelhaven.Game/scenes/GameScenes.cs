using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The game's scenes by build number: loading, start, lobby and the 22 machines. A game replaces
/// the lobby and machine builders on its context (<see cref="GameContext.Scenes"/>, a
/// <see cref="GameSceneBuilders"/>) before <see cref="Register"/>.
/// </summary>
public static class GameScenes
{
    public const int MachineCount = 22;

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
