using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform;

// A damaged file: what can be read is kept; the file itself is moved aside, never deleted.
public sealed partial class SqlitePreferences
{
    // How far past a broken scan the salvage looks for rows by id (a store holds a few hundred keys).
    private const int SalvageWalk = 20000;

    private void OpenOrRecover()
    {
        // The saved game lives in the data folder: a link out of it is neither read nor written.
        if (PrivateFiles.LinkOut(FilePath) is { } linked)
        {
            table.Clear();
            SetTrouble(linked);
            Log.Error("The preferences file " + FilePath + ": " + linked + "; settings and progress will not be saved this run");
            return;
        }

        string? damage;
        try
        {
            if (Directory.Exists(FilePath))
            {
                throw new IOException("a folder stands where the saved-game file " + FilePath + " belongs");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            damage = TryOpen();
        }
        catch (Exception exception)
        {
            CloseConnection();
            OpenedWithoutWriting(exception);
            return;
        }

        if (damage is null)
        {
            return;
        }

        // Read every row that still reads before anything is moved: one damaged page costs
        // the rows on it, not the player's whole progress.
        IReadOnlyList<PreferenceEntry> salvaged = Salvage();
        if (!MoveAside(damage))
        {
            table.Clear();
            foreach (PreferenceEntry entry in salvaged)
            {
                table.TryLoad(entry.Key, entry.Type, entry.Value);
            }

            SetTrouble("the saved-game file is damaged and could not be replaced");
            return;
        }

        try
        {
            damage = TryOpen();
            if (damage is not null)
            {
                throw new InvalidDataException(damage);
            }

            Restore(salvaged);
            Notice = salvaged.Count > 0
                ? "Your saved game was damaged. " + salvaged.Count.ToString(CultureInfo.InvariantCulture)
                    + " saved values were recovered; the damaged file was kept as " + Path.GetFileName(MovedAsidePath) + "."
                : "Your saved game could not be read and a new one was started. The old file was kept as " + Path.GetFileName(MovedAsidePath) + ".";
            if (salvaged.Count > 0)
            {
                Log.Warning("Recovered " + salvaged.Count + " value(s) from the damaged preferences file into a fresh " + FilePath);
            }
        }
        catch (Exception exception)
        {
            CloseConnection();
            table.Clear();
            foreach (PreferenceEntry entry in salvaged)
            {
                table.TryLoad(entry.Key, entry.Type, entry.Value);
            }

            SetTrouble(Reason(exception));
            Log.Error("Could not create a fresh preferences file " + FilePath + " (" + exception.Message
                + "); settings and progress will not be saved this run");
        }
    }

    // The file cannot be opened for writing (a read-only file or folder, a folder in its place,
    // a full disk). Whatever it holds is still the player's: read it, play on it, save nothing.
    private void OpenedWithoutWriting(Exception exception)
    {
        table.Clear();
        int read = File.Exists(FilePath) ? LoadReadOnly() : 0;
        SetTrouble(Reason(exception));
        Log.Error("Could not open the preferences file " + FilePath + " for writing (" + exception.Message + "); "
            + (read > 0 ? read + " saved value(s) were read, but " : string.Empty)
            + "settings and progress will not be saved this run");
    }

    // Plain read-only first; a read-only folder cannot hold the shared-memory index a
    // write-ahead log needs, so then as an unchanging file.
    private int LoadReadOnly()
    {
        foreach (string source in (ReadOnlySpan<string>)[FilePath, "file:" + Uri.EscapeDataString(FilePath).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1"])
        {
            try
            {
                var builder = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
                connection = new SqliteConnection(builder.ToString());
                connection.Open();
                if (InspectSchema(out bool isEmpty) is null && !isEmpty)
                {
                    LoadRows();
                }

                CloseConnection();
                return table.Count;
            }
            catch (Exception)
            {
                CloseConnection();
                table.Clear();
            }
        }

        return 0;
    }

    /// <summary>Every row of a damaged file that can still be read, row by row.</summary>
    private IReadOnlyList<PreferenceEntry> Salvage()
    {
        var rows = new List<PreferenceEntry>();
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = FilePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            var rowids = new List<long>();
            try
            {
                using SqliteCommand ids = Command("SELECT rowid FROM " + TableName);
                using SqliteDataReader reader = ids.ExecuteReader();
                while (reader.Read())
                {
                    rowids.Add(reader.GetInt64(0));
                }
            }
            catch (SqliteException)
            {
                // The scan broke off at a damaged page; the ids read so far are still good, and
                // a walk over the id range finds the rows beyond it.
                long top = rowids.Count > 0 ? rowids[^1] : 0;
                for (long next = top + 1; next <= top + SalvageWalk; next++)
                {
                    rowids.Add(next);
                }
            }

            using SqliteCommand one = Command("SELECT key, type, value FROM " + TableName + " WHERE rowid = $id");
            SqliteParameter id = one.Parameters.Add("$id", SqliteType.Integer);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (long rowid in rowids)
            {
                try
                {
                    id.Value = rowid;
                    using SqliteDataReader reader = one.ExecuteReader();
                    if (reader.Read() && !reader.IsDBNull(0) && !reader.IsDBNull(1) && !reader.IsDBNull(2)
                        && PreferenceTable.TryParseTypeName(reader.GetString(1), out PreferenceType type) && seen.Add(reader.GetString(0)))
                    {
                        rows.Add(new PreferenceEntry(reader.GetString(0), type, reader.GetString(2)));
                    }
                }
                catch (SqliteException)
                {
                    // This row sits on the damaged page.
                }
            }
        }
        catch (Exception)
        {
            // Not even the table can be found: nothing to salvage.
        }
        finally
        {
            CloseConnection();
            table.Clear();
        }

        return rows;
    }

    private void Restore(IReadOnlyList<PreferenceEntry> entries)
    {
        if (entries.Count == 0)
        {
            return;
        }

        using SqliteTransaction transaction = connection!.BeginTransaction();
        upsertCommand!.Transaction = transaction;
        foreach (PreferenceEntry entry in entries)
        {
            if (!table.TryLoad(entry.Key, entry.Type, entry.Value))
            {
                continue;
            }

            upsertCommand.Parameters[0].Value = entry.Key;
            upsertCommand.Parameters[1].Value = PreferenceTable.TypeName(entry.Type);
            upsertCommand.Parameters[2].Value = entry.Value;
            upsertCommand.ExecuteNonQuery();
        }

        transaction.Commit();
        upsertCommand.Transaction = null;
    }

    /// <summary>The file went bad while running: move it aside and rewrite what we hold in memory.</summary>
    internal void RecoverFromDamage(string reason)
    {
        IReadOnlyList<PreferenceEntry> entries = table.Entries();
        CloseConnection();
        batchOpen = false;
        if (!MoveAside(reason))
        {
            SetTrouble("the saved-game file is damaged and could not be replaced");
            return;
        }

        try
        {
            string? damage = TryOpen();
            if (damage is not null)
            {
                throw new InvalidDataException(damage);
            }

            Restore(entries);
            Notice = "Your saved game was damaged while playing; everything was saved again into a fresh file.";
        }
        catch (Exception exception)
        {
            CloseConnection();
            table.Clear();
            foreach (PreferenceEntry entry in entries)
            {
                table.TryLoad(entry.Key, entry.Type, entry.Value);
            }

            SetTrouble(Reason(exception));
            Log.Error("Could not create a fresh preferences file " + FilePath + " (" + exception.Message
                + "); settings and progress will not be saved this run");
        }
    }

    /// <summary>
    /// Renames the damaged file (and its write-ahead log and index, which belong to it and
    /// would otherwise be replayed into the fresh file) to "name.corrupt-yyyyMMdd-HHmmss".
    /// </summary>
    private bool MoveAside(string reason)
    {
        string stamp = clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = FilePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(target) || File.Exists(target + "-wal"); n++)
        {
            target = FilePath + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            File.Move(FilePath, target);
            foreach (string suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
            {
                if (File.Exists(FilePath + suffix))
                {
                    File.Move(FilePath + suffix, target + suffix);
                }
            }
        }
        catch (Exception exception)
        {
            Log.Error("The preferences file " + FilePath + " is unreadable (" + reason + ") and could not be moved to "
                + target + " (" + exception.Message + "); settings and progress will not be saved this run");
            return false;
        }

        MovedAsidePath = target;
        Log.Error("The preferences file " + FilePath + " is unreadable (" + reason + "); moved it to " + target
            + " and started a fresh preferences file");
        return true;
    }
}
