namespace Reelhaven.Platform;

/// <summary>
/// The calendar of one game: local and universal date and time. Everything that waits for a
/// day or an hour (daily rewards, cooldowns, sale calendars) reads its host's calendar rather
/// than <see cref="DateTime.Now"/>, so a test or the command line can set the day for one game
/// without touching any other game in the process.
/// </summary>
public interface ICalendar
{
    DateTime Now { get; }

    DateTime UtcNow { get; }
}

/// <summary>The machine's own clock.</summary>
public sealed class SystemCalendar : ICalendar
{
    public static readonly SystemCalendar Instance = new();

    private SystemCalendar()
    {
    }

    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>
/// A calendar that reads a set local time and moves only when told to (tests), or that starts
/// at a set time and then runs with the machine's clock (<see cref="Running"/>, for a game
/// started on another day from the command line).
/// </summary>
public sealed class SetCalendar : ICalendar
{
    private readonly DateTime startedAtUtc;
    private readonly bool runs;
    private DateTime local;

    public SetCalendar(DateTime local)
        : this(local, runs: false)
    {
    }

    private SetCalendar(DateTime local, bool runs)
    {
        this.local = DateTime.SpecifyKind(local, DateTimeKind.Local);
        this.runs = runs;
        startedAtUtc = DateTime.UtcNow;
    }

    /// <summary>A calendar that reads <paramref name="local"/> now and goes on with the real clock from there.</summary>
    public static SetCalendar Running(DateTime local) => new(local, runs: true);

    public DateTime Now => runs ? local + (DateTime.UtcNow - startedAtUtc) : local;

    public DateTime UtcNow => Now.ToUniversalTime();

    /// <summary>Sets the local time the calendar reads from now on.</summary>
    public void Set(DateTime now) => local = DateTime.SpecifyKind(now, DateTimeKind.Local);

    /// <summary>Moves the calendar on (or back, with a negative span: a clock set back by the player).</summary>
    public void Advance(TimeSpan by) => local += by;
}
