using Reelhaven.Engine;

namespace Reelhaven.BonusGames;

/// <summary>
/// What each bonus game pays, in bets, as the unattended player plays it: every game played many
/// times by its rules from one rule stream, the way the simulator plays it in a round.
/// </summary>
public static class BonusGameReport
{
    public sealed record Figure(BonusGameKind Game, bool Quick, int Plays, double MeanBets, double Low, double High, double MaxBets);

    /// <summary>Plays each game <paramref name="plays"/> times at <paramref name="bet"/>, one stream from <paramref name="seed"/> for all.</summary>
    public static List<Figure> Run(int plays, long bet = 500, int seed = 1)
    {
        SlotRandom random = SlotRandom.FromSeed(seed);
        var figures = new List<Figure>();
        foreach (BonusGameKind kind in BonusGameLists.All)
        {
            // A board of its own and a robot of its own for every game, as a fresh scene has.
            var games = new BonusGameRules();
            var robot = new BonusRobot();
            double sum = 0, sumSq = 0, max = 0;
            for (int i = 0; i < plays; i++)
            {
                double bets = games.Play(kind, random, bet, robot) / (double)bet;
                sum += bets;
                sumSq += bets * bets;
                max = Math.Max(max, bets);
            }

            int n = Math.Max(1, plays);
            double mean = sum / n;
            double variance = n > 1 ? Math.Max(0, (sumSq - (n * mean * mean)) / (n - 1)) : 0;
            double half = 1.96 * Math.Sqrt(variance / n);
            figures.Add(new Figure(kind, BonusGameLists.Quick.Contains(kind), plays, mean, mean - half, mean + half, max));
        }

        return figures;
    }

    /// <summary>
    /// The mean pay of one bonus game in bets: the robot takes the two bonuses by turns and meets
    /// every game of a list equally often, so half the quick list's mean plus half the classical's.
    /// </summary>
    public static double PerBonusGame(IReadOnlyList<Figure> figures)
    {
        double quick = Average(figures.Where(f => f.Quick)), classical = Average(figures.Where(f => !f.Quick));
        return (quick + classical) / 2.0;
    }

    private static double Average(IEnumerable<Figure> figures)
    {
        double sum = 0;
        int n = 0;
        foreach (Figure f in figures)
        {
            sum += f.MeanBets;
            n++;
        }

        return n == 0 ? 0 : sum / n;
    }
}
