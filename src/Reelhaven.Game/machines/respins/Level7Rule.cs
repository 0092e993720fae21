using Reelhaven.Engine;

namespace Reelhaven.Machines;

/// <summary>
/// Level07's shifting columns: after a win every column moves one reel to the right, the last
/// column comes back on reel 1 with new symbols, and the grid pays again, for as long as it wins
/// (at most <see cref="RespinCells.MaxPasses"/> passes). The hidden reel 0 never moves.
/// </summary>
public sealed class Level7Rule : RoundRule
{
    /// <summary>The last re-spin step shifted the columns.</summary>
    public bool Shifted { get; private set; }

    public override void BeforeDraw(SlotRound round) => Shifted = false;

    public override bool CombStep(SlotRound round)
    {
        Shifted = false;
        ReelGrid grid = round.Grid;
        if (!round.Spin.isWin || round.CombPasses >= RespinCells.MaxPasses || grid.CardsMaxGroup < 2)
        {
            return false;
        }

        for (int row = 0; row <= grid.CardsMaxRow; row++)
        {
            if (!grid.exists[grid.IndexOf(1, row)])
            {
                continue;
            }

            for (int reel = grid.CardsMaxGroup; reel > 1; reel--)
            {
                grid[reel, row] = grid[reel - 1, row];
            }

            grid[1, row] = round.Machine.cardDate.ChooseNormalTypeRandom();
        }

        grid.ClearWinMarks();
        Shifted = true;
        round.Fired(this);
        return true;
    }
}
