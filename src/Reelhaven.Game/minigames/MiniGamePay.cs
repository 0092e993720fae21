using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// Pays a bonus game's win to the player. Wins are counted in 64 bits (a board at the top bet of
/// 36,000,000 can pass the 32-bit range); the player data takes wins in 32-bit steps, so a win
/// beyond that is paid in as many steps as it needs, never cut short.
/// </summary>
public static class MiniGamePay
{
    /// <summary>What a bonus game's credits are booked under.</summary>
    public const string Source = "bonus game";

    /// <summary>Pays <paramref name="credits"/> (nothing for 0 or less); false when there is no player to pay.</summary>
    public static bool Pay(long credits)
    {
        if (credits <= 0)
        {
            return true;
        }

        if (GameDate.gameDate is not { } date)
        {
            Log.Error($"A bonus win of {credits} could not be paid: no player data.");
            return false;
        }

        long left = credits;
        while (left > 0)
        {
            int part = (int)Math.Min(left, int.MaxValue);
            date.WinningCredits(part);
            left -= part;
        }

        return true;
    }

    /// <summary><paramref name="a"/> × <paramref name="b"/>, held at the largest credit count instead of wrapping.</summary>
    public static long Times(long a, long b)
    {
        long product;
        try
        {
            product = checked(a * b);
        }
        catch (OverflowException)
        {
            Log.Error($"A bonus win of {a} x {b} is beyond what can be counted; it is held at the largest amount.");
            product = (a < 0) ^ (b < 0) ? long.MinValue : long.MaxValue;
        }

        return product;
    }
}
