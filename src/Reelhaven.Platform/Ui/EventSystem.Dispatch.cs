/*
 * Turns one pointer sample (position, press, release, scroll) into handler calls on the objects
 * under the pointer. Step enters the host, then StepInHost raycasts once and works in a fixed
 * order: hover, press or drag, release, scroll. BeginPress settles which objects receive the rest
 * of the gesture, and Drag and EndPress reuse those fields until EndPress clears them. Position,
 * delta and drag state reach the handlers through the shared data field, so each must be set
 * before the send that needs it.
 */
using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class EventSystem
{
    /// <summary>
    /// Requires the world to have a host. The frame is disposed when this method returns or throws,
    /// so it spans the whole step.
    /// </summary>
    private void Step(Vector2 p, bool press, bool release, float scroll)
    {
        // Every handler runs inside this pointer's own host, whichever host the caller is in.
        using GameHost.Frame frame = world.Host!.Enter();
        StepInHost(p, press, release, scroll);
    }

    private void StepInHost(Vector2 p, bool press, bool release, float scroll)
    {
        GameObject? hit = Raycast(p);
        data.Position = p;
        data.Hit = hit;
        // The first sample has no predecessor, so it reports no movement.
        data.Delta = hasLast ? p - last : Vector2.Zero;
        data.ScrollDelta = 0f;
        UpdateHover(hit);

        if (press)
        {
            if (down)
            {
                // A release the window never reported: finish that press first.
                EndPress(last, hit);
            }

            BeginPress(p, hit);
        }
        else if (down && hasLast && p != last)
        {
            // Runs before the release check, so movement arriving in the same sample as the
            // release can still turn a click into a drag.
            Drag(p);
        }

        if (release && down)
        {
            if (press)
            {
                data.Delta = Vector2.Zero;
            }

            EndPress(p, hit);
        }

        if (scroll != 0f && hit is not null)
        {
            data.ScrollDelta = scroll;
            Send<IScrollHandler>(FindUp<IScrollHandler>(hit), static (h, d) => h.OnScroll(d));
        }

        last = p;
        hasLast = true;
    }

    private void BeginPress(Vector2 p, GameObject? hit)
    {
        down = true;
        movedTooFar = false;
        pressHit = hit;
        data.PressPosition = p;
        data.Delta = Vector2.Zero;
        data.IsDragging = false;

        // Pressing the selected object or one of its children keeps the selection; pressing
        // elsewhere, or on nothing, clears it. This precedes the down handlers, so a selection
        // they make survives.
        if (Selected is not null && (hit is null || !IsSelfOrChild(hit, Selected)))
        {
            Select(null);
        }

        GameObject? downTarget = FindUp<IPointerDownHandler>(hit);
        // Each kind of handler is looked up separately and may sit on a different ancestor: a
        // press on a label can click its button while dragging a list further up.
        clickTarget = FindUp<IPointerClickHandler>(hit);
        upTarget = FindUp<IPointerUpHandler>(hit);
        dragTarget = FindUp<IDragHandler>(hit);
        data.PointerPress = downTarget ?? clickTarget;

        Send<IPointerDownHandler>(downTarget, static (h, d) => h.OnPointerDown(d));
        Send<IInitializePotentialDragHandler>(dragTarget, static (h, d) => h.OnInitializePotentialDrag(d));

        // Only the hit object itself counts here; parents are not searched.
        mouseTarget = hit is not null && hit.GetComponent<BoxCollider2D>() is not null ? hit : null;
        if (mouseTarget is not null)
        {
            SendMouse<IMouseDownHandler>(mouseTarget, static h => h.OnMouseDown());
        }
    }

    private void Drag(Vector2 p)
    {
        // Distance is measured from the press point and must exceed the threshold; exactly on it
        // is still a click. The flag stays set until the next press, so moving back does not
        // restore the click, even where nothing handles drags.
        if (!movedTooFar && Vector2.Distance(p, data.PressPosition) > DragThreshold)
        {
            movedTooFar = true;
            if (dragTarget is not null)
            {
                data.IsDragging = true;
                Send<IBeginDragHandler>(dragTarget, static (h, d) => h.OnBeginDrag(d));
            }
        }

        if (data.IsDragging)
        {
            Send<IDragHandler>(dragTarget, static (h, d) => h.OnDrag(d));
        }
    }

    private void EndPress(Vector2 p, GameObject? hit)
    {
        data.Position = p;
        Send<IPointerUpHandler>(upTarget, static (h, d) => h.OnPointerUp(d));

        // Compares the click handlers found, not the raw hits: pressing a button's label and
        // releasing on its background still clicks. Up is sent first, so a Button has its rest
        // scale back before its listeners run.
        if (!movedTooFar && clickTarget is not null && ReferenceEquals(FindUp<IPointerClickHandler>(hit), clickTarget))
        {
            Send<IPointerClickHandler>(clickTarget, static (h, d) => h.OnPointerClick(d));
        }

        if (data.IsDragging)
        {
            Send<IEndDragHandler>(dragTarget, static (h, d) => h.OnEndDrag(d));
        }

        if (mouseTarget is not null && ReferenceEquals(hit, mouseTarget))
        {
            SendMouse<IMouseUpAsButtonHandler>(mouseTarget, static h => h.OnMouseUpAsButton());
        }

        // Cleared only after the sends above, which still read these fields.
        down = false;
        data.IsDragging = false;
        pressHit = upTarget = clickTarget = dragTarget = mouseTarget = null;
        data.PointerPress = null;
    }

    private void UpdateHover(GameObject? hit)
    {
        if (ReferenceEquals(hit, hovered))
        {
            return;
        }

        // Exit from the old object up to (not including) the first parent the new one shares; enter likewise.
        GameObject? old = hovered;
        hovered = hit;
        // A destroyed object gets no exit; its live parents still do.
        for (Transform? t = old?.Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.IsAlive)
            {
                continue;
            }

            // Stops at the first shared ancestor. Going from A to B under one panel, A exits and B
            // enters while the panel hears nothing; going to empty space, the exits run up to the
            // root.
            if (hit is not null && IsSelfOrChild(hit, t.GameObject))
            {
                break;
            }

            SendHere<IPointerExitHandler>(t.GameObject, static (h, d) => h.OnPointerExit(d));
        }

        for (Transform? t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && old.IsAlive && IsSelfOrChild(old, t.GameObject))
            {
                break;
            }

            SendHere<IPointerEnterHandler>(t.GameObject, static (h, d) => h.OnPointerEnter(d));
        }
    }

    /// <summary>The first object from <paramref name="start"/> up that has an enabled handler of kind <typeparamref name="T"/>.</summary>
    private static GameObject? FindUp<T>(GameObject? start)
        where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        foreach (T h in go.GetComponents<T>())
        {
            // A handler that is not a Behaviour has no enabled flag and always counts.
            if (h is not Behaviour b || b.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Send<T>(GameObject? target, Action<T, PointerEventData> call)
        where T : class
    {
        // Targets are held from press to release, so one may have been destroyed meanwhile; its
        // event is dropped.
        if (target is null || !target.IsAlive)
        {
            return;
        }

        SendHere(target, call);
    }

    private void SendHere<T>(GameObject target, Action<T, PointerEventData> call)
        where T : class
    {
        foreach (T h in target.GetComponents<T>())
        {
            if (h is Behaviour b && !b.Enabled)
            {
                continue;
            }

            // Caught per handler, so one failure neither silences the object's other handlers nor
            // keeps EndPress from resetting the press.
            try
            {
                call(h, data);
            }
            catch (Exception e)
            {
                Log.Error($"Pointer handler on '{target.Name}' failed.", e);
            }
        }
    }

    private static void SendMouse<T>(GameObject target, Action<T> call)
        where T : class
    {
        foreach (T h in target.GetComponents<T>())
        {
            if (h is Behaviour b && !b.Enabled)
            {
                continue;
            }

            try
            {
                call(h);
            }
            catch (Exception e)
            {
                Log.Error($"Tap handler on '{target.Name}' failed.", e);
            }
        }
    }
}
