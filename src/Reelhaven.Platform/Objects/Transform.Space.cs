using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class Transform
{
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;

    /// <summary>Position relative to the parent, in its units (design pixels for interface objects); Z is depth.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent in degrees; 2D objects turn about Z (counter-clockwise, y up).</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            localEulerAngles = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Position in world (scene) space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(parent.LocalToWorld, out Matrix4x4 inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Rotation about Z in world space, in degrees.</summary>
    public float WorldRotationZ
    {
        get
        {
            float z = localEulerAngles.Z;
            for (Transform? t = parent; t is not null; t = t.parent)
            {
                z += t.localEulerAngles.Z;
            }

            return z;
        }
    }

    /// <summary>Scale in world space (product of the scales up the chain, ignoring rotation skew).</summary>
    public Vector3 LossyScale
    {
        get
        {
            Vector3 s = localScale;
            for (Transform? t = parent; t is not null; t = t.parent)
            {
                s *= t.localScale;
            }

            return s;
        }
    }

    /// <summary>Maps local points to world space (row-vector convention of System.Numerics).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                Matrix4x4 local = LocalMatrix();
                localToWorld = parent is null ? local : local * parent.LocalToWorld;
                dirty = false;
            }

            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inv);
            return inv;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Moves by <paramref name="delta"/> in local axes of the parent.</summary>
    public void Translate(Vector3 delta) => LocalPosition += delta;

    /// <summary>Turns by <paramref name="degrees"/> about each axis.</summary>
    public void Rotate(Vector3 degrees) => LocalEulerAngles += degrees;

    private Matrix4x4 LocalMatrix()
    {
        const float toRad = MathF.PI / 180f;
        Matrix4x4 m = Matrix4x4.CreateScale(localScale);
        if (localEulerAngles != Vector3.Zero)
        {
            m *= Matrix4x4.CreateFromYawPitchRoll(localEulerAngles.Y * toRad, localEulerAngles.X * toRad, localEulerAngles.Z * toRad);
        }

        m.Translation = localPosition;
        return m;
    }

    private void MarkDirty()
    {
        if (dirty && children.Count == 0)
        {
            return;
        }

        dirty = true;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }
}
