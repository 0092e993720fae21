namespace Reelhaven.Platform;

/// <summary>How a purchase request ended.</summary>
public enum PurchaseOutcome
{
    /// <summary>The product was bought; the game grants it.</summary>
    Bought,

    /// <summary>The player said no.</summary>
    Cancelled,

    /// <summary>The store answered with an error.</summary>
    Failed,

    /// <summary>There is no store on this machine: nothing was charged.</summary>
    Unavailable,
}

/// <summary>
/// The answer to one purchase request. A bought one carries the store's <paramref name="TransactionId"/>
/// (to complete it once granted) and the <paramref name="Payload"/> the game gave with the request.
/// </summary>
public readonly record struct PurchaseResult(string ProductId, PurchaseOutcome Outcome, string? Message = null, string? TransactionId = null, string? Payload = null)
{
    public bool Bought => Outcome == PurchaseOutcome.Bought;
}

/// <summary>What the player is asked to buy: <paramref name="Description"/> says what it gives ("add 30,000 credits"); <paramref name="Payload"/> comes back with the answer.</summary>
public readonly record struct PurchaseOffer(string Description, string? Payload = null);

/// <summary>In-app purchases. The answer may come later and from another thread; <see cref="PlatformServices"/> hands it to the game on the main thread.</summary>
public interface IPurchases
{
    /// <summary>False when no store is there (purchases then answer <see cref="PurchaseOutcome.Unavailable"/>).</summary>
    bool IsAvailable { get; }

    /// <summary>Asks to buy <paramref name="productId"/>; <paramref name="done"/> is called once with the outcome.</summary>
    void Buy(string productId, Action<PurchaseResult> done);

    /// <summary>Registers the products the game sells; <paramref name="done"/> says whether the store is ready, with the reason when not.</summary>
    void Initialize(IReadOnlyList<string> productIds, Action<bool, string?> done) => done(IsAvailable, IsAvailable ? null : "No store is available.");

    /// <summary>Asks to buy <paramref name="productId"/>, telling the player what it gives.</summary>
    void Buy(string productId, PurchaseOffer offer, Action<PurchaseResult> done) => Buy(productId, done);

    /// <summary>Answers again, as bought, every purchase confirmed earlier and never completed (the game stopped before granting it).</summary>
    void RestorePending(Action<PurchaseResult> done)
    {
    }

    /// <summary>The game has granted <paramref name="purchase"/>: it is consumed, may be bought again and is never answered again.</summary>
    void Complete(PurchaseResult purchase)
    {
    }
}
