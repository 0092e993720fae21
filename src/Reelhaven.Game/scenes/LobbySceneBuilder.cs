using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// The lobby: the top bar with the player's credits and level and the shop, VIP and options
/// entries; the banner carousel on the left and the banner slots on the right; between them a
/// horizontally scrolling grid of machine icons; and the watch-video button.
/// </summary>
public static class LobbySceneBuilder
{
    /// <summary>The icon grid's visible window, in design units (centre and size).</summary>
    public static readonly Vector2 ViewCentre = new(80f, -40f);
    public static readonly Vector2 ViewSize = new(1280f, 800f);

    public static void Build(Scene scene)
    {
<<<<<<< HEAD
        Canvas canvas = UiKit.Canvas("Lobby");
        UiKit.Box(canvas.Transform, "Background", Vector2.Zero, new Vector2(1920f, 1080f), FormPalette.SceneBackdrop);
        UiKit.Label(canvas.Transform, "Title", new Vector2(0f, 440f), new Vector2(1600f, 100f), "Choose a machine", 64f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap).Color = FormPalette.SceneAccent;
        if (GameDate.gameDate != null)
        {
            GameDate date = GameDate.gameDate;
            string status = "Level " + date.CurLevel + "   " + date.TotalCredits.ToString("n0", CultureInfo.InvariantCulture) + " credits";
            UiKit.Label(canvas.Transform, "Status", new Vector2(0f, 360f), new Vector2(1600f, 60f), status, 36f, FormPalette.SceneText, shadow: false, fit: TextFit.Wrap);
        }

        var list = new GameObject("MachineList", canvas.Transform);
        int rows = (GameScenes.MachineCount + Columns - 1) / Columns;
        float width = (Columns * Cell.X) + ((Columns - 1) * Gap.X);
        float height = (rows * Cell.Y) + ((rows - 1) * Gap.Y);
        for (int i = 0; i < GameScenes.MachineCount; i++)
        {
            var index = (GameEnums.SceneIndex)((int)GameEnums.SceneIndex.Level01 + i);
            int column = i % Columns;
            int row = i / Columns;
            var position = new Vector2(
                (-width / 2f) + (Cell.X / 2f) + (column * (Cell.X + Gap.X)),
                (height / 2f) - (Cell.Y / 2f) - (row * (Cell.Y + Gap.Y)) - 60f);
            Button button = UiKit.Press(list.Transform, index.ToString(), position, Cell, null, FormPalette.ScenePanel, "Machine " + (i + 1), 36f, FormPalette.SceneText);
            LobbyMachineEntry entry = button.GameObject.AddComponent<LobbyMachineEntry>();
            entry.machine = index;
            button.OnClick.AddListener(entry.Enter);
        }
=======
        var root = new GameObject("Lobby");
        var soundObject = new GameObject("Sound", root.Transform);
        Sound sound = soundObject.AddComponent<Sound>();
        sound.ResourceDir = string.Empty;
        new GameObject("LobbyCamera", root.Transform).AddComponent<Camera2D>().GameObject.AddComponent<UILobbyCamera>();
        ProgressionTemplates.BuildLevelManager(root.Transform);

        var canvasObject = new GameObject("LobbyUI", root.Transform);
        canvasObject.AddComponent<Canvas>();
        RectTransform.Of(canvasObject).Size = UiKit.Screen;
        Transform canvas = canvasObject.Transform;
        UiKit.Picture(canvas, "Background", Vector2.Zero, UiKit.Screen, "Backgrounds/Lobby", FormPalette.SceneBackdrop);

        LobbyIconsBuilder.Build(canvas, ViewCentre, ViewSize);
        LobbyBannersBuilder.BuildLeft(canvas, new Vector2(-760f, -40f));
        LobbyBannersBuilder.BuildRight(canvas, new Vector2(840f, -40f));
        LobbyTopBarBuilder.Build(canvas);

        UILobby lobby = canvasObject.AddComponent<UILobby>();
        lobby.bgm = MachineSceneAssets.ClipOf("Bgm/Lobby");
        lobby.coinSound = MachineSceneAssets.ClipOf("Effect/Coins");
        Button watch = UiKit.Button(canvas, "WatchVideoButton", new Vector2(-760f, -455f), new Vector2(300f, 120f), string.Empty, ButtonLook.Red);
        if (UiKit.Art("Icons/WatchVideo") is { } face)
        {
            watch.GetComponent<Image>()!.Sprite = face;
        }
        else
        {
            watch.GetComponentInChildren<Text>()!.Value = "FREE COINS";
        }

        watch.OnClick.AddListener(LobbyWatchVideo.Watch);
        lobby.WatchAD = watch.GameObject;
        lobby.WatchAdChest = UiKit.Node(canvas, "WatchAdChest", new Vector2(-760f, -455f), new Vector2(300f, 120f));
        watch.GameObject.SetActive(false);
>>>>>>> main

        // The options form; the top bar's options button opens it.
        MenuCorner.Place(null, UIMenu.MenuScene.lobby);
    }
}
