using System.CommandLine;

namespace Reelhaven.App;

/// <summary>
/// Every subcommand of <c>reelhaven</c>, one line each. A new command is a static class in
/// Commands/ with <c>public static Command Create()</c>, listed here.
/// </summary>
internal static class CommandRegistry
{
    public static IEnumerable<Command> Subcommands() =>
    [
        Commands.PrefsCommand.Create(),
        Commands.PlayCommand.Create(),
        Commands.SimCommand.Create(),
        Commands.BonusMeansCommand.Create(),
        Commands.EvalCommand.Create(),
        Commands.MachinesCommand.Create(),
        Commands.MachinesCommand.CreateMachine(),
        Commands.EconomyCommand.Create(),
        Commands.IconsCommand.Create(),
        Commands.HistoryCommand.Create(),
    ];
}
