/*
 * Turns a machine definition into a plain object with fixed JSON names, so renaming a property
 * here leaves the output unchanged. The factory method builds a throwaway SlotMachine from the
 * definition, with its own player and preferences, and reads the win lines and card types from
 * that machine. The remaining values are copied from the definition itself. A refused definition
 * that lacks kinds, reels or rows skips the build and yields a short report.
 */
using System.Text.Json.Serialization;

namespace Reelhaven.Simulation;

/// <summary>A machine as the machine command shows it.</summary>
public sealed class MachineReport
{
    [JsonPropertyName("name")]
    public string Name { get; init; } = string.Empty;

    [JsonPropertyName("theme")]
    public string Theme { get; init; } = string.Empty;

    [JsonPropertyName("reels")]
    public int Reels { get; init; }

    [JsonPropertyName("rows")]
    public int Rows { get; init; }

    [JsonPropertyName("paylineGroup")]
    public string PaylineGroup { get; init; } = string.Empty;

    [JsonPropertyName("typeBet")]
    public int TypeBet { get; init; }

    [JsonPropertyName("jackpot")]
    public MachineDefinition.JackpotBets? Jackpot { get; init; }

    [JsonPropertyName("controllers")]
    public List<string> Controllers { get; init; } = [];

    [JsonPropertyName("lines")]
    public List<LineReport> Lines { get; init; } = [];

    [JsonPropertyName("kinds")]
    public List<KindReport> Kinds { get; init; } = [];

    /// <summary>Why the machine cannot be played (its file names a controller or setting the game does not know), or null.</summary>
    [JsonPropertyName("refused")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Refused { get; init; }

    /// <summary>
    /// Rows holds one entry per reel, with reel 1 at index 0. Record equality compares the array by
    /// reference, not by content.
    /// </summary>
    public sealed record LineReport(
        [property: JsonPropertyName("id")] int Id,
        [property: JsonPropertyName("rows")] int[] Rows);

    public sealed record KindReport(
        [property: JsonPropertyName("kind")] string Kind,
        [property: JsonPropertyName("isSpecial")] bool IsSpecial,
        [property: JsonPropertyName("values")] int[] Values,
        [property: JsonPropertyName("maxNum")] int MaxNum);

    /// <summary>
    /// The size checks count only together with a refusal; a definition without one goes to
    /// SlotMachine whatever its sizes.
    /// </summary>
    public static MachineReport Of(MachineDefinition d)
    {
        // A machine whose file could not be read at all holds only its name and why.
        if (d.Refusal != null && (d.Kinds.Count == 0 || d.Reels < 1 || d.Rows < 1))
        {
            // Reels, Rows and TypeBet stay 0 and the lists stay empty here.
            return new MachineReport { Name = d.Name, Theme = d.Theme, PaylineGroup = d.PaylineGroup, Refused = d.Refusal };
        }

        // A refused machine is still shown: its layout and kinds, with the reason it cannot be played.
        var machine = new SlotMachine(d.Refusal == null ? d : d.PlainCopy(), new LedgerPlayer(), new ScratchPreferences());
        var lines = new List<LineReport>();
        foreach (OneLine line in machine.winLines.levelWinLines)
        {
            var rows = new int[d.Reels];
            // The line's order is read from index 1, so with 5 reels order[1] to order[5] fill
            // rows[0] to rows[4]. Reels at or past MaxColumns keep 0.
            for (int reel = 1; reel <= d.Reels && reel < OneLine.MaxColumns; reel++)
            {
                rows[reel - 1] = line.order[reel];
            }

            lines.Add(new LineReport(line.lineID, rows));
        }

        var kinds = new List<KindReport>();
        foreach (CardProb.CardType kind in machine.cardDate.allCardType)
        {
            // Each listed type must have an entry, since a null would throw on the next line.
            CardProb prob = machine.cardDate.Find(kind)!;
            // Cloning gives the report its own array, apart from the machine's.
            kinds.Add(new KindReport(kind.ToString(), prob.isSepcial, (int[])prob.cardValue.Clone(), prob.cardMaxNum));
        }

        // Controllers come from the definition, so a refused machine still lists its own even
        // though a plain copy was built.
        return new MachineReport
        {
            Name = d.Name,
            Theme = d.Theme,
            Reels = d.Reels,
            Rows = d.Rows,
            PaylineGroup = d.PaylineGroup,
            TypeBet = d.TypeBet,
            Jackpot = d.Jackpot,
            Controllers = [.. d.Controllers],
            Lines = lines,
            Kinds = kinds,
            Refused = d.Refusal,
        };
    }
}
