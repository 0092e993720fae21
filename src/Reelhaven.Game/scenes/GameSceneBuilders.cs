using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The builders of one game's scenes; later parts replace the interim lobby and machine builders before the scenes are registered.</summary>
public sealed class GameSceneBuilders
{
    /// <summary>Builds the lobby scene.</summary>
    public Action<Scene> LobbyBuilder { get; set; } = LobbySceneBuilder.Build;

    /// <summary>Builds a machine scene; the argument is its scene index (3 to 24).</summary>
    public Action<Scene, GameEnums.SceneIndex> MachineBuilder { get; set; } = MachineSceneBuilder.Build;

    /// <summary>Adds more persistent objects to the start scene (managers of later parts).</summary>
    public List<Action<Scene>> StartSceneExtras { get; } = [];
}
