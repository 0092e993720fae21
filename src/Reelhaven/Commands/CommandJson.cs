using System.Text.Encodings.Web;
using System.Text.Json;

namespace Reelhaven.App.Commands;

/// <summary>How the commands print JSON: indented, plain UTF-8 text.</summary>
internal static class CommandJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);
}
