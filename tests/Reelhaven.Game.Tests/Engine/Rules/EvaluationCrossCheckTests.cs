using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class EvaluationCrossCheckTests
{
    // The line rule written plainly, to check the quick evaluation against on random grids.
    internal static List<(int Id, CardType Kind, int Count)> Reference(SlotMachine m)
    {
        var wins = new List<(int, CardType, int)>();
        foreach (OneLine line in m.winLines.levelWinLines)
        {
            int winNum = PlainRun(m, line, out CardType key);
            if (winNum >= 3 && (key == CardType.Wild || !m.cardDate.IsSpecial(key)))
            {
                wins.Add((line.lineID, key, winNum));
            }
        }

        return wins;
    }

    // The run from reel 1: cells that are wild or the first kind that is not.
    private static int PlainRun(SlotMachine m, OneLine line, out CardType key)
    {
        key = CardType.Wild;
        bool seen = false;
        int winNum = 0;
        for (int c = 1; c <= m.grid.CardsMaxGroup; c++)
        {
            int row = line.order[c];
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

        return winNum;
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
        CardType[] palette = [.. Enumerable.Range(1, kinds).Select(k => (CardType)k), CardType.Wild, CardType.FreeSpin];
        for (int i = 0; i < 3000; i++)
        {
            foreach (int cell in m.grid.visibleCells)
            {
                m.grid.kinds[cell] = palette[rng.Range(0, palette.Length)];
            }

            spin.CheckResult();

            Assert.Equal(Reference(m), spin.winningLines.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
        }
    }

    // Cells the plain rule marks won: reels 1 to the count of every winning line (ids may repeat).
    internal static bool[] ReferenceMarks(SlotMachine m)
    {
        var marks = new bool[m.grid.kinds.Length];
        foreach (OneLine line in m.winLines.levelWinLines)
        {
            int count = PlainRun(m, line, out CardType key);
            if (count >= 3 && (key == CardType.Wild || !m.cardDate.IsSpecial(key)))
            {
                for (int reel = 1; reel <= count; reel++)
                {
                    marks[m.grid.IndexOf(reel, line.order[reel])] = true;
                }
            }
        }

        return marks;
    }

    // The evaluation skips walking a grid it has just walked; a grid that changed in a single cell,
    // or was refilled, or stayed, must give what the plain rule gives, from the pre-check and the
    // final check alike, and the final check must mark exactly the winning cells.
    [Theory]
    [InlineData(5, 3, "Line_5_3_30", 3)]
    [InlineData(5, 4, "Line_5_4_42", 2)]
    [InlineData(3, 3, "Line_3_3_27", 2)]
    public void Evaluating_a_grid_again_after_a_small_change_or_none_agrees_with_the_plain_rule(int reels, int rows, string group, int kinds)
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: group));
        var spin = new ResultOfSlots(m);
        var rng = new RandomSource(7);
        CardType[] palette = [.. Enumerable.Range(1, kinds).Select(k => (CardType)k), CardType.Wild, CardType.FreeSpin];
        int[] visible = m.grid.visibleCells;
        for (int i = 0; i < 4000; i++)
        {
            switch (rng.Range(0, 4))
            {
                case 0:
                    foreach (int cell in visible)
                    {
                        m.grid.kinds[cell] = palette[rng.Range(0, palette.Length)];
                    }

                    break;
                case 1:
                    m.grid.kinds[visible[rng.Range(0, visible.Length)]] = palette[rng.Range(0, palette.Length)];
                    break;
                case 2:
                    // A hidden buffer cell: lines never cross it.
                    m.grid[rng.Range(1, reels + 1), 0] = palette[rng.Range(0, palette.Length)];
                    break;
                default:
                    break;
            }

            List<(int, CardType, int)> expected = Reference(m);
            if (rng.Range(0, 2) == 0)
            {
                List<OneLine> pre = spin.PreCheckWinningLines(m.winLines.levelWinLines, m.grid.CardsMaxGroup);
                Assert.Equal(expected, pre.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
            }
            else
            {
                spin.CheckResult();
                Assert.Equal(expected, spin.winningLines.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
                Assert.Equal(ReferenceMarks(m), m.grid.wined);
                Assert.Equal(expected.Count > 0, spin.isWin);
            }
        }
    }
}
