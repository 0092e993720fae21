using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>The interim lobby: one entry per machine, in scene order.</summary>
public static class LobbySceneBuilder
{
    public static void Build(Scene scene)
    {
        var list = new GameObject("MachineList");
        for (int i = 0; i < GameScenes.MachineCount; i++)
        {
            var index = (GameEnums.SceneIndex)((int)GameEnums.SceneIndex.Level01 + i);
            var entry = new GameObject(index.ToString(), list.Transform);
            entry.AddComponent<LobbyMachineEntry>().machine = index;
        }
    }
}
