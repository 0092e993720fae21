using System.Globalization;
using System.Text;
using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>One row of the achievement table "Info/AchiInfo": its name, identifier, target and reward.</summary>
public sealed record AchiInfo(string AchiName, string AchiID, int AchiMaxPoint, long AchiReward)
{
    public const string TableName = "Info/AchiInfo";

    /// <summary>
    /// The rows of the table at <paramref name="path"/>. A missing, empty or damaged table is
    /// logged and gives no rows: the game plays on without achievements.
    /// </summary>
    public static List<AchiInfo> Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("achievements: cannot read " + path + " (" + e.Message + "); there are no achievements this run");
            return [];
        }

        try
        {
            return Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            Log.Error("achievements: " + path + " is damaged (" + e.Message + "); there are no achievements this run");
            return [];
        }
    }

    /// <summary>Parses the table's bytes (UTF-8, the byte-order mark skipped); throws on a damaged table.</summary>
    public static List<AchiInfo> Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> body = Tools.WithoutByteOrderMark(bytes);
        if (body.IsEmpty)
        {
            return [];
        }

        using JsonDocument document = JsonDocument.Parse(Encoding.UTF8.GetString(body));
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("the table is not a JSON array");
        }

        var rows = new List<AchiInfo>();
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (JsonElement row in document.RootElement.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("a row is not an object");
            }

            string id = Text(row, "AchiID");
            if (id.Length == 0 || !ids.Add(id))
            {
                throw new FormatException("\"AchiID\" is empty or given twice: \"" + id + "\"");
            }

            int target = (int)Number(row, "AchiMaxPoint", 10);
            long reward = Number(row, "AchiReward", 0);
            if (target <= 0 || reward < 0)
            {
                throw new FormatException(id + " has a target of " + target + " and a reward of " + reward);
            }

            rows.Add(new AchiInfo(Text(row, "AchiName"), id, target, reward));
        }

        return rows;
    }

    private static string Text(JsonElement row, string name) =>
        row.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString() ?? string.Empty
            : throw new FormatException("a row has no text \"" + name + "\"");

    // Whole numbers are written as text or as numbers; an absent member takes its default.
    private static long Number(JsonElement row, string name, long absent)
    {
        if (!row.TryGetProperty(name, out JsonElement value))
        {
            return absent;
        }

        string text = value.ValueKind == JsonValueKind.String ? value.GetString() ?? string.Empty : value.GetRawText();
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number) || number > int.MaxValue)
        {
            throw new FormatException("\"" + name + "\" is not a whole number: " + text);
        }

        return number;
    }
}
