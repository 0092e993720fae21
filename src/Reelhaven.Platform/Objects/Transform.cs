using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its place among its
/// siblings. Sibling order is drawing order for interface objects: later siblings draw on top.
/// </summary>
public sealed partial class Transform
{
    private readonly List<Transform> children = [];
    private Transform? parent;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public string Name => GameObject.Name;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value);
    }

    /// <summary>The topmost ancestor (itself when it has no parent).</summary>
    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in sibling order; do not keep it across frames.</summary>
    public IReadOnlyList<Transform> Children => children;

    /// <summary>A direct child by name, or a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (current.children[i].GameObject.Name == part && current.children[i].GameObject.IsAlive)
                {
                    next = current.children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>A descendant at any depth with this name, depth first.</summary>
    public Transform? FindDeep(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            Transform c = children[i];
            if (c.GameObject.Name == name && c.GameObject.IsAlive)
            {
                return c;
            }

            if (c.FindDeep(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? t = this; t is not null; t = t.parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => GameObject.Name;
}
