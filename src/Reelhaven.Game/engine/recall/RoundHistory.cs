using System.Globalization;
using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Engine;

/// <summary>
/// The last rounds of each machine, kept in the player's store so that the player can recall
/// them: at most <see cref="RoundsKept"/> per machine, the oldest dropped. Each round is one key
/// ("RoundHistory" + machine + "_" + slot, slots used in turn); the key "RoundHistory" + machine
/// holds the next slot and the number kept.
/// </summary>
public sealed class RoundHistory
{
    public const int RoundsKept = 10;
    public const string KeyPrefix = "RoundHistory";


    private readonly IPreferences prefs;

    public RoundHistory(IPreferences prefs) => this.prefs = prefs;

    /// <summary>Keeps <paramref name="round"/> as the newest of its machine, dropping the oldest beyond ten.</summary>
    public void Add(RecalledRound round)
    {
        (int next, int count) = Index(round.Machine);
        using IDisposable batch = prefs.BeginBatch();
        prefs.SetString(SlotKey(round.Machine, next), JsonSerializer.Serialize(round, RecallJson.Default.RecalledRound));
        prefs.SetString(IndexKey(round.Machine), ((next + 1) % RoundsKept).ToString(CultureInfo.InvariantCulture) + ","
            + Math.Min(RoundsKept, count + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>How many rounds of <paramref name="machine"/> are kept.</summary>
    public int Count(string machine) => Index(machine).Count;

    /// <summary>The kept rounds of <paramref name="machine"/>, oldest first; a damaged one is logged and left out.</summary>
    public List<RecalledRound> Rounds(string machine)
    {
        (int next, int count) = Index(machine);
        var rounds = new List<RecalledRound>(count);
        for (int i = 0; i < count; i++)
        {
            int slot = ((next - count + i) % RoundsKept + RoundsKept) % RoundsKept;
            string key = SlotKey(machine, slot);
            try
            {
                if (JsonSerializer.Deserialize(prefs.GetString(key, string.Empty), RecallJson.Default.RecalledRound) is { } round)
                {
                    rounds.Add(round);
                }
            }
            catch (JsonException e)
            {
                Log.Error("round history: " + key + " is damaged (" + e.Message + "); that round is left out");
            }
        }

        return rounds;
    }

    private static string IndexKey(string machine) => KeyPrefix + machine;

    private static string SlotKey(string machine, int slot) => KeyPrefix + machine + "_" + slot.ToString(CultureInfo.InvariantCulture);

    private (int Next, int Count) Index(string machine)
    {
        string text = prefs.GetString(IndexKey(machine), string.Empty);
        if (text.Length == 0)
        {
            return (0, 0);
        }

        string[] parts = text.Split(',');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int next) && next < RoundsKept
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count <= RoundsKept)
        {
            return (next, count);
        }

        Log.Error("round history: " + IndexKey(machine) + " is damaged (\"" + text + "\"); the machine's history starts again");
        return (0, 0);
    }
}
