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
}
