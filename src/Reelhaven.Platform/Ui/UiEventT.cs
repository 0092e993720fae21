/*
 * Passes a value to its listeners in the order they were added, working from an array copy that
 * Invoke rebuilds only after the list has changed.
 */
namespace Reelhaven.Platform;

/// <summary>An interface event with a value (a field's text, a scroll position); see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];
    private Action<T>[] snapshot = [];
    private bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        // An unknown listener leaves the copy valid, so nothing is rebuilt.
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

    public void Invoke(T value)
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }

        // Holds this firing's array, so a nested Invoke that replaces the snapshot cannot disturb
        // the loop.
        Action<T>[] current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i](value);
            }
            catch (Exception e)
            {
                Log.Error("An interface event listener failed.", e);
            }
        }
    }
}
