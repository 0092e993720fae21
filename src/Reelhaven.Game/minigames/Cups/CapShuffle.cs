using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The rules of the cups: how long a swap takes, which cups a swap moves, what a right guess pays.</summary>
public static class CapShuffle
{
    public const int MinCups = 3;
    public const int MaxCups = 5;
    public const int Swaps = 8;
    public const float Lift = 150f;

    /// <summary>Seconds a swap takes with <paramref name="cups"/> cups: 0.5, 0.4, 0.3 for 3, 4, 5.</summary>
    public static float SwapSeconds(int cups) => 0.8f - (0.1f * cups);

    /// <summary>What a right guess with <paramref name="cups"/> cups pays: the bet × (cups − 2).</summary>
    public static long RightGuessPays(long bet, int cups) => bet * (cups - 2);

    /// <summary>
    /// The two cups of a swap among <paramref name="cups"/> shown cups: from a draw r in 0 … 99, the first
    /// is any cup for r ≤ 50 and the coin's cup otherwise; the second is any other cup.
    /// </summary>
    public static (int A, int B) PickPair(int cups, int coinCup, RandomSource? random = null)
    {
        int r = Draw(random, 0, 100);
        int a = r <= 50 ? Draw(random, 0, cups) : coinCup;
        int b;
        do
        {
            b = Draw(random, 0, cups);
        }
        while (b == a);
        return (a, b);
    }

    private static int Draw(RandomSource? random, int min, int max) => random?.Range(min, max) ?? GameRandom.Range(min, max);
}
