namespace Reelhaven.Platform;

/// <summary>
/// One state of an <see cref="Animator"/>: a run of sprite frames, a function of normalised
/// time (move, scale or fade the object by hand, the way a tween would), or both.
/// Clips are definitions: share one between many animators.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, bool loop = false)
    {
        Name = name;
        Duration = MathF.Max(0f, duration);
        Loop = loop;
    }

    public string Name { get; }

    public float Duration { get; }

    public bool Loop { get; }

    /// <summary>Sprites shown one after another over the clip, on the object's sprite renderer or image.</summary>
    public Sprite[]? Frames { get; init; }

    /// <summary>Called every frame the clip plays with its normalised time (0..1, held at 1 once a one-shot ends).</summary>
    public Action<GameObject, float>? Sample { get; init; }

    /// <summary>Called once as the animator enters the state.</summary>
    public Action<GameObject>? OnEnter { get; init; }

    /// <summary>A flip-book clip of <paramref name="frames"/> at <paramref name="framesPerSecond"/>.</summary>
    public static AnimationClip FromFrames(string name, Sprite[] frames, float framesPerSecond, bool loop = true) =>
        new(name, frames.Length / MathF.Max(0.001f, framesPerSecond), loop) { Frames = frames };

    /// <summary>A clip driven by <paramref name="sample"/> over <paramref name="duration"/> seconds.</summary>
    public static AnimationClip FromCurve(string name, float duration, Action<GameObject, float> sample, bool loop = false) =>
        new(name, duration, loop) { Sample = sample };

    /// <summary>A clip that does nothing (an idle state waiting for a parameter).</summary>
    public static AnimationClip Empty(string name) => new(name, 0f, loop: true);
}

/// <summary>
/// A move from one state to another: when <see cref="Parameter"/> (a bool at <see cref="Value"/>,
/// or a trigger, which it then uses up) holds and, with <see cref="HasExitTime"/>, once the
/// current clip has played through. <see cref="From"/> null means from any other state.
/// </summary>
public sealed record AnimatorTransition(string? From, string To, string? Parameter, bool Value = true,
    bool IsTrigger = false, bool HasExitTime = false);
