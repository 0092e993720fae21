using System.Text.Json.Serialization;

namespace Reelhaven.Engine;

/// <summary>How a kept round is written in the store (camel-case names), made when the game is built.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(RecalledRound))]
internal sealed partial class RecallJson : JsonSerializerContext;
