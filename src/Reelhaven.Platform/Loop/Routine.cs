using System.Collections;

namespace Reelhaven.Platform;

/// <summary>A running routine: an iterator stepped by the host as its waits allow.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Behaviour Owner { get; }

    /// <summary>True once it has run to its end or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal int ResumeFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal ConditionWait? Condition { get; set; }

    internal Routine? AwaitedRoutine { get; set; }

    internal Stack<IEnumerator> Stack => stack;

    public void Stop()
    {
        IsDone = true;
        stack.Clear();
        Condition = null;
        AwaitedRoutine = null;
    }

    internal void MarkDone() => Stop();
}

internal enum RoutineWaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Condition,
    Routine,
}
