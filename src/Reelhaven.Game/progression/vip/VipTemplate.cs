/*
 * Assembles the VIP screens in code: it creates the nodes, adds the behaviours and assigns the
 * references they draw through. The behaviours fill in the live values later, from the VIP ladder,
 * so the texts given here are only what stands until then. The menu and the popup each keep their
 * controlling behaviour on the canvas and hide a child, which leaves the controller active to open
 * it again. The lobby and machine bars share one private builder for the bar itself, and reach the
 * menu by looking it up when tapped.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>Builds the VIP menu and the rank-up popup (kept with the game), and the VIP bars of the lobby and the machines.</summary>
public static class VipTemplate
{
    /// <summary>
    /// The popup's order is the higher of the two, so a rank-up shows over an open VIP menu.
    /// </summary>
    public const int MenuSortingOrder = 84;
    public const int PopupSortingOrder = 92;

    private static readonly Color Violet = new(0.55f, 0.3f, 0.85f);

    public static VipMenuControl BuildMenu(Transform holder)
    {
        Canvas canvas = UiKit.Canvas("VipMenuCanvas", MenuSortingOrder, holder);
        UITopMask mask = UiKit.Mask(canvas.Transform, "VipMenuMask");
        // The control sits on the canvas rather than on the panel, because the panel is what gets
        // switched off; its Awake registers it as the service that the bars' taps look up.
        VipMenuControl control = canvas.GameObject.AddComponent<VipMenuControl>();
        Image panel = UiKit.Panel(canvas.Transform, "VipMenu", Vector2.Zero, new Vector2(1300f, 860f), "VIP CLUB");
        control.menu = panel.GameObject;
        control.mask = mask;
        mask.form = panel.GameObject;
        Transform t = panel.Transform;

        // The scale of 2 goes to the outer node of the bar, so caption, fill and texts grow
        // together.
        Bar(t, "VipMenuBar", new Vector2(0f, 250f), Where.VipMenu, 2f);
        Image box = UiKit.Picture(t, "Benefits", new Vector2(0f, -110f), new Vector2(1100f, 440f), "UI/Panel/Inner", FormPalette.PanelInner);
        VipInfo info = box.GameObject.AddComponent<VipInfo>();
        info.Title = UiKit.Label(box.Transform, "Title", new Vector2(0f, 170f), new Vector2(1000f, 70f), "VIP 0 Benefits", 52f, FormPalette.Gold);
        info.CreditsMultiplier = Benefit(box.Transform, "CreditsMultiplier", 80f, "Shop credits");
        info.CollectionMultiplier = Benefit(box.Transform, "CollectionMultiplier", 5f, "Daily chests and collect bonus");
        info.MaxSpin = Benefit(box.Transform, "MaxSpin", -70f, "Daily spin top prize");
        info.VipPointsMultiplier = Benefit(box.Transform, "VipPointsMultiplier", -145f, "VIP points");
        Button close = UiKit.CloseButton(t, new Vector2(610f, 390f), "CloseVipMenu");
        close.OnClick.AddListener(control.UI_CloseVipMenu);
        // Hidden only after everything is wired; UI_OpenVipMenu switches it on.
        panel.GameObject.SetActive(false);
        return control;
    }

    public static LevelUp BuildPopup(Transform holder)
    {
        Canvas canvas = UiKit.Canvas("VipLevelUpCanvas", PopupSortingOrder, holder);
        // Placed on the canvas, outside the hidden root, so that it can hear the ladder's level-up
        // while the popup is not shown.
        LevelUp levelUp = canvas.GameObject.AddComponent<LevelUp>();
        GameObject root = UiKit.Node(canvas.Transform, "VipLevelUp", Vector2.Zero, UiKit.Screen);
        // Twice the screen because it shrinks with the root: LevelUp.Show starts the popup at
        // scale 0.6, where the dim still spans 1.2 screens and leaves no bare edge during the
        // entrance.
        Image dim = UiKit.Box(root.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, new Color(0f, 0f, 0f, 0.6f));
        // Catches taps beside the panel, so they do not reach the form underneath.
        dim.RaycastTarget = true;
        Image panel = UiKit.Panel(root.Transform, "VipLevelUpPanel", Vector2.Zero, new Vector2(1000f, 760f), "VIP LEVEL UP!");
        Transform t = panel.Transform;
        LevelUpInfo info = panel.GameObject.AddComponent<LevelUpInfo>();
        Image badge = UiKit.Picture(t, "Badge", new Vector2(0f, 170f), new Vector2(260f, 200f), null, Violet);
        UiKit.Label(badge.Transform, "Vip", new Vector2(0f, 55f), new Vector2(240f, 60f), "VIP", 50f, FormPalette.Gold);
        // LevelUpInfo.Fill scales this label to 1.5 and FlipTo comes back to that scale, so it
        // appears half as large again as the size set here.
        info.Level = UiKit.Label(badge.Transform, "Level", new Vector2(0f, -25f), new Vector2(160f, 90f), "0", 64f, Color.White);
        info.CreditsMultiplier = Benefit(t, "CreditsMultiplier", 0f, "Shop credits");
        info.CollectionMultiplier = Benefit(t, "CollectionMultiplier", -70f, "Daily chests and collect bonus");
        info.MaxSpin = Benefit(t, "MaxSpin", -140f, "Daily spin top prize");
        // The rows are 70 apart and 60 high, so this last one ends at -240, just above the OK
        // button, whose top edge is at -250.
        info.VipPointsMultiplier = Benefit(t, "VipPointsMultiplier", -210f, "VIP points");
        // No listener is added here, since LevelUp.Start connects the button to Close.
        levelUp.okButton = UiKit.Button(t, "VipLevelUpOK", new Vector2(0f, -300f), new Vector2(300f, 100f), "OK", ButtonLook.Green, 44f);
        levelUp.popup = root;
        levelUp.info = info;
        root.SetActive(false);
        return levelUp;
    }

    /// <summary>The lobby's VIP button with its bar: tapping it opens the VIP menu.</summary>
    public static VipBar LobbyBar(Transform parent, Vector2 pos)
    {
        Button button = UiKit.Press(parent, "VipButton", pos, new Vector2(200f, 80f), MachineSceneAssets.SpriteOf(parent.GameObject.Host, "UI/Button/Purple"), Violet);
        VipBar bar = Fill(button.Transform, "LobbyVipBar", new Vector2(0f, -10f), Where.Lobby, 1f);
        UiKit.Label(button.Transform, "VipCaption", new Vector2(-30f, 18f), new Vector2(100f, 40f), "VIP", 30f, FormPalette.Gold, shadow: false);
        // Fill leaves the rank and the points line at the bar's centre and each caller moves them
        // to suit its layout; Fill has just assigned both, hence the null-forgiving marks.
        bar._text!.Transform.LocalPosition = new Vector3(40f, 18f, 0f);
        bar._surplus!.Transform.LocalPosition = new Vector3(0f, -55f, 0f);
        // The menu is looked up at the tap, not now, so the bar may be built before the menu; with
        // no menu registered a tap does nothing.
        button.OnClick.AddListener(() => VipMenuControl.Of(button.GameObject)?.UI_OpenVipMenu());
        return bar;
    }

    /// <summary>
    /// The shop's VIP strip under the packs: the rank's credits multiplier on three plates, as it
    /// applies to every pack, to sale packs and in happy hours alike.
    /// </summary>
    public static VIP_View ShopStrip(Transform parent, Vector2 pos)
    {
        Image strip = UiKit.Picture(parent, "VipView", pos, new Vector2(1300f, 110f), "UI/Panel/Inner", FormPalette.PanelInner);
        VIP_View view = strip.GameObject.AddComponent<VIP_View>();
        // The view has three text fields, filled below by index, so a caption added or removed
        // here needs the matching change there and in VIP_View.
        string[] captions = ["VIP bonus, every pack", "On sale packs too", "In happy hours too"];
        Text[] texts = new Text[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // Gives -430, 0 and 430: captions 400 wide stand 30 apart and reach 630 on either
            // side, within the strip's half width of 650.
            float x = (i - 1) * 430f;
            UiKit.Label(strip.Transform, "VipCaption0" + (i + 1), new Vector2(x, 25f), new Vector2(400f, 40f), captions[i], 26f, FormPalette.SceneText, shadow: false);
            // Empty until VIP_View writes the multiplier into all three when it starts.
            texts[i] = UiKit.Label(strip.Transform, "VipMultiple0" + (i + 1), new Vector2(x, -22f), new Vector2(300f, 56f), string.Empty, 44f, FormPalette.Gold);
        }

        view.VipMultiple01 = texts[0];
        view.VipMultiple02 = texts[1];
        view.VipMultiple03 = texts[2];
        return view;
    }

    /// <summary>A VIP bar with its rank on a plate, for a machine or the menu.</summary>
    public static VipBar Bar(Transform parent, string name, Vector2 pos, Where where, float scale = 1f)
    {
        GameObject node = UiKit.Node(parent, name, pos, new Vector2(240f, 90f));
        node.Transform.LocalScale = new Vector3(scale, scale, 1f);
        UiKit.Label(node.Transform, "VipCaption", new Vector2(-60f, 22f), new Vector2(100f, 40f), "VIP", 30f, FormPalette.Gold, shadow: false);
        // The scale stays 1 because the parent node already carries it; passing it on would apply
        // it twice.
        VipBar bar = Fill(node.Transform, name + "Fill", new Vector2(0f, -8f), where, 1f);
        bar._text!.Transform.LocalPosition = new Vector3(10f, 22f, 0f);
        // The machine's text breaks into two lines, so it is set 12 lower than the single line of
        // the menu's bar.
        bar._surplus!.Transform.LocalPosition = new Vector3(0f, where == Where.Commen ? -52f : -40f, 0f);
        if (where == Where.Commen)
        {
            // In a machine the bar is the way to the VIP menu.
            Image hit = node.AddComponent<Image>();
            // Fully transparent: the image is there only to give the whole 240 by 90 node a
            // surface to tap.
            hit.Color = new Color(0f, 0f, 0f, 0f);
            Button open = UiKit.Press(hit);
            open.OnClick.AddListener(() => VipMenuControl.Of(node)?.UI_OpenVipMenu());
        }

        return bar;
    }

    private static VipBar Fill(Transform parent, string name, Vector2 pos, Where where, float scale)
    {
        GameObject node = UiKit.Node(parent, name, pos, new Vector2(196f, 24f));
        node.Transform.LocalScale = new Vector3(scale, scale, 1f);
        UiKit.Box(node.Transform, "Back", Vector2.Zero, new Vector2(200f, 24f), new Color(0.1f, 0.05f, 0.18f)).RaycastTarget = false;
        // Starts 16 wide, which is BarWidth(0), with its left end 2 inside the back's edge at
        // -100.
        Image fill = UiKit.Box(node.Transform, "Rect", new Vector2(-98f, 0f), new Vector2(16f, 20f), FormPalette.Gold);
        fill.RaycastTarget = false;
        RectTransform rect = RectTransform.Of(fill.GameObject);
        // Pivoted at the left edge, so a new width extends the bar to the right only; at 100
        // percent its 196 units run from -98 to 98, inside the back.
        rect.Pivot = new Vector2(0f, 0.5f);
        VipBar bar = node.AddComponent<VipBar>();
        bar.where = where;
        bar._rect = rect;
        bar._text = UiKit.Label(node.Transform, "Rank", Vector2.Zero, new Vector2(80f, 40f), "0", 30f, Color.White, shadow: false);
        bar._surplus = UiKit.Label(node.Transform, "Surplus", Vector2.Zero, new Vector2(420f, 60f), string.Empty, 20f, FormPalette.SceneText, shadow: false);
        bar._textPlus = UiKit.Label(node.Transform, "Next", new Vector2(130f, 0f), new Vector2(60f, 30f), "1", 22f, FormPalette.Gold, shadow: false);
        // Only the menu shows the next rank, but the label is built for every bar because
        // UpdateExp refuses to draw while one of its references is null.
        bar._textPlus.GameObject.SetActive(where == Where.VipMenu);
        return bar;
    }

    /// <summary>
    /// Adds a fixed caption and returns only the value's label, which the caller must store where
    /// the benefits are filled. The caption spans -450 to 150 and the right-aligned value 200 to
    /// 460, so the two do not overlap.
    /// </summary>
    private static Text Benefit(Transform parent, string name, float y, string caption)
    {
        UiKit.Label(parent, name + "Caption", new Vector2(-150f, y), new Vector2(600f, 60f), caption, 36f, FormPalette.SceneText, TextAnchor.MiddleLeft, shadow: false);
        return UiKit.Label(parent, name, new Vector2(330f, y), new Vector2(260f, 60f), string.Empty, 42f, FormPalette.Gold, TextAnchor.MiddleRight);
    }
}
