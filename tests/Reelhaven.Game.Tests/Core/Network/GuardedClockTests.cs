/*
 * Checks that GuardedClock holds the latest time it has seen when the calendar is set back, and
 * when it takes its time from the network. Each clock reads a GameHost's calendar, which a test
 * can replace with one it moves by hand, and keeps its latest time in the host's preferences, so a
 * second host on the same preferences stands for the next start. The last test covers
 * GameTimeCalendar, which follows the host's clock.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Network;

public sealed class GuardedClockTests
{
    private static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// In the last row the calendar stands 10, 0, 5 and 20 minutes past the start after its moves,
    /// and the clock reads 10, 10, 10 and 20.
    /// </summary>
    public static TheoryData<string, int[], int> Moves => new()
    {
        // name, calendar moves in minutes, minutes past the start the clock reads after them
        { "runs on", [5, 10], 15 },
        { "set back holds where it was", [30, -20], 30 },
        { "forward then back holds at the forward time", [24 * 60, -24 * 60], 24 * 60 },
        { "back then on again resumes once caught up", [10, -10, 5, 15], 20 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_clock_never_reads_earlier_than_a_time_it_has_read(string name, int[] moves, int minutesLater)
    {
        var calendar = new SetCalendar(Start);
        var host = new GameHost(new InMemoryPreferences()) { Calendar = calendar };
        var clock = new GuardedClock(host);
        DateTime last = clock.Now;
        foreach (int m in moves)
        {
            calendar.Advance(TimeSpan.FromMinutes(m));
            DateTime now = clock.Now;
            Assert.True(now >= last, name);
            last = now;
        }

        Assert.Equal(Start.AddMinutes(minutesLater), clock.Now);
    }

    [Fact]
    public void The_latest_time_seen_outlives_the_game_and_a_damaged_one_starts_again()
    {
        var prefs = new InMemoryPreferences();
        var calendar = new SetCalendar(Start.AddHours(5));
        new GuardedClock(new GameHost(prefs) { Calendar = calendar }).Remember();

        // The next start, the device clock set back three hours: still five hours on.
        var later = new GuardedClock(new GameHost(prefs) { Calendar = new SetCalendar(Start.AddHours(2)) });
        Assert.True(later.HeldBack);
        Assert.Equal(Start.AddHours(5), later.Now);

        prefs.SetString(GuardedClock.LatestSeenKey, "yesterday");
        var damaged = new GuardedClock(new GameHost(prefs) { Calendar = new SetCalendar(Start) });
        // The calendar is five hours behind the time remembered earlier, so HeldBack being false
        // shows that the damaged text is dropped and nothing older is held to.
        Assert.False(damaged.HeldBack);
        Assert.Equal(Start, damaged.Now);
    }

    [Fact]
    public void Network_time_is_asked_only_on_the_machines_clock_and_carries_its_offset()
    {
        var network = new AnsweringNetwork();
        var set = new GuardedClock(new GameHost(new InMemoryPreferences()) { Calendar = new SetCalendar(Start) }) { Network = network };
        set.AskNetwork(show: false);
        Assert.Equal(0, network.Asked);
        Assert.Equal(TimeSource.Device, set.Source);

        var real = new GuardedClock(new GameHost(new InMemoryPreferences())) { Network = network };
        real.AskNetwork(show: true);
        Assert.Equal(TimeSource.Asking, real.Source);
        // A second call while the first is still open does not reach the network, so Asked stays
        // at 1.
        real.AskNetwork(show: true);
        Assert.Equal(1, network.Asked);

        // The web site says it is a day later than the device thinks.
        network.Answer(SystemCalendar.Instance.UtcNow.AddDays(1));
        Assert.Equal(TimeSource.Network, real.Source);
        // Two reads of a running clock differ a little, so the one-day offset is checked to within
        // six minutes.
        Assert.InRange(real.UtcNow - SystemCalendar.Instance.UtcNow, TimeSpan.FromHours(23.9), TimeSpan.FromHours(24.1));

        var offline = new GuardedClock(new GameHost(new InMemoryPreferences())) { Network = network };
        offline.AskNetwork(show: false);
        // Fail runs the callbacks of the latest AskTime, which are those of offline and no longer
        // those of real.
        network.Fail();
        Assert.Equal(TimeSource.Device, offline.Source);
    }

    [Fact]
    public void The_game_time_calendar_runs_with_the_hosts_scaled_time()
    {
        var host = new GameHost(new InMemoryPreferences()) { DrawsFrames = false };
        host.Clock.TimeScale = 20f;
        host.Calendar = new GameTimeCalendar(host.Clock, Start);
        for (int i = 0; i < 60; i++)
        {
            // 60 steps of 0.05 seconds are 3 seconds, and a time scale of 20 makes them 60 on the
            // calendar.
            host.Step(0.05f);
        }

        Assert.InRange(host.Calendar.Now, Start.AddSeconds(59.99), Start.AddSeconds(60.01));
    }

    /// <summary>
    /// Holds the callbacks until the test calls Answer or Fail, so the state in between can be
    /// checked. One pair is kept, and using either before AskTime fails on null.
    /// </summary>
    private sealed class AnsweringNetwork : INetworkTime
    {
        private Action<DateTime>? answered;
        private Action? failed;

        public int Asked { get; private set; }

        public void AskTime(Action<DateTime> answered, Action failed, bool show)
        {
            Asked++;
            this.answered = answered;
            this.failed = failed;
        }

        public void Answer(DateTime utc) => answered!(utc);

        public void Fail() => failed!();
    }
}
