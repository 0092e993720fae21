/*
 * Builds the screen that stands in for a machine whose definition was refused.
 * MachineSceneBuilder.Build calls it and returns at once, before a SlotMachine or any reels exist.
 * Build logs the reason, then puts a canvas and a MachineStub on one root and adds the backdrop,
 * the panel, the two texts and the button through Box and Label. The stub supplies the button's
 * way back to the lobby.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// What a machine whose file the game refuses shows instead of its reels: why it cannot be played
/// (the file and the field) and the way back to the lobby. Nothing is staked or played.
/// </summary>
public static class MachineRefusedScene
{
    public const string Title = "This machine cannot be played";

    private static readonly Color Backdrop = Color.FromHex(0x14102a);
    private static readonly Color PanelColor = Color.FromHex(0x2c2350);
    private static readonly Color Accent = Color.FromHex(0xf2b632);
    private static readonly Color TextColor = Color.FromHex(0xf4efe3);
    private static readonly Color ButtonFace = Color.FromHex(0x5a3fa0);

    public static void Build(GameEnums.SceneIndex machine, string reason)
    {
        // Logged as well as shown, so the cause remains after the player leaves the screen.
        Log.Error(machine + " cannot be played: " + reason);
        var root = new GameObject(machine.ToString());
        root.AddComponent<Canvas>();
        MachineStub stub = root.AddComponent<MachineStub>();
        stub.machine = machine;
        Transform t = root.Transform;
        // Created from back to front: backdrop, panel, then texts and button, so that the later
        // ones lie on top.
        Box("Backdrop", t, Vector2.Zero, new Vector2(1920f, 1080f), Backdrop);
        Box("Panel", t, Vector2.Zero, new Vector2(1300f, 560f), PanelColor);
        Label("RefusedTitle", t, new Vector2(0f, 170f), new Vector2(1200f, 90f), Title, 56f, Accent);
        Label("RefusedReason", t, new Vector2(0f, 20f), new Vector2(1200f, 220f), reason, 32f, TextColor);
        Image face = Box("BackToLobby", t, new Vector2(0f, -190f), new Vector2(360f, 100f), ButtonFace);
        // A child of the button's face, so zero centres it there and it moves along with the
        // button.
        Label("Text", face.Transform, Vector2.Zero, new Vector2(360f, 100f), "LOBBY", 40f, TextColor);
        Button back = face.GameObject.AddComponent<Button>();
        back.OnClick.AddListener(stub.BackToLobby);
    }

    /// <summary>
    /// Position is relative to the parent's origin. The image is returned so that the caller can
    /// build on it, as the lobby button does.
    /// </summary>
    private static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        Image image = go.AddComponent<Image>();
        image.RectTransform.Size = size;
        image.Color = color;
        return image;
    }

    /// <summary>
    /// Like Box, but nothing is returned, because no caller changes a text after it is made.
    /// </summary>
    private static void Label(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        Text text = go.AddComponent<Text>();
        text.RectTransform.Size = size;
        text.FontSize = fontSize;
        text.Color = color;
        text.Value = value;
    }
}
