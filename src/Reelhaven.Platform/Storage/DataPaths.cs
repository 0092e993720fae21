namespace Reelhaven.Platform;

/// <summary>
/// Where the game keeps the player's files: preferences, log and the cache of rendered art.
/// The folder is, first match wins: the directory given on the command line
/// (<c>--data-dir</c>), the <c>REELHAVEN_DATA_DIR</c> environment variable (tests point it at
/// a temporary folder), then the platform's place for user data: <c>$XDG_DATA_HOME/reelhaven</c>
/// or <c>~/.local/share/reelhaven</c> on Linux, the application-data folder elsewhere.
/// </summary>
public sealed class DataPaths
{
    public const string EnvironmentVariable = "REELHAVEN_DATA_DIR";
    public const string PrefsFileName = "prefs.db";
    public const string LogFileName = "reelhaven.log";
    public const string CacheFolderName = "cache";

    private DataPaths(string root)
    {
        Root = root;
        PrefsFile = Path.Combine(root, PrefsFileName);
        LogFile = Path.Combine(root, LogFileName);
        CacheDirectory = Path.Combine(root, CacheFolderName);
    }

    /// <summary>The data folder (absolute).</summary>
    public string Root { get; }

    /// <summary>The preferences database.</summary>
    public string PrefsFile { get; }

    /// <summary>The log file.</summary>
    public string LogFile { get; }

    /// <summary>Rebuildable files (rendered atlases); safe to delete at any time.</summary>
    public string CacheDirectory { get; }

    /// <summary>
    /// Finds the data folder for this process and creates it and its cache folder.
    /// Throws <see cref="IOException"/> naming the folder when it cannot be created.
    /// </summary>
    /// <param name="explicitDirectory">The <c>--data-dir</c> value, or null.</param>
    public static DataPaths Resolve(string? explicitDirectory = null)
    {
        string root = ResolveRoot(
            explicitDirectory,
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux() ? DataFolderKind.Xdg : OperatingSystem.IsMacOS() ? DataFolderKind.MacOs : DataFolderKind.AppData,
            Environment.GetFolderPath);
        return Create(root);
    }

    /// <summary>
    /// Finds the data folder as <see cref="Resolve"/> does, without creating anything: for tools
    /// that only look (a missing folder simply holds nothing).
    /// </summary>
    public static DataPaths Locate(string? explicitDirectory = null) =>
        new(Path.GetFullPath(ResolveRoot(
            explicitDirectory,
            Environment.GetEnvironmentVariable,
            OperatingSystem.IsLinux() ? DataFolderKind.Xdg : OperatingSystem.IsMacOS() ? DataFolderKind.MacOs : DataFolderKind.AppData,
            Environment.GetFolderPath)));

    /// <summary>Uses <paramref name="root"/> as it stands (tests, tools) and creates it.</summary>
    public static DataPaths Create(string root)
    {
        var paths = new DataPaths(Path.GetFullPath(root));
        try
        {
            Directory.CreateDirectory(paths.Root);
            Directory.CreateDirectory(paths.CacheDirectory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new IOException("Cannot create the data folder " + paths.Root + ": " + exception.Message, exception);
        }

        return paths;
    }

    internal enum DataFolderKind
    {
        Xdg,
        MacOs,
        AppData,
    }

    /// <summary>The precedence rule, apart from the real environment so tests can drive it.</summary>
    internal static string ResolveRoot(
        string? explicitDirectory,
        Func<string, string?> environment,
        DataFolderKind kind,
        Func<Environment.SpecialFolder, string> specialFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory))
        {
            return Path.GetFullPath(explicitDirectory);
        }

        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        switch (kind)
        {
            case DataFolderKind.Xdg:
                // The XDG rules say a relative XDG_DATA_HOME is invalid and is to be ignored.
                string? xdg = environment("XDG_DATA_HOME");
                if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
                {
                    return Path.Combine(xdg, "reelhaven");
                }

                return Path.Combine(Home(environment, specialFolder), ".local", "share", "reelhaven");
            case DataFolderKind.MacOs:
                return Path.Combine(Home(environment, specialFolder), "Library", "Application Support", "Reelhaven");
            default:
                return Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), "Reelhaven");
        }
    }

    private static string Home(Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        string? home = environment("HOME");
        return string.IsNullOrWhiteSpace(home) ? specialFolder(Environment.SpecialFolder.UserProfile) : home;
    }
}
