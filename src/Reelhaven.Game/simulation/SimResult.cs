using System.Text.Json.Serialization;

namespace Reelhaven.Simulation;

/// <summary>A rate with its 95% confidence interval.</summary>
public readonly record struct Estimate(
    [property: JsonPropertyName("value")] double Value,
    [property: JsonPropertyName("low")] double Low,
    [property: JsonPropertyName("high")] double High)
{
    /// <summary>
    /// Two-sided 95% point of the standard normal distribution; both intervals scale with it.
    /// </summary>
    private const double Z = 1.959963984540054;

    /// <summary>Wilson score interval of <paramref name="hits"/> out of <paramref name="n"/>.</summary>
    public static Estimate Proportion(long hits, long n)
    {
        // Without rounds there is nothing to estimate, and dividing by n would give NaN.
        if (n <= 0)
        {
            return new Estimate(0, 0, 0);
        }

        double p = hits / (double)n;
        double z2 = Z * Z;
        double denominator = 1 + (z2 / n);
        // The centre is pulled from p towards one half, strongly when n is small. With 0 hits in
        // 100 rounds the interval runs from 0 to about 0.037, where a plain normal interval would
        // have no width.
        double centre = (p + (z2 / (2 * n))) / denominator;
        // The 4.0 comes first so that the product is computed as a double; n * n as a long would
        // overflow beyond about 3 billion rounds.
        double half = Z * Math.Sqrt((p * (1 - p) / n) + (z2 / (4.0 * n * n))) / denominator;
        return new Estimate(p, Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    /// <summary>Normal interval of a mean from its sums.</summary>
    public static Estimate Mean(double sum, double sumSquares, long n)
    {
        if (n <= 0)
        {
            return new Estimate(0, 0, 0);
        }

        double mean = sum / n;
        // Sample variance from the two sums. Rounding can push the difference slightly below zero,
        // and the square root would then be NaN. Multiples 0, 0, 0 and 4 give mean 1 and variance
        // (16 - 4) / 3 = 4.
        double variance = n > 1 ? Math.Max(0, (sumSquares - (n * mean * mean)) / (n - 1)) : 0;
        double half = Z * Math.Sqrt(variance / n);
        // The low end is not cut at zero: those four rounds give about -0.96 to 2.96.
        return new Estimate(mean, mean - half, mean + half);
    }
}

/// <summary>The figures of a simulation, with the JSON names the sim command prints.</summary>
public sealed class SimResult
{
    [JsonPropertyName("machine")]
    public string Machine { get; init; } = string.Empty;

    /// <summary>
    /// Paid rounds really tallied, which can be fewer than the options asked for.
    /// </summary>
    [JsonPropertyName("spins")]
    public long Spins { get; init; }

    /// <summary>Spins played including free spins.</summary>
    [JsonPropertyName("totalSpins")]
    public long TotalSpins { get; init; }

    [JsonPropertyName("bet")]
    public int Bet { get; init; }

    [JsonPropertyName("level")]
    public int Level { get; init; }

    [JsonPropertyName("seed")]
    public int Seed { get; init; }

    [JsonPropertyName("threads")]
    public int Threads { get; init; }

    /// <summary>True when the run was stopped (Ctrl+C) before its last round: the figures cover the rounds played.</summary>
    [JsonPropertyName("partial")]
    public bool Partial { get; set; }

    /// <summary>Threads that stopped early on an error; the figures then cover fewer rounds than asked.</summary>
    [JsonPropertyName("failedThreads")]
    public int FailedThreads { get; set; }

    /// <summary>
    /// Mean of returned credits over bet per round, so 1 means the stakes came back in full.
    /// </summary>
    [JsonPropertyName("returnRatio")]
    public Estimate ReturnRatio { get; init; }

    [JsonPropertyName("hitRate")]
    public Estimate HitRate { get; init; }

    /// <summary>
    /// Share of rounds with at least one free spin series; a round with several counts once. Bonus
    /// and jackpot rates work the same way.
    /// </summary>
    [JsonPropertyName("freeSpinRate")]
    public Estimate FreeSpinRate { get; init; }

    [JsonPropertyName("bonusRate")]
    public Estimate BonusRate { get; init; }

    [JsonPropertyName("jackpotRate")]
    public Estimate JackpotRate { get; init; }

    [JsonPropertyName("bigWinRate")]
    public Estimate BigWinRate { get; init; }

    [JsonPropertyName("megaWinRate")]
    public Estimate MegaWinRate { get; init; }

    [JsonPropertyName("superWinRate")]
    public Estimate SuperWinRate { get; init; }

    /// <summary>
    /// A fraction of the credits returned, not of those staked: 200 jackpot credits in 1000
    /// returned give 0.2.
    /// </summary>
    [JsonPropertyName("jackpotShare")]
    public double JackpotShare { get; init; }

    /// <summary>Share of the return the bonus games paid.</summary>
    [JsonPropertyName("bonusShare")]
    public double BonusShare { get; init; }

    /// <summary>What one bonus game paid on average, in bets.</summary>
    [JsonPropertyName("bonusGameBets")]
    public double BonusGameBets { get; init; }

    /// <summary>The bonus games played, by kind (empty when none were).</summary>
    [JsonPropertyName("bonusGames")]
    public Dictionary<string, BonusGameFigure> BonusGames { get; init; } = [];

    /// <summary>What the double-up added, when the run played it (absent otherwise).</summary>
    [JsonPropertyName("doubleUp")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DoubleUpFigures? DoubleUp { get; init; }

    [JsonPropertyName("maxWinMultiple")]
    public double MaxWinMultiple { get; init; }

    /// <summary>How often each machine feature fired, by controller name (empty when none did).</summary>
    [JsonPropertyName("features")]
    public Dictionary<string, long> Features { get; init; } = [];

    /// <summary>
    /// Counts paid rounds only, so free spins do not raise it.
    /// </summary>
    [JsonPropertyName("spinsPerSecond")]
    public double SpinsPerSecond { get; init; }

    /// <summary>Rounds the threads played first without counting them, for the runtime to settle (all threads together).</summary>
    [JsonPropertyName("warmupRounds")]
    public long WarmupRounds { get; set; }

    /// <summary>How long the warm-up took (the longest thread's), outside the timed rounds.</summary>
    [JsonPropertyName("warmupSeconds")]
    public double WarmupSeconds { get; set; }

    [JsonIgnore]
    public SimTally Tally { get; init; } = new();

    public static SimResult From(SimOptions options, SimTally t, double seconds, int threads) => new()
    {
        Machine = options.Machine.Name,
        Spins = t.Rounds,
        TotalSpins = t.Spins,
        Bet = options.Bet,
        Level = options.Level,
        Seed = options.Seed,
        Threads = threads,
        ReturnRatio = Estimate.Mean(t.SumMultiple, t.SumMultipleSquared, t.Rounds),
        HitRate = Estimate.Proportion(t.Hits, t.Rounds),
        FreeSpinRate = Estimate.Proportion(t.FreeSpinRounds, t.Rounds),
        BonusRate = Estimate.Proportion(t.BonusRounds, t.Rounds),
        JackpotRate = Estimate.Proportion(t.JackpotRounds, t.Rounds),
        BigWinRate = Estimate.Proportion(t.BigWins, t.Rounds),
        MegaWinRate = Estimate.Proportion(t.MegaWins, t.Rounds),
        SuperWinRate = Estimate.Proportion(t.SuperWins, t.Rounds),
        JackpotShare = t.Returned > 0 ? t.JackpotCredits / (double)t.Returned : 0,
        BonusShare = t.Returned > 0 ? t.BonusCredits / (double)t.Returned : 0,
        BonusGameBets = t.BonusKinds.Plays.Sum() is long plays and > 0 ? t.BonusKinds.SumBets.Sum() / plays : 0,
        BonusGames = t.BonusKinds.Figures(),
        DoubleUp = options.DoubleUp ? DoubleUpFigures.Of(t) : null,
        MaxWinMultiple = t.MaxMultipleSeen,
        Features = t.Features.ToDictionary(),
        SpinsPerSecond = seconds > 0 ? t.Rounds / seconds : 0,
        Tally = t,
    };
}

/// <summary>What the double-up did in a simulation: games played, the credits it added (negative when it took more than it gave) and that as a share of the stakes.</summary>
public sealed class DoubleUpFigures
{
    [JsonPropertyName("games")]
    public long Games { get; init; }

    [JsonPropertyName("credits")]
    public long Credits { get; init; }

    /// <summary>The credits added, as a share of everything staked on the reels (what it adds to the return ratio).</summary>
    [JsonPropertyName("returnAdded")]
    public double ReturnAdded { get; init; }

    public static DoubleUpFigures Of(SimTally t) => new()
    {
        Games = t.DoubleUps,
        Credits = t.DoubleUpCredits,
        ReturnAdded = t.Staked > 0 ? t.DoubleUpCredits / (double)t.Staked : 0,
    };
}
