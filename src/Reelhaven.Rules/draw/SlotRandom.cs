using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The spin rules' generator: a small fast generator (xoshiro128**) seeded through the game's
/// random source, so one seed gives one stream. Each player owns one (<see cref="PlayerRuleState"/>);
/// nothing else draws from it. Integer draws are uniform over [min, max) like the source's.
/// </summary>
public sealed class SlotRandom
{
    private Stream state;

    private SlotRandom(int seed)
    {
        Reseed(seed);
    }

    /// <summary>A stream for <paramref name="seed"/>.</summary>
    public static SlotRandom FromSeed(int seed) => new(seed);

    /// <summary>Starts the stream again as <see cref="FromSeed"/> would for <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        var origin = new RandomSource(seed);
        ulong a = SplitMix((ulong)(uint)origin.Range(int.MinValue, int.MaxValue) << 32 | (uint)origin.Range(int.MinValue, int.MaxValue));
        ulong b = SplitMix(a);
        state = new Stream((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    /// <summary>Uniform integer in [min, max); min when max &lt;= min.</summary>
    /// <remarks>
    /// The state is stepped in a local and written back once: stepped in the field, every one
    /// of the step's xors would be a read and a write of memory, each waiting for the last.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int min, int max)
    {
        Stream s = state;
        int drawn = s.Range(min, max);
        state = s;
        return drawn;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Next()
    {
        Stream s = state;
        uint drawn = s.Next();
        state = s;
        return drawn;
    }

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 equally spaced outcomes so that both ends can be drawn.
        double unit = state.Range(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + ((max - min) * unit));
    }

    /// <summary>The chance test: true when a uniform float in [0, 1] is below <paramref name="p"/>.</summary>
    public bool Probty(float p) => Range(0f, 1f) < p;

    /// <summary>
    /// Lends the generator's state to a loop of draws: held in a local, it stays in registers
    /// instead of being read and written back through memory on every draw. The draws are the
    /// ones this generator would make; <see cref="Return"/> the stream before drawing here again.
    /// </summary>
    public Stream Lend() => state;

    /// <summary>Takes back a stream lent by <see cref="Lend"/>, with the draws made on it.</summary>
    public void Return(in Stream stream) => state = stream;

    /// <summary>The generator's state and step (xoshiro128**), as a value a loop can keep in registers.</summary>
    public struct Stream
    {
        private uint s0;
        private uint s1;
        private uint s2;
        private uint s3;

        public Stream(uint a, uint b, uint c, uint d)
        {
            s0 = a;
            s1 = b;
            s2 = c;
            s3 = d;
            if ((s0 | s1 | s2 | s3) == 0)
            {
                s0 = 1;
            }
        }

        /// <summary>Uniform integer in [min, max); min when max &lt;= min.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Range(int min, int max)
        {
            if (max <= min)
            {
                return min;
            }

            return Draw(ref s0, ref s1, ref s2, ref s3, (uint)(max - min)) + min;
        }

        /// <summary>
        /// Fills <paramref name="into"/> with draws of [0, <paramref name="max"/>), the ones
        /// <see cref="Range"/> would make one after another; max &gt; 0. The state is held in
        /// locals for the whole loop, which a grid fill of twenty and more draws gains from.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Ranges(Span<int> into, int max)
        {
            uint a = s0, b = s1, c = s2, d = s3;
            uint range = (uint)max;
            ref int drawn = ref MemoryMarshal.GetReference(into);

            // Two draws a turn: the steps follow one another anyway, and the loop's own count
            // and jump are paid half as often.
            int i = 0;
            for (; i + 2 <= into.Length; i += 2)
            {
                Unsafe.Add(ref drawn, i) = Draw(ref a, ref b, ref c, ref d, range);
                Unsafe.Add(ref drawn, i + 1) = Draw(ref a, ref b, ref c, ref d, range);
            }

            if (i < into.Length)
            {
                Unsafe.Add(ref drawn, i) = Draw(ref a, ref b, ref c, ref d, range);
            }

            s0 = a;
            s1 = b;
            s2 = c;
            s3 = d;
        }

        /// <summary>
        /// Fills <paramref name="into"/> with tickets of <paramref name="pool"/>, each drawn as
        /// <see cref="Range"/>(0, pool count) would draw it, one after another; the pool is not
        /// empty. The draws are made first into <paramref name="scratch"/> (at least as long as
        /// the cells), then looked up in one pass: apart, each loop keeps what it needs in
        /// registers, where one loop doing both would run out of them and keep the pool and the
        /// generator in memory.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        internal void Fill(TicketPool pool, Span<CardProb.CardType> into, Span<int> scratch)
        {
            if (!pool.Readable || scratch.Length < into.Length)
            {
                FillFromAnyPool(pool, into);
                return;
            }

            Span<int> drawn = scratch[..into.Length];
            Ranges(drawn, pool.Count);
            pool.Tickets(drawn, into);
        }

        // A pool too large for the quick lookup: each ticket through the pool's own indexer.
        private void FillFromAnyPool(TicketPool pool, Span<CardProb.CardType> into)
        {
            uint a = s0, b = s1, c = s2, d = s3;
            uint range = (uint)pool.Count;
            for (int i = 0; i < into.Length; i++)
            {
                into[i] = pool.Ticket(Draw(ref a, ref b, ref c, ref d, range));
            }

            s0 = a;
            s1 = b;
            s2 = c;
            s3 = d;
        }

        // One draw of [0, range) from the state in a, b, c, d: Lemire's multiply-shift, exactly
        // uniform, drawn again in the rare case that the low half lies where the draw would be uneven.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static int Draw(ref uint a, ref uint b, ref uint c, ref uint d, uint range)
        {
            ulong m = (ulong)Step(ref a, ref b, ref c, ref d) * range;
            uint low = (uint)m;
            if (low < range)
            {
                uint threshold = (0u - range) % range;
                while (low < threshold)
                {
                    m = (ulong)Step(ref a, ref b, ref c, ref d) * range;
                    low = (uint)m;
                }
            }

            return (int)(m >> 32);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static uint Step(ref uint s0, ref uint s1, ref uint s2, ref uint s3)
        {
            uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
            uint t = s1 << 9;
            s2 ^= s0;
            s3 ^= s1;
            s1 ^= s2;
            s0 ^= s3;
            s2 ^= t;
            s3 = BitOperations.RotateLeft(s3, 11);
            return result;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint Next() => Step(ref s0, ref s1, ref s2, ref s3);
    }

    private static ulong SplitMix(ulong x)
    {
        x += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }
}
