using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// Plays every bonus game many times on a headless host the way the unattended player does
/// (through <see cref="MiniGameRobot"/>: real buttons, real pointer) and reports what each paid,
/// in bets. Its figures go into <see cref="BonusGameMeans"/>.
/// </summary>
public static class BonusGameMeasure
{
    public const float FrameSeconds = 1f / 30f;

    /// <summary>Seconds one game may take before the measurement gives up on it.</summary>
    public const float MaxGameSeconds = 600f;

    /// <summary>
    /// Low and High bound the mean, not single results, and Plays is the number asked for.
    /// </summary>
    public sealed record Figure(string Game, bool Quick, int Plays, double MeanBets, double Low, double High, double MaxBets, int Stuck);

    /// <summary>Plays each game <paramref name="plays"/> times at <paramref name="bet"/> from seed <paramref name="seed"/>.</summary>
    public static List<Figure> Run(int plays, int bet = 500, int seed = 1)
    {
        // The host comes first: the seed, the bus and its listeners are the host's own.
        var host = new GameHost(new InMemoryPreferences());
        host.MakeCurrent();
        host.Random = new RandomSource(seed);
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, static _ => { });
        }

        Messenger.AddListener(MiniGameLinks.BonusGameEndMessage, static () => { });
        try
        {
            EventSystem events = UiSystem.Install(host);
            GameDate date = GameDate.CreateDetached(new InMemoryPreferences(), newGame: true);
            date.CurBet = bet;
            MiniGameTemplates.RegisterAll(host.Resources);
            GameObject set = host.Resources.Instantiate(MiniGameTemplates.SetPath)!;
            host.RunFrames(2);
            MiniGameChooseForm chooser = set.GetComponentInChildren<MiniGameChooseForm>(includeInactive: true)!;
            List<GameObject> quick = [.. chooser.quickBonusList];
            List<GameObject> classical = [.. chooser.clsBonusList];
            var figures = new List<Figure>();
            foreach ((GameObject game, bool isQuick) in quick.Select(g => (g, true)).Concat(classical.Select(g => (g, false))))
            {
                chooser.quickBonusList = [game];
                chooser.clsBonusList = [game];
                figures.Add(Measure(host, events, date, chooser, game, isQuick, plays, bet));
            }

            GameObject.Destroy(set);
            host.RunFrames(1);
            date.ReleaseCurrent();
            return figures;
        }
        finally
        {
            Messenger.Cleanup();
        }
    }

    private static Figure Measure(GameHost host, EventSystem events, GameDate date, MiniGameChooseForm chooser, GameObject game, bool quick, int plays, int bet)
    {
        string name = game.GetComponent<IMiniGame>()!.GetType().Name;
        double sum = 0, sumSq = 0, max = 0;
        int stuck = 0;
        // About 18,000 frames: 600 s at 30 frames a second.
        int maxFrames = (int)(MaxGameSeconds / FrameSeconds);
        for (int i = 0; i < plays; i++)
        {
            long before = date.TotalCredits;
            chooser.ShowMiniGameChooseForm();
            int frames = 0;
            while (MiniGameRobot.IsAnyOpen && frames < maxFrames)
            {
                if (MiniGameRobot.NextPress() is { } press)
                {
                    events.Click(press);
                }

                host.Step(FrameSeconds);
                frames++;
            }

            if (MiniGameRobot.IsAnyOpen)
            {
                stuck++;
                Log.Error($"The bonus game {name} did not end within {MaxGameSeconds} s.");
                // The board is still open and would mix into the next play, so this game's
                // measurement ends here.
                break;
            }

            // With a bet of 500, a gain of 1500 credits counts as 3 bets.
            double bets = (date.TotalCredits - before) / (double)bet;
            sum += bets;
            sumSq += bets * bets;
            max = Math.Max(max, bets);
        }

        int n = Math.Max(1, plays - stuck);
        double mean = sum / n;
        // Rounding can push the variance slightly below 0, where the root would be NaN. Results of
        // 1 and 3 give 10 / 2 - 4 = 1.
        double sd = Math.Sqrt(Math.Max(0, (sumSq / n) - (mean * mean)));
        double half = 1.96 * sd / Math.Sqrt(n);
        return new Figure(name, quick, plays, mean, mean - half, mean + half, max, stuck);
    }
}
