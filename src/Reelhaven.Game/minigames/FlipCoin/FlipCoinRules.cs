using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The flip-coin game's numbers: what each coin holds, how it reads and what four flips pay.</summary>
public static class FlipCoinRules
{
    public const int CoinCount = Reelhaven.BonusGames.FlipCoinRule.CoinCount;

    /// <summary>The boards' multipliers, in the order flipped coins land on them.</summary>
    public static readonly int[] BoardTimes = [.. Reelhaven.BonusGames.FlipCoinRule.BoardTimes];

    /// <summary>The credits of a coin of value <paramref name="value"/> (1 … 7) at <paramref name="bet"/> (the rule's).</summary>
    public static long CoinCredits(int value, long bet) => Reelhaven.BonusGames.FlipCoinRule.CoinCredits(value, bet);

    /// <summary>How a coin's credits read on it: 500, 3K, 12M.</summary>
    public static string Label(long credits) => credits switch
    {
        < 1000 => credits.ToString(CultureInfo.InvariantCulture),
        < 1_000_000 => (credits / 1000).ToString(CultureInfo.InvariantCulture) + "K",
        _ => (credits / 1_000_000).ToString(CultureInfo.InvariantCulture) + "M",
    };

    /// <summary>What the boards pay: 1×, 2×, 3× and 5× the coins that landed on them, in order.</summary>
    public static long Total(IReadOnlyList<long> rewards)
    {
        long total = 0;
        for (int i = 0; i < rewards.Count && i < BoardTimes.Length; i++)
        {
            total += rewards[i] * BoardTimes[i];
        }

        return total;
    }

}
