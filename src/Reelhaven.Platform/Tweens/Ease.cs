namespace Reelhaven.Platform;

/// <summary>
/// The shape of a tween's progress over its duration. A plain byte-sized value so that it can
/// be stored on components and passed around without boxing; <see cref="Easing.Evaluate"/>
/// turns it into a curve.
/// </summary>
public enum Ease : byte
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}
