namespace Reelhaven.Platform;

/// <summary>
/// The calendar: local and universal date and time. Game code reads it here rather than from
/// <see cref="DateTime.Now"/> so that tests can set the day (daily rewards, sale calendars).
/// </summary>
public static class GameClock
{
    private static Func<DateTime>? localOverride;

    public static DateTime Now => localOverride?.Invoke() ?? DateTime.Now;

    public static DateTime UtcNow => localOverride is { } f ? f().ToUniversalTime() : DateTime.UtcNow;

    /// <summary>Makes the clock read <paramref name="now"/> (local time) until <see cref="Reset"/>.</summary>
    public static void Set(Func<DateTime> now) => localOverride = now;

    public static void Reset() => localOverride = null;
}
