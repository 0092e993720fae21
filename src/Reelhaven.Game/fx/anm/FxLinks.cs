using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Where the effect components meet the scene's number roll-ups. Unset, numbers roll up with
/// the scene's <see cref="UniAnmTools"/>, or on the component that asked when the scene has
/// none. Sounds go through <see cref="GameSound"/>. One set per game (<see cref="GameContext.Fx"/>).
/// </summary>
public sealed class FxLinks
{
    /// <summary>Rolls a label from one number to another in the given number of steps.</summary>
    public Action<Text, long, long, int>? CountText { get; set; }

    /// <summary>Forgets every link (a new scene or test wires its own).</summary>
    public void Reset() => CountText = null;

    internal void Count(Behaviour owner, Text? text, long from, long to, int steps)
    {
        if (text is null)
        {
            return;
        }

        if (CountText is { } link)
        {
            link(text, from, to, steps);
            return;
        }

        if (UniAnmTools.instance is { IsActiveAndEnabled: true } tools)
        {
            tools.DeltaChangeText(text, from, to, steps);
            return;
        }

        if (steps <= 0 || !owner.IsActiveAndEnabled)
        {
            text.Value = FormatNumber(to);
            return;
        }

        owner.StartRoutine(RollUp(text, from, to, steps));
    }

    internal static string FormatNumber(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    // Same pace as the scene's roll-up tool (0.03 s a step, "n0" values), without the jitter.
    private static System.Collections.IEnumerator RollUp(Text text, long from, long to, int steps)
    {
        double delta = (to - (double)from) / steps;
        for (int i = 0; i < steps; i++)
        {
            if (!text.IsAlive)
            {
                yield break;
            }

            text.Value = FormatNumber((long)(from + (delta * i)));
            yield return Wait.Seconds(0.03f);
        }

        if (text.IsAlive)
        {
            text.Value = FormatNumber(to);
        }
    }
}
