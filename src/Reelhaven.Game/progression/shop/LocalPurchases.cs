using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>Asks the player to confirm a purchase and answers once with yes or no.</summary>
public interface IPurchaseConfirmation
{
    /// <summary>A question is on screen.</summary>
    bool IsAsking { get; }

    void Ask(string heading, string question, Action<bool> answer);
}

/// <summary>
/// The game's own store in place of a phone's: it charges nothing and says so before anything
/// happens ("No money is charged: add 30,000 credits?"). A confirmed purchase is written to the
/// store's record at once and stays there until the game has granted it (<see cref="Complete"/>),
/// so a game that stops in between grants it at its next start, once. Answers go back through the
/// host's main loop like a real store's.
/// </summary>
public sealed class LocalPurchases : IPurchases
{
    /// <summary>The record of purchases confirmed and not yet granted: one "id, product, payload" line each.</summary>
    public const string RecordKey = "LocalStore.Confirmed";

    public const string NextIdKey = "LocalStore.NextId";

    public const string Heading = "Confirm purchase";

    private const char Field = '\t';
    private const char Line = '\n';

    private readonly IPreferences prefs;
    private readonly IPurchaseConfirmation confirmation;
    private readonly HashSet<string> products = new(StringComparer.Ordinal);

    public LocalPurchases(IPreferences prefs, IPurchaseConfirmation confirmation)
    {
        this.prefs = prefs;
        this.confirmation = confirmation;
    }

    public bool IsAvailable => true;

    /// <summary>The confirmation the player sees for <paramref name="description"/>.</summary>
    public static string Question(string description) => "No money is charged: " + description + "?";

    public void Initialize(IReadOnlyList<string> productIds, Action<bool, string?> done)
    {
        foreach (string id in productIds)
        {
            products.Add(id);
        }

        done(true, null);
    }

    public void Buy(string productId, Action<PurchaseResult> done) => Buy(productId, new PurchaseOffer(productId), done);

    public void Buy(string productId, PurchaseOffer offer, Action<PurchaseResult> done)
    {
        if (!products.Contains(productId))
        {
            done(new PurchaseResult(productId, PurchaseOutcome.Failed, "This product is not sold here."));
            return;
        }

        if (confirmation.IsAsking)
        {
            done(new PurchaseResult(productId, PurchaseOutcome.Failed, "Another purchase is waiting for your answer."));
            return;
        }

        confirmation.Ask(Heading, Question(offer.Description), yes =>
        {
            if (!yes)
            {
                done(new PurchaseResult(productId, PurchaseOutcome.Cancelled));
                return;
            }

            PurchaseResult bought = Record(productId, offer.Payload);
            done(bought);
        });
    }

    public void RestorePending(Action<PurchaseResult> done)
    {
        foreach (PurchaseResult pending in Pending())
        {
            Log.Info("local store: purchase " + pending.TransactionId + " of " + pending.ProductId + " was confirmed and never granted: answering it again");
            done(pending);
        }
    }

    public void Complete(PurchaseResult purchase)
    {
        List<PurchaseResult> left = Pending();
        int removed = left.RemoveAll(p => p.TransactionId == purchase.TransactionId);
        if (removed == 0)
        {
            Log.Error("local store: purchase " + purchase.TransactionId + " of " + purchase.ProductId + " was completed twice or never made");
            return;
        }

        Write(left);
    }

    /// <summary>Purchases confirmed and not yet completed, oldest first.</summary>
    public List<PurchaseResult> Pending()
    {
        var pending = new List<PurchaseResult>();
        string stored = prefs.HasKey(RecordKey) ? prefs.GetString(RecordKey, string.Empty) : string.Empty;
        foreach (string line in stored.Split(Line, StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split(Field);
            if (parts.Length != 3 || parts[0].Length == 0 || parts[1].Length == 0)
            {
                Log.Error("local store: a damaged purchase record was skipped: \"" + line + "\"");
                continue;
            }

            pending.Add(new PurchaseResult(parts[1], PurchaseOutcome.Bought, null, parts[0], parts[2].Length == 0 ? null : parts[2]));
        }

        return pending;
    }

    private PurchaseResult Record(string productId, string? payload)
    {
        int next = Math.Max(1, prefs.GetInt(NextIdKey, 1));
        string id = "local-" + next.ToString(CultureInfo.InvariantCulture);
        var bought = new PurchaseResult(productId, PurchaseOutcome.Bought, null, id, Clean(payload));
        List<PurchaseResult> pending = Pending();
        pending.Add(bought);
        using IDisposable batch = prefs.BeginBatch();
        prefs.SetInt(NextIdKey, next + 1);
        Write(pending);
        return bought;
    }

    private void Write(List<PurchaseResult> pending)
    {
        if (pending.Count == 0)
        {
            prefs.DeleteKey(RecordKey);
            return;
        }

        var lines = new List<string>(pending.Count);
        foreach (PurchaseResult p in pending)
        {
            lines.Add(p.TransactionId + Field + p.ProductId + Field + (p.Payload ?? string.Empty));
        }

        prefs.SetString(RecordKey, string.Join(Line, lines));
    }

    private static string? Clean(string? payload) => payload?.Replace(Field, ' ').Replace(Line, ' ');
}
