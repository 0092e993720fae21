namespace Reelhaven.Platform;

/// <summary>
/// The one seedable source behind every random draw of the game, so that a run with a seed
/// is reproducible. Integer draws are uniform over [min, max) with the maximum excluded;
/// float draws are uniform over [min, max] inclusive.
/// </summary>
/// <remarks>
/// Each game host has its own source (<see cref="GameHost.Random"/>): the program's is the
/// game's, and every simulator thread and test runs its own host, so parallel players never
/// share state. A draw outside every host throws rather than ignore the seed.
/// </remarks>
public static class GameRandom
{
    /// <summary>The entered host's source (see <see cref="GameHost.Current"/>).</summary>
    public static RandomSource Current => GameHost.Current.Random;

    /// <summary>Reseeds the current host's source (command-line --seed, tests).</summary>
    public static void Seed(int seed) => GameHost.Current.Random = new RandomSource(seed);

    /// <summary>Installs a given source on the current host.</summary>
    public static void Use(RandomSource source) => GameHost.Current.Random = source;

    public static int Range(int min, int max) => Current.Range(min, max);

    public static float Range(float min, float max) => Current.Range(min, max);

    /// <summary>A uniform float in [0, 1] inclusive.</summary>
    public static float Value => Current.Value;

    /// <summary>The library generator for code that wants one; it shares the seed of this thread's source.</summary>
    public static Random System => Current.System;
}

/// <summary>A seeded uniform generator. Not thread-safe: one per thread.</summary>
public sealed class RandomSource
{
    private readonly Random random;

    public RandomSource(int seed)
    {
        Seed = seed;
        random = new Random(seed);
    }

    internal RandomSource(Random shared) => random = shared;

    public int Seed { get; }

    public Random System => random;

    /// <summary>Uniform integer in [min, max); returns min when max &lt;= min.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // 2^24 + 1 equally spaced outcomes so that both ends can be drawn.
        double unit = random.Next(0, (1 << 24) + 1) / (double)(1 << 24);
        return (float)(min + ((max - min) * unit));
    }

    public float Value => Range(0f, 1f);
}
