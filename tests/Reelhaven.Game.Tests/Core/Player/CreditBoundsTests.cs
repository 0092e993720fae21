/*
 * Checks CreditBounds.Add by itself, then sends a purchase and an oversized jackpot through a
 * detached GameDate and compares its total with its journal and ledger.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Player;

/// <summary>Credit sums that would pass their bounds are clamped and logged, never wrapped negative, and the books move with them.</summary>
public sealed class CreditBoundsTests : IDisposable
{
    public void Dispose() => Messenger.Cleanup();

    /// <summary>
    /// Zero is the lower bound. The two extreme rows would wrap if plainly added, long.MaxValue
    /// twice to -2 and long.MinValue - 1 to long.MaxValue, so a clamp applied to the wrapped sum
    /// would give the wrong bound.
    /// </summary>
    public static TheoryData<long, long, long> Sums => new()
    {
        // a, b, what the checked sum keeps
        { 100, 50, 150 },
        { CreditBounds.MaxCredits - 10, 50, CreditBounds.MaxCredits },
        { CreditBounds.MaxCredits - 10, 10, CreditBounds.MaxCredits },
        { 10, -10, 0 },
        { long.MaxValue, long.MaxValue, CreditBounds.MaxCredits },
        { 100, -500, 0 },
        { long.MinValue, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void A_sum_is_kept_within_the_bounds(long a, long b, long kept) => Assert.Equal(kept, CreditBounds.Add(a, b, "test"));

    [Fact]
    public void A_win_on_credits_at_the_bound_is_clamped_and_the_books_still_agree()
    {
        var store = new InMemoryPreferences();
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, _ => { });
        }

        GameDate date = GameDate.CreateDetached(store, newGame: true);
        try
        {
            // A new player opens with 100,000, so this purchase leaves the total 10 below the
            // bound.
            date.BookCredits(CreditBounds.MaxCredits - 100_000 - 10, CreditSource.Purchase);
            date.WinningCredits(36_000_000L * 100_000, CreditSource.Jackpot);

            Assert.Equal(CreditBounds.MaxCredits, date.TotalCredits);
            // Just 10 of the jackpot's credits fit, so the books agree only if they take the kept
            // amount and not the amount asked for.
            Assert.Equal(date.journal.ExpectedCredits, date.TotalCredits);
            Assert.Equal(date.TotalCredits, date.ledger.Opening + date.ledger.Total);
        }
        finally
        {
            date.ReleaseCurrent();
        }
    }
}
