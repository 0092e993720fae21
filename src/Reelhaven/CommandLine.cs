using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Reelhaven.Platform;

namespace Reelhaven.App;

/// <summary>Builds the <c>reelhaven</c> command: the root starts the game, subcommands come from <see cref="CommandRegistry"/>.</summary>
public static class CommandLine
{
    /// <summary>Exit code of a command line the program refused.</summary>
    public const int ExitBadInput = 2;

    /// <summary>Exit code of a command that failed while it ran.</summary>
    public const int ExitFailure = 1;

    public static RootCommand Build()
    {
        var root = new RootCommand("Reelhaven: a slot-machine game for the desktop.");
        foreach (Option option in RootOptions.All())
        {
            root.Add(option);
        }

        root.Validators.Add(RootOptions.ValidateTogether);
        foreach (Command command in CommandRegistry.Subcommands())
        {
            root.Add(command);
        }

        root.SetAction(parse => GameLauncher.Run(LaunchSettings.From(parse)));
        return root;
    }

    /// <summary>
    /// Parses and runs. A bad command line is answered with its first problem in one line and
    /// exit code 2 (the help page only when asked for); a failure while running is one line on
    /// the terminal, the details in the log.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ParseResult parse = Build().Parse(args);
        if (parse.Errors.Count > 0 && !AskedForHelp(parse))
        {
            error.WriteLine("reelhaven: " + OneLine(parse.Errors[0].Message));
            return ExitBadInput;
        }

        var config = new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false };
        try
        {
            // A command runs as one game of its own: the tables it reads and the players it makes
            // belong to this host (a command that plays a session makes and enters its own).
            using GameHost.Frame frame = new GameHost().Enter();
            return parse.Invoke(config);
        }
        catch (Exception e)
        {
            Log.Error("reelhaven stopped on an error", e);
            error.WriteLine("reelhaven: stopped on an error: " + OneLine(e.Message));
            return ExitFailure;
        }
    }

    private static bool AskedForHelp(ParseResult parse) => parse.Action is HelpAction;

    private static string OneLine(string message)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
