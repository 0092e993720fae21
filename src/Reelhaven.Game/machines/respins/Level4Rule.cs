using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level04's centre wild: the head cell (reel 3, row 2) is a Wild on every spin. After a win on
/// a line through it, every winning cell of those lines turns into one random normal symbol
/// (the head stays wild) and the grid pays once more; one extra pass per spin at most.
/// </summary>
public sealed class Level4Rule : RoundRule
{
    [SettingRange(1, 7)]
    public int headReel = 3;

    [SettingRange(1, 5)]
    public int headRow = 2;

    private bool[] replaced = [];

    /// <summary>The extra pass has been taken this spin.</summary>
    public bool Combed { get; private set; }

    /// <summary>The kind the winning cells took in the last swap.</summary>
    public CardType SwappedTo { get; private set; }

    /// <summary>The cell changed in the last swap.</summary>
    public bool WasReplaced(int cell) => cell < replaced.Length && replaced[cell];

    /// <summary>The head cell on this machine's grid.</summary>
    public int HeadCell(ReelGrid grid) =>
        grid.IndexOf(Math.Min(headReel, grid.CardsMaxGroup), Math.Min(headRow, grid.CardsMaxRow));

    public override void BeforeDraw(SlotRound round)
    {
        Combed = false;
        if (replaced.Length != round.Grid.kinds.Length)
        {
            replaced = new bool[round.Grid.kinds.Length];
        }

        Array.Clear(replaced);
    }

    public override void AfterDraw(SlotRound round) => round.Grid.kinds[HeadCell(round.Grid)] = CardType.Wild;

    public override bool CombStep(SlotRound round)
    {
        if (Combed)
        {
            return false;
        }

        ReelGrid grid = round.Grid;
        int head = HeadCell(grid);
        int reel = grid.ReelOf(head);
        List<OneLine> lines = round.Spin.winningLines;
        bool throughHead = false;
        for (int i = 0; i < lines.Count && !throughHead; i++)
        {
            throughHead = lines[i].lineWinNum >= reel && lines[i].order[reel] == grid.RowOf(head);
        }

        if (!round.Spin.isWin || !throughHead)
        {
            return false;
        }

        Combed = true;
        Array.Clear(replaced);
        CardType kind = round.Machine.cardDate.ChooseNormalTypeRandom();
        SwappedTo = kind;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            if (line.lineWinNum < reel || line.order[reel] != grid.RowOf(head))
            {
                continue;
            }

            for (int r = 1; r <= line.lineWinNum && r <= grid.CardsMaxGroup; r++)
            {
                int cell = RespinCells.CellOnLine(grid, line, r);
                if (cell != head && !replaced[cell] && RespinCells.IsRealWin(round, cell))
                {
                    replaced[cell] = true;
                }
            }
        }

        // Change after deciding, so a cell two lines share is judged on what it showed.
        for (int cell = 0; cell < replaced.Length; cell++)
        {
            if (replaced[cell])
            {
                grid.kinds[cell] = kind;
            }
        }

        grid.kinds[head] = CardType.Wild;
        grid.ClearWinMarks();
        round.Fired(this);
        return true;
    }
}
