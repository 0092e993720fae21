/*
 * Checks how DayCalendar turns a date and the stored history into day states, a shop sale type,
 * popup deadlines and the popup to show, and how Time_Manager keeps one such result for a host.
 * The history lives in the preferences: the last start, the end of the welcome period and the
 * bundles bought. Calls to GetTimeState on one store therefore build on each other, and their
 * order matters. Most cases come from tables whose first column is a name that is printed when the
 * case fails.
 */
using Reelhaven.Platform;
using static Reelhaven.Progression.TimeState;

namespace Reelhaven.Game.Tests.Progression.Days;

public sealed class DayStatesTests
{
    /// <summary>
    /// The welcome period lasts 20 days to the hour from the first start: begun on May 1 at 10:00,
    /// it still holds on May 21 at 9:00 and is over at 11:00. The sale type is 1 for HappyHour, 2
    /// for AllDay and 0 otherwise.
    /// </summary>
    public static TheoryData<string, DateTime[], string?, TimeState[], int> Starts => new()
    {
        // name, the starts in order (the states are those of the last), a purchase before the last, states, shop sale
        { "first run on March 17", [At(2026, 3, 17, 10)], null, [IsNewDay, IsWelcome, IsPatrick], 0 },
        { "second start the same day", [At(2026, 3, 17, 9), At(2026, 3, 17, 21)], null, [IsToday, IsWelcome, IsPatrick], 0 },
        { "January 31 to February 1 is a new day", [At(2027, 1, 31, 22), At(2027, 2, 1, 8)], null, [IsNewDay, IsSuperDay, IsWelcome], 0 },
        { "the same date a year later is a new day", [At(2025, 6, 10, 12), At(2026, 6, 10, 12)], null, [IsNewDay], 0 },
        { "a clock set back gives neither", [At(2026, 6, 10, 12), At(2026, 6, 9, 12)], null, [IsWelcome], 0 },
        { "and set right again is no new day", [At(2026, 6, 10, 12), At(2026, 6, 9, 12), At(2026, 6, 10, 20)], null, [IsToday, IsWelcome], 0 },
        { "December 30", [At(2026, 12, 30, 10)], null, [IsNewDay, IsNewYear, IsWelcome], 0 },
        { "Christmas Eve, a Thursday evening: the happy hour", [At(2026, 12, 1, 10), At(2026, 12, 24, 19)], null, [IsNewDay, IsChristmas, HappyHour], 1 },
        { "the same Thursday before six", [At(2026, 12, 24, 17)], null, [IsNewDay, IsChristmas, IsWelcome], 0 },
        { "a Saturday the 8th: the all-day sale", [At(2026, 8, 1, 10), At(2026, 8, 8, 10)], null, [IsNewDay, IsWeekend, IsWelcome, AllDay], 2 },
        { "a Saturday the 1st is no all-day sale", [At(2026, 8, 1, 10)], null, [IsNewDay, IsWeekend, IsSuperDay, IsWelcome], 0 },
        { "the 15th, limited day", [At(2026, 5, 15, 10)], null, [IsNewDay, IsLimiteDay, IsWelcome], 0 },
        { "Easter week in April", [At(2026, 4, 2, 10)], null, [IsNewDay, IsWelcome, IsEaster], 0 },
        { "the welcome period's last day", [At(2026, 5, 1, 10), At(2026, 5, 21, 9)], null, [IsNewDay, IsWelcome], 0 },
        { "the welcome period is over", [At(2026, 5, 1, 10), At(2026, 5, 21, 11)], null, [IsNewDay], 0 },
        { "the welcome bundle bought", [At(2026, 5, 1, 10), At(2026, 5, 4, 11)], "IB_Welcome", [IsNewDay], 0 },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_day_states_follow_the_calendar_and_the_last_start(string name, DateTime[] starts, string? bought, TimeState[] expected, int sale)
    {
        var prefs = new InMemoryPreferences();
        List<TimeState> states = [];
        for (int i = 0; i < starts.Length; i++)
        {
            // The purchase is stored just before the last start, so the earlier starts still run
            // as those of a player without the bundle.
            if (i == starts.Length - 1 && bought != null)
            {
                prefs.SetInt(bought, 1);
            }

            // An earlier time does not replace the stored last start: after June 10 and then June
            // 9, a start on June 10 at 20:00 gives IsToday, not IsNewDay. Only the states of the
            // last start are kept for the comparison.
            states = DayCalendar.GetTimeState(prefs, starts[i]);
        }

        // The order of the states counts as well, so a new state has to be added at its right
        // place in the expected lists.
        Assert.True(expected.SequenceEqual(states), name + ": " + string.Join(",", states));
        Assert.Equal(sale, DayCalendar.SaleType(states));
    }

    [Fact]
    public void The_run_works_its_states_out_once_on_the_hosts_calendar_and_registers_them()
    {
        var host = new GameHost { Calendar = new SetCalendar(At(2026, 8, 8, 10)) };
        Time_Manager manager = Time_Manager.Instance(host);
        var calendar = (SetCalendar)host.Calendar;
        // Moves the calendar after the manager has been made. Worked out again, this Thursday
        // evening would give sale type 1; the expected 2 is that of Saturday, August 8.
        calendar.Set(At(2026, 12, 24, 19));

        Assert.Same(manager, Time_Manager.Instance(host));
        Assert.Same(manager, GameContext.For(host).Economy.DayStates);
        Assert.Equal(2, GameContext.For(host).Economy.DayStates.ShopSaleType);
        Assert.Contains("AllDay", manager.States);
        Assert.True(DayCalendar.TryReadTime(host.Preferences, DayCalendar.LastTimeKey, out DateTime last));
        // The stored start is still the August one, so asking for the instance again did not
        // record a second start.
        Assert.Equal(At(2026, 8, 8, 10), last);
        Assert.True(DayCalendar.TryReadTime(host.Preferences, DayCalendar.WelcomeTimeKey, out DateTime welcome));
        // August 8 plus the 20 days of the welcome period.
        Assert.Equal(At(2026, 8, 28, 10), welcome);
    }

    /// <summary>
    /// The stored time has to be a whole number, so a fraction is as unreadable as plain words.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("12.5")]
    public void An_unreadable_last_start_counts_as_a_first_run(string stored)
    {
        var prefs = new InMemoryPreferences();
        prefs.SetString(DayCalendar.LastTimeKey, stored);

        List<TimeState> states = DayCalendar.GetTimeState(prefs, At(2026, 6, 10, 12));

        Assert.Equal([IsNewDay, IsWelcome], states);
        // The start has replaced the unreadable text with a time that can be read, so the next
        // start has a valid one to compare with.
        Assert.True(DayCalendar.TryReadTime(prefs, DayCalendar.LastTimeKey, out _));
    }

    /// <summary>
    /// Texts read days:hours:minutes:seconds. December 30 at noon plus 7 days and 12 hours is
    /// January 7 at 0:00, so that offer ends as the 7th begins. Easter's end depends on the month:
    /// 23:59:59 on March 31, or 0:00 on April 3. Once the end has passed, the text is "Complete".
    /// </summary>
    public static TheoryData<string, DateTime, KindofPopups, string> Deadlines => new()
    {
        { "New Year on December 30 counts to January 7 of the next year", At(2026, 12, 30, 12), KindofPopups.NewYear, "07:12:00:00" },
        { "New Year in January counts to the 7th of this year", At(2027, 1, 6, 0), KindofPopups.NewYear, "01:00:00:00" },
        { "the super sale runs through the 1st", At(2026, 8, 1, 18), KindofPopups.Super, "00:06:00:00" },
        { "the super sale on the 2nd is over", At(2026, 8, 2, 0).AddSeconds(1), KindofPopups.Super, "Complete" },
        { "the limited offer on the 15th", At(2026, 5, 15, 23), KindofPopups.Limited, "00:01:00:00" },
        { "Patrick's on the 18th", At(2026, 3, 18, 12), KindofPopups.Patrick, "00:12:00:00" },
        { "Easter in March", At(2026, 3, 31, 23), KindofPopups.Easter, "00:00:59:59" },
        { "Easter in April", At(2026, 4, 2, 0), KindofPopups.Easter, "01:00:00:00" },
    };

    [Theory]
    [MemberData(nameof(Deadlines))]
    public void The_popups_count_down_to_the_end_of_their_offer(string name, DateTime now, KindofPopups kind, string expected)
    {
        // An empty store is enough, since the offers in the table get their ends from the date
        // alone.
        string text = DayCalendar.Countdown(DayCalendar.Deadline(kind, now, new InMemoryPreferences()), now);
        Assert.True(expected == text, name + ": " + text);
    }

    /// <summary>
    /// One festival purchase, IB_Festival, stops four popups: Christmas, New Year, Easter and
    /// Patrick. The super and welcome popups each have a key of their own.
    /// </summary>
    public static TheoryData<string, DateTime, string?, KindofPopups, bool> Popups => new()
    {
        { "Christmas Eve shows the Christmas popup", At(2026, 12, 24, 10), null, KindofPopups.Christmas, true },
        { "a bought festival bundle stops Christmas", At(2026, 12, 24, 10), "IB_Festival", KindofPopups.Christmas, false },
        { "and New Year", At(2026, 12, 30, 10), "IB_Festival", KindofPopups.NewYear, false },
        { "and Easter", At(2026, 3, 29, 10), "IB_Festival", KindofPopups.Easter, false },
        { "and Patrick's", At(2026, 3, 17, 10), "IB_Festival", KindofPopups.Patrick, false },
        { "New Year on December 30", At(2026, 12, 30, 10), null, KindofPopups.NewYear, true },
        { "the super sale on the 2nd", At(2026, 8, 2, 10), null, KindofPopups.Super, false },
        { "a bought super bundle", At(2026, 8, 1, 10), "IB_Super", KindofPopups.Super, false },
        { "the welcome popup in the welcome weeks", At(2026, 8, 3, 10), null, KindofPopups.Welcome, true },
        { "a bought welcome bundle", At(2026, 8, 3, 10), "IB_Welcome", KindofPopups.Welcome, false },
        { "the happy hour has no popup", At(2026, 12, 24, 19), null, KindofPopups.HappyHour, false },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_shows_while_its_offer_runs_and_its_bundle_is_not_bought(string name, DateTime now, string? bought, KindofPopups kind, bool due)
    {
        var prefs = new InMemoryPreferences();
        // This start opens the welcome period, which then runs to August 21 at 9:00, so the cases
        // on August 3 fall inside it.
        DayCalendar.GetTimeState(prefs, At(2026, 8, 1, 9));
        if (bought != null)
        {
            prefs.SetInt(bought, 1);
        }

        Assert.True(due == DayCalendar.IsDue(kind, now, prefs), name);
    }

    /// <summary>
    /// The popups' own order decides, not the order of the states: New Year wins in the first row
    /// although Christmas is listed before it, and Patrick wins over an Easter listed first.
    /// HappyHour and AllDay lead to no popup.
    /// </summary>
    [Theory]
    [InlineData(new[] { IsNewDay, IsChristmas, IsNewYear, IsWelcome }, KindofPopups.NewYear)]
    [InlineData(new[] { IsChristmas, IsWelcome }, KindofPopups.Christmas)]
    [InlineData(new[] { IsLimiteDay, IsWelcome }, KindofPopups.Welcome)]
    [InlineData(new[] { IsEaster, IsPatrick }, KindofPopups.Patrick)]
    [InlineData(new[] { IsNewDay, HappyHour, AllDay }, KindofPopups.None)]
    public void The_days_popup_is_the_first_in_order_whose_state_holds(TimeState[] states, KindofPopups expected) =>
        Assert.Equal(expected, DayCalendar.PickPopup(new FixedDay([.. states])));

    /// <summary>
    /// Takes year, month, day and hour; minutes and seconds are zero, so expected countdowns come
    /// out in round numbers.
    /// </summary>
    private static DateTime At(int y, int m, int d, int h) => new(y, m, d, h, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Supplies chosen states without a calendar, which allows combinations that no single date has
    /// to produce.
    /// </summary>
    private sealed class FixedDay(List<TimeState> states) : IDayStates
    {
        public IReadOnlyList<string> States => states.ConvertAll(s => s.ToString());

        public int ShopSaleType => 0;

        public bool Has(TimeState state) => states.Contains(state);
    }
}
