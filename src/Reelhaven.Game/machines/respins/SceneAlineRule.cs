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

    // This pass's real wins, cell by cell; the cells of the hidden top row.
    private bool[] realWin = [];
    private bool[] hiddenTop = [];
    private int[] topCells = [];

    // Each cell's reel, this pass's winning cells per reel, and the reels whose cells' origins
    // already say they stayed where they are.
    private int[] reelOf = [];
    private int[] wonIn = [];
    private bool[] settled = [];

    // Per kind, whether it wins as itself, as of the card registry's last registration.
    private bool[] winsAsKind = [];
    private int winsRegistration = -1;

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

        // One look at each cell: whether it really won (before a waiting scatter on the hidden
        // row turns into a One, and after), then every later step reads the marks. Which kinds
        // win as themselves is looked up in a table made when the machine registers its kinds.
        CardType[] kinds = grid.kinds;
        bool[] wined = grid.wined;

        // The pass that ends a spin mostly shows no winning cell at all: only the hidden row's
        // waiting scatters change then.
        if (System.Runtime.InteropServices.MemoryMarshal.AsBytes(wined.AsSpan()).IndexOfAnyExcept((byte)0) < 0)
        {
            foreach (int cell in topCells)
            {
                if (RespinCells.IsScatter(kinds[cell]))
                {
                    kinds[cell] = CardType.One;
                }
            }

            return false;
        }

        bool[] wins = WinningKinds(round.Machine.cardDate);
        bool oneWins = wins[(int)CardType.One];
        int[] cells = grid.allCells;
        bool anyWin = false;
        Array.Clear(wonIn);
        for (int i = 0; i < cells.Length; i++)
        {
            int cell = cells[i];
            CardType kind = kinds[cell];
            bool won = wined[cell] & ((uint)kind >= (uint)wins.Length || wins[(int)kind]);
            anyWin |= won;
            if (hiddenTop[cell] && RespinCells.IsScatter(kind))
            {
                kinds[cell] = CardType.One;
                won = wined[cell] & oneWins;
            }

            realWin[cell] = won;
            wonIn[reelOf[cell]] += won ? 1 : 0;
        }

        if (!anyWin || round.CombPasses >= RespinCells.MaxPasses)
        {
            return false;
        }

        for (int i = 0; i < cells.Length; i++)
        {
            vanished[cells[i]] = realWin[cells[i]];
        }

        // A reel without a win keeps its cells where they are (its cells say so once, until a
        // cascade moves them); the others collapse. No cell is marked won after a cascade.
        int top = grid.exists[grid.IndexOf(1, 0)] ? 0 : 1;
        for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
        {
            if (wonIn[reel] > 0)
            {
                Collapse(round, reel, top, wonIn[reel]);
                settled[reel] = false;
            }
            else if (!settled[reel])
            {
                int first = grid.IndexOf(reel, 0);
                for (int row = top; row <= grid.CardsMaxRow; row++)
                {
                    fromRow[first + row] = row;
                    fellIn[first + row] = false;
                }

                settled[reel] = true;
            }
        }

        grid.ClearWinMarks();

        Cascaded = true;
        round.Fired(this);
        return true;
    }

    // Per kind, whether a winning cell of that kind really won, as the re-spin rules count it:
    // a wild, a jackpot symbol or a paying kind. A kind the machine does not register pays as normal.
    private bool[] WinningKinds(CardDate cardDate)
    {
        if (winsRegistration != cardDate.Registrations || winsAsKind.Length == 0)
        {
            winsAsKind = new bool[CardProb.KindSlots];
            for (int k = 0; k < winsAsKind.Length; k++)
            {
                var kind = (CardType)k;
                winsAsKind[k] = kind == CardType.Wild || kind == CardType.Jackpot || !cardDate.IsSpecial(kind);
            }

            winsRegistration = cardDate.Registrations;
        }

        return winsAsKind;
    }

    // One reel with won > 0 winning cells: they leave, the others keep their order and sink to
    // the bottom, and as many new symbols fill the top rows.
    private void Collapse(SlotRound round, int reel, int top, int won)
    {
        ReelGrid grid = round.Grid;
        CardType[] kinds = grid.kinds;
        int bottom = grid.CardsMaxRow;
        int first = grid.IndexOf(reel, 0);

        // Stay-ers, bottom up, from the old column. Every cell is written to the next free slot
        // and only a stay-er takes it: a winning cell's write is overwritten by the next stay-er
        // or by a new symbol, and nothing waits on a guess of which cells won.
        int write = bottom;
        for (int row = bottom; row >= top; row--)
        {
            int cell = first + row;
            column[write] = kinds[cell];
            fromRow[first + write] = row;
            fellIn[first + write] = false;
            write -= realWin[cell] ? 0 : 1;
        }

        CardDate cardDate = round.Machine.cardDate;
        List<CardType> normals = cardDate.allNormalCardType;
        if (cardDate.rules is { } rng && normals.Count > 0)
        {
            // The new symbols' draws in a row, with the stream held in registers.
            SlotRandom.Stream draws = rng.Lend();
            for (int row = top; row <= write; row++)
            {
                column[row] = normals[draws.Range(0, normals.Count)];
                fromRow[first + row] = row - won;
                fellIn[first + row] = true;
            }

            rng.Return(draws);
        }
        else
        {
            for (int row = top; row <= write; row++)
            {
                column[row] = cardDate.ChooseNormalTypeRandom();
                fromRow[first + row] = row - won;
                fellIn[first + row] = true;
            }
        }

        for (int row = top; row <= bottom; row++)
        {
            kinds[first + row] = column[row];
        }
    }

    private void Prepare(ReelGrid grid)
    {
        if (fromRow.Length != grid.kinds.Length)
        {
            fromRow = new int[grid.kinds.Length];
            fellIn = new bool[grid.kinds.Length];
            vanished = new bool[grid.kinds.Length];
            realWin = new bool[grid.kinds.Length];
            hiddenTop = new bool[grid.kinds.Length];
            for (int cell = 0; cell < hiddenTop.Length; cell++)
            {
                hiddenTop[cell] = grid.RowOf(cell) == 0;
            }

            topCells = Array.FindAll(grid.allCells, cell => grid.RowOf(cell) == 0);
            reelOf = new int[grid.kinds.Length];
            for (int cell = 0; cell < reelOf.Length; cell++)
            {
                reelOf[cell] = grid.ReelOf(cell);
            }

            wonIn = new int[grid.CardsMaxGroup + 1];
            settled = new bool[grid.CardsMaxGroup + 1];
            column = new CardType[grid.CardsMaxRow + 1];
        }
    }
}
