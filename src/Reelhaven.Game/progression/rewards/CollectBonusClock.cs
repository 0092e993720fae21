using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>What the collect bonus button shows and does now.</summary>
public enum CollectBonusState
{
    /// <summary>The guarded clock is still asking the network: the button says so and waits.</summary>
    WaitingForTime,

    /// <summary>Counting down to the next collect.</summary>
    CountingDown,

    /// <summary>A normal collect is ready: "COLLECT".</summary>
    Ready,

    /// <summary>The lamp row is full: "COLLECT BONUS" opens the big bonus wheels.</summary>
    BigBonusReady,
}

/// <summary>
/// The collect bonus's rules and stored numbers: a collect pays level × 10,000 every
/// <see cref="NormalWait"/>, each lighting one of <see cref="LampCount"/> lamps; the full row
/// offers the big bonus at once, and the next row starts <see cref="BigBonusWait"/> after the
/// last normal collect. Times are whole seconds since 2017-01-01 UTC read from the guarded clock,
/// so a clock set back waits instead of paying. The big bonus stays owed (the row stays full)
/// until its wheels have paid: closing the game with the wheels open offers it again.
/// </summary>
public sealed class CollectBonusClock
{
    public const string LastCollectTimeKey = "UICollectBonus_LastCollectTime";
    public const string CollectTimeKey = "UICollectBonus_CollectTime";

    /// <summary>Lamps in the row: five normal collects, then the big bonus.</summary>
    public const int LampCount = 5;

    /// <summary>Seconds between normal collects (15 minutes).</summary>
    public const int NormalWait = 15 * 60;

    /// <summary>Seconds from the row's last normal collect to the first of the next row (one hour).</summary>
    public const int BigBonusWait = 60 * 60;

    public const int CreditsPerLevel = 10000;

    private readonly IPreferences prefs;
    private readonly GuardedClock clock;

    public CollectBonusClock(IPreferences prefs, GuardedClock clock)
    {
        this.prefs = prefs;
        this.clock = clock;
    }

    /// <summary>Seconds (since 2017) of the last normal collect; 0 before the first.</summary>
    public long LastCollectTime
    {
        get => Math.Max(0, prefs.GetInt(LastCollectTimeKey, 0));
        private set => prefs.SetInt(LastCollectTimeKey, (int)Math.Clamp(value, 0, int.MaxValue));
    }

    /// <summary>Lamps lit in this row (0 … <see cref="LampCount"/>); one past the count once the big bonus was paid.</summary>
    public int CollectTime
    {
        get => Math.Clamp(prefs.GetInt(CollectTimeKey, 0), 0, LampCount + 1);
        private set => prefs.SetInt(CollectTimeKey, value);
    }

    /// <summary>Lamps to show lit: none once the big bonus of the row was paid.</summary>
    public int LampsLit => CollectTime > LampCount ? 0 : CollectTime;

    /// <summary>The wait that applies now.</summary>
    public int CollectSpeed => CollectTime > LampCount ? BigBonusWait : NormalWait;

    public CollectBonusState State
    {
        get
        {
            if (clock.Source == TimeSource.Asking)
            {
                return CollectBonusState.WaitingForTime;
            }

            if (CollectTime == LampCount)
            {
                return CollectBonusState.BigBonusReady;
            }

            return SecondsLeft <= 0 ? CollectBonusState.Ready : CollectBonusState.CountingDown;
        }
    }

    /// <summary>Seconds until the next normal collect (0 or less when it is due). The first collect is due at once.</summary>
    public long SecondsLeft => LastCollectTime == 0 ? 0 : LastCollectTime + CollectSpeed - clock.Seconds;

    /// <summary>What the next normal collect pays at <paramref name="level"/>.</summary>
    public static long CreditsFor(int level) => (long)Math.Max(1, level) * CreditsPerLevel;

    /// <summary>Hours, minutes and seconds joined by ":" without leading zeros (3725 s reads "1:2:5").</summary>
    public static string IntToTime(long seconds)
    {
        seconds = Math.Max(0, seconds);
        return (seconds / 3600) + ":" + (seconds / 60 % 60) + ":" + (seconds % 60);
    }

    /// <summary>
    /// The normal collect: pays level × 10,000 (booked as the collect bonus) and lights a lamp,
    /// or pays nothing when the clock says it is not due (a clock set back). Returns what was paid.
    /// </summary>
    public long Collect(GameDate date)
    {
        if (State != CollectBonusState.Ready)
        {
            return 0;
        }

        long credits = CreditsFor(date.CurLevel);
        int lamps = CollectTime > LampCount ? 0 : CollectTime;
        date.BookCredits(credits, CreditSource.CollectBonus);
        LastCollectTime = clock.Seconds;
        CollectTime = lamps + 1;
        clock.Remember();
        return credits;
    }

    /// <summary>The big bonus wheels paid: the row is done, and the next one waits <see cref="BigBonusWait"/> from the last normal collect.</summary>
    public void BigBonusPaid()
    {
        if (CollectTime == LampCount)
        {
            CollectTime = LampCount + 1;
        }
    }
}
