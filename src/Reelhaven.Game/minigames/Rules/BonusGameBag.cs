using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// Draws the next game of a list from the rule stream: every draw is uniform over the games not
/// yet drawn in this pass, and a pass ends when each has come once. Each game is as likely as any
/// other on every draw, and a player sees every game of a list before one repeats.
/// </summary>
public sealed class BonusGameBag
{
    private readonly List<int> left = [];
    private int size = -1;

    /// <summary>An index in 0 … <paramref name="count"/> − 1; a list that changed size starts a new pass.</summary>
    public int Next(int count, SlotRandom random)
    {
        if (count <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(count), "a bonus list to draw from must not be empty");
        }

        if (count != size || left.Count == 0)
        {
            size = count;
            left.Clear();
            for (int i = 0; i < count; i++)
            {
                left.Add(i);
            }
        }

        int pick = random.Range(0, left.Count);
        int index = left[pick];
        left.RemoveAt(pick);
        return index;
    }
}
