/*
 * Assembles the result panel's object tree in code and returns its controlling component. The
 * dimmer and sunburst hang directly on the root, while the panel, banner, texts and button hang on
 * Body, so the opening scale effect moves only that group. Positions are offsets from the parent's
 * centre, which means moving Body carries its contents along. The controller is added at the end
 * and given the amount text it counts up and the button that closes it.
 */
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
        // A caller may supply its own lookup from path to sprite; otherwise the paths are loaded
        // from Resources.
        sprites ??= path => Resources.Load<Sprite>(path);
        var root = new GameObject("UIFreespinResultPanel", parent);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        RectTransform.Of(root).Size = new Vector2(1920, 1080);

        // Larger than the 1920 by 1080 root, leaving 340 units spare at each side and 210 above
        // and below.
        Image dim = UiKit.PictureOf(root.Transform, "Dim", Vector2.Zero, new Vector2(2600, 1500), sprites("UI/Dimmer"), tint: Color.Black.WithAlpha(0.7f), hit: false);
        dim.RaycastTarget = true; // the panel is modal: taps beside it go nowhere
        dim.DimsBelow = true;

        var burst = new GameObject("Sunburst", root.Transform);
        burst.Transform.LocalPosition = new Vector3(0, 60, 0);
        burst.AddComponent<ImgRotate>();
        Sprite? glow = sprites("UI/Particles/Glow");
        for (int i = 0; i < 16; i++)
        {
            // Even rays are 150 wide and odd ones 80, which alternates broad and narrow beams.
            Image ray = UiKit.PictureOf(burst.Transform, "Ray", Vector2.Zero, new Vector2(i % 2 == 0 ? 150 : 80, 1100), glow, tint: Color.FromHex(0x60FFB0).WithAlpha(0.22f), hit: false);
            // The pivot sits near the lower end, so a ray turns about the centre: of its 1100
            // units, 1012 reach outward and 88 lie behind.
            ray.RectTransform.Pivot = new Vector2(0.5f, 0.08f);
            // Sixteen steps of 22.5 degrees close the full circle, the last ray standing at 337.5;
            // changing the count means changing the angle.
            ray.Transform.LocalEulerAngles = new Vector3(0, 0, i * 22.5f);
        }

        var body = new GameObject("Body", root.Transform);
        AnmScale pop = body.AddComponent<AnmScale>();
        pop.setStartScale = 0.5f;
        pop.scaleTime = 0.35f;
        Image panel = UiKit.PictureOf(body.Transform, "Panel", Vector2.Zero, new Vector2(1080, 620), sprites("UI/Panel"), tint: Color.White, hit: false);
        panel.Type = ImageType.Sliced;
        panel.Transform.LocalPosition = new Vector3(0, -40, 0);

        Image banner = UiKit.PictureOf(body.Transform, "Banner", Vector2.Zero, new Vector2(840, 280), sprites("UI/Win/FreeSpins"), tint: Color.White, hit: false);
        // The panel's top edge lies at -40 + 310 = 270, so the banner is centred on it, half above
        // and half over the panel.
        banner.Transform.LocalPosition = new Vector3(0, 270, 0);

        Text caption = UiKit.Label(body.Transform, "Caption", new Vector2(0, 70), new Vector2(900, 56f * 1.5f), string.Empty, 56f, Color.FromHex(0xFFF2C0), shadow: false, fit: TextFit.Overflow);
        caption.Value = "TOTAL WIN";

        Image plaque = UiKit.PictureOf(body.Transform, "Plaque", Vector2.Zero, new Vector2(760, 170), sprites("UI/Panel/Inner"), tint: Color.FromHex(0x1A0A30).WithAlpha(0.9f), hit: false);
        plaque.Type = ImageType.Sliced;
        plaque.Transform.LocalPosition = new Vector3(0, -60, 0);
        Image coin = UiKit.PictureOf(body.Transform, "Coin", Vector2.Zero, new Vector2(110, 110), sprites("UI/Coin"), tint: Color.White, hit: false);
        coin.Transform.LocalPosition = new Vector3(-300, -60, 0);
        // Shifted 40 to the right because the coin fills the plaque's left end, from -355 to -245.
        // The box height is 1.5 times the font size, 156, and fits the plaque's 170.
        Text amount = UiKit.Label(body.Transform, "txtCoin", new Vector2(40, -60), new Vector2(900, 104f * 1.5f), string.Empty, 104f, Color.FromHex(0xFFE45C), shadow: false, fit: TextFit.Overflow);
        amount.Value = "0";

        Button button = UiKit.Press(body.Transform, "BtnCollect", new Vector2(0, -250), new Vector2(380, 124), sprites("UI/Button/Green"), Color.White,
            "COLLECT", 54f, sliced: true);

        // This component's Awake hides the object and links it to the round, so the panel stays
        // out of sight until the round opens it.
        UIFreespinResultPanel result = root.AddComponent<UIFreespinResultPanel>();
        result.txtCoin = amount;
        result.closeButton = button;
        return result;
    }
}
