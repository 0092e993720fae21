namespace Reelhaven.Platform;

/// <summary>
/// A calendar that reads a set local time when the game starts and then runs on with the game's
/// own clock (its scaled game time): a game started on another day from the command line sees
/// its countdowns run at the game's speed, so an unattended run at twenty times the speed lives
/// through a day in little more than an hour, and a run of fixed frames always sees the same time.
/// </summary>
public sealed class GameTimeCalendar : ICalendar
{
    private readonly FrameClock clock;
    private readonly DateTime start;
    private readonly double startElapsed;

    public GameTimeCalendar(FrameClock clock, DateTime local)
    {
        this.clock = clock;
        start = DateTime.SpecifyKind(local, DateTimeKind.Local);
        startElapsed = clock.Elapsed;
    }

    public DateTime Now => start.AddSeconds(clock.Elapsed - startElapsed);

    public DateTime UtcNow => Now.ToUniversalTime();
}
