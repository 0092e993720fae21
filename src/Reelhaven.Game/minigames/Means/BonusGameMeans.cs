using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// What each bonus game pays on average, in bets, as the unattended player plays it, measured
/// headless by <see cref="BonusGameMeasure"/> and kept in "Info/BonusGameMeans.json". The
/// simulator adds a bonus game's mean pay to every round that opens one.
/// </summary>
public sealed class BonusGameMeans
{
    public const string TableName = "Info/BonusGameMeans";

    public BonusGameMeans(IReadOnlyDictionary<string, double> quick, IReadOnlyDictionary<string, double> classical)
    {
        Quick = quick;
        Classical = classical;
    }

    /// <summary>No bonus games measured: a bonus round adds nothing.</summary>
    public static BonusGameMeans None { get; } = new(new Dictionary<string, double>(), new Dictionary<string, double>());

    /// <summary>Mean pay in bets of each game of the quick bonus.</summary>
    public IReadOnlyDictionary<string, double> Quick { get; }

    /// <summary>Mean pay in bets of each game of the classical bonus.</summary>
    public IReadOnlyDictionary<string, double> Classical { get; }

    /// <summary>
    /// The mean pay of one bonus game in bets: the robot takes the two bonuses by turns and meets
    /// every game of a list equally often, so half the quick list's mean plus half the classical's.
    /// </summary>
    public double PerBonusGame
    {
        get
        {
            double q = Average(Quick), c = Average(Classical);
            return Quick.Count == 0 ? c : Classical.Count == 0 ? q : (q + c) / 2.0;
        }
    }

    /// <summary>The measured table from the tables folder; a missing or damaged one is logged and counts as none.</summary>
    public static BonusGameMeans Load(string? path = null)
    {
        string file = path ?? Core.Tools.GetFilePath(Core.Tools.DefaultStreamingAssetsPath, TableName);
        string? text = MachineFileShape.ReadText(file, out string? problem);
        if (text == null)
        {
            Log.Error($"The bonus games' measured pays could not be read ({problem}); bonus rounds add nothing to the simulated return.");
            return None;
        }

        try
        {
            using JsonDocument doc = JsonDocument.Parse(text);
            return new BonusGameMeans(Read(doc.RootElement, "quick"), Read(doc.RootElement, "classical"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // A line for the player, not a trace: the table is data, and the message says what is wrong with it.
            string why = e is JsonException j ? MachineFileShape.Describe(j) : e is KeyNotFoundException ? "a game's \"meanBets\", or the \"quick\" or \"classical\" list, is missing" : "a value has the wrong kind";
            Log.Error($"The bonus games' measured pays ({Path.GetFileName(file)}) could not be read: {why}; bonus rounds add nothing to the simulated return.");
            return None;
        }
    }

    private static Dictionary<string, double> Read(JsonElement root, string list)
    {
        var means = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (JsonProperty game in root.GetProperty(list).EnumerateObject())
        {
            double bets = game.Value.GetProperty("meanBets").GetDouble();
            if (double.IsFinite(bets) && bets >= 0)
            {
                means[game.Name] = bets;
            }
            else
            {
                Log.Error($"The bonus game '{game.Name}' has no sound mean pay ({bets}); it is left out.");
            }
        }

        return means;
    }

    private static double Average(IReadOnlyDictionary<string, double> means)
    {
        double sum = 0;
        foreach (double m in means.Values)
        {
            sum += m;
        }

        return means.Count == 0 ? 0 : sum / means.Count;
    }
}
