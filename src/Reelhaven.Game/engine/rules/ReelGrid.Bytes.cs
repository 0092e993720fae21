using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// The kinds as one byte per slot, for the evaluations that look at many cells at once: the
// paylines and the scatter counts compare whole rows of bytes instead of walking the cells.
public sealed partial class ReelGrid
{
    private readonly byte[] kindBytes;
    private readonly uint visibleMask;
    private readonly ulong visibleWide;

    /// <summary>The slots' kinds as bytes after <see cref="PackKinds()"/>, padded so a 16-byte read from any reel stays inside.</summary>
    internal byte[] KindBytes => kindBytes;

    /// <summary>One bit per visible slot, for a grid <see cref="InOneVector"/>.</summary>
    internal uint VisibleMask => visibleMask;

    /// <summary>Writes <see cref="KindBytes"/> from the kinds, eight at a time; false when a kind does not fit a byte.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool PackKinds()
    {
        ref int from = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(kinds));
        ref byte to = ref MemoryMarshal.GetArrayDataReference(kindBytes);
        int n = kinds.Length;
        int i = 0;
        Vector256<int> seen = Vector256<int>.Zero;
        for (; i + 8 <= n; i += 8)
        {
            Vector256<int> v = Vector256.LoadUnsafe(ref from, (nuint)i);
            seen |= v;
            Vector256<short> half = Vector256.Narrow(v, v);
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref to, i), Vector256.Narrow(half, half).AsUInt64().ToScalar());
        }

        int rest = 0;
        for (; i < n; i++)
        {
            int k = Unsafe.Add(ref from, i);
            rest |= k;
            Unsafe.Add(ref to, i) = (byte)k;
        }

        return ((seen | Vector256.Create(rest)) & Vector256.Create(~0xFF)) == Vector256<int>.Zero;
    }

    /// <summary>Whether the grid has at most 32 slots, so its kinds fit one vector of bytes.</summary>
    internal bool InOneVector => kinds.Length <= 32;

    /// <summary>Marks the slots of <paramref name="cells"/> (one bit each, a grid <see cref="InOneVector"/>) as won; other marks stay.</summary>
    internal void MarkWon(uint cells)
    {
        ref byte marks = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(wined));
        int i = 0;
        if (Bmi2.X64.IsSupported)
        {
            // Each byte of the mask becomes eight marks of 0 or 1.
            for (; i + 8 <= wined.Length; i += 8)
            {
                ulong spread = Bmi2.X64.ParallelBitDeposit((cells >> i) & 0xFF, 0x0101010101010101UL);
                ref byte at = ref Unsafe.Add(ref marks, i);
                Unsafe.WriteUnaligned(ref at, Unsafe.ReadUnaligned<ulong>(ref at) | spread);
            }
        }

        for (; i < wined.Length && i < 32; i++)
        {
            Unsafe.Add(ref marks, i) |= (byte)((cells >> i) & 1);
        }
    }

    /// <summary>One bit per visible slot that may count for the scatter counts, for a grid <see cref="InOneVector"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal uint CountedMask()
    {
        ReadOnlySpan<byte> flags = MemoryMarshal.AsBytes(canCountSpecail.AsSpan());
        if (flags.Length < 16)
        {
            return FlagBits(flags) & visibleMask;
        }

        // Two reads of 16 flags, the second ending at the last slot (they overlap below 32 slots).
        int tail = flags.Length - 16;
        return (SetBytes(Vector128.Create(flags)) | (SetBytes(Vector128.Create(flags[tail..])) << tail)) & visibleMask;
    }

    /// <summary>Whether the grid has 33 to 64 slots: its kinds as bytes are two overlapping 32-byte reads.</summary>
    internal bool InTwoVectors => kinds.Length > 32 && kinds.Length <= 64;

    /// <summary>
    /// One bit per slot of <see cref="KindBytes"/> (as the last <see cref="PackKinds()"/> wrote
    /// them) that holds <paramref name="kind"/>, for a grid <see cref="InTwoVectors"/>: the first
    /// 32 slots and the last 32, which overlap where the grid has fewer than 64.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ulong WideCells(CardType kind)
    {
        ref byte bytes = ref MemoryMarshal.GetArrayDataReference(kindBytes);
        int tail = kinds.Length - 32;
        Vector256<byte> k = Vector256.Create((byte)kind);
        ulong low = Vector256.Equals(Vector256.LoadUnsafe(ref bytes), k).ExtractMostSignificantBits();
        ulong high = Vector256.Equals(Vector256.LoadUnsafe(ref bytes, (nuint)tail), k).ExtractMostSignificantBits();
        return low | (high << tail);
    }

    /// <summary>One bit per visible slot that may count for the scatter counts, for a grid <see cref="InTwoVectors"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ulong CountedWide()
    {
        ref byte flags = ref Unsafe.As<bool, byte>(ref MemoryMarshal.GetArrayDataReference(canCountSpecail));
        int tail = canCountSpecail.Length - 32;
        ulong low = ~Vector256.Equals(Vector256.LoadUnsafe(ref flags), Vector256<byte>.Zero).ExtractMostSignificantBits();
        ulong high = ~Vector256.Equals(Vector256.LoadUnsafe(ref flags, (nuint)tail), Vector256<byte>.Zero).ExtractMostSignificantBits();
        return ((low & uint.MaxValue) | ((high & uint.MaxValue) << tail)) & visibleWide;
    }

    private static uint SetBytes(Vector128<byte> flags) => ~Vector128.Equals(flags, Vector128<byte>.Zero).ExtractMostSignificantBits() & 0xFFFF;

    private static uint FlagBits(ReadOnlySpan<byte> flags)
    {
        uint bits = 0;
        for (int i = 0; i < flags.Length; i++)
        {
            bits |= flags[i] != 0 ? 1u << i : 0;
        }

        return bits;
    }

    /// <summary>
    /// The kinds as bytes in one vector, for a grid <see cref="InOneVector"/>; false when a kind
    /// does not fit a byte. Kept in a register, the scans read it without a trip through memory,
    /// where a wide read of bytes just written narrower has to wait for the writes.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal bool PackKinds(out Vector256<byte> packed)
    {
        ReadOnlySpan<int> all = MemoryMarshal.Cast<CardType, int>(kinds.AsSpan());
        Vector256<int> a, b, c, d;
        if ((all.Length & 7) == 0)
        {
            // Whole chunks of eight (a grid of 8, 16, 24 or 32 slots): plain loads, kept in registers.
            ref int k = ref MemoryMarshal.GetReference(all);
            a = all.Length >= 8 ? Vector256.LoadUnsafe(ref k) : Vector256<int>.Zero;
            b = all.Length >= 16 ? Vector256.LoadUnsafe(ref k, 8) : Vector256<int>.Zero;
            c = all.Length >= 24 ? Vector256.LoadUnsafe(ref k, 16) : Vector256<int>.Zero;
            d = all.Length >= 32 ? Vector256.LoadUnsafe(ref k, 24) : Vector256<int>.Zero;
        }
        else
        {
            a = Chunk(all, 0);
            b = Chunk(all, 8);
            c = Chunk(all, 16);
            d = Chunk(all, 24);
        }

        packed = Vector256.Narrow(Vector256.Narrow(a, b), Vector256.Narrow(c, d)).AsByte();
        return ((a | b | c | d) & Vector256.Create(~0xFF)) == Vector256<int>.Zero;
    }

    // Eight kinds from at, zeros past the end of the grid.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Chunk(ReadOnlySpan<int> all, int at)
    {
        if (at + 8 <= all.Length)
        {
            return Vector256.Create(all.Slice(at, 8));
        }

        if (at >= all.Length)
        {
            return Vector256<int>.Zero;
        }

        // The last eight kinds, moved down to the lanes from at and the lanes past the end
        // cleared: a grid of 30 slots (5 reels of 4 rows) packs without a copy through memory.
        if (Avx2.IsSupported && all.Length >= 8)
        {
            int left = all.Length - at;
            Vector256<int> lanes = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            Vector256<int> last = Vector256.Create(all[^8..]);
            Vector256<int> moved = Avx2.PermuteVar8x32(last, lanes + Vector256.Create(8 - left));
            return moved & Vector256.LessThan(lanes, Vector256.Create(left));
        }

        return PartChunk(all, at);
    }

    private static Vector256<int> PartChunk(ReadOnlySpan<int> all, int at)
    {
        Span<int> part = stackalloc int[8];
        part.Clear();
        all[at..].CopyTo(part);
        return Vector256.Create<int>(part);
    }

    /// <summary>Whether any slot keeps its kind through the next spin, read sixteen flags at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool AnyKept()
    {
        ReadOnlySpan<byte> flags = MemoryMarshal.AsBytes(stayInNextSpin.AsSpan());
        if (flags.Length < 16)
        {
            return flags.IndexOfAnyExcept((byte)0) >= 0;
        }

        // Blocks of 16, the last one ending at the last slot (it may overlap the one before).
        Vector128<byte> any = Vector128.Create(flags[^16..]);
        for (int i = 0; i + 16 < flags.Length; i += 16)
        {
            any |= Vector128.Create(flags.Slice(i, 16));
        }

        return any != Vector128<byte>.Zero;
    }
}
