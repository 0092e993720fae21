using Reelhaven.Platform;

namespace Reelhaven.App;

/// <summary>
/// Whether a folder named on the command line can hold the player's files, checked before any
/// work starts: a file, a device or a path through a file can never be one, nor can the
/// system's own folders (/dev, /proc, /sys), which only look like folders.
/// </summary>
internal static class DataFolderCheck
{
    private static readonly string[] SystemFolders = ["/dev", "/proc", "/sys"];

    /// <summary>
    /// Why the data folder named by the environment cannot be one, when the command line names
    /// none (a folder on the command line wins over the environment); null when it can or when
    /// the environment names none.
    /// </summary>
    public static string? EnvironmentProblem(string? givenOnCommandLine)
    {
        if (!string.IsNullOrWhiteSpace(givenOnCommandLine))
        {
            return null;
        }

        string? fromEnvironment = Environment.GetEnvironmentVariable(DataPaths.EnvironmentVariable);
        return string.IsNullOrWhiteSpace(fromEnvironment) ? null : Problem(DataPaths.EnvironmentVariable, fromEnvironment);
    }

    /// <summary>Why <paramref name="path"/> cannot be the data folder, in one sentence naming <paramref name="option"/>; null when it can.</summary>
    public static string? Problem(string option, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException or NotSupportedException)
        {
            return option + " is not a usable folder name: " + path;
        }

        foreach (string system in SystemFolders)
        {
            if (full == system || full.StartsWith(system + "/", StringComparison.Ordinal))
            {
                return option + " must be a folder of your own, not under " + system + ": " + path;
            }
        }

        if (File.Exists(full))
        {
            return option + " names a file, not a folder: " + path;
        }

        // The nearest part of the path that exists must be a folder, or nothing below it can be made.
        for (string? up = Path.GetDirectoryName(full); up != null; up = Path.GetDirectoryName(up))
        {
            if (Directory.Exists(up))
            {
                return null;
            }

            if (File.Exists(up))
            {
                return option + " cannot be made: " + up + " is a file, not a folder";
            }
        }

        return null;
    }
}
