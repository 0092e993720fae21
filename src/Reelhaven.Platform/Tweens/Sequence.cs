namespace Reelhaven.Platform;

/// <summary>
/// A handle to a timeline of tweens and callbacks that plays as one tween: loops, delay,
/// time scale and kill apply to the whole. Tweens placed in it are played by it from then on.
/// Like <see cref="Tween"/>, an ended sequence's handle does nothing.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly TweenCore? core;
    private readonly int version;

    internal Sequence(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core != null && core.Version == version ? core : null;

    public bool IsActive => Core != null;

    public bool IsPlaying => AsTween.IsPlaying;

    /// <summary>The length of one pass through the timeline, in seconds.</summary>
    public float Duration(bool includeLoops = true) => AsTween.Duration(includeLoops);

    private Tween AsTween => core == null ? default : (Core != null ? new Tween(core) : default);

    public static implicit operator Tween(Sequence sequence) => sequence.AsTween;

    /// <summary>Adds a tween after everything already in the timeline.</summary>
    public Sequence Append(Tween tween) => Add(tween, c => c.Duration, setAppend: true);

    /// <summary>Adds a tween starting with the one appended or inserted last.</summary>
    public Sequence Join(Tween tween) => Add(tween, c => c.LastAppendAt, setAppend: false);

    /// <summary>Adds a tween at <paramref name="atPosition"/> seconds into the timeline.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Add(tween, _ => TweenRunner.NonNegative(atPosition), setAppend: true);

    /// <summary>Adds a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (Core is { } c && tween.Core is { } child && c.Runner.Adopt(c, child))
        {
            c.ShiftItems(child.FullDuration);
            c.AddItem(0f, child, null);
            c.LastAppendAt = 0f;
        }

        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> after everything already in the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (Core is { } c)
        {
            c.Duration += TweenRunner.NonNegative(seconds);
        }

        return this;
    }

    /// <summary>Moves everything already in the timeline later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Core?.ShiftItems(TweenRunner.NonNegative(seconds));
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Core is { } c)
        {
            c.AddItem(c.Duration, null, callback);
        }

        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline passes <paramref name="atPosition"/> (either way, in yoyo loops).</summary>
    public Sequence InsertCallback(float atPosition, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Core?.AddItem(TweenRunner.NonNegative(atPosition), null, callback);
        return this;
    }

    /// <summary>Eases the whole timeline (linear by default).</summary>
    public Sequence SetEase(Ease ease, float overshoot = Easing.DefaultOvershoot) => Wrap(AsTween.SetEase(ease, overshoot));

    public Sequence SetDelay(float seconds) => Wrap(AsTween.SetDelay(seconds));

    /// <summary>Loops the whole timeline; yoyo plays it backwards every second pass.</summary>
    public Sequence SetLoops(int loops, LoopType type = LoopType.Restart) => Wrap(AsTween.SetLoops(loops, type));

    public Sequence SetUpdate(bool ignoreTimeScale) => Wrap(AsTween.SetUpdate(ignoreTimeScale));

    public Sequence SetTarget(object? target) => Wrap(AsTween.SetTarget(target));

    public Sequence OnStart(Action? action) => Wrap(AsTween.OnStart(action));

    public Sequence OnUpdate(Action? action) => Wrap(AsTween.OnUpdate(action));

    public Sequence OnStepComplete(Action? action) => Wrap(AsTween.OnStepComplete(action));

    public Sequence OnComplete(Action? action) => Wrap(AsTween.OnComplete(action));

    public Sequence OnKill(Action? action) => Wrap(AsTween.OnKill(action));

    public Sequence Pause() => Wrap(AsTween.Pause());

    public Sequence Play() => Wrap(AsTween.Play());

    public void Kill(bool complete = false) => AsTween.Kill(complete);

    public void Complete() => AsTween.Complete();

    public bool Equals(Sequence other) => ReferenceEquals(core, other.core) && version == other.version;

    public override bool Equals(object? obj) => obj is Sequence other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Sequence left, Sequence right) => left.Equals(right);

    public static bool operator !=(Sequence left, Sequence right) => !left.Equals(right);

    private Sequence Wrap(Tween _) => this;

    private Sequence Add(Tween tween, Func<TweenCore, float> at, bool setAppend)
    {
        if (Core is { } c && tween.Core is { } child && c.Runner.Adopt(c, child))
        {
            float start = at(c);
            c.AddItem(start, child, null);
            if (setAppend)
            {
                c.LastAppendAt = start;
            }
        }

        return this;
    }
}
