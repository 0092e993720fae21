/*
 * Checks the life of a single tween: its start value, delay, time scale, callbacks, pause, kill
 * and completion, and how its handle behaves afterwards. Tests create a tween through a Box or
 * directly on the runner, push time forward with Run or Update, and compare the value with what
 * linear motion gives. Update takes a scaled and an unscaled frame time; Run passes the same value
 * for both. A tween begins to move only on a later Update, so what is asserted straight after
 * creation shows the state before its first frame.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class TweenRunnerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so tweens left running in one
    /// case do not reach another.
    /// </summary>
    private readonly TweenRunner runner = new();

    [Fact]
    public void A_tween_moves_with_time_and_ends_exactly_on_its_value()
    {
        var box = new Box { Value = 10f };
        int completes = 0;
        Tween tween = box.FloatTo(runner, 20f, 1f).OnComplete(() => completes++);

        runner.Run(4); // 0.4 s
        Assert.Equal(14f, box.Value, 3);
        Assert.True(tween.IsPlaying);

        runner.Run(7); // 1.1 s
        // The last frame overshoots 1 s, and the value must be held to exactly 20, hence no
        // tolerance.
        Assert.Equal(20f, box.Value);
        Assert.Equal(1, completes);
        Assert.False(tween.IsActive);

        runner.Run(3);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var box = new Box { Value = 0f };
        box.FloatTo(runner, 10f, 1f).SetDelay(0.5f);
        runner.Run(2); // 0.2 s: still waiting
        box.Value = 5f; // someone else moves it during the wait
        Assert.Equal(0, box.Writes);

        runner.Run(3); // 0.5 s: starts from 5
        runner.Run(5); // 1.0 s: half-way
        // Half-way from 5 to 10 is 7.5; a start value read at creation would have given 5.
        Assert.Equal(7.5f, box.Value, 3);
    }

    [Fact]
    public void Relative_and_from_tweens()
    {
        var relative = new Box { Value = 3f };
        relative.FloatTo(runner, 2f, 1f).SetRelative();
        var from = new Box { Value = 8f };
        // From turns the tween round: it starts at the given 0 and ends on the value the box had,
        // 8.
        from.FloatTo(runner, 0f, 1f).From();

        Assert.Equal(0f, from.Value); // jumps to the from value before the first frame
        runner.Run(5);
        Assert.Equal(4f, relative.Value, 3);
        Assert.Equal(4f, from.Value, 3);
        runner.Run(6);
        // Relative adds the given value to the start: 3 + 2.
        Assert.Equal(5f, relative.Value);
        Assert.Equal(8f, from.Value);
    }

    [Fact]
    public void Time_scale_applies_unless_the_tween_ignores_it()
    {
        var scaled = new Box();
        var unscaled = new Box();
        scaled.FloatTo(runner, 1f, 1f);
        unscaled.FloatTo(runner, 1f, 1f).SetUpdate(true);

        // Game paused: scaled time stands still, real time goes on.
        for (int i = 0; i < 5; i++)
        {
            // The first argument drives ordinary tweens, the second those set with
            // SetUpdate(true).
            runner.Update(0f, 0.1f);
        }

        Assert.Equal(0f, scaled.Value);
        Assert.Equal(0.5f, unscaled.Value, 3);

        // Half speed.
        for (int i = 0; i < 4; i++)
        {
            runner.Update(0.05f, 0.1f);
        }

        // Four frames add 0.2 s of scaled time, and 0.4 s of real time on top of the earlier 0.5.
        Assert.Equal(0.2f, scaled.Value, 3);
        Assert.Equal(0.9f, unscaled.Value, 3);
    }

    [Fact]
    public void Pause_holds_the_tween_and_play_resumes_where_it_stood()
    {
        var box = new Box();
        Tween tween = box.FloatTo(runner, 1f, 1f);
        runner.Run(3);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        runner.Run(10);
        // A paused tween stays active but takes no time, so the second that passed is not made up
        // after Play.
        Assert.Equal(0.3f, box.Value, 3);

        tween.Play();
        runner.Run(2);
        Assert.Equal(0.5f, box.Value, 3);
    }

    [Fact]
    public void Callbacks_come_in_order_once_each()
    {
        var box = new Box();
        var calls = new List<string>();
        box.FloatTo(runner, 1f, 0.2f)
            .OnStart(() => calls.Add("start"))
            .OnStepComplete(() => calls.Add("step"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));

        runner.Run(5);
        // The kill callback also comes after a natural end, last of all, and the frames left over
        // repeat nothing.
        Assert.Equal(["start", "step", "complete", "kill"], calls);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_kill_with_complete_jumps_to_the_end()
    {
        var stopped = new Box();
        var finished = new Box();
        int completes = 0;
        Tween a = stopped.FloatTo(runner, 1f, 1f).OnComplete(() => completes++);
        Tween b = finished.FloatTo(runner, 1f, 1f).OnComplete(() => completes++);
        runner.Run(2);

        a.Kill();
        b.Kill(complete: true);
        runner.Run(10);

        Assert.Equal(0.2f, stopped.Value, 3);
        Assert.Equal(1f, finished.Value);
        // Only the tween killed with complete: true reports completion.
        Assert.Equal(1, completes);
    }

    [Fact]
    public void A_handle_kept_after_its_tween_ended_cannot_touch_the_recycled_tween()
    {
        var first = new Box("first");
        Tween old = first.FloatTo(runner, 1f, 0.1f);
        runner.Run(2); // ends; its object goes back to the pool

        var second = new Box("second");
        Tween fresh = second.FloatTo(runner, 1f, 1f);
        old.Kill();
        old.Complete();
        // A stale handle accepts chained calls and drops them, so neither the loop count nor the
        // callback reaches the tween now in use.
        old.SetLoops(5).OnComplete(() => throw new InvalidOperationException("must not run"));
        runner.Run(5);

        Assert.False(old.IsActive);
        Assert.True(fresh.IsActive);
        // Handles must differ even when the object behind them is reused.
        Assert.NotEqual(old, fresh);
        Assert.Equal(0.5f, second.Value, 3);
    }

    [Fact]
    public void A_default_handle_does_nothing()
    {
        Tween none = default;
        // A default handle has no tween behind it, yet its setters must return something that can
        // be chained on.
        none.SetEase(Ease.OutBack).SetLoops(3).Kill();
        none.Complete();
        Assert.False(none.IsActive);
        Assert.False(none.IsPlaying);
    }

    [Fact]
    public void Tweens_started_inside_a_callback_run_from_that_moment()
    {
        var box = new Box();
        var next = new Box();
        box.FloatTo(runner, 1f, 0.2f).OnComplete(() => next.FloatTo(runner, 1f, 1f));
        runner.Run(2);
        // The tween started in the callback gets no time from the frame that started it, so it
        // still reads 0 and reaches 0.5 five frames later.
        Assert.Equal(0f, next.Value);
        runner.Run(5);
        Assert.Equal(0.5f, next.Value, 3);
    }

    [Fact]
    public void Rotation_takes_the_short_way_or_goes_beyond_360()
    {
        // Position only serves as storage for the angles here. From 350 to 10 the short way is 20
        // degrees up through 360.
        var shortWay = new Box { Position = new(0f, 0f, 350f) };
        var wheel = new Box();
        runner.Rotate(() => shortWay.Position, v => shortWay.Position = v, new(0f, 0f, 10f), 1f, RotateMode.Fast)
            .SetEase(Ease.Linear);
        runner.Rotate(() => wheel.Position, v => wheel.Position = v, new(0f, 0f, 1440f), 1f, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear);

        runner.Run(5);
        // The remainder in C# keeps the sign, so adding 360 and taking it again brings the angle
        // into 0 to 360 before comparing.
        Assert.Equal(0f, ((shortWay.Position.Z % 360f) + 360f) % 360f, 2);
        Assert.Equal(720f, wheel.Position.Z, 2);
        runner.Run(6);
        // Once finished, the angle is the requested 10, not 370.
        Assert.Equal(10f, shortWay.Position.Z, 3);
        Assert.Equal(1440f, wheel.Position.Z);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_the_next_frame()
    {
        var box = new Box();
        int completes = 0;
        box.FloatTo(runner, 4f, 0f).OnComplete(() => completes++);
        // A zero duration does not finish at creation; it needs one frame to set the value and
        // report completion.
        runner.Run(1);
        Assert.Equal(4f, box.Value);
        Assert.Equal(1, completes);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void A_bad_frame_time_or_duration_does_not_stall_the_runner(float bad)
    {
        var box = new Box();
        var instant = new Box();
        box.FloatTo(runner, 1f, 1f);
        // The same bad number is used as duration and delay; both must act as if there were none,
        // so the tween lands on 2.
        instant.FloatTo(runner, 2f, bad).SetDelay(bad);
        runner.Update(bad, bad);
        runner.Run(5);
        // Exactly the five good frames count: the bad frame adds no time and leaves no NaN in the
        // clock.
        Assert.Equal(0.5f, box.Value, 3);
        Assert.Equal(2f, instant.Value);
    }
}
