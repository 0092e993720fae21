/*
 * Runs iterators as cooperative routines for one host, walking a single list in start order. Start
 * runs a new routine to its first real wait: Step advances the iterator on top of the routine's
 * stack, and Schedule turns the yielded value into a wait kind and the earliest frame for
 * resuming. The three resume passes each pick out their own wait kinds and hand due routines back
 * to Step. Stopping only marks a routine; Compact drops the marked ones at the end of ResumeFrame,
 * so indexes stay valid during a pass.
 */
using System.Collections;

namespace Reelhaven.Platform;

/// <summary>
/// Steps every routine of a host. A routine runs at once to its first yield; afterwards it is
/// resumed in the routine phase of a later frame (or at the end of the frame, or after a fixed
/// step) when its wait is over. An exception ends only that routine and is logged.
/// </summary>
public sealed class RoutineRunner
{
    private readonly GameHost host;
    private readonly List<Routine> routines = [];

    internal RoutineRunner(GameHost host) => this.host = host;

    /// <summary>
    /// Includes finished routines until the next ResumeFrame compacts the list.
    /// </summary>
    public int Count => routines.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Error($"{owner.Name}: cannot start a routine on {owner.GetType().Name} while it is inactive or disabled.");
            // The caller gets a finished routine instead of null, so yielding it simply continues
            // at once.
            routine.MarkDone();
            return routine;
        }

        // Listed before its first step, so a StopAll made from inside that step finds it.
        routines.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i].Owner == owner)
            {
                routines[i].Stop();
            }
        }
    }

    /// <summary>The routine phase of a frame: resume every routine whose wait is over.</summary>
    internal void ResumeFrame()
    {
        FrameClock clock = host.Clock;
        // Steps may start routines, which append to the list; those have already run to their
        // first wait, so this pass leaves them out.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (r.IsDone || clock.FrameCount < r.ResumeFrame)
            {
                continue;
            }

            // The 1e-6 absorbs rounding in the summed clock: five frames of 0.02f from zero give
            // 0.0999999978, just under a 0.1f wait (0.1000000015), yet the fifth frame resumes it.
            // End-of-frame and fixed-step waits fall to false because ResumeKind handles them. An
            // awaited routine that was stopped or failed counts as done too.
            bool due = r.WaitKind switch
            {
                RoutineWaitKind.NextFrame => true,
                RoutineWaitKind.ScaledTime => clock.Elapsed >= r.ResumeAt - 1e-6,
                RoutineWaitKind.RealTime => clock.UnscaledElapsed >= r.ResumeAt - 1e-6,
                RoutineWaitKind.Condition => CheckCondition(r),
                RoutineWaitKind.Routine => r.AwaitedRoutine is null || r.AwaitedRoutine.IsDone,
                _ => false,
            };
            if (due)
            {
                Step(r);
            }
        }

        Compact();
    }

    internal void ResumeEndOfFrame() => ResumeKind(RoutineWaitKind.EndOfFrame);

    internal void ResumeFixedStep() => ResumeKind(RoutineWaitKind.FixedStep);

    private void ResumeKind(RoutineWaitKind kind)
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (!r.IsDone && r.WaitKind == kind && host.Clock.FrameCount >= r.ResumeFrame)
            {
                Step(r);
            }
        }
    }

    private bool CheckCondition(Routine r)
    {
        try
        {
            return r.Condition is null || r.Condition.IsSatisfied();
        }
        catch (Exception e)
        {
            // The routine is stopped here, and false keeps the caller from stepping it.
            Fail(r, e);
            return false;
        }
    }

    private void Step(Routine r)
    {
        Behaviour owner = r.Owner;
        while (!r.IsDone)
        {
            // Checked on each turn, since the previous MoveNext may have destroyed the owner while
            // the loop goes on without a wait.
            if (!owner.IsAlive)
            {
                r.Stop();
                return;
            }

            IEnumerator top = r.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // Ends the whole stack: an exception in a nested enumerator does not reach the
                // ones that yielded it.
                Fail(r, e);
                return;
            }

            // Stop has emptied the stack, so going on would pop from an empty one.
            if (r.IsDone)
            {
                // The step stopped its own routine (StopAllRoutines, disabling its owner).
                return;
            }

            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    r.MarkDone();
                    return;
                }

                // A nested enumerator ended; the one that yielded it continues in the same frame.
                continue;
            }

            if (Schedule(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets up the wait for a yielded value; false means "continue at once".</summary>
    private bool Schedule(Routine r, object? yielded)
    {
        FrameClock clock = host.Clock;
        int frame = clock.FrameCount;
        r.Condition = null;
        r.AwaitedRoutine = null;
        switch (yielded)
        {
            case null:
                r.WaitKind = RoutineWaitKind.NextFrame;
                r.ResumeFrame = frame + 1;
                return true;
            case SecondsWait s:
                r.WaitKind = s.Scaled ? RoutineWaitKind.ScaledTime : RoutineWaitKind.RealTime;
                r.ResumeAt = (s.Scaled ? clock.Elapsed : clock.UnscaledElapsed) + s.Duration;
                r.ResumeFrame = frame + 1;
                return true;
            case EndOfFrameWait:
                r.WaitKind = RoutineWaitKind.EndOfFrame;
                // Yielded in frame 10 before the end-of-frame phase, this resumes at the end of
                // frame 10; yielded during that phase, it waits for frame 11.
                r.ResumeFrame = host.InEndOfFrame ? frame + 1 : frame;
                return true;
            case FixedStepWait:
                r.WaitKind = RoutineWaitKind.FixedStep;
                r.ResumeFrame = clock.InFixedStep ? frame + 1 : frame;
                return true;
            case ConditionWait c:
                // A condition that already holds costs no frame; otherwise it is next tested in
                // the following frame.
                if (c.IsSatisfied())
                {
                    return false;
                }

                r.WaitKind = RoutineWaitKind.Condition;
                r.Condition = c;
                r.ResumeFrame = frame + 1;
                return true;
            case IEnumerator nested:
                // Step loops at once and runs the pushed enumerator to its own first yield.
                r.Stack.Push(nested);
                return false;
            case Routine other:
                if (other.IsDone)
                {
                    return false;
                }

                r.WaitKind = RoutineWaitKind.Routine;
                r.AwaitedRoutine = other;
                r.ResumeFrame = frame + 1;
                return true;
            default:
                // A value of another type, such as a yielded number, acts like null.
                r.WaitKind = RoutineWaitKind.NextFrame;
                r.ResumeFrame = frame + 1;
                return true;
        }
    }

    private static void Fail(Routine r, Exception e)
    {
        Log.Error($"{r.Owner.Name}: a routine of {r.Owner.GetType().Name} failed", e);
        r.Stop();
    }

    private void Compact()
    {
        // Moves live routines forward in place and keeps their order: with A and C done, [A, B, C,
        // D] becomes [B, D, C, D], and the last two entries are cut.
        int write = 0;
        for (int read = 0; read < routines.Count; read++)
        {
            if (!routines[read].IsDone)
            {
                routines[write++] = routines[read];
            }
        }

        if (write < routines.Count)
        {
            routines.RemoveRange(write, routines.Count - write);
        }
    }
}
