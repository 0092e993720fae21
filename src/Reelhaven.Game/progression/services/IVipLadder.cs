namespace Reelhaven.Progression;

/// <summary>
/// The player's VIP rank as the other parts of the economy read it (shop packs, collected
/// rewards, the daily spin, level-up points). One per game, registered on its context; the
/// default reads a player who has never earned a point.
/// </summary>
public interface IVipLadder
{
    /// <summary>The rank, 0 to 15.</summary>
    int VipRank { get; }

    /// <summary>What shop packs are multiplied by at this rank.</summary>
    double VipMultiple { get; }

    /// <summary>What collected rewards (daily chests, collect bonus) are multiplied by at this rank.</summary>
    int VipCollectionMultiple { get; }

    /// <summary>The daily spin's top prize at this rank, in thousands of credits.</summary>
    int MaxSpin { get; }

    /// <summary>The player's total VIP points.</summary>
    int VipExp => VipTable.NeedExp[Math.Clamp(VipRank, 0, VipTable.TopRank)];

    /// <summary>Points still needed for the next rank; 0 at the top.</summary>
    int ExpSurplus => VipTable.PointsToNext(VipRank, VipExp);

    /// <summary>How far into the rank the points are, 0 to 100.</summary>
    int ExpPercent => VipTable.ExpPercent(VipRank, VipExp);

    /// <summary>Fired after every change of points.</summary>
    event Action? VipUpdate;

    /// <summary>Fired once when points raise the rank, however many ranks they pass (not when the rank is first read at start).</summary>
    event Action? VipLevelUp
    {
        add { }
        remove { }
    }

    /// <summary>Adds VIP points (level-ups, purchases); nothing is added at the top rank.</summary>
    void AddVipExp(int exp);
}

/// <summary>The ladder of a game that keeps no VIP points: rank 0 always.</summary>
public sealed class RankZeroVipLadder : IVipLadder
{
    public int VipRank => 0;

    public double VipMultiple => 1.5;

    public int VipCollectionMultiple => 2;

    public int MaxSpin => 100;

    public event Action? VipUpdate
    {
        add { }
        remove { }
    }

    public void AddVipExp(int exp)
    {
    }
}
