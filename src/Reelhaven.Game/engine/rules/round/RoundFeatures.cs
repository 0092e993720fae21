/*
 * Tallies firings per controller name in a dictionary, with a list beside it remembering the order
 * of first appearance. Fired feeds both, Add merges another tally through it, and Clear empties
 * both, so each counted name stands in the list exactly once.
 */
namespace Reelhaven.Engine;

/// <summary>How often each machine feature fired: controller name to count, in the order they first fired.</summary>
public sealed class RoundFeatures
{
    private readonly Dictionary<string, long> counts = new(StringComparer.Ordinal);
    private readonly List<string> order = [];

    public long this[string controller] => counts.TryGetValue(controller, out long n) ? n : 0;

    public int Count => order.Count;

    public void Fired(string controller, long times = 1)
    {
        if (counts.TryGetValue(controller, out long n))
        {
            counts[controller] = n + times;
            return;
        }

        // A first call registers the name even when times is 0, so it then adds to Count.
        counts[controller] = times;
        order.Add(controller);
    }

    /// <summary>Adds another machine's or player's counts.</summary>
    public void Add(RoundFeatures other)
    {
        // Names new to this tally are appended in the other's order, after those already here.
        foreach (string name in other.order)
        {
            Fired(name, other.counts[name]);
        }
    }

    public Dictionary<string, long> ToDictionary()
    {
        var map = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (string name in order)
        {
            map[name] = counts[name];
        }

        return map;
    }

    public void Clear()
    {
        counts.Clear();
        order.Clear();
    }
}
