/*
 * Compares ResultOfSlots.CheckResult with a direct walk along each line. For each layout the
 * theory refills the visible cells 3000 times, evaluates the same grid both ways and compares
 * line, kind and count. The random source has a fixed seed, so a mismatch comes back on the next
 * run.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine;

public class EvaluationCrossCheckTests
{
    // The line rule written plainly, to check the quick evaluation against on random grids.
    private static List<(int Id, CardType Kind, int Count)> Reference(SlotMachine m)
    {
        var wins = new List<(int, CardType, int)>();
        foreach (OneLine line in m.winLines.levelWinLines)
        {
            // Stays Wild until the first other kind appears, so a run of wilds alone wins as Wild.
            // Wild, A, A, B gives A with a count of 3: the wild counts towards A and B ends the
            // run.
            CardType key = CardType.Wild;
            bool seen = false;
            int winNum = 0;
            for (int c = 1; c <= m.grid.CardsMaxGroup; c++)
            {
                int row = line.order[c];
                // A row outside the grid ends the line there, but the columns counted so far still
                // stand.
                if (row < 1 || row > m.grid.CardsMaxRow)
                {
                    break;
                }

                CardType k = m.grid[c, row];
                if (k != CardType.Wild)
                {
                    if (seen && k != key)
                    {
                        break;
                    }

                    key = k;
                    seen = true;
                }

                winNum = c;
            }

            if (winNum >= 3 && (key == CardType.Wild || !m.cardDate.IsSpecial(key)))
            {
                wins.Add((line.lineID, key, winNum));
            }
        }

        return wins;
    }

    [Theory]
    [InlineData(5, 3, "Line_5_3_30", 3)]
    [InlineData(5, 3, "Line_5_3_12", 2)]
    [InlineData(5, 4, "Line_5_4_42", 3)]
    [InlineData(6, 5, "Line_6_5_30", 2)]
    [InlineData(3, 3, "Line_3_3_27", 4)]
    [InlineData(5, 1, "Line_3_1_1", 2)]
    public void The_quick_evaluation_agrees_with_the_plain_rule(int reels, int rows, string group, int kinds)
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: group));
        var spin = new ResultOfSlots(m);
        var rng = new RandomSource(42);
        // A small palette makes runs of three or more common: three kinds give five equally likely
        // entries.
        CardType[] palette = [.. Enumerable.Range(1, kinds).Select(k => (CardType)k), CardType.Wild, CardType.FreeSpin];
        for (int i = 0; i < 3000; i++)
        {
            foreach (int cell in m.grid.visibleCells)
            {
                m.grid.kinds[cell] = palette[rng.Range(0, palette.Length)];
            }

            spin.CheckResult();

            // Lists compare element by element, so the wins must also come in line order.
            Assert.Equal(Reference(m), spin.winningLines.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
        }
    }
}
