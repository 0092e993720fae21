using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// Looking many tickets up at once: the grid fill's draws turned into kinds.
internal sealed partial class TicketPool
{
    // Up to this many picks and special tickets, a lookup is two register permutes.
    private const int TableLanes = 16;

    /// <summary>Whether <see cref="Tickets"/> can look this pool up (every ticket number fits 16 bits).</summary>
    public bool Readable => smallPool;

    /// <summary>
    /// The tickets <paramref name="indices"/> name, into <paramref name="into"/> (as long as the
    /// indices), for a <see cref="Readable"/> pool: eight at a time where the picks and the special
    /// run fit two registers each, else one by one. The pool's fields are read into locals once:
    /// a loop writing kinds would otherwise read them again after every write, since for all the
    /// compiler knows a write of a kind could have changed them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tickets(ReadOnlySpan<int> indices, Span<CardType> into)
    {
        ref int index = ref MemoryMarshal.GetReference(indices);
        ref int cell = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetReference(into));
        ref int picks = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(picked));
        ref int run = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(specials));
        int count = indices.Length;
        int normals = normalTickets;
        uint step = modStep;
        uint picksCount = (uint)pickedCount;

        // Both arrays hold at least a table's worth, so the table reads stay inside them.
        bool inRegisters = Avx2.IsSupported && count >= 8 && pickedCount <= TableLanes && specialCount <= TableLanes
            && picked.Length >= TableLanes && specials.Length >= TableLanes;
        if (inRegisters)
        {
            EightAtATime(ref index, ref cell, count, ref picks, ref run, normals, step, picksCount);
            return;
        }

        for (int i = 0; i < count; i++)
        {
            int drawn = Unsafe.Add(ref index, i);
            int special = drawn - normals;
            int isNormal = special >> 31;
            uint slot = (uint)(((ulong)(step * (uint)drawn) * picksCount) >> 32);
            int normalKind = Unsafe.Add(ref picks, slot);
            int specialKind = Unsafe.Add(ref run, special & ~isNormal);
            Unsafe.Add(ref cell, i) = (normalKind & isNormal) | (specialKind & ~isNormal);
        }
    }

    // The lookup of Ticket for eight draws at a time, with the picks and the special run held in
    // registers. A count that is no multiple of eight ends with a block overlapping the one
    // before: a lookup writes the same kind however often it is made.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void EightAtATime(ref int index, ref int cell, int count, ref int picks, ref int run, int normalCount, uint step, uint picksCount)
    {
        Vector256<int> pickLow = Vector256.LoadUnsafe(ref picks);
        Vector256<int> pickHigh = Vector256.LoadUnsafe(ref picks, 8);
        Vector256<int> specialLow = Vector256.LoadUnsafe(ref run);
        Vector256<int> specialHigh = Vector256.LoadUnsafe(ref run, 8);
        Vector256<int> normals = Vector256.Create(normalCount);
        Vector256<uint> steps = Vector256.Create(step);
        Vector256<uint> pickCounts = Vector256.Create(picksCount);
        for (int i = 0; i < count; i += 8)
        {
            nuint at = (nuint)Math.Min(i, count - 8);
            Vector256<int> drawn = Vector256.LoadUnsafe(ref index, at);
            Vector256<int> special = drawn - normals;
            Vector256<int> isNormal = Vector256.ShiftRightArithmetic(special, 31);

            // The slot among the picks: the high half of (step * draw, low 32 bits) * picks,
            // the even lanes' products and the odd lanes' made apart and put back together.
            Vector256<uint> scaled = drawn.AsUInt32() * steps;
            Vector256<ulong> even = Avx2.Multiply(scaled, pickCounts);
            Vector256<ulong> odd = Avx2.Multiply(Vector256.ShiftRightLogical(scaled.AsUInt64(), 32).AsUInt32(), pickCounts);
            Vector256<int> slot = Avx2.Blend(Vector256.ShiftRightLogical(even, 32).AsInt32(), odd.AsInt32(), 0b1010_1010);

            Vector256<int> normalKind = Table(pickLow, pickHigh, slot);
            Vector256<int> specialKind = Table(specialLow, specialHigh, Vector256.AndNot(special, isNormal));
            Vector256.ConditionalSelect(isNormal, normalKind, specialKind).StoreUnsafe(ref cell, at);
        }
    }

    // Entries 0 to 15 of a table held in two registers, one per lane.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Table(Vector256<int> low, Vector256<int> high, Vector256<int> at)
    {
        Vector256<int> fromLow = Avx2.PermuteVar8x32(low, at);
        Vector256<int> fromHigh = Avx2.PermuteVar8x32(high, at);
        return Vector256.ConditionalSelect(Vector256.GreaterThan(at, Vector256.Create(7)), fromHigh, fromLow);
    }
}
