namespace Reelhaven.Platform;

/// <summary>
/// The player's files (the store, the log) are readable and writable by the player only: other
/// accounts on the machine have no business reading a player's progress or log.
/// </summary>
public static class PrivateFiles
{
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Options that open <paramref name="mode"/> a file, created owner-only where the system has file modes.</summary>
    public static FileStreamOptions Options(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows() && mode is FileMode.Create or FileMode.CreateNew or FileMode.OpenOrCreate or FileMode.Append)
        {
            options.UnixCreateMode = OwnerOnly;
        }

        return options;
    }

    /// <summary>Creates <paramref name="path"/> empty and owner-only when missing; narrows an existing one to owner-only.</summary>
    public static void Ensure(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (!File.Exists(path))
        {
            using (new FileStream(path, Options(FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)))
            {
            }
        }

        Narrow(path);
    }

    /// <summary>
    /// Why <paramref name="path"/> must not be opened: it is a link that leads out of its own
    /// folder (or nowhere). Null for a plain file, a missing one, or a link within the folder.
    /// </summary>
    public static string? LinkOut(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is null)
            {
                return null;
            }

            string folder = Path.GetFullPath(Path.GetDirectoryName(Path.GetFullPath(path))!);
            FileSystemInfo? target = File.ResolveLinkTarget(path, returnFinalTarget: true);
            string? to = target?.FullName;
            if (to != null && Path.GetDirectoryName(to) is { } dir
                && (dir == folder || dir.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            {
                return null;
            }

            return Path.GetFileName(path) + " is a link to " + (to ?? info.LinkTarget) + ", outside the data folder; it is not followed";
        }
        catch (IOException e)
        {
            return Path.GetFileName(path) + " is a link that cannot be followed (" + e.Message + ")";
        }
    }

    /// <summary>Takes away what others may do with an existing file; a file that is not ours, or a link, is left as it is.</summary>
    public static void Narrow(string path)
    {
        // A mode set through a link would change the file it leads to, which is not the player's file.
        if (OperatingSystem.IsWindows() || !File.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            return;
        }

        try
        {
            UnixFileMode mode = File.GetUnixFileMode(path);
            if ((mode & ~OwnerOnly & ~UnixFileMode.UserExecute) != 0)
            {
                File.SetUnixFileMode(path, mode & (OwnerOnly | UnixFileMode.UserExecute));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Another account's file: reading and writing it will tell the real story.
        }
    }
}
