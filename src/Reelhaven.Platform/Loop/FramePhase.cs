namespace Reelhaven.Platform;

/// <summary>Points in a frame where engine systems (pointer events, tweens, drawing) plug in.</summary>
public enum FramePhase
{
    /// <summary>After the input state is filled and posted work has run: pointer events are delivered here.</summary>
    Input,

    /// <summary>After Update, delayed calls and routines: tweens advance here.</summary>
    Animate,

    /// <summary>After LateUpdate: the frame's draw list is built here.</summary>
    Draw,

    /// <summary>After destroys and scene loads, as the last thing of a frame.</summary>
    FrameEnd,
}
