using System.Text.Json.Serialization;
using Reelhaven.Simulation;

namespace Reelhaven.App.Commands;

// How the commands print JSON, made when the program is built: no reflection at run time, so a
// trimmed or natively compiled program prints the same documents.

/// <summary>sim, eval and machines (their names as the result types have them; see <see cref="CommandJson"/>).</summary>
[JsonSerializable(typeof(SimResult))]
[JsonSerializable(typeof(EvalResult))]
[JsonSerializable(typeof(MachineReport))]
[JsonSerializable(typeof(List<MachineReport>))]
internal sealed partial class CommandJsonContext : JsonSerializerContext;

/// <summary>play's figures: camel-case names on one line.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(PlayCommand.Summary))]
internal sealed partial class PlayJson : JsonSerializerContext;

/// <summary>economy's tables and history's rounds: camel-case names, indented.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
[JsonSerializable(typeof(EconomyCommand.Tables))]
[JsonSerializable(typeof(SortedDictionary<string, List<RecalledRound>>))]
internal sealed partial class IndentedCamelJson : JsonSerializerContext;

/// <summary>bonus-means' table, the one the simulator reads: names as written, indented.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(double))]
internal sealed partial class BonusMeansJson : JsonSerializerContext;
