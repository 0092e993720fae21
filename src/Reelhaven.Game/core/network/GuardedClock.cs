using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Where the time of the <see cref="GuardedClock"/> comes from at the moment.</summary>
public enum TimeSource
{
    /// <summary>The network was asked and has not answered yet: timed rewards wait.</summary>
    Asking,

    /// <summary>A web site's Date header, carried on with the device clock since it answered.</summary>
    Network,

    /// <summary>No network answer (offline, or a set calendar): the device clock.</summary>
    Device,
}

/// <summary>Asks the network for the time (the web site's Date header), answered on the main thread.</summary>
public interface INetworkTime
{
    /// <summary>Starts a request: <paramref name="answered"/> gets the universal time, or <paramref name="failed"/> runs.</summary>
    void AskTime(Action<DateTime> answered, Action failed, bool show);
}

/// <summary>
/// The time the timed rewards count against (the collect bonus, the chests, the daily spin, the
/// login bonus). The network's time when a web site answered, else the device clock; either way
/// never earlier than the latest time this game has seen, which is kept in the player's
/// preferences. A clock set back therefore holds the time where it was, and nothing pays early;
/// a clock set forward and back again opens nothing twice, because every wait counts from a time
/// no later than this one. A set calendar (a test, <c>--now</c>, unattended play) is the time as
/// given: the network is not asked.
/// </summary>
public sealed class GuardedClock
{
    /// <summary>The latest universal time seen, as the decimal text of its ticks.</summary>
    public const string LatestSeenKey = "GuardedClock_LatestSeen";

    /// <summary>The latest time is written back once it has moved on by this much.</summary>
    private static readonly TimeSpan WriteEvery = TimeSpan.FromSeconds(10);

    private static readonly DateTime Epoch = new(2017, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly GameHost host;
    private TimeSpan networkOffset;
    private bool networkKnown;
    private bool asking;
    private DateTime latest;
    private DateTime written;
    private bool loaded;
    private bool seenBefore;

    public GuardedClock(GameHost host) => this.host = host;

    /// <summary>The network's time, registered by the connection component of the start scene.</summary>
    public INetworkTime? Network { get; set; }

    /// <summary>This save had seen a time before this run (false on the very first start of a new player).</summary>
    public bool SeenBefore
    {
        get
        {
            _ = Latest();
            return seenBefore;
        }
    }

    public TimeSource Source => networkKnown ? TimeSource.Network : asking ? TimeSource.Asking : TimeSource.Device;

    /// <summary>The device reads earlier than a time already seen: the clock stands still until it catches up.</summary>
    public bool HeldBack => Unguarded() < Latest();

    /// <summary>Universal time, never earlier than any time this game read before.</summary>
    public DateTime UtcNow
    {
        get
        {
            DateTime now = Unguarded();
            DateTime seen = Latest();
            if (now <= seen)
            {
                return seen;
            }

            latest = now;
            if (now - written >= WriteEvery)
            {
                Write(now);
            }

            return now;
        }
    }

    /// <summary>Local time of <see cref="UtcNow"/>, for calendar days.</summary>
    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Whole seconds since 2017-01-01 00:00 UTC, the unit of the collect bonus's stored times.</summary>
    public long Seconds => SecondsOf(UtcNow);

    public static long SecondsOf(DateTime utc) => (long)(utc - Epoch).TotalSeconds;

    public static DateTime FromSeconds(long seconds) => Epoch.AddSeconds(seconds);

    /// <summary>
    /// Asks the network for the time, when there is a network to ask and the calendar is the
    /// machine's own; otherwise the device clock stands. A request in flight is not repeated.
    /// </summary>
    public void AskNetwork(bool show)
    {
        if (asking || Network is not { } network || host.Calendar is not SystemCalendar)
        {
            return;
        }

        asking = true;
        network.AskTime(
            utc =>
            {
                asking = false;
                networkOffset = DateTime.SpecifyKind(utc, DateTimeKind.Utc) - host.Calendar.UtcNow;
                networkKnown = true;
                Log.Info("network time " + utc.ToString("u", CultureInfo.InvariantCulture) + ", the device is " + (-networkOffset).TotalSeconds.ToString("0", CultureInfo.InvariantCulture) + " s off");
            },
            () =>
            {
                asking = false;
                Log.Info("no network time: timed rewards run on the device clock");
            },
            show);
    }

    /// <summary>Writes the time now as the latest seen, whatever was written last (at start, and when a reward is taken).</summary>
    public void Remember() => Write(UtcNow);

    /// <summary>
    /// Forgets the latest time seen, for the developer's <c>--now</c>, which may set the day
    /// before one the saved game has already seen.
    /// </summary>
    public void ForgetLatest()
    {
        seenBefore = loaded ? seenBefore : host.Preferences.HasKey(LatestSeenKey);
        loaded = true;
        latest = DateTime.MinValue;
        written = DateTime.MinValue;
        host.Preferences.DeleteKey(LatestSeenKey);
    }

    private DateTime Unguarded() => host.Calendar.UtcNow.ToUniversalTime() + (networkKnown ? networkOffset : TimeSpan.Zero);

    private DateTime Latest()
    {
        if (!loaded)
        {
            loaded = true;
            seenBefore = host.Preferences.HasKey(LatestSeenKey);
            latest = ReadStored(host.Preferences);
            written = latest;
        }

        return latest;
    }

    private void Write(DateTime now)
    {
        written = now;
        host.Preferences.SetString(LatestSeenKey, now.Ticks.ToString(CultureInfo.InvariantCulture));
    }

    private static DateTime ReadStored(IPreferences prefs)
    {
        if (!prefs.HasKey(LatestSeenKey))
        {
            return DateTime.MinValue;
        }

        string text = prefs.GetString(LatestSeenKey);
        if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }

        Log.Error("the latest time seen \"" + text + "\" cannot be read; it starts again from now");
        return DateTime.MinValue;
    }
}
