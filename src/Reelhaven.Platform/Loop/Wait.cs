namespace Reelhaven.Platform;

/// <summary>
/// What a routine can yield to pause. Yielding null waits for the next frame; yielding another
/// enumerator runs it as a nested routine and continues when it ends; yielding a
/// <see cref="Routine"/> waits for that routine to finish.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resume after the end-of-frame point of this frame (after drawing).</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Resume after the next fixed step.</summary>
    public static Wait FixedStep { get; } = new FixedStepWait();

    /// <summary>Resume after <paramref name="seconds"/> of scaled game time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>Resume after <paramref name="seconds"/> of unscaled time (ignores the time scale).</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    /// <summary>Resume on the first frame <paramref name="condition"/> is true.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, expected: true);

    /// <summary>Resume on the first frame <paramref name="condition"/> is false.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, expected: false);
}

internal sealed class EndOfFrameWait : Wait;

internal sealed class FixedStepWait : Wait;

internal sealed class SecondsWait(float seconds, bool scaled) : Wait
{
    public float Duration { get; } = seconds;

    public bool Scaled { get; } = scaled;
}

internal sealed class ConditionWait(Func<bool> condition, bool expected) : Wait
{
    public bool IsSatisfied() => condition() == expected;
}
