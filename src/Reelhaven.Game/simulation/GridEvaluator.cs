/*
 * Works out what a grid written as text would pay on a machine, by running it through the engine's
 * own result classes instead of a second set of pay rules. TryParseGrid turns the text into rows
 * of kinds, and Evaluate shows those rows on a machine built for the call, runs the check and
 * copies the figures into an EvalResult. Evaluate does not check the grid's size itself, so parse
 * the text with the reels and rows of the same machine first.
 */
using System.Text.Json.Serialization;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Simulation;

/// <summary>One winning line of an evaluated grid.</summary>
public sealed record EvalLine(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("kind")] string Kind,
    [property: JsonPropertyName("count")] int Count,
    [property: JsonPropertyName("value")] int Value);

/// <summary>What a given grid pays on a machine at a bet, without any steering.</summary>
public sealed class EvalResult
{
    [JsonPropertyName("lines")]
    public List<EvalLine> Lines { get; init; } = [];

    /// <summary>
    /// Read from the round's combined win, not added up from the values in Lines.
    /// </summary>
    [JsonPropertyName("pay")]
    public long Pay { get; init; }

    [JsonPropertyName("freeSpinSymbols")]
    public int FreeSpinSymbols { get; init; }

    [JsonPropertyName("bonusSymbols")]
    public int BonusSymbols { get; init; }

    [JsonPropertyName("jackpotSymbols")]
    public int JackpotSymbols { get; init; }

    [JsonPropertyName("freeSpinsAwarded")]
    public int FreeSpinsAwarded { get; init; }

    [JsonPropertyName("isBigWin")]
    public bool IsBigWin { get; init; }

    [JsonPropertyName("isMegaWin")]
    public bool IsMegaWin { get; init; }

    [JsonPropertyName("isSuperWin")]
    public bool IsSuperWin { get; init; }
}

/// <summary>Evaluates a grid written as text: visible rows top to bottom split by "/", kinds by name split by ",".</summary>
public static class GridEvaluator
{
    /// <summary>Parses the grid text for a machine's layout; the error names what is wrong.</summary>
    public static bool TryParseGrid(string text, int reels, int rows, out CardType[][] grid, out string error) =>
        TryParseGrid(text, reels, rows, [], out grid, out error);

    /// <summary>As above; an unknown name is answered with <paramref name="validKinds"/> (the machine's own kinds).</summary>
    public static bool TryParseGrid(string text, int reels, int rows, IReadOnlyList<string> validKinds, out CardType[][] grid, out string error)
    {
        // Stays empty until every cell has parsed, so a failed call never hands out a half-filled
        // grid.
        grid = [];
        // Empty pieces are kept: a "/" at the end of three rows makes a fourth, and a three-row
        // machine refuses the text.
        string[] rowTexts = text.Split('/');
        if (rowTexts.Length != rows)
        {
            error = "the grid has " + rowTexts.Length + " rows, the machine " + rows;
            return false;
        }

        var parsed = new CardType[rows][];
        for (int r = 0; r < rows; r++)
        {
            // Names are trimmed but blanks are not dropped, so "A,,B" still counts as three and
            // later symbols keep their reel.
            string[] names = rowTexts[r].Split(',', StringSplitOptions.TrimEntries);
            if (names.Length != reels)
            {
                error = "row " + (r + 1) + " has " + names.Length + " symbols, the machine " + reels + " reels";
                return false;
            }

            parsed[r] = new CardType[reels];
            for (int c = 0; c < reels; c++)
            {
                if (!MachineCatalog.TryParseKind(names[c], out parsed[r][c]))
                {
                    // The list only words the message and does not limit what is accepted; when
                    // empty, as from the shorter overload, all enum names are shown.
                    error = "unknown symbol kind '" + names[c] + "' in row " + (r + 1)
                        + "; valid kinds: " + string.Join(", ", validKinds.Count > 0 ? validKinds : Enum.GetNames<CardType>());
                    return false;
                }
            }
        }

        grid = parsed;
        error = string.Empty;
        return true;
    }

    public static EvalResult Evaluate(MachineDefinition definition, int bet, CardType[][] rowsTopToBottom)
    {
        // Only the bet is set; player, preferences and machine are new for each call.
        var player = new LedgerPlayer { CurBet = bet };
        var machine = new SlotMachine(definition, player, new ScratchPreferences()) { Quiet = true };
        // The grid must be in place before CheckResult runs.
        machine.grid.SetVisible(rowsTopToBottom);
        var spin = new ResultOfSlots(machine);
        var round = new ARoundResult(machine);
        spin.CheckResult();
        spin.CountWinCredits();
        // Set before the round takes in the spin; a count still at -1 afterwards is reported as 0
        // by the Math.Max below.
        round.FreeSpinTimes = -1;
        round.SetARoundResult(spin);

        var lines = new List<EvalLine>(spin.winningLines.Count);
        foreach (OneLine line in spin.winningLines)
        {
            lines.Add(new EvalLine(line.lineID, line.lineWinType.ToString(), line.lineWinNum, line.ValueOn(machine.cardDate)));
        }

        return new EvalResult
        {
            Lines = lines,
            Pay = round.comboWinCredits,
            FreeSpinSymbols = round.freeSpinCardNum,
            BonusSymbols = round.bonusCardNum,
            JackpotSymbols = round.jackPotCardNum,
            FreeSpinsAwarded = Math.Max(0, round.freeSpinTimes),
            IsBigWin = round.isBigWin,
            IsMegaWin = round.isMegaWin,
            IsSuperWin = round.isSuperWin,
        };
    }
}
