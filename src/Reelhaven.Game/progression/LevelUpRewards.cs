namespace Reelhaven.Progression;

/// <summary>
/// What a level-up pays: a base amount from the reward table and a bonus that grows with the
/// level, plus VIP points by rank. Plain numbers, shared by the level-up form, the unattended
/// player's books and the <c>economy</c> command.
/// </summary>
public static class LevelUpRewards
{
    /// <summary>
    /// Base rewards by new level − 1. A 0 stands for the nearest lower entry above 0; index 0 is
    /// never reached (a level-up always lands on level 2 or higher).
    /// </summary>
    public static readonly IReadOnlyList<int> listLevelUpCoinData =
    [
        -1, 1000, 2000, 3000, 5000, 0, 6000, 0, 8000, 0,
        0, 10000, 0, 12000, 0, 20000, 16000, 26000, 24000, 32000,
        29000, 25000, 33000, 50000, 35000, 57000, 45000, 63000, 41000, 70000,
        72000, 75000, 76000, 77000, 77500, 78000, 79000, 80000, 81000, 82000,
    ];

    /// <summary>Base credits per level past the table: the level times this.</summary>
    public const int BasePerLevelPastTable = 2000;

    /// <summary>
    /// The table entry at <paramref name="tempLevel"/> (new level − 1), falling back to the nearest
    /// lower entry above 0; past the table the new level times 2000.
    /// </summary>
    public static int GetLevelCoinData(int tempLevel)
    {
        if (tempLevel >= listLevelUpCoinData.Count)
        {
            return (tempLevel + 1) * BasePerLevelPastTable;
        }

        for (int t = tempLevel; t >= 0; t--)
        {
            if (listLevelUpCoinData[t] > 0)
            {
                return listLevelUpCoinData[t];
            }
        }

        // Only a level of 1 or below gets here; it earns nothing.
        return 0;
    }

    /// <summary>The base part of the reward for reaching <paramref name="level"/>.</summary>
    public static int BaseCoins(int level) => GetLevelCoinData(level - 1);

    /// <summary>
    /// The level bonus: (level × 0.12 + 4.6) × 1000 in single precision, each step rounded to a
    /// float and the result truncated, so some levels come out one below the decimal figure
    /// (level 2 gives 4839).
    /// </summary>
    public static int BonusCoins(int level)
    {
        float scaled = (float)(level * 0.12f);
        float shifted = (float)(scaled + 4.6f);
        float bonus = (float)(shifted * 1000f);
        return (int)bonus;
    }

    /// <summary>The whole reward for reaching <paramref name="level"/>.</summary>
    public static int Reward(int level) => BaseCoins(level) + BonusCoins(level);

    /// <summary>VIP points a level-up gives: 40 at rank 0, else rank × 10 + 30.</summary>
    public static int VipPoints(int vipRank) => vipRank <= 0 ? 40 : (vipRank * 10) + 30;
}
