/*
 * Builds the lobby's gift button and the hidden-by-default form it opens, then wires both into a
 * UIGift component, which does all the work at run time. The button hangs on the lobby canvas
 * while the form and its dimmer sit under a root with its own canvas, so UIGift can hide either
 * without the other.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The lobby's gift button and its form: a panel over a dimmer with the present, COLLECT and a close button.</summary>
public static class UIGiftTemplate
{
    /// <summary>
    /// Lower than NoticeBox (60) and the round recall (70), which therefore draw above the gift.
    /// </summary>
    public const int SortingOrder = 34;

    public const string ButtonName = "GiftButton";
    public const string CollectName = "GiftCollect";
    public const string CloseName = "GiftClose";

    /// <summary>Builds the button at <paramref name="buttonAt"/> on <paramref name="canvas"/> and the form over the lobby.</summary>
    public static UIGift Build(Transform canvas, Vector2 buttonAt)
    {
        Button button = UiKit.Button(canvas, ButtonName, buttonAt, new Vector2(220f, 110f), "GIFT", ButtonLook.Gold, 44f);
        UiKit.Box(button.Transform, "Badge", new Vector2(95f, 42f), new Vector2(36f, 36f), FormPalette.Red);

        var root = new GameObject("Gift", canvas);
        // The root stays inactive until each field is assigned. UIGift adds its click listeners in
        // Awake and skips null buttons, so an Awake that ran before the assignments would leave
        // the buttons doing nothing, without an error.
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        Image form = UiKit.Panel(root.Transform, "GiftForm", Vector2.Zero, new Vector2(940f, 600f), "A GIFT FOR YOU");
        UITopMask mask = UiKit.Mask(root.Transform, "GiftMask", form.GameObject);
        UiKit.Label(form.Transform, "Thanks", new Vector2(0f, 140f), new Vector2(840f, 120f), "Thank you for playing Reelhaven!\nHere is a present from the house.", 40f, fit: TextFit.Wrap);
        UiKit.PictureOf(form.Transform, "Coin", new Vector2(-250f, 0f), new Vector2(90f, 90f), MachineSceneAssets.SpriteOf(root.Host, "UI/Coin"), FormPalette.Gold, hit: false);
        // Left empty here because UIGift writes the amount from GiftCredits each time the form is
        // shown.
        Text reward = UiKit.Label(form.Transform, "Reward", new Vector2(50f, 0f), new Vector2(520f, 100f), string.Empty, 60f, FormPalette.Gold);
        UiKit.Label(form.Transform, "Once", new Vector2(0f, -90f), new Vector2(800f, 50f), "One gift for every player", 32f, FormPalette.TextLight);
        Button collect = FormKey.Mark(UiKit.Button(form.Transform, CollectName, new Vector2(0f, -200f), new Vector2(340f, 100f), "COLLECT", ButtonLook.Green, 44f), FormKey.Role.Default);
        Button close = UiKit.CloseButton(form.Transform, new Vector2(440f, 270f), CloseName);

        UIGift gift = root.AddComponent<UIGift>();
        gift.giftForm = form.GameObject;
        gift.giftButton = button;
        gift.collectButton = collect;
        gift.closeButton = close;
        gift.rewardText = reward;
        gift.mask = mask;
        root.SetActive(true);
        return gift;
    }
}
