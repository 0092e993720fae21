using System.CommandLine;
using System.Globalization;

namespace Reelhaven.App;

/// <summary>The root command's options, read once: what the launcher needs to start the game or a showcase.</summary>
public sealed record LaunchSettings
{
    public string? DataDir { get; init; }

    public int? Seed { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Frame whose picture is saved before the program ends; 0 for none.</summary>
    public int ScreenshotAfterFrames { get; init; }

    public bool Headless { get; init; }

    public int Frames { get; init; }

    public string? Scene { get; init; }

    public bool Developer { get; init; }

    /// <summary>1..22 when <c>--machine LevelNN</c> was given.</summary>
    public int? Machine { get; init; }

    public float TimeScale { get; init; } = 1f;

    /// <summary><c>--dev --force NAME</c>: the outcome the next spin is forced to; null for none.</summary>
    public string? Force { get; init; }

    /// <summary><c>--dev --now TIME</c>: the local time the game's calendar starts at; null for the machine's clock.</summary>
    public DateTime? Now { get; init; }

    /// <summary><c>--window-size WxH</c>: the window's size at start; null for the default.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public static LaunchSettings From(ParseResult parse)
    {
        string? screenshot = parse.GetValue(RootOptions.Screenshot);
        bool dev = parse.GetValue(RootOptions.Dev);

        // A screenshot path alone means "the first frame"; in developer mode it is where F12 saves.
        int afterFrames = parse.GetValue(RootOptions.AfterFrames) ?? (screenshot != null && !dev ? 1 : 0);
        return Read(parse, screenshot, dev, afterFrames);
    }

    private static LaunchSettings Read(ParseResult parse, string? screenshot, bool dev, int afterFrames) => new()
    {
        DataDir = parse.GetValue(RootOptions.DataDir),
        Seed = parse.GetValue(RootOptions.Seed),
        ScreenshotPath = screenshot,
        ScreenshotAfterFrames = screenshot != null ? afterFrames : 0,
        Headless = parse.GetValue(RootOptions.Headless),
        Frames = parse.GetValue(RootOptions.Frames),
        Scene = parse.GetValue(RootOptions.Scene),
        Developer = dev,
        Machine = parse.GetValue(RootOptions.Machine) is { } m ? ParseMachineNumber(m) : null,
        TimeScale = parse.GetValue(RootOptions.TimeScale),
        Force = dev ? parse.GetValue(RootOptions.Force) : null,
        Now = dev ? parse.GetValue(RootOptions.Now) : null,
        WindowSize = parse.GetValue(RootOptions.WindowSize),
    };

    /// <summary>"Level07" (any case) is 7; anything outside Level01..Level22 is null.</summary>
    public static int? ParseMachineNumber(string name)
    {
        if (name.Length == 7 && name.StartsWith("Level", StringComparison.OrdinalIgnoreCase)
            && int.TryParse(name.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 22)
        {
            return n;
        }

        return null;
    }
}
