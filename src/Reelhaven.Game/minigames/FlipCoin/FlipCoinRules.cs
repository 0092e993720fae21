using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The flip-coin game's numbers: what each coin holds, how it reads and what four flips pay.</summary>
public static class FlipCoinRules
{
    public const int CoinCount = 7;

    /// <summary>The boards' multipliers, in the order flipped coins land on them.</summary>
    public static readonly int[] BoardTimes = [1, 2, 3, 5];

    /// <summary>
    /// The credits of a coin of value <paramref name="value"/> (1 … 7) at <paramref name="bet"/>: the value
    /// × a tenth of the bet, rounded down to whole thousands from 1,000 and whole millions from 1,000,000.
    /// </summary>
    public static long CoinCredits(int value, long bet)
    {
        long x = value * (bet / 10);
        if (x >= 1_000_000)
        {
            return x - (x % 1_000_000);
        }

        return x >= 1000 ? x - (x % 1000) : x;
    }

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

    /// <summary>The values 1 … 7 in a random order: each gets a random byte as its key, sorted by key.</summary>
    public static int[] ShuffledValues(RandomSource? random = null)
    {
        var keyed = new (int Key, int Value)[CoinCount];
        for (int i = 0; i < CoinCount; i++)
        {
            keyed[i] = (random?.Range(0, 256) ?? GameRandom.Range(0, 256), i + 1);
        }

        // OrderBy is stable: equal keys keep their order.
        return [.. keyed.OrderBy(k => k.Key).Select(k => k.Value)];
    }
}
