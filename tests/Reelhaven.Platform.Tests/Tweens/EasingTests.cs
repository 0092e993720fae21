/*
 * Checks the easing curves through Easing.Evaluate alone, by sampling them and comparing with
 * known values or bounds. One table of midpoints feeds the test of fixed points and is itself
 * checked for completeness against the enum. The remaining tests cover the shape of groups of
 * curves: steady rise, overshoot, bounce limits and clamped time.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Values at t = 0.5, rounded. InQuad is 0.5 squared, 0.25, and OutQuad mirrors it as 1 - 0.25
    /// = 0.75; the other In and Out pairs also sum to 1. InOut curves are symmetric and so pass
    /// through 0.5.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.29289f },
        { Ease.OutSine, 0.70711f },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_curve_starts_at_zero_ends_at_one_and_has_its_midpoint(Ease ease, float middle)
    {
        // The ends are compared exactly, so a finished tween lands on its target; the midpoint
        // gets four decimals because the table is rounded.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(middle, Easing.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void The_table_covers_every_ease()
    {
        // Adding a value to Ease without a row in the table fails here, so a new curve cannot go
        // untested.
        var covered = Midpoints.Select(row => (Ease)row[0]).ToHashSet();
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), covered);
    }

    /// <summary>
    /// Back, elastic and bounce curves are left out because they reverse by design.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutSine)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InCubic)]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.OutQuart)]
    [InlineData(Ease.InOutQuart)]
    public void Plain_curves_never_go_back(Ease ease)
    {
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            float value = Easing.Evaluate(ease, i / 1000f);
            Assert.True(value >= previous, $"{ease} drops at {i / 1000f}");
            previous = value;
        }
    }

    [Fact]
    public void Back_overshoot_grows_with_its_parameter()
    {
        float mild = Max(t => Easing.Evaluate(Ease.OutBack, t, 0.5f));
        float usual = Max(t => Easing.Evaluate(Ease.OutBack, t));
        float strong = Max(t => Easing.Evaluate(Ease.OutBack, t, 3f));
        Assert.True(mild > 1f && mild < usual && usual < strong, $"{mild} {usual} {strong}");
        // With no overshoot the curve peaks at its end value, 1.
        Assert.Equal(1f, Max(t => Easing.Evaluate(Ease.OutBack, t, 0f)), 4);
    }

    [Theory]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBounce)]
    public void Bounces_stay_between_start_and_end(Ease ease)
    {
        for (int i = 0; i <= 1000; i++)
        {
            float value = Easing.Evaluate(ease, i / 1000f);
            // The small margin allows for float rounding at the ends.
            Assert.InRange(value, -1e-5f, 1f + 1e-5f);
        }
    }

    [Fact]
    public void Time_outside_zero_to_one_is_clamped()
    {
        Assert.Equal(0f, Easing.Evaluate(Ease.OutElastic, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(Ease.InBack, 1.5f));
    }

    /// <summary>
    /// Takes the highest of 1001 evenly spaced samples, both ends included. A peak between two
    /// samples is slightly underestimated, so callers compare loosely.
    /// </summary>
    private static float Max(Func<float, float> curve)
    {
        float max = float.MinValue;
        for (int i = 0; i <= 1000; i++)
        {
            max = Math.Max(max, curve(i / 1000f));
        }

        return max;
    }
}
