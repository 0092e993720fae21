using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// How the effect components roll a label's number up. Each game has one
/// (<see cref="GameContext.RollUp"/>): by default <see cref="SceneRollUp"/>.
/// </summary>
public interface IRollUp
{
    /// <summary>Rolls <paramref name="text"/> from one number to another in <paramref name="steps"/> steps, for <paramref name="owner"/>.</summary>
    void Count(Behaviour owner, Text text, long from, long to, int steps);
}

/// <summary>The one way an effect rolls a number up: through its game's <see cref="IRollUp"/>.</summary>
public static class RollUps
{
    /// <summary>Rolls <paramref name="text"/> (nothing without one) through the roll-up of <paramref name="owner"/>'s game.</summary>
    public static void Count(Behaviour owner, Text? text, long from, long to, int steps)
    {
        if (text is not null)
        {
            GameContext.Of(owner).RollUp.Count(owner, text, from, to, steps);
        }
    }
}

/// <summary>
/// Numbers roll up with the scene's <see cref="UniAnmTools"/>, or on the component that asked
/// when the scene has none. Sounds go through <see cref="GameSound"/>.
/// </summary>
public sealed class SceneRollUp : IRollUp
{
    public void Count(Behaviour owner, Text text, long from, long to, int steps)
    {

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
