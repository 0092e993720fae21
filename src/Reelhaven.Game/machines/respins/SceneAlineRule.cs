using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// The cascade: after a win the winning cells vanish, the cells above fall into the gaps, new
/// symbols fall in from the top, and the grid pays again, for as long as it wins (at most
/// <see cref="RespinCells.MaxPasses"/> passes). The hidden top row takes part: a scatter waiting
/// there turns into a One before it can fall into view.
/// </summary>
public sealed class SceneAlineRule : RoundRule
{
    /// <summary>Where each cell came from in the last cascade: its row before (negative: it fell in from above).</summary>
    private int[] fromRow = [];

    /// <summary>The cells of the last cascade that are new (they fell in from above).</summary>
    private bool[] fellIn = [];

    /// <summary>The cells that won before the last cascade (they vanish).</summary>
    private bool[] vanished = [];

    private CardType[] column = [];

    /// <summary>The cell won before the last cascade and vanished.</summary>
    public bool Vanished(int cell) => cell < vanished.Length && vanished[cell];

    /// <summary>The last cascade's source row of <paramref name="cell"/> (below 0: fell in from above the grid).</summary>
    public int FromRowOf(int cell) => cell < fromRow.Length ? fromRow[cell] : -1;

    /// <summary>The cell took a new symbol in the last cascade.</summary>
    public bool FellIn(int cell) => cell < fellIn.Length && fellIn[cell];

    /// <summary>The last re-spin step was a cascade (the presentation lets the cells fall).</summary>
    public bool Cascaded { get; private set; }

    public override void BeforeDraw(SlotRound round) => Cascaded = false;

    public override bool CombStep(SlotRound round)
    {
        ReelGrid grid = round.Grid;
        Prepare(grid);
        Cascaded = false;

        bool anyWin = false;
        for (int i = 0; i < grid.allCells.Length; i++)
        {
            int cell = grid.allCells[i];
            anyWin |= RespinCells.IsRealWin(round, cell);
            if (grid.RowOf(cell) == 0 && RespinCells.IsScatter(grid.kinds[cell]))
            {
                grid.kinds[cell] = CardType.One;
            }
        }

        if (!anyWin || round.CombPasses >= RespinCells.MaxPasses)
        {
            return false;
        }

        for (int i = 0; i < grid.allCells.Length; i++)
        {
            int cell = grid.allCells[i];
            vanished[cell] = RespinCells.IsRealWin(round, cell);
        }

        int top = grid.exists[grid.IndexOf(1, 0)] ? 0 : 1;
        for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
        {
            Collapse(round, reel, top);
        }

        Cascaded = true;
        round.Fired(this);
        return true;
    }

    // One reel: the k winning cells leave, the others keep their order and sink to the bottom,
    // and k new symbols fill the top rows.
    private void Collapse(SlotRound round, int reel, int top)
    {
        ReelGrid grid = round.Grid;
        int bottom = grid.CardsMaxRow;
        int won = 0;
        for (int row = top; row <= bottom; row++)
        {
            if (RespinCells.IsRealWin(round, grid.IndexOf(reel, row)))
            {
                won++;
            }
        }

        // Stay-ers, bottom up, from the old column.
        int write = bottom;
        for (int row = bottom; row >= top; row--)
        {
            int cell = grid.IndexOf(reel, row);
            if (RespinCells.IsRealWin(round, cell))
            {
                continue;
            }

            column[write] = grid.kinds[cell];
            fromRow[grid.IndexOf(reel, write)] = row;
            fellIn[grid.IndexOf(reel, write)] = false;
            write--;
        }

        for (int row = top; row <= write; row++)
        {
            int cell = grid.IndexOf(reel, row);
            column[row] = round.Machine.cardDate.ChooseNormalTypeRandom();
            fromRow[cell] = row - won;
            fellIn[cell] = true;
        }

        for (int row = top; row <= bottom; row++)
        {
            int cell = grid.IndexOf(reel, row);
            grid.kinds[cell] = column[row];
            grid.wined[cell] = false;
        }
    }

    private void Prepare(ReelGrid grid)
    {
        if (fromRow.Length != grid.kinds.Length)
        {
            fromRow = new int[grid.kinds.Length];
            fellIn = new bool[grid.kinds.Length];
            vanished = new bool[grid.kinds.Length];
            column = new CardType[grid.CardsMaxRow + 1];
        }
    }
}
