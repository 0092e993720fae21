using System.Numerics;

namespace Reelhaven.Platform;

public sealed partial class Transform
{
    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (null: to the scene root), as its last child.
    /// With <paramref name="worldPositionStays"/> the object keeps where it is on screen.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Cannot put '{Name}' under its own descendant '{newParent.Name}'.");
        }

        Vector3 worldPos = Position;
        Vector3 worldScale = LossyScale;
        float worldRotZ = WorldRotationZ;

        bool wasActive = GameObject.ActiveInHierarchy;
        DetachFromParent();
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }

        GameObject.OnParentChanged();
        MarkDirty();

        if (worldPositionStays)
        {
            Position = worldPos;
            Vector3 parentScale = newParent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            float parentRotZ = newParent?.WorldRotationZ ?? 0f;
            LocalEulerAngles = LocalEulerAngles with { Z = worldRotZ - parentRotZ };
        }

        GameObject.Host.OnHierarchyActivityMaybeChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.SceneRootIndex();

    public void SetSiblingIndex(int index)
    {
        List<Transform>? list = parent?.children;
        if (list is null)
        {
            GameObject.SetSceneRootIndex(index);
            return;
        }

        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Moves the object to the end of its siblings: it draws on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves the object to the start of its siblings: it draws under them.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null);
        }
    }

    internal void DetachFromParent()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
    }

    internal void SetParentSilently(Transform? newParent)
    {
        DetachFromParent();
        parent = newParent;
        newParent?.children.Add(this);
        MarkDirty();
    }
}
