using Reelhaven.Platform;

namespace Reelhaven;

/// <summary>
/// A player held in plain fields with the store's arithmetic for the long-run counters (both
/// halved together above 180000000, so the ratio stays). The level and the experience share stay
/// where they are set, so a simulation describes one level.
/// </summary>
public sealed class LedgerPlayer : ISlotPlayer
{
    public const int CounterLimit = 180000000;

    private int totalCostCredits = 10;
    private int totalWiningCredits = 10;

    public int CurLevel { get; set; } = 1;

    public float CurExpRate { get; set; }

    /// <summary>The credits; a change set here directly is not booked (the simulator's players only move them through the operations).</summary>
    public long TotalCredits { get; set; } = 100000;

    public int CurBet { get; set; } = 500;

    public bool IsMaxBet { get; set; }

    /// <summary>Called with the stake after every paid spin (the machine's jackpot pools listen).</summary>
    public JackPotDate? Jackpot { get; set; }

    public int TotalCostCredits
    {
        get => totalCostCredits;
        set
        {
            totalCostCredits = value;
            if (value > CounterLimit)
            {
                totalCostCredits = value / 2;
                totalWiningCredits /= 2;
            }
        }
    }

    public int TotalWiningCredits
    {
        get => totalWiningCredits;
        set
        {
            totalWiningCredits = value;
            if (value > CounterLimit)
            {
                totalCostCredits /= 2;
                totalWiningCredits = value / 2;
            }
        }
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
        TotalCostCredits = AddCapped(totalCostCredits, credit);
        Jackpot?.SetJackPot(CurBet);
    }

    public void GrantSpinExp()
    {
    }

    public void CombWinCredits(int value, CreditSource source)
    {
        int paid = value < 0 ? -value : value;
        TotalCredits += paid;
        Ledger.Book(source, paid);
        TotalWiningCredits = AddCapped(totalWiningCredits, paid);
    }

    public void WinningCredits(int credit, CreditSource source)
    {
        TotalCredits += credit;
        Ledger.Book(source, credit);
        TotalWiningCredits = AddCapped(totalWiningCredits, credit);
    }

    // The counters are 32-bit; a single huge win must not wrap them negative before the halving.
    private static int AddCapped(int a, int b)
    {
        long sum = (long)a + b;
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }
}
