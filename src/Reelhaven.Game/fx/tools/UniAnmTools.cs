using System.Collections;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Rolls numbers on labels from their old value to the new one, step by step every 0.03 s,
/// each shown value jittering within its step, and moves bar fills the same way. Every roll-up
/// is its own routine on this object: starting one never stops another.
/// </summary>
public sealed class UniAnmTools : Behaviour
{
    public const int DefaultTimes = 20;
    public const float StepTime = 0.03f;
    public const int FillSteps = 40;
    public const float FillStepTime = 0.01f;

    private static readonly HostSlot<UniAnmTools?> CurrentSlot = new();
    private static UniAnmTools? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    /// <summary>The completion chain; normally empty.</summary>
    public Action? onComp;

    /// <remarks>Only the tools of the host running on this thread count: a scene left behind by an
    /// earlier host (a test, a finished session) must not swallow this host's roll-ups.</remarks>
    public static UniAnmTools? instance =>
        current is { IsAlive: true } u && u.GameObject.Host.IsEntered ? u : null;

    /// <summary>The label's final text for a value: a whole number with thousands separators.</summary>
    public static string Format(long value) => value.ToString("n0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rolls <paramref name="text"/> with the scene's tools, or sets the end value at once when
    /// the scene has none (a form shown outside a machine).
    /// </summary>
    public static void Roll(Text? text, long startValue, long endValue, int times = DefaultTimes)
    {
        if (instance is { } tools && tools.IsActiveAndEnabled)
        {
            tools.DeltaChangeText(text, startValue, endValue, times);
        }
        else if (text is { IsAlive: true })
        {
            text.Value = Format(endValue);
        }
    }

    public void DeltaChangeText(Text? text, long startValue, long endValue) => DeltaChangeText(text, startValue, endValue, DefaultTimes);

    public void DeltaChangeText(Text? text, long startValue, long endValue, int Times) =>
        StartRoutine(RollText(text, startValue, endValue, Times, string.Empty, OnNothing));

    /// <summary>A 20-step roll-up with <paramref name="endStr"/> after every value shown (used for "%").</summary>
    public IEnumerator TextChange(Text? text, int start, int end, string endStr) => RollText(text, start, end, DefaultTimes, endStr, null);

    public void DeltaChangeImage(Image? img, float startValue, float endValue) => StartRoutine(ImageChange(img, startValue, endValue));

    /// <summary>Moves the fill of <paramref name="img"/> in 40 steps of 0.01 s.</summary>
    public IEnumerator ImageChange(Image? img, float startValue, float endValue)
    {
        float delta = (endValue - startValue) / FillSteps;
        for (int i = 0; i < FillSteps; i++)
        {
            if (img is { IsAlive: true })
            {
                img.FillAmount = startValue + (delta * i);
            }

            yield return Wait.Seconds(FillStepTime);
        }

        if (img is { IsAlive: true })
        {
            img.FillAmount = endValue;
        }
    }

    /// <summary>Runs <paramref name="act"/> through the completion chain.</summary>
    public void OnComplateFun(Action act)
    {
        onComp += act;
        onComp?.Invoke();
        onComp -= act;
    }

    public void OnNothing()
    {
    }

    protected override void Awake() => current = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    private IEnumerator RollText(Text? text, long start, long end, int times, string endStr, Action? done)
    {
        int steps = Math.Max(times, 0);
        double delta = (end - (double)start) / Math.Max(steps, 1);
        for (int i = 0; i < steps; i++)
        {
            if (text is { IsAlive: true })
            {
                double shown = start + (delta * i) + (GameRandom.Value * delta);
                text.Value = shown.ToString("n0", CultureInfo.InvariantCulture) + endStr;
            }

            yield return Wait.Seconds(StepTime);
        }

        if (text is { IsAlive: true })
        {
            text.Value = Format(end) + endStr;
        }

        if (done != null)
        {
            OnComplateFun(done);
        }
    }
}
