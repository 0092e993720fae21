namespace Reelhaven.Platform;

/// <summary>How a rotation tween reads its target angles.</summary>
public enum RotateMode : byte
{
    /// <summary>The shortest way on every axis: from 350° to 10° turns 20°, never more than 180°.</summary>
    Fast,

    /// <summary>Take the numbers as they are: from 0° to 1440° makes four whole turns (prize wheels).</summary>
    FastBeyond360,
}
