using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// One achievement's record: its progress (stored under its identifier) and its state (stored
/// under "achiState" + identifier). It moves 2 (in progress) → 3 (unlocking) → 100 (unlocked,
/// paid), or to 0 when the unlock report failed; a record left at 0 or 3 reports again at the
/// next start. A stored state is kept as it is: an unlocked achievement never pays again.
/// </summary>
public sealed class GPAAchiDate
{
    public const int StateFailed = 0;
    public const int StateInProgress = 2;
    public const int StateUnlocking = 3;
    public const int StateUnlocked = 100;

    public const string StateKeyPrefix = "achiState";

    public readonly string achiName;
    public readonly string achiStrID;
    public readonly int achiMaxPoint;
    public readonly long unLockReward;

    private readonly GPAchievements owner;
    private int achiCurProcessPoint;
    private int achiState;

    public GPAAchiDate(GPAchievements owner, AchiInfo info)
    {
        this.owner = owner;
        achiName = info.AchiName;
        achiStrID = info.AchiID;
        achiMaxPoint = info.AchiMaxPoint;
        unLockReward = info.AchiReward;
        // Read as stored; nothing is written until something changes.
        IPreferences prefs = owner.Preferences;
        achiCurProcessPoint = Math.Max(0, prefs.GetInt(achiStrID, 0));
        int stored = prefs.GetInt(StateKey, StateInProgress);
        if (stored is not (StateFailed or StateInProgress or StateUnlocking or StateUnlocked))
        {
            Log.Error("stored value " + StateKey + " was " + stored + ", not a state; the achievement is in progress again");
            stored = StateInProgress;
        }

        achiState = stored;
    }

    /// <summary>The progress reported last (the counter's value, or the balance).</summary>
    public int AchiCurProcessPoint
    {
        get => achiCurProcessPoint;
        private set
        {
            achiCurProcessPoint = value;
            owner.Preferences.SetInt(achiStrID, value);
        }
    }

    public int AchiState
    {
        get => achiState;
        private set
        {
            if (achiState != value || !owner.Preferences.HasKey(StateKey))
            {
                achiState = value;
                owner.Preferences.SetInt(StateKey, value);
            }
        }
    }

    public bool IsUnlocked => achiState == StateUnlocked;

    private string StateKey => StateKeyPrefix + achiStrID;

    /// <summary>Takes a new progress while in progress; reaching the target starts the unlock.</summary>
    public void UpdateAchi(int point)
    {
        if (achiState != StateInProgress)
        {
            return;
        }

        if (point != achiCurProcessPoint)
        {
            AchiCurProcessPoint = point;
        }

        if (point >= achiMaxPoint)
        {
            AchiState = StateUnlocking;
            UnLockAChi();
        }
    }

    /// <summary>Reports the unlock to the games service; its answer comes to <see cref="PostAchiSuccess"/>.</summary>
    public void UnLockAChi()
    {
        Log.Info("UnLock-->" + achiName);
        owner.Games.ReportProgress(achiStrID, 100.0, PostAchiSuccess);
    }

    /// <summary>Reports again an unlock whose report failed, or was never answered before the game ended.</summary>
    public void RetryUnlock()
    {
        if (achiState is StateFailed or StateUnlocking)
        {
            Log.Info("achievement " + achiStrID + ": its unlock is reported again");
            AchiState = StateUnlocking;
            UnLockAChi();
        }
    }

    /// <summary>The games service's answer to the unlock: unlocked and paid once, or failed (retried at the next start).</summary>
    public void PostAchiSuccess(bool sucess)
    {
        if (achiState != StateUnlocking)
        {
            return;
        }

        if (!sucess)
        {
            Log.Info("achievement " + achiStrID + ": the games service did not take the unlock; it is reported again at the next start");
            AchiState = StateFailed;
            return;
        }

        // The state and the reward land in the store together: after a crash it holds both or neither.
        using (owner.Preferences.BeginBatch())
        {
            AchiState = StateUnlocked;
            owner.Unlocked(this);
        }
    }
}
