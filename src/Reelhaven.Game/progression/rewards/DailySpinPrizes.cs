using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The daily spin: a ten-sector wheel whose prizes grow with the VIP rank (sector 1 the rank's
/// top prize, sector k = 2 … 10 (11 − k) times its least), the stop table that picks the sector,
/// and the day it was last spun, so it is offered once per calendar day.
/// </summary>
public sealed class DailySpinPrizes
{
    /// <summary>The local day (yyyymmdd) of the last spin.</summary>
    public const string LastSpinDayKey = "DailySpin_LastDay";

    /// <summary>The spin's prize when it was spun and not yet collected.</summary>
    public const string OwedKey = "DailySpin_Owed";

    /// <summary>Seconds the wheel turns.</summary>
    public const float SpinSeconds = 5f;

    /// <summary>The least prize by VIP rank, in thousands of credits.</summary>
    public static readonly int[] MinSpin = [10, 10, 15, 15, 15, 20, 20, 20, 20, 40, 40, 40, 40, 50, 50, 50];

    /// <summary>The highest draw (0 … 99) of each sector; sector 10 takes the rest.</summary>
    private static readonly int[] StopTable = [3, 7, 12, 18, 25, 33, 42, 52, 67, 99];

    private readonly IPreferences prefs;
    private readonly GuardedClock clock;

    public DailySpinPrizes(IPreferences prefs, GuardedClock clock)
    {
        this.prefs = prefs;
        this.clock = clock;
    }

    /// <summary>The ten prizes at <paramref name="rank"/> with the rank's top prize <paramref name="maxSpin"/> (thousands).</summary>
    public static long[] SpinRewards(int rank, int maxSpin)
    {
        int least = MinSpin[Math.Clamp(rank, 0, MinSpin.Length - 1)];
        var prizes = new long[10];
        prizes[0] = maxSpin * 1000L;
        for (int k = 2; k <= 10; k++)
        {
            prizes[k - 1] = (11 - k) * least * 1000L;
        }

        return prizes;
    }

    /// <summary>The sector (1 … 10) of a draw 0 … 99.</summary>
    public static int SectorOfDraw(int n)
    {
        for (int s = 0; s < StopTable.Length; s++)
        {
            if (n <= StopTable[s])
            {
                return s + 1;
            }
        }

        return 10;
    }

    /// <summary>Nine whole turns plus the sector's start: 3240 + 36 × (sector − 1).</summary>
    public static int BaseAngle(int sector) => 3240 + (36 * (sector - 1));

    /// <summary>The sector under the pointer after a turn of <paramref name="angle"/> degrees.</summary>
    public static int SectorOfAngle(int angle)
    {
        if (angle < 360)
        {
            return (angle / 36) + 1;
        }

        int s = ((angle / 36) + 1) % 10;
        return angle < 3600 && s != 0 ? s : 10;
    }

    /// <summary>Draws a stop angle: the sector from the stop table, then 1 … 35 degrees into it.</summary>
    public static int DrawStopAngle()
    {
        int sector = SectorOfDraw(GameRandom.Range(0, 100));
        return BaseAngle(sector) + GameRandom.Range(1, 36);
    }

    /// <summary>Today as the guarded clock's local day.</summary>
    public int Today => DayNumber(clock.Now);

    /// <summary>The spin has not been made today (and no prize waits to be collected).</summary>
    public bool OfferedToday => prefs.GetInt(LastSpinDayKey, 0) != Today;

    public long Owed => Math.Max(0, long.TryParse(prefs.GetString(OwedKey, "0"), NumberStyles.None, CultureInfo.InvariantCulture, out long v) ? v : 0);

    public static int DayNumber(DateTime local) => (local.Year * 10000) + (local.Month * 100) + local.Day;

    /// <summary>The spin: marks today as spun and keeps the prize owed until it is collected. Null when today was spun.</summary>
    public (int Angle, int Sector, long Prize)? Spin(int rank, int maxSpin)
    {
        if (!OfferedToday)
        {
            return null;
        }

        int angle = DrawStopAngle();
        int sector = SectorOfAngle(angle);
        long prize = SpinRewards(rank, maxSpin)[sector - 1];
        prefs.SetInt(LastSpinDayKey, Today);
        prefs.SetString(OwedKey, prize.ToString(CultureInfo.InvariantCulture));
        clock.Remember();
        return (angle, sector, prize);
    }

    /// <summary>A new player's first start: the first spin is offered the next day.</summary>
    public void NoteFirstStart()
    {
        if (!prefs.HasKey(LastSpinDayKey))
        {
            prefs.SetInt(LastSpinDayKey, Today);
        }
    }

    /// <summary>Pays the spun prize, booked as the daily spin; returns it.</summary>
    public long Collect(GameDate date)
    {
        long owed = Owed;
        if (owed <= 0)
        {
            return 0;
        }

        prefs.DeleteKey(OwedKey);
        date.BookCredits(owed, CreditSource.DailySpin);
        return owed;
    }
}
