using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The coin shop of a game, on the persistent object "Kel": the shop form, the purchase flow and
/// the store's confirmation live as long as the game, so a purchase answered after a scene change
/// is still granted. Registered as the game's <see cref="IShop"/>.
/// </summary>
public sealed class CoinShop : Behaviour, IShop
{
    public UIShop? form;

    /// <summary>The local store's question, when the game's own store is the one in use.</summary>
    public PurchaseConfirmBox? confirmation;

    public GoogleIAP Purchases { get; private set; } = null!;

    public bool IsOpen => form is { IsOpen: true };

    private EconomyServices Economy => GameContext.For(GameObject.Host).Economy;

    public void Open() => form?.OpenShop();

    public void OpenForStake(long stake) => form?.OpenShop(stake);

    public void Close()
    {
        if (IsOpen)
        {
            form!.CloseShop();
        }
    }

    public void Buy(GameEnums.ProductsID product, Action<bool>? done = null) => Buy(product.ToString(), done);

    public void Buy(string productId, Action<bool>? done = null) => Buy(productId, CurrentTerms(), done);

    /// <summary>Buys <paramref name="productId"/> on the <paramref name="terms"/> the player sees now; the grant keeps to them.</summary>
    public void Buy(string productId, PurchaseTerms terms, Action<bool>? done = null)
    {
        if (productId == ShopProducts.PiggyBank && Economy.PiggyBank.Amount <= 0)
        {
            Log.Info("the piggy bank is empty: it is not sold");
            GameContext.For(GameObject.Host).Notice.Show("Your piggy bank is empty.");
            done?.Invoke(false);
            return;
        }

        Purchases.BuyProducts(productId, new PurchaseOffer(Describe(productId, terms), terms.Payload), done);
    }

    /// <summary>What the confirmation says <paramref name="productId"/> gives.</summary>
    public string Describe(string productId, PurchaseTerms terms)
    {
        int pack = ShopProducts.PackIndex(productId);
        if (pack >= 0)
        {
            return "add " + ShopProducts.N0(ShopProducts.PackCredits(pack, terms.Rank, terms.SaleMultiple)) + " credits";
        }

        if (productId == ShopProducts.PiggyBank)
        {
            return "break the piggy bank for " + ShopProducts.N0(Economy.PiggyBank.Amount) + " credits";
        }

        if (productId == ShopProducts.OneMoreLuckyCard)
        {
            return "get one more lucky card";
        }

        return ShopProducts.IsBundle(productId) ? "add " + ShopProducts.N0(ShopProducts.BundleCredits(productId)) + " credits" : "buy " + productId;
    }

    /// <summary>The sale multiple of the shop as it shows now, and the rank now.</summary>
    public PurchaseTerms CurrentTerms() => new(form?.SaleMultiple ?? 1, Economy.Vip.VipRank);

    protected override void Awake()
    {
        Purchases = new GoogleIAP(GameObject.Host);
        Economy.Shop = this;
    }

    protected override void Start() => Purchases.Initialize();

    protected override void Update() => Purchases.Retry();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Economy.Shop, this))
        {
            Economy.Shop = new ClosedShop();
        }
    }
}
