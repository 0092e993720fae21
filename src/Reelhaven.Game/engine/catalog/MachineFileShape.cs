using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Reelhaven.Engine;

/// <summary>
/// What a machine file must be before its values are even looked at: a regular file of a sane
/// size (never a pipe, a device or an endless file), JSON whose every field has the kind of value
/// it needs, no field left null, and numbers small enough that every sum over them stays inside
/// 64 bits at the largest bet. Each problem names the file and the field in words.
/// </summary>
public static class MachineFileShape
{
    /// <summary>The largest machine or table file read; the shipped ones are a few kB.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Most tickets a kind (or <c>typeBet</c>) may put in the draw pool.</summary>
    public const int MaxTickets = 100_000;

    /// <summary>Largest pay of one line, in line bets.</summary>
    public const int MaxPay = 100_000;

    public const int MaxKinds = 64;
    public const int MaxPays = 16;
    public const int MaxControllers = 32;
    public const int MaxTextLength = 1000;

    /// <summary>Largest size of any number in a controller's settings.</summary>
    public const double MaxSetting = 1_000_000;

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>
    /// Reads a game data file: null (and <paramref name="problem"/> saying why, without the folder)
    /// unless it is a regular file, not empty and at most <see cref="MaxFileBytes"/>. A pipe or a
    /// device is refused before it is opened, so it can never block or run on.
    /// </summary>
    public static string? ReadText(string path, out string? problem)
    {
        string name = Path.GetFileName(path);
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null && File.ResolveLinkTarget(path, returnFinalTarget: true) is FileInfo target)
            {
                info = target;
            }

            if (!info.Exists)
            {
                problem = name + " is missing";
                return null;
            }

            // A pipe, a device and a /proc file all show no length: none of them is read.
            if (info.Length == 0)
            {
                problem = name + " is empty or is not a regular file (a pipe or a device)";
                return null;
            }

            if (info.Length > MaxFileBytes)
            {
                problem = name + " is " + info.Length.ToString("n0", Inv) + " bytes, more than the " + MaxFileBytes.ToString("n0", Inv) + " a game file may hold";
                return null;
            }

            using var stream = new FileStream(info.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
            byte[] buffer = new byte[MaxFileBytes + 1];
            int read = 0;
            while (read < buffer.Length)
            {
                int n = stream.Read(buffer, read, buffer.Length - read);
                if (n == 0)
                {
                    break;
                }

                read += n;
            }

            if (read > MaxFileBytes)
            {
                problem = name + " grew past the " + MaxFileBytes.ToString("n0", Inv) + " bytes a game file may hold while it was read";
                return null;
            }

            problem = null;
            return new UTF8Encoding(false, false).GetString(buffer, 0, read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = name + " cannot be read: " + e.Message;
            return null;
        }
    }

    /// <summary>A JSON reading failure in words: the field, and the kind of value it needs.</summary>
    public static string Describe(JsonException e)
    {
        string field = Field(e.Path);
        string message = e.Message;
        const string Marker = "could not be converted to ";
        int at = message.IndexOf(Marker, StringComparison.Ordinal);
        if (at >= 0)
        {
            string type = message[(at + Marker.Length)..];
            int stop = type.IndexOf(". Path", StringComparison.Ordinal);
            type = (stop >= 0 ? type[..stop] : type).TrimEnd('.');
            return (field.Length > 0 ? field : "the file") + " must be " + KindInWords(type);
        }

        string where = e.LineNumber is { } line ? " (line " + (line + 1).ToString(Inv) + ")" : string.Empty;
        return "the file is not valid JSON" + (field.Length > 0 ? " at " + field : string.Empty) + where;
    }

    /// <summary>The first field of <paramref name="d"/> left null, as "reelMotion is null: it must be an object", or null.</summary>
    public static string? NullField(MachineDefinition d)
    {
        (object? value, string field, string kind)[] top =
        [
            (d.Name, "name", "text"), (d.Theme, "theme", "text"), (d.Music, "music", "text"),
            (d.PaylineGroup, "paylineGroup", "text"), (d.SpinAnmType, "spinAnmType", "text"),
            (d.Controllers, "controllers", "a list of names"), (d.Settings, "settings", "an object"),
            (d.Motion, "reelMotion", "an object"), (d.Kinds, "kinds", "a list of kinds"),
        ];
        foreach ((object? value, string field, string kind) in top)
        {
            if (value == null)
            {
                return field + " is null: it must be " + kind;
            }
        }

        for (int i = 0; i < d.Controllers.Count; i++)
        {
            if (d.Controllers[i] == null)
            {
                return "controllers[" + i.ToString(Inv) + "] is null: it must be a controller's name";
            }
        }

        for (int i = 0; i < d.Kinds.Count; i++)
        {
            MachineDefinition.KindDefinition? k = d.Kinds[i];
            string at = "kinds[" + i.ToString(Inv) + "]";
            if (k == null)
            {
                return at + " is null: it must be a kind";
            }

            (object? value, string field, string kind)[] fields =
            [
                (k.Kind, "kind", "a kind's name"), (k.Name, "name", "text"), (k.CardValue, "cardValue", "a list of pays"),
                (k.Info, "info", "text"), (k.Sprite, "sprite", "text"),
            ];
            foreach ((object? value, string field, string kind) in fields)
            {
                if (value == null)
                {
                    return at + "." + field + " is null: it must be " + kind;
                }
            }
        }

        return null;
    }

    /// <summary>Counts, weights, pays and settings beyond what the game can sum safely, and a return outside 0 to 1.</summary>
    public static IEnumerable<string> Bounds(MachineDefinition d)
    {
        if (d.Kinds.Count > MaxKinds)
        {
            yield return "kinds holds " + d.Kinds.Count.ToString(Inv) + " kinds, more than " + MaxKinds.ToString(Inv);
        }

        if (d.Controllers.Count > MaxControllers)
        {
            yield return "controllers holds " + d.Controllers.Count.ToString(Inv) + " names, more than " + MaxControllers.ToString(Inv);
        }

        if (d.TypeBet > MaxTickets)
        {
            yield return "typeBet " + d.TypeBet.ToString(Inv) + " is out of range (1 to " + MaxTickets.ToString(Inv) + ")";
        }

        if (!double.IsFinite(d.ReturnToPlayer) || d.ReturnToPlayer < 0 || d.ReturnToPlayer > 1)
        {
            yield return "returnToPlayer " + d.ReturnToPlayer.ToString(Inv) + " is out of range (0 to 1: 0.936 for 93.6%)";
        }

        foreach ((string value, string field) in new[] { (d.Name, "name"), (d.Theme, "theme"), (d.Music, "music"), (d.SpinAnmType, "spinAnmType") })
        {
            if (value.Length > MaxTextLength)
            {
                yield return field + " is " + value.Length.ToString(Inv) + " characters long, more than " + MaxTextLength.ToString(Inv);
            }
        }

        foreach (MachineDefinition.KindDefinition k in d.Kinds)
        {
            string at = "kinds." + (k.Kind.Length > 40 ? k.Kind[..40] : k.Kind);
            if (k.CardMaxNum > MaxTickets)
            {
                yield return at + ".cardMaxNum " + k.CardMaxNum.ToString(Inv) + " is out of range (0 to " + MaxTickets.ToString(Inv) + ")";
            }

            if (k.CardValue.Length > MaxPays)
            {
                yield return at + ".cardValue holds " + k.CardValue.Length.ToString(Inv) + " pays, more than " + MaxPays.ToString(Inv);
            }

            foreach (int v in k.CardValue)
            {
                if (v > MaxPay)
                {
                    yield return at + ".cardValue holds a pay of " + v.ToString(Inv) + ", more than " + MaxPay.ToString(Inv);
                    break;
                }
            }

            if (k.Name.Length > MaxTextLength || k.Info.Length > MaxTextLength || k.Sprite.Length > MaxTextLength)
            {
                yield return at + " has a name, info or sprite longer than " + MaxTextLength.ToString(Inv) + " characters";
            }
        }

        foreach (KeyValuePair<string, JsonElement> setting in d.Settings)
        {
            if (SettingProblem(setting.Value) is { } problem)
            {
                yield return "settings." + setting.Key + " " + problem;
            }
        }
    }

    // A setting's numbers (in lists and objects too) must be finite and at most MaxSetting in size.
    private static string? SettingProblem(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                return value.TryGetDouble(out double n) && double.IsFinite(n) && Math.Abs(n) <= MaxSetting
                    ? null
                    : "holds " + value.GetRawText() + ", beyond ±" + MaxSetting.ToString("n0", Inv);
            case JsonValueKind.Array:
                foreach (JsonElement e in value.EnumerateArray())
                {
                    if (SettingProblem(e) is { } p)
                    {
                        return p;
                    }
                }

                return null;
            case JsonValueKind.Object:
                foreach (JsonProperty e in value.EnumerateObject())
                {
                    if (SettingProblem(e.Value) is { } p)
                    {
                        return p;
                    }
                }

                return null;
            case JsonValueKind.String:
                return value.GetString()!.Length > MaxTextLength ? "is longer than " + MaxTextLength.ToString(Inv) + " characters" : null;
            default:
                return null;
        }
    }

    // "$.kinds[2].cardValue" -> "kinds[2].cardValue".
    private static string Field(string? path) => string.IsNullOrEmpty(path) || path == "$" ? string.Empty : path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');

    private static string KindInWords(string type) => type switch
    {
        _ when type.EndsWith("[]", StringComparison.Ordinal) || type.Contains("List`1", StringComparison.Ordinal) => "a list",
        _ when type.Contains("Dictionary", StringComparison.Ordinal) => "an object of named values",
        "System.Int32" => "a whole number (at most 2,147,483,647)",
        "System.Int64" or "System.Int16" or "System.Byte" => "a whole number",
        "System.Single" or "System.Double" or "System.Decimal" => "a number",
        "System.Boolean" => "true or false",
        "System.String" => "text in quotes",
        _ => "an object",
    };
}
