/*
 * Adapts one GameDate to ISlotPlayer, so the spin rules run alike on the store or on a
 * LedgerPlayer. It caches nothing: each read asks the store again, so a value may differ after a
 * payment.
 */
namespace Reelhaven.Engine;

/// <summary>The spin rules' view of the player data store: every read and payment goes through <see cref="GameDate"/>.</summary>
public sealed class GameDatePlayer : ISlotPlayer
{
    private readonly GameDate date;

    public GameDatePlayer(GameDate date)
    {
        this.date = date;
    }

    public GameDate Date => date;

    public int CurLevel => date.CurLevel;

    public float CurExpRate => date.CurExpRate;

    public long TotalCredits => date.TotalCredits;

    public long TotalWiningCredits => date.TotalWiningCredits;

    public long TotalCostCredits => date.TotalCostCredits;

    public int CurBet => date.CurBet;

    /// <summary>
    /// Compares bet ids, where LedgerPlayer compares credit amounts.
    /// </summary>
    public bool IsMaxBet => date.CurBetID == date.CurLevelMaxBetID;

    /// <summary>
    /// Depends on the level alone, not on the current bet or credits.
    /// </summary>
    public bool HasBetChoice => GameDate.HasBetChoiceAt(date.CurLevel);

    public void CostCredits(int credit) => date.CostCredits(credit);

    public void GrantSpinExp() => date.WinExp = 0;

    public CreditsLedger Ledger => date.ledger;

    public PlayerRuleState Rules => date.ruleState;

    /// <summary>
    /// Line wins go through PayLineWin, a separate store path from WinningCredits below, whatever
    /// the source passed.
    /// </summary>
    public void CombWinCredits(long value, CreditSource source) => date.PayLineWin(value, source);

    public void WinningCredits(long credit, CreditSource source) => date.WinningCredits(credit, source);

    public void BookCredits(long credits, CreditSource source) => date.BookCredits(credits, source);
}
