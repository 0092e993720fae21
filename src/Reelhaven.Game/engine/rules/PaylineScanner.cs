using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// Finds the runs of a machine's paylines on the grid, 32 lines at a time: each line is a byte
/// lane, and one byte shuffle per reel fetches the kind every line crosses there. A line runs
/// from reel 1 while each cell is wild or the first kind that is not; the scanner reports every
/// run of 3 or more with its kind (Wild when the run is all wild). Whether that kind pays is the
/// caller's rule. Used where the processor has the byte shuffle and the grid fits its lanes;
/// elsewhere the lines are walked one by one, with the same result.
/// </summary>
internal sealed class PaylineScanner
{
    private const byte NoCell = 0x80;
    private const int Lanes = 32;

    private readonly int reels;
    private readonly int lineCount;
    private readonly int blocks;

    // Per block and reel, for each line: the slot it crosses (a grid of up to 32 slots, held in
    // one vector), or its row within the reel's 16 slots (a larger grid, read from memory, NoCell
    // past the line's end); and the lanes whose line still has a cell on that reel.
    private readonly Vector256<byte>[] slotOf;
    private readonly Vector256<byte>[] rowOf;
    private readonly Vector256<byte>[] hasCell;

    // Slot of row 0 of each reel: a reel's slots are the 16 bytes from there.
    private readonly int[] reelStart;

    private readonly ReelGrid grid;

    // The runs found last, and the grid they were found on: the steering often evaluates the
    // same grid twice (its pre-check, then the final check when nothing was drawn again).
    private readonly int[] hitLines;
    private readonly int[] hitCounts;
    private readonly CardType[] hitKinds;
    private readonly byte[] scanned;
    private Vector256<byte> scannedVector;
    private int found = -1;

    // For a grid in one vector, per line and run length, the run's slots as one bit each.
    private readonly uint[] runCells;

    // The kinds each line of a block crosses, reel by reel (kept here: a stack copy is cleared on every call).
    private readonly Vector256<byte>[] crossedScratch;

    // The runs' kinds and lengths, lane by lane.
    private readonly byte[] keyScratch = new byte[Lanes];
    private readonly byte[] lengthScratch = new byte[Lanes];

    private PaylineScanner(ReelGrid grid, ReadOnlySpan<int> lineCells, ReadOnlySpan<int> lineLengths)
    {
        reels = grid.CardsMaxGroup;
        lineCount = lineLengths.Length;
        blocks = (lineCount + Lanes - 1) / Lanes;
        slotOf = new Vector256<byte>[blocks * reels];
        rowOf = new Vector256<byte>[blocks * reels];
        hasCell = new Vector256<byte>[blocks * reels];
        reelStart = new int[reels];
        this.grid = grid;
        hitLines = new int[lineCount];
        hitCounts = new int[lineCount];
        hitKinds = new CardType[lineCount];
        scanned = new byte[grid.kinds.Length];
        for (int c = 0; c < reels; c++)
        {
            reelStart[c] = grid.IndexOf(c + 1, 0);
        }

        crossedScratch = new Vector256<byte>[reels];
        runCells = grid.InOneVector ? RunCellsOf(lineCells, lineLengths) : [];

        Span<byte> slots = stackalloc byte[Lanes];
        Span<byte> rows = stackalloc byte[Lanes];
        Span<byte> cells = stackalloc byte[Lanes];
        for (int b = 0; b < blocks; b++)
        {
            for (int c = 0; c < reels; c++)
            {
                slots.Clear();
                rows.Fill(NoCell);
                cells.Clear();
                for (int lane = 0; lane < Lanes; lane++)
                {
                    int l = (b * Lanes) + lane;
                    if (l < lineCount && c < lineLengths[l])
                    {
                        int slot = lineCells[(l * reels) + c];
                        slots[lane] = (byte)(slot < Lanes ? slot : 0);
                        rows[lane] = (byte)(slot - reelStart[c]);
                        cells[lane] = 0xFF;
                    }
                }

                slotOf[(b * reels) + c] = Vector256.Create<byte>(slots);
                rowOf[(b * reels) + c] = Vector256.Create<byte>(rows);
                hasCell[(b * reels) + c] = Vector256.Create<byte>(cells);
            }
        }
    }

    private uint[] RunCellsOf(ReadOnlySpan<int> lineCells, ReadOnlySpan<int> lineLengths)
    {
        var cells = new uint[lineCount * (reels + 1)];
        for (int l = 0; l < lineCount; l++)
        {
            uint run = 0;
            for (int c = 0; c < reels; c++)
            {
                if (c < lineLengths[l])
                {
                    run |= 1u << lineCells[(l * reels) + c];
                }

                cells[(l * (reels + 1)) + c + 1] = run;
            }
        }

        return cells;
    }

    /// <summary>A scanner for the machine's lines, or null where the lines are walked instead.</summary>
    public static PaylineScanner? For(ReelGrid grid, ReadOnlySpan<int> lineCells, ReadOnlySpan<int> lineLengths)
    {
        bool fits = grid.Stride <= 16 && grid.CardsMaxGroup >= 3 && grid.CardsMaxGroup <= OneLine.MaxColumns && lineLengths.Length > 0;
        return Avx2.IsSupported && fits ? new PaylineScanner(grid, lineCells, lineLengths) : null;
    }

    /// <summary>The line of each run found by the last <see cref="Scan"/>.</summary>
    public ReadOnlySpan<int> Lines => hitLines;

    /// <summary>The count of each run.</summary>
    public ReadOnlySpan<int> Counts => hitCounts;

    /// <summary>The kind of each run (Wild when the run is all wild).</summary>
    public ReadOnlySpan<CardType> Kinds => hitKinds;

    /// <summary>Whether <see cref="RunCells"/> answers: the grid fits one vector.</summary>
    public bool HasRunCells => runCells.Length > 0;

    /// <summary>The slots of the first <paramref name="count"/> cells of <paramref name="line"/>, one bit each (a grid in one vector).</summary>
    public uint RunCells(int line, int count) => runCells[(line * (reels + 1)) + count];

    /// <summary>
    /// Finds every run of 3 or more on the grid as it stands, in line order (<see cref="Lines"/>,
    /// <see cref="Counts"/>, <see cref="Kinds"/>). Returns how many, or -1 when a cell holds a
    /// kind outside the byte range (the caller walks the lines then).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Scan()
    {
        if (grid.InOneVector)
        {
            if (!grid.PackKinds(out Vector256<byte> packed))
            {
                return found = -1;
            }

            if (found < 0 || packed != scannedVector)
            {
                scannedVector = packed;
                found = ScanInVector(packed);
            }

            return found;
        }

        if (!grid.PackKinds())
        {
            return found = -1;
        }

        ReadOnlySpan<byte> now = grid.KindBytes.AsSpan(0, scanned.Length);
        if (found < 0 || !now.SequenceEqual(scanned))
        {
            now.CopyTo(scanned);
            found = ScanInMemory(ref MemoryMarshal.GetArrayDataReference(grid.KindBytes));
        }

        return found;
    }

    // The grid held in one vector: each reel's kinds, line by line, are one fetch from it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ScanInVector(Vector256<byte> packed)
    {
        Span<Vector256<byte>> crossed = crossedScratch;
        int runs = 0;
        for (int b = 0; b < blocks; b++)
        {
            ReadOnlySpan<Vector256<byte>> slots = slotOf.AsSpan(b * reels, reels);
            for (int c = 0; c < crossed.Length; c++)
            {
                crossed[c] = Fetch(packed, slots[c]);
            }

            runs = Runs(b, crossed, runs);
        }

        return runs;
    }

    // A larger grid, its bytes in memory: each reel's kinds are one fetch from the reel's 16 slots.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ScanInMemory(ref byte bytes)
    {
        Span<Vector256<byte>> crossed = crossedScratch;
        int runs = 0;
        for (int b = 0; b < blocks; b++)
        {
            ReadOnlySpan<Vector256<byte>> rows = rowOf.AsSpan(b * reels, reels);
            for (int c = 0; c < crossed.Length; c++)
            {
                crossed[c] = Fetch(ref bytes, reelStart[c], rows[c]);
            }

            runs = Runs(b, crossed, runs);
        }

        return runs;
    }

    // The runs of block b, given the kinds its lines cross on each reel; appends them from
    // runs on and returns the new count.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Runs(int b, ReadOnlySpan<Vector256<byte>> crossed, int runs)
    {
        ReadOnlySpan<Vector256<byte>> present = hasCell.AsSpan(b * reels, crossed.Length);
        Vector256<byte> wild = Vector256.Create((byte)CardType.Wild);

        // The run's kind: the first cell that is not wild, Wild when there is none.
        Vector256<byte> key = crossed[0];
        for (int c = 1; c < crossed.Length; c++)
        {
            Vector256<byte> take = Vector256.Equals(key, wild) & present[c];
            key = Vector256.ConditionalSelect(take, crossed[c], key);
        }

        // The run: every cell from reel 1 that is wild or the run's kind. A lane is all ones
        // while its run goes on, so subtracting it each reel counts the run's length.
        Vector256<byte> run = Vector256<byte>.AllBitsSet;
        Vector256<byte> length = Vector256<byte>.Zero;
        for (int c = 0; c < crossed.Length; c++)
        {
            Vector256<byte> k = crossed[c];
            run &= (Vector256.Equals(k, wild) | Vector256.Equals(k, key)) & present[c];
            length -= run;
        }

        // The runs of 3 or more; each reads its kind and length back from its lane, so nothing
        // branches on how long a run is.
        uint hits = Vector256.GreaterThan(length, Vector256.Create((byte)2)).ExtractMostSignificantBits();
        byte[] keyBytes = keyScratch;
        byte[] lengthBytes = lengthScratch;
        key.CopyTo(keyBytes);
        length.CopyTo(lengthBytes);
        while (hits != 0)
        {
            int lane = BitOperations.TrailingZeroCount(hits);
            hits &= hits - 1;
            hitLines[runs] = (b * Lanes) + lane;
            hitCounts[runs] = lengthBytes[lane];
            hitKinds[runs] = (CardType)keyBytes[lane];
            runs++;
        }

        return runs;
    }

    // The kinds at the given slots of a grid held in one vector.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Fetch(Vector256<byte> packed, Vector256<byte> slots)
    {
        if (Avx512Vbmi.VL.IsSupported)
        {
            return Avx512Vbmi.VL.PermuteVar32x8(packed, slots);
        }

        // Each half of the grid shuffled by the slots' low four bits, then the half each slot lies in.
        Vector256<byte> low = Avx2.Shuffle(Vector256.Create(packed.GetLower()), slots);
        Vector256<byte> high = Avx2.Shuffle(Vector256.Create(packed.GetUpper()), slots);
        return Vector256.ConditionalSelect(Vector256.GreaterThan(slots, Vector256.Create((byte)15)), high, low);
    }

    // The kinds at the given rows of one reel, read as the 16 bytes from the reel's first slot.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Fetch(ref byte bytes, int reelStart, Vector256<byte> rows) =>
        Avx2.Shuffle(Vector256.Create(Vector128.LoadUnsafe(ref bytes, (nuint)reelStart)), rows);
}
