/*
 * Assembles the offer as a tree of objects and returns the form component that runs it. The tree
 * is built inactive: mask, panel, texts and buttons come first, then their references are copied
 * onto UIVideoAdForm, and the root is switched on last. No click handlers are attached here; the
 * buttons are only passed to the form.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The lobby's free-credits offer: a panel over a dimmer, with what the break pays, WATCH and a close button.</summary>
public static class UIVideoAdFormTemplate
{
    /// <summary>Above the lobby and its banners, below the break it starts.</summary>
    public const int SortingOrder = 34;

    public const string WatchName = "VideoAdWatch";
    public const string CloseName = "VideoAdClose";

    /// <summary>Builds the offer under <paramref name="parent"/>, opened by <paramref name="watchButton"/>.</summary>
    public static UIVideoAdForm Build(Transform parent, Button watchButton)
    {
        var root = new GameObject("VideoAdForm", parent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        Image panel = UiKit.Panel(root.Transform, "VideoAdPanel", Vector2.Zero, new Vector2(900f, 560f), "FREE COINS");
        UITopMask mask = UiKit.Mask(root.Transform, "VideoAdMask", panel.GameObject);
        UiKit.Label(panel.Transform, "Offer", new Vector2(0f, 130f), new Vector2(800f, 70f), "Watch a short break and collect", 42f);
        UiKit.PictureOf(panel.Transform, "Coin", new Vector2(-170f, 20f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(root.Host, "UI/Coin"), FormPalette.Gold, hit: false);
        Text reward = UiKit.Label(panel.Transform, "Reward", new Vector2(60f, 20f), new Vector2(360f, 100f), "5,000", 72f, FormPalette.Gold);
        UiKit.Label(panel.Transform, "Rest", new Vector2(0f, -70f), new Vector2(800f, 50f), "One break every five minutes", 32f, FormPalette.TextLight);
        // The Default role makes this the form's main button, the one Enter presses.
        Button watch = FormKey.Mark(UiKit.Button(panel.Transform, UIVideoAdFormTemplate.WatchName, new Vector2(0f, -180f), new Vector2(340f, 100f), "WATCH", ButtonLook.Green, 44f), FormKey.Role.Default);
        // The panel is 900 by 560, so its half size is 450 by 280 and this button's centre sits 30
        // units in from the right and top edges.
        Button close = UiKit.CloseButton(panel.Transform, new Vector2(420f, 250f), CloseName);

        UIVideoAdForm form = root.AddComponent<UIVideoAdForm>();
        form.panel = panel.GameObject;
        form.mask = mask;
        // Two different buttons: this one comes from the caller, while panelWatchButton is the
        // green WATCH built above.
        form.watchButton = watchButton;
        form.panelWatchButton = watch;
        form.closeButton = close;
        form.rewardText = reward;
        // Must follow the assignments, so that code run on activation finds the form's references
        // set.
        root.SetActive(true);
        return form;
    }
}
