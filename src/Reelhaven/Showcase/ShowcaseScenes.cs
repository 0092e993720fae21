/*
 * Turns a scene name into the window app that shows it: Exists tells whether a name is listed, and
 * Create picks the app for it, ignoring case.
 */
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App.Showcase;

/// <summary>The engine showcases <c>--scene</c> can start instead of the game.</summary>
public static class ShowcaseScenes
{
    public const string RenderTest = "rendertest";

    /// <summary>
    /// Exists looks only here, and Create lets a celebration through only if Exists finds it, so a
    /// celebration missing from this list cannot be started.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = [GalleryScene.Name, RenderTest, MachineTour.SceneName, .. CelebrationGalleryApp.Names, .. MiniGameShowcase.Names];

    public static bool Exists(string name) => Names.Contains(name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The name is lower-cased before matching, so a constant used as a case here must itself be
    /// lower case: "RenderTest" arrives as "rendertest" and matches. A name that fits no case ends
    /// in the ArgumentException.
    /// </summary>
    public static IWindowApp Create(string name, WindowServices services) => name.ToLowerInvariant() switch
    {
        RenderTest => new RenderTestApp(services),
        GalleryScene.Name => GalleryScene.Create(services),
        MachineTour.SceneName => MachineTour.Create(services),
        _ when name.StartsWith(CelebrationGalleryApp.Prefix, StringComparison.OrdinalIgnoreCase) && Exists(name) => CelebrationGalleryApp.Create(name.ToLowerInvariant(), services),
        _ when MiniGameShowcase.Exists(name) => MiniGameShowcaseApp(name, services),
        _ => throw new ArgumentException($"No showcase scene named '{name}'.", nameof(name)),
    };

    private static IWindowApp MiniGameShowcaseApp(string name, WindowServices services)
    {
        var host = new GameHost(new InMemoryPreferences());
        host.MakeCurrent();
        // Comes before Build, which expects the interface installed on a host that is already
        // current.
        UiSystem.Install(host);
        AudioDevices.Use(host, services.Audio);
        MiniGameShowcase.Build(host, name);
        return new GameHostApp(host, services);
    }
}
