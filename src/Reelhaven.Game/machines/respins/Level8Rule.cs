using Reelhaven.Engine;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Machines;

/// <summary>
/// Level08's random changes: after every spin, won or not, each visible cell may turn into a
/// random normal symbol (free-spin symbols never change), and the grid pays once more.
/// </summary>
public sealed class Level8Rule : RoundRule
{
    /// <summary>Chance that a cell changes.</summary>
    [SettingRange(0, 1)]
    public float changeProbty = 0.15f;

    private bool[] changed = [];

    /// <summary>The extra pass has been taken this spin.</summary>
    public bool Combed { get; private set; }

    /// <summary>The cell changed in the last extra pass.</summary>
    public bool WasChanged(int cell) => cell < changed.Length && changed[cell];

    public override void BeforeDraw(SlotRound round)
    {
        Combed = false;
        if (changed.Length != round.Grid.kinds.Length)
        {
            changed = new bool[round.Grid.kinds.Length];
        }

        Array.Clear(changed);
    }

    public override bool CombStep(SlotRound round)
    {
        if (Combed)
        {
            return false;
        }

        Combed = true;
        ReelGrid grid = round.Grid;
        int[] visible = grid.visibleCells;
        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            if (round.Random.Probty(changeProbty) && grid.kinds[cell] != CardType.FreeSpin)
            {
                grid.kinds[cell] = round.Machine.cardDate.ChooseNormalTypeRandom();
                changed[cell] = true;
            }
        }

        grid.ClearWinMarks();
        round.Fired(this);
        return true;
    }
}
