using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>A machine scene until the slot engine builds real ones: the machine's name and a way back.</summary>
public static class MachineSceneBuilder
{
    public static void Build(Scene scene, GameEnums.SceneIndex machine)
    {
        var root = new GameObject(machine.ToString());
        root.AddComponent<MachineStub>().machine = machine;
        new GameObject("BackButton", root.Transform);
    }
}
