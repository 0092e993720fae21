namespace Reelhaven.Platform;

/// <summary>
/// The frame clock of the current host. <see cref="DeltaTime"/> is the scaled, capped time of
/// this frame (inside a fixed step it is the fixed step); <see cref="UnscaledDeltaTime"/> ignores
/// the time scale. Tests drive it with fixed frame times, never the wall clock.
/// </summary>
public static class GameTime
{
    /// <summary>Length of one fixed step in scaled seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A longer frame (a hitch, a breakpoint) counts as this long.</summary>
    public const float MaxDeltaTime = 0.1f;

    private static FrameClock Clock => GameHost.Current.Clock;

    public static float DeltaTime => Clock.InFixedStep ? FixedDeltaTime : Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds since the host started.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    public static float UnscaledElapsed => (float)Clock.UnscaledElapsed;

    public static int FrameCount => Clock.FrameCount;
}

/// <summary>The numbers behind <see cref="GameTime"/>, one per host.</summary>
public sealed class FrameClock
{
    private float timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time at the start of the current fixed step (used by fixed-step waits).</summary>
    public double FixedElapsed { get; internal set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal void BeginFrame(float rawDelta)
    {
        float capped = float.IsNaN(rawDelta) || rawDelta < 0 ? 0 : Math.Min(rawDelta, GameTime.MaxDeltaTime);
        UnscaledDeltaTime = capped;
        DeltaTime = capped * timeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += capped;
        FrameCount++;
    }
}
