using System.Runtime.CompilerServices;

namespace Reelhaven.Engine;

/// <summary>
/// The player's long-run return, which the payout steering reads: credits staked and credits won
/// over the player's life. Once either counter passes <see cref="Limit"/> both are halved together
/// (again, until both are back within it), so the ratio stays while the numbers stay small.
/// </summary>
public static class LongRunReturn
{
    public const long Limit = 180000000;

    /// <summary>
    /// Stores <paramref name="value"/> in <paramref name="counter"/> and halves both counters while
    /// either is over the limit; true when they were halved.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Set(ref long counter, ref long other, long value)
    {
        counter = value;
        if (value <= Limit && other <= Limit)
        {
            return false;
        }

        return Halve(ref counter, ref other);
    }

    private static bool Halve(ref long counter, ref long other)
    {
        while (counter > Limit || other > Limit)
        {
            counter /= 2;
            other /= 2;
        }

        return true;
    }
}
