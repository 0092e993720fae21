/*
 * Assembles two overlay objects in code, a pool of coins and a frame-rate label, each under a new
 * root with its own canvas. The sorting orders, 50 for the coins and 100 for the label, set which
 * is drawn over the other. CoinAnm gathers the sprites below its root when it starts, so the coins
 * only have to be children of that root by then.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>Templates of the effect objects the scenes load by path.</summary>
public static class FxTemplates
{
    public const string CoinAnmPath = "Prefabs/UI/CoinAnm";
    public const string FpsShowPath = "Prefabs/UI/FPSShow";
    public const int CoinCount = 24;
    public const float CoinSize = 64f;

    /// <summary>A pool of coins on a canvas of their own, above the forms.</summary>
    public static GameObject BuildCoinAnm()
    {
        var root = new GameObject("CoinAnm");
        root.AddComponent<Canvas>().SortingOrder = 50;
        root.AddComponent<CoinAnm>();
        Sprite coin = UiKit.SpriteOrPixel(root.Host, "UI/Coin");
        // A sprite on the shared white texture has no colours of its own, so the coins are tinted
        // yellow; other pictures keep theirs.
        bool flat = coin.Texture == Texture2D.White;
        for (int i = 0; i < CoinCount; i++)
        {
            var go = new GameObject("Coin" + i, root.Transform);
            SpriteRenderer r = go.AddComponent<SpriteRenderer>();
            r.Sprite = coin;
            // Dividing by CoinSize makes a coin 64 units wide whatever its picture: 128 pixels
            // give 2 pixels per unit.
            r.PixelsPerUnit = coin.Width / CoinSize;
            r.Color = flat ? new Color(1f, 0.82f, 0.25f) : Color.White;
        }

        return root;
    }

    /// <summary>The testers' frame-rate read-out in the top-left corner.</summary>
    public static GameObject BuildFpsShow()
    {
        var root = new GameObject("FPSShow");
        root.AddComponent<Canvas>().SortingOrder = 100;
        var label = new GameObject("Text", root.Transform);
        label.Transform.LocalPosition = new Vector3(-820f, 510f, 0f);
        Text text = label.AddComponent<Text>();
        text.RectTransform.Size = new Vector2(260f, 50f);
        text.FontSize = 30f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Color = new Color(0.6f, 1f, 0.6f);
        text.Value = "FPS: ";
        label.AddComponent<FPSShow>().fpsText = text;
        return root;
    }
}
