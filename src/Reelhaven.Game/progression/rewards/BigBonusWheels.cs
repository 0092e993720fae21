using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The big bonus at the end of the collect bonus's lamp row: a collect wheel and a bonus wheel
/// whose landed values are added, and a bet wheel whose landed value multiplies the sum. One
/// button spins all three; the collect pays only when all three have stopped (the bet wheel
/// turns longest), and only once.
/// </summary>
public sealed class BigBonusWheels
{
    /// <summary>The wheels, in the order they stand on the form.</summary>
    public enum BonusType
    {
        collect = 0,
        bonus = 1,
        bet = 2,
    }

    /// <summary>The collect wheel's eight segments, clockwise from the top.</summary>
    public static readonly int[] CollectSegments = [10000, 25000, 15000, 50000, 20000, 30000, 12000, 40000];

    /// <summary>The bonus wheel's eight segments.</summary>
    public static readonly int[] BonusSegments = [2000, 5000, 1000, 10000, 3000, 8000, 4000, 20000];

    /// <summary>The bet wheel's eight segments: multipliers, each times (level ÷ 10 + 1).</summary>
    public static readonly int[] BetSegments = [1, 2, 1, 3, 2, 5, 1, 4];

    /// <summary>Seconds each wheel turns: the bet wheel stops last.</summary>
    public static readonly float[] SpinTimes = [3f, 3.6f, 4.4f];

    private readonly int[] landed = new int[3];
    private readonly bool[] stopped = new bool[3];
    private readonly int[][] segments;

    /// <param name="level">The player's level when the form opens: values of 9 or less are multiplied by level ÷ 10 + 1.</param>
    public BigBonusWheels(int level)
    {
        int factor = (Math.Max(1, level) / 10) + 1;
        segments = [Scaled(CollectSegments, factor), Scaled(BonusSegments, factor), Scaled(BetSegments, factor)];
        Reset();
    }

    public bool Spun { get; private set; }

    public bool Paid { get; private set; }

    /// <summary>The collect button shows once every wheel has stopped.</summary>
    public bool IsCanCollect => Spun && !Paid && stopped[0] && stopped[1] && stopped[2];

    public int BigBonusCollectValue => landed[0];

    public int BigBonusBonusValue => landed[1];

    /// <summary>1 until the bet wheel lands.</summary>
    public int BigBonusBetValue => landed[2];

    public long TotalCollectValue => (long)landed[2] * (landed[0] + landed[1]);

    /// <summary>The landed segment index of each wheel, once spun.</summary>
    public int[] WinBonusID { get; } = new int[3];

    public IReadOnlyList<int> Segments(BonusType wheel) => segments[(int)wheel];

    /// <summary>Segment text: the value with separators, "X" in front below 500.</summary>
    public static string SegmentText(int value) =>
        (value < 500 ? "X" : string.Empty) + value.ToString("n0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Segment <paramref name="id"/>'s angle of <paramref name="count"/>: its middle, in degrees clockwise from the top.</summary>
    public static int BonusAngel(int id, int count) => (id * 360 / count) + (180 / count);

    /// <summary>The values read 0, 0 and 1 again and nothing is spun.</summary>
    public void Reset()
    {
        landed[0] = landed[1] = 0;
        landed[2] = 1;
        Array.Clear(stopped);
        Spun = Paid = false;
    }

    /// <summary>Draws each wheel's landing segment; a second press does nothing.</summary>
    public bool Spin()
    {
        if (Spun)
        {
            return false;
        }

        Spun = true;
        for (int w = 0; w < 3; w++)
        {
            WinBonusID[w] = GameRandom.Range(0, segments[w].Length);
        }

        return true;
    }

    /// <summary>A wheel arrived at its segment.</summary>
    public void Landed(BonusType wheel)
    {
        int w = (int)wheel;
        if (!Spun || stopped[w])
        {
            return;
        }

        stopped[w] = true;
        landed[w] = segments[w][WinBonusID[w]];
    }

    /// <summary>Pays bet × (collect + bonus), booked as the big bonus, once all three have stopped; returns what was paid.</summary>
    public long Collect(GameDate date)
    {
        if (!IsCanCollect)
        {
            return 0;
        }

        Paid = true;
        long total = TotalCollectValue;
        date.BookCredits(total, CreditSource.BigBonus);
        return total;
    }

    private static int[] Scaled(int[] values, int factor) => Array.ConvertAll(values, v => v <= 9 ? v * factor : v);
}
