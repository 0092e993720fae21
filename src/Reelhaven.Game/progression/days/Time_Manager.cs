using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The day states of this run, worked out once at the start against the last start and kept
/// until the game ends (a run through midnight keeps yesterday's states). Registered as the
/// game's <see cref="IDayStates"/>, which the lobby's banners, the sale popups and the shop read.
/// </summary>
public sealed class Time_Manager : IDayStates
{
    private static readonly HostSlot<Time_Manager?> InstanceSlot = new();

    private readonly List<TimeState> ts;
    private readonly string[] names;

    private Time_Manager(DateTime now, List<TimeState> states)
    {
        _timeNow = now;
        ts = states;
        names = new string[states.Count];
        for (int i = 0; i < states.Count; i++)
        {
            names[i] = states[i].ToString();
        }
    }

    /// <summary>The local time the states were worked out at.</summary>
    public DateTime _timeNow { get; }

    public DateTime TimeNow => _timeNow;

    public IReadOnlyList<TimeState> TimeStates => ts;

    public IReadOnlyList<string> States => names;

    public int ShopSaleType => DayCalendar.SaleType(ts);

    /// <summary>
    /// The run's manager of <paramref name="host"/>: made from its calendar and store the first
    /// time (which records this start) and registered on its context; later calls return it.
    /// </summary>
    public static Time_Manager Instance(GameHost host)
    {
        if (InstanceSlot.In(host) is { } made)
        {
            return made;
        }

        DateTime now = host.Calendar.Now;
        bool first = !DayCalendar.TryReadTime(host.Preferences, DayCalendar.LastTimeKey, out _);
        var manager = new Time_Manager(now, DayCalendar.GetTimeState(host.Preferences, now)) { FirstStart = first };
        InstanceSlot.Set(host, manager);
        GameContext.For(host).Economy.DayStates = manager;
        return manager;
    }

    /// <summary>This run is the player's first start (nothing was stored before it).</summary>
    public bool FirstStart { get; private init; }

    public bool Has(TimeState state) => ts.Contains(state);
}
