/*
 * Checks how looping tweens place their value over time and how they end, by count, by Complete or
 * by Kill. Tests start a linear Box tween on a runner, advance it with fixed frame steps through
 * Run, then read the box. Nothing moves between Run calls unless a test completes the tween by
 * hand.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class LoopTests
{
    private readonly TweenRunner runner = new();

    [Theory]
    [InlineData(LoopType.Restart, 3, 0.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 3.0f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 0.5f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 2.0f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 3.0f, 1f)]
    [InlineData(LoopType.Incremental, 3, 1.5f, 1.5f)]
    [InlineData(LoopType.Incremental, 3, 3.0f, 3f)]
    public void Loops_follow_their_type(LoopType type, int loops, float seconds, float expected)
    {
        var box = new Box();
        box.FloatTo(runner, 1f, 1f).SetLoops(loops, type);
        // Turns seconds into 0.05 s frames. For Yoyo with 1.25 s that is 25 frames: one pass out,
        // then a quarter of the way back, so 0.75.
        runner.Run((int)Math.Round(seconds / 0.05f), 0.05f);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Every_loop_reports_its_end_and_the_last_one_completes()
    {
        var box = new Box();
        int steps = 0;
        int completes = 0;
        box.FloatTo(runner, 1f, 0.5f).SetLoops(4, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // Runs 3 s although the four loops need 2 s, so a callback firing after the end would be
        // counted too.
        runner.Run(30);
        Assert.Equal(4, steps);
        Assert.Equal(1, completes);
        Assert.Equal(0f, box.Value);
    }

    [Fact]
    public void Endless_loops_keep_going_and_ignore_complete()
    {
        var box = new Box();
        Tween tween = box.FloatTo(runner, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        runner.Run(1000);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, box.Value, 2); // 100 s: back at the start of an out-and-back

        // An endless tween has no last loop to land on, so only Kill ends it.
        tween.Complete();
        Assert.True(tween.IsActive);
        tween.Kill(complete: true);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_looping_tween_lands_where_its_last_loop_would()
    {
        var yoyo = new Box();
        var incremental = new Box();
        Tween a = yoyo.FloatTo(runner, 1f, 1f).SetLoops(2, LoopType.Yoyo);
        Tween b = incremental.FloatTo(runner, 2f, 1f).SetLoops(3, LoopType.Incremental);
        runner.Run(1);
        a.Complete();
        b.Complete();
        Assert.Equal(0f, yoyo.Value);
        // Three loops that each add 2 end on 6.
        Assert.Equal(6f, incremental.Value);
    }
}
