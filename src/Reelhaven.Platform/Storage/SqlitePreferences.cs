using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform;

/// <summary>
/// The player's preferences in one SQLite file (write-ahead log, one row per key). Every set
/// and delete is its own committed transaction before the call returns; reads come from an
/// in-memory copy loaded at open, so they cost a dictionary look-up. Keys and values reach
/// SQL only as parameters.
/// <para>
/// A file that is not a readable preferences database (not SQLite, damaged, another
/// program's tables) is renamed aside with a time stamp, the rename is logged as an error and
/// a fresh store starts; nothing is deleted. If the file cannot be opened at all (no
/// permission, full disk) the store keeps working in memory for this run and says so in the
/// log.
/// </para>
/// Thread-safe; one instance per file.
/// </summary>
public sealed partial class SqlitePreferences : IPreferences, IDisposable
{
    private readonly object gate = new();
    private readonly PreferenceTable table = new();
    private readonly TimeProvider clock;
    private SqliteConnection? connection;
    private SqliteCommand? upsertCommand;
    private SqliteCommand? deleteCommand;
    private SqliteCommand? deleteAllCommand;
    private bool disposed;

    /// <summary>Opens (or creates) the store at <paramref name="filePath"/>.</summary>
    /// <param name="filePath">The database file; its folder is created if missing.</param>
    /// <param name="syncMode">How far each commit is pushed to the disk before it returns.</param>
    /// <param name="clock">Time used to stamp the name of a file moved aside; the system clock by default.</param>
    public SqlitePreferences(string filePath, SqliteSyncMode syncMode = SqliteSyncMode.Full, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        SyncMode = syncMode;
        this.clock = clock ?? TimeProvider.System;
        OpenOrRecover();
    }

    /// <summary>The full path of the database file.</summary>
    public string FilePath { get; }

    public SqliteSyncMode SyncMode { get; }

    /// <summary>False when the file could not be opened and values live only in memory this run.</summary>
    public bool IsPersistent
    {
        get
        {
            lock (gate)
            {
                return connection is not null;
            }
        }
    }

    /// <summary>Where a damaged file was moved at open (or during this run), if that happened.</summary>
    public string? MovedAsidePath { get; private set; }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return table.GetInt(key, defaultValue);
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return table.GetFloat(key, defaultValue);
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return table.GetString(key, defaultValue);
        }
    }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return table.HasKey(key);
        }
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            string text = table.SetInt(key, value);
            WriteRow(key, PreferenceType.Int, text);
        }
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            string text = table.SetFloat(key, value);
            WriteRow(key, PreferenceType.Float, text);
        }
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (gate)
        {
            ThrowIfDisposed();
            table.SetString(key, value);
            WriteRow(key, PreferenceType.String, value);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            ThrowIfDisposed();
            if (!table.Remove(key) || deleteCommand is null)
            {
                return;
            }

            deleteCommand.Parameters[0].Value = key;
            Execute(deleteCommand, "delete preference", key);
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            ThrowIfDisposed();
            table.Clear();
            if (deleteAllCommand is not null)
            {
                Execute(deleteAllCommand, "delete all preferences", null);
            }
        }
    }

    public IReadOnlyList<PreferenceEntry> Entries()
    {
        lock (gate)
        {
            return table.Entries();
        }
    }

    /// <summary>Closes the file (the write-ahead log is folded back into it).</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            disposed = true;
            CloseConnection();
        }
    }

    private void WriteRow(string key, PreferenceType type, string text)
    {
        if (upsertCommand is null)
        {
            return;
        }

        SqliteParameterCollection parameters = upsertCommand.Parameters;
        parameters[0].Value = key;
        parameters[1].Value = PreferenceTable.TypeName(type);
        parameters[2].Value = text;
        Execute(upsertCommand, "save preference", key);
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);
}
