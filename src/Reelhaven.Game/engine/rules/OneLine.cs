using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// One payline (<c>order[reel]</c> = row crossed, both 1-based) and, on a result, one winning
/// line with its kind, count and multiplier.
/// </summary>
public sealed class OneLine
{
    public const int MaxColumns = 10;

    public int lineID;
    public readonly int[] order = new int[MaxColumns];
    public int lineWinNum;
    public CardType lineWinType;
    public int lineWinBet = 1;
    public int lineWinValue;

    public OneLine()
    {
    }

    public OneLine(int id, int one, int two, int three)
        : this(id, [one, two, three])
    {
    }

    public OneLine(int id, int one, int two, int three, int four, int five)
        : this(id, [one, two, three, four, five])
    {
    }

    public OneLine(int id, int one, int two, int three, int four, int five, int six)
        : this(id, [one, two, three, four, five, six])
    {
    }

    private OneLine(int id, int[] rows)
    {
        lineID = id;
        for (int i = 0; i < rows.Length; i++)
        {
            order[i + 1] = rows[i];
        }
    }

    /// <summary>Number of reels the line crosses.</summary>
    public int Length
    {
        get
        {
            int n = 0;
            while (n + 1 < MaxColumns && order[n + 1] > 0)
            {
                n++;
            }

            return n;
        }
    }

    public int LineWinNum
    {
        get => lineWinNum;
        set => lineWinNum = value;
    }

    public CardType LineWinType
    {
        get => lineWinType;
        set => lineWinType = value;
    }

    public int LineWinBet
    {
        get => lineWinBet;
        set => lineWinBet = value;
    }

    /// <summary>The kind's pay for the count times the line's multiplier, on the machine of the game entered on this thread.</summary>
    public int LineWinValue => ValueOn(CardDate.instance);

    public int ValueOn(CardDate? cardDate)
    {
        lineWinValue = (cardDate?.GetValue(lineWinType, lineWinNum) ?? 0) * lineWinBet;
        return lineWinValue;
    }

    /// <summary>Whether the line crosses the cell at <paramref name="reel"/>, <paramref name="row"/>.</summary>
    public bool IsContianCard(int reel, int row) => reel >= 0 && reel < MaxColumns && order[reel] == row;

    /// <summary>Whether a cell of the winning run (reels 1 to <see cref="lineWinNum"/>) holds <paramref name="type"/>.</summary>
    public bool IsContianType(ReelGrid grid, CardType type)
    {
        int last = Math.Min(lineWinNum, grid.CardsMaxGroup);
        for (int reel = 1; reel <= last; reel++)
        {
            int row = order[reel];
            if (row >= 0 && row <= grid.CardsMaxRow && grid[reel, row] == type)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Copies path and win of <paramref name="other"/> into this line (pooled result lines).</summary>
    public void CopyFrom(OneLine other, int winNum, CardType winType, int winBet)
    {
        lineID = other.lineID;
        other.order.AsSpan().CopyTo(order);

        lineWinNum = winNum;
        lineWinType = winType;
        lineWinBet = winBet;
        lineWinValue = 0;
    }
}
