using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>A machine scene until the slot engine builds real ones: the machine's name and a way back.</summary>
public static class MachineSceneBuilder
{
    public static void Build(Scene scene, GameEnums.SceneIndex machine)
    {
        Canvas canvas = SceneWidgets.Canvas(machine.ToString());
        SceneWidgets.Box("Background", canvas.Transform, Vector2.Zero, new Vector2(1920f, 1080f), SceneWidgets.Backdrop);
        int number = (int)machine - (int)GameEnums.SceneIndex.Level01 + 1;
        SceneWidgets.Label("MachineName", canvas.Transform, new Vector2(0f, 80f), new Vector2(1600f, 160f), "Machine " + number, 96f).Color = SceneWidgets.Accent;
        SceneWidgets.Label("SceneName", canvas.Transform, new Vector2(0f, -40f), new Vector2(1600f, 60f), machine.ToString(), 40f);

        MachineStub stub = canvas.GameObject.AddComponent<MachineStub>();
        stub.machine = machine;
        Button back = SceneWidgets.Button("BackButton", canvas.Transform, new Vector2(-760f, 440f), new Vector2(300f, 110f), "Lobby", 44f);
        back.OnClick.AddListener(stub.BackToLobby);
    }
}
