namespace Reelhaven.Fx;

/// <summary>Bus chores shared by the interface and effect components.</summary>
internal static class BusLinks
{
    /// <summary>
    /// Takes a handler off the bus if it is still there. A scene change empties the bus before the
    /// scene's components are destroyed, and the bus refuses to remove what it no longer holds.
    /// </summary>
    public static void RemoveQuietly<T>(string name, Callback<T>? handler)
    {
        if (handler is not null && Holds(name, handler))
        {
            Messenger.RemoveListener(name, handler);
        }
    }

    public static void RemoveQuietly(string name, Callback? handler)
    {
        if (handler is not null && Holds(name, handler))
        {
            Messenger.RemoveListener(name, handler);
        }
    }

    private static bool Holds(string name, Delegate handler)
    {
        if (!Messenger.eventTable.TryGetValue(name, out Delegate? chain) || chain is null || chain.GetType() != handler.GetType())
        {
            return false;
        }

        Delegate[] list = chain.GetInvocationList();
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i].Equals(handler))
            {
                return true;
            }
        }

        return false;
    }
}
