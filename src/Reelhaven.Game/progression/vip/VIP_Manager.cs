using Reelhaven.Platform;

namespace Reelhaven.Kel;

/// <summary>
/// The player's VIP points and rank, on the persistent object "Kel": points are kept in the store
/// under "VIP_RANK" (the total points, whatever the name says) and only grow. Registered as the
/// game's <see cref="IVipLadder"/> while it lives.
/// </summary>
public sealed class VIP_Manager : Behaviour, IVipLadder
{
    public const string HolderName = "Kel";

    /// <summary>The store key of the total points.</summary>
    public const string PointsKey = "VIP_RANK";

    private int _vipRank;
    private int _vipExp;
    private int _expSurplus;
    private int _oldLevel = -10;
    private int _newLevel = -10;

    public event Action? VipUpdate;

    public event Action? VipLevelUp;

    public int VipRank => _vipRank;

    public int VipExp => _vipExp;

    public int ExpSurplus => _expSurplus;

    /// <summary>The rank before the last update (−10 before the first one).</summary>
    public int OldRank => _oldLevel;

    /// <summary>The rank after the last update (−10 before the first one).</summary>
    public int NewRank => _newLevel;

    public double VipMultiple => VipTable.VipMultiple(_vipRank);

    public int VipCollectionMultiple => VipTable.CollectionMultiple(_vipRank);

    public int MaxSpin => VipTable.DailySpinTop(_vipRank);

    public int ExpPercent => VipTable.ExpPercent(_vipRank, _vipExp);

    /// <summary>The game's manager: the one registered on <paramref name="host"/>, else a new one on a kept "Kel".</summary>
    public static VIP_Manager Instance(GameHost host)
    {
        if (GameContext.For(host).Economy.Vip is VIP_Manager { IsAlive: true } live)
        {
            return live;
        }

        var holder = new GameObject(HolderName);
        GameObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<VIP_Manager>();
    }

    public void AddVipExp(int exp)
    {
        if (exp <= 0)
        {
            if (exp < 0)
            {
                Log.Error("VIP points only grow: " + exp + " refused");
            }

            return;
        }

        _oldLevel = _vipRank;
        if (_vipRank < VipTable.TopRank)
        {
            IPreferences prefs = GameObject.Host.Preferences;
            long points = Math.Min(int.MaxValue, (long)StoredPoints(prefs) + exp);
            prefs.SetInt(PointsKey, (int)points);
        }
        else
        {
            Log.Info("已经满级");
        }

        GetRank();
    }

    /// <summary>Reads the points again, sets the rank from them and tells the listeners.</summary>
    public void GetRank()
    {
        int points = StoredPoints(GameObject.Host.Preferences);
        int rank = VipTable.RankOf(points);
        _vipExp = points;
        _vipRank = rank;
        _newLevel = rank;
        _expSurplus = VipTable.PointsToNext(rank, points);

        // A purchase may pass several ranks at once: one rise is still one celebration. The first
        // reading at start (old rank −10) celebrates nothing.
        if (_oldLevel >= 0 && rank > _oldLevel)
        {
            VipLevelUp?.Invoke();
        }

        VipUpdate?.Invoke();
    }

    protected override void Awake()
    {
        GameContext.For(GameObject.Host).Economy.Vip = this;
        GameObject.DontDestroyOnLoad(GameObject);
        GetRank();
    }

    protected override void OnDestroy()
    {
        EconomyServices economy = GameContext.For(GameObject.Host).Economy;
        if (ReferenceEquals(economy.Vip, this))
        {
            economy.Vip = new RankZeroVipLadder();
        }
    }

    private static int StoredPoints(IPreferences prefs) => StoredValues.Int(prefs, PointsKey, 0, 0, int.MaxValue);
}
