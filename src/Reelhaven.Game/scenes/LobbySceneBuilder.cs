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
        RewardButtons.Lobby(canvas);

        UILobby lobby = canvasObject.AddComponent<UILobby>();
        lobby.bgm = MachineSceneAssets.ClipOf(scene.Host, "Bgm/Lobby");
        lobby.coinSound = MachineSceneAssets.ClipOf(scene.Host, "Effect/Coins");
        Button watch = UiKit.Button(canvas, "WatchVideoButton", new Vector2(-760f, -455f), new Vector2(300f, 120f), string.Empty, ButtonLook.Red);
        if (UiKit.Art(scene.Host, "Icons/WatchVideo") is { } face)
        {
            watch.GetComponent<Image>()!.Sprite = face;
        }
        else
        {
            watch.GetComponentInChildren<Text>()!.Value = "FREE COINS";
        }

        lobby.WatchAD = watch.GameObject;
        lobby.WatchAdChest = UiKit.Node(canvas, "WatchAdChest", new Vector2(-760f, -455f), new Vector2(300f, 120f));
        watch.GameObject.SetActive(false);

        // The gift's button and form; the watch-video button opens the offer (built after the
        // buttons it dims); a paid break flies its coins to the credits.
        UIGiftTemplate.Build(canvas, new Vector2(790f, -455f));
        UIVideoAdFormTemplate.Build(canvas, watch);
        root.Host.Resources.Instantiate(FxTemplates.CoinAnmPath, root.Transform);

        // The options form; the top bar's options button opens it.
        MenuCorner.Place(scene.Host, null, UIMenu.MenuScene.lobby);
        if (canvas.Find("LobbyTopBar")?.Find("ProfileSlot") is { } slot)
        {
            ProfileBadges.Lobby(slot, null);
        }

        // Escape asks "Leave the game?".
        LeaveGameBox.AddTo(canvas);
        LobbyKeys.AddTo(canvas);
    }
}
