using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace Reelhaven.App;

/// <summary>
/// The options of <c>reelhaven</c> itself. <see cref="DataDir"/> and <see cref="Seed"/> apply
/// to every subcommand too: a command reads them with <c>parseResult.GetValue(RootOptions.DataDir)</c>.
/// </summary>
public static class RootOptions
{
    public static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for the player's preferences, the log and the art cache.",
        HelpName = "DIR",
        Recursive = true,
    };

    public static readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed for every random draw, so that a run can be repeated.",
        HelpName = "N",
        Recursive = true,
    };

    public static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Save a PNG of the window to FILE (after --after-frames frames; with --dev also on F12).",
        HelpName = "FILE",
    };

    public static readonly Option<int?> AfterFrames = new("--after-frames")
    {
        Description = "Frame to take the --screenshot of (default 1, none with --dev); the program ends after saving it.",
        HelpName = "N",
    };

    public static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window, drawing nothing (with --frames).",
    };

    public static readonly Option<int> Frames = new("--frames")
    {
        Description = "End after N frames (0: run until the window is closed).",
        HelpName = "N",
    };

    public static readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start an engine showcase instead of the game: " + string.Join(", ", Showcase.ShowcaseScenes.Names) + ".",
        HelpName = "NAME",
    };

    public static readonly Option<bool> Dev = new("--dev")
    {
        Description = "Developer mode: frame-rate readout, F12 screenshots, Ctrl+Q to quit, developer shortcuts.",
    };

    public static readonly Option<string?> Machine = new("--machine")
    {
        Description = "Go straight to a machine, e.g. Level07.",
        HelpName = "LevelNN",
    };

    public static readonly Option<float> TimeScale = new("--time-scale")
    {
        Description = "Game speed: 2 runs twice as fast.",
        HelpName = "X",
        DefaultValueFactory = _ => 1f,
    };

    public static readonly Option<string?> Force = new("--force")
    {
        Description = "With --dev: force the outcome of the next spin (" + string.Join(", ", ForcedOutcome.Names) + ").",
        HelpName = "OUTCOME",
    };

    static RootOptions()
    {
        Force.AcceptOnlyFromAmong(ForcedOutcome.Names);
        Frames.Validators.Add(r => NotNegative(r, r.GetValueOrDefault<int>()));
        AfterFrames.Validators.Add(r => NotNegative(r, r.GetValueOrDefault<int?>() ?? 0));
        TimeScale.Validators.Add(r =>
        {
            float x = r.GetValueOrDefault<float>();
            if (!(x > 0) || float.IsInfinity(x))
            {
                r.AddError("--time-scale must be a positive number.");
            }
        });
        Machine.Validators.Add(r =>
        {
            string? name = r.GetValueOrDefault<string?>();
            if (name != null && LaunchSettings.ParseMachineNumber(name) == null)
            {
                r.AddError($"--machine expects Level01 to Level22, not '{name}'.");
            }
        });
    }

    public static IEnumerable<Option> All() =>
        [DataDir, Seed, Screenshot, AfterFrames, Headless, Frames, Scene, Dev, Machine, TimeScale, Force];

    /// <summary>Checks that need more than one option: a forced outcome is a developer tool.</summary>
    public static void ValidateTogether(CommandResult root)
    {
        if (root.GetValue(Force) != null && !root.GetValue(Dev))
        {
            root.AddError("--force is a developer tool: add --dev to force the next spin.");
        }
    }

    private static void NotNegative(OptionResult r, int value)
    {
        if (value < 0)
        {
            r.AddError($"{r.Option.Name} cannot be negative ({value.ToString(CultureInfo.InvariantCulture)}).");
        }
    }
}
