namespace Reelhaven.Platform;

/// <summary>
/// A list of listeners for an interface event (a button's click). Listeners may add or remove
/// listeners while it fires; those changes take effect from the next firing. A listener that
/// throws is logged and the others still run.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = [];
    private Action[] snapshot = [];
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of <paramref name="listener"/> (the same delegate as added).</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener))
        {
            dirty = true;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }

        Action[] current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i]();
            }
            catch (Exception e)
            {
                Log.Error("An interface event listener failed.", e);
            }
        }
    }
}
