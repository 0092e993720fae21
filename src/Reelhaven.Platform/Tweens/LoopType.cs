namespace Reelhaven.Platform;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType : byte
{
    /// <summary>Jump back to the start value and play forward again.</summary>
    Restart,

    /// <summary>Play forward, then backward, then forward: two loops make one "out and back".</summary>
    Yoyo,

    /// <summary>Each cycle starts where the last one ended and moves by the same change again.
    /// On a sequence this behaves as <see cref="Restart"/>.</summary>
    Incremental,
}
