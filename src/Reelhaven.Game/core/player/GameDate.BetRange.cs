namespace Reelhaven.Core;

public sealed partial class GameDate
{
    /// <summary>The maximum bet at <paramref name="level"/> (1 to 120), without touching any player's data.</summary>
    public static int MaxBetOf(int level)
    {
        int index = Math.Clamp(level, 1, MaxLevel) - 1;
        while (index > 0 && betList[index] <= 0)
        {
            index--;
        }

        return betList[index];
    }

    /// <summary>More than one bet is open at <paramref name="level"/> (levels 1 and 2 have only the smallest).</summary>
    public static bool HasBetChoiceAt(int level) => MaxBetOf(level) > betList[0];
}
