using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>One pack of the shop: its credits before and after the rank and the sale, its price and its VIP points.</summary>
public sealed class UIShopItem : Behaviour
{
    public GameEnums.ProductsID productID;

    public UIShop? shop;

    public Text? TopSale;
    public Text? Before_Value;
    public Text? Old_Value;
    public Text? New_Value;
    public Text? Cost;
    public Text? VipPoint;
    public Button? buyButton;

    private Action? onVip;
    private IVipLadder? vip;

    public static IReadOnlyList<int> ProductsCost => ShopProducts.ProductsCost;

    private int Pack => ShopProducts.PackIndex(productID.ToString());

    /// <summary>The credits this row shows, which its purchase grants.</summary>
    public long ShownCredits => Pack >= 0 ? ShopProducts.PackCredits(Pack, Vip.VipRank, shop?.SaleMultiple ?? 1) : 0;

    private IVipLadder Vip => GameContext.For(GameObject.Host).Economy.Vip;

    public void LoadValue()
    {
        int pack = Pack;
        if (pack < 0)
        {
            return;
        }

        int rank = Vip.VipRank;
        int sale = shop?.SaleMultiple ?? 1;
        Set(Old_Value, ShopProducts.N0(ProductsCost[pack]));
        Set(Before_Value, ShopProducts.N0(ShopProducts.BeforeSale(pack, rank)));
        Set(New_Value, ShopProducts.N0(ShopProducts.PackCredits(pack, rank, sale)));
        Set(TopSale, "+" + ((sale * 100) - 100) + "%");
        Set(Cost, ShopProducts.PriceLabel(pack));
        Set(VipPoint, ShopProducts.N0(ShopProducts.VipPoints(productID.ToString(), rank)) + " VIP points");
    }

    /// <summary>Shows or hides the sale's marks: the value before the sale, the badge, the ribbon.</summary>
    public void ShowSale(bool sale)
    {
        foreach (string child in (string[])["before", "sale", "top"])
        {
            Transform.Find(child)?.GameObject.SetActive(sale);
        }
    }

    public void Purchase()
    {
        if (shop?.shop is not { } coinShop)
        {
            return;
        }

        // The grant keeps to what the row shows now, whatever the sale or rank is by the answer.
        coinShop.Buy(productID.ToString(), new PurchaseTerms(shop.SaleMultiple, Vip.VipRank));
    }

    protected override void Start()
    {
        vip = Vip;
        onVip = LoadValue;
        vip.VipUpdate += onVip;
        LoadValue();
    }

    protected override void OnDestroy()
    {
        if (vip != null && onVip != null)
        {
            vip.VipUpdate -= onVip;
        }
    }

    private static void Set(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
