using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>The advertisement break: a full-screen backdrop, the machine's picture, five spinning reels, the countdown and its button.</summary>
public static class AdBreakTemplate
{
    /// <summary>Above every form and the overlay, below the connection notice.</summary>
    public const int SortingOrder = 800;

    public static AdBreak Build(Transform parent)
    {
        var root = new GameObject("AdBreak", parent);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // The backdrop takes every tap, so nothing under the break is pressed while it shows.
        // Its button is never pressable and keeps the backdrop's own colour: a disabled button's
        // tint would let the screen under the break show through.
        Button backdrop = UiKit.Box(root.Transform, "Backdrop", Vector2.Zero, UiKit.Screen, new Color(0.03f, 0.02f, 0.08f, 0.97f)).GameObject.AddComponent<Button>();
        backdrop.Transition = ButtonTransition.None;
        backdrop.Interactable = false;
        AdBreak view = root.AddComponent<AdBreak>();
        view.title = UiKit.Label(root.Transform, "Title", new Vector2(0f, 470f), new Vector2(1700f, 70f), "ADVERTISEMENT", 40f, FormPalette.Title);
        view.art = UiKit.Box(root.Transform, "Art", new Vector2(0f, 190f), new Vector2(420f, 420f), FormPalette.Purple);
        Image window = UiKit.Box(root.Transform, "Reels", new Vector2(0f, -180f), new Vector2(1060f, 240f), FormPalette.PanelInner);
        var reels = new Image[5];
        for (int i = 0; i < reels.Length; i++)
        {
            reels[i] = UiKit.Box(window.Transform, "Reel" + i, new Vector2(-420f + (i * 210f), 0f), new Vector2(190f, 190f), FormPalette.PanelFace);
        }

        view.reels = reels;
        view.countdown = UiKit.Label(root.Transform, "Countdown", new Vector2(0f, -360f), new Vector2(800f, 70f), string.Empty, 44f, FormPalette.TextLight);
        Button close = UiKit.Button(root.Transform, "AdBreakButton", new Vector2(0f, -460f), new Vector2(320f, 100f), "CLOSE", ButtonLook.Green, 44f);
        view.close = close;
        view.closeText = close.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        root.SetActive(true);
        return view;
    }
}
