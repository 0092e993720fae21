namespace Reelhaven.Platform;

/// <summary>How hard a <see cref="SqlitePreferences"/> commit waits for the disk.</summary>
public enum SqliteSyncMode
{
    /// <summary>
    /// Every commit is flushed to the disk (fsync of the write-ahead log) before the set
    /// returns: a set survives a power cut or an OS crash as well as a game crash.
    /// </summary>
    Full,

    /// <summary>
    /// A commit reaches the operating system before the set returns and the disk at the next
    /// checkpoint: a set survives a game crash, but a power cut may take back the last ones
    /// (the file stays consistent).
    /// </summary>
    Normal,
}
