namespace Reelhaven.Core;

/// <summary>
/// Where a change of the player's credits comes from. Every change of
/// <see cref="GameDate.TotalCredits"/> is booked under one of these in <see cref="GameDate.ledger"/>;
/// a change made without one lands in <see cref="Unbooked"/>, which the books treat as a fault.
/// </summary>
public enum CreditSource
{
    /// <summary>Credits set directly, without saying why: always a fault to be fixed at its caller.</summary>
    Unbooked = 0,

    /// <summary>The stake of a paid spin (negative).</summary>
    Stake = 1,

    /// <summary>Line wins of a paid spin, re-spins and cascades of that spin included.</summary>
    LineWin = 2,

    /// <summary>Line wins of the spins of a free-spin series.</summary>
    FreeSpinSeries = 3,

    /// <summary>A jackpot pool.</summary>
    Jackpot = 4,

    /// <summary>A bonus game started from the reels (mini-games, in-machine bonus boards and wheels).</summary>
    BonusGame = 5,

    /// <summary>The reward of a new level.</summary>
    LevelUp = 6,

    /// <summary>Credits bought in the shop.</summary>
    Purchase = 7,

    /// <summary>The timed collect bonus.</summary>
    CollectBonus = 8,

    /// <summary>Breaking the piggy bank.</summary>
    PiggyBank = 9,

    /// <summary>The bronze, silver and gold daily chests.</summary>
    DailyChest = 10,

    /// <summary>A rewarded advertisement.</summary>
    Advertisement = 11,

    /// <summary>An achievement's reward.</summary>
    Achievement = 12,

    /// <summary>The double-up card game (a loss is negative).</summary>
    DoubleUp = 13,

    /// <summary>Gifts, rating and sharing rewards.</summary>
    Gift = 14,

    /// <summary>VIP rank benefits.</summary>
    Vip = 15,

    /// <summary>Developer tools (endless money, test players).</summary>
    Developer = 16,

    /// <summary>The big bonus wheels at the end of the collect bonus's lamp row.</summary>
    BigBonus = 17,

    /// <summary>The daily spin's prize wheel.</summary>
    DailySpin = 18,

    /// <summary>The consecutive-day login bonus.</summary>
    LoginBonus = 19,

    /// <summary>The thanks for rating the game (the lobby's funnel and the prompt after a level-up).</summary>
    Rating = 20,
}
