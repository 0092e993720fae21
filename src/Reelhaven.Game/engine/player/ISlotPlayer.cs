namespace Reelhaven.Engine;

/// <summary>
/// What the spin rules read and write of the player. In the game this is the player data store;
/// each simulator thread plays a <see cref="LedgerPlayer"/> of its own, in a game host of its own.
/// </summary>
public interface ISlotPlayer
{
    int CurLevel { get; }

    /// <summary>Share of the current level's experience already gathered, 0 to 1.</summary>
    float CurExpRate { get; }

    long TotalCredits { get; }

    /// <summary>Long-run credits won; with <see cref="TotalCostCredits"/> it gives the return ratio.</summary>
    long TotalWiningCredits { get; }

    /// <summary>Long-run credits staked.</summary>
    long TotalCostCredits { get; }

    int CurBet { get; }

    /// <summary>The bet is the level's maximum bet.</summary>
    bool IsMaxBet { get; }

    /// <summary>More than one bet is open at the player's level.</summary>
    bool HasBetChoice { get; }

    /// <summary>Pays the stake of a paid spin (credits down, long-run stake up); the round driver feeds the jackpot pools.</summary>
    void CostCredits(int credit);

    /// <summary>Grants the experience of one paid spin.</summary>
    void GrantSpinExp();

    /// <summary>What the spin rules remember of this player: their random stream and streaks.</summary>
    PlayerRuleState Rules { get; }

    /// <summary>The books of this player's credits, by source.</summary>
    CreditsLedger Ledger { get; }

    /// <summary>Pays a spin's line win (credits and long-run win up), booked under <paramref name="source"/>.</summary>
    void CombWinCredits(long value, CreditSource source);

    /// <summary>Pays a win from outside the reels' lines (jackpot, bonus games), booked under <paramref name="source"/>.</summary>
    void WinningCredits(long credit, CreditSource source);

    /// <summary>Moves the credits by <paramref name="credits"/> (negative to take), booked under <paramref name="source"/>; no win or stake of the long run.</summary>
    void BookCredits(long credits, CreditSource source);
}
