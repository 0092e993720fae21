using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The calendar's rules for offers: which day states a start gets against the last start, when
/// each sale popup runs out, and how a countdown reads. Plain functions of the store and a time,
/// so a set clock gives the same answer in a test, under <c>--now</c> and in the game.
/// </summary>
public static class DayCalendar
{
    public const string LastTimeKey = "LastTime";
    public const string WelcomeTimeKey = "WelcomeTime";
    public const string FestivalKey = "IB_Festival";
    public const string Complete = "Complete";

    /// <summary>How long a new player's welcome offer runs from the first start.</summary>
    public static readonly TimeSpan WelcomePeriod = TimeSpan.FromDays(20);

    /// <summary>
    /// The happy hour: Thursday and Friday evenings, 18:00 to 23:00 local time, when players
    /// are home from work before the weekend.
    /// </summary>
    public const int HappyHourFrom = 18;
    public const int HappyHourUntil = 23;

    /// <summary>
    /// Works out the states of a start at <paramref name="now"/>, then records it: "LastTime"
    /// moves on to now (never back, so a clock set back and forward again earns no new day), and
    /// the first start writes the end of the welcome period.
    /// </summary>
    public static List<TimeState> GetTimeState(IPreferences prefs, DateTime now)
    {
        var states = new List<TimeState>();
        bool first = !TryReadTime(prefs, LastTimeKey, out DateTime last);
        if (first)
        {
            Log.Info("day states: no data, first entry");
            last = now;
            if (!prefs.HasKey(WelcomeTimeKey))
            {
                WriteTime(prefs, WelcomeTimeKey, now + WelcomePeriod);
            }
        }

        Log.Info("day states: the data is " + last.ToString("s", CultureInfo.InvariantCulture) + ", the new time is " + now.ToString("s", CultureInfo.InvariantCulture));

        // Whole calendar dates: the first of a month and the same day a year later are days of
        // their own, and a clock set back before the last start gives neither state.
        bool newDay = first || now.Date > last.Date;
        if (!newDay && now.Date == last.Date)
        {
            states.Add(TimeState.IsToday);
        }

        if (newDay)
        {
            states.Add(TimeState.IsNewDay);
        }

        int m = now.Month;
        int d = now.Day;
        bool weekend = now.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
        Add(states, TimeState.IsWeekend, weekend);
        Add(states, TimeState.IsChristmas, m == 12 && d >= 16 && d <= 26);
        Add(states, TimeState.IsNewYear, (m == 12 && d >= 29) || (m == 1 && d <= 7));
        Add(states, TimeState.IsSuperDay, d == 1);
        Add(states, TimeState.IsLimiteDay, d == 15 || d == 16);
        Add(states, TimeState.IsWelcome, TryReadTime(prefs, WelcomeTimeKey, out DateTime welcome) && now < welcome && prefs.GetInt(CounterKey(KindofPopups.Welcome)) == 0);
        Add(states, TimeState.IsPatrick, m == 3 && d >= 16 && d <= 18);
        Add(states, TimeState.IsEaster, (m == 3 && d >= 28) || (m == 4 && d <= 2));
        Add(states, TimeState.HappyHour, IsHappyHour(now));
        Add(states, TimeState.AllDay, weekend && ((d >= 7 && d <= 13) || (d >= 22 && d <= 27)));

        if (first || now > last)
        {
            WriteTime(prefs, LastTimeKey, now);
        }

        return states;
    }

    /// <summary>The shop's sale on a day of these states: 1 in a happy hour (three times the credits), 2 on an all-day sale (twice), else 0.</summary>
    public static int SaleType(IReadOnlyList<TimeState> states) =>
        states.Contains(TimeState.HappyHour) ? 1 : states.Contains(TimeState.AllDay) ? 2 : 0;

    public static bool IsHappyHour(DateTime now) =>
        now.DayOfWeek is DayOfWeek.Thursday or DayOfWeek.Friday && now.Hour >= HappyHourFrom && now.Hour < HappyHourUntil;

    /// <summary>The store key counting the purchases of a popup's bundle; the four festivals share one bundle.</summary>
    public static string CounterKey(KindofPopups kind) => IsFestival(kind) ? FestivalKey : "IB_" + kind;

    public static bool IsFestival(KindofPopups kind) =>
        kind is KindofPopups.Christmas or KindofPopups.NewYear or KindofPopups.Easter or KindofPopups.Patrick;

    /// <summary>When a popup's offer runs out; kinds without a popup run out now.</summary>
    public static DateTime Deadline(KindofPopups kind, DateTime now, IPreferences prefs)
    {
        int y = now.Year;
        return kind switch
        {
            KindofPopups.Limited => new DateTime(y, now.Month, 16),
            KindofPopups.Welcome => TryReadTime(prefs, WelcomeTimeKey, out DateTime welcome) ? welcome : now,
            KindofPopups.Super => now.Day == 1 ? now.Date.AddDays(1) : now,
            KindofPopups.Christmas => new DateTime(y, 12, 26),
            KindofPopups.NewYear => new DateTime(now.Month == 1 ? y : y + 1, 1, 7),
            KindofPopups.Easter => now.Month switch
            {
                3 => new DateTime(y, 3, 31, 23, 59, 59),
                4 => new DateTime(y, 4, 3),
                _ => now,
            },
            KindofPopups.Patrick => new DateTime(y, 3, 19),
            _ => now,
        };
    }

    /// <summary>The order in which the day's popup is picked from the states that hold.</summary>
    public static readonly (KindofPopups Kind, TimeState State)[] PopupOrder =
    [
        (KindofPopups.NewYear, TimeState.IsNewYear),
        (KindofPopups.Christmas, TimeState.IsChristmas),
        (KindofPopups.Welcome, TimeState.IsWelcome),
        (KindofPopups.Super, TimeState.IsSuperDay),
        (KindofPopups.Limited, TimeState.IsLimiteDay),
        (KindofPopups.Patrick, TimeState.IsPatrick),
        (KindofPopups.Easter, TimeState.IsEaster),
    ];

    /// <summary>The day's popup: the first kind in <see cref="PopupOrder"/> whose state holds, or <see cref="KindofPopups.None"/>.</summary>
    public static KindofPopups PickPopup(IDayStates day)
    {
        foreach ((KindofPopups kind, TimeState state) in PopupOrder)
        {
            if (day.Has(state))
            {
                return kind;
            }
        }

        return KindofPopups.None;
    }

    public static bool HasPopup(KindofPopups kind) =>
        kind is not (KindofPopups.HappyHour or KindofPopups.AllDay or KindofPopups.None);

    /// <summary>
    /// Whether the popup of <paramref name="kind"/> may show at <paramref name="now"/>: not after
    /// its bundle was bought (the festival bundle counts for all four festivals), and not once
    /// its countdown is over (Christmas runs as long as its banner is up).
    /// </summary>
    public static bool IsDue(KindofPopups kind, DateTime now, IPreferences prefs)
    {
        if (!HasPopup(kind) || prefs.GetInt(CounterKey(kind)) > 0)
        {
            return false;
        }

        return kind == KindofPopups.Christmas || now < Deadline(kind, now, prefs);
    }

    /// <summary>The countdown's text: days, hours, minutes and seconds ("00:05:12:09"), or "Complete" once reached.</summary>
    public static string Countdown(DateTime target, DateTime now)
    {
        if (now >= target)
        {
            return Complete;
        }

        TimeSpan left = target - now;
        return string.Create(CultureInfo.InvariantCulture, $"{left.Days:00}:{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}");
    }

    public static bool TryReadTime(IPreferences prefs, string key, out DateTime time)
    {
        time = default;
        if (!prefs.HasKey(key))
        {
            return false;
        }

        string text = prefs.GetString(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary))
        {
            try
            {
                time = DateTime.FromBinary(binary);
                return true;
            }
            catch (ArgumentException)
            {
            }
        }

        Log.Warning("day states: \"" + key + "\" holds no readable time (\"" + text + "\"), treated as missing");
        return false;
    }

    public static void WriteTime(IPreferences prefs, string key, DateTime time) =>
        prefs.SetString(key, time.ToBinary().ToString(CultureInfo.InvariantCulture));

    private static void Add(List<TimeState> states, TimeState state, bool holds)
    {
        if (holds)
        {
            states.Add(state);
        }
    }
}
