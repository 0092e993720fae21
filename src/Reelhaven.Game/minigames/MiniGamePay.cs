using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// Pays a bonus game's win to the player, booked as a bonus game's. Wins are counted in 64 bits:
/// a board at the top bet of 36,000,000 can pass the 32-bit range.
/// </summary>
public static class MiniGamePay
{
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

        date.WinningCredits(credits, CreditSource.BonusGame);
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
