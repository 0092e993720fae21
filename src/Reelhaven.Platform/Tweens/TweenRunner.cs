using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Runs every tween of one game host. The host calls <see cref="Update"/> once per frame after
/// routines; tests create their own runner and drive it with fixed deltas. Tween objects are
/// pooled, and a frame of running tweens allocates nothing.
/// </summary>
/// <remarks>
/// Each tween keeps its start time on one of the runner's two clocks (scaled or unscaled), so
/// its state at any moment follows from the clock alone: completing is a jump to the end time.
/// An exception escaping a setter or callback is logged with the tween's target and stops that
/// tween only.
/// </remarks>
public sealed partial class TweenRunner
{
    private readonly List<TweenCore> active = new(256);
    private readonly Stack<TweenCore> pool = new();
    private double scaledClock;
    private double unscaledClock;

    /// <summary>
    /// The runner the fluent helpers (<c>transform.MoveTo</c>, <see cref="Tween.Float"/>) use:
    /// the runner of <see cref="GameHost.CurrentOrNull"/> (see <see cref="ForHost"/>), else a
    /// throw-away runner that nobody updates, so that code outside a host does not fail.
    /// </summary>
    public static TweenRunner Current
    {
        get
        {
            GameHost? host = GameHost.CurrentOrNull;
            if (host != null)
            {
                return ForHost(host);
            }

            Log.Warning("Tweens were started on a thread without a game host: nothing will play them");
            return new TweenRunner();
        }
    }

    /// <summary>The ease of new tweens that name none (sequences are linear). Out-quad by default.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Top-level tweens and sequences still running or waiting.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < active.Count; i++)
            {
                if (!active[i].Dead && active[i].IsTopLevel)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The child being shown right now, for naming the target when it throws.</summary>
    internal TweenCore? Rendering { get; set; }

    internal double Clock(bool unscaled) => unscaled ? unscaledClock : scaledClock;

    /// <summary>Advances every tween: scaled time for most, unscaled for those set to ignore the time scale.</summary>
    public void Update(float scaledDelta, float unscaledDelta)
    {
        scaledClock += NonNegative(scaledDelta);
        unscaledClock += NonNegative(unscaledDelta);
        int write = 0;

        // Tweens created by callbacks during this pass are appended and run in it too.
        for (int i = 0; i < active.Count; i++)
        {
            TweenCore tween = active[i];
            if (!tween.Dead && tween.IsTopLevel)
            {
                Step(tween);
            }

            if (!tween.Dead && tween.IsTopLevel)
            {
                active[write++] = tween;
            }
            else
            {
                tween.InList = false;
                if (tween.IsTopLevel)
                {
                    Recycle(tween);
                }
            }
        }

        active.RemoveRange(write, active.Count - write);
    }

    private void Step(TweenCore tween)
    {
        if (tween.Lifetime != null && !tween.Lifetime.IsAlive)
        {
            tween.MarkDead();
            return;
        }

        if (tween.Playing)
        {
            Show(tween, (float)(Clock(tween.IgnoreTimeScale) - tween.StartTime));
        }
    }

    /// <summary>Shows a top-level tween at a position; ends it when it is complete.</summary>
    private void Show(TweenCore tween, float position)
    {
        int version = tween.Version;
        try
        {
            Rendering = tween;
            tween.Goto(position);
            if (tween.Version == version && tween.CompleteFired)
            {
                Kill(tween);
            }
        }
        catch (Exception exception)
        {
            object? target = Rendering?.Target ?? tween.Target;
            Log.Error("Tween on " + (target?.ToString() ?? "(no target)") + " failed and was stopped", exception);
            tween.MarkDead();
        }
        finally
        {
            Rendering = null;
        }
    }

    /// <summary>Kills a live top-level tween and tells its OnKill.</summary>
    internal void Kill(TweenCore tween)
    {
        if (tween.Dead)
        {
            return;
        }

        Action? onKill = tween.OnKill;
        object? target = tween.Target;
        tween.MarkDead();
        if (onKill == null)
        {
            return;
        }

        try
        {
            onKill();
        }
        catch (Exception exception)
        {
            Log.Error("Tween on " + (target?.ToString() ?? "(no target)") + " failed in its kill callback", exception);
        }
    }

    /// <summary>Jumps a finite top-level tween to its end (callbacks included) and ends it.</summary>
    internal void Complete(TweenCore tween)
    {
        if (tween.Dead || !tween.IsTopLevel || tween.Loops < 0)
        {
            return;
        }

        if (tween.Lifetime != null && !tween.Lifetime.IsAlive)
        {
            tween.MarkDead();
            return;
        }

        Show(tween, tween.FullDuration);
        if (!tween.Dead)
        {
            Kill(tween);
        }
    }

    internal TweenCore Create(TweenKind kind, object? target, float duration)
    {
        TweenCore core = pool.Count > 0 ? pool.Pop() : new TweenCore();
        core.Runner = this;
        core.Kind = kind;
        core.Duration = NonNegative(duration);
        core.Ease = kind == TweenKind.Sequence ? Ease.Linear : DefaultEase;
        core.SetTarget(target);
        core.Playing = true;
        core.StartTime = scaledClock;
        core.InList = true;
        active.Add(core);
        return core;
    }

    /// <summary>Zero for negative, NaN or infinite input: one bad number must not stop every tween.</summary>
    internal static float NonNegative(float value) => float.IsFinite(value) && value > 0f ? value : 0f;

    private void Recycle(TweenCore tween)
    {
        if (tween.Items != null)
        {
            for (int i = 0; i < tween.Items.Count; i++)
            {
                TweenCore? child = tween.Items[i].Tween;
                if (child == null)
                {
                    continue;
                }

                child.MarkDead();
                child.Parent = null;
                if (!child.InList)
                {
                    Recycle(child);
                }
            }
        }

        tween.Reset();
        pool.Push(tween);
    }

    /// <summary>Shows a from-tween's from value at once, so it never flashes its end value.</summary>
    internal void ShowFrom(TweenCore tween)
    {
        if (tween.Lifetime != null && !tween.Lifetime.IsAlive)
        {
            tween.MarkDead();
            return;
        }

        try
        {
            tween.ShowFromValue();
        }
        catch (Exception exception)
        {
            Log.Error("Tween on " + (tween.Target?.ToString() ?? "(no target)") + " failed and was stopped", exception);
            tween.MarkDead();
        }
    }

    /// <summary>Puts a tween into a sequence: from now on the sequence plays it.</summary>
    internal bool Adopt(TweenCore sequence, TweenCore child)
    {
        if (child.Dead || !child.IsTopLevel || ReferenceEquals(child, sequence) || child.Runner != this)
        {
            Log.Warning("A tween that is dead, already in a sequence, or the sequence itself cannot be added to a sequence");
            return false;
        }

        if (child.Loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays one loop");
            child.Loops = 1;
        }

        child.Parent = sequence;
        return true;
    }
}
