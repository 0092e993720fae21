namespace Reelhaven.Platform;

/// <summary>Kill, complete, pause and play by target or for all tweens.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Kills every tween on <paramref name="target"/> (first jumping finite ones to their end when
    /// <paramref name="complete"/>). Children of sequences on it stop too, the sequence plays on. Returns the number killed.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        // Tweens started by the callbacks of these are left alone.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore tween = active[i];
            if (tween.Dead || !tween.IsTopLevel)
            {
                continue;
            }

            if (ReferenceEquals(tween.Target, target))
            {
                if (complete)
                {
                    Complete(tween);
                }

                Kill(tween);
                killed++;
            }
            else if (tween.Items != null)
            {
                killed += KillChildren(tween, target, complete);
            }
        }

        return killed;
    }

    /// <summary>Jumps every finite tween on <paramref name="target"/> to its end and ends it; endless ones are left running.</summary>
    public int Complete(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        int completed = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore tween = active[i];
            if (!tween.Dead && tween.IsTopLevel && tween.Loops >= 0 && ReferenceEquals(tween.Target, target))
            {
                Complete(tween);
                completed++;
            }
        }

        return completed;
    }

    /// <summary>Kills every tween (completing finite ones first when <paramref name="complete"/>).</summary>
    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore tween = active[i];
            if (!tween.Dead && tween.IsTopLevel)
            {
                if (complete)
                {
                    Complete(tween);
                }

                Kill(tween);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Completes every finite tween; endless loops keep running.</summary>
    public int CompleteAll()
    {
        int completed = 0;
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            TweenCore tween = active[i];
            if (!tween.Dead && tween.IsTopLevel && tween.Loops >= 0)
            {
                Complete(tween);
                completed++;
            }
        }

        return completed;
    }

    /// <summary>Whether a live tween (or a live child of a sequence) drives <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore tween = active[i];
            if (tween.Dead || !tween.IsTopLevel)
            {
                continue;
            }

            if (ReferenceEquals(tween.Target, target) || HasChildOn(tween, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Pauses every tween on <paramref name="target"/>.</summary>
    public void Pause(object target) => ForTarget(target, pause: true);

    /// <summary>Resumes every paused tween on <paramref name="target"/>.</summary>
    public void Play(object target) => ForTarget(target, pause: false);

    private void ForTarget(object target, bool pause)
    {
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore tween = active[i];
            if (!tween.Dead && tween.IsTopLevel && ReferenceEquals(tween.Target, target))
            {
                if (pause)
                {
                    tween.Pause();
                }
                else
                {
                    tween.Play();
                }
            }
        }
    }

    private static int KillChildren(TweenCore sequence, object target, bool complete)
    {
        int killed = 0;
        List<SequenceItem> items = sequence.Items!;
        for (int i = 0; i < items.Count; i++)
        {
            TweenCore? child = items[i].Tween;
            if (child == null || child.Dead)
            {
                continue;
            }

            if (ReferenceEquals(child.Target, target))
            {
                if (complete && child.Loops >= 0)
                {
                    try
                    {
                        child.Goto(child.FullDuration);
                    }
                    catch (Exception exception)
                    {
                        Log.Error("Tween on " + target + " failed while completing", exception);
                    }
                }

                child.MarkDead();
                killed++;
            }
            else if (child.Items != null)
            {
                killed += KillChildren(child, target, complete);
            }
        }

        return killed;
    }

    private static bool HasChildOn(TweenCore sequence, object target)
    {
        if (sequence.Items == null)
        {
            return false;
        }

        for (int i = 0; i < sequence.Items.Count; i++)
        {
            TweenCore? child = sequence.Items[i].Tween;
            if (child != null && !child.Dead && (ReferenceEquals(child.Target, target) || HasChildOn(child, target)))
            {
                return true;
            }
        }

        return false;
    }
}
