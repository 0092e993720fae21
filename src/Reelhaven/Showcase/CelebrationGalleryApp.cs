/*
 * Runs CelebrationGallery in a host of its own, with preferences in memory and the art cache under
 * the temp folder. Names offers each show with the prefix in front, and Create takes such a name
 * apart again.
 */
using Reelhaven.Art;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;
using Reelhaven.Scenes;

namespace Reelhaven.App.Showcase;

/// <summary>A machine scene that plays one win presentation: "--scene celebrate-bigwin" and so on.</summary>
internal static class CelebrationGalleryApp
{
    public const string Prefix = "celebrate-";

    public static IEnumerable<string> Names => CelebrationGallery.Shows.Select(s => Prefix + s);

    public static IWindowApp Create(string name, WindowServices services)
    {
        var host = new GameHost(new InMemoryPreferences());
        host.MakeCurrent();
        AudioDevices.Use(host, services.Audio);
        GameSetup.Install(host, new ArtLibrary(ArtLibrary.CacheFolderFor(Path.Combine(Path.GetTempPath(), "reelhaven-gallery"))));
        // Cuts the prefix off without checking for it, so the name must start with it:
        // "celebrate-bigwin" becomes "bigwin".
        CelebrationGallery.Build(host, name[Prefix.Length..]);
        return new GameHostApp(host, services);
    }
}
