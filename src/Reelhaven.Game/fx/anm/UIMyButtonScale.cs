/*
 * Turns pointer events into scale changes and C# events, each event raised only when its flag is
 * set. The handlers work together through isDown: a press sets it, while a click, leaving,
 * entering or a completed long press clears it. A click therefore counts only if none of those
 * came after the press.
 */
using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Press feedback for a button: it dips while held, swells a little under the pointer, and raises
/// click, long-press, press and drag-off events that code subscribes to.
/// </summary>
public sealed class UIMyButtonScale : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public const float LongDownSeconds = 1f;

    public Button? button;
    public bool isOnPointerClickEvent = true;
    public bool isOnPointerDownEvent;
    public bool isOnPointerExitEvent;
    public bool isOnPointerUpEvent;
    public bool isOnPointerEnterEvent;
    public bool isOnLongDownEvent;
    public bool isDown;

    private Routine? longDown;

    public event Action? OnClick;

    public event Action? OnLongDown;

    public event Action? OnClickExit;

    public event Action? OnPressDown;

    public void OnPointerDown(PointerEventData eventData)
    {
        isDown = true;
        SetScale(new Vector3(0.95f, 0.95f, 1f));
        if (isOnPointerDownEvent)
        {
            OnPressDown?.Invoke();
        }

        if (isOnLongDownEvent)
        {
            // Ends the wait of an earlier press, so two quick presses cannot leave two timers
            // running.
            StopRoutine(longDown);
            longDown = StartRoutine(WaitLongDown());
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isDown && isOnPointerClickEvent)
        {
            OnClick?.Invoke();
        }

        isDown = false;
        SetScale(Vector3.One);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (isDown && isOnPointerExitEvent)
        {
            OnClickExit?.Invoke();
        }

        isDown = false;
        SetScale(Vector3.One);
    }

    /// <summary>
    /// Leaves isDown set, because OnPointerClick still has to see it when it comes after the
    /// release.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => SetScale(Vector3.One);

    public void OnPointerEnter(PointerEventData eventData)
    {
        isDown = false;
        SetScale(new Vector3(1.02f, 1.02f, 1f));
    }

    protected override void Awake() => button ??= GetComponent<Button>();

    /// <summary>
    /// Scales the button's transform, or this object's own when there is no button.
    /// </summary>
    private void SetScale(Vector3 scale) => (button?.Transform ?? Transform).LocalScale = scale;

    private IEnumerator WaitLongDown()
    {
        yield return Wait.Seconds(LongDownSeconds);
        // A click, exit or enter during the wait has cleared isDown, and then no long press is
        // raised. Clearing it here keeps the release of a long press from also raising OnClick.
        if (isDown)
        {
            OnLongDown?.Invoke();
            isDown = false;
        }
    }
}
