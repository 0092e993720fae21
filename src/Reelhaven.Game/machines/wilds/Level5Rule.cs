using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level05's free spins: no natural wilds or free-spin symbols, but any cell of reels 2 to 4 may
/// turn wild; a new wild there fills its reel, and the reel stays wild for the rest of the series.
/// Normal spins draw with the file's own wild and free-spin counts.
/// </summary>
public sealed class Level5Rule : RoundRule
{
    public const int FirstWildReel = 2;
    public const int LastWildReel = 4;

    /// <summary>Chance that a cell of reels 2 to 4 turns wild in a free spin.</summary>
    [SettingRange(0, 1)]
    public float freeSpinWildProbty = 0.08f;

    /// <summary>Free-spin symbols the draw of a normal spin may place.</summary>
    [SettingRange(0, 15)]
    public int freeSpinNum = 3;

    /// <summary>Wilds the draw of a normal spin may place.</summary>
    [SettingRange(0, 15)]
    public int wildNum = 3;

    // Per reel (index = reel): the reel turned wild during this series, and on which spin.
    private readonly bool[] reelHeld = new bool[LastWildReel + 1];
    private readonly bool[] reelNew = new bool[LastWildReel + 1];

    /// <summary>Reel <paramref name="reel"/> is wild for the rest of the series.</summary>
    public bool IsReelHeld(int reel) => reel >= FirstWildReel && reel <= LastWildReel && reelHeld[reel];

    /// <summary>Reel <paramref name="reel"/> filled in the spin just drawn.</summary>
    public bool IsReelNew(int reel) => reel >= FirstWildReel && reel <= LastWildReel && reelNew[reel];

    /// <summary>Cells the spin just drawn turned wild once the reels stopped.</summary>
    public readonly RevealedCells Revealed = new();

    /// <summary>The spin just drawn was a free spin of the series.</summary>
    public bool LastSpinFree { get; private set; }

    public override void BeforeDraw(SlotRound round)
    {
        Array.Clear(reelNew);
        Revealed.Clear();
        LastSpinFree = round.SpinIsFree;
        if (round.SpinIsFree)
        {
            WildCells.SetTickets(round.Machine, CardType.Wild, 0);
            WildCells.SetTickets(round.Machine, CardType.FreeSpin, 0);
            return;
        }

        WildCells.ClearStay(round.Grid);
        Array.Clear(reelHeld);
        WildCells.SetTickets(round.Machine, CardType.Wild, wildNum);
        WildCells.SetTickets(round.Machine, CardType.FreeSpin, freeSpinNum);
    }

    public override void AfterDraw(SlotRound round)
    {
        if (!round.SpinIsFree)
        {
            return;
        }

        ReelGrid grid = round.Grid;
        SlotRandom rng = round.Random;

        // Held cells are wild again; every other visible cell of reels 2 to 4 may turn wild.
        // Cells outside the window are never planted: the player could not see them.
        int[] visible = grid.visibleCells;
        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            if (grid.stayInNextSpin[cell])
            {
                grid.kinds[cell] = CardType.Wild;
                continue;
            }

            int reel = grid.ReelOf(cell);
            if (rng.Probty(freeSpinWildProbty) && reel >= FirstWildReel && reel <= LastWildReel)
            {
                grid.kinds[cell] = CardType.Wild;
            }
        }

        // The last spin of the series pays with its standing wilds but grows no new reel.
        if (!round.Round.isNextFreeSpin)
        {
            return;
        }

        int topRows = Math.Min(3, grid.CardsMaxRow);
        for (int reel = FirstWildReel; reel <= LastWildReel && reel <= grid.CardsMaxGroup; reel++)
        {
            for (int row = 1; row <= topRows; row++)
            {
                int cell = grid.IndexOf(reel, row);
                if (!grid.stayInNextSpin[cell] && grid.kinds[cell] == CardType.Wild)
                {
                    WildCells.FillReel(grid, reel, 0, topRows, stay: true, Revealed);
                    reelHeld[reel] = true;
                    reelNew[reel] = true;
                    round.Fired(this);
                    break;
                }
            }
        }
    }

    public override void FreeSpinsEnd(SlotRound round)
    {
        // Back to the file's counts for the next round's draw.
        WildCells.SetTickets(round.Machine, CardType.Wild, wildNum);
    }
}
