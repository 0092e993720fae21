using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Builds the pick panel of a machine whose free spins start with a hidden prize: a dimmed screen
/// with four closed boxes to pick from, and the series panel beside the reels that shows the prize
/// standing and the extra spins planted.
/// </summary>
public static class FreespinChoosePanelBuilder
{
    public const int SortingOrder = 45;

    /// <summary>The panel, closed; <paramref name="seriesParent"/> holds the series panel (the reels, in their space).</summary>
    public static FreespinChoosePanel Build(Transform? seriesParent, Vector3 seriesAt, Func<string, Sprite?> sprites, int buttons = 4)
    {
        Canvas canvas = UiKit.Canvas("FreespinChoosePanel", SortingOrder);
        RectTransform.Of(canvas.GameObject).Size = UiKit.Screen;
        FreespinChoosePanel panel = canvas.GameObject.AddComponent<FreespinChoosePanel>();

        GameObject choose = UiKit.Node(canvas.Transform, "ChoosePanel", Vector2.Zero);
        Image dim = UiKit.Box(choose.Transform, "Dim", Vector2.Zero, UiKit.Screen * 2f, Color.Black.WithAlpha(0.6f));
        dim.RaycastTarget = true;
        Image frame = UiKit.Panel(choose.Transform, "Panel", new Vector2(0f, -20f), new Vector2(1400f, 600f), "PICK A PRIZE");
        UiKit.Label(frame.Transform, "Tip", new Vector2(0f, 190f), new Vector2(1200f, 60f), "x2, x3, x5 on every win of the spin, or WILD reels", 38f);
        Sprite? box = sprites(Art.FeatureArt.PrizeBox);
        for (int i = 0; i < buttons; i++)
        {
            var at = new Vector2(-480f + (320f * i), -40f);
            Button b = UiKit.Press(frame.Transform, "PrizeBox" + i, at, new Vector2(260f, 260f), box, FormPalette.Purple);
            Image icon = UiKit.PictureOf(b.Transform, "Icon", Vector2.Zero, new Vector2(200f, 200f), null, Color.White, hit: false);
            icon.GameObject.SetActive(false);
            panel.chooseBtns.Add(b);
            panel.chooseIconBet.Add(icon);
        }

        panel.choosePanel = choose;
        panel.spr2 = sprites(Art.FeatureArt.Times(2));
        panel.spr3 = sprites(Art.FeatureArt.Times(3));
        panel.spr5 = sprites(Art.FeatureArt.Times(5));
        panel.sprChooseWild = sprites(Art.FeatureArt.WildReelsPrize);
        panel.sprWild = panel.sprChooseWild;
        panel.sprNormalSpin = sprites(Art.FeatureArt.Times(1));
        panel.sprExtraSpin = sprites(Art.FeatureArt.Egg);

        // The series panel: the prize standing, and the planted spins still to play on it.
        var show = new GameObject("ShowPanel", seriesParent);
        show.Transform.LocalPosition = seriesAt;
        panel.imgCurBet = Renderer(show.Transform, "CurBet", new Vector3(0f, 0f, 0f));
        panel.imgCurState = Renderer(show.Transform, "CurState", new Vector3(0f, -150f, 0f));
        Canvas label = UiKit.Canvas("ExtraCount", SortingOrder - 30, show.Transform);
        panel.txtExtraCount = UiKit.Label(label.Transform, "txtExtraCount", new Vector2(0f, -250f), new Vector2(200f, 60f), string.Empty, 44f);
        panel.showPanel = show;
        choose.SetActive(false);
        return panel;
    }

    private static SpriteRenderer Renderer(Transform parent, string name, Vector3 at)
    {
        var o = new GameObject(name, parent);
        o.Transform.LocalPosition = at;
        SpriteRenderer r = o.AddComponent<SpriteRenderer>();
        r.PixelsPerUnit = 1f;
        r.SortingOrder = 20;
        return r;
    }
}
