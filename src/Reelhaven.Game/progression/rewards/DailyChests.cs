using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

public enum KindOfChest
{
    BRONZE = 0,
    SILVER = 1,
    GOLD = 2,
}

/// <summary>
/// The bronze, silver and gold chests: each opens when its cooldown has run out (30 minutes,
/// 4 hours, 24 hours from when it was last opened, or from the first time the chests were
/// looked at), silver from level 7 and gold from level 15, for a whole number of credits drawn
/// from the range shown (both ends included), times the VIP collection multiplier. The roll is
/// kept in the store from the opening until it is collected, so a game closed in between pays
/// it on the next visit. Times are local times of the guarded clock, stored as the decimal text
/// of their 64-bit encoding.
/// </summary>
public sealed class DailyChests
{
    /// <summary>The credits rolled at an opening and not collected yet.</summary>
    public const string OwedKey = "DailyChest_Owed";

    public static readonly ChestInfo[] Table =
    [
        new(KindOfChest.BRONZE, TimeSpan.FromMinutes(30), "UnlockTime_B", 1, 700, 1400),
        new(KindOfChest.SILVER, TimeSpan.FromHours(4), "UnlockTime_S", 7, 750, 1650),
        new(KindOfChest.GOLD, TimeSpan.FromHours(24), "UnlockTime_G", 15, 1400, 2600),
    ];

    private readonly IPreferences prefs;
    private readonly GuardedClock clock;

    public DailyChests(IPreferences prefs, GuardedClock clock)
    {
        this.prefs = prefs;
        this.clock = clock;
    }

    public sealed record ChestInfo(KindOfChest Kind, TimeSpan Cooldown, string Key, int FromLevel, int Min, int Max);

    /// <summary>Credits rolled and not yet collected (0 for none).</summary>
    public long Owed => Math.Max(0, long.TryParse(prefs.GetString(OwedKey, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : 0);

    public static ChestInfo Info(KindOfChest kind) => Table[(int)kind];

    public static bool IsUnlocked(KindOfChest kind, int level) => level >= Info(kind).FromLevel;

    /// <summary>The range shown on a chest: "1,400-2,800" at a multiplier of 2.</summary>
    public static string RangeText(KindOfChest kind, int multiplier)
    {
        ChestInfo c = Info(kind);
        return (c.Min * multiplier).ToNumString() + "-" + (c.Max * multiplier).ToNumString();
    }

    /// <summary>Stores now + cooldown for every chest that has no unlock time (a first look, or a damaged one).</summary>
    public void InitChestTime()
    {
        foreach (ChestInfo c in Table)
        {
            if (ReadTime(c.Key) is null)
            {
                WriteTime(c.Key, clock.Now + c.Cooldown);
            }
        }
    }

    /// <summary>When the chest opens, by the guarded clock's local time.</summary>
    public DateTime UnlockTime(KindOfChest kind) => ReadTime(Info(kind).Key) ?? clock.Now;

    public TimeSpan Remaining(KindOfChest kind)
    {
        TimeSpan left = UnlockTime(kind) - clock.Now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public bool IsReady(KindOfChest kind, int level) => IsUnlocked(kind, level) && ReadTime(Info(kind).Key) is not null && clock.Now > UnlockTime(kind);

    /// <summary>"dd:hh:mm:ss" to go, or "Complete" once it has run out.</summary>
    public string CountdownText(KindOfChest kind)
    {
        TimeSpan left = UnlockTime(kind) - clock.Now;
        if (left < TimeSpan.Zero)
        {
            return "Complete";
        }

        return left.Days.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Hours.ToString("00", CultureInfo.InvariantCulture) + ":"
            + left.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + left.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Opens a ready chest: restarts its cooldown, rolls its credits (times the multiplier) and
    /// keeps them owed until <see cref="Collect"/>. Returns the credits, or 0 when it was not ready
    /// or credits are still owed from an earlier chest.
    /// </summary>
    public long OpenChest(KindOfChest kind, int level, int multiplier)
    {
        if (!IsReady(kind, level) || Owed > 0)
        {
            return 0;
        }

        ChestInfo c = Info(kind);
        long credits = (long)GameRandom.Range(c.Min, c.Max + 1) * Math.Max(1, multiplier);
        prefs.SetString(OwedKey, credits.ToString(CultureInfo.InvariantCulture));
        WriteTime(c.Key, clock.Now + c.Cooldown);
        clock.Remember();
        return credits;
    }

    /// <summary>Pays what is owed, booked as a daily chest; returns it.</summary>
    public long Collect(GameDate date)
    {
        long owed = Owed;
        if (owed <= 0)
        {
            return 0;
        }

        prefs.DeleteKey(OwedKey);
        date.BookCredits(owed, CreditSource.DailyChest);
        return owed;
    }

    private DateTime? ReadTime(string key)
    {
        if (!prefs.HasKey(key))
        {
            return null;
        }

        string text = prefs.GetString(key);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                return DateTime.FromBinary(binary);
            }
            catch (ArgumentException)
            {
            }
        }

        Log.Error("the chest time " + key + " = \"" + text + "\" cannot be read; the chest counts from now");
        prefs.DeleteKey(key);
        return null;
    }

    private void WriteTime(string key, DateTime local) =>
        prefs.SetString(key, DateTime.SpecifyKind(local, DateTimeKind.Local).ToBinary().ToString(CultureInfo.InvariantCulture));
}
