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
public sealed class ScrollView : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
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

    protected internal override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        float dt = GameTime.UnscaledDeltaTime;
        Vector2 pos = Flat(Content.Transform.LocalPosition);
        if (dragging)
        {
            if (dt > 0f && hasLast)
            {
                Vector2 frameVelocity = (pos - Flat(lastPosition)) / dt;
                velocity = Vector2.Lerp(velocity, frameVelocity, MathF.Min(1f, dt * 10f));
            }
        }
        else if (dt > 0f)
        {
            Vector2 offset = Movement == ScrollMovement.Unrestricted ? Vector2.Zero : Offset();
            Vector2 next = pos;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = axis == 0 ? pos.X : pos.Y, o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y, sv = axis == 0 ? springVelocity.X : springVelocity.Y;
                if (o != 0f && Movement == ScrollMovement.Elastic)
                {
                    // Past an end: spring back, the glide's speed feeding the spring.
                    sv = sv == 0f ? v : sv;
                    p = ScrollMath.SpringTo(p, p + o, ref sv, Elasticity, dt);
                    v = 0f;
                }
                else if (o != 0f)
                {
                    p += o;
                    v = 0f;
                    sv = 0f;
                }
                else
                {
                    sv = 0f;
                    p += Inertia ? ScrollMath.Glide(ref v, DecelerationRate, dt) : 0f;
                    if (!Inertia)
                    {
                        v = 0f;
                    }
                }

                if (axis == 0)
                {
                    next.X = p;
                    velocity.X = v;
                    springVelocity.X = sv;
                }
                else
                {
                    next.Y = p;
                    velocity.Y = v;
                    springVelocity.Y = sv;
                }
            }

            if (next != pos)
            {
                SetContent(next);
                if (Movement == ScrollMovement.Clamped)
                {
                    SetContent(next + Offset());
                }
            }
        }

        Vector3 now = Content.Transform.LocalPosition;
        if (hasLast && now != lastPosition)
        {
            onValueChanged.Invoke(NormalizedPosition);
        }

        lastPosition = now;
        hasLast = true;
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        onValueChanged = new UiEvent<Vector2>();
        velocity = springVelocity = Vector2.Zero;
        dragging = hasLast = false;
    }

    private RectTransform View => Viewport ?? RectTransform.Of(GameObject);

    private Rect ViewRect() => View.LocalRect;

    /// <summary>The content's rectangle in the viewport's space.</summary>
    private Rect ContentRect()
    {
        Rect r = Content!.LocalRect;
        Vector3 p = Content.Transform.LocalPosition;
        return new Rect(r.X + p.X, r.Y + p.Y, r.Width, r.Height);
    }

    /// <summary>How far the content must move to sit in bounds (zero on axes that do not scroll).</summary>
    private Vector2 Offset()
    {
        Rect v = ViewRect(), c = ContentRect();
        float x = Horizontal ? ScrollMath.OffsetToBounds(v.X, v.XMax, c.X, c.XMax, alignMax: false) : 0f;
        float y = Vertical ? ScrollMath.OffsetToBounds(v.Y, v.YMax, c.Y, c.YMax, alignMax: true) : 0f;
        return new Vector2(x, y);
    }

    private float GetNormalized(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        Rect v = ViewRect(), c = ContentRect();
        return axis == 0 ? ScrollMath.Normalized(v.X, v.Width, c.X, c.Width) : ScrollMath.Normalized(v.Y, v.Height, c.Y, c.Height);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        value = Math.Clamp(value, 0f, 1f);
        Rect v = ViewRect(), c = ContentRect();
        Vector3 p = Content.Transform.LocalPosition;
        if (axis == 0 && c.Width > v.Width)
        {
            float wantMin = v.X - (value * (c.Width - v.Width));
            p.X += wantMin - c.X;
        }
        else if (axis == 1 && c.Height > v.Height)
        {
            float wantMin = v.Y - (value * (c.Height - v.Height));
            p.Y += wantMin - c.Y;
        }

        Content.Transform.LocalPosition = p;
        StopMovement();
    }

    private void SetContent(Vector2 p)
    {
        Vector3 old = Content!.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(p.X, p.Y, old.Z);
    }

    private Vector2 ToViewLocal(Vector2 design) => Vector2.Transform(design, View.Transform.WorldToLocal);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
