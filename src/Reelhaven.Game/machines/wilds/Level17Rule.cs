using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level17's big wild: a visible wild below the top row may grow upward into a wild two cells
/// tall (at most one per reel), which stands through the next spin; that next spin draws no wilds
/// of its own and grows none. While an Eight shows, every winning line of Nines that runs through
/// a wild pays double.
/// </summary>
public sealed class Level17Rule : RoundRule
{
    /// <summary>Chance that a wild grows into a big wild.</summary>
    [SettingRange(0, 1)]
    public float wildBigProbty = 0.5f;

    /// <summary>Cells held wild for the next spin (each big wild's two cells).</summary>
    public readonly List<int> nextWildCard = new(16);

    /// <summary>Big wilds grown in the spin just drawn: the lower cell of each.</summary>
    public readonly List<int> grown = new(8);

    /// <summary>Big wilds standing in the spin just drawn from the spin before: the lower cell of each.</summary>
    public readonly List<int> standing = new(8);

    /// <summary>Cells the spin just drawn turned wild once the reels stopped.</summary>
    public readonly RevealedCells Revealed = new();

    // The file's own wild tickets, read at the first spin (the registry makes rules before they see a machine).
    private int fileWildTickets = -1;

    /// <summary>A big wild stands from the spin it grows until the end of the next spin.</summary>
    public bool isWilded;

    /// <summary>The spin just drawn shows an Eight that counts.</summary>
    public bool hasPrincess;

    /// <summary>Some line of the spin just drawn was doubled.</summary>
    public bool isLined;

    public override void BeforeDraw(SlotRound round)
    {
        hasPrincess = false;
        isLined = false;
        grown.Clear();
        standing.Clear();
        Revealed.Clear();
        // While a big wild stands the draw places no wilds; otherwise the file's own count.
        if (fileWildTickets < 0)
        {
            fileWildTickets = WildCells.FileTickets(round.Machine, CardType.Wild);
        }

        WildCells.SetTickets(round.Machine, CardType.Wild, isWilded ? 0 : fileWildTickets);
    }

    public override void AfterDraw(SlotRound round)
    {
        ReelGrid grid = round.Grid;
        for (int i = 0; i < nextWildCard.Count; i++)
        {
            grid.kinds[nextWildCard[i]] = CardType.Wild;
            if (i % 2 == 0)
            {
                standing.Add(nextWildCard[i]);
            }
        }

        nextWildCard.Clear();
        if (isWilded)
        {
            // The big wild has had its second spin: none grows in this one.
            isWilded = false;
            return;
        }

        // Only a wild grows, and most grids have none: a look at all the slots at once first.
        if (!grid.AnySlotHolds(CardType.Wild))
        {
            return;
        }

        SlotRandom rng = round.Random;
        for (int reel = 1; reel <= grid.CardsMaxGroup; reel++)
        {
            for (int row = 2; row <= grid.CardsMaxRow; row++)
            {
                int cell = grid.IndexOf(reel, row);
                if (grid.kinds[cell] == CardType.Wild && grid.canCountSpecail[cell] && rng.Probty(wildBigProbty))
                {
                    int above = grid.IndexOf(reel, row - 1);
                    Revealed.Add(above, grid.kinds[above]);
                    grid.kinds[above] = CardType.Wild;
                    isWilded = true;
                    nextWildCard.Add(cell);
                    nextWildCard.Add(above);
                    grown.Add(cell);
                    round.Fired(this);
                    break;
                }
            }
        }
    }

    public override void BeforePay(SlotRound round)
    {
        ReelGrid grid = round.Grid;
        int[] visible = grid.visibleCells;
        if (grid.AnySlotHolds(CardType.Eight))
        {
            for (int i = 0; i < visible.Length; i++)
            {
                if (grid.kinds[visible[i]] == CardType.Eight && grid.canCountSpecail[visible[i]])
                {
                    hasPrincess = true;
                    break;
                }
            }
        }

        if (!hasPrincess)
        {
            return;
        }

        List<OneLine> lines = round.Spin.winningLines;
        for (int i = 0; i < lines.Count; i++)
        {
            OneLine line = lines[i];
            if (line.lineWinType == CardType.Nine && line.IsContianType(grid, CardType.Wild))
            {
                line.lineWinBet = 2;
                isLined = true;
            }
        }

        if (isLined)
        {
            round.Fired(this);
        }
    }
}
