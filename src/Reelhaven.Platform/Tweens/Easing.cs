/*
 * Maps linear progress to eased progress, without any state. Evaluate settles both ends first and
 * then picks a formula by ease, so the formulas only deal with times strictly between 0 and 1.
 * In-out curves join two half-length pieces at t = 0.5, where both give 0.5. The three bounce
 * eases share OutBounce, mirrored or halved as needed.
 */
namespace Reelhaven.Platform;

/// <summary>
/// The ease curves as pure functions of normalised time. Every curve maps 0 to 0 and 1 to 1;
/// back and elastic curves overshoot in between, bounce curves dip.
/// </summary>
public static class Easing
{
    /// <summary>The usual overshoot of back eases (about 10 % past the end).</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Radians per unit of the scaled time inside the sine. With t * 10 and 120 degrees per unit,
    /// one swing takes 0.3 of the duration.
    /// </summary>
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>The eased value of <paramref name="t"/> (0..1; values outside are clamped).</summary>
    /// <param name="overshoot">How far back eases swing past their ends; ignored by the other curves.</param>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // The ends are returned exactly because some formulas miss them slightly: InElastic would
        // give about -0.0005 at t = 0.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        switch (ease)
        {
            case Ease.Linear:
                return t;
            case Ease.InSine:
                return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine:
                return MathF.Sin(t * HalfPi);
            case Ease.InOutSine:
                return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1f - ((1f - t) * (1f - t));
            case Ease.InOutQuad:
                // The second half is the first one turned about the midpoint: t = 0.75 gives 1 -
                // 0.5 * 0.5 / 2 = 0.875.
                return t < 0.5f ? 2f * t * t : 1f - (Pow(-2f * t + 2f, 2) / 2f);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1f - Pow(1f - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4f * t * t * t : 1f - (Pow(-2f * t + 2f, 3) / 2f);
            case Ease.InQuart:
                return t * t * t * t;
            case Ease.OutQuart:
                return 1f - Pow(1f - t, 4);
            case Ease.InOutQuart:
                return t < 0.5f ? 8f * t * t * t * t : 1f - (Pow(-2f * t + 2f, 4) / 2f);
            case Ease.InBack:
                return ((overshoot + 1f) * t * t * t) - (overshoot * t * t);
            case Ease.OutBack:
                {
                    // u runs from -1 to 0, so the cubic starts at 1 - (overshoot + 1) + overshoot
                    // = 0 and ends at 1.
                    float u = t - 1f;
                    return 1f + ((overshoot + 1f) * u * u * u) + (overshoot * u * u);
                }

            case Ease.InOutBack:
                {
                    // The overshoot is enlarged for the half-size swings; the default becomes
                    // about 2.595.
                    float s = overshoot * 1.525f;
                    return t < 0.5f
                        ? Pow(2f * t, 2) * (((s + 1f) * 2f * t) - s) / 2f
                        : ((Pow((2f * t) - 2f, 2) * (((s + 1f) * ((t * 2f) - 2f)) + s)) + 2f) / 2f;
                }

            case Ease.InElastic:
                return -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticPeriod);
            case Ease.OutElastic:
                return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticPeriod)) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod)) / 2f
                    : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOutPeriod) / 2f) + 1f;
            case Ease.InBounce:
                // OutBounce played backwards and upside down.
                return 1f - OutBounce(1f - t);
            case Ease.OutBounce:
                return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f
                    ? (1f - OutBounce(1f - (2f * t))) / 2f
                    : (1f + OutBounce((2f * t) - 1f)) / 2f;
            // A value outside the enum falls back to linear.
            default:
                return t;
        }
    }

    /// <summary>
    /// Four parabolas of equal steepness, each shifted to its own low point. Since n equals d
    /// squared, neighbouring pieces meet at 1: the second is 0.5 / d from its centre at either
    /// edge, giving 0.25 + 0.75. The offsets 0.9375 and 0.984375 close the smaller arcs likewise.
    /// Expects t in 0..1.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>
    /// Repeated multiplication, so a negative base keeps its proper sign. Needs n of at least 1;
    /// for 0 it would return x, not 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++)
        {
            r *= x;
        }

        return r;
    }
}
