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
    public const int Lanes = 32;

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
    // Per block, the lanes whose run reaches 3; per line, its run's kind and length.
    private readonly uint[] hitLanes;
    private readonly byte[] runKinds;
    private readonly byte[] runLengths;
    private readonly byte[] scanned;
    private Vector256<byte> scannedVector;
    private int found = -1;

    // For a grid in one vector, per line and run length, the run's slots as one bit each.
    private readonly uint[] runCells;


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
        hitLanes = new uint[blocks];
        runKinds = new byte[blocks * Lanes];
        runLengths = new byte[blocks * Lanes];
        scanned = new byte[grid.kinds.Length];
        for (int c = 0; c < reels; c++)
        {
            reelStart[c] = grid.IndexOf(c + 1, 0);
        }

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

    /// <summary>Blocks of <see cref="Lanes"/> lines: line <c>block * 32 + lane</c> is lane <c>lane</c> of block <c>block</c>.</summary>
    public int Blocks => blocks;

    /// <summary>One bit per lane of <paramref name="block"/> whose line has a run of 3 or more after the last <see cref="Scan"/>.</summary>
    public uint Hits(int block) => hitLanes[block];

    /// <summary>The kind of the line's run (Wild when the run is all wild); read for a line with a run.</summary>
    public CardType KindOf(int line) => (CardType)runKinds[line];

    /// <summary>The length of the line's run.</summary>
    public int CountOf(int line) => runLengths[line];

    /// <summary>The grid in one vector as the last successful <see cref="Scan"/> read it; false when there is none.</summary>
    public bool LastScanned(out Vector256<byte> packed)
    {
        packed = scannedVector;
        return found >= 0 && grid.InOneVector;
    }

    /// <summary>Whether <see cref="RunCells"/> answers: the grid fits one vector.</summary>
    public bool HasRunCells => runCells.Length > 0;

    /// <summary>The slots of the first <paramref name="count"/> cells of <paramref name="line"/>, one bit each (a grid in one vector).</summary>
    public uint RunCells(int line, int count) => runCells[(line * (reels + 1)) + count];

    /// <summary>
    /// Finds every run of 3 or more on the grid as it stands (<see cref="Hits"/>, <see cref="KindOf"/>,
    /// <see cref="CountOf"/>). Returns how many, or -1 when a cell holds a kind outside the byte
    /// range (the caller walks the lines then).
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

    // The lanes follow each line from reel 1, all at once: the run's kind is the first cell that
    // is not wild (Wild while there is none, and when the line is all wild); a cell continues the
    // run when it is wild, when all before it were, or when it is the run's kind. A lane is all
    // ones while its run goes on, so subtracting it each reel counts the run's length. One pass
    // over the reels finds both, in registers.

    // The grid held in one vector: each reel's kinds, line by line, are one fetch from it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ScanInVector(Vector256<byte> packed)
    {
        Vector256<byte> wild = Vector256.Create((byte)CardType.Wild);
        int runs = 0;
        for (int b = 0; b < blocks; b++)
        {
            ReadOnlySpan<Vector256<byte>> slots = slotOf.AsSpan(b * reels, reels);
            ReadOnlySpan<Vector256<byte>> present = hasCell.AsSpan(b * reels, reels);
            Vector256<byte> key = wild, run = Vector256<byte>.AllBitsSet, length = Vector256<byte>.Zero;
            for (int c = 0; c < slots.Length && c < present.Length; c++)
            {
                Extend(Fetch(packed, slots[c]), present[c], wild, ref key, ref run, ref length);
            }

            runs = Collect(b, key, length, runs);
        }

        return runs;
    }

    // A larger grid, its bytes in memory: each reel's kinds are one fetch from the reel's 16 slots.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int ScanInMemory(ref byte bytes)
    {
        Vector256<byte> wild = Vector256.Create((byte)CardType.Wild);
        int runs = 0;
        for (int b = 0; b < blocks; b++)
        {
            ReadOnlySpan<Vector256<byte>> rows = rowOf.AsSpan(b * reels, reels);
            ReadOnlySpan<Vector256<byte>> present = hasCell.AsSpan(b * reels, reels);
            Vector256<byte> key = wild, run = Vector256<byte>.AllBitsSet, length = Vector256<byte>.Zero;
            for (int c = 0; c < rows.Length && c < present.Length; c++)
            {
                Extend(Fetch(ref bytes, reelStart[c], rows[c]), present[c], wild, ref key, ref run, ref length);
            }

            runs = Collect(b, key, length, runs);
        }

        return runs;
    }

    // One reel more for every lane: a run goes on while the cell is wild or the run's kind (the
    // first kind that is not wild), and a lane counts the reels its run has gone on for.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Extend(Vector256<byte> k, Vector256<byte> present, Vector256<byte> wild, ref Vector256<byte> key, ref Vector256<byte> run, ref Vector256<byte> length)
    {
        Vector256<byte> keyOpen = Vector256.Equals(key, wild);
        run &= (Vector256.Equals(k, wild) | keyOpen | Vector256.Equals(k, key)) & present;
        length -= run;
        key = Vector256.ConditionalSelect(keyOpen & present, k, key);
    }

    // Block b's runs of 3 or more, kept with each lane's kind and length; returns the new count.
    // The caller walks the hits once, so nothing here branches on what the grid shows.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Collect(int b, Vector256<byte> key, Vector256<byte> length, int runs)
    {
        uint hits = Vector256.GreaterThan(length, Vector256.Create((byte)2)).ExtractMostSignificantBits();
        hitLanes[b] = hits;
        key.CopyTo(runKinds.AsSpan(b * Lanes));
        length.CopyTo(runLengths.AsSpan(b * Lanes));
        return runs + BitOperations.PopCount(hits);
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
