using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// A player held in plain fields, with the long-run counters kept by the same rule as the store's
/// (<see cref="LongRunReturn"/>). The level and the experience share stay
/// where they are set, so a simulation describes one level.
/// </summary>
public sealed class LedgerPlayer : ISlotPlayer
{
    private long totalCostCredits = 10;
    private long totalWiningCredits = 10;
    private bool? maxBetSet;
    private int maxBetLevel = -1;
    private int maxBetOfLevel;

    public int CurLevel { get; set; } = 1;

    public float CurExpRate { get; set; }

    /// <summary>The credits; a change set here directly is not booked (the simulator's players only move them through the operations).</summary>
    public long TotalCredits { get; set; } = 100000;

    public int CurBet { get; set; } = 500;

    /// <summary>The bet is the level's maximum: read from the level and the bet, unless a test sets it.</summary>
    public bool IsMaxBet
    {
        get => maxBetSet ?? CurBet == MaxBetOfLevel();
        set => maxBetSet = value;
    }

    public bool HasBetChoice => MaxBetOfLevel() > GameDate.betList[0];

    public long TotalCostCredits
    {
        get => totalCostCredits;
        set => LongRunReturn.Set(ref totalCostCredits, ref totalWiningCredits, value);
    }

    public long TotalWiningCredits
    {
        get => totalWiningCredits;
        set => LongRunReturn.Set(ref totalWiningCredits, ref totalCostCredits, value);
    }

    // The level stays where it is set, so its maximum bet is looked up once per level.
    private int MaxBetOfLevel()
    {
        if (maxBetLevel != CurLevel)
        {
            maxBetLevel = CurLevel;
            maxBetOfLevel = GameDate.MaxBetOf(CurLevel);
        }

        return maxBetOfLevel;
    }

    public LedgerPlayer()
    {
        Ledger.Open(TotalCredits);
    }

    public CreditsLedger Ledger { get; } = new();

    /// <summary>The rules' stream and streaks; the simulator restarts them with each thread's seed.</summary>
    public PlayerRuleState Rules { get; } = new(GameRandom.Current.Seed);

    public void CostCredits(int credit)
    {
        TotalCredits -= credit;
        Ledger.Book(CreditSource.Stake, -(long)credit);
        TotalCostCredits = totalCostCredits + credit;
    }

    public void GrantSpinExp()
    {
    }

    public void CombWinCredits(long value, CreditSource source)
    {
        long paid = Math.Abs(value);
        TotalCredits += paid;
        Ledger.Book(source, paid);
        TotalWiningCredits = totalWiningCredits + paid;
    }

    public void WinningCredits(long credit, CreditSource source)
    {
        TotalCredits += credit;
        Ledger.Book(source, credit);
        TotalWiningCredits = totalWiningCredits + credit;
    }

    public void BookCredits(long credits, CreditSource source)
    {
        TotalCredits += credits;
        Ledger.Book(source, credits);
    }
}
