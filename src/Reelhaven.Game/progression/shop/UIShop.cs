using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The coin shop form: six credit packs whose values follow the VIP rank and the day's sale (a
/// happy hour triples them, an all-day sale doubles them). The sale is read from the day's states
/// at every opening, and what a row shows is what its purchase grants.
/// </summary>
public sealed class UIShop : Behaviour
{
    public enum ShopType
    {
        Nomal = 0,
        HappyHour = 1,
        AllDay = 2,
    }

    public ShopType TypeOfShop;

    public int SaleMultiple = 1;

    public List<UIShopItem> Items = [];

    /// <summary>The sale banner and its text.</summary>
    public GameObject? AD_Table;
    public Text? adText;

    /// <summary>The line that says why the shop opened by itself (a stake the credits do not cover).</summary>
    public Text? note;

    public UITopMask? shopMask;
    public Button? closeShopButton;

    public CoinShop? shop;

    private bool closing;

    /// <summary>On screen and not on its way out.</summary>
    public bool IsOpen => GameObject.ActiveSelf && !closing;

    public void OpenShop() => OpenShop(0);

    /// <summary>Opens the shop; a <paramref name="stake"/> above 0 says the credits do not cover it.</summary>
    public void OpenShop(long stake)
    {
        TypeOfShop = (ShopType)Math.Clamp(GameContext.For(GameObject.Host).Economy.DayStates.ShopSaleType, 0, 2);
        SaleMultiple = TypeOfShop switch
        {
            ShopType.HappyHour => 3,
            ShopType.AllDay => 2,
            _ => 1,
        };

        bool sale = SaleMultiple > 1;
        foreach (UIShopItem item in Items)
        {
            item.ShowSale(sale);
            item.LoadValue();
        }

        AD_Table?.SetActive(sale);
        if (adText is not null)
        {
            adText.Value = TypeOfShop == ShopType.HappyHour ? "HAPPY HOUR!  3× CREDITS ON EVERY PACK" : "ALL-DAY SALE!  2× CREDITS ON EVERY PACK";
        }

        if (note is not null)
        {
            note.GameObject.SetActive(stake > 0);
            note.Value = "Your credits do not cover a bet of " + ShopProducts.N0(stake) + ".";
        }

        closing = false;
        GameObject.Host.Tweens.Kill(Transform);
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (shopMask is not null)
        {
            shopMask.GameObject.SetActive(true);
            shopMask.ShowMask(0.5f);
        }

        GameObject.SetActive(true);
        Transform.Parent?.SetAsLastSibling();
    }

    public void CloseShop()
    {
        if (!IsOpen)
        {
            return;
        }

        closing = true;
        shopMask?.CloseMask();
        Transform.ScaleTo(0.5f, 0.4f).SetEase(Ease.InBack).OnComplete(() =>
        {
            closing = false;
            GameObject.SetActive(false);
            Transform.LocalScale = System.Numerics.Vector3.One;
        });
    }
}
