using System.Globalization;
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
    public static long Add(long a, long b, string what)
    {
        long sum;
        bool wrapped = false;
        try
        {
            sum = checked(a + b);
        }
        catch (OverflowException)
        {
            sum = b > 0 ? long.MaxValue : long.MinValue;
            wrapped = true;
        }

        if (sum > MaxCredits || sum < 0 || wrapped)
        {
            long kept = sum > 0 ? MaxCredits : 0;
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0}: {1} + {2} passes the bounds of credits (0 to {3}); {4} is kept", what, a, b, MaxCredits, kept));
            return kept;
        }

        return sum;
    }
}
