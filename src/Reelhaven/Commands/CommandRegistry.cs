/*
 * Builds a root command holding only the sim, eval, machines and machine commands; it adds no
 * options, validators or action, unlike CommandLine.Build.
 */
using System.CommandLine;

namespace Reelhaven.App.Commands;

/// <summary>Every subcommand of the program, in help order.</summary>
public static class CommandRegistry
{
    public static RootCommand CreateRoot()
    {
        var root = new RootCommand("Reelhaven, a slot-machine game for the desktop");
        root.Add(SimCommand.Create());
        root.Add(EvalCommand.Create());
        root.Add(MachinesCommand.Create());
        root.Add(MachinesCommand.CreateMachine());
        return root;
    }
}
