using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform;

// What the player is told about the store: progress that cannot be saved, a file that was damaged.
public sealed partial class SqlitePreferences
{
    private int failedWrites;

    /// <summary>
    /// Why progress is not being saved right now ("the disk is full", "the file is read-only"),
    /// or null while every write reaches the file. The game shows it in the window.
    /// </summary>
    public string? Trouble { get; private set; }

    /// <summary>Something the player should hear once about the file (a damaged file salvaged or moved aside), or null.</summary>
    public string? Notice { get; private set; }

    /// <summary>The notice for a saved-game file found empty.</summary>
    public const string EmptyFileNotice = "Your saved-game file was empty (0 bytes), so a new game was started.";

    /// <summary>The notice for values too long to be real; {0} names their keys.</summary>
    public const string TooLongNoticeFormat = "Some saved values were far too long to be real and were left out; the game uses its defaults for them ({0}).";

    /// <summary>Longest key read from the file.</summary>
    public const int MaxKeyLength = 256;

    /// <summary>Longest value read from the file; the game's own longest are a few hundred characters.</summary>
    public const int MaxValueLength = 64 * 1024;

    private void AddNotice(string notice) => Notice = Notice is null ? notice : Notice + "\n" + notice;

    /// <summary>Raised (on the writing thread) when <see cref="Trouble"/> starts or ends.</summary>
    public event Action<string?>? TroubleChanged;

    /// <summary>Writes that failed since the trouble began.</summary>
    public int FailedWrites => failedWrites;

    // One log line when saving stops working, not one stack trace per write.
    private void ReportWriteFailure(string action, string? key, SqliteException exception)
    {
        failedWrites++;
        if (Trouble is not null)
        {
            return;
        }

        string what = key is null ? action : action + " \"" + key + "\"";
        SetTrouble(Reason(exception));
        Log.Error("Could not " + what + " in " + FilePath + " (" + exception.Message + "); progress is not being saved until writing works again");
    }

    private void WriteSucceeded()
    {
        if (Trouble is null)
        {
            return;
        }

        Log.Warning("Saving to " + FilePath + " works again after " + failedWrites + " failed write(s)");
        failedWrites = 0;
        SetTrouble(null);
    }

    private void SetTrouble(string? trouble)
    {
        Trouble = trouble;
        TroubleChanged?.Invoke(trouble);
    }

    private static string Reason(SqliteException exception) => (exception.SqliteErrorCode & 0xFF) switch
    {
        13 => "the disk is full",
        8 => "the saved-game file or its folder is read-only",
        10 => "the saved-game file could not be written (a disk error)",
        5 or 6 => "another program is holding the saved-game file",
        _ => "the saved-game file could not be written (" + exception.Message + ")",
    };

    private static string Reason(Exception exception) => exception switch
    {
        UnauthorizedAccessException => "the data folder or the saved-game file may not be written",
        SqliteException sqlite => Reason(sqlite),
        IOException io when io.HResult == unchecked((int)0x80070070) || io.Message.Contains("space", StringComparison.OrdinalIgnoreCase) => "the disk is full",
        _ => exception.Message,
    };
}
