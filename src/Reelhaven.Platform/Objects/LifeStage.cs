namespace Reelhaven.Platform;

/// <summary>Where a behaviour is in its life. The host moves it forward and never skips a stage.</summary>
public enum LifeStage
{
    /// <summary>Attached, but its object has never been active: Awake has not run.</summary>
    Created,

    /// <summary>Awake has run; Start has not.</summary>
    Awoken,

    /// <summary>Start has run; the behaviour receives frame callbacks while enabled.</summary>
    Started,

    /// <summary>OnDestroy has run.</summary>
    Destroyed,
}
