using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform;

// Opening the file, checking that it is ours, and moving a damaged one aside.
public sealed partial class SqlitePreferences
{
    private const string TableName = "prefs";
    private const int SchemaVersion = 1;

    // SQLite result codes that mean the file itself is bad, as opposed to being busy,
    // read-only or on a full disk (which moving it aside would not cure).
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Opens the file, makes sure it holds our table and loads it. Returns null on success or
    /// the reason the file is unusable; other failures (permissions, I/O) throw.
    /// </summary>
    private string? TryOpen()
    {
        table.Clear();

        // A file of no bytes held a saved game once (the first start makes it only to fill it at once).
        bool wasEmpty = File.Exists(FilePath) && new FileInfo(FilePath).Length == 0 && !File.Exists(FilePath + "-wal");

        // Created owner-only before SQLite sees it; its write-ahead log and index take the same mode.
        PrivateFiles.Ensure(FilePath);

        // Look before changing anything, through a read-only connection: a file that turns out
        // not to be ours must be moved aside exactly as it was found, and a read-write
        // connection would, on closing, fold away or delete the write-ahead log beside it.
        if (File.Exists(FilePath) && new FileInfo(FilePath).Length > 0)
        {
            string? damage = Inspect(SqliteOpenMode.ReadOnly);
            CloseConnection();
            if (damage is not null)
            {
                return damage;
            }
        }

        string? problem = Inspect(SqliteOpenMode.ReadWriteCreate) ?? Prepare();
        if (problem is null && wasEmpty && table.Entries().Count == 0)
        {
            Log.Error("The preferences file " + FilePath + " was empty (0 bytes); a new game starts in it");
            AddNotice(EmptyFileNotice);
        }

        return problem;
    }

    /// <summary>Opens <see cref="connection"/> and checks the file; returns the reason it is unusable, or null.</summary>
    private string? Inspect(SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = mode,

            // No pooled handle may keep the file open after we close it, or it could not be
            // moved aside (and on Windows not renamed at all).
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            string check = Convert.ToString(Scalar("PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
            string? problem = check.Equals("ok", StringComparison.Ordinal) ? InspectSchema(out _) : "damaged (" + check + ")";
            if (problem is not null)
            {
                CloseConnection();
            }

            return problem;
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            CloseConnection();
            return exception.Message;
        }
        catch
        {
            CloseConnection();
            throw;
        }
    }

    /// <summary>On the checked read-write connection: WAL, sync mode, the table, the rows, the commands.</summary>
    private string? Prepare()
    {
        try
        {
            string journal = Convert.ToString(Scalar("PRAGMA journal_mode=WAL"), CultureInfo.InvariantCulture) ?? "";
            if (!journal.Equals("wal", StringComparison.OrdinalIgnoreCase))
            {
                Log.Warning("The preferences file " + FilePath + " runs in journal mode '" + journal + "' instead of WAL");
            }

            Run(SyncMode == SqliteSyncMode.Full ? "PRAGMA synchronous=FULL" : "PRAGMA synchronous=NORMAL");
            InspectSchema(out bool isEmpty);
            if (isEmpty)
            {
                Run("CREATE TABLE " + TableName + " (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value TEXT NOT NULL)");
                Run("PRAGMA user_version=" + SchemaVersion.ToString(CultureInfo.InvariantCulture));
            }

            LoadRows();
            PrepareCommands();

            // SQLite opens a file it may not write read-only without a word; find out now, so the
            // player hears it once instead of every save failing quietly.
            Run("PRAGMA user_version=" + SchemaVersion.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        catch (SqliteException exception) when (IsDamage(exception))
        {
            CloseConnection();
            return exception.Message;
        }
        catch
        {
            CloseConnection();
            throw;
        }
    }

    /// <summary>Returns why the file is not ours, or null; <paramref name="isEmpty"/> when it has no tables yet.</summary>
    private string? InspectSchema(out bool isEmpty)
    {
        isEmpty = false;
        var tables = new List<string>();
        using (SqliteCommand list = Command("SELECT name FROM sqlite_master WHERE type = 'table'"))
        using (SqliteDataReader reader = list.ExecuteReader())
        {
            while (reader.Read())
            {
                tables.Add(reader.GetString(0));
            }
        }

        if (!tables.Contains(TableName))
        {
            if (tables.Count > 0)
            {
                return "not a preferences file (tables: " + string.Join(", ", tables) + ")";
            }

            isEmpty = true;
            return null;
        }

        bool keyIsPrimary = false, hasType = false, hasValue = false;
        using (SqliteCommand info = Command("PRAGMA table_info(" + TableName + ")"))
        using (SqliteDataReader reader = info.ExecuteReader())
        {
            while (reader.Read())
            {
                string column = reader.GetString(1);
                long primaryKeyPosition = reader.GetInt64(5);
                keyIsPrimary |= column == "key" && primaryKeyPosition == 1;
                hasType |= column == "type";
                hasValue |= column == "value";
            }
        }

        return keyIsPrimary && hasType && hasValue
            ? null
            : "the " + TableName + " table does not have the columns key (primary key), type and value";
    }

    private void LoadRows()
    {
        List<string>? damagedKeys = null;
        List<string>? tooLong = null;
        using (SqliteCommand select = Command("SELECT key, type, value FROM " + TableName))
        using (SqliteDataReader reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                if (reader.IsDBNull(0))
                {
                    continue;
                }

                string key = reader.GetString(0);
                if (key.Length > MaxKeyLength || (!reader.IsDBNull(2) && reader.GetString(2).Length > MaxValueLength))
                {
                    (tooLong ??= []).Add(key.Length > 40 ? key[..40] + "…" : key);
                    continue;
                }

                bool loaded = !reader.IsDBNull(1) && !reader.IsDBNull(2)
                    && PreferenceTable.TryParseTypeName(reader.GetString(1), out PreferenceType type)
                    && table.TryLoad(key, type, reader.GetString(2));
                if (!loaded)
                {
                    (damagedKeys ??= []).Add(key);
                }
            }
        }

        if (tooLong is not null)
        {
            // Left in the file untouched, but never read: no saved value is that long.
            Log.Error("The preferences file " + FilePath + " has " + tooLong.Count + " value(s) longer than " + MaxValueLength
                + " characters (or keys longer than " + MaxKeyLength + "), treated as missing: " + string.Join(", ", tooLong.Take(20)));
            AddNotice(string.Format(CultureInfo.InvariantCulture, TooLongNoticeFormat, string.Join(", ", tooLong.Take(5))));
        }

        if (damagedKeys is not null)
        {
            // Left in the file untouched; they read as missing until the game sets them again.
            Log.Error("The preferences file " + FilePath + " has " + damagedKeys.Count
                + " unreadable value(s), treated as missing: " + string.Join(", ", damagedKeys.Take(20)));
        }
    }

    private void PrepareCommands()
    {
        upsertCommand = Command("INSERT INTO " + TableName + " (key, type, value) VALUES ($key, $type, $value) "
            + "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
        upsertCommand.Parameters.Add("$key", SqliteType.Text);
        upsertCommand.Parameters.Add("$type", SqliteType.Text);
        upsertCommand.Parameters.Add("$value", SqliteType.Text);
        upsertCommand.Prepare();

        deleteCommand = Command("DELETE FROM " + TableName + " WHERE key = $key");
        deleteCommand.Parameters.Add("$key", SqliteType.Text);
        deleteCommand.Prepare();

        deleteAllCommand = Command("DELETE FROM " + TableName);
        deleteAllCommand.Prepare();
    }

    /// <summary>
    /// Runs one write (outside any explicit transaction SQLite commits each statement as its
    /// own transaction). A failure never reaches the game: the value stays in memory and the
    /// log says it was not saved; a file found damaged mid-run is replaced at once.
    /// </summary>
    private void Execute(SqliteCommand command, string action, string? key)
    {
        try
        {
            command.ExecuteNonQuery();
            CountCommit();
            WriteSucceeded();
        }
        catch (SqliteException exception)
        {
            ReportWriteFailure(action, key, exception);
            if (IsDamage(exception))
            {
                RecoverFromDamage(exception.Message);
            }
        }
    }

    private static bool IsDamage(SqliteException exception) =>
        (exception.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase;

    private SqliteCommand Command(string sql)
    {
        SqliteCommand command = connection!.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private void Run(string sql)
    {
        using SqliteCommand command = Command(sql);
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using SqliteCommand command = Command(sql);
        return command.ExecuteScalar();
    }

    private void CloseConnection()
    {
        upsertCommand?.Dispose();
        deleteCommand?.Dispose();
        deleteAllCommand?.Dispose();
        upsertCommand = deleteCommand = deleteAllCommand = null;
        connection?.Dispose();
        connection = null;
    }
}
