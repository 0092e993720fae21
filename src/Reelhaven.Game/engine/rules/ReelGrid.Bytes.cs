using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// The kinds as one byte per slot, for the evaluations that look at many cells at once: the
// paylines and the scatter counts compare whole rows of bytes instead of walking the cells.
public sealed partial class ReelGrid
{
    /// <summary>Slots a bit mask covers; a larger grid is counted cell by cell.</summary>
    internal const int MaskedSlots = 64;

    private readonly byte[] kindBytes;
    private readonly ulong visibleMask;

    /// <summary>The slots' kinds as bytes after <see cref="PackKinds"/>, padded so a 32-byte read from any slot stays inside.</summary>
    internal byte[] KindBytes => kindBytes;

    /// <summary>One bit per visible slot, when the grid has at most <see cref="MaskedSlots"/> slots.</summary>
    internal ulong VisibleMask => visibleMask;

    /// <summary>Whether the grid is small enough for <see cref="MaskOf"/>.</summary>
    internal bool Maskable => kinds.Length <= MaskedSlots;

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

    /// <summary>One bit per slot holding <paramref name="kind"/>, from <see cref="KindBytes"/> (a grid that is <see cref="Maskable"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ulong MaskOf(CardType kind)
    {
        ref byte at = ref MemoryMarshal.GetArrayDataReference(kindBytes);
        Vector256<byte> k = Vector256.Create((byte)kind);
        ulong low = Vector256.Equals(Vector256.LoadUnsafe(ref at), k).ExtractMostSignificantBits();
        ulong high = Vector256.Equals(Vector256.LoadUnsafe(ref at, 32), k).ExtractMostSignificantBits();
        return low | (high << 32);
    }

    /// <summary>Whether any slot keeps its kind through the next spin, read eight flags at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool AnyKept()
    {
        ReadOnlySpan<byte> flags = MemoryMarshal.AsBytes(stayInNextSpin.AsSpan());
        ulong any = 0;
        int i = 0;
        for (; i + 8 <= flags.Length; i += 8)
        {
            any |= Unsafe.ReadUnaligned<ulong>(ref Unsafe.AsRef(in flags[i]));
        }

        for (; i < flags.Length; i++)
        {
            any |= flags[i];
        }

        return any != 0;
    }
}
