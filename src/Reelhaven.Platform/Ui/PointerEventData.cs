using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// The pointer as a handler sees it. One instance is reused for every event, so read it in
/// the handler and do not keep it.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in design space.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event of this press, in design units.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer (a graphic or a sprite collider), if any.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that took the press (the first one up from the hit with a down handler).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>Whether the pointer moved past the drag threshold during this press.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement, for scroll handlers.</summary>
    public float ScrollDelta { get; internal set; }
}
