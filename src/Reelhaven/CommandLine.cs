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

        // The environment's data folder is held to the same checks as --data-dir's.
        if (!AskedForHelp(parse) && DataFolderCheck.EnvironmentProblem(DataDirOf(parse)) is { } problem)
        {
            error.WriteLine("reelhaven: " + problem);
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
            return Failed(parse, e, error);
        }
    }

    /// <summary>
    /// A failure while running: one line on the terminal naming the command and what went
    /// wrong, the whole trace in the data folder's log file (when there is a data folder).
    /// </summary>
    internal static int Failed(ParseResult parse, Exception e, TextWriter error)
    {
        string command = parse.CommandResult.Command is RootCommand ? "reelhaven" : "reelhaven " + parse.CommandResult.Command.Name;
        string? logFile = LogTrace(DataDirOf(parse), command + " stopped on an error: " + e);
        error.WriteLine(command + ": stopped on an error: " + e.GetType().Name + ": " + OneLine(e.Message)
            + (logFile != null ? " (details in " + logFile + ")" : string.Empty));
        return ExitFailure;
    }

    // Only an existing data folder is written to: a failing command makes no folder of its own.
    private static string? LogTrace(string? dataDir, string line)
    {
        try
        {
            DataPaths paths = DataPaths.Locate(dataDir);
            if (!Directory.Exists(paths.Root))
            {
                return null;
            }

            using var sink = new FileLogSink(paths.LogFile);
            sink.Write(LogLevel.Error, line);
            return File.Exists(paths.LogFile) ? paths.LogFile : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static string? DataDirOf(ParseResult parse)
    {
        try
        {
            return parse.GetValue<string?>("--data-dir");
        }
        catch (InvalidOperationException)
        {
            return parse.GetValue(RootOptions.DataDir);
        }
    }

    private static bool AskedForHelp(ParseResult parse) => parse.Action is HelpAction;

    private static string OneLine(string message)
    {
        int end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
