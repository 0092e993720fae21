using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// A tappable box on a world object: a press inside it sends <see cref="IMouseDownHandler.OnMouseDown"/>
/// (and the pointer handlers) to the object's components. Size and offset are in the object's
/// own units, so the box turns and scales with it.
/// </summary>
public sealed class BoxCollider2D : Behaviour
{
    private long sequence;

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public Vector2 WorldCenter
    {
        get
        {
            Vector3 c = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(c.X, c.Y);
        }
    }

    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 inverse))
        {
            return false;
        }

        Vector2 local = Vector2.Transform(world, inverse);
        return Rect.FromCenter(Offset, Size).Contains(local);
    }

    /// <summary>Sizes the box to the object's sprite.</summary>
    public void FitToSprite()
    {
        if (GameObject.GetComponent<SpriteRenderer>() is { Sprite: { } s } r)
        {
            Size = new Vector2(s.Width, s.Height) / r.PixelsPerUnit;
            Offset = new Vector2((0.5f - s.Pivot.X) * Size.X, (0.5f - s.Pivot.Y) * Size.Y);
        }
    }

    protected internal override void OnEnable()
    {
        UiWorld world = UiWorld.Of(this);
        sequence = world.NextSequence();
        UiWorld.Add(world.Colliders, this);
    }

    protected internal override void OnDisable() => UiWorld.Of(this).Colliders.Remove(this);

    /// <summary>Whether this box is drawn over <paramref name="other"/>: by the objects' sprite order, then nearer, then newer.</summary>
    internal bool IsAbove(BoxCollider2D other)
    {
        WorldRenderer? a = GameObject.GetComponent<WorldRenderer>(), b = other.GameObject.GetComponent<WorldRenderer>();
        int c = WorldRenderer.CompareOrder(a?.SortingLayer ?? 0, a?.SortingOrder ?? 0, b?.SortingLayer ?? 0, b?.SortingOrder ?? 0);
        if (c != 0)
        {
            return c > 0;
        }

        float za = Transform.Position.Z, zb = other.Transform.Position.Z;
        if (za != zb)
        {
            return za < zb;
        }

        return sequence > other.sequence;
    }
}
