using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>What a tween drives.</summary>
internal enum TweenKind : byte
{
    /// <summary>A float, 2-vector, 3-vector or colour from a start to an end value.</summary>
    Value,

    /// <summary>A 3-vector pushed through precomputed offsets that end at zero (punch and shake).</summary>
    Offsets,

    /// <summary>A 3-vector along a Catmull-Rom curve.</summary>
    Path,

    /// <summary>A timeline of other tweens and callbacks.</summary>
    Sequence,
}

/// <summary>Which setter a value tween calls; values are carried as Vector4 internally.</summary>
internal enum ValueKind : byte
{
    Float,
    Vector2,
    Vector3,
    Color,
}

/// <summary>
/// The state of one tween or sequence. Pooled by its <see cref="TweenRunner"/>: the public
/// handles (<see cref="Tween"/>, <see cref="Sequence"/>) remember the <see cref="Version"/> they
/// were made for, so a handle kept after its tween died can never touch the recycled object.
/// </summary>
internal sealed partial class TweenCore
{
    internal TweenRunner Runner = null!;
    internal int Version;

    // Place in the runner.
    internal bool Dead;
    internal bool InList;
    internal TweenCore? Parent;
    internal bool Playing;
    internal bool IgnoreTimeScale;
    internal double StartTime;
    internal float PausedPosition;

    // Settings.
    internal TweenKind Kind;
    internal ValueKind Values;
    internal object? Target;
    internal ILifetime? Lifetime;
    internal float Delay;
    internal float Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal bool Relative;
    internal bool IsFrom;
    internal bool RotateShortest;
    internal bool Snapping;

    internal Action? OnStart;
    internal Action? OnUpdate;
    internal Action? OnStepComplete;
    internal Action? OnComplete;
    internal Action? OnKill;

    // Progress.
    internal bool Captured;
    internal bool Started;
    internal bool CompleteFired;
    internal int CompletedLoops;
    internal float LastPosition = float.NaN;
    internal int LastLoopIndex = -1;
    internal float LastFraction;

    // Values: the value read at start, the value asked for, and the resolved start and change.
    internal Vector4 Initial;
    internal Vector4 Param;
    internal Vector4 Start;
    internal Vector4 Change;

    internal Func<float>? GetFloat;
    internal Action<float>? SetFloat;
    internal Func<Vector2>? GetVector2;
    internal Action<Vector2>? SetVector2;
    internal Func<Vector3>? GetVector3;
    internal Action<Vector3>? SetVector3;
    internal Func<Color>? GetColor;
    internal Action<Color>? SetColor;

    // Punch and shake: offsets from the start, the last one zero.
    internal Vector3[]? OffsetPoints;

    internal CatmullRomPath? Curve;

    // Sequence timeline, sorted by start time.
    internal List<SequenceItem>? Items;
    internal float LastAppendAt;

    /// <summary>Delay plus every loop; infinity for endless loops.</summary>
    internal float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal bool IsTopLevel => Parent == null;

    internal void SetTarget(object? target)
    {
        Target = target;

        // A transform lives as long as its object.
        Lifetime = target as ILifetime ?? (target as Transform)?.GameObject;
    }

    internal void SetLoops(int loops, LoopType type)
    {
        Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        LoopType = type;
        if (Loops < 0 && Duration <= 0f && Kind != TweenKind.Sequence)
        {
            // An endless loop of nothing would spin forever in one frame.
            Loops = 1;
        }
    }

    internal void SetIgnoreTimeScale(bool ignore)
    {
        if (ignore == IgnoreTimeScale)
        {
            return;
        }

        // Keep the position, move to the other clock.
        double position = Runner.Clock(IgnoreTimeScale) - StartTime;
        IgnoreTimeScale = ignore;
        StartTime = Runner.Clock(ignore) - position;
    }

    internal float CurrentPosition =>
        Playing ? (float)(Runner.Clock(IgnoreTimeScale) - StartTime) : PausedPosition;

    internal void Pause()
    {
        if (Playing)
        {
            PausedPosition = CurrentPosition;
            Playing = false;
        }
    }

    internal void Play()
    {
        if (!Playing)
        {
            Playing = true;
            StartTime = Runner.Clock(IgnoreTimeScale) - PausedPosition;
        }
    }

    /// <summary>Marks the tween (and its children) dead; handles go stale at once.</summary>
    internal void MarkDead()
    {
        if (Dead)
        {
            return;
        }

        Dead = true;
        Version++;
        if (Items != null)
        {
            for (int i = 0; i < Items.Count; i++)
            {
                Items[i].Tween?.MarkDead();
            }
        }
    }

    /// <summary>Clears every reference so a pooled tween keeps nothing alive.</summary>
    internal void Reset()
    {
        Dead = false;
        InList = false;
        Parent = null;
        Playing = false;
        IgnoreTimeScale = false;
        StartTime = 0;
        PausedPosition = 0f;
        Kind = TweenKind.Value;
        Values = ValueKind.Float;
        Target = null;
        Lifetime = null;
        Delay = 0f;
        Duration = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.Linear;
        Overshoot = Easing.DefaultOvershoot;
        Relative = false;
        IsFrom = false;
        RotateShortest = false;
        Snapping = false;
        OnStart = OnUpdate = OnStepComplete = OnComplete = OnKill = null;
        Captured = Started = CompleteFired = false;
        CompletedLoops = 0;
        LastPosition = float.NaN;
        LastLoopIndex = -1;
        LastFraction = 0f;
        Initial = Param = Start = Change = default;
        GetFloat = null;
        SetFloat = null;
        GetVector2 = null;
        SetVector2 = null;
        GetVector3 = null;
        SetVector3 = null;
        GetColor = null;
        SetColor = null;
        OffsetPoints = null;
        Curve = null;
        Items?.Clear();
        LastAppendAt = 0f;
    }
}

/// <summary>One entry of a sequence: a nested tween or a callback at a time.</summary>
internal readonly record struct SequenceItem(float At, TweenCore? Tween, Action? Callback);
