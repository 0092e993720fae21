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
        List<OneLine> found = Evaluate(allWinningLine, maxGroup, finalLines, finalPool);
        isWin = found.Count > 0;
        if (isWin)
        {
            faceBlackCounter = 0;
        }
        else
        {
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

    private ulong[]? cellMaskStorage;

    private ulong[]? pairMaskStorage;

    private ulong[] cellMask => cellMaskStorage ??= new ulong[machine.grid.kinds.Length];

    private ulong[] pairMask => pairMaskStorage ??= new ulong[machine.grid.CardsMaxRow * machine.grid.CardsMaxRow];

    private List<OneLine> Evaluate(List<OneLine> lines, int maxGroup, List<OneLine> into, OneLine[] pool)
    {
        into.Clear();
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        bool[] wined = grid.wined;
        CardDate cardDate = machine.cardDate;
        bool fast = ReferenceEquals(lines, machine.winLines.levelWinLines) && maxGroup == grid.CardsMaxGroup;
        int[] lineCells = machine.lineCells;
        int[] lengths = machine.lineLengths;
        int stride = grid.CardsMaxGroup;
        ulong[] cellMask = this.cellMask;
        ulong[] pairs = pairMask;
        int[] prefix = machine.linePrefix;
        int[] third = machine.lineThird;
        if (fast)
        {
            int[] visible = grid.visibleCells;
            for (int i = 0; i < visible.Length; i++)
            {
                int kind = (int)kinds[visible[i]];
                cellMask[visible[i]] = kind == (int)CardType.Wild ? ulong.MaxValue : 1UL << (kind & 63);
            }

            // Which kinds each (reel 1 row, reel 2 row) pair shares; a wild shares every kind.
            int rows = grid.CardsMaxRow;
            if (grid.CardsMaxGroup >= 2)
            {
                for (int r1 = 1; r1 <= rows; r1++)
                {
                    ulong a = cellMask[grid.IndexOf(1, r1)];
                    for (int r2 = 1; r2 <= rows; r2++)
                    {
                        pairs[((r1 - 1) * rows) + r2 - 1] = a & cellMask[grid.IndexOf(2, r2)];
                    }
                }
            }
        }

        for (int l = 0; l < lines.Count; l++)
        {
            CardType key = CardType.Wild;
            bool seen = false;
            int winNum = 0;

            if (fast)
            {
                // Most lines break within reels 1 to 3, where the three cells share no kind.
                int p = prefix[l];
                if (p < 0 || (pairs[p] & cellMask[third[l]]) == 0)
                {
                    continue;
                }

                int length = lengths[l];
                int start = l * stride;

                int end = start + length;
                for (int c = start; c < end; c++)
                {
                    CardType k = kinds[lineCells[c]];
                    if (k != CardType.Wild)
                    {
                        if (seen && k != key)
                        {
                            break;
                        }

                        key = k;
                        seen = true;
                    }

                    winNum++;
                }
            }
            else
            {
                int[] order = lines[l].order;
                int last = Math.Min(maxGroup, Math.Min(grid.CardsMaxGroup, OneLine.MaxColumns - 1));
                for (int reel = 1; reel <= last; reel++)
                {
                    int row = order[reel];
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

            if (winNum < 3 || (key != CardType.Wild && cardDate.IsSpecial(key)))
            {
                continue;
            }

            OneLine result = into.Count < pool.Length ? pool[into.Count] : new OneLine();
            result.CopyFrom(lines[l], winNum, key, 1);
            into.Add(result);
            if (fast)
            {
                int start = l * stride;
                for (int c = 0; c < winNum; c++)
                {
                    wined[lineCells[start + c]] = true;
                }
            }
            else
            {
                MarkRun(result, winNum);
            }
        }

        return into;
    }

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
