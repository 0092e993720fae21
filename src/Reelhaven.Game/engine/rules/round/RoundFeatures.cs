namespace Reelhaven.Engine;

/// <summary>How often each machine feature fired: controller name to count, in the order they first fired.</summary>
/// <remarks>
/// A machine has a handful of controllers and fires one of them on many spins: the names are
/// kept in a short list and found by reference first (a rule fires under its own name, the same
/// string every time), so a firing costs a comparison or two rather than hashing the name.
/// </remarks>
public sealed class RoundFeatures
{
    private readonly List<string> order = [];
    private long[] counts = new long[4];

    public long this[string controller] => IndexOf(controller) is int i and >= 0 ? counts[i] : 0;

    public int Count => order.Count;

    public void Fired(string controller, long times = 1)
    {
        int i = IndexOf(controller);
        if (i < 0)
        {
            i = order.Count;
            order.Add(controller);
            if (counts.Length < order.Count)
            {
                Array.Resize(ref counts, counts.Length * 2);
            }
        }

        counts[i] += times;
    }

    private int IndexOf(string controller)
    {
        for (int i = 0; i < order.Count; i++)
        {
            if (ReferenceEquals(order[i], controller))
            {
                return i;
            }
        }

        for (int i = 0; i < order.Count; i++)
        {
            if (string.Equals(order[i], controller, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Adds another machine's or player's counts.</summary>
    public void Add(RoundFeatures other)
    {
        for (int i = 0; i < other.order.Count; i++)
        {
            Fired(other.order[i], other.counts[i]);
        }
    }

    public Dictionary<string, long> ToDictionary()
    {
        var map = new Dictionary<string, long>(StringComparer.Ordinal);
        for (int i = 0; i < order.Count; i++)
        {
            map[order[i]] = counts[i];
        }

        return map;
    }

    public void Clear()
    {
        order.Clear();
        Array.Clear(counts);
    }
}
