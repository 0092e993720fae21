/*
 * Finds the winning lines on the grid and marks their cells. CheckWinningLines and
 * PreCheckWinningLines share Evaluate but pass it separate lists and pools, so a pre-check never
 * overwrites the final result. Only the final check touches isWin, isLastWin and the losing-streak
 * counter, which the steering reads when it next fills the grid.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.CardProb.CardType;

namespace Reelhaven;

public sealed partial class ResultOfSlots
{
    /// <summary>
    /// Evaluates the lines on the grid, marks the winning cells, records whether the spin won and
    /// keeps the losing-streak count.
    /// </summary>
    public List<OneLine> CheckWinningLines(List<OneLine> allWinningLine, int maxGroup)
    {
        // The result lives in finalLines and its pooled entries, so the next final check
        // overwrites it; copy what must last longer.
        List<OneLine> found = Evaluate(allWinningLine, maxGroup, finalLines, finalPool);
        isWin = found.Count > 0;
        if (isWin)
        {
            faceBlackCounter = 0;
        }
        else
        {
            // PlantAfterLosingStreak compares this count with faceBlackCount at the end of each
            // fill.
            faceBlackCounter++;
        }

        isLastWin = isWin;
        if (!quiet)
        {
            Log.Info("spin中奖线：" + found.Count);
        }

        return found;
    }

    /// <summary>
    /// The same evaluation for the steering: marks cells but leaves the spin's win flag and the
    /// streak alone. The returned list is reused by the next pre-check.
    /// </summary>
    public List<OneLine> PreCheckWinningLines(List<OneLine> allWinningLine, int maxGroup)
    {
        List<OneLine> found = Evaluate(allWinningLine, maxGroup, preLines, prePool);
        if (!quiet)
        {
            Log.Info("spin预中奖线：" + found.Count);
        }

        return found;
    }

    /// <summary>A winning line over <paramref name="order"/>: its cells on reels 1 to <paramref name="winNum"/> are marked won.</summary>
    public OneLine CopyAline(OneLine path, int winNum, CardType winType, int winBet)
    {
        var line = new OneLine();
        line.CopyFrom(path, winNum, winType, winBet);
        MarkRun(line, winNum);
        return line;
    }

    /// <summary>
    /// Walks each line from reel 1 and measures the run of one kind, with Wild fitting in anywhere.
    /// Wild, Six, Six, Eight gives key Six and a run of 3; a line of Wilds alone keeps key Wild.
    /// Marks are only set here, never cleared.
    /// </summary>
    private List<OneLine> Evaluate(List<OneLine> lines, int maxGroup, List<OneLine> into, OneLine[] pool)
    {
        into.Clear();
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        bool[] wined = grid.wined;
        CardDate cardDate = machine.cardDate;
        // LineCells is looked up by line index, so the shortcut holds only for the machine's own
        // list object at full width; an equal copy of the list takes the slower path.
        bool fast = ReferenceEquals(lines, machine.winLines.levelWinLines) && maxGroup == grid.CardsMaxGroup;

        for (int l = 0; l < lines.Count; l++)
        {
            CardType key = CardType.Wild;
            bool seen = false;
            int winNum = 0;

            if (fast)
            {
                ReadOnlySpan<int> cells = machine.LineCells(l);
                for (int c = 0; c < cells.Length; c++)
                {
                    CardType k = kinds[cells[c]];
                    if (k != CardType.Wild)
                    {
                        // The first kind that is not Wild fixes the key; a second, different one
                        // ends the run.
                        if (seen && k != key)
                        {
                            break;
                        }

                        key = k;
                        seen = true;
                    }

                    winNum = c + 1;
                }
            }
            else
            {
                int[] order = lines[l].order;
                // Reels count from 1 and index straight into order, hence MaxColumns - 1 as the
                // upper limit.
                int last = Math.Min(maxGroup, Math.Min(grid.CardsMaxGroup, OneLine.MaxColumns - 1));
                for (int reel = 1; reel <= last; reel++)
                {
                    int row = order[reel];
                    // A row outside the grid ends the run at the reel before it.
                    if (row < 1 || row > grid.CardsMaxRow)
                    {
                        break;
                    }

                    CardType k = kinds[grid.IndexOf(reel, row)];
                    if (k != CardType.Wild)
                    {
                        if (seen && k != key)
                        {
                            break;
                        }

                        key = k;
                        seen = true;
                    }

                    winNum = reel;
                }
            }

            // Fewer than three reels is no win, and special kinds do not count as lines; the Wild
            // test comes first so that an all-Wild run is kept without asking IsSpecial.
            if (winNum < 3 || (key != CardType.Wild && cardDate.IsSpecial(key)))
            {
                continue;
            }

            // Entries are reused from the pool to spare allocations; wins beyond its length get
            // fresh objects.
            OneLine result = into.Count < pool.Length ? pool[into.Count] : new OneLine();
            result.CopyFrom(lines[l], winNum, key, 1);
            into.Add(result);
            if (fast)
            {
                ReadOnlySpan<int> cells = machine.LineCells(l);
                for (int c = 0; c < winNum; c++)
                {
                    wined[cells[c]] = true;
                }
            }
            else
            {
                MarkRun(result, winNum);
            }
        }

        return into;
    }

    /// <summary>
    /// Marks reels 1 to winNum, cut to the grid's width.
    /// </summary>
    private void MarkRun(OneLine line, int winNum)
    {
        ReelGrid grid = machine.grid;
        int last = Math.Min(winNum, grid.CardsMaxGroup);
        for (int reel = 1; reel <= last; reel++)
        {
            int row = line.order[reel];
            if (row >= 0 && row <= grid.CardsMaxRow)
            {
                grid.wined[grid.IndexOf(reel, row)] = true;
            }
        }
    }
}
