/*
 * Assembles the bonus result form as a tree of nodes and returns its MiniGameOverForm with the
 * panel, win text, button and sounds filled in. Parts are created from back to front, the dimmer
 * first and the button last, because later siblings draw over earlier ones. The win text starts at
 * "0" and the button gets no listener here, so the amount and the closing are left to the code
 * that uses the form.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Builds the bonus result: a dimmed screen, a banner, the counted win and "MiniGameCollectButton".</summary>
public static class OverFormBuilder
{
    public const string CollectButtonName = "MiniGameCollectButton";

    public static MiniGameOverForm Build(Transform parent)
    {
        GameObject root = UiKit.Node(parent, "MiniGameOverForm", new Vector2(0, 0), new Vector2(1920, 1080));
        MiniGameOverForm over = root.AddComponent<MiniGameOverForm>();

        // The component sits on the root and the visible parts sit under this child, so the panel
        // can be switched off while the object carrying the component stays active.
        GameObject form = UiKit.Node(root.Transform, "MiniGameOverFormPanel", new Vector2(0, 0), new Vector2(1920, 1080));
        over.form = form;

        // The dimmer is part of the form: it swallows taps so only collect closes it.
        Image dim = UiKit.PictureOf(form.Transform, "OverDim", new Vector2(0, 0), new Vector2(1920, 1080), null);
        dim.Color = new Color(0f, 0f, 0f, 0.7f);
        dim.DimsBelow = true;
        UiKit.PictureOf(form.Transform, "OverPanel", new Vector2(0, -40), new Vector2(1000, 640), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        UiKit.PictureOf(form.Transform, "OverTitle", new Vector2(0, 250), new Vector2(900, 300), MiniGameSprites.Get(MiniGameSprites.ResultTitle), hit: false);
        UiKit.PictureOf(form.Transform, "OverWinBox", new Vector2(0, -20), new Vector2(760, 170), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        UiKit.PictureOf(form.Transform, "OverCoin", new Vector2(-300, -20), new Vector2(120, 120), MiniGameSprites.Get(MiniGameSprites.Coin), hit: false);
        // Centred at 40 and 560 wide, the text starts at −240, just where the coin ends (−300 plus
        // half of 120).
        over.winCreditsText = UiKit.Label(form.Transform, "WinCreditsText", new Vector2(40, -20), new Vector2(560, 150), "0", 104, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        over.collectButton = UiKit.Press(form.Transform, CollectButtonName, new Vector2(0, -240), new Vector2(380, 130), MiniGameSprites.Get(MiniGameSprites.Collect), Color.White, pressedScale: 0.94f);
        over.showAudio = UiKit.Clip(parent.GameObject.Host, "Effect/EF_WinText");
        over.collectAudio = UiKit.Clip(parent.GameObject.Host, "Effect/Collect");
        return over;
    }
}
