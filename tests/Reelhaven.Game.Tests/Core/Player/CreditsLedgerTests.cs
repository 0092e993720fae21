/*
 * Checks that credit changes are recorded in a CreditsLedger by source and that opening balance
 * plus bookings matches the player's credits. Three tests go through GameDate, whose operations do
 * the booking, and the last drives a ledger directly. A ledger has to be opened at a balance
 * before its sums mean anything; loading a player does that.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Player;

public sealed class CreditsLedgerTests
{
    [Fact]
    public void Every_operation_books_its_credits_under_its_source_and_the_books_add_up()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;
        long start = d.TotalCredits;

        // The sign follows the player's balance, so a stake of 1500 is booked as -1500.
        d.CostCredits(1500);
        d.CombWinCredits = 2000;
        // A negative win is paid by its size: -700 appears as +700 under freeSpinSeries.
        d.PayLineWin(-700, CreditSource.FreeSpinSeries);
        d.WinningCredits(4000, CreditSource.Jackpot);
        d.WinningCredits(300, CreditSource.BonusGame);
        d.BookCredits(100000, CreditSource.Purchase);
        d.BookCredits(-250, CreditSource.DoubleUp);

        CreditsLedger books = d.ledger;
        Assert.Equal(start, books.Opening);
        Assert.Equal(
            new Dictionary<string, long>
            {
                ["stake"] = -1500, ["lineWin"] = 2000, ["freeSpinSeries"] = 700, ["jackpot"] = 4000,
                ["bonusGame"] = 300, ["purchase"] = 100000, ["doubleUp"] = -250,
            },
            books.BySource());
        Assert.Equal(start - 1500 + 2000 + 700 + 4000 + 300 + 100000 - 250, d.TotalCredits);
        Assert.True(books.Reconciles(d.TotalCredits));
    }

    [Fact]
    public void Credits_set_without_a_source_are_booked_as_unbooked_and_the_books_refuse_to_balance()
    {
        using var f = new GameDateFixture();
        GameDate d = f.Date;

        d.TotalCredits += 5000;

        // The direct assignment is still recorded, so Expected equals the balance; Reconciles is
        // false nevertheless, because an unbooked amount counts as a failure in itself.
        Assert.Equal(5000, d.ledger[CreditSource.Unbooked]);
        Assert.Equal(d.TotalCredits, d.ledger.Expected);
        Assert.False(d.ledger.Reconciles(d.TotalCredits));
    }

    [Fact]
    public void Loading_the_player_opens_the_books_at_the_stored_balance()
    {
        var store = new InMemoryPreferences();
        store.SetString("TotalCredits", "123456");
        using var f = new GameDateFixture(store);
        f.Date.CostCredits(500);

        GameDate again = f.Restart();

        // 123456 - 500 = 122956. The stake is already part of the stored balance, so the new
        // ledger begins without bookings.
        Assert.Equal(122956, again.ledger.Opening);
        Assert.Empty(again.ledger.BySource());
        Assert.True(again.ledger.Reconciles(again.TotalCredits));
    }

    [Fact]
    public void A_booking_with_zero_credits_still_shows_its_source_and_a_listener_hears_each_booking()
    {
        var books = new CreditsLedger();
        books.Open(10);
        var heard = new List<(CreditSource, long)>();
        books.Booked += (s, c) => heard.Add((s, c));

        books.Book(CreditSource.LineWin, 0);
        books.Book(CreditSource.Stake, -10);

        Assert.Equal(new Dictionary<string, long> { ["stake"] = -10, ["lineWin"] = 0 }, books.BySource());
        Assert.Equal([(CreditSource.LineWin, 0L), (CreditSource.Stake, -10L)], heard);
        // Opening 10, plus 0, minus 10 leaves 0, so a balance of 1 is refused.
        Assert.True(books.Reconciles(0));
        Assert.False(books.Reconciles(1));
    }
}
