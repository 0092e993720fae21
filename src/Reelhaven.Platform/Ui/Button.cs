using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>How a button shows its state on its target graphic.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour (over its own colour, which tweens keep).</summary>
    ColorTint,
}

/// <summary>
/// A pressable widget: a click (press and release on it without dragging) runs <see cref="OnClick"/>'s
/// listeners when <see cref="Interactable"/> and every canvas group above allow it. While pressed
/// it tints its <see cref="TargetGraphic"/> and, with <see cref="PressedScale"/> set, shrinks.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    private bool pressed;
    private bool hovered;
    private Vector3 restScale;

    private UiEvent onClick = new();

    /// <summary>Runs on every click. A copy made with Instantiate starts with no listeners.</summary>
    public UiEvent OnClick => onClick;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Scale of the object while held down; 1 leaves it alone.</summary>
    public float PressedScale { get; set; } = 1f;

    public bool IsPressed => pressed;

    /// <summary>Whether a click would be taken now.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected internal override void LateUpdate()
    {
        // The graphic may have been added after the button.
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        if (Transition != ButtonTransition.ColorTint || TargetGraphic is null)
        {
            return;
        }

        TargetGraphic.TransitionTint = !IsInteractable ? DisabledColor
            : pressed ? PressedColor
            : hovered ? HighlightedColor
            : NormalColor;
    }

    protected internal override void OnDisable()
    {
        Release();
        hovered = false;
        if (TargetGraphic is not null && Transition == ButtonTransition.ColorTint)
        {
            TargetGraphic.TransitionTint = NormalColor;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable || pressed)
        {
            return;
        }

        pressed = true;
        if (PressedScale != 1f)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
        }

        LateUpdate();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Release();
        LateUpdate();
    }

    /// <summary>Presses the button as a tap would (a key standing in for the finger); false when it cannot be pressed now.</summary>
    public bool Press()
    {
        if (!IsInteractable)
        {
            return false;
        }

        OnClick.Invoke();
        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable)
        {
            OnClick.Invoke();
        }
    }

    public void OnPointerEnter(PointerEventData eventData) => hovered = true;

    public void OnPointerExit(PointerEventData eventData) => hovered = false;

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        onClick = new UiEvent();
        pressed = false;
        hovered = false;
    }

    private void Release()
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        if (PressedScale != 1f)
        {
            Transform.LocalScale = restScale;
        }
    }
}
