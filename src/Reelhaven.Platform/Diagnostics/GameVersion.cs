using System.Reflection;

namespace Reelhaven.Platform;

/// <summary>The game's version as the build stamped it (set once, in Directory.Build.props).</summary>
public static class GameVersion
{
    /// <summary>"0.9.0": what <c>--version</c> prints and the options menu shows.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3)
        ?? "0.0.0";
}
