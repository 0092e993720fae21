/*
 * Fills or fakes a preferences file, spoils it, opens it with SqlitePreferences and compares the
 * result with values that can be worked out again from their keys. Each case carries its own spoil
 * action, the expected outcome and a piece of the message for the player, and one theory runs them
 * all. Two further tests look at salvage from damaged pages and at nested batches. Helpers beside
 * the tests write raw bytes or use their own SQLite connections, so the file can be changed or
 * checked without going through the store.
 */
using System.Runtime.Versioning;
using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform.Tests.Storage;

/// <summary>
/// Stores in a bad way: what the player keeps, what the store says is wrong (shown in the
/// window), and that nothing that could be read is lost or overwritten.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class HostileStoreTests : IDisposable
{
    /// <summary>
    /// With about 110 characters in a value, 400 rows take some 44,000 bytes. That is more than ten
    /// blocks of 4096, so damage to three of them leaves rows to recover.
    /// </summary>
    private const int Rows = 400;
    /// <summary>
    /// xUnit makes a new instance for each case, so every case spoils a folder of its own.
    /// </summary>
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File("prefs.db");

    public void Dispose()
    {
        // Give the folder back its modes so it can be removed.
        File.SetUnixFileMode(folder.Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // False when a folder stands at this path, so that case is left alone; these modes have no
        // execute bit and would lock a folder.
        if (File.Exists(PrefsPath))
        {
            File.SetUnixFileMode(PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        folder.Dispose();
    }

    public enum Kept
    {
        /// <summary>Every row is read and play goes on over them; nothing is written to the file.</summary>
        AllReadNothingWritten,

        /// <summary>The file is moved aside untouched and a fresh, working store starts with what could be read.</summary>
        MovedAsideWithSalvage,

        /// <summary>The store runs in memory; nothing was there to keep.</summary>
        MemoryOnly,
    }

    /// <summary>
    /// The spoil action takes the test instance because this list is static and the folder belongs
    /// to the instance. "A changed byte" hits offset 12289, the second byte of the fourth 4096-byte
    /// block; "damaged pages" replaces the 12288 bytes from offset 8192 on.
    /// </summary>
    public static TheoryData<string, Action<HostileStoreTests>, bool, Kept, string> Cases => new()
    {
        // name, spoil, needs file permissions to bite (not as root), what is kept, what the player is told
        { "a folder where the file belongs", t => Directory.CreateDirectory(t.PrefsPath), false, Kept.MemoryOnly, "a folder stands where" },
        { "read-only folder", t => { t.Fill(); File.SetUnixFileMode(t.folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute); }, true, Kept.AllReadNothingWritten, "read-only" },
        { "read-only file", t => { t.Fill(); File.SetUnixFileMode(t.PrefsPath, UnixFileMode.UserRead); }, true, Kept.AllReadNothingWritten, "read-only" },
        { "random bytes", t => File.WriteAllBytes(t.PrefsPath, Garbage(20000)), false, Kept.MovedAsideWithSalvage, "could not be read" },
        { "a changed byte in a page", t => { t.Fill(); ChangeByte(t.PrefsPath, (4096 * 3) + 1); }, false, Kept.MovedAsideWithSalvage, "were recovered" },
        { "damaged pages", t => { t.Fill(); Overwrite(t.PrefsPath, 4096 * 2, 4096 * 3); }, false, Kept.MovedAsideWithSalvage, "were recovered" },
        { "another program's schema", t => MakeDatabase(t.PrefsPath, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);"), false, Kept.MovedAsideWithSalvage, "could not be read" },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_hostile_store_keeps_what_can_be_read_and_says_what_is_wrong(string name, Action<HostileStoreTests> spoil, bool needsPermissions, Kept kept, string told)
    {
        Skip.If(needsPermissions && Environment.UserName == "root", "root writes through file modes: " + name + " cannot be set up");
        spoil(this);
        // Read after the spoiling and before the store opens, so it is the reference for
        // "untouched". It stays null when there is no file, as with the folder case.
        byte[]? before = File.Exists(PrefsPath) ? File.ReadAllBytes(PrefsPath) : null;

        using (var log = new LogCapture())
        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            // The notice is used only when there is no trouble. With neither, the empty text makes
            // the assertion below fail.
            string message = prefs.Trouble ?? prefs.Notice ?? string.Empty;
            Assert.Contains(told, message, StringComparison.Ordinal);

            // Play goes on: writes never throw, whatever the file.
            for (int i = 0; i < 50; i++)
            {
                prefs.SetInt("written" + i, i);
            }

            // Reads back the last value of the loop, which must work even when the store runs only
            // in memory.
            Assert.Equal(49, prefs.GetInt("written49"));
            switch (kept)
            {
                case Kept.AllReadNothingWritten:
                    Assert.False(prefs.IsPersistent);
                    AssertAllRows(prefs);
                    break;
                case Kept.MovedAsideWithSalvage:
                    Assert.True(prefs.IsPersistent, name);
                    // The file moved aside must hold the spoiled bytes exactly, although the fresh
                    // store has taken 50 writes by now.
                    Assert.Equal(before, File.ReadAllBytes(prefs.MovedAsidePath!));
                    AssertRowsAreTrue(prefs);
                    break;
                default:
                    Assert.False(prefs.IsPersistent);
                    break;
            }

            // One line in the log for the trouble, not one per write.
            Assert.True(log.Errors.Count(e => e.Contains(PrefsPath, StringComparison.Ordinal)) <= 2, string.Join("\n", log.Errors));
            // Three spaces and "at" begin a frame in a .NET stack trace, so the errors about this
            // file must come without one.
            Assert.DoesNotContain(log.Errors, e => e.Contains(PrefsPath, StringComparison.Ordinal) && e.Contains("   at ", StringComparison.Ordinal));
        }

        // Compared after the store is disposed, so a write made while closing would be caught too.
        if (kept == Kept.AllReadNothingWritten)
        {
            Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        }
    }

    [Fact]
    public void Damaged_pages_cost_only_their_own_rows()
    {
        Fill();
        Overwrite(PrefsPath, 4096 * 2, 4096 * 3);

        using var prefs = new SqlitePreferences(PrefsPath);
        int recovered = prefs.Entries().Count;
        // Between 100 and 399 rows: some must be lost to the damage, and at least a quarter must
        // survive.
        Assert.InRange(recovered, Rows / 4, Rows - 1);
        AssertRowsAreTrue(prefs);

        // A second opening finds a healthy store with the same number of rows, which shows that
        // the salvage was written to the file and is not repeated.
        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.Null(reopened.Notice);
        Assert.Equal(recovered, reopened.Entries().Count);
    }

    [Fact]
    public void Writes_in_a_batch_land_together_or_not_at_all()
    {
        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            // Taken as a starting point, so commits made while opening do not count.
            long before = prefs.Commits;
            using (prefs.BeginBatch())
            {
                prefs.SetString("TotalCredits", "99500");
                // Ending this inner batch must not commit; only the outer one does.
                using (prefs.BeginBatch())
                {
                    prefs.SetString("RoundJournal", "stake 500");
                }

                // Seen by a second connection only once the outer batch ends.
                Assert.Null(ReadRaw("TotalCredits"));
            }

            Assert.Equal("99500", ReadRaw("TotalCredits"));
            // Two writes in two nested batches add up to one commit.
            Assert.Equal(before + 1, prefs.Commits);
        }
    }

    private void Fill()
    {
        // Disposed on return, so the callers spoil a file that this store has already closed.
        using var prefs = new SqlitePreferences(PrefsPath);
        for (int i = 0; i < Rows; i++)
        {
            prefs.SetString("key" + i, Value(i));
        }
    }

    /// <summary>
    /// Built from the index alone, so the expected text can be made again at any time: 7 gives
    /// "value 7 " and a hundred v's.
    /// </summary>
    private static string Value(int i) => "value " + i + " " + new string('v', 100);

    private static void AssertAllRows(SqlitePreferences prefs)
    {
        for (int i = 0; i < Rows; i++)
        {
            Assert.Equal(Value(i), prefs.GetString("key" + i));
        }
    }

    // Whatever was recovered is what was stored: nothing read back as garbage.
    private static void AssertRowsAreTrue(SqlitePreferences prefs)
    {
        foreach (PreferenceEntry entry in prefs.Entries())
        {
            // Skips keys such as "written3" that the test itself added. For "key12" the part after
            // the prefix is 12, and the value must equal Value(12). A store with no recovered rows
            // passes.
            if (entry.Key.StartsWith("key", StringComparison.Ordinal))
            {
                Assert.Equal(Value(int.Parse(entry.Key[3..], System.Globalization.CultureInfo.InvariantCulture)), entry.Value);
            }
        }
    }

    private string? ReadRaw(string key)
    {
        // A separate read-only connection sees just what has been committed. Without pooling, the
        // file is not kept open after the method returns.
        using var connection = new SqliteConnection("Data Source=" + PrefsPath + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $k";
        command.Parameters.AddWithValue("$k", key);
        // Null when the key has no row.
        return command.ExecuteScalar() as string;
    }

    private static void ChangeByte(string path, long offset)
    {
        using FileStream file = File.Open(path, FileMode.Open, FileAccess.ReadWrite);
        file.Position = offset;
        int b = file.ReadByte();
        // Reading moved the position on by one, so it is set back to write over the same byte.
        file.Position = offset;
        // XOR with a value other than zero changes any byte: 0x00 becomes 0xA5 and 0xFF becomes
        // 0x5A.
        file.WriteByte((byte)(b ^ 0xA5));
    }

    private static void Overwrite(string path, long offset, int count)
    {
        using FileStream file = File.OpenWrite(path);
        file.Position = offset;
        file.Write(Garbage(count));
    }

    private static byte[] Garbage(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failing case can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static void MakeDatabase(string path, string sql)
    {
        // Without pooling the file is closed on return, before the test reads its bytes.
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        // The text may hold several statements; they run in one call.
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
