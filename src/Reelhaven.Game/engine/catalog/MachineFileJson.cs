using System.Text.Json;
using System.Text.Json.Serialization;

namespace Reelhaven.Engine;

/// <summary>
/// How machine files are read, made when the game is built (no reflection at run time, so a
/// trimmed or natively compiled game reads them too): comments and trailing commas are allowed,
/// as a designer writes them.
/// </summary>
[JsonSourceGenerationOptions(ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(MachineDefinition))]
internal sealed partial class MachineFileJson : JsonSerializerContext;
