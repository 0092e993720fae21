using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class TweenRunner
{
    /// <summary>Tweens a float through a getter and a setter (the getter is read when the tween starts, after its delay).</summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, object? target = null)
    {
        TweenCore core = Create(TweenKind.Value, target, duration);
        core.Values = ValueKind.Float;
        core.GetFloat = getter;
        core.SetFloat = setter;
        core.Param = new Vector4(endValue, 0f, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a 2-vector through a getter and a setter.</summary>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration, object? target = null)
    {
        TweenCore core = Create(TweenKind.Value, target, duration);
        core.Values = ValueKind.Vector2;
        core.GetVector2 = getter;
        core.SetVector2 = setter;
        core.Param = new Vector4(endValue, 0f, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a 3-vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, object? target = null)
    {
        TweenCore core = Create(TweenKind.Value, target, duration);
        core.Values = ValueKind.Vector3;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Param = new Vector4(endValue, 0f);
        return new Tween(core);
    }

    /// <summary>Tweens a colour, all four channels, through a getter and a setter.</summary>
    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration, object? target = null)
    {
        TweenCore core = Create(TweenKind.Value, target, duration);
        core.Values = ValueKind.Color;
        core.GetColor = getter;
        core.SetColor = setter;
        core.Param = TweenCore.ToVector(endValue);
        return new Tween(core);
    }

    /// <summary>Tweens euler angles in degrees, the shortest way or beyond 360° (see <see cref="RotateMode"/>).</summary>
    public Tween Rotate(Func<Vector3> getter, Action<Vector3> setter, Vector3 endAngles, float duration, RotateMode mode, object? target = null)
    {
        Tween tween = To(getter, setter, endAngles, duration, target);
        tween.Core!.RotateShortest = mode == RotateMode.Fast;
        return tween;
    }

    /// <summary>
    /// A punch: the value swings along <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// swings a second, each return going <paramref name="elasticity"/> (0..1) past the start,
    /// and ends exactly on the start value.
    /// </summary>
    public Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f, object? target = null)
    {
        TweenCore core = Create(TweenKind.Offsets, target, duration);
        core.Values = ValueKind.Vector3;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Ease = Ease.Linear;
        core.OffsetPoints = PunchShake.Punch(punch, duration, vibrato, elasticity);
        return new Tween(core);
    }

    /// <summary>
    /// A shake around the start value: <paramref name="vibrato"/> swings a second in random
    /// directions up to <paramref name="strength"/> per axis, ending exactly on the start value.
    /// Random draws come from <see cref="GameRandom"/>, so a seeded run shakes the same way.
    /// </summary>
    public Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true, bool snapping = false, object? target = null)
    {
        TweenCore core = Create(TweenKind.Offsets, target, duration);
        core.Values = ValueKind.Vector3;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Ease = Ease.Linear;
        core.Snapping = snapping;
        core.OffsetPoints = PunchShake.Shake(strength, duration, vibrato, randomness, fadeOut, GameRandom.Current);
        return new Tween(core);
    }

    /// <summary>
    /// Moves along a Catmull-Rom curve from the current value through <paramref name="points"/>
    /// (back to the start when <paramref name="closed"/>). With <paramref name="constantSpeed"/>
    /// the speed is even along the curve, measured with <paramref name="resolution"/> samples a segment.
    /// </summary>
    public Tween Path(Func<Vector3> getter, Action<Vector3> setter, IReadOnlyList<Vector3> points, float duration,
        bool closed = false, bool constantSpeed = true, int resolution = 10, object? target = null)
    {
        TweenCore core = Create(TweenKind.Path, target, duration);
        core.Values = ValueKind.Vector3;
        core.GetVector3 = getter;
        core.SetVector3 = setter;
        core.Curve = new CatmullRomPath(points, closed, constantSpeed, resolution);
        return new Tween(core);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert and the interval and callback helpers.</summary>
    public Sequence Sequence()
    {
        TweenCore core = Create(TweenKind.Sequence, null, 0f);
        core.Items ??= new List<SequenceItem>(8);
        return new Sequence(core);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time.</summary>
    public Sequence DelayedCall(float seconds, Action callback, object? target = null) =>
        Sequence().SetTarget(target).AppendInterval(seconds).AppendCallback(callback);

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
