using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Where the effect components meet the sound channels and the scene's number roll-ups. Unset,
/// sounds go to the scene's <see cref="Sound"/> (silent without one) and numbers roll up with the
/// scene's <see cref="UniAnmTools"/>, or on the component that asked when the scene has none.
/// </summary>
public static class FxLinks
{
    /// <summary>Plays a clip once on the effect channel at a volume of 0..1.</summary>
    public static Action<AudioClip, float>? PlayEffect { get; set; }

    /// <summary>Rolls a label from one number to another in the given number of steps.</summary>
    public static Action<Text, long, long, int>? CountText { get; set; }

    /// <summary>Forgets every link (a new scene or test wires its own).</summary>
    public static void Reset()
    {
        PlayEffect = null;
        CountText = null;
    }

    internal static void Play(AudioClip? clip, float volume = 1f)
    {
        if (clip is null)
        {
            return;
        }

        if (PlayEffect is { } link)
        {
            link(clip, volume);
        }
        else
        {
            Sound.instances?.PlayEffect(clip, volume);
        }
    }

    /// <summary>Rolls <paramref name="text"/> up or down; runs on <paramref name="owner"/> when no roll-up tool is linked.</summary>
    internal static void Count(Behaviour owner, Text? text, long from, long to, int steps)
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
