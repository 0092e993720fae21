namespace Reelhaven.Platform;

/// <summary>
/// The one-axis maths of a scroll view: how far content must move to sit inside the view,
/// the rubber band past the ends, the spring back and the glide after a flick.
/// </summary>
public static class ScrollMath
{
    /// <summary>Below this speed (design units per second) a glide stops.</summary>
    public const float StopSpeed = 1f;

    /// <summary>
    /// How far the content must move so that it covers the view, or, when it is smaller than
    /// the view, so that its start edge (<paramref name="alignMax"/>: its top) meets the view's.
    /// </summary>
    public static float OffsetToBounds(float viewMin, float viewMax, float contentMin, float contentMax, bool alignMax)
    {
        float viewSize = viewMax - viewMin, contentSize = contentMax - contentMin;
        if (contentSize <= viewSize)
        {
            return alignMax ? viewMax - contentMax : viewMin - contentMin;
        }

        if (contentMin > viewMin)
        {
            return viewMin - contentMin;
        }

        if (contentMax < viewMax)
        {
            return viewMax - contentMax;
        }

        return 0f;
    }

    /// <summary>
    /// The shown overshoot for a finger that has pulled <paramref name="overStretch"/> past an
    /// end: it grows ever slower and never reaches the view's size.
    /// </summary>
    public static float RubberBand(float overStretch, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return 0f;
        }

        float shown = (1f - (1f / ((MathF.Abs(overStretch) * 0.55f / viewSize) + 1f))) * viewSize;
        return MathF.Sign(overStretch) * shown;
    }

    /// <summary>
    /// A critically damped step towards <paramref name="target"/> that takes about
    /// <paramref name="smoothTime"/> seconds and never overshoots; <paramref name="velocity"/> carries over between steps.
    /// </summary>
    public static float SpringTo(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        float result = target + ((change + temp) * decay);
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    /// <summary>
    /// One step of a glide: <paramref name="velocity"/> keeps <paramref name="decelerationRate"/> of
    /// itself per second and stops under <see cref="StopSpeed"/>. Returns the distance moved this step.
    /// </summary>
    public static float Glide(ref float velocity, float decelerationRate, float dt)
    {
        velocity *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
        if (MathF.Abs(velocity) < StopSpeed)
        {
            velocity = 0f;
        }

        return velocity * dt;
    }

    /// <summary>Position within the scroll range: 0 with content's start at the view's start, 1 at its end.</summary>
    public static float Normalized(float viewMin, float viewSize, float contentMin, float contentSize)
    {
        float range = contentSize - viewSize;
        return range <= 0f ? 0f : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);
    }
}
