using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level06's sticky wild reel: now and then a wild is planted; its reel turns wild for that spin
/// and stays wild for the next two. After the feature five spins pass without a chance, and so do
/// the first four spins after the machine opens. The bet is locked while the reel is held.
/// </summary>
public sealed class Level6Rule : RoundRule
{
    /// <summary>Spins the reel stays wild, the trigger spin included.</summary>
    public const int HeldSpins = 3;

    /// <summary>Chance, per spin out of the cool-down, of a planted wild.</summary>
    [SettingRange(0, 1)]
    public float wildProbty = 0.25f;

    /// <summary>Spins left in the feature; 0 and below, minus the spins since it ended.</summary>
    public int wildBonusTimes;

    /// <summary>The reel of the planted wild (1 to the reel count), or 0.</summary>
    public int wildGroup;

    /// <summary>A wild was planted in the spin just drawn and its reel filled (shown once the reels stop).</summary>
    public bool isWildStart;

    /// <summary>The bet may change; checked at every round end.</summary>
    public bool betButtonActive = true;

    /// <summary>Cells the spin just drawn turned wild once the reels stopped.</summary>
    public readonly RevealedCells Revealed = new();

    /// <summary>The cell of the planted wild in the spin just drawn, or -1.</summary>
    public int PlantedCell { get; private set; } = -1;

    /// <summary>The spin just drawn shows the held reel (trigger spin included).</summary>
    public bool ReelIsWild => wildBonusTimes > 0;

    public override void BeforeDraw(SlotRound round)
    {
        wildBonusTimes--;
        PlantedCell = -1;
        isWildStart = false;
        Revealed.Clear();
        if (wildBonusTimes <= 0)
        {
            // The held reel ends with its third spin: it is drawn afresh from now on.
            WildCells.ClearStay(round.Grid);
            wildGroup = 0;
        }
    }

    public override void AfterDraw(SlotRound round)
    {
        ReelGrid grid = round.Grid;
        if (wildBonusTimes > 0)
        {
            int[] cells = grid.allCells;
            for (int i = 0; i < cells.Length; i++)
            {
                if (grid.stayInNextSpin[cells[i]])
                {
                    grid.kinds[cells[i]] = CardType.Wild;
                }
            }

            return;
        }

        SlotRandom rng = round.Random;
        if (rng.Probty(wildProbty) && wildBonusTimes < -4)
        {
            int reel = rng.Range(1, grid.CardsMaxGroup + 1);
            int row = rng.Range(1, grid.CardsMaxRow + 1);
            PlantedCell = grid.IndexOf(reel, row);
            grid.kinds[PlantedCell] = CardType.Wild;
            wildGroup = reel;

            // The planted wild's reel turns wild before the grid pays.
            isWildStart = true;
            wildBonusTimes = HeldSpins;
            WildCells.FillReel(grid, reel, 0, grid.CardsMaxRow, stay: true, Revealed);
            round.Fired(this);
        }
    }

    public override void RoundEnd(SlotRound round) => betButtonActive = wildBonusTimes <= 0;
}
