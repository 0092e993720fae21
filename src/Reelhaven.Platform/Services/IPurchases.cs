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

/// <summary>The answer to one purchase request.</summary>
public readonly record struct PurchaseResult(string ProductId, PurchaseOutcome Outcome, string? Message = null)
{
    public bool Bought => Outcome == PurchaseOutcome.Bought;
}

/// <summary>In-app purchases. The answer may come later and from another thread; <see cref="PlatformServices"/> hands it to the game on the main thread.</summary>
public interface IPurchases
{
    /// <summary>False when no store is there (purchases then answer <see cref="PurchaseOutcome.Unavailable"/>).</summary>
    bool IsAvailable { get; }

    /// <summary>Asks to buy <paramref name="productId"/>; <paramref name="done"/> is called once with the outcome.</summary>
    void Buy(string productId, Action<PurchaseResult> done);
}
