using System.Numerics;

namespace Reelhaven.Platform;

public enum ScrollMovement
{
    /// <summary>The content moves freely.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}

/// <summary>
/// A draggable window over a larger <see cref="Content"/> (the lobby's row of machines): drag it,
/// flick it to glide with deceleration, wheel it. Put a <see cref="Mask"/> on the viewport to
/// clip. The content must be a child of the viewport, unrotated and unscaled against it.
/// Runs on unscaled time so it keeps working while the game's time scale is changed.
/// </summary>
public sealed partial class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IScrollHandler
{
    private UiEvent<Vector2> onValueChanged = new();
    private Vector2 velocity;
    private Vector2 springVelocity;
    private bool dragging;
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private Vector3 lastPosition;
    private bool hasLast;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>Seconds an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of its speed a glide keeps each second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Fires with <see cref="NormalizedPosition"/> whenever the content moved this frame.</summary>
    public UiEvent<Vector2> OnValueChanged => onValueChanged;

    /// <summary>Design units per second of the content now.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>0..1 on each axis: x 0 = left end shown, y 0 = bottom end shown.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops any glide or spring.</summary>
    public void StopMovement()
    {
        velocity = Vector2.Zero;
        springVelocity = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        dragging = true;
        StopMovement();
        pointerStart = ToViewLocal(eventData.PressPosition);
        contentStart = Flat(Content.Transform.LocalPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null)
        {
            return;
        }

        Vector2 target = contentStart + (ToViewLocal(eventData.Position) - pointerStart);
        if (!Horizontal)
        {
            target.X = contentStart.X;
        }

        if (!Vertical)
        {
            target.Y = contentStart.Y;
        }

        SetContent(target);
        Vector2 offset = Offset();
        if (Movement == ScrollMovement.Clamped)
        {
            SetContent(target + offset);
        }
        else if (Movement == ScrollMovement.Elastic)
        {
            // Past an end the content follows the finger ever more reluctantly.
            Rect view = ViewRect();
            SetContent(new Vector2(
                target.X + offset.X + ScrollMath.RubberBand(-offset.X, view.Width),
                target.Y + offset.Y + ScrollMath.RubberBand(-offset.Y, view.Height)));
        }
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        StopMovement();
        Vector2 step = Vertical ? new Vector2(0f, -eventData.ScrollDelta * ScrollSensitivity)
            : new Vector2(eventData.ScrollDelta * ScrollSensitivity, 0f);
        Vector2 target = Flat(Content.Transform.LocalPosition) + step;
        SetContent(target);
        if (Movement != ScrollMovement.Unrestricted)
        {
            SetContent(target + Offset());
        }
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        onValueChanged = new UiEvent<Vector2>();
        velocity = springVelocity = Vector2.Zero;
        dragging = hasLast = false;
    }
}
