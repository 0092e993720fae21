using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>Builds the bonus result: a dimmed screen, a banner, the counted win and "MiniGameCollectButton".</summary>
public static class OverFormBuilder
{
    public const string CollectButtonName = "MiniGameCollectButton";

    public static MiniGameOverForm Build(Transform parent)
    {
        GameObject root = Node("MiniGameOverForm", parent, 0, 0, 1920, 1080);
        MiniGameOverForm over = root.AddComponent<MiniGameOverForm>();

        GameObject form = Node("MiniGameOverFormPanel", root.Transform, 0, 0, 1920, 1080);
        over.form = form;

        // The dimmer is part of the form: it swallows taps so only collect closes it.
        Image dim = Img("OverDim", form.Transform, null, 0, 0, 1920, 1080);
        dim.Color = new Color(0f, 0f, 0f, 0.7f);
        Img("OverPanel", form.Transform, MiniGameSprites.Panel, 0, -40, 1000, 640, sliced: true);
        Deco("OverTitle", form.Transform, MiniGameSprites.ResultTitle, 0, 250, 900, 300);
        Deco("OverWinBox", form.Transform, MiniGameSprites.InfoBox, 0, -20, 760, 170, sliced: true);
        Deco("OverCoin", form.Transform, MiniGameSprites.Coin, -300, -20, 120, 120);
        over.winCreditsText = Txt("WinCreditsText", form.Transform, "0", 40, -20, 560, 150, 104, Gold);
        over.collectButton = Btn(CollectButtonName, form.Transform, MiniGameSprites.Collect, 0, -240, 380, 130);
        over.showAudio = Clip("Effect/WinText");
        over.collectAudio = Clip("Effect/Collect");
        return over;
    }
}
