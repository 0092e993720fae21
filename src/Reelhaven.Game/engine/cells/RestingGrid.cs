using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// The grid a machine shows before its first spin: plain symbols that win nothing and trigger
/// nothing, so the player is not shown free spins, jackpots or lines that never paid. It is
/// drawn from the looks' random stream, so the rules' draws stay as they were.
/// </summary>
public static class RestingGrid
{
    public const int Attempts = 200;

    /// <summary>Fills every cell of the machine's grid; true when the grid found forms no line.</summary>
    public static bool Fill(SlotMachine machine)
    {
        ReelGrid grid = machine.grid;
        List<CardType> plain = machine.cardDate.allNormalCardType;
        if (plain.Count == 0)
        {
            Log.Warning("resting grid: the machine has no plain symbols; its cells stay blank");
            return false;
        }

        var check = new ResultOfSlots(machine);
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            for (int i = 0; i < grid.kinds.Length; i++)
            {
                if (grid.exists[i])
                {
                    grid.kinds[i] = plain[GameRandom.Range(0, plain.Count)];
                }
            }

            bool wins = check.PreCheckWinningLines(machine.winLines.levelWinLines, grid.CardsMaxGroup).Count > 0;
            grid.ClearWinMarks();
            if (!wins)
            {
                return true;
            }
        }

        Log.Warning("resting grid: no grid without a line in " + Attempts + " draws; showing the last one");
        return false;
    }
}
