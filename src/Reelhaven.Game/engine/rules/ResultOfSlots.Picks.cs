using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

// The pool's normal kinds: a few distinct ones picked at random, by a partial shuffle.
public sealed partial class ResultOfSlots
{
    /// <summary>
    /// min(<paramref name="num"/>, size) distinct elements of <paramref name="all"/>, picked one
    /// by one uniformly from those not yet taken, written in pick order into <paramref name="into"/>.
    /// </summary>
    /// <remarks>Kept out of its callers: on its own, the loop keeps the generator and the slots in registers.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    public static int ChooseListRandom(List<CardType> all, int num, CardType[] into, SlotRandom rng)
    {
        ReadOnlySpan<CardType> kinds = CollectionsMarshal.AsSpan(all);
        int size = kinds.Length;
        int take = Math.Min(Math.Max(num, 0), size);
        kinds.CopyTo(into);

        // A partial shuffle: the n-th pick is uniform over the elements not taken yet. Both
        // swapped slots lie below size, which the copy above has checked against the array.
        ref CardType first = ref MemoryMarshal.GetArrayDataReference(into);
        SlotRandom.Stream draws = rng.Lend();
        if (Avx512F.IsSupported && into.Length >= Vector512<int>.Count && size <= Vector512<int>.Count)
        {
            ShuffleInRegister(ref first, size, take, ref draws);
        }
        else
        {
            for (int n = 0; n < take; n++)
            {
                ref CardType at = ref Unsafe.Add(ref first, n);
                ref CardType picked = ref Unsafe.Add(ref first, n + draws.Range(0, size - n));
                (at, picked) = (picked, at);
            }
        }

        rng.Return(draws);

        return take;
    }

    // The same swaps on the first sixteen slots held in one register: a swap in memory has to
    // wait for the swap before it whenever both touch a slot, a swap of two lanes does not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void ShuffleInRegister(ref CardType first, int size, int take, ref SlotRandom.Stream draws)
    {
        ref int slots = ref Unsafe.As<CardType, int>(ref first);
        Shuffle(Vector512.LoadUnsafe(ref slots), size, take, ref draws).StoreUnsafe(ref slots);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector512<int> Shuffle(Vector512<int> kinds, int size, int take, ref SlotRandom.Stream draws)
    {
        Vector512<int> lanes = Vector512<int>.Indices;
        for (int n = 0; n < take; n++)
        {
            Vector512<int> here = Vector512.Create(n);
            Vector512<int> there = Vector512.Create(n + draws.Range(0, size - n));
            Vector512<int> order = Vector512.ConditionalSelect(Vector512.Equals(lanes, here), there, Vector512.ConditionalSelect(Vector512.Equals(lanes, there), here, lanes));
            kinds = Avx512F.PermuteVar16x32(kinds, order);
        }

        return kinds;
    }

    // The machine's normal kinds in one register, made again when the kinds are registered again.
    private Vector512<int> normalKinds;
    private int normalKindsRegistration = -1;
    private bool normalKindsFit;

    // Whether the normal kinds are held in a register for the pick shuffle (a processor with
    // 16-lane registers and at most 16 kinds); kept from the last spin unless the kinds changed.
    private bool NormalKindsInRegister(CardDate cardDate)
    {
        if (normalKindsRegistration != cardDate.Registrations)
        {
            List<CardType> kinds = cardDate.allNormalCardType;
            normalKindsFit = Avx512F.IsSupported && kinds.Count <= Vector512<int>.Count && pickScratch.Length >= Vector512<int>.Count;
            if (normalKindsFit)
            {
                var lanes = new int[Vector512<int>.Count];
                for (int i = 0; i < kinds.Count; i++)
                {
                    lanes[i] = (int)kinds[i];
                }

                normalKinds = Vector512.Create<int>(lanes);
            }

            normalKindsRegistration = cardDate.Registrations;
        }

        return normalKindsFit;
    }

    // What ChooseListRandom picks from the same kinds, starting from them in a register instead
    // of copying the list: the shuffled kinds are written out once, as one block.
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    internal static int ChooseInRegister(Vector512<int> kinds, int size, int num, CardType[] into, SlotRandom rng)
    {
        int take = Math.Min(Math.Max(num, 0), size);
        SlotRandom.Stream draws = rng.Lend();
        Vector512<int> shuffled = Shuffle(kinds, size, take, ref draws);
        rng.Return(draws);
        shuffled.StoreUnsafe(ref Unsafe.As<CardType, int>(ref MemoryMarshal.GetArrayDataReference(into)));
        return take;
    }
}
