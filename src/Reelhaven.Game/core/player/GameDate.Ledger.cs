namespace Reelhaven.Core;

// The operations that move the player's credits, each booked in the ledger under its source.
public sealed partial class GameDate
{
    // This round's pays that are not line wins (jackpots, bonus games).
    private long roundOtherWinCredits;

    /// <summary>
    /// Moves the player's credits by <paramref name="credits"/> (negative to take) and books them
    /// under <paramref name="source"/>. The one way to change the credits for anything that is not
    /// a stake or a win (purchases, rewards, developer tools).
    /// </summary>
    public void BookCredits(long credits, CreditSource source)
    {
        // The credits and the journal's books land in the store together; what moves is what
        // the bounds let move, so the books always agree with the credits.
        using IDisposable batch = Preferences.BeginBatch();
        credits = CreditBounds.Add(totalCredits, credits, "the player's credits (" + source + ")") - totalCredits;
        ledger.Book(source, credits);
        BookInJournal(source, credits);
        booking = true;
        try
        {
            TotalCredits = totalCredits + credits;
        }
        finally
        {
            booking = false;
        }
    }

    /// <summary>Takes the stake of a paid spin.</summary>
    public void CostCredits(long credit)
    {
        using IDisposable batch = Preferences.BeginBatch();
        BookCredits(-(long)credit, CreditSource.Stake);
        TotalCostCredits += credit;
        SendMess(nameof(GameDateEnum.CurCostCredits), credit);
    }

    /// <summary>
    /// Pays a win that does not come from the reels' lines (jackpots, bonus games), booked under
    /// <paramref name="source"/>; it counts towards the long-run return.
    /// </summary>
    public void WinningCredits(long credit, CreditSource source)
    {
        using IDisposable batch = Preferences.BeginBatch();
        roundOtherWinCredits += credit;
        BookCredits(credit, source);
        TotalWiningCredits += credit;
        WinningCreditsPaid?.Invoke(credit);
    }

    /// <summary>
    /// What the running round (or, between rounds, the last one) paid in all: its line wins,
    /// jackpots and bonus games. The WIN read-out shows it; the double-up stakes only
    /// <see cref="CurWinCredits"/>, the line wins.
    /// </summary>
    public long RoundPaidCredits => curWinCredits + roundOtherWinCredits;

    /// <summary>A new round: its win starts from 0, and the read-outs are told so.</summary>
    public void StartRoundWin()
    {
        roundOtherWinCredits = 0;
        CurWinCredits = 0;
    }

    /// <summary>Pays a spin's line win booked under <paramref name="source"/> (a free spin's win is the series').</summary>
    public void PayLineWin(long value, CreditSource source) => PayWin(value, source);
}
