using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A handle to a running tween. Settings chain (<c>.SetEase(...).SetLoops(...).OnComplete(...)</c>)
/// and take effect at once. Tweens are pooled: once the tween has ended the handle is simply
/// inactive and every call on it does nothing, so keeping handles in fields is safe; the
/// default value is such an inactive handle.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    /// <summary>The live tween, or null when the handle is empty or its tween has ended.</summary>
    internal TweenCore? Core => core != null && core.Version == version ? core : null;

    /// <summary>True until the tween is killed or completes.</summary>
    public bool IsActive => Core != null;

    /// <summary>Active, not paused and not inside a sequence (a sequence plays its children).</summary>
    public bool IsPlaying => Core is { } c && c.IsTopLevel && c.Playing;

    /// <summary>The object the tween drives, used by kill and complete by target.</summary>
    public object? Target => Core?.Target;

    /// <summary>One loop's duration in seconds, or delay plus all loops (infinity when endless).</summary>
    public float Duration(bool includeLoops = true) =>
        Core is { } c ? (includeLoops ? c.FullDuration : c.Duration) : 0f;

    /// <summary>Tweens a float through a getter and a setter on the current runner.</summary>
    public static Tween Float(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    /// <summary>Tweens a 2-vector on the current runner.</summary>
    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    /// <summary>Tweens a 3-vector on the current runner.</summary>
    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    /// <summary>Tweens a colour on the current runner.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        TweenRunner.Current.To(getter, setter, endValue, duration);

    /// <summary>An empty sequence on the current runner.</summary>
    public static Sequence Sequence() => TweenRunner.Current.Sequence();

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> of tween time on the current runner.</summary>
    public static Sequence DelayedCall(float seconds, Action callback) =>
        TweenRunner.Current.DelayedCall(seconds, callback);

    /// <summary>The curve of progress; <paramref name="overshoot"/> sets how far back eases swing.</summary>
    public Tween SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot)
    {
        if (Core is { } c)
        {
            c.Ease = ease;
            c.Overshoot = overshoot;
        }

        return this;
    }

    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { } c && Unnested(c, nameof(SetDelay)))
        {
            c.Delay = TweenRunner.NonNegative(seconds);
        }

        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever). Yoyo with 2 loops goes out and back once.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Core is { } c && Unnested(c, nameof(SetLoops)))
        {
            c.SetLoops(loops, type);
        }

        return this;
    }

    /// <summary>With true the tween runs on unscaled time (menus shown while the game is paused).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        Core?.SetIgnoreTimeScale(ignoreTimeScale);
        return this;
    }

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c)
        {
            c.Relative = relative;
            c.Resolve();
        }

        return this;
    }

    /// <summary>Plays from the given value to the current one instead, jumping there at once.</summary>
    public Tween From(bool relative = false)
    {
        if (Core is { } c && c.Kind == TweenKind.Value)
        {
            c.IsFrom = true;
            c.Relative = relative;
            c.Runner.ShowFrom(c);
        }

        return this;
    }

    /// <summary>Ties the tween to an object for kill and complete by target; it dies with the object if that is an <see cref="ILifetime"/>.</summary>
    public Tween SetTarget(object? target)
    {
        Core?.SetTarget(target);
        return this;
    }

    /// <summary>Called once when the tween first plays, after its delay.</summary>
    public Tween OnStart(Action? action) => Set(action, static (c, a) => c.OnStart = a);

    /// <summary>Called every frame the tween sets its value.</summary>
    public Tween OnUpdate(Action? action) => Set(action, static (c, a) => c.OnUpdate = a);

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action? action) => Set(action, static (c, a) => c.OnStepComplete = a);

    /// <summary>Called once when the last loop ends, or when the tween is completed early.</summary>
    public Tween OnComplete(Action? action) => Set(action, static (c, a) => c.OnComplete = a);

    /// <summary>Called when the tween ends (completed or killed), except when its target died or it failed.</summary>
    public Tween OnKill(Action? action) => Set(action, static (c, a) => c.OnKill = a);

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (Core is { IsTopLevel: true } c)
        {
            if (complete)
            {
                c.Runner.Complete(c);
            }

            c.Runner.Kill(c);
        }
    }

    /// <summary>Jumps to the end, running the callbacks on the way. Endless loops ignore it.</summary>
    public void Complete()
    {
        if (Core is { IsTopLevel: true } c)
        {
            c.Runner.Complete(c);
        }
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        Core?.Pause();
        return this;
    }

    /// <summary>Resumes a paused tween from where it stood.</summary>
    public Tween Play()
    {
        Core?.Play();
        return this;
    }

    public bool Equals(Tween other) => ReferenceEquals(core, other.core) && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween left, Tween right) => left.Equals(right);

    public static bool operator !=(Tween left, Tween right) => !left.Equals(right);

    private Tween Set(Action? action, Action<TweenCore, Action?> assign)
    {
        if (Core is { } c)
        {
            assign(c, action);
        }

        return this;
    }

    internal static bool Unnested(TweenCore core, string what)
    {
        if (core.IsTopLevel)
        {
            return true;
        }

        Log.Warning(what + " has no effect on a tween already placed in a sequence");
        return false;
    }
}
