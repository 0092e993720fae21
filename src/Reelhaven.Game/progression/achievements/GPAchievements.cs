using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The achievements of the table, by identifier, each advanced by what its counter (or the
/// balance) reports. An unlock pays its reward once, booked as an achievement, and tells the
/// player.
/// </summary>
public sealed class GPAchievements
{
    private readonly GameAchievements game;

    public GPAchievements(GameAchievements game, IPreferences prefs, IGamesService games)
    {
        this.game = game;
        Preferences = prefs;
        Games = games;
        Ctl = new AchisCTL(this);
    }

    /// <summary>What forwards the counters and the balance to these records.</summary>
    public AchisCTL Ctl { get; }

    public int UnlockedCount => allAchiList.Count(r => r.IsUnlocked);

    public List<GPAAchiDate> allAchiList { get; } = [];

    public Dictionary<string, GPAAchiDate> allAchiDic { get; } = new(StringComparer.Ordinal);

    public IPreferences Preferences { get; }

    public IGamesService Games { get; }

    /// <summary>Makes the records of <paramref name="table"/> from what the store kept of them.</summary>
    public void Load(IReadOnlyList<AchiInfo> table)
    {
        allAchiList.Clear();
        allAchiDic.Clear();
        foreach (AchiInfo info in table)
        {
            var record = new GPAAchiDate(this, info);
            allAchiList.Add(record);
            allAchiDic[info.AchiID] = record;
        }

        foreach (GPAAchiDate record in allAchiList)
        {
            Log.Info(record.achiName + "--->" + record.achiStrID + "--->maxPoint:" + record.achiMaxPoint + "--->reward:" + record.unLockReward);
        }
    }

    /// <summary>Reports <paramref name="value"/> for the achievement <paramref name="id"/> (none in the table: nothing).</summary>
    public void PostAchi(string id, int value)
    {
        if (allAchiDic.TryGetValue(id, out GPAAchiDate? record))
        {
            record.UpdateAchi(value);
        }
    }

    /// <summary>Unlocks whose report failed or went unanswered are reported again.</summary>
    public void RetryFailedUnlocks()
    {
        foreach (GPAAchiDate record in allAchiList)
        {
            record.RetryUnlock();
        }
    }

    internal void Unlocked(GPAAchiDate record) => game.Unlocked(record);
}
