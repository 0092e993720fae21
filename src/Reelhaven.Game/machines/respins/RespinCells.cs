using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>What the re-spin features share on the grid model.</summary>
public static class RespinCells
{
    /// <summary>
    /// Extra passes one spin of a cascade or a column shift may take: a grid that keeps winning is
    /// paid this many more times and then the spin ends (well below the round's own cut).
    /// </summary>
    public const int MaxPasses = 20;

    /// <summary>
    /// The cell lies on a winning line and really won there: a wild, a jackpot symbol or a
    /// paying kind (a scatter only caught on a line did not).
    /// </summary>
    public static bool IsRealWin(SlotRound round, int cell)
    {
        ReelGrid grid = round.Grid;
        if (!grid.wined[cell])
        {
            return false;
        }

        CardType kind = grid.kinds[cell];
        return kind == CardType.Wild || kind == CardType.Jackpot || !round.Machine.cardDate.IsSpecial(kind);
    }

    /// <summary>A scatter symbol: it counts wherever it lands.</summary>
    public static bool IsScatter(CardType kind) => kind is CardType.Bonus or CardType.Jackpot or CardType.FreeSpin;

    /// <summary>The visible cell (<paramref name="reel"/>, <paramref name="row"/>) a line crosses.</summary>
    public static int CellOnLine(ReelGrid grid, OneLine line, int reel) => grid.IndexOf(reel, line.order[reel]);
}
