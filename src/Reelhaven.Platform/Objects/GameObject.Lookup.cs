namespace Reelhaven.Platform;

public sealed partial class GameObject
{
    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    /// <summary>This object's component of the type, else the first found in its children, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is not null)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        IReadOnlyList<Transform> kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            GameObject child = kids[i].GameObject;
            if (child.IsDestroyed || (!includeInactive && !child.activeSelf))
            {
                continue;
            }

            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>This object's component of the type, else the nearest parent's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>() where T : class
    {
        var found = new List<T>();
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            t.GameObject.CollectOwn(found);
        }

        return [.. found];
    }

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> on every behaviour of this object that has one
    /// (with no parameter, or one parameter taking <paramref name="argument"/>). Nobody answering is fine.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && !b.IsDestroyed)
            {
                Host.InvokeByName(b, methodName, argument);
            }
        }
    }

    private void CollectOwn<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].IsDestroyed)
            {
                into.Add(t);
            }
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !activeSelf))
        {
            return;
        }

        CollectOwn(into);
        IReadOnlyList<Transform> kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].GameObject.CollectInChildren(into, includeInactive);
        }
    }
}
