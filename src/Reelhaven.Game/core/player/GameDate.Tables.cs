namespace Reelhaven.Core;

public sealed partial class GameDate
{
    // Level: maximum bet from that level on. Levels not listed keep the maximum of the level before.
    private static readonly (int Level, int Bet)[] MaxBetSteps =
    [
        (1, 500), (3, 1000), (5, 1500), (7, 3000), (9, 5000), (11, 10000), (13, 15000), (15, 20000),
        (17, 30000), (19, 35000), (21, 40000), (23, 50000), (25, 60000), (27, 70000), (29, 80000),
        (31, 100000), (33, 150000), (36, 200000), (38, 300000), (40, 450000), (42, 650000),
        (44, 750000), (46, 900000), (48, 1100000), (50, 1200000), (52, 1300000), (54, 1500000),
        (56, 1800000), (58, 2100000), (60, 2400000), (62, 2700000), (64, 3000000), (66, 3300000),
        (68, 3600000), (70, 4200000), (72, 4800000), (74, 5400000), (76, 6000000), (78, 6600000),
        (80, 7200000), (82, 7800000), (84, 8400000), (86, 9000000), (88, 9600000), (90, 10000000),
        (92, 12000000), (94, 13500000), (96, 14500000), (98, 16000000), (100, 17000000),
        (102, 18000000), (104, 19000000), (106, 20000000), (108, 22000000), (110, 24000000),
        (112, 26500000), (114, 28800000), (116, 31000000), (118, 33500000), (120, 36000000),
    ];

    private static readonly float[] FirstThirtyNeedExp =
    [
        5, 5, 7, 8, 10, 8, 10, 15, 15, 20, 10, 10, 15, 15, 20, 12, 14, 18, 20, 20,
        10, 12, 15, 16, 18, 12, 14, 15, 20, 10,
    ];

    // Levels 31 to 119 repeat these ten requirements.
    private static readonly float[] NeedExpCycle = [10, 15, 20, 24, 26, 20, 24, 25, 26, 30];

    // Declared after the tables it is built from: static fields start in text order.

    /// <summary>Maximum bet per level (index = level - 1); 0 keeps the maximum of the level before. Fixed: nobody can change it.</summary>
    public static readonly System.Collections.ObjectModel.ReadOnlyCollection<int> betList = BuildBetList().AsReadOnly();

    /// <summary>The grade rows the game falls back to when the grade table cannot be read.</summary>
    public static List<GradeInfo> BuiltInGradeRows()
    {
        List<float> need = BuildNeedExpList();
        var rows = new List<GradeInfo>(MaxLevel + 1);
        for (int level = 0; level <= MaxLevel; level++)
        {
            // Position 0 is never a level; it mirrors level 1 so that every position holds a row.
            int rowLevel = Math.Max(level, 1);
            rows.Add(new GradeInfo
            {
                level = level,
                minBetID = betList[0],
                maxBetID = MaxBetOfLevel(rowLevel),
                levelUpNeedExp = (int)need[rowLevel],
            });
        }

        return rows;
    }

    /// <summary>The bet rows the game falls back to when the bet table cannot be read.</summary>
    public static List<BetInfo> BuiltInBetRows()
    {
        var rows = new List<BetInfo>(MaxBetSteps.Length);
        for (int i = 0; i < MaxBetSteps.Length; i++)
        {
            rows.Add(new BetInfo { betID = i + 1, betValue = MaxBetSteps[i].Bet });
        }

        return rows;
    }

    public static int MaxBetOfLevel(int level)
    {
        for (int i = level - 1; i >= 0; i--)
        {
            if (betList[i] > 0)
            {
                return betList[i];
            }
        }

        return betList[0];
    }

    private static List<int> BuildBetList()
    {
        var list = new List<int>(new int[MaxLevel]);
        foreach ((int level, int maxBet) in MaxBetSteps)
        {
            list[level - 1] = maxBet;
        }

        return list;
    }

    /// <summary>Experience needed to leave <paramref name="level"/> (the table's entry; 0 outside 1 to 120).</summary>
    public static float NeedExpOf(int level)
    {
        List<float> need = BuildNeedExpList();
        return level >= 1 && level < need.Count ? need[level] : 0f;
    }

    private static List<float> BuildNeedExpList()
    {
        var list = new List<float>(MaxLevel + 1) { -1f };
        list.AddRange(FirstThirtyNeedExp);
        for (int level = 31; level < MaxLevel; level++)
        {
            list.Add(NeedExpCycle[(level - 31) % NeedExpCycle.Length]);
        }

        list.Add(111f);
        return list;
    }
}
