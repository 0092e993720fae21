using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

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

        // A winning spin ends the losing streak (chosen without a branch: a win is a coin toss).
        faceBlackCounter = isWin ? 0 : faceBlackCounter + 1;

        isLastWin = isWin;
        if (!machine.Quiet)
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
        if (!machine.Quiet)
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
        if (ReferenceEquals(lines, machine.winLines.levelWinLines) && maxGroup == machine.grid.CardsMaxGroup && maxGroup >= 3)
        {
            OneLine[] perLine = ReferenceEquals(pool, finalPool) ? finalByLine : preByLine;
            return ScanMachineLines(into, perLine) ?? EvaluateMachineLines(into, perLine);
        }

        return EvaluateAny(lines, maxGroup, into, pool);
    }

    // All the machine's lines at once; null where the scanner cannot read this grid.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<OneLine>? ScanMachineLines(List<OneLine> into, OneLine[] pool)
    {
        PaylineScanner? scanner = machine.LineScanner;
        if (scanner == null)
        {
            return null;
        }

        int found = scanner.Scan();
        if (found < 0)
        {
            return null;
        }

        into.Clear();
        CardDate cardDate = machine.cardDate;
        bool byMask = scanner.HasRunCells;
        uint won = 0;
        for (int b = 0; b < scanner.Blocks; b++)
        {
            for (uint hits = scanner.Hits(b); hits != 0; hits &= hits - 1)
            {
                int line = (b * PaylineScanner.Lanes) + BitOperations.TrailingZeroCount(hits);
                CardType key = scanner.KindOf(line);
                if (key != CardType.Wild && cardDate.IsSpecial(key))
                {
                    continue;
                }

                int count = scanner.CountOf(line);
                AddResultLine(line, count, key, into, pool);
                if (byMask)
                {
                    won |= scanner.RunCells(line, count);
                }
                else
                {
                    MarkLine(line, count);
                }
            }
        }

        // The runs' cells are marked together, a word of marks at a time.
        machine.grid.MarkWon(won);
        return into;
    }

    // The machine's own paylines: every line is first tested on reels 1 to 3 at once, with one bit
    // per kind (a wild has them all), and only lines whose first three cells share a kind are walked.
    private List<OneLine> EvaluateMachineLines(List<OneLine> into, OneLine[] pool)
    {
        into.Clear();
        ReelGrid grid = machine.grid;

        // The steering often evaluates the same grid twice (a pre-check, then the final check
        // when no re-draw happened): the lines found last time are then found again.
        Span<int> now = MemoryMarshal.Cast<CardType, int>(grid.kinds.AsSpan());
        int[] seen = memoKinds ??= new int[now.Length];
        if (memoValid && now.SequenceEqual(seen))
        {
            ReplayMemo(into, pool);
            return into;
        }

        now.CopyTo(seen);
        memoValid = true;
        memoCount = 0;
        ref CardType kinds = ref MemoryMarshal.GetArrayDataReference(grid.kinds);
        ref ulong mask = ref MemoryMarshal.GetArrayDataReference(cellMask);
        ref ulong pair = ref MemoryMarshal.GetArrayDataReference(pairMask);
        int[] visible = grid.visibleCells;
        for (int i = 0; i < visible.Length; i++)
        {
            int cell = visible[i];
            int kind = (int)Unsafe.Add(ref kinds, cell);
            Unsafe.Add(ref mask, cell) = kind == (int)CardType.Wild ? ulong.MaxValue : 1UL << (kind & 63);
        }

        int rows = grid.CardsMaxRow;
        int reel1 = grid.Stride, reel2 = 2 * grid.Stride;
        for (int r1 = 1; r1 <= rows; r1++)
        {
            ulong a = Unsafe.Add(ref mask, reel1 + r1);
            int at = (r1 - 1) * rows;
            for (int r2 = 1; r2 <= rows; r2++)
            {
                Unsafe.Add(ref pair, at + r2 - 1) = a & Unsafe.Add(ref mask, reel2 + r2);
            }
        }

        int[] prefixes = machine.linePrefix;
        ref int prefix = ref MemoryMarshal.GetArrayDataReference(prefixes);
        ref int third = ref MemoryMarshal.GetArrayDataReference(machine.lineThird);
        for (int l = 0; l < prefixes.Length; l++)
        {
            int p = Unsafe.Add(ref prefix, l);
            if (p < 0 || (Unsafe.Add(ref pair, p) & Unsafe.Add(ref mask, Unsafe.Add(ref third, l))) == 0)
            {
                continue;
            }

            WalkMachineLine(l, into, pool);
        }

        return into;
    }

    private void WalkMachineLine(int l, List<OneLine> into, OneLine[] pool)
    {
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        int[] lineCells = machine.lineCells;
        int start = l * grid.CardsMaxGroup;
        int end = start + machine.lineLengths[l];
        CardType key = CardType.Wild;
        bool seen = false;
        int winNum = 0;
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

        if (winNum < 3 || (key != CardType.Wild && machine.cardDate.IsSpecial(key)))
        {
            return;
        }

        RememberLine(l, winNum, key);
        AddMachineLine(l, winNum, key, into, pool);
    }

    // Lines found on the grid last evaluated by EvaluateMachineLines (line, count, kind), and that grid.
    private int[]? memoKinds;
    private bool memoValid;
    private int memoCount;
    private int[]? memoLine;
    private int[]? memoWinNum;
    private CardType[]? memoKey;

    private void RememberLine(int l, int winNum, CardType key)
    {
        int lines = machine.lineLengths.Length;
        memoLine ??= new int[lines];
        memoWinNum ??= new int[lines];
        memoKey ??= new CardType[lines];
        memoLine[memoCount] = l;
        memoWinNum[memoCount] = winNum;
        memoKey[memoCount] = key;
        memoCount++;
    }

    private void ReplayMemo(List<OneLine> into, OneLine[] pool)
    {
        for (int i = 0; i < memoCount; i++)
        {
            AddMachineLine(memoLine![i], memoWinNum![i], memoKey![i], into, pool);
        }
    }

    // One winning line of the machine's own: the line's own result line (its path is already
    // there), and its run's cells marked won.
    private void AddMachineLine(int l, int winNum, CardType key, List<OneLine> into, OneLine[] pool)
    {
        AddResultLine(l, winNum, key, into, pool);
        MarkLine(l, winNum);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddResultLine(int l, int winNum, CardType key, List<OneLine> into, OneLine[] pool)
    {
        OneLine result = pool[l];
        result.lineWinNum = winNum;
        result.lineWinType = key;
        result.lineWinBet = 1;
        result.lineWinValue = 0;
        into.Add(result);
    }

    private void MarkLine(int l, int winNum)
    {
        bool[] wined = machine.grid.wined;
        int[] lineCells = machine.lineCells;
        int start = l * machine.grid.CardsMaxGroup;
        for (int c = 0; c < winNum; c++)
        {
            wined[lineCells[start + c]] = true;
        }
    }

    // Any list of lines over any number of reels: each line walked from reel 1.
    private List<OneLine> EvaluateAny(List<OneLine> lines, int maxGroup, List<OneLine> into, OneLine[] pool)
    {
        into.Clear();
        ReelGrid grid = machine.grid;
        CardType[] kinds = grid.kinds;
        CardDate cardDate = machine.cardDate;
        int last = Math.Min(maxGroup, Math.Min(grid.CardsMaxGroup, OneLine.MaxColumns - 1));
        for (int l = 0; l < lines.Count; l++)
        {
            CardType key = CardType.Wild;
            bool seen = false;
            int winNum = 0;
            int[] order = lines[l].order;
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

            if (winNum < 3 || (key != CardType.Wild && cardDate.IsSpecial(key)))
            {
                continue;
            }

            OneLine result = into.Count < pool.Length ? pool[into.Count] : new OneLine();
            result.CopyFrom(lines[l], winNum, key, 1);
            into.Add(result);
            MarkRun(result, winNum);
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
