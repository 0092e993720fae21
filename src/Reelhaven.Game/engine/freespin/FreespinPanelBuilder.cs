using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// Builds the free-spin result panel of a machine's interface: a dimmed screen, a turning
/// sunburst, the "FREE SPINS" banner over a panel with the round's total and a collect button.
/// </summary>
public static class FreespinPanelBuilder
{
    public const int SortingOrder = 55;

    public static UIFreespinResultPanel BuildResultPanel(Transform? parent = null, Func<string, Sprite?>? sprites = null)
    {
        sprites ??= path => Resources.Load<Sprite>(path);
        var root = new GameObject("UIFreespinResultPanel", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        RectTransform.Of(root).Size = new Vector2(1920, 1080);

        Image dim = Picture("Dim", root.Transform, sprites("UI/Dimmer"), new Vector2(2600, 1500), Color.Black.WithAlpha(0.7f));
        dim.RaycastTarget = true; // the panel is modal: taps beside it go nowhere

        var burst = new GameObject("Sunburst", root.Transform);
        burst.Transform.LocalPosition = new Vector3(0, 60, 0);
        burst.AddComponent<ImgRotate>();
        Sprite? glow = sprites("UI/Particles/Glow");
        for (int i = 0; i < 16; i++)
        {
            Image ray = Picture("Ray", burst.Transform, glow, new Vector2(i % 2 == 0 ? 150 : 80, 1100), Color.FromHex(0x60FFB0).WithAlpha(0.22f));
            ray.RectTransform.Pivot = new Vector2(0.5f, 0.08f);
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, i * 22.5f);
        }

        var body = new GameObject("Body", root.Transform);
        AnmScale pop = body.AddComponent<AnmScale>();
        pop.setStartScale = 0.5f;
        pop.scaleTime = 0.35f;
        Image panel = Picture("Panel", body.Transform, sprites("UI/Panel"), new Vector2(1080, 620), Color.White);
        panel.Type = ImageType.Sliced;
        panel.Transform.LocalPosition = new Vector3(0, -40, 0);

        Image banner = Picture("Banner", body.Transform, sprites("UI/Win/FreeSpins"), new Vector2(840, 280), Color.White);
        banner.Transform.LocalPosition = new Vector3(0, 270, 0);

        Text caption = Label("Caption", body.Transform, new Vector3(0, 70, 0), 56f, Color.FromHex(0xFFF2C0));
        caption.Value = "TOTAL WIN";

        Image plaque = Picture("Plaque", body.Transform, sprites("UI/Panel/Inner"), new Vector2(760, 170), Color.FromHex(0x1A0A30).WithAlpha(0.9f));
        plaque.Type = ImageType.Sliced;
        plaque.Transform.LocalPosition = new Vector3(0, -60, 0);
        Image coin = Picture("Coin", body.Transform, sprites("UI/Coin"), new Vector2(110, 110), Color.White);
        coin.Transform.LocalPosition = new Vector3(-300, -60, 0);
        Text amount = Label("txtCoin", body.Transform, new Vector3(40, -60, 0), 104f, Color.FromHex(0xFFE45C));
        amount.Value = "0";

        Image buttonImage = Picture("BtnCollect", body.Transform, sprites("UI/Button/Green"), new Vector2(380, 124), Color.White);
        buttonImage.Type = ImageType.Sliced;
        buttonImage.RaycastTarget = true;
        buttonImage.Transform.LocalPosition = new Vector3(0, -250, 0);
        Button button = buttonImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = buttonImage;
        button.PressedScale = 0.95f;
        Text label = Label("Text", buttonImage.Transform, Vector3.Zero, 54f, Color.White);
        label.Value = "COLLECT";

        UIFreespinResultPanel result = root.AddComponent<UIFreespinResultPanel>();
        result.txtCoin = amount;
        result.closeButton = button;
        return result;
    }

    private static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 size, Color color)
    {
        var go = new GameObject(name, parent);
        Image image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RectTransform.Size = size;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(string name, Transform parent, Vector3 at, float size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        Text text = go.AddComponent<Text>();
        text.RectTransform.Size = new Vector2(900, size * 1.5f);
        text.FontSize = size;
        text.Color = color;
        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        return text;
    }
}
