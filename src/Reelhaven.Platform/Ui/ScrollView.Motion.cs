/*
 * Moves the scroll content once a frame and converts between its position and a 0..1 scroll value.
 * The pointer handlers place the content directly through SetContent and Offset; LateUpdate then
 * either measures the drag's speed or, with no drag, glides, springs or clamps each axis by that
 * speed. Both routes meet at its end, where a changed position raises the event. Positions and
 * bounds are in the viewport's space.
 */
using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class ScrollView
{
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
            // A zero dt would divide by zero, and without a recorded last position the first
            // difference would be a false jump.
            if (dt > 0f && hasLast)
            {
                Vector2 frameVelocity = (pos - Flat(lastPosition)) / dt;
                // Smooths the flick speed: at dt 0.02 the new frame weighs 20%, from 0.1 up it
                // replaces the old value.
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
                    // The speed now lives in the spring alone, so no glide resumes once the
                    // content is back in bounds.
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
                    // Offset reads the content's current position, so the step must be applied
                    // first; this then takes back whatever went past an end.
                    SetContent(next + Offset());
                }
            }
        }

        Vector3 now = Content.Transform.LocalPosition;
        // Comparing with the last frame also catches moves made by drags, the wheel or setters,
        // and gives one event per frame however many there were.
        if (hasLast && now != lastPosition)
        {
            onValueChanged.Invoke(NormalizedPosition);
        }

        lastPosition = now;
        hasLast = true;
    }

    /// <summary>
    /// Without a Viewport, reading this can add a RectTransform to the object.
    /// </summary>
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
        // Content shorter than the view hangs from its top, whereas narrow content rests at the
        // left.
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

    /// <summary>
    /// Content that fits the view on this axis stays put, yet motion on both axes still stops.
    /// </summary>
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
            // Inverts ScrollMath.Normalized: with the view at 0, width 100 and content width 300,
            // value 0.5 puts the content's left edge at -100.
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
        // Keeps Z, since scrolling works on two axes only.
        Vector3 old = Content!.Transform.LocalPosition;
        Content.Transform.LocalPosition = new Vector3(p.X, p.Y, old.Z);
    }

    private Vector2 ToViewLocal(Vector2 design) => Vector2.Transform(design, View.Transform.WorldToLocal);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
