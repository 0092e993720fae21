using System.Globalization;
using System.Runtime.CompilerServices;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// The bounds every credit amount stays within, and the one checked sum for them: a sum that
/// would pass a bound is clamped to it and logged, never wrapped round to a negative number.
/// A thousand million million credits is far beyond anything play can reach (the largest bet is
/// 36 million), yet leaves every product of a pay and a bet inside 64 bits.
/// </summary>
public static class CreditBounds
{
    /// <summary>Most credits a player, a pool or a round's pay may hold.</summary>
    public const long MaxCredits = 1_000_000_000_000_000;

    /// <summary>Most free spins a round may have left.</summary>
    public const int MaxFreeSpins = 10_000;

    /// <summary>The largest stake of one round.</summary>
    public const int MaxBet = 36_000_000;

    /// <summary><paramref name="a"/> + <paramref name="b"/>, kept within 0 to <see cref="MaxCredits"/>; a clamp is logged naming <paramref name="what"/>.</summary>
    /// <remarks>
    /// Called on every stake and pay (and for each jackpot pool on every spin): the overflow is
    /// told from the signs rather than caught, so the sum stays a few instructions its callers
    /// can take in, and only a clamp leaves for the logging.
    /// </remarks>
    public static long Add(long a, long b, string what)
    {
        long sum = unchecked(a + b);

        // The sum wrapped round when both operands' signs differ from the sum's.
        bool wrapped = ((a ^ sum) & (b ^ sum)) < 0;
        if (wrapped || (ulong)sum > MaxCredits)
        {
            return Clamp(a, b, wrapped ? (b > 0 ? long.MaxValue : long.MinValue) : sum, what);
        }

        return sum;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long Clamp(long a, long b, long sum, string what)
    {
        long kept = sum > 0 ? MaxCredits : 0;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: {1} + {2} passes the bounds of credits (0 to {3}); {4} is kept", what, a, b, MaxCredits, kept));
        return kept;
    }
}
