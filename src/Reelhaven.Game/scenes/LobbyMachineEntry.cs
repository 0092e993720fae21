using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>One machine of the interim lobby; entering it goes through the loading scene.</summary>
public sealed class LobbyMachineEntry : Behaviour
{
    public GameEnums.SceneIndex machine = GameEnums.SceneIndex.Level01;

    public void Enter() => SceneChange.Request(machine, background: true);
}
