/*
 * Checks how sequences lay out tweens, intervals and callbacks on one timeline and play them as a
 * unit. Tests build a sequence by chaining calls, advance the runner by frames, and read the
 * boxes, counters or logs the children change. The order of the chained calls matters, because
 * Append places an item at the current end and Join places it beside the tween appended before.
 * Looping, completing and nesting act on the sequence as a whole and reach the children through
 * it.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class SequenceTests
{
    private readonly TweenRunner runner = new();

    [Fact]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended()
    {
        var box = new Box();
        runner.Sequence()
            .Append(box.FloatTo(runner, 10f, 1f))
            .Append(box.FloatTo(runner, 20f, 1f));

        runner.Run(5);
        Assert.Equal(5f, box.Value, 3);
        runner.Run(10);
        // At 1.5 s the second tween is half-way from 10 to 20. Had it taken its start value when
        // it was created, it would run from 0 and read 10 here.
        Assert.Equal(15f, box.Value, 3);
        runner.Run(10);
        Assert.Equal(20f, box.Value);
    }

    [Fact]
    public void Join_insert_intervals_and_callbacks_land_on_the_timeline()
    {
        var a = new Box();
        var b = new Box();
        var c = new Box();
        var log = new List<string>();
        // The times noted beside the calls are those before the final PrependInterval, which moves
        // the earlier items 0.5 s later, including the one inserted at 0.
        Sequence s = runner.Sequence()
            .AppendInterval(0.5f)
            .Append(a.FloatTo(runner, 1f, 1f))         // 0.5 .. 1.5
            .Join(b.FloatTo(runner, 1f, 0.5f))         // 0.5 .. 1.0
            .AppendCallback(() => log.Add("after a"))  // 1.5
            .Insert(0f, c.FloatTo(runner, 1f, 0.25f))  // 0 .. 0.25
            .PrependInterval(0.5f);                    // everything 0.5 later
        // 0.5 prepended, 0.5 interval and 1 for the tween on a; the joined and inserted tweens fit
        // inside that span and add nothing.
        Assert.Equal(2f, s.Duration());

        runner.Run(5); // 0.5
        Assert.Equal(0f, a.Value);
        Assert.Equal(0f, b.Value);
        Assert.Equal(0f, c.Value);
        runner.Run(5); // 1.0
        // c now plays from 0.5 to 0.75, while a only begins at 1.0 and so still reads 0.
        Assert.Equal(1f, c.Value);
        Assert.Equal(0f, a.Value);
        runner.Run(5); // 1.5
        Assert.Equal(0.5f, a.Value, 3);
        Assert.Equal(1f, b.Value);
        // The callback was appended at the end of a, which is now 2.0 s, so it must not have fired
        // at 1.5 s.
        Assert.Empty(log);
        runner.Run(5); // 2.0
        Assert.Equal(1f, a.Value);
        Assert.Equal(["after a"], log);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_ends_back_on_its_start_values_and_an_odd_count_on_its_end()
    {
        var even = new Box { Position = new(1f, 1f, 0f) };
        var odd = new Box { Position = new(1f, 1f, 0f) };
        int completes = 0;
        runner.Sequence()
            .Append(even.MoveTo(runner, new(5f, 1f, 0f), 0.5f))
            .Append(even.MoveTo(runner, new(5f, 9f, 0f), 0.5f))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completes++);
        runner.Sequence()
            .Append(odd.MoveTo(runner, new(5f, 1f, 0f), 0.5f))
            .Append(odd.MoveTo(runner, new(5f, 9f, 0f), 0.5f))
            .SetLoops(3, LoopType.Yoyo);

        runner.Run(10, 0.1f); // end of the first pass
        Assert.Equal(new Vector3(5f, 9f, 0f), even.Position);
        runner.Run(3, 0.1f); // going back through the second tween
        // 0.3 s into the way back, Y has fallen from 9 to about 4.2. X stays at 5 because the
        // first tween is not replayed backwards until the second is fully undone.
        Assert.True(even.Position.Y < 9f && even.Position.X == 5f);
        runner.Run(7, 0.1f);
        // The second pass ends at 2.0 s, and undoing the first tween restores the exact start.
        Assert.Equal(new Vector3(1f, 1f, 0f), even.Position);
        Assert.Equal(1, completes);
        runner.Run(20, 0.1f);
        // 4 s have run in total against three passes of 1 s; the third pass goes forward, so the
        // box rests on the end values.
        Assert.Equal(new Vector3(5f, 9f, 0f), odd.Position);
    }

    [Fact]
    public void A_restarting_sequence_jumps_back_and_fires_its_callbacks_every_pass()
    {
        var box = new Box();
        int calls = 0;
        int steps = 0;
        runner.Sequence()
            .AppendCallback(() => calls++)
            .Append(box.FloatTo(runner, 1f, 1f))
            .SetLoops(3)
            .OnStepComplete(() => steps++);

        runner.Run(15, 0.1f);
        Assert.Equal(0.5f, box.Value, 3);
        // 1.5 s is half-way through the second pass, so the callback at the start has fired once
        // for each pass begun.
        Assert.Equal(2, calls);
        runner.Run(20, 0.1f);
        Assert.Equal(1f, box.Value);
        Assert.Equal(3, calls);
        Assert.Equal(3, steps);
    }

    [Fact]
    public void A_yoyo_sequence_passes_its_callbacks_on_the_way_out_and_back()
    {
        int calls = 0;
        runner.Sequence().InsertCallback(0.5f, () => calls++).AppendInterval(0.5f).SetLoops(2, LoopType.Yoyo);
        runner.Run(8);
        // At 0.8 s the callback has been crossed once on the way out; by 1.8 s the return pass has
        // crossed it again.
        Assert.Equal(1, calls);
        runner.Run(10);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Callbacks_fire_even_when_a_long_frame_jumps_over_them()
    {
        var calls = new List<int>();
        runner.Sequence()
            .InsertCallback(0.1f, () => calls.Add(1))
            .InsertCallback(0.2f, () => calls.Add(2))
            .AppendInterval(1f)
            .AppendCallback(() => calls.Add(3));
        // One frame longer than the whole sequence. The callbacks must still fire, and in timeline
        // order.
        runner.Update(5f, 5f);
        Assert.Equal([1, 2, 3], calls);
    }

    [Fact]
    public void Completing_a_sequence_sets_every_child_to_its_end_and_runs_the_callbacks()
    {
        var a = new Box();
        var b = new Box();
        bool called = false;
        Sequence s = runner.Sequence()
            .Append(a.FloatTo(runner, 3f, 1f))
            .AppendCallback(() => called = true)
            .Append(b.FloatTo(runner, 4f, 1f));
        runner.Run(2);
        // Only 0.2 s have run, so b has not started yet, but completing must still carry it to 4.
        s.Complete();
        Assert.Equal(3f, a.Value);
        Assert.Equal(4f, b.Value);
        Assert.True(called);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Nested_sequences_and_delayed_calls()
    {
        var box = new Box();
        bool called = false;
        Sequence inner = runner.Sequence()
            .Append(box.FloatTo(runner, 1f, 0.5f))
            .Append(box.FloatTo(runner, 0f, 0.5f));
        runner.Sequence().Append(inner).SetLoops(2);
        runner.DelayedCall(0.75f, () => called = true);

        runner.Run(7, 0.1f);
        Assert.False(called);
        runner.Run(1, 0.1f);
        Assert.True(called);
        // At 0.8 s the second inner tween is 0.3 s into its 0.5 s way from 1 to 0, giving 0.4.
        Assert.Equal(0.4f, box.Value, 3);
        runner.Run(20, 0.1f);
        Assert.Equal(0f, box.Value);
        // Zero also covers the delayed call and the nested sequence: neither may linger once it
        // has finished.
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_tween_cannot_join_two_sequences()
    {
        var box = new Box();
        Tween tween = box.FloatTo(runner, 1f, 1f);
        Sequence first = runner.Sequence().Append(tween);
        Sequence second = runner.Sequence().Append(tween);
        Assert.Equal(1f, first.Duration());
        // The second Append is ignored, since the tween already belongs to the first sequence; an
        // empty sequence lasts 0.
        Assert.Equal(0f, second.Duration());
    }
}
