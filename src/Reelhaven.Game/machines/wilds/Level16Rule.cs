using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// The expanding wild reel: once the reels stop, the first wild of the grid fills the top three
/// rows of reel 3 (when it stands on reel 3) or else of reel 4. On Level16 and Level21 a wild may
/// also be planted on reel 3 or 4 first. Only wilds the player can see count.
/// </summary>
public sealed class Level16Rule : RoundRule
{
    /// <summary>Rows of the expanding reel that turn wild, from the top.</summary>
    public const int ExpandRows = 3;

    /// <summary>Chance, per cell of reels 3 and 4, of the planted wild (machines that plant one).</summary>
    [SettingRange(0, 1)]
    public float specialWildProbty = 0.02f;

    /// <summary>The reel that expanded in the spin just drawn (3 or 4), or 0.</summary>
    public int ExpandedReel { get; private set; }

    /// <summary>The wild that set off the expansion, or -1.</summary>
    public int TriggerCell { get; private set; } = -1;

    /// <summary>The planted wild's cell in the spin just drawn, or -1.</summary>
    public int PlantedCell { get; private set; } = -1;

    /// <summary>Cells the spin just drawn turned wild once the reels stopped.</summary>
    public readonly RevealedCells Revealed = new();

    /// <summary>The machine plants wilds of its own (Level16 and Level21).</summary>
    public static bool Plants(SlotMachine machine) =>
        machine.SceneIndex == SlotScenes.Level16 || machine.SceneIndex == SlotScenes.Level21;

    public override void AfterDraw(SlotRound round)
    {
        ExpandedReel = 0;
        TriggerCell = -1;
        PlantedCell = -1;
        Revealed.Clear();
        ReelGrid grid = round.Grid;
        if (grid.CardsMaxGroup < 4)
        {
            return;
        }

        int[] visible = grid.visibleCells;
        if (Plants(round.Machine))
        {
            SlotRandom rng = round.Random;
            for (int i = 0; i < visible.Length; i++)
            {
                int cell = visible[i];
                int reel = grid.ReelOf(cell);
                if ((reel == 3 || reel == 4) && rng.Probty(specialWildProbty))
                {
                    grid.kinds[cell] = CardType.Wild;
                    PlantedCell = cell;
                    break;
                }
            }
        }

        // Cells are walked reel by reel from the left, so a wild on reel 1 or 2 expands reel 4.
        if (!grid.AnySlotHolds(CardType.Wild))
        {
            return;
        }

        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            if (grid.kinds[cell] != CardType.Wild)
            {
                continue;
            }

            TriggerCell = cell;
            ExpandedReel = grid.ReelOf(cell) == 3 ? 3 : 4;
            WildCells.FillReel(grid, ExpandedReel, 1, ExpandRows, stay: false, Revealed);
            round.Fired(this);
            return;
        }
    }
}
