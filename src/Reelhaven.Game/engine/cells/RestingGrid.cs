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

        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            for (int i = 0; i < grid.kinds.Length; i++)
            {
                if (grid.exists[i])
                {
                    grid.kinds[i] = plain[GameRandom.Range(0, plain.Count)];
                }
            }

            if (!FormsALine(machine))
            {
                return true;
            }
        }

        Log.Warning("resting grid: no grid without a line in " + Attempts + " draws; showing the last one");
        return false;
    }

    // Plain symbols only, so a line is a run from the first reel of one kind that pays. Checked
    // here rather than by a spin result, which would take a draw from the rules' stream.
    private static bool FormsALine(SlotMachine machine)
    {
        ReelGrid grid = machine.grid;
        foreach (OneLine line in machine.winLines.levelWinLines)
        {
            CardType first = grid[1, line.order[1]];
            int run = 1;
            while (run < grid.CardsMaxGroup && line.order[run + 1] is int row && row >= 1 && row <= grid.CardsMaxRow && grid[run + 1, row] == first)
            {
                run++;
            }

            if (machine.cardDate.GetValue(first, run) > 0)
            {
                return true;
            }
        }

        return false;
    }
}
