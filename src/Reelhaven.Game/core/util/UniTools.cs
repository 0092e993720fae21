using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Random choices and probability tests on the game's random source.</summary>
public static class UniTools
{
    /// <summary>min(num, size) different elements, each drawn uniformly from those not yet taken, in draw order.</summary>
    public static List<T> ChooseListRandom<T>(IReadOnlyList<T> all, int num)
    {
        int take = Math.Clamp(num, 0, all.Count);
        var left = new List<T>(all);
        var chosen = new List<T>(take);
        for (int i = 0; i < take; i++)
        {
            int pick = GameRandom.Range(0, left.Count);
            chosen.Add(left[pick]);
            left.RemoveAt(pick);
        }

        return chosen;
    }

    /// <summary>True with probability <paramref name="prob"/>: a uniform draw in [0, 1] below it.</summary>
    public static bool Probty(float prob) => GameRandom.Range(0f, 1f) < prob;
}
