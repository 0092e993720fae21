namespace Reelhaven.Platform;

internal sealed partial class TweenCore
{
    /// <summary>Adds a child or callback at <paramref name="at"/>, keeping the timeline sorted.</summary>
    internal void AddItem(float at, TweenCore? child, Action? callback)
    {
        Items ??= new List<SequenceItem>(8);
        int index = Items.Count;
        while (index > 0 && Items[index - 1].At > at)
        {
            index--;
        }

        Items.Insert(index, new SequenceItem(at, child, callback));
        float end = child != null ? at + child.FullDuration : at;
        if (end > Duration)
        {
            Duration = end;
        }
    }

    /// <summary>Moves everything already in the timeline later by <paramref name="seconds"/>.</summary>
    internal void ShiftItems(float seconds)
    {
        if (Items != null)
        {
            for (int i = 0; i < Items.Count; i++)
            {
                SequenceItem item = Items[i];
                Items[i] = item with { At = item.At + seconds };
            }
        }

        Duration += seconds;
        LastAppendAt += seconds;
    }

    /// <summary>Position inside the sequence's timeline for a loop and a fraction of it.</summary>
    private float TimelinePosition(int loopIndex, float fraction) => Eased(loopIndex, fraction) * Duration;

    private void RenderSequence(int loopIndex, float fraction)
    {
        int version = Version;
        float now = TimelinePosition(loopIndex, fraction);
        int previousLoop = LastLoopIndex;
        if (previousLoop < 0)
        {
            RenderChildren(float.NegativeInfinity, now, silent: false);
            return;
        }

        float before = TimelinePosition(previousLoop, LastFraction);
        if (loopIndex <= previousLoop)
        {
            RenderChildren(before, now, silent: false);
            return;
        }

        // Crossed into a later loop: finish the one we were in, then play the loops between
        // (at most two; a frame long enough to skip more only keeps the step callbacks right).
        RenderChildren(before, TimelinePosition(previousLoop, 1f), silent: false);
        for (int loop = Math.Max(previousLoop + 1, loopIndex - 2); loop <= loopIndex; loop++)
        {
            if (Version != version)
            {
                return;
            }

            float target = TimelinePosition(loop, loop == loopIndex ? fraction : 1f);
            if (LoopType == LoopType.Yoyo)
            {
                RenderChildren(TimelinePosition(loop, 0f), target, silent: false);
            }
            else
            {
                Rewind();
                RenderChildren(float.NegativeInfinity, target, silent: false);
            }
        }
    }

    /// <summary>Puts every child back to its start, last first, without callbacks, for a restart loop.</summary>
    private void Rewind()
    {
        RenderChildren(Duration, 0f, silent: true);
        if (Items == null)
        {
            return;
        }

        for (int i = 0; i < Items.Count; i++)
        {
            TweenCore? child = Items[i].Tween;
            if (child != null)
            {
                child.LastPosition = float.NaN;
            }
        }
    }

    /// <summary>
    /// Moves the timeline from <paramref name="from"/> to <paramref name="to"/>: children in
    /// time order when going forward and in reverse going back, so that the last tween on a
    /// property wins; callbacks whose moment was passed fire once.
    /// </summary>
    private void RenderChildren(float from, float to, bool silent)
    {
        if (Items == null)
        {
            return;
        }

        int version = Version;
        bool forward = to >= from;
        int count = Items.Count;
        for (int n = 0; n < count && n < Items.Count; n++)
        {
            int i = forward ? n : count - 1 - n;
            SequenceItem item = Items[i];
            if (item.Callback != null)
            {
                bool passed = forward
                    ? from < item.At && item.At <= to
                    : to <= item.At && item.At < from;
                if (passed && !silent)
                {
                    item.Callback();
                    if (Version != version)
                    {
                        return;
                    }
                }

                continue;
            }

            TweenCore child = item.Tween!;
            if (child.Dead)
            {
                continue;
            }

            if (child.Lifetime != null && !child.Lifetime.IsAlive)
            {
                // Its object is gone: the child stops touching it, the rest plays on.
                child.MarkDead();
                continue;
            }

            float local = Math.Clamp(to - item.At, 0f, child.FullDuration);
            if (float.IsNaN(child.LastPosition))
            {
                if (to < item.At)
                {
                    continue;
                }
            }
            else if (local == child.LastPosition)
            {
                continue;
            }

            Runner.Rendering = child;
            child.Goto(local);
            Runner.Rendering = this;
            if (Version != version)
            {
                return;
            }
        }
    }
}
