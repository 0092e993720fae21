using System.Text.Json.Serialization;
using Reelhaven.BonusGames;

namespace Reelhaven.Simulation;

/// <summary>What the bonus games of a run paid, by kind: plays, and the pay in bets with its sums for the interval.</summary>
public sealed class BonusGameTally
{
    private static readonly int Kinds = Enum.GetValues<BonusGameKind>().Length;

    public readonly long[] Plays = new long[Kinds];
    public readonly long[] Credits = new long[Kinds];
    public readonly double[] SumBets = new double[Kinds];
    public readonly double[] SumBetsSquared = new double[Kinds];
    public readonly double[] MaxBets = new double[Kinds];

    public void Record(BonusGameKind kind, long credits, long bet)
    {
        int k = (int)kind;
        double bets = bet > 0 ? credits / (double)bet : 0;
        Plays[k]++;
        Credits[k] += credits;
        SumBets[k] += bets;
        SumBetsSquared[k] += bets * bets;
        MaxBets[k] = Math.Max(MaxBets[k], bets);
    }

    public void Add(BonusGameTally other)
    {
        for (int k = 0; k < Kinds; k++)
        {
            Plays[k] += other.Plays[k];
            Credits[k] += other.Credits[k];
            SumBets[k] += other.SumBets[k];
            SumBetsSquared[k] += other.SumBetsSquared[k];
            MaxBets[k] = Math.Max(MaxBets[k], other.MaxBets[k]);
        }
    }

    /// <summary>The kinds played at least once, with their plays and mean pay in bets.</summary>
    public Dictionary<string, BonusGameFigure> Figures()
    {
        var figures = new Dictionary<string, BonusGameFigure>(StringComparer.Ordinal);
        foreach (BonusGameKind kind in BonusGameLists.All)
        {
            int k = (int)kind;
            if (Plays[k] > 0)
            {
                figures[kind.ToString()] = new BonusGameFigure(Plays[k], Estimate.Mean(SumBets[k], SumBetsSquared[k], Plays[k]), MaxBets[k]);
            }
        }

        return figures;
    }
}

/// <summary>One kind of bonus game in a run: how often it was played and what it paid in bets.</summary>
public sealed record BonusGameFigure(
    [property: JsonPropertyName("plays")] long Plays,
    [property: JsonPropertyName("meanBets")] Estimate MeanBets,
    [property: JsonPropertyName("largestBets")] double LargestBets);
