using System.Globalization;
using System.Text;
using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Loads the game's JSON tables from the streaming-assets folder (and, elsewhere, pictures).</summary>
public static partial class Tools
{
    /// <summary>
    /// The assets folder beside the program, which holds "Info/*.json"; a game reads its own
    /// (<see cref="GameHost.StreamingAssetsPath"/>, which tools and tests point elsewhere).
    /// </summary>
    public static string DefaultStreamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The table <paramref name="fileName"/> ("Info/BetNum") in the streaming-assets folder <paramref name="folder"/>.</summary>
    public static string GetFilePath(string folder, string fileName) => folder + "/" + fileName + ".json";

    /// <summary>
    /// Fills the grade table. It must hold a row at every level position 0 to 120; a missing,
    /// damaged or short table is logged and replaced by the built-in rows.
    /// </summary>
    public static void GetGradeInfo(string folder, List<GradeInfo> gradeInfoList)
    {
        const string name = "Info/GradeInfo";
        List<GradeInfo>? rows = ReadRows(folder, name, element => new GradeInfo
        {
            level = Member(element, "level", 0, GameDate.MaxLevel),
            minBetID = Member(element, "minBetID", 0, CreditBounds.MaxBet),
            maxBetID = Member(element, "maxBetID", 0, CreditBounds.MaxBet),
            levelUpNeedExp = Member(element, "levelUpNeedExp", 0, MaxLevelUpExp),
        });
        if (rows != null && rows.Count <= GameDate.MaxLevel)
        {
            Log.Error("Tools: " + GetFilePath(folder, name) + " has " + rows.Count + " rows, needs one for every level position 0 to "
                + GameDate.MaxLevel + "; using the built-in grade table");
            rows = null;
        }

        gradeInfoList.AddRange(rows ?? GameDate.BuiltInGradeRows());
    }

    /// <summary>Fills the bet table; a missing or damaged table is logged and replaced by the built-in rows.</summary>
    public static void GetBetNumInfo(string folder, List<BetInfo> betNumList)
    {
        List<BetInfo>? rows = ReadRows(folder, "Info/BetNum", element => new BetInfo
        {
            betID = Member(element, "betID", 0, MaxBetRows),
            betValue = Member(element, "betValue", 1, CreditBounds.MaxBet),
        });
        betNumList.AddRange(rows ?? GameDate.BuiltInBetRows());
    }

    /// <summary>The rows of a JSON array table, or null (after a log line) when it cannot be read.</summary>
    internal static List<T>? ReadRows<T>(string folder, string fileName, Func<JsonElement, T> readRow)
    {
        string path = GetFilePath(folder, fileName);

        // Only a regular file of sane size is read: a pipe or a device in its place never blocks the start.
        string? read = MachineFileShape.ReadText(path, out string? problem);
        if (read == null)
        {
            Log.Error("Tools: " + problem + " (" + path + "); using the built-in table");
            return null;
        }

        try
        {
            string text = read.Length > 0 && read[0] == '\uFEFF' ? read[1..] : read;
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new FormatException("the table is not a JSON array");
            }

            var rows = new List<T>(document.RootElement.GetArrayLength());
            foreach (JsonElement element in document.RootElement.EnumerateArray())
            {
                rows.Add(readRow(element));
            }

            return rows;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error("Tools: " + path + " is damaged (" + e.Message + "); using the built-in table");
            return null;
        }
    }

    internal static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF
            ? bytes.AsSpan(3)
            : bytes;

    // Bounds that keep every sum over the tables inside 64 bits; the shipped tables are far inside them.
    private const int MaxLevelUpExp = 1_000_000;
    private const int MaxBetRows = 1000;

    // Members are written as numbers or as text; both are read as a decimal int within its bounds.
    private static int Member(JsonElement row, string name, int min, int max)
    {
        int number = Member(row, name);
        if (number < min || number > max)
        {
            throw new FormatException("\"" + name + "\" is " + number.ToString(CultureInfo.InvariantCulture) + ", outside "
                + min.ToString(CultureInfo.InvariantCulture) + " to " + max.ToString(CultureInfo.InvariantCulture));
        }

        return number;
    }

    private static int Member(JsonElement row, string name)
    {
        if (row.ValueKind != JsonValueKind.Object || !row.TryGetProperty(name, out JsonElement value))
        {
            throw new FormatException("a row has no \"" + name + "\"");
        }

        string text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText();
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
        {
            throw new FormatException("\"" + name + "\" is not a whole number: " + text);
        }

        return number;
    }
}
