namespace Reelhaven.Progression;

/// <summary>
/// The sixteen VIP ranks: the points each rank needs and what it gives (shop credits, collected
/// rewards, the daily spin's top prize, the points of a level-up).
/// </summary>
public static class VipTable
{
    public const int TopRank = 15;

    /// <summary>Total points needed to reach each rank.</summary>
    public static readonly IReadOnlyList<int> NeedExp =
    [
        0, 250, 1250, 3750, 11250, 41250, 103705, 178750, 441250, 841250, 1516250, 3266250, 7391250, 13391250, 29641250, 64641250,
    ];

    /// <summary>What collected rewards (daily chests, collect bonus) are multiplied by at each rank.</summary>
    public static readonly IReadOnlyList<int> CMarray = [2, 4, 9, 18, 27, 36, 45, 54, 62, 72, 82, 90, 100, 110, 120, 130];

    /// <summary>The daily spin's top prize at each rank, in thousands of credits.</summary>
    public static readonly IReadOnlyList<int> MaxSpin = [100, 150, 200, 300, 400, 500, 600, 700, 900, 1000, 1500, 2000, 4000, 6000, 8000, 10000];

    /// <summary>The rank <paramref name="points"/> reach: the highest whose need they cover.</summary>
    public static int RankOf(long points)
    {
        int rank = 0;
        while (rank < TopRank && NeedExp[rank + 1] <= points)
        {
            rank++;
        }

        return rank;
    }

    /// <summary>What shop packs are multiplied by at <paramref name="rank"/>; it jumps from 3.25 at rank 6 to 6.5 at rank 7.</summary>
    public static double VipMultiple(int rank) => rank switch
    {
        0 => 1.5,
        1 => 1.75,
        >= 2 and <= 6 => (rank * 0.25) + 1.75,
        >= 7 and <= 16 => (rank * 0.5) + 3,
        _ => 7.5,
    };

    public static int CollectionMultiple(int rank) => CMarray[Clamp(rank)];

    public static int DailySpinTop(int rank) => MaxSpin[Clamp(rank)];

    /// <summary>Points a level-up gives at <paramref name="rank"/>.</summary>
    public static int LevelUpPoints(int rank) => LevelUpRewards.VipPoints(rank);

    /// <summary>Points still needed for the next rank; 0 at the top.</summary>
    public static int PointsToNext(int rank, int points) => rank >= TopRank ? 0 : Math.Max(0, NeedExp[Clamp(rank) + 1] - points);

    /// <summary>How far into its rank <paramref name="points"/> are, 0 to 100; 100 at the top.</summary>
    public static int ExpPercent(int rank, int points)
    {
        if (rank >= TopRank)
        {
            return 100;
        }

        int r = Clamp(rank);
        long into = Math.Max(0L, (long)points - NeedExp[r]);
        return (int)Math.Min(100L, into * 100 / (NeedExp[r + 1] - NeedExp[r]));
    }

    /// <summary>A multiplier in its shortest decimal form (1.5, 2.25, 3).</summary>
    public static string Shortest(double value) => value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    private static int Clamp(int rank) => Math.Clamp(rank, 0, TopRank);
}
