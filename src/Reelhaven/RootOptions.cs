/*
 * Declares the root command's options as shared static objects, which serve both to describe the
 * command line and to look up its values: LaunchSettings.From reads the parse result through these
 * same fields. Rules about a single option are attached in its declaration or in the static
 * constructor, while ValidateTogether reports combinations that no single option can judge. Errors
 * are added to the parse result and not thrown.
 */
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
    /// <summary>The slowest and fastest game speeds: beyond 20 a frame's step outruns the round.</summary>
    public const float MinTimeScale = 0.1f;
    public const float MaxTimeScale = 20f;

    public const int MaxFrames = 10_000_000;

    public static readonly Option<string?> DataDir = BoundedOptions.Folder(
        "--data-dir", "Folder for the player's preferences, the log and the art cache.", recursive: true);

    /// <summary>
    /// Null when not given, and then GameSession leaves the random source unseeded; 0 and negative
    /// numbers are seeds like others.
    /// </summary>
    public static readonly Option<int?> Seed = BoundedOptions.OptionalInt(
        "--seed", int.MinValue, int.MaxValue, "Seed for every random draw, so that a run can be repeated", recursive: true);

    public static readonly Option<string?> Screenshot = BoundedOptions.OutputFile(
        "--screenshot", "Save a PNG of the window to FILE (after --after-frames frames; with --dev also on F12). Its folder must exist.");

    /// <summary>
    /// Nullable so that LaunchSettings.From can tell "not given" from 0: with a screenshot path and
    /// no --dev, a missing value becomes 1, while a written 0 stays 0.
    /// </summary>
    public static readonly Option<int?> AfterFrames = BoundedOptions.OptionalInt(
        "--after-frames", 0, MaxFrames, "Frame to take the --screenshot of (default 1, none with --dev); the program ends after saving it");

    public static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window, drawing nothing (with --frames).",
    };

    public static readonly Option<int> Frames = BoundedOptions.Int(
        "--frames", 0, MaxFrames, 0, "End after N frames (0: run until the window is closed)");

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

    public static readonly Option<float> TimeScale = BoundedOptions.Float(
        "--time-scale", MinTimeScale, MaxTimeScale, 1f, "Game speed: 2 runs twice as fast");

    public static readonly Option<string?> Force = new("--force")
    {
        Description = "With --dev: force the outcome of the next spin (" + string.Join(", ", ForcedOutcome.Names) + ").",
        HelpName = "OUTCOME",
    };

    public static readonly Option<DateTime?> Now = BoundedOptions.LocalTime(
        "--now", "With --dev: start the game's calendar at this local time; the game's clock runs on from it.");

    public static readonly Option<(int Width, int Height)?> WindowSize = BoundedOptions.Size(
        "--window-size", 320, 7680, "Open the window at this size in pixels (default 1280x720)");

    /// <summary>
    /// The field initialisers above run before this body, so Force and Machine already exist here.
    /// </summary>
    static RootOptions()
    {
        // The accepted names are the ones ForcedOutcome.Set switches on; a name added to that list
        // needs its own case there, or Set returns false and nothing is forced.
        Force.AcceptOnlyFromAmong(ForcedOutcome.Names);
        Machine.Validators.Add(r =>
        {
            string? name = r.GetValueOrDefault<string?>();
            // An absent option passes. "level07" passes too, as case is ignored, but "Level7" and
            // "Level23" fail. LaunchSettings turns a bad name into null, so without this check the
            // game would start as if no machine had been asked for.
            if (name != null && LaunchSettings.ParseMachineNumber(name) == null)
            {
                r.AddError($"--machine expects Level01 to Level22, not '{name}'.");
            }
        });
    }

    /// <summary>
    /// Written out by hand: a new option declared above is not in this list until it is added here.
    /// </summary>
    public static IEnumerable<Option> All() =>
        [DataDir, Seed, Screenshot, AfterFrames, Headless, Frames, Scene, Dev, Machine, TimeScale, Force, Now, WindowSize];

    /// <summary>Checks that need more than one option: a forced outcome and a set calendar are developer tools.</summary>
    public static void ValidateTogether(CommandResult root)
    {
        // LaunchSettings drops the forced outcome when --dev is off, so this error keeps the
        // option from being ignored silently.
        if (root.GetValue(Force) != null && !root.GetValue(Dev))
        {
            root.AddError("--force is a developer tool: add --dev to force the next spin.");
        }

        // Asks whether the option was written, not what its value is; an implicit result, one made
        // from a default, does not count.
        if (root.GetResult(Now) is { Implicit: false } && !root.GetValue(Dev))
        {
            root.AddError("--now is a developer tool: add --dev to set the game's calendar.");
        }
    }
}
