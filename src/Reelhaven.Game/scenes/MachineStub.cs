using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The stand-in machine: it only knows its name and how to return to the lobby.</summary>
public sealed class MachineStub : Behaviour
{
    public GameEnums.SceneIndex machine = GameEnums.SceneIndex.Level01;

    public void BackToLobby() => SceneChange.Request(GameObject.Host, GameEnums.SceneIndex.lobby, background: false);
}
