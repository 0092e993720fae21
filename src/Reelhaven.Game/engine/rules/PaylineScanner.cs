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

    // Per block and reel: the row each line crosses (NoCell past its end) and the lanes with a cell.
    private readonly Vector256<byte>[] rowOf;
    private readonly Vector256<byte>[] hasCell;

    // Slot of row 0 of each reel: a reel's slots are the 16 bytes from there.
    private readonly int[] reelStart;

    // The grid's kinds as bytes, padded so every reel can be read as 16 bytes.
    private readonly byte[] packed;

    private PaylineScanner(ReelGrid grid, ReadOnlySpan<int> lineCells, ReadOnlySpan<int> lineLengths)
    {
        reels = grid.CardsMaxGroup;
        lineCount = lineLengths.Length;
        blocks = (lineCount + Lanes - 1) / Lanes;
        rowOf = new Vector256<byte>[blocks * reels];
        hasCell = new Vector256<byte>[blocks * reels];
        reelStart = new int[reels];
        packed = new byte[grid.kinds.Length + 16 + 8];
        for (int c = 0; c < reels; c++)
        {
            reelStart[c] = grid.IndexOf(c + 1, 0);
        }

        Span<byte> rows = stackalloc byte[Lanes];
        Span<byte> cells = stackalloc byte[Lanes];
        for (int b = 0; b < blocks; b++)
        {
            for (int c = 0; c < reels; c++)
            {
                rows.Fill(NoCell);
                cells.Clear();
                for (int lane = 0; lane < Lanes; lane++)
                {
                    int l = (b * Lanes) + lane;
                    if (l < lineCount && c < lineLengths[l])
                    {
                        rows[lane] = (byte)(lineCells[(l * reels) + c] - reelStart[c]);
                        cells[lane] = 0xFF;
                    }
                }

                rowOf[(b * reels) + c] = Vector256.Create<byte>(rows);
                hasCell[(b * reels) + c] = Vector256.Create<byte>(cells);
            }
        }
    }

    /// <summary>A scanner for the machine's lines, or null where the lines are walked instead.</summary>
    public static PaylineScanner? For(ReelGrid grid, ReadOnlySpan<int> lineCells, ReadOnlySpan<int> lineLengths)
    {
        bool fits = grid.Stride <= 16 && grid.CardsMaxGroup <= OneLine.MaxColumns && lineLengths.Length > 0;
        return Avx2.IsSupported && fits ? new PaylineScanner(grid, lineCells, lineLengths) : null;
    }

    /// <summary>
    /// Writes every run of 3 or more, in line order: its line, count and kind. Returns how many,
    /// or -1 when a cell holds a kind outside the byte range (the caller walks the lines then).
    /// </summary>
    public int Scan(CardType[] kinds, Span<int> lines, Span<int> counts, Span<CardType> keys)
    {
        if (!Pack(kinds))
        {
            return -1;
        }

        ref byte grid = ref MemoryMarshal.GetArrayDataReference(packed);
        Vector256<byte> wild = Vector256.Create((byte)CardType.Wild);
        Span<uint> alive = stackalloc uint[OneLine.MaxColumns];
        Span<byte> keyBytes = stackalloc byte[Lanes];
        int found = 0;
        for (int b = 0; b < blocks; b++)
        {
            ref Vector256<byte> rowRef = ref rowOf[b * reels];
            ref Vector256<byte> cellRef = ref hasCell[b * reels];

            // The run's kind: the first cell that is not wild, Wild when there is none.
            Vector256<byte> key = Avx2.Shuffle(Reel(ref grid, 0), rowRef);
            for (int c = 1; c < reels; c++)
            {
                Vector256<byte> k = Avx2.Shuffle(Reel(ref grid, c), Unsafe.Add(ref rowRef, c));
                Vector256<byte> take = Vector256.Equals(key, wild) & Unsafe.Add(ref cellRef, c);
                key = Vector256.ConditionalSelect(take, k, key);
            }

            // The run: every cell from reel 1 that is wild or the run's kind.
            Vector256<byte> run = Vector256<byte>.AllBitsSet;
            for (int c = 0; c < reels; c++)
            {
                Vector256<byte> k = Avx2.Shuffle(Reel(ref grid, c), Unsafe.Add(ref rowRef, c));
                run &= (Vector256.Equals(k, wild) | Vector256.Equals(k, key)) & Unsafe.Add(ref cellRef, c);
                alive[c] = run.ExtractMostSignificantBits();
            }

            uint hits = reels >= 3 ? alive[2] : 0;
            if (hits == 0)
            {
                continue;
            }

            key.CopyTo(keyBytes);
            while (hits != 0)
            {
                int lane = BitOperations.TrailingZeroCount(hits);
                hits &= hits - 1;
                int count = 3;
                while (count < reels && (alive[count] & (1u << lane)) != 0)
                {
                    count++;
                }

                lines[found] = (b * Lanes) + lane;
                counts[found] = count;
                keys[found] = (CardType)keyBytes[lane];
                found++;
            }
        }

        return found;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector256<byte> Reel(ref byte grid, int c) =>
        Vector256.Create(Vector128.LoadUnsafe(ref grid, (nuint)reelStart[c]));

    // The kinds as bytes, eight at a time; false when one does not fit a byte.
    private bool Pack(CardType[] kinds)
    {
        ref int from = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(kinds));
        ref byte to = ref MemoryMarshal.GetArrayDataReference(packed);
        int n = kinds.Length;
        int i = 0;
        Vector256<int> high = Vector256<int>.Zero;
        for (; i + 8 <= n; i += 8)
        {
            Vector256<int> v = Vector256.LoadUnsafe(ref from, (nuint)i);
            high |= v;
            Vector256<sbyte> bytes = Vector256.Narrow(Vector256.Narrow(v, v), Vector256.Narrow(v, v));
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref to, i), bytes.AsUInt64().ToScalar());
        }

        int rest = 0;
        for (; i < n; i++)
        {
            int k = Unsafe.Add(ref from, i);
            rest |= k;
            Unsafe.Add(ref to, i) = (byte)k;
        }

        return ((high.AsUInt32() | Vector256.Create((uint)rest)) & Vector256.Create(0xFFFFFF00u)) == Vector256<uint>.Zero;
    }
}
