using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// Rolls a label from one number to another in a number of 0.03 s steps, each shown value
/// jittering inside its step, and ends on the exact target.
/// </summary>
public static class MiniGameCount
{
    public const float StepSeconds = 0.03f;

    /// <summary>
    /// Starts the roll-up: with the scene's roll-up tools when a machine scene has them (null is
    /// returned), otherwise on <paramref name="owner"/>, whose routines stop with it.
    /// </summary>
    public static Routine? Roll(Behaviour owner, Text text, long from, long to, int steps, Action? done = null)
    {
        if (done is null && from is >= int.MinValue and <= int.MaxValue && to is >= int.MinValue and <= int.MaxValue
            && UniAnmTools.instance is { IsActiveAndEnabled: true } tools && MiniGameLinks.SameScene(tools, owner))
        {
            tools.DeltaChangeText(text, (int)from, (int)to, steps);
            return null;
        }

        return owner.StartRoutine(RollRoutine(text, from, to, steps, done));
    }

    public static IEnumerator RollRoutine(Text text, long from, long to, int steps, Action? done)
    {
        double delta = (to - (double)from) / Math.Max(1, steps);
        for (int i = 0; i < steps; i++)
        {
            if (text.IsAlive)
            {
                double shown = from + (delta * i) + (GameRandom.Value * delta);
                text.Value = Format((long)shown);
            }

            yield return Wait.Seconds(StepSeconds);
        }

        if (text.IsAlive)
        {
            text.Value = Format(to);
        }

        done?.Invoke();
    }

    /// <summary>Whole number with thousands separators.</summary>
    public static string Format(long value) => value.ToString("n0", CultureInfo.InvariantCulture);
}
