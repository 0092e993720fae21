using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Tweens of a transform on <see cref="TweenRunner.Current"/>, with the transform as target so
/// that <c>runner.Kill(transform)</c> stops them and they die with the object. Positions are
/// world unless named local; rotations, punches and shakes act on the local values.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public static Tween MoveTo(this Transform t, Vector3 to, float duration) =>
        TweenRunner.Current.To(() => t.Position, v => t.Position = v, to, duration, t);

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public static Tween MoveLocalTo(this Transform t, Vector3 to, float duration) =>
        TweenRunner.Current.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration, t);

    /// <summary>Moves the world x only.</summary>
    public static Tween MoveX(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, to, duration, t);

    /// <summary>Moves the world y (the height) only.</summary>
    public static Tween MoveY(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, to, duration, t);

    /// <summary>Moves the local x only.</summary>
    public static Tween MoveLocalX(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, to, duration, t);

    /// <summary>Moves the local y only.</summary>
    public static Tween MoveLocalY(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, to, duration, t);

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public static Tween ScaleTo(this Transform t, Vector3 to, float duration) =>
        TweenRunner.Current.To(() => t.LocalScale, v => t.LocalScale = v, to, duration, t);

    /// <summary>Scales uniformly to <paramref name="to"/> on all three axes.</summary>
    public static Tween ScaleTo(this Transform t, float to, float duration) => t.ScaleTo(new Vector3(to), duration);

    /// <summary>Scales the x axis only (a coin squeezing flat).</summary>
    public static Tween ScaleX(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, to, duration, t);

    /// <summary>Scales the y axis only.</summary>
    public static Tween ScaleY(this Transform t, float to, float duration) =>
        TweenRunner.Current.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, to, duration, t);

    /// <summary>Turns the local euler angles (degrees) to <paramref name="euler"/>, the shortest way
    /// or, with <see cref="RotateMode.FastBeyond360"/>, through every whole turn asked for.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        TweenRunner.Current.Rotate(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration, mode, t);

    /// <summary>Punches the local position along <paramref name="punch"/> and back.</summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenRunner.Current.Punch(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Punches the scale by <paramref name="punch"/> (added to the scale) and back.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenRunner.Current.Punch(() => t.LocalScale, v => t.LocalScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Punches the local euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TweenRunner.Current.Punch(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        TweenRunner.Current.Shake(() => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut, snapping, t);

    /// <summary>Shakes the local position in the screen plane (x and y) by up to <paramref name="strength"/>.</summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength, strength, 0f), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the scale by up to <paramref name="strength"/> per axis.</summary>
    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        TweenRunner.Current.Shake(() => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut, false, t);

    /// <summary>Shakes the x and y scale by up to <paramref name="strength"/>.</summary>
    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.ShakeScale(duration, new Vector3(strength, strength, 0f), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local euler angles by up to <paramref name="strength"/> degrees per axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        TweenRunner.Current.Shake(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut, false, t);

    /// <summary>Shakes the rotation about the view axis (z) by up to <paramref name="strength"/> degrees:
    /// the way a flat game object wobbles.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.ShakeRotation(duration, new Vector3(0f, 0f, strength), vibrato, randomness, fadeOut);

    /// <summary>Moves the world position along a Catmull-Rom curve through <paramref name="points"/>.</summary>
    public static Tween PathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, bool closed = false,
        bool constantSpeed = true, int resolution = 10) =>
        TweenRunner.Current.Path(() => t.Position, v => t.Position = v, points, duration, closed, constantSpeed, resolution, t);

    /// <summary>Moves the local position along a Catmull-Rom curve through <paramref name="points"/>.</summary>
    public static Tween LocalPathTo(this Transform t, IReadOnlyList<Vector3> points, float duration, bool closed = false,
        bool constantSpeed = true, int resolution = 10) =>
        TweenRunner.Current.Path(() => t.LocalPosition, v => t.LocalPosition = v, points, duration, closed, constantSpeed, resolution, t);
}
