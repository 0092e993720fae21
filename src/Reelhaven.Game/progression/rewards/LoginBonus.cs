using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The consecutive-day login bonus: the first start of each calendar day offers the day's
/// reward, day 1 to day 7 and then day 7 on; a missed day starts again at day 1. The day is the
/// guarded clock's local day, stored as its year and day of the year, so the first of January
/// follows the thirty-first of December.
/// </summary>
public sealed class LoginBonus
{
    public const string LastCollectDayOfYearKey = "LastCollectDayOfYear";
    public const string LastCollectRewardNumKey = "LastCollectRewardNum";
    public const string LastCollectYearKey = "LastCollectYear";

    /// <summary>The rewards of days 1 to 7.</summary>
    public static readonly long[] Rewards = [10000, 15000, 20000, 30000, 40000, 60000, 100000];

    private readonly IPreferences prefs;
    private readonly GuardedClock clock;

    public LoginBonus(IPreferences prefs, GuardedClock clock)
    {
        this.prefs = prefs;
        this.clock = clock;
    }

    /// <summary>Today's reward has not been taken.</summary>
    public bool Due => LastDay() != clock.Now.Date;

    /// <summary>The day (1 … 7) today's reward is for: one past yesterday's, else 1.</summary>
    public int DayNumber
    {
        get
        {
            DateTime today = clock.Now.Date;
            DateTime? last = LastDay();
            int lastNum = Math.Clamp(prefs.GetInt(LastCollectRewardNumKey, 0), 0, Rewards.Length);
            if (last == today)
            {
                return Math.Max(1, lastNum);
            }

            return last == today.AddDays(-1) ? Math.Min(Rewards.Length, lastNum + 1) : 1;
        }
    }

    public long Reward => Rewards[DayNumber - 1];

    /// <summary>Pays today's reward once (booked as the login bonus) and stores the day; returns it, or 0 when taken.</summary>
    public long Collect(GameDate date)
    {
        if (!Due)
        {
            return 0;
        }

        int day = DayNumber;
        long credits = Rewards[day - 1];
        DateTime today = clock.Now.Date;
        prefs.SetInt(LastCollectYearKey, today.Year);
        prefs.SetInt(LastCollectDayOfYearKey, today.DayOfYear);
        prefs.SetInt(LastCollectRewardNumKey, day);
        date.BookCredits(credits, CreditSource.LoginBonus);
        clock.Remember();
        return credits;
    }

    /// <summary>A new player's first start: today counts as day 0, so tomorrow pays day 1.</summary>
    public void NoteFirstStart()
    {
        if (!prefs.HasKey(LastCollectYearKey))
        {
            DateTime today = clock.Now.Date;
            prefs.SetInt(LastCollectYearKey, today.Year);
            prefs.SetInt(LastCollectDayOfYearKey, today.DayOfYear);
            prefs.SetInt(LastCollectRewardNumKey, 0);
        }
    }

    private DateTime? LastDay()
    {
        int year = prefs.GetInt(LastCollectYearKey, 0);
        int dayOfYear = prefs.GetInt(LastCollectDayOfYearKey, 0);
        if (year < 1 || year > 9998 || dayOfYear < 1 || dayOfYear > (DateTime.IsLeapYear(year) ? 366 : 365))
        {
            return null;
        }

        return new DateTime(year, 1, 1).AddDays(dayOfYear - 1);
    }
}
