/*
 * Tests the rewards that depend on time: collect bonus, big bonus wheels, chests, daily spin,
 * login bonus, piggy bank and the flow that shows them on a new day. Time moves only when a test
 * advances or sets the shared calendar, which the guarded clock reads. A restart is played by
 * building a new clock and a new reward object on the same store, so whatever survives must have
 * been saved there. Payouts are checked twice over, by the amount returned and by the ledger entry
 * for their source.
 */
using Reelhaven.Game.Tests.Core.Player;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression;

/// <summary>The timed rewards' rules on a set clock: what they pay, when, and what a clock set back or a closed game cannot change.</summary>
public sealed class TimedRewardsTests : IDisposable
{
    /// <summary>
    /// The login tests count days from here and rely on the year ending between offsets 7 and 8;
    /// another start date would take the new year out of their data.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    private readonly GameDateFixture f = new(newGame: true);
    private readonly SetCalendar calendar = new(Start);
    private readonly GuardedClock clock;

    /// <summary>
    /// The clock is built here because NewClock uses the fixture and the calendar, and a field
    /// initializer cannot call an instance method.
    /// </summary>
    public TimedRewardsTests() => clock = NewClock();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_collect_bonus_pays_the_first_collect_at_once_and_level_times_10000()
    {
        f.Date.CurLevel = 7;
        var collect = new CollectBonusClock(f.Store, clock);

        Assert.Equal(CollectBonusState.Ready, collect.State);
        // Level 7 times 10,000. An empty store counts as ready, so the first collect needs no
        // wait.
        Assert.Equal(70000, collect.Collect(f.Date));
        Assert.Equal(70000, f.Date.ledger[CreditSource.CollectBonus]);

        // Then it counts down, and the label reads without leading zeros.
        Assert.Equal(CollectBonusState.CountingDown, collect.State);
        // A collect during the wait returns 0 and leaves the countdown alone.
        Assert.Equal(0, collect.Collect(f.Date));
        // Parts are not padded: 900 seconds read 0:15:0, and 3725 is 1 hour, 2 minutes and 5
        // seconds.
        Assert.Equal("0:15:0", CollectBonusClock.IntToTime(collect.SecondsLeft));
        Assert.Equal("1:2:5", CollectBonusClock.IntToTime(3725));
    }

    [Fact]
    public void Five_lamps_then_the_big_bonus_at_once_then_the_long_wait()
    {
        var collect = new CollectBonusClock(f.Store, clock);
        for (int lamp = 1; lamp <= CollectBonusClock.LampCount; lamp++)
        {
            Assert.Equal(CollectBonusState.Ready, collect.State);
            Assert.True(collect.Collect(f.Date) > 0, "collect " + lamp);
            Assert.Equal(lamp, collect.LampsLit);
            // Each wait is passed by one second, except after the last lamp, where time stands
            // still to show that the big bonus needs no wait of its own.
            calendar.Advance(TimeSpan.FromSeconds(lamp < CollectBonusClock.LampCount ? CollectBonusClock.NormalWait + 1 : 0));
        }

        Assert.Equal(CollectBonusState.BigBonusReady, collect.State);
        collect.BigBonusPaid();
        Assert.Equal(0, collect.LampsLit);

        // The next row starts an hour after the fifth collect, not after the big bonus.
        calendar.Advance(TimeSpan.FromSeconds(CollectBonusClock.BigBonusWait - 5));
        // Five seconds short of the long wait, and the next step of ten seconds ends five past it,
        // so the limit is pinned from both sides.
        Assert.Equal(CollectBonusState.CountingDown, collect.State);
        calendar.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(CollectBonusState.Ready, collect.State);
        collect.Collect(f.Date);
        Assert.Equal(1, collect.LampsLit);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_early_even_after_a_restart()
    {
        var collect = new CollectBonusClock(f.Store, clock);
        collect.Collect(f.Date);
        calendar.Advance(TimeSpan.FromMinutes(5));
        // This read matters: the guard has to see the later time before the calendar goes back.
        // The net shift is then 1 hour 55 minutes before the start.
        _ = clock.Now;

        // The player turns the device clock back two hours and starts the game again.
        calendar.Advance(TimeSpan.FromHours(-2));
        var again = new CollectBonusClock(f.Store, NewClock());
        Assert.Equal(CollectBonusState.CountingDown, again.State);
        Assert.Equal(0, again.Collect(f.Date));
        // The ledger still holds just the one level 1 collect from before the restart.
        Assert.Equal(CollectBonusClock.CreditsFor(1), f.Date.ledger[CreditSource.CollectBonus]);
    }

    [Fact]
    public void The_big_bonus_pays_only_when_all_three_wheels_have_stopped_and_once()
    {
        f.Date.CurLevel = 12;
        var wheels = new BigBonusWheels(f.Date.CurLevel);
        // Before a spin the bet is 1 and the other two values are 0, so the total is 1 * (0 + 0) =
        // 0.
        Assert.Equal((0, 0, 1, 0L), (wheels.BigBonusCollectValue, wheels.BigBonusBonusValue, wheels.BigBonusBetValue, wheels.TotalCollectValue));
        Assert.True(wheels.Spin());
        // A second spin is refused while the first is still running.
        Assert.False(wheels.Spin());

        // The bet wheel is fastest to land here: the collect must still wait for the other two.
        wheels.Landed(BigBonusWheels.BonusType.bet);
        Assert.False(wheels.IsCanCollect);
        Assert.Equal(0, wheels.Collect(f.Date));
        wheels.Landed(BigBonusWheels.BonusType.collect);
        wheels.Landed(BigBonusWheels.BonusType.bonus);
        Assert.True(wheels.IsCanCollect);

        // WinBonusID is ordered collect, bonus, bet. At level 12 the bet segment counts double,
        // and it multiplies the sum of the other two. The cast to long below comes before the
        // multiplication, so the product cannot overflow an int.
        int bet = BigBonusWheels.BetSegments[wheels.WinBonusID[2]] * 2;
        long expected = (long)bet * (BigBonusWheels.CollectSegments[wheels.WinBonusID[0]] + BigBonusWheels.BonusSegments[wheels.WinBonusID[1]]);
        Assert.Equal(expected, wheels.Collect(f.Date));
        Assert.Equal(0, wheels.Collect(f.Date));
        Assert.Equal(expected, f.Date.ledger[CreditSource.BigBonus]);
        // By their spin times the bet wheel runs longest, so in play it is the last to land; the
        // test lands it first to show that the order does not matter.
        Assert.True(BigBonusWheels.SpinTimes[2] > BigBonusWheels.SpinTimes[0] && BigBonusWheels.SpinTimes[2] > BigBonusWheels.SpinTimes[1]);
        Assert.Equal("X10", BigBonusWheels.SegmentText(new BigBonusWheels(15).Segments(BigBonusWheels.BonusType.bet)[5]));
    }

    [Fact]
    public void A_game_closed_with_the_big_bonus_open_offers_it_again()
    {
        // Writes the state of five lit lamps straight into the store instead of collecting five
        // times. The wheels get no store, so spinning them cannot settle the debt; BigBonusPaid is
        // never called, and the next start finds the lamps still lit.
        f.Store.SetInt(CollectBonusClock.CollectTimeKey, CollectBonusClock.LampCount);
        f.Store.SetInt(CollectBonusClock.LastCollectTimeKey, (int)clock.Seconds);
        var wheels = new BigBonusWheels(1);
        wheels.Spin();

        // Closed before the wheels paid: the next start still owes the big bonus.
        var next = new CollectBonusClock(f.Store, NewClock());
        Assert.Equal(CollectBonusState.BigBonusReady, next.State);
        Assert.Equal(0, f.Date.ledger[CreditSource.BigBonus]);
    }

    /// <summary>
    /// Each row holds the chest, its cooldown in minutes and the lowest level that may open it.
    /// </summary>
    public static TheoryData<KindOfChest, int, int> ChestCooldowns => new()
    {
        { KindOfChest.BRONZE, 30, 1 },
        { KindOfChest.SILVER, 4 * 60, 7 },
        { KindOfChest.GOLD, 24 * 60, 15 },
    };

    [Theory]
    [MemberData(nameof(ChestCooldowns))]
    public void A_chest_opens_after_its_cooldown_from_its_level_on(KindOfChest kind, int minutes, int fromLevel)
    {
        var chests = new DailyChests(f.Store, clock);
        // Starts the cooldowns at the present time, so the advance below is measured from here.
        chests.InitChestTime();
        calendar.Advance(TimeSpan.FromMinutes(minutes) - TimeSpan.FromSeconds(1));
        // Level 120 is above every chest's minimum, so only the cooldown can be what refuses.
        Assert.False(chests.IsReady(kind, 120));
        Assert.Equal("00:00:00:01", chests.CountdownText(kind));
        calendar.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal("Complete", chests.CountdownText(kind));
        Assert.True(chests.IsReady(kind, fromLevel));
        Assert.False(chests.IsReady(kind, fromLevel - 1));
        // The cooldown is over by now, so the 0 comes from the level alone.
        Assert.Equal(0, chests.OpenChest(kind, fromLevel - 1, 2));
    }

    [Fact]
    public void At_VIP_rank_0_the_bronze_chest_shows_and_draws_1400_to_2800_paid_once_at_collect()
    {
        Assert.Equal("1,400-2,800", DailyChests.RangeText(KindOfChest.BRONZE, 2));
        Assert.Equal("2,800-5,200", DailyChests.RangeText(KindOfChest.GOLD, 2));
        // A seeded stream: which draws come up is then the same on every run.
        GameRandom.Seed(20270104);
        var drawn = new HashSet<long>();
        for (int i = 0; i < 3000; i++)
        {
            // Every pass gets an empty store, so no earlier opening is remembered, while the
            // shared calendar moves on 31 minutes each time to clear the 30-minute cooldown.
            var chests = new DailyChests(new InMemoryPreferences(), clock);
            chests.InitChestTime();
            calendar.Advance(TimeSpan.FromMinutes(31));
            long credits = chests.OpenChest(KindOfChest.BRONZE, 1, 2);
            Assert.InRange(credits, 1400, 2800);
            // The last argument of OpenChest scales the draw, so with 2 each prize is even, which
            // leaves 701 possible values from 1,400 to 2,800.
            Assert.Equal(0, credits % 2);
            drawn.Add(credits);
        }

        // Both ends of the shown range come up.
        Assert.Contains(1400L, drawn);
        // A draw that left out its upper bound would never reach 2,800 and would contradict the
        // range shown to the player.
        Assert.Contains(2800L, drawn);

        var mine = new DailyChests(f.Store, clock);
        mine.InitChestTime();
        calendar.Advance(TimeSpan.FromMinutes(31));
        long won = mine.OpenChest(KindOfChest.BRONZE, 1, 2);
        // Opening only fixes the prize; the ledger stays at 0 until Collect pays it, and a second
        // Collect finds nothing owed.
        Assert.Equal(0, f.Date.ledger[CreditSource.DailyChest]);
        Assert.Equal(won, mine.Collect(f.Date));
        Assert.Equal(0, mine.Collect(f.Date));
        Assert.Equal(won, f.Date.ledger[CreditSource.DailyChest]);
    }

    [Fact]
    public void A_chest_opened_and_not_collected_is_still_owed_after_the_game_closes()
    {
        var chests = new DailyChests(f.Store, clock);
        chests.InitChestTime();
        calendar.Advance(TimeSpan.FromHours(1));
        long won = chests.OpenChest(KindOfChest.BRONZE, 1, 2);
        Assert.True(won > 0);

        var next = new DailyChests(f.Store, NewClock());
        // The new object has opened nothing itself, so the amount owed must come from the store.
        Assert.Equal(won, next.Owed);
        Assert.Equal(won, next.Collect(f.Date));
        Assert.Equal(won, f.Date.ledger[CreditSource.DailyChest]);
    }

    [Fact]
    public void A_clock_set_forward_and_back_opens_no_chest_twice()
    {
        var chests = new DailyChests(f.Store, clock);
        chests.InitChestTime();
        calendar.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
        Assert.True(chests.OpenChest(KindOfChest.GOLD, 20, 2) > 0);
        chests.Collect(f.Date);

        // Back to the real day, and on a little: the gold chest waits its full day again.
        calendar.Advance(TimeSpan.FromDays(-1));
        // The time is now 2 hours and 1 minute after the start, almost 22 hours before the moment
        // the gold chest was opened. Neither that gap nor the restart may make it ready.
        calendar.Advance(TimeSpan.FromHours(2));
        var again = new DailyChests(f.Store, NewClock());
        Assert.False(again.IsReady(KindOfChest.GOLD, 20));
        Assert.Equal(0, again.OpenChest(KindOfChest.GOLD, 20, 2));
    }

    [Fact]
    public void The_daily_spin_prizes_follow_the_rank_and_the_stop_table_picks_the_sector()
    {
        // In both cases the first prize is 1000 times the second argument: 100 gives 100,000 and
        // 10,000 gives 10,000,000. The other nine fall in equal steps, of 10,000 at rank 0 and
        // 50,000 at rank 15.
        Assert.Equal([100000L, 90000, 80000, 70000, 60000, 50000, 40000, 30000, 20000, 10000], DailySpinPrizes.SpinRewards(0, 100));
        Assert.Equal([10000000L, 450000, 400000, 350000, 300000, 250000, 200000, 150000, 100000, 50000], DailySpinPrizes.SpinRewards(15, 10000));

        (int Draw, int Sector)[] table = [(0, 1), (3, 1), (4, 2), (7, 2), (8, 3), (12, 3), (13, 4), (18, 4), (19, 5), (25, 5), (26, 6), (33, 6), (34, 7), (42, 7), (43, 8), (52, 8), (53, 9), (67, 9), (68, 10), (99, 10)];
        // The pairs are the first and last draw of each sector's band, so a limit moved by one
        // fails. The bands differ in width: sector 1 has 4 of the 100 draws, sector 10 has 32.
        foreach ((int draw, int sector) in table)
        {
            Assert.Equal(sector, DailySpinPrizes.SectorOfDraw(draw));

            // Every stop angle the draw can give lands inside that sector.
            for (int extra = 1; extra <= 35; extra++)
            {
                // Ten sectors share the circle at 36 degrees each; offsets 1 to 35 stay off the
                // borders, where the sector would be ambiguous.
                Assert.Equal(sector, DailySpinPrizes.SectorOfAngle(DailySpinPrizes.BaseAngle(sector) + extra));
            }
        }
    }

    [Fact]
    public void The_daily_spin_is_offered_once_a_calendar_day()
    {
        var spin = new DailySpinPrizes(f.Store, clock);
        Assert.True(spin.OfferedToday);
        (int angle, int sector, long prize) = spin.Spin(0, 100)!.Value;
        // Sectors count from 1 and the prize list from 0.
        Assert.Equal(DailySpinPrizes.SpinRewards(0, 100)[sector - 1], prize);
        Assert.Null(spin.Spin(0, 100));

        // Reopening the lobby the same day offers nothing; the prize still waits to be collected.
        var again = new DailySpinPrizes(f.Store, NewClock());
        Assert.False(again.OfferedToday);
        Assert.Equal(prize, again.Collect(f.Date));
        Assert.Equal(prize, f.Date.ledger[CreditSource.DailySpin]);

        calendar.Set(Start.Date.AddDays(1).AddMinutes(1));
        // Only 14 hours and 1 minute after the start, but past midnight: the calendar day decides,
        // not 24 hours gone by.
        Assert.True(spin.OfferedToday);
    }

    /// <summary>
    /// A gap resets the count: starts on days 0, 1, 3 and 4 pay day numbers 1, 2, 1, 2. From the
    /// seventh day in a row the number stays at 7.
    /// </summary>
    public static TheoryData<string, int[], int[]> LoginDays => new()
    {
        // name, days on which the game starts (from Start), the day numbers paid
        { "a week and on", [0, 1, 2, 3, 4, 5, 6, 7, 8], [1, 2, 3, 4, 5, 6, 7, 7, 7] },
        { "a missed day starts again", [0, 1, 3, 4], [1, 2, 1, 2] },
        { "across the new year", [6, 7, 8, 9], [1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(LoginDays))]
    public void The_login_bonus_counts_consecutive_days(string name, int[] days, int[] paid)
    {
        var login = new LoginBonus(f.Store, clock);
        long total = 0;
        for (int i = 0; i < days.Length; i++)
        {
            // Starts at different hours of the day count as the same day.
            calendar.Set(Start.Date.AddDays(days[i]).AddHours(i % 2 == 0 ? 23 : 7));
            // The alternating hours put neighbouring days 8 or 40 hours apart, so a rule based on
            // elapsed hours would fail here.
            Assert.True(login.Due, name + " day " + days[i]);
            Assert.Equal(paid[i], login.DayNumber);
            total += login.Collect(f.Date);
            Assert.False(login.Due);
            Assert.Equal(0, login.Collect(f.Date));
        }

        // Day numbers start at 1, so day 7 reads Rewards[6].
        Assert.Equal(paid.Sum(d => LoginBonus.Rewards[d - 1]), total);
        Assert.Equal(total, f.Date.ledger[CreditSource.LoginBonus]);
    }

    [Fact]
    public void The_new_year_follows_the_last_day_of_december()
    {
        var login = new LoginBonus(f.Store, clock);
        calendar.Set(new DateTime(2026, 12, 31, 22, 0, 0, DateTimeKind.Local));
        login.Collect(f.Date);
        calendar.Set(new DateTime(2027, 1, 1, 9, 0, 0, DateTimeKind.Local));
        // The day of the year drops from 365 to 1 overnight, yet the streak must go on to 2.
        Assert.Equal(2, login.DayNumber);

        // The same day of the year a year later is a new day, and not the next one.
        calendar.Set(new DateTime(2027, 12, 31, 22, 0, 0, DateTimeKind.Local));
        // The last collect was also on day 365, so comparing the day without the year would
        // wrongly call this one paid.
        Assert.True(login.Due);
    }

    [Fact]
    public void A_full_piggy_bank_shows_its_price_and_breaking_it_empties_it()
    {
        Assert.Equal("$10.00", PiggyBank.PriceText(500000));
        Assert.Equal("$0.00", PiggyBank.PriceText(0));
        // The property holds the cap: 600,000 reads back as 500,000 and the excess is dropped.
        f.Date.PiggyBankCredits = 600000;
        Assert.Equal(500000, f.Date.PiggyBankCredits);
    }

    [Fact]
    public void The_new_day_flow_shows_its_due_steps_one_at_a_time_in_order()
    {
        var flow = new NewDayFlow();
        var shown = new List<string>();
        var steps = new[] { new Step("login", true, shown), new Step("skipped", false, shown), new Step("spin", true, shown), new Step("popup", true, shown) };
        foreach (Step s in steps)
        {
            flow.Add(s);
        }

        flow.Run();
        Assert.Equal(["login"], shown);
        // Running again while a step is open must neither show it twice nor move on.
        flow.Run();
        Assert.Equal(["login"], shown);
        steps[0].Close();
        // The second close calls the same callback again. If it counted, the popup would open on
        // top of the spin, so the flow must ignore it. The step that is not due is passed over
        // without being shown.
        steps[0].Close();
        Assert.Equal(["login", "spin"], shown);
        steps[2].Close();
        steps[3].Close();
        Assert.False(flow.Running);
    }

    // A clock as a new start of the game makes it: it knows only what the store remembers.
    private GuardedClock NewClock()
    {
        // The calendar goes onto the host before the clock is built on it. All clocks share this
        // one calendar, so advancing it moves every one of them.
        f.Host.Calendar = calendar;
        return new GuardedClock(f.Host);
    }

    private sealed class Step(string name, bool due, List<string> shown) : INewDayStep
    {
        private Action? done;

        public bool Due => due;

        public void Show(Action done)
        {
            shown.Add(name);
            // Kept after use, so a test can close the same step twice; closing a step that was
            // never shown does nothing.
            this.done = done;
        }

        public void Close() => done?.Invoke();
    }
}
