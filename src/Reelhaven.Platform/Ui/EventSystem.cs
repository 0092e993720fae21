using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Turns the pointer into interface events once a frame, after input and before the
/// components' updates: the topmost object under the pointer (interface first, then sprite
/// colliders through the camera) gets down, up, click, enter, exit, drag and scroll, and an
/// object without a handler passes the event up to its parents. Tests press objects through
/// the same path with <see cref="Click(string)"/> and <see cref="ClickAt"/>.
/// </summary>
public sealed partial class EventSystem
{
    private readonly UiWorld world;
    private readonly PointerEventData data = new();
    private bool down;
    private bool movedTooFar;
    private Vector2 last;
    private bool hasLast;
    private GameObject? pressHit;
    private GameObject? upTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private GameObject? mouseTarget;
    private GameObject? hovered;
    private int processedFrame = -1;
    private Vector2 lastInput;
    private bool hasInput;

    public EventSystem(GameHost host)
    {
        world = UiWorld.For(host);
        world.Events = this;
    }

    /// <summary>How far (design units) a press may wander and still be a click rather than a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object that has the focus (a text field being edited), if any.</summary>
    public GameObject? Selected { get; private set; }

    /// <summary>The host's pointer events (made on first use).</summary>
    public static EventSystem For(GameHost host) => UiWorld.For(host).Events ?? new EventSystem(host);

    /// <summary>The current host's pointer events, or none outside a host.</summary>
    public static EventSystem? Current => GameHost.CurrentOrNull is { } h ? For(h) : null;

    /// <summary>Reads this frame's pointer from <paramref name="input"/> (window pixels) and sends the events.</summary>
    public void Process(InputState input)
    {
        int frame = world.Host?.Clock.FrameCount ?? -1;
        if (frame == processedFrame && frame >= 0)
        {
            // Installed twice or called by hand as well: one frame's edges are delivered once.
            return;
        }

        processedFrame = frame;
        var lb = new Letterbox(input.WindowSize);
        Vector2 p = lb.WindowToDesign(input.PointerPosition);
        // Only a real change of the window's pointer counts, so that presses made by a test
        // through the methods below are not dragged back to where the idle mouse sits.
        bool moved = hasInput && p != lastInput;
        lastInput = p;
        hasInput = true;
        if (!moved && !input.PointerPressed && !input.PointerReleased && input.ScrollDelta == 0f)
        {
            return;
        }

        if (input.PointerPressed && input.PointerReleased && input.PointerHeld)
        {
            // Released and pressed again inside one frame (a fast double tap): end the old press first.
            Step(p, press: false, release: true, scroll: 0f);
            Step(p, press: true, release: false, scroll: input.ScrollDelta);
            return;
        }

        Step(p, input.PointerPressed, input.PointerReleased, input.ScrollDelta);
    }

    /// <summary>Presses and releases at a design-space point; returns the topmost object hit, if any.</summary>
    public GameObject? ClickAt(Vector2 design)
    {
        Step(design, press: true, release: false, scroll: 0f);
        GameObject? hit = pressHit;
        Step(design, press: false, release: true, scroll: 0f);
        return hit;
    }

    /// <summary>
    /// Taps the centre of the active object named <paramref name="objectName"/> the way a player
    /// would. Returns false (and logs what was hit instead) when something else covers it.
    /// </summary>
    public bool Click(string objectName)
    {
        GameObject go = world.Host!.Scenes.Find(objectName)
            ?? throw new InvalidOperationException($"Nothing active is named '{objectName}' to click.");
        return Click(go);
    }

    /// <summary>Taps the centre of <paramref name="target"/>; see <see cref="Click(string)"/>.</summary>
    public bool Click(GameObject target)
    {
        GameObject? hit = ClickAt(CenterOf(target));
        if (hit is not null && IsSelfOrChild(hit, target))
        {
            return true;
        }

        Log.Warning($"Tapping '{target.Name}' hit '{hit?.Name ?? "nothing"}' instead.");
        return false;
    }

    /// <summary>Where a test taps an object: its rectangle's centre, or its collider's through the camera.</summary>
    public Vector2 CenterOf(GameObject target)
    {
        if (target.GetComponent<BoxCollider2D>() is { } box && target.GetComponentInParent<Canvas>() is null)
        {
            return CameraFor().WorldToDesign(box.WorldCenter);
        }

        if (target.GetComponent<RectTransform>() is { } rect)
        {
            return rect.DesignCenter;
        }

        Vector3 p = target.Transform.Position;
        return target.GetComponentInParent<Canvas>() is null ? CameraFor().WorldToDesign(new Vector2(p.X, p.Y)) : new Vector2(p.X, p.Y);
    }

    /// <summary>Starts a press at a design point (for drag tests: then <see cref="MoveTo"/>, <see cref="Release"/>).</summary>
    public void Press(Vector2 design) => Step(design, press: true, release: false, scroll: 0f);

    public void MoveTo(Vector2 design) => Step(design, press: false, release: false, scroll: 0f);

    public void Release(Vector2 design) => Step(design, press: false, release: true, scroll: 0f);

    public void ScrollAt(Vector2 design, float delta) => Step(design, press: false, release: false, scroll: delta);

    /// <summary>Gives <paramref name="go"/> the focus, taking it from whatever had it.</summary>
    public void Select(GameObject? go)
    {
        if (ReferenceEquals(go, Selected))
        {
            return;
        }

        GameObject? old = Selected;
        Selected = go;
        if (old is not null && old.IsAlive)
        {
            Send<IDeselectHandler>(old, static (h, d) => h.OnDeselect(d));
        }
    }

    private CameraView CameraFor() => CameraView.Of(Camera2D.MainIn(world));

    private static bool IsSelfOrChild(GameObject go, GameObject ancestor)
    {
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, ancestor))
            {
                return true;
            }
        }

        return false;
    }
}
