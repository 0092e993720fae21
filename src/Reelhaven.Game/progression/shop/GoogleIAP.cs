using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The purchase flow between the game and the store: registers the products once per run, starts
/// purchases, and takes every answer (also the ones restored at start) to the grant. A grant and
/// the store's completion land in the preferences together, so a purchase is granted exactly once.
/// </summary>
public sealed class GoogleIAP
{
    private readonly GameHost host;
    private readonly List<PurchaseResult> waitingForPlayer = [];

    public GoogleIAP(GameHost host) => this.host = host;

    public static IReadOnlyList<string> products => ShopProducts.Registered;

    public bool IsInitialized { get; private set; }

    /// <summary>Tells the player about a failed purchase (the host's notice; tests listen here).</summary>
    public event Action<string>? Failed;

    /// <summary>Each purchase granted: product and credits.</summary>
    public event Action<string, long>? Granted;

    private IPurchases Store => host.Services.Purchases;

    private EconomyServices Economy => GameContext.For(host).Economy;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        foreach (string id in products)
        {
            Log.Info("添加商品：" + id);
        }

        Store.Initialize(products, (ready, reason) =>
        {
            if (!ready)
            {
                Log.Error("初始化失败，失败原因:" + reason);
                return;
            }

            IsInitialized = true;
            Store.RestorePending(result => ProcessPurchase(result, null));
        });
    }

    /// <summary>Starts buying <paramref name="id"/>; <paramref name="done"/> hears whether it was granted.</summary>
    public void BuyProducts(string id, PurchaseOffer offer, Action<bool>? done)
    {
        if (!IsInitialized)
        {
            Log.Error("BuyProductID FAIL. Not initialized.");
            Tell("The store is not ready yet. Nothing was charged.");
            done?.Invoke(false);
            return;
        }

        if (!products.Contains(id))
        {
            Log.Error("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            Tell("This product is not sold. Nothing was charged.");
            done?.Invoke(false);
            return;
        }

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "产品同步: '{0}'", id));
        Store.Buy(id, offer, result =>
        {
            switch (result.Outcome)
            {
                case PurchaseOutcome.Bought:
                    ProcessPurchase(result, done);
                    break;
                case PurchaseOutcome.Cancelled:
                    Log.Info("purchase of " + id + " cancelled by the player");
                    done?.Invoke(false);
                    break;
                default:
                    Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "购买失败2: '{0}', 失败原因: {1}", id, result.Message ?? result.Outcome.ToString()));
                    Tell("The purchase did not go through" + (result.Message is { Length: > 0 } m ? ": " + m : ".") + " Nothing was charged.");
                    done?.Invoke(false);
                    break;
            }
        });
    }

    /// <summary>Grants restored purchases that arrived before the player data was there.</summary>
    public void Retry()
    {
        if (waitingForPlayer.Count == 0 || GameContext.For(host).Date is null)
        {
            return;
        }

        PurchaseResult[] due = [.. waitingForPlayer];
        waitingForPlayer.Clear();
        foreach (PurchaseResult result in due)
        {
            ProcessPurchase(result, null);
        }
    }

    private void ProcessPurchase(PurchaseResult result, Action<bool>? done)
    {
        if (!products.Contains(result.ProductId))
        {
            // Not ours to grant: consumed so the store does not answer it again.
            Store.Complete(result);
            done?.Invoke(false);
            return;
        }

        if (GameContext.For(host).Date is not { } date)
        {
            waitingForPlayer.Add(result);
            return;
        }

        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "购买成功: '{0}'", result.ProductId));
        PurchaseTerms terms = PurchaseTerms.Parse(result.Payload) ?? new PurchaseTerms(1, Economy.Vip.VipRank);
        long credits;
        using (host.Preferences.BeginBatch())
        {
            credits = date.PurchaseSuccess(result.ProductId, terms, Economy);
            Store.Complete(result);
        }

        Granted?.Invoke(result.ProductId, credits);
        done?.Invoke(true);
    }

    private void Tell(string message)
    {
        Failed?.Invoke(message);
        GameContext.For(host).Notice.Show(message);
    }
}
