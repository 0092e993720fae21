/*
 * Checks the operations that find tweens by their target, and what happens when a target dies. Box
 * passes itself as the target when it starts a tween, so the runner can kill, complete, pause or
 * play by box and can see its IsAlive flag. Tests compare values, callback flags and the counts
 * the runner returns after a few 0.1 s frames.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class TargetTests
{
    private readonly TweenRunner runner = new();

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens()
    {
        var a = new Box("a");
        var b = new Box("b");
        box(a, 1f);
        box(a, 1f).SetDelay(5f);
        Tween other = box(b, 1f);
        runner.Run(3);

        // Two, because the tween still waiting out its 5 s delay counts as well.
        Assert.Equal(2, runner.Kill(a));
        Assert.False(runner.IsTweening(a));
        Assert.True(runner.IsTweening(b));
        runner.Run(3);
        // a stays where it was at 0.3 s, while b goes on to 0.6.
        Assert.Equal(0.3f, a.Value, 3);
        Assert.Equal(0.6f, b.Value, 3);
        Assert.True(other.IsActive);

        Tween box(Box x, float to) => x.FloatTo(runner, to, 1f);
    }

    [Fact]
    public void Complete_by_target_jumps_finite_tweens_to_their_end_and_leaves_endless_ones()
    {
        var a = new Box("a");
        int completes = 0;
        a.FloatTo(runner, 4f, 1f).SetDelay(2f).OnComplete(() => completes++);
        // Drives a second property and names the box as its target by hand, so a has one finite
        // and one endless tween.
        Tween endless = runner.To(() => a.FillAmount, v => a.FillAmount = v, 1f, 1f, a).SetLoops(-1);
        runner.Run(1);

        // The finite tween is still in its delay, yet it jumps to 4 and reports completion. The
        // endless one is neither completed nor counted.
        Assert.Equal(1, runner.Complete(a));
        Assert.Equal(4f, a.Value);
        Assert.Equal(1, completes);
        Assert.True(endless.IsActive);
        Assert.True(runner.IsTweening(a));
    }

    [Fact]
    public void Kill_all_and_complete_all()
    {
        var a = new Box("a");
        var b = new Box("b");
        var c = new Box("c");
        a.FloatTo(runner, 1f, 1f);
        b.FloatTo(runner, 1f, 1f).SetLoops(-1);
        runner.Run(2);

        Assert.Equal(1, runner.CompleteAll());
        Assert.Equal(1f, a.Value);
        Assert.Equal(1, runner.ActiveCount);

        c.FloatTo(runner, 1f, 1f);
        // Counts the endless tween on b and the new one on c. Killing with complete takes c to its
        // end although no frame has run since it started.
        Assert.Equal(2, runner.KillAll(complete: true));
        Assert.Equal(1f, c.Value);
        runner.Run(1);
        Assert.Equal(0, runner.ActiveCount);
    }

    [Fact]
    public void A_dead_targets_tween_stops_silently_before_setting_anything()
    {
        var box = new Box();
        bool killed = false;
        bool completed = false;
        Tween tween = box.FloatTo(runner, 1f, 1f).OnKill(() => killed = true).OnComplete(() => completed = true);
        runner.Run(2);
        // Counts writes, since a repeated write of the same value would not show in Value.
        int writes = box.Writes;

        box.IsAlive = false;
        runner.Run(1);
        Assert.Equal(writes, box.Writes);
        Assert.False(tween.IsActive);
        // Death of the target ends the tween without its OnKill callback, and a later Complete on
        // the handle does not fire OnComplete.
        Assert.False(killed);

        tween.Complete();
        Assert.False(completed);
    }

    [Fact]
    public void A_dead_child_stops_and_its_sequence_plays_on()
    {
        var gone = new Box("gone");
        var stays = new Box("stays");
        bool done = false;
        runner.Sequence()
            .Append(gone.FloatTo(runner, 1f, 1f))
            .Join(stays.FloatTo(runner, 1f, 1f))
            .OnComplete(() => done = true);
        runner.Run(3);
        gone.IsAlive = false;
        int writes = gone.Writes;
        runner.Run(10);

        Assert.Equal(writes, gone.Writes);
        Assert.Equal(1f, stays.Value);
        // 1.3 s have run, so the sequence reaches its end and completes even though one child was
        // dropped.
        Assert.True(done);
    }

    [Fact]
    public void Killing_a_target_stops_its_children_inside_sequences_too()
    {
        var a = new Box("a");
        var b = new Box("b");
        Sequence s = runner.Sequence().Append(a.FloatTo(runner, 1f, 1f)).Join(b.FloatTo(runner, 1f, 1f));
        runner.Run(2);
        Assert.True(runner.IsTweening(a));

        Assert.Equal(1, runner.Kill(a));
        runner.Run(5);
        Assert.False(runner.IsTweening(a));
        // The killed child stays at 0.2, while its sequence carries b on to 0.7.
        Assert.Equal(0.2f, a.Value, 3);
        Assert.Equal(0.7f, b.Value, 3);
        Assert.True(s.IsActive);
    }

    [Fact]
    public void Pause_and_play_by_target()
    {
        var a = new Box("a");
        a.FloatTo(runner, 1f, 1f);
        runner.Run(2);
        runner.Pause(a);
        runner.Run(5);
        Assert.Equal(0.2f, a.Value, 3);
        runner.Play(a);
        runner.Run(2);
        // The 0.5 s spent paused do not count: 0.2 before plus 0.2 after.
        Assert.Equal(0.4f, a.Value, 3);
    }
}
