using Reelhaven.App.Showcase;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App;

/// <summary>Starts what the root command asked for: the game or a showcase scene, in a window or headless.</summary>
internal static class GameLauncher
{
    public static int Run(LaunchSettings settings)
    {
        if (settings.Scene != null && !ShowcaseScenes.Exists(settings.Scene))
        {
            Console.Error.WriteLine($"No scene named '{settings.Scene}'. Scenes: {string.Join(", ", ShowcaseScenes.Names)}.");
            return CommandLine.ExitBadInput;
        }

        // The game itself (not a showcase) keeps one save to one running game.
        using SaveLock? save = settings.Scene == null ? TakeSave(settings.DataDir) : null;
        if (settings.Scene == null && save == null)
        {
            Console.Error.WriteLine(SaveLock.AlreadyRunning);
            return CommandLine.ExitBadInput;
        }

        if (settings.Headless)
        {
            return HeadlessRunner.Run(settings.Frames > 0 ? settings.Frames : HeadlessRunner.DefaultFrames, services => CreateApp(settings, services), Console.Out);
        }

        var options = new DesktopOptions
        {
            MaxFrames = settings.Frames,
            ScreenshotPath = settings.ScreenshotPath,
            ScreenshotAfterFrames = settings.ScreenshotAfterFrames,
            FixedFrameTime = settings.ScreenshotAfterFrames > 0,
            Developer = settings.Developer,
            ScreenshotFolder = Path.Combine(DataPaths.Locate(settings.DataDir).Root, "screenshots"),
            IconPngs = settings.Scene == null ? Reelhaven.Art.GameIcon.Sizes.Select(Reelhaven.Art.GameIcon.Png).ToArray() : [],
        };
        if (settings.WindowSize is { } size)
        {
            options = options with { WindowWidth = size.Width, WindowHeight = size.Height };
        }

        return DesktopRunner.Run(options, services => CreateApp(settings, services));
    }

    /// <summary>The save's lock, or null when another game holds it. A data folder that cannot be made locks nothing (nothing is saved either).</summary>
    internal static SaveLock? TakeSave(string? dataDir)
    {
        DataPaths paths;
        try
        {
            paths = DataPaths.Resolve(dataDir);
        }
        catch (IOException)
        {
            return SaveLock.None;
        }

        return SaveLock.TryTake(paths.Root);
    }

    private static IWindowApp CreateApp(LaunchSettings settings, WindowServices services) =>
        settings.Scene is { } name ? ShowcaseScenes.Create(name, services) : GameSession.Create(settings, services);
}
