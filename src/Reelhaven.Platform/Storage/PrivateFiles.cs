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

    /// <summary>Takes away what others may do with an existing file; a file that is not ours is left as it is.</summary>
    public static void Narrow(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path))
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
