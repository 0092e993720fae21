using System.CommandLine;
using System.Globalization;
using System.Text.Json;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.App.Commands;

/// <summary>
/// <c>reelhaven bonus-means --plays N [--bet B] [--json]</c>: plays every bonus game N times by its
/// rules, the way the unattended player plays it and the simulator plays it in a round, and prints
/// each game's mean pay in bets with its 95% interval. The JSON output is the table kept in
/// "Info/BonusGameMeans.json" for the machines' notes.
/// </summary>
public static class BonusMeansCommand
{
    public static Command Create()
    {
        Option<int> plays = BoundedOptions.Int("--plays", 1, 10_000_000, 200, "Games of each kind to play");
        Option<int> bet = BoundedOptions.Int("--bet", 1, GameDate.betList[^1], 500, "The machine bet the games are played at");
        var json = new Option<bool>("--json") { Description = "Print the table the simulator reads" };
        var command = new Command("bonus-means", "Measure what each bonus game pays, in bets, as the unattended player plays it") { plays, bet, json };
        command.SetAction(result =>
        {
            TextWriter output = result.InvocationConfiguration.Output;
            int n = result.GetValue(plays);
            int b = result.GetValue(bet);
            if (n <= 0 || b <= 0)
            {
                result.InvocationConfiguration.Error.WriteLine("--plays and --bet must be above 0.");
                return 2;
            }

            int seed = 1;
            try
            {
                seed = result.GetValue<int?>("--seed") ?? 1;
            }
            catch (InvalidOperationException)
            {
            }

            List<BonusGameReport.Figure> figures = BonusGameReport.Run(n, b, seed);

            if (result.GetValue(json))
            {
                output.WriteLine(ToTable(figures, n, b, seed));
            }
            else
            {
                CultureInfo inv = CultureInfo.InvariantCulture;
                foreach (BonusGameReport.Figure f in figures)
                {
                    output.WriteLine(string.Format(inv, "{0,-14} {1,-9} mean {2,7:0.000} bets (95% {3:0.000} .. {4:0.000}), largest {5:0.##}, {6} plays",
                        f.Game, f.Quick ? "quick" : "classical", f.MeanBets, f.Low, f.High, f.MaxBets, f.Plays));
                }

                output.WriteLine(string.Format(inv, "one bonus game, as the robot chooses: {0:0.000} bets", BonusGameReport.PerBonusGame(figures)));
            }

            return 0;
        });
        return command;
    }

    private static string ToTable(List<BonusGameReport.Figure> figures, int plays, int bet, int seed)
    {
        static Dictionary<string, object> List(IEnumerable<BonusGameReport.Figure> figures) => figures.ToDictionary(
            f => f.Game.ToString(),
            f => (object)new Dictionary<string, object>
            {
                ["meanBets"] = Math.Round(f.MeanBets, 4),
                ["low"] = Math.Round(f.Low, 4),
                ["high"] = Math.Round(f.High, 4),
                ["largestBets"] = Math.Round(f.MaxBets, 2),
            });

        var table = new Dictionary<string, object>
        {
            ["measuredWith"] = string.Format(CultureInfo.InvariantCulture, "reelhaven bonus-means --plays {0} --bet {1} --seed {2} --json", plays, bet, seed),
            ["quick"] = List(figures.Where(f => f.Quick)),
            ["classical"] = List(figures.Where(f => !f.Quick)),
            ["perBonusGame"] = Math.Round(BonusGameReport.PerBonusGame(figures), 4),
        };
        return JsonSerializer.Serialize(table, BonusMeansJson.Default.DictionaryStringObject);
    }
}
