/*
 * Pins down when routines and delayed calls run within a host's frames. Make() enters a new host
 * and gives it an owner component; the tests start routines on that owner, step the host by exact
 * times, and read the order of events from its Journal or the number of calls from Calls. Waits
 * are checked just before and just after they fall due, which fixes the frame and not only the
 * outcome. The second class covers work handed over from another thread.
 */
using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Loop;

public sealed class RoutineTests
{
    /// <summary>
    /// The component that owns the routines. Tick and Fail are reached by name through Invoke, so
    /// the delayed-call tests depend on these method names.
    /// </summary>
    private sealed class Host : Behaviour
    {
        public List<string> Journal { get; } = [];

        public int Calls { get; private set; }

        public void Tick() => Calls++;

        public void Fail() => throw new InvalidOperationException("delayed boom");
    }

    /// <summary>
    /// Leaves the new host entered, which creating a GameObject requires, and runs one very short
    /// frame so the owner is set up before a test begins while the clocks have hardly moved.
    /// </summary>
    private static (GameHost Host, Host Owner) Make()
    {
        var host = new GameHost().Entered();
        Host owner = new GameObject("owner").AddComponent<Host>();
        host.Step(0.001f);
        return (host, owner);
    }

    private static IEnumerator WaitThenMark(List<string> journal, Wait wait, string mark)
    {
        journal.Add("begin");
        yield return wait;
        journal.Add(mark);
    }

    [Fact]
    public void A_half_second_wait_under_time_scale_one_and_a_half_ends_after_a_third_of_a_real_second()
    {
        (GameHost host, Host owner) = Make();
        GameTime.TimeScale = 1.5f;
        owner.StartRoutine(WaitThenMark(owner.Journal, Wait.Seconds(0.5f), "done"));
        // StartRoutine runs the body up to its first yield at once, so "begin" is there before any
        // frame.
        Assert.Equal(["begin"], owner.Journal);

        // 19 frames of 1/60 s at scale 1.5 are 0.475 s of game time; the 20th reaches 0.5 s.
        host.RunFrames(19);
        Assert.DoesNotContain("done", owner.Journal);
        host.RunFrames(1);
        Assert.Contains("done", owner.Journal);
    }

    [Fact]
    public void A_real_seconds_wait_ignores_the_time_scale()
    {
        (GameHost host, Host owner) = Make();
        // Scale 0 stops game time, so only a wait on real time can end. 0.25 s is 15 frames of
        // 1/60 s: after 14 it is still waiting.
        GameTime.TimeScale = 0f;
        owner.StartRoutine(WaitThenMark(owner.Journal, Wait.RealSeconds(0.25f), "done"));
        host.RunFrames(14);
        Assert.DoesNotContain("done", owner.Journal);
        host.RunFrames(1);
        Assert.Contains("done", owner.Journal);
    }

    [Fact]
    public void Null_waits_one_frame_until_waits_for_its_condition_and_nested_routines_run_to_their_end_first()
    {
        (GameHost host, Host owner) = Make();
        bool gate = false;
        IEnumerator Inner()
        {
            owner.Journal.Add("inner1");
            yield return null;
            owner.Journal.Add("inner2");
        }

        IEnumerator Outer()
        {
            yield return null;
            owner.Journal.Add("after-null");
            yield return Inner();
            owner.Journal.Add("after-inner");
            yield return Wait.Until(() => gate);
            owner.Journal.Add("after-until");
        }

        owner.StartRoutine(Outer());
        Assert.Empty(owner.Journal);
        host.Step(0.01f);
        // One step does two things: the outer routine resumes, and the inner one it yields starts
        // at once and runs to its own first yield.
        Assert.Equal(["after-null", "inner1"], owner.Journal);
        host.Step(0.01f);
        // The outer routine goes on in the same step in which the inner one ends, with no frame
        // lost between them.
        Assert.Equal(["after-null", "inner1", "inner2", "after-inner"], owner.Journal);
        host.RunFrames(5);
        // Five frames with the gate shut add nothing to the four entries.
        Assert.Equal(4, owner.Journal.Count);
        gate = true;
        host.Step(0.01f);
        Assert.Equal("after-until", owner.Journal[^1]);
    }

    [Fact]
    public void End_of_frame_and_fixed_step_waits_resume_at_their_points_of_the_frame()
    {
        (GameHost host, Host owner) = Make();
        owner.StartRoutine(WaitThenMark(owner.Journal, Wait.EndOfFrame, "end"));
        Assert.Equal(["begin"], owner.Journal);
        host.Step(0.001f);
        Assert.Equal(["begin", "end"], owner.Journal);

        owner.Journal.Clear();
        owner.StartRoutine(WaitThenMark(owner.Journal, Wait.FixedStep, "fixed"));
        // With the earlier short frames the host has run 0.012 s after this step, too little for a
        // fixed step. The next one brings it to 0.023 s, and the routine resumes.
        host.Step(0.01f);
        Assert.Equal(["begin"], owner.Journal);
        host.Step(0.011f);
        Assert.Equal(["begin", "fixed"], owner.Journal);
    }

    [Fact]
    public void Routines_stop_when_their_owner_is_disabled_or_destroyed()
    {
        (GameHost host, Host owner) = Make();
        Routine r = owner.StartRoutine(WaitThenMark(owner.Journal, Wait.Seconds(0.1f), "done"));
        owner.Enabled = false;
        // Disabling the owner ends the routine at once, before another frame runs.
        Assert.True(r.IsDone);
        owner.Enabled = true;
        Routine r2 = owner.StartRoutine(WaitThenMark(owner.Journal, Wait.Seconds(0.1f), "done"));
        GameObject.Destroy(owner.GameObject);
        // Twenty frames are about 0.33 s, well past both 0.1 s waits, so a routine still alive
        // would have written "done". Enabling the owner again does not revive the first one.
        host.RunFrames(20);
        Assert.True(r2.IsDone);
        Assert.DoesNotContain("done", owner.Journal);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone_and_is_logged()
    {
        var sink = new RecordingLogSink();
        Log.AddSink(sink);
        try
        {
            (GameHost host, Host owner) = Make();
            IEnumerator Bad()
            {
                yield return null;
                throw new InvalidOperationException("routine boom");
            }

            // The failing routine starts first and throws while the other is still waiting, so
            // "good" in the journal shows that the error stayed with its own routine.
            Routine bad = owner.StartRoutine(Bad());
            Routine good = owner.StartRoutine(WaitThenMark(owner.Journal, Wait.Seconds(0.05f), "good"));
            host.RunFrames(10);
            Assert.True(bad.IsDone);
            Assert.Contains("good", owner.Journal);
            Assert.Contains(sink.Errors, e => e.Contains("owner") && e.Contains("routine boom"));
        }
        finally
        {
            // Sinks are added to the static Log, so this one is removed even when a check fails;
            // otherwise it would go on collecting from later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Delayed_calls_fire_once_repeat_and_cancel_by_name()
    {
        (GameHost host, Host owner) = Make();
        owner.Invoke(nameof(Host.Tick), 0.25f);
        Assert.True(owner.IsInvoking(nameof(Host.Tick)));

        // The host clock at 1/60 s frames: 0.25 s is reached on the 15th frame.
        host.RunFrames(14);
        Assert.Equal(0, owner.Calls);
        host.RunFrames(1);
        Assert.Equal(1, owner.Calls);
        Assert.False(owner.IsInvoking(nameof(Host.Tick)));

        owner.InvokeRepeating(nameof(Host.Tick), 0.1f, 0.1f);
        // The first repeat comes after 0.1 s and the others 0.1 s apart, so 0.55 s holds five
        // calls, at 0.1 to 0.5 s. With the earlier single call that makes six.
        host.RunSeconds(0.55f);
        Assert.Equal(6, owner.Calls);
        owner.CancelInvoke(nameof(Host.Tick));
        host.RunSeconds(1f);
        Assert.Equal(6, owner.Calls);

        owner.Invoke(nameof(Host.Tick), 0.1f);
        owner.Invoke(nameof(Host.Tick), 0.2f);
        // Without a name, CancelInvoke drops all the owner's pending calls, here two of the same
        // method.
        owner.CancelInvoke();
        host.RunSeconds(0.5f);
        Assert.Equal(6, owner.Calls);
    }

    [Fact]
    public void A_failing_delayed_call_is_logged_and_a_missing_method_is_reported_once()
    {
        var sink = new RecordingLogSink();
        Log.AddSink(sink);
        try
        {
            (GameHost host, Host owner) = Make();
            owner.Invoke(nameof(Host.Fail), 0f);
            owner.Invoke("NoSuchMethod", 0f);
            owner.Invoke("NoSuchMethod", 0f);
            // Tick is queued behind the failing and the missing calls, so its count of 1 shows
            // that they did not stop the rest.
            owner.Invoke(nameof(Host.Tick), 0f);
            host.Step(0.01f);
            Assert.Equal(1, owner.Calls);
            Assert.Contains(sink.Errors, e => e.Contains("delayed boom"));
            // The missing name was queued twice but may be logged only once.
            Assert.Single(sink.Errors, e => e.Contains("NoSuchMethod"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Frame_time_is_capped_and_fixed_steps_follow_scaled_time()
    {
        var host = new GameHost().Entered();
        // A five-second frame counts only as MaxDeltaTime, so a long stall does not leap the game
        // ahead.
        host.Step(5f);
        Assert.Equal(GameTime.MaxDeltaTime, GameTime.UnscaledDeltaTime, 5);
        GameTime.TimeScale = 2f;
        host.Step(0.05f);
        // 0.05 s at scale 2 gives 0.1 s of game time. The frame count is 2 because the capped step
        // counts as a frame too.
        Assert.Equal(0.1f, GameTime.DeltaTime, 5);
        Assert.Equal(2, GameTime.FrameCount);
    }
}

public sealed class MainThreadWiringTests
{
    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_start_of_the_next_frame_in_order()
    {
        var host = new GameHost().Entered();
        var seen = new List<int>();
        Thread t = new(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                // The lambdas run after the loop has ended and would all see the final i, which is
                // 5; the copy gives each its own number.
                int n = i;
                host.MainThread.Post(() => seen.Add(n));
            }
        });
        t.Start();
        t.Join();
        // The thread has finished posting by now, so an empty list proves that Post only queues
        // and runs nothing on the calling thread.
        Assert.Empty(seen);
        host.Step(0.01f);
        Assert.Equal([0, 1, 2, 3, 4], seen);
    }
}
