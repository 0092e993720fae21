/*
 * Checks the arithmetic behind scrolling along one axis: keeping content in its view, resisting a
 * pull, gliding, springing back and the 0..1 position. Glide and SpringTo advance one time step
 * per call and keep their speed in a ref variable, so the tests call them in loops with the same
 * variable.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public class ScrollMathTests
{
    [Theory]
    // view -100..100; content 400 tall
    [InlineData(-300f, 100f, 0f)]      // within range
    [InlineData(-50f, 350f, -50f)]     // pushed up past its bottom end: move back down
    [InlineData(-350f, 50f, 50f)]      // pulled down past the top: move back up
    public void LongContentIsKeptCoveringTheView(float cMin, float cMax, float expected)
    {
        Assert.Equal(expected, ScrollMath.OffsetToBounds(-100f, 100f, cMin, cMax, alignMax: true));
    }

    [Theory]
    [InlineData(true, 40f)]   // aligned to the top: content top 60 goes to 100
    [InlineData(false, -40f)] // aligned to the left/bottom: content min -60 goes to -100
    public void ShortContentSticksToItsStartEdge(bool alignMax, float expected)
    {
        Assert.Equal(expected, ScrollMath.OffsetToBounds(-100f, 100f, -60f, 60f, alignMax));
    }

    [Fact]
    public void RubberBandGrowsSlowerAndNeverReachesTheViewSize()
    {
        float a = ScrollMath.RubberBand(100f, 500f), b = ScrollMath.RubberBand(200f, 500f);
        Assert.True(a > 0f && a < 100f);
        // The second 100 units of pull must add less than the first 100.
        Assert.True(b > a && b - a < a);
        Assert.True(ScrollMath.RubberBand(1e6f, 500f) < 500f);
        Assert.Equal(-a, ScrollMath.RubberBand(-100f, 500f));
    }

    [Fact]
    public void GlideSlowsByTheRatePerSecondAndStops()
    {
        float v = 1000f, moved = 0f;
        for (int i = 0; i < 60; i++)
        {
            moved += ScrollMath.Glide(ref v, 0.135f, 1f / 60f);
        }

        // Sixty steps make one second, so the speed is 1000 * 0.135 = 135, however the second is
        // divided.
        Assert.Equal(135f, v, 1);
        Assert.True(moved > 135f && moved < 1000f);

        for (int i = 0; i < 60 * 10 && v != 0f; i++)
        {
            ScrollMath.Glide(ref v, 0.135f, 1f / 60f);
        }

        // Multiplying by the rate alone would only approach zero, so exactly 0 means Glide cuts
        // off very low speeds.
        Assert.Equal(0f, v);
    }

    [Fact]
    public void SpringReturnsToTheEndWithoutOvershoot()
    {
        float x = 80f, v = 0f;
        for (int i = 0; i < 60; i++)
        {
            x = ScrollMath.SpringTo(x, 0f, ref v, 0.1f, 1f / 60f);
            Assert.True(x >= 0f);
        }

        Assert.Equal(0f, x, 2);
    }

    /// <summary>
    /// The range is content size less view size, 600 - 200 = 400. Content starting at -300 is 200
    /// past the view's start, giving 0.5. Content shorter than the view has no range and yields 0.
    /// </summary>
    [Theory]
    [InlineData(-100f, 200f, -100f, 600f, 0f)]
    [InlineData(-100f, 200f, -500f, 600f, 1f)]
    [InlineData(-100f, 200f, -300f, 600f, 0.5f)]
    [InlineData(-100f, 200f, -100f, 100f, 0f)]
    public void NormalizedPositionSpansTheScrollRange(float viewMin, float viewSize, float cMin, float cSize, float expected)
    {
        Assert.Equal(expected, ScrollMath.Normalized(viewMin, viewSize, cMin, cSize), 5);
    }
}
