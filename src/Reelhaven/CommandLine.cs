using System.CommandLine;

namespace Reelhaven.App;

/// <summary>Builds the <c>reelhaven</c> command: the root starts the game, subcommands come from <see cref="CommandRegistry"/>.</summary>
public static class CommandLine
{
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
}
