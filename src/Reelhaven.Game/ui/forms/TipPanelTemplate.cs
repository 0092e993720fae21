/*
 * Builds the tip's canvas and plaque and links them to TipPanel, which fills in the amount and
 * switches the plaque on and off. TipPanel sits on the root because its timed routine must keep
 * running while the plaque is hidden.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The "+credits" tip ("Prefabs/UI/TipPanel"): a coin and the amount on a small plaque that pops up.</summary>
public static class TipPanelTemplate
{
    public const string Path = "Prefabs/UI/TipPanel";
    public const int SortingOrder = 40;

    public static GameObject Build()
    {
        var root = new GameObject("TipPanel");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        TipPanel tip = root.AddComponent<TipPanel>();

        Image plaque = UiKit.Picture(root.Transform, "AddCoinTip", new Vector2(0f, 180f), new Vector2(520f, 120f), "UI/Panel/Inner",
            FormPalette.PanelFace);
        AnmScale pop = plaque.GameObject.AddComponent<AnmScale>();
        pop.setStartScale = 0.4f;
        pop.scaleTime = 0.35f;
        AnmMove rise = plaque.GameObject.AddComponent<AnmMove>();
        rise.startPos = new Vector3(0f, 120f, 0f);
        rise.setEndPos = true;
        // Same as the plaque's built position, so the rise of 60 units ends where the layout put
        // it.
        rise.endPos = new Vector3(0f, 180f, 0f);
        rise.moveTime = 0.4f;
        UiKit.Picture(plaque.Transform, "Coin", new Vector2(-170f, 0f), new Vector2(88f, 88f), "UI/Coin", FormPalette.Coin);
        // TipPanel.Start moves this label to x = 133, clear of the coin; the zero position here is
        // only temporary.
        tip.txtAddCoinTip = UiKit.Label(plaque.Transform, "Text", Vector2.Zero, new Vector2(250f, 100f), "+0", 60f, FormPalette.Gold, shadow: false);
        tip.addCoinTipPanel = plaque.GameObject;
        return root;
    }
}
