using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

/// <summary>
/// A spin's draw pool kept as what it is made of rather than as a list of tickets: the picked
/// normal kinds repeated in pick order, then a run of special tickets. Ticket <c>i</c> is
/// <c>picked[i mod picks]</c> among the normal tickets, else the special run's. A spin then
/// writes its few picks instead of a hundred or more tickets, and the special run only when a
/// kind's ticket count changed.
/// </summary>
internal sealed partial class TicketPool
{
    private CardType[] picked = new CardType[CardProb.KindSlots];
    private CardType[] specials = new CardType[32];
    private int pickedCount;
    private int normalTickets;
    private int specialCount;

    // Special tickets written to the array last; specialCount is 0 while the pool is cleared.
    private int writtenSpecials;

    // Lemire's constant for the remainder by pickedCount: two multiplications instead of a division per draw.
    private uint modStep;

    // Every ticket number and the pick count fit 16 bits, where that remainder is exact.
    private bool smallPool;

    // Lemire's constant for each possible number of picks (0 where there is nothing to divide).
    private static readonly uint[] ModSteps = MakeModSteps();

    /// <summary>Bumped whenever the special run is written, so a copy knows when to take it again.</summary>
    private int specialsVersion;
    private int copiedVersion = -1;

    public int Count => normalTickets + specialCount;

    public int NormalTickets => normalTickets;

    public int SpecialCount => specialCount;

    /// <summary>Ticket <paramref name="index"/>, 0 &lt;= index &lt; <see cref="Count"/>.</summary>
    public CardType this[int index] => Ticket(index);

    /// <summary>Ticket <paramref name="index"/>, 0 &lt;= index &lt; <see cref="Count"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public CardType Ticket(int index)
    {
        // Both candidates are read and one is kept by a mask: which part a draw falls in is
        // a coin toss the processor cannot predict. The remainder is Lemire's, exact for
        // 16-bit operands; a larger pool takes the division.
        int special = index - normalTickets;
        int isNormal = special >> 31;
        uint slot = smallPool
            ? (uint)(((ulong)(modStep * (uint)index) * (uint)pickedCount) >> 32)
            : (uint)(index & isNormal) % (uint)Math.Max(pickedCount, 1);
        int normalKind = (int)Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(picked), slot);
        int specialKind = (int)Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(specials), special & ~isNormal);
        return (CardType)((normalKind & isNormal) | (specialKind & ~isNormal));
    }

    /// <summary>The normal tickets: <paramref name="kinds"/> repeated <paramref name="repeats"/> times (none when either is empty).</summary>
    public void SetNormal(ReadOnlySpan<CardType> kinds, int repeats)
    {
        kinds.CopyTo(picked);
        SetPicked(kinds.Length, repeats);
    }

    /// <summary>
    /// The array the picks are written into, as long as every kind a machine can register: a
    /// pick shuffle can work in it directly, and <see cref="SetPicked"/> then takes its first picks.
    /// </summary>
    public CardType[] PickSlots => picked;

    /// <summary>The normal tickets: the first <paramref name="count"/> of <see cref="PickSlots"/>, repeated <paramref name="repeats"/> times.</summary>
    public void SetPicked(int count, int repeats)
    {
        // The constant depends only on the number of picks, which changes from spin to spin: it
        // is looked up rather than divided out each time.
        pickedCount = count;
        modStep = ModSteps[count];

        normalTickets = count * Math.Max(repeats, 0);
        smallPool = normalTickets < 1 << 16;
    }

    /// <summary>Room for <paramref name="count"/> special tickets, to be written by the caller.</summary>
    public Span<CardType> RewriteSpecials(int count)
    {
        if (specials.Length < count)
        {
            specials = new CardType[Math.Max(count, specials.Length * 2)];
        }

        specialCount = writtenSpecials = count;
        specialsVersion++;
        return specials.AsSpan(0, count);
    }

    /// <summary>The special run written last is this spin's again (no ticket count changed).</summary>
    public void ReuseSpecials() => specialCount = writtenSpecials;

    /// <summary>This pool becomes a copy of <paramref name="other"/> (the special run only when it was rewritten since the last copy).</summary>
    public void CopyFrom(TicketPool other)
    {
        if (picked.Length < other.pickedCount)
        {
            picked = new CardType[other.picked.Length];
        }

        CopyPicks(other.picked, picked, other.pickedCount);

        pickedCount = other.pickedCount;
        normalTickets = other.normalTickets;
        modStep = other.modStep;
        smallPool = other.smallPool;
        if (copiedVersion != other.specialsVersion)
        {
            other.specials.AsSpan(0, other.writtenSpecials).CopyTo(RewriteSpecials(other.writtenSpecials));
            copiedVersion = other.specialsVersion;
        }

        specialCount = other.specialCount;
    }

    // A handful of picks: up to sixteen as two register loads and stores (both arrays are longer),
    // which is cheaper than a block copy's call or a loop with its checks.
    private static void CopyPicks(CardType[] from, CardType[] into, int count)
    {
        if (count <= 16 && from.Length >= 16 && into.Length >= 16)
        {
            ref int source = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(from));
            ref int target = ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(into));
            Vector256.LoadUnsafe(ref source).StoreUnsafe(ref target);
            Vector256.LoadUnsafe(ref source, 8).StoreUnsafe(ref target, 8);
            return;
        }

        from.AsSpan(0, count).CopyTo(into);
    }

    /// <summary>No tickets at all; the special run stays written for <see cref="ReuseSpecials"/>.</summary>
    public void Clear() => pickedCount = normalTickets = specialCount = 0;

    private static uint[] MakeModSteps()
    {
        var steps = new uint[CardProb.KindSlots + 1];
        for (int n = 2; n < steps.Length; n++)
        {
            steps[n] = (uint.MaxValue / (uint)n) + 1;
        }

        return steps;
    }

    /// <summary>Every ticket in pool order, into <paramref name="into"/> (tests and tools read the pool as a list).</summary>
    public void WriteTo(List<CardType> into)
    {
        into.Clear();
        for (int i = 0; i < Count; i++)
        {
            into.Add(this[i]);
        }
    }
}
