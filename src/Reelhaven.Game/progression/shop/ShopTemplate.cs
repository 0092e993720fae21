/*
 * Assembles the coin shop's object tree in code and hands back components whose fields are already
 * wired. Build makes the form with its banner, scrolling list, VIP strip and close button, and
 * calls Row once per credit pack to fill the list. BuildConfirmation is independent of it and
 * makes the yes/no box that a local purchase asks through. Both take the holder that their
 * canvases are placed under. Nothing is kept here between calls, so each call builds another set,
 * and the caller has to keep the returned component.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>Builds the coin shop form and the store's confirmation, each on a canvas of its own above the scenes.</summary>
public static class ShopTemplate
{
    public const int ShopSortingOrder = 85;
    /// <summary>
    /// Must stay above ShopSortingOrder, because the question is asked while the shop form may
    /// still be open beneath it.
    /// </summary>
    public const int ConfirmSortingOrder = 95;

    private const float RowStep = ShopView.Step;
    /// <summary>
    /// At 480 high the view has room for three whole rows of 145 (435); the other packs are reached
    /// by scrolling.
    /// </summary>
    private static readonly Vector2 ViewSize = new(1400f, 480f);
    private static readonly Vector2 RowSize = new(1360f, 145f);

    /// <summary>
    /// The form comes back inactive, with the banner and note hidden and their texts empty, so it
    /// has to be opened through its own methods before the player sees anything.
    /// </summary>
    public static UIShop Build(Transform holder, CoinShop shop)
    {
        Canvas canvas = UiKit.Canvas("ShopCanvas", ShopSortingOrder, holder);
        UITopMask mask = UiKit.Mask(canvas.Transform, "ShopMask");
        Image panel = UiKit.Panel(canvas.Transform, "Shop", new Vector2(0f, -10f), new Vector2(1560f, 960f), "COIN SHOP");
        UIShop form = panel.GameObject.AddComponent<UIShop>();
        form.shop = shop;
        form.shopMask = mask;
        mask.form = panel.GameObject;
        Transform t = panel.Transform;

        Image banner = UiKit.Picture(t, "AD_Table", new Vector2(0f, 345f), new Vector2(1300f, 70f), null, FormPalette.Red);
        form.AD_Table = banner.GameObject;
        form.adText = UiKit.Label(banner.Transform, "Text", Vector2.Zero, new Vector2(1260f, 60f), string.Empty, 40f, FormPalette.Gold);
        banner.GameObject.SetActive(false);
        form.note = UiKit.Label(t, "Note", new Vector2(0f, 290f), new Vector2(1300f, 44f), string.Empty, 32f, FormPalette.Title);
        form.note.GameObject.SetActive(false);

        Image view = UiKit.Picture(t, "ShopList", new Vector2(0f, -30f), ViewSize, "UI/Panel/Inner", FormPalette.PanelInner);
        view.RaycastTarget = true;
        // Clips the rows to the view; without it the list, which is taller than the view, would
        // draw over the banner and the VIP strip.
        view.GameObject.AddComponent<Mask>();
        ScrollView scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollMovement.Clamped;
        GameObject list = UiKit.Node(view.Transform, "ShopContent", new Vector2(0f, ShopView.VecY[0]), new Vector2(RowSize.X, RowStep * ShopProducts.Packs.Count));
        scroll.Content = RectTransform.Of(list);
        view.GameObject.AddComponent<ShopView>().scroll = scroll;

        // Rows are placed from the centre of the list, so the first sits half the list's height
        // up, less half a step. With six packs that is 3 - 0.5 = 2.5 steps above the centre, and
        // the last lands at 2.5 - 5 = -2.5 steps, which keeps the column symmetric.
        float top = (RowStep * ShopProducts.Packs.Count / 2f) - (RowStep / 2f);
        for (int i = 0; i < ShopProducts.Packs.Count; i++)
        {
            form.Items.Add(Row(list.Transform, i, new Vector2(0f, top - (i * RowStep)), form));
        }

        Reelhaven.Kel.VipTemplate.ShopStrip(t, new Vector2(0f, -350f));
        form.closeShopButton = UiKit.CloseButton(t, new Vector2(730f, 430f), "CloseShopButton");
        form.closeShopButton.OnClick.AddListener(form.CloseShop);
        panel.GameObject.SetActive(false);
        return form;
    }

    /// <summary>The store's question, over everything, with CANCEL (the way back) and CONFIRM.</summary>
    public static PurchaseConfirmBox BuildConfirmation(Transform holder)
    {
        Canvas canvas = UiKit.Canvas("PurchaseConfirmCanvas", ConfirmSortingOrder, holder);
        NoticeBox box = NoticeBox.Build(canvas.Transform, "PurchaseConfirm");
        // Relies on the box's direct parent carrying a Canvas; if NoticeBox.Build nests it
        // differently, this throws.
        box.Transform.Parent!.GameObject.GetComponent<Canvas>()!.SortingOrder = ConfirmSortingOrder;
        PurchaseConfirmBox confirm = canvas.GameObject.AddComponent<PurchaseConfirmBox>();
        // Without this link Ask answers no at once, and every local purchase would end as
        // cancelled.
        confirm.box = box;
        return confirm;
    }

    /// <summary>
    /// The index picks the pack and names the row, so index 0 gives "Item01" selling the first
    /// entry of Packs.
    /// </summary>
    private static UIShopItem Row(Transform list, int index, Vector2 pos, UIShop form)
    {
        Image row = UiKit.Picture(list, "Item0" + (index + 1), pos, RowSize, "UI/Panel/Inner", FormPalette.PanelFace);
        UIShopItem item = row.GameObject.AddComponent<UIShopItem>();
        item.productID = ShopProducts.Packs[index];
        item.shop = form;
        Transform t = row.Transform;

        UiKit.Picture(t, "Coins", new Vector2(-610f, 0f), new Vector2(110f, 110f), "UI/Coin", FormPalette.Gold);
        // Fully transparent, so it only serves as a parent that shows or hides with its label.
        Image old = UiKit.Picture(t, "old", new Vector2(-420f, 30f), new Vector2(220f, 44f), null, new Color(0f, 0f, 0f, 0f));
        item.Old_Value = UiKit.Label(old.Transform, "Text", Vector2.Zero, new Vector2(220f, 44f), string.Empty, 30f, FormPalette.SceneText, shadow: false);
        GameObject before = UiKit.Node(t, "before", new Vector2(-420f, -25f), new Vector2(220f, 44f));
        item.Before_Value = UiKit.Label(before.Transform, "Text", Vector2.Zero, new Vector2(220f, 44f), string.Empty, 30f, FormPalette.SceneText, shadow: false);
        UiKit.Box(before.Transform, "Strike", Vector2.Zero, new Vector2(200f, 4f), FormPalette.Red).RaycastTarget = false;
        item.New_Value = UiKit.Label(t, "value", new Vector2(-60f, 0f), new Vector2(480f, 90f), string.Empty, 64f, FormPalette.Gold);

        Image topBadge = UiKit.Picture(t, "top", new Vector2(250f, 35f), new Vector2(170f, 60f), null, FormPalette.Red);
        item.TopSale = UiKit.Label(topBadge.Transform, "Text", Vector2.Zero, new Vector2(160f, 56f), "+0%", 34f, Color.White, shadow: false);
        UiKit.Label(t, "sale", new Vector2(250f, -30f), new Vector2(200f, 40f), "SALE", 30f, FormPalette.Red, shadow: false);

        GameObject vip = UiKit.Node(t, "VIP", new Vector2(250f, 0f), new Vector2(260f, 40f));
        item.VipPoint = UiKit.Label(vip.Transform, "Points", new Vector2(0f, -50f), new Vector2(260f, 36f), string.Empty, 24f, FormPalette.SceneText, shadow: false);

        item.buyButton = UiKit.Button(t, "buy", new Vector2(530f, 0f), new Vector2(260f, 100f), string.Empty, ButtonLook.Green, 42f);
        // Cost stays null if the button has no child called "Text".
        item.Cost = item.buyButton.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        item.buyButton.OnClick.AddListener(item.Purchase);
        item.ShowSale(false);
        return item;
    }
}
