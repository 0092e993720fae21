/*
 * Assembles the progression objects of a scene in code: each builder creates a canvas, hangs its
 * pictures, labels and buttons under it and stores the references in the component that drives
 * them. BuildLevelManager also attaches the click handlers of its two buttons, whereas
 * BuildLevelUpForm only assigns the collect and double buttons, which UILevelUpForm.Start then
 * connects. The builders keep no state, and both return the driving component. The doubled-reward
 * panel is not returned; the form reaches it through UILevelUpWatchVideoPanel.instance.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// Builds what progression puts in a scene: the level manager with its new-machine panel (lobby
/// and machines), and in a machine the level-up reward form and the doubled-reward panel.
/// </summary>
public static class ProgressionTemplates
{
    public const int FormSortingOrder = 70;
    /// <summary>
    /// Higher than FormSortingOrder, so the new-machine panel draws over a level-up form that is
    /// still on screen: CloseLevelUpForm calls OpenEarnedMachine before it hides the form.
    /// </summary>
    public const int PanelSortingOrder = 75;

    /// <summary>The level manager and its new-machine panel, on a canvas of their own.</summary>
    public static LevelManager BuildLevelManager(Transform? parent)
    {
        var root = new GameObject("LevelManager", parent);
        root.AddComponent<Canvas>().SortingOrder = PanelSortingOrder;
        RectTransform.Of(root).Size = UiKit.Screen;
        LevelManager manager = root.AddComponent<LevelManager>();

        // A child of the manager's object, so the panel can be switched off without deactivating
        // the manager itself.
        var panelRoot = new GameObject("UnLockLevelPanel", root.Transform);
        RectTransform.Of(panelRoot).Size = UiKit.Screen;
        // Created before the panel so that it lies behind it; at twice the screen size it reaches
        // past the edges, and as a raycast target it catches clicks beside the panel.
        Image dim = UiKit.Picture(panelRoot.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, null, new Color(0f, 0f, 0f, 0.55f));
        dim.DimsBelow = true;
        dim.RaycastTarget = true;
        Image panel = UiKit.Panel(panelRoot.Transform, "Panel", new Vector2(0f, 10f), new Vector2(820f, 700f), "NEW MACHINE");
        UiKit.Label(panel.Transform, "Headline", new Vector2(0f, 220f), new Vector2(720f, 70f), "A NEW MACHINE IS OPEN!", 46f, FormPalette.Title);
        Image picture = UiKit.Picture(panel.Transform, "NextLevelIcon", new Vector2(0f, 10f), new Vector2(320f, 320f), null, FormPalette.PanelFace);
        Text name = UiKit.Label(panel.Transform, "NextLevelName", new Vector2(0f, -180f), new Vector2(720f, 60f), string.Empty, 42f, FormPalette.Gold);
        Button go = FormKey.Mark(UiKit.Button(panel.Transform, "GoNewLevelButton", new Vector2(0f, -280f), new Vector2(400f, 100f), "TO THE LOBBY", ButtonLook.Green, 44f), FormKey.Role.Default);
        Button close = UiKit.CloseButton(panel.Transform, new Vector2(380f, 320f), "UnlockPanelClose");
        go.OnClick.AddListener(manager.OnBtnGoNewLevel);
        close.OnClick.AddListener(manager.CloseUnlockLevelPanel);
        manager.unLockLevelPanel = panelRoot;
        manager.imgNextLevel = picture;
        manager.txtNextLevel = name;
        return manager;
    }

    /// <summary>The level-up reward form and the doubled-reward panel of a machine scene.</summary>
    public static UILevelUpForm BuildLevelUpForm(Transform? parent)
    {
        var canvas = new GameObject("LevelUpCanvas", parent);
        canvas.AddComponent<Canvas>().SortingOrder = FormSortingOrder;
        RectTransform.Of(canvas).Size = UiKit.Screen;
        // The mask is a sibling of the form, not its child, so hiding the form does not hide it;
        // CloseLevelUpForm has to close it separately.
        UITopMask mask = UiKit.Mask(canvas.Transform, "LevelUpMask");

        var root = new GameObject("LevelUpForm", canvas.Transform);
        RectTransform.Of(root).Size = UiKit.Screen;
        UILevelUpForm form = root.AddComponent<UILevelUpForm>();
        Image panel = UiKit.Panel(root.Transform, "Panel", Vector2.Zero, new Vector2(1100f, 760f), "LEVEL UP!");
        // Only this inner panel is scaled from 0.2 to 1 when the form opens; the full-screen root
        // keeps its size.
        form.panel = panel.GameObject;
        form.mask = mask;
        mask.form = root;
        Transform t = panel.Transform;
        UiKit.Picture(t, "LevelBadge", new Vector2(0f, 215f), new Vector2(150f, 150f), "UI/LevelBadge", FormPalette.Gold);
        form.levelText = UiKit.Label(t, "LevelText", new Vector2(0f, 105f), new Vector2(800f, 80f), "LEVEL 2", 64f, FormPalette.Title);
        form.rewardText = UiKit.Label(t, "RewardText", new Vector2(0f, 30f), new Vector2(960f, 60f), string.Empty, 44f, FormPalette.Gold);
        // The order matters: texts[i] belongs to tiles[i], and the form's fields are assigned by
        // index below.
        string[] tiles = ["CoinsTile", "BonusTile", "VipTile", "MaxBetTile"];
        var texts = new Text[tiles.Length];
        for (int i = 0; i < tiles.Length; i++)
        {
            // Centres fall at -375, -125, 125 and 375; tiles 230 wide at a step of 250 leave gaps
            // of 20 and keep the row centred.
            var pos = new Vector2(-375f + (i * 250f), -105f);
            Image tile = UiKit.Picture(t, tiles[i], pos, new Vector2(230f, 150f), "UI/Panel/Inner", FormPalette.PanelInner);
            texts[i] = UiKit.Label(tile.Transform, "Text", Vector2.Zero, new Vector2(210f, 130f), string.Empty, 34f);
        }

        form.txtCoins = texts[0];
        // Despite the field's name, this tile shows the level bonus from BonusCoins, which does
        // not depend on the VIP rank.
        form.txtVIPcoins = texts[1];
        form.txtVIPpoints = texts[2];
        form.txtMaxBet = texts[3];
        form.maxBetTips = UiKit.Label(t, "MaxBetTips", new Vector2(0f, -200f), new Vector2(900f, 40f), string.Empty, 28f);
        // Both buttons must be assigned before the form's Start runs: it attaches their handlers
        // with a null-conditional call, so a missing button would stay dead without an error.
        form.btnCollect = FormKey.Mark(UiKit.Button(t, "LevelUpCollectButton", new Vector2(-200f, -290f), new Vector2(340f, 110f), "COLLECT", ButtonLook.Green, 46f), FormKey.Role.Default);
        form.btnWatchVideo = UiKit.Button(t, "LevelUpDoubleButton", new Vector2(200f, -290f), new Vector2(340f, 110f), "x2 WATCH VIDEO", ButtonLook.Purple, 34f);
        // ShowVideoButton swaps these two faces according to whether a rewarded video is ready.
        form.sprCanWatch = UiKit.Art(canvas.Host, "UI/Button/Purple");
        form.sprCantWatch = UiKit.Art(canvas.Host, "UI/Button/Red");
        // Covers the double button exactly and is shown while no video is ready; it takes no
        // raycasts, so it never intercepts the pointer.
        Image cant = UiKit.Picture(form.btnWatchVideo.Transform, "CantWatch", Vector2.Zero, new Vector2(340f, 110f), null, new Color(0.1f, 0.05f, 0.15f, 0.6f));
        cant.RaycastTarget = false;
        form.btnCantWatch = cant.GameObject;
        form.formShowAduio = LoadClip(canvas.Host, "Effect/EF_levelup");

        // Placed beside the form rather than under it, because it opens right after
        // CloseLevelUpForm has deactivated the form's object.
        var doubled = new GameObject("LevelUpWatchVideoPanel", canvas.Transform);
        RectTransform.Of(doubled).Size = UiKit.Screen;
        UILevelUpWatchVideoPanel confirm = doubled.AddComponent<UILevelUpWatchVideoPanel>();
        Image dim = UiKit.Picture(doubled.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, null, new Color(0f, 0f, 0f, 0.55f));
        dim.DimsBelow = true;
        dim.RaycastTarget = true;
        Image small = UiKit.Panel(doubled.Transform, "Panel", Vector2.Zero, new Vector2(700f, 420f), "DOUBLED!");
        UiKit.Picture(small.Transform, "Coin", new Vector2(-200f, 30f), new Vector2(100f, 100f), "UI/Coin", FormPalette.Coin);
        confirm.txtCoin = UiKit.Label(small.Transform, "CoinText", new Vector2(60f, 30f), new Vector2(420f, 90f), "0", 64f, FormPalette.Gold);
        confirm.btnClose = UiKit.Button(small.Transform, "WatchVideoPanelOk", new Vector2(0f, -120f), new Vector2(260f, 100f), "OK", ButtonLook.Green);
        return form;
    }

    private static AudioClip? LoadClip(GameHost host, string name) => Scenes.MachineSceneAssets.ClipOf(host, name);
}
