using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Reelhaven.App.Commands;

/// <summary>How the commands print JSON: indented, plain UTF-8 text.</summary>
internal static class CommandJson
{
    private static readonly CommandJsonContext Context = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    /// <summary><paramref name="value"/> as JSON; its type is one <see cref="CommandJsonContext"/> lists.</summary>
    public static string Write<T>(T value) =>
        JsonSerializer.Serialize(value, (JsonTypeInfo<T>?)Context.GetTypeInfo(typeof(T))
            ?? throw new InvalidOperationException(typeof(T).Name + " is not among the types the commands print as JSON"));
}
