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

    /// <summary>Whether <see cref="Read"/> can look this pool up (every ticket number fits 16 bits).</summary>
    public bool Readable => smallPool;

    /// <summary>The pool's fields for a loop of lookups; only for a <see cref="Readable"/> pool.</summary>
    public Lookup Read() => new(this);

    /// <summary>
    /// A pool's fields held in locals: a loop that writes kinds while it looks tickets up would
    /// otherwise read every field of the pool again after each write, since a write of a kind
    /// could, for all the compiler knows, have changed them.
    /// </summary>
    public readonly ref struct Lookup
    {
        private readonly ref CardType picked;
        private readonly ref CardType specials;
        private readonly int normalTickets;
        private readonly uint pickedCount;
        private readonly uint modStep;
        private readonly bool inRegisters;

        public Lookup(TicketPool pool)
        {
            picked = ref MemoryMarshal.GetArrayDataReference(pool.picked);
            specials = ref MemoryMarshal.GetArrayDataReference(pool.specials);
            normalTickets = pool.normalTickets;
            pickedCount = (uint)pool.pickedCount;
            modStep = pool.modStep;

            // Both arrays hold at least a table's worth, so the table reads stay inside them.
            inRegisters = Avx2.IsSupported && pool.pickedCount <= TableLanes && pool.specialCount <= TableLanes
                && pool.picked.Length >= TableLanes && pool.specials.Length >= TableLanes;
        }

        /// <summary>The tickets <paramref name="indices"/> name, into <paramref name="into"/> (as long as the indices).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Tickets(ReadOnlySpan<int> indices, Span<CardType> into)
        {
            ref int index = ref MemoryMarshal.GetReference(indices);
            ref CardType cell = ref MemoryMarshal.GetReference(into);
            int i = inRegisters ? EightAtATime(ref index, ref cell, indices.Length) : 0;
            for (; i < indices.Length; i++)
            {
                Unsafe.Add(ref cell, i) = Ticket(Unsafe.Add(ref index, i));
            }
        }

        /// <summary>Ticket <paramref name="index"/> as <see cref="Ticket"/> finds it in a small pool.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public CardType Ticket(int index)
        {
            int special = index - normalTickets;
            int isNormal = special >> 31;
            uint slot = (uint)(((ulong)(modStep * (uint)index) * pickedCount) >> 32);
            int normalKind = (int)Unsafe.Add(ref picked, slot);
            int specialKind = (int)Unsafe.Add(ref specials, special & ~isNormal);
            return (CardType)((normalKind & isNormal) | (specialKind & ~isNormal));
        }

        // The same lookup for eight draws at a time, with the picks and the special run held in
        // registers; returns how many draws it looked up (a multiple of eight).
        private int EightAtATime(ref int index, ref CardType cell, int count)
        {
            Vector256<int> pickLow = Vector256.LoadUnsafe(ref Unsafe.As<CardType, int>(ref picked));
            Vector256<int> pickHigh = Vector256.LoadUnsafe(ref Unsafe.As<CardType, int>(ref picked), 8);
            Vector256<int> specialLow = Vector256.LoadUnsafe(ref Unsafe.As<CardType, int>(ref specials));
            Vector256<int> specialHigh = Vector256.LoadUnsafe(ref Unsafe.As<CardType, int>(ref specials), 8);
            Vector256<int> normals = Vector256.Create(normalTickets);
            Vector256<uint> step = Vector256.Create(modStep);
            Vector256<uint> picks = Vector256.Create(pickedCount);
            int i = 0;
            for (; i + 8 <= count; i += 8)
            {
                Vector256<int> drawn = Vector256.LoadUnsafe(ref index, (nuint)i);
                Vector256<int> special = drawn - normals;
                Vector256<int> isNormal = Vector256.ShiftRightArithmetic(special, 31);

                // The slot among the picks: the high half of (step * draw, low 32 bits) * picks,
                // the even lanes' products and the odd lanes' made apart and put back together.
                Vector256<uint> scaled = drawn.AsUInt32() * step;
                Vector256<ulong> even = Avx2.Multiply(scaled, picks);
                Vector256<ulong> odd = Avx2.Multiply(Vector256.ShiftRightLogical(scaled.AsUInt64(), 32).AsUInt32(), picks);
                Vector256<int> slot = Avx2.Blend(Vector256.ShiftRightLogical(even, 32).AsInt32(), odd.AsInt32(), 0b1010_1010);

                Vector256<int> normalKind = Table(pickLow, pickHigh, slot);
                Vector256<int> specialKind = Table(specialLow, specialHigh, Vector256.AndNot(special, isNormal));
                Vector256.ConditionalSelect(isNormal, normalKind, specialKind).StoreUnsafe(ref Unsafe.As<CardType, int>(ref cell), (nuint)i);
            }

            return i;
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
}
