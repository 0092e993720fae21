namespace Reelhaven.Art;

/// <summary>
/// A tiny deterministic generator for art and sound: the same theme must look and sound the
/// same on every start (the cache depends on it), independent of the game's seeded random source.
/// </summary>
internal struct ArtRandom
{
    private ulong state;

    public ArtRandom(int seed)
    {
        state = ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL) ^ 0xD1B54A32D192ED03UL;
        if (state == 0)
        {
            state = 1;
        }
    }

    public ulong NextULong()
    {
        // xorshift64*
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextULong() >> 40) / (float)(1UL << 24);

    public float Range(float min, float max) => min + ((max - min) * NextFloat());

    /// <summary>Uniform integer in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextULong() % (ulong)(max - min));
}
