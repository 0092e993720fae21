using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform;

// A damaged file: kept under a new name, never deleted, and replaced by a fresh one.
public sealed partial class SqlitePreferences
{
    private void OpenOrRecover()
    {
        string? damage;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            damage = TryOpen();
        }
        catch (Exception exception)
        {
            CloseConnection();
            table.Clear();
            Log.Error("Could not open the preferences file " + FilePath
                + "; settings and progress will not be saved this run", exception);
            return;
        }

        if (damage is null)
        {
            return;
        }

        // The file is unreadable: keep it for inspection under a new name and start afresh.
        if (!MoveAside(damage))
        {
            return;
        }

        try
        {
            damage = TryOpen();
            if (damage is not null)
            {
                throw new InvalidDataException(damage);
            }
        }
        catch (Exception exception)
        {
            CloseConnection();
            table.Clear();
            Log.Error("Could not create a fresh preferences file " + FilePath
                + "; settings and progress will not be saved this run", exception);
        }
    }

    /// <summary>The file went bad while running: move it aside and rewrite what we hold in memory.</summary>
    internal void RecoverFromDamage(string reason)
    {
        IReadOnlyList<PreferenceEntry> entries = table.Entries();
        CloseConnection();
        if (!MoveAside(reason))
        {
            return;
        }

        try
        {
            string? damage = TryOpen();
            if (damage is not null)
            {
                throw new InvalidDataException(damage);
            }

            using SqliteTransaction transaction = connection!.BeginTransaction();
            upsertCommand!.Transaction = transaction;
            foreach (PreferenceEntry entry in entries)
            {
                table.TryLoad(entry.Key, entry.Type, entry.Value);
                upsertCommand.Parameters[0].Value = entry.Key;
                upsertCommand.Parameters[1].Value = PreferenceTable.TypeName(entry.Type);
                upsertCommand.Parameters[2].Value = entry.Value;
                upsertCommand.ExecuteNonQuery();
            }

            transaction.Commit();
            upsertCommand.Transaction = null;
        }
        catch (Exception exception)
        {
            CloseConnection();
            table.Clear();
            foreach (PreferenceEntry entry in entries)
            {
                table.TryLoad(entry.Key, entry.Type, entry.Value);
            }

            Log.Error("Could not create a fresh preferences file " + FilePath
                + "; settings and progress will not be saved this run", exception);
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
                + target + "; settings and progress will not be saved this run", exception);
            return false;
        }

        MovedAsidePath = target;
        Log.Error("The preferences file " + FilePath + " is unreadable (" + reason + "); moved it to " + target
            + " and started a fresh preferences file");
        return true;
    }
}
