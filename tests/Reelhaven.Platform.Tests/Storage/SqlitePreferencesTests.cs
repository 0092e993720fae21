/*
 * Checks what the SQLite store adds to the shared rules: values that outlive a restart, immediate
 * commits, handling of damaged or blocked files, and use from several threads. Most tests write
 * through one store, dispose it, then open a second on the same path, so that the asserts see what
 * reached the file. Raw connections from OpenRaw look at or alter the table without going through
 * the store. Tests that expect error lines hold a LogCapture, which must exist before the store is
 * opened because the constructor already reports damage.
 */
using Microsoft.Data.Sqlite;

namespace Reelhaven.Platform.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// The database, its side files and the files moved aside share this path as a prefix, so they
    /// all go when the folder is deleted.
    /// </summary>
    private string PrefsPath => folder.File("prefs.db");

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_type_survives_a_restart()
    {
        // Each string targets a way text can be lost: the leading nul would cut a C-style string
        // to nothing, and the nineteen nines exceed long.MaxValue, so a column that turned digits
        // into numbers would change them.
        string[] strings = ["", "plain", "ünïcødé 🎰 老虎机", "line\nbreak\ttab", "  padded  ", "\0inner nul", "9999999999999999999"];
        float[] floats = [0f, -0f, 1.1f, -123.456f, float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 1e-30f];
        int[] ints = [0, 1, -1, int.MaxValue, int.MinValue, 100000];

        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            // The letter and index form the key, as in s0, f0 and i0, so no type overwrites
            // another's rows and the final count stays meaningful.
            for (int i = 0; i < strings.Length; i++)
            {
                prefs.SetString("s" + i, strings[i]);
            }

            for (int i = 0; i < floats.Length; i++)
            {
                prefs.SetFloat("f" + i, floats[i]);
            }

            for (int i = 0; i < ints.Length; i++)
            {
                prefs.SetInt("i" + i, ints[i]);
            }
        }

        // The first store is already disposed, so these reads depend on the file and not on its
        // memory.
        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.True(reopened.IsPersistent);
        for (int i = 0; i < strings.Length; i++)
        {
            Assert.Equal(strings[i], reopened.GetString("s" + i, "missing"));
        }

        // The fallback 12345 is in neither number array, so a lost row cannot pass for a match.
        for (int i = 0; i < floats.Length; i++)
        {
            // Bit-for-bit: -0 stays -0 and NaN stays NaN.
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 12345f)));
        }

        for (int i = 0; i < ints.Length; i++)
        {
            Assert.Equal(ints[i], reopened.GetInt("i" + i, 12345));
        }

        // 7 strings, 11 floats and 6 ints make 24 entries; a higher count would mean stray rows.
        Assert.Equal(strings.Length + floats.Length + ints.Length, reopened.Entries().Count);
    }

    [Fact]
    public void Replacements_and_deletes_survive_a_restart()
    {
        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            prefs.SetInt("kept", 1);
            prefs.SetInt("retyped", 2);
            // Replacing the int by text must also replace the stored type, or the reopened store
            // would still try to read a number.
            prefs.SetString("retyped", "now text");
            prefs.SetFloat("deleted", 3f);
            prefs.DeleteKey("deleted");
        }

        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            Assert.Equal(1, prefs.GetInt("kept"));
            Assert.Equal(-1, prefs.GetInt("retyped", -1));
            Assert.Equal("now text", prefs.GetString("retyped"));
            Assert.False(prefs.HasKey("deleted"));
            prefs.DeleteAll();
        }

        // A third opening is needed to show that DeleteAll reached the file and did not just empty
        // the second store's memory.
        using var cleared = new SqlitePreferences(PrefsPath);
        Assert.Empty(cleared.Entries());
    }

    [Fact]
    public void A_set_is_committed_before_it_returns()
    {
        using var prefs = new SqlitePreferences(PrefsPath);
        prefs.SetInt("CurLevel", 7);

        // Another connection sees the row while the store is still open: nothing waits in a
        // buffer or an open transaction.
        using SqliteConnection other = OpenRaw();
        // The value column holds text for ints too, so the raw read gives the string "7" with its
        // type in a separate column.
        Assert.Equal("7", Scalar(other, "SELECT value FROM prefs WHERE key = 'CurLevel'"));
        Assert.Equal("int", Scalar(other, "SELECT type FROM prefs WHERE key = 'CurLevel'"));
        // Write-ahead mode is recorded in the database file, which is why a separate connection
        // reports it as well.
        Assert.Equal("wal", Scalar(other, "PRAGMA journal_mode"));

        // Deletes are held to the same rule as sets: the row is gone for the other connection as
        // soon as the call returns.
        prefs.DeleteKey("CurLevel");
        Assert.Equal(0L, Scalar(other, "SELECT count(*) FROM prefs"));
    }

    [Theory]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("Robert'); DELETE FROM prefs WHERE ('1'='1")]
    [InlineData("\"key\"")]
    [InlineData("$key")]
    [InlineData("% _ * ?")]
    [InlineData("a' OR '1'='1")]
    public void Keys_and_values_with_sql_text_are_stored_verbatim(string text)
    {
        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            prefs.SetInt("neighbour", 1);
            prefs.SetString(text, text);
            // The suffixed key exercises the delete path with the same text. If the text ran as
            // SQL or matched as a pattern, the neighbour or the first key would be lost too.
            prefs.SetInt(text + "#int", 5);
            prefs.DeleteKey(text + "#int");
        }

        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.Equal(text, reopened.GetString(text));
        Assert.False(reopened.HasKey(text + "#int"));
        Assert.Equal(1, reopened.GetInt("neighbour"));
        // Two entries remain: the neighbour and the key made of the text itself.
        Assert.Equal(2, reopened.Entries().Count);
    }

    /// <summary>
    /// The first two cases are not usable databases at all; the last two are valid SQLite files
    /// whose tables do not fit. Each case is an action because the path exists only once the test
    /// instance has made its folder.
    /// </summary>
    public static TheoryData<string, Action<string>> UnreadableFiles => new()
    {
        { "garbage bytes", path => File.WriteAllBytes(path, Garbage(10000)) },
        { "sqlite header then garbage", path => File.WriteAllBytes(path, [.. "SQLite format 3\0"u8.ToArray(), .. Garbage(8192)]) },
        { "another program's database", path => MakeDatabase(path, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('x', 1);") },
        { "prefs table of another shape", path => MakeDatabase(path, "CREATE TABLE prefs (name TEXT, data BLOB); INSERT INTO prefs VALUES ('a', x'00');") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_starts(string name, Action<string> spoil)
    {
        spoil(PrefsPath);
        // Copied before the store touches the file, to prove later that moving it aside kept every
        // byte.
        byte[] spoiled = File.ReadAllBytes(PrefsPath);
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 22, 19, 30, 0, TimeSpan.Zero));
        // The suffix is the clock's date and time, so 19:30:00 ends it as 193000. The fixed clock
        // is what makes the name predictable.
        string aside = PrefsPath + ".corrupt-20261222-193000";

        using (var log = new LogCapture())
        using (var prefs = new SqlitePreferences(PrefsPath, clock: clock))
        {
            Assert.True(prefs.IsPersistent, name);
            Assert.Equal(aside, prefs.MovedAsidePath);
            Assert.Empty(prefs.Entries());
            prefs.SetInt("TotalCredits", 100000);

            // Log sinks are shared across the process, so filtering on this test's unique path
            // keeps out lines from tests running at the same time. Exactly one line may match, and
            // it has to tell the player where the old file went.
            string error = Assert.Single(log.Errors, e => e.Contains(PrefsPath, StringComparison.Ordinal));
            Assert.Contains(aside, error, StringComparison.Ordinal);
        }

        Assert.Equal(spoiled, File.ReadAllBytes(aside));
        using var reopened = new SqlitePreferences(PrefsPath, clock: clock);
        // The replacement file is sound, so a second opening must not move anything.
        Assert.Null(reopened.MovedAsidePath);
        Assert.Equal(100000, reopened.GetInt("TotalCredits"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_gets_its_own_name()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 22, 19, 30, 0, TimeSpan.Zero));
        using var log = new LogCapture();

        // The lengths 100 and 200 tell the two damaged files apart in the asserts below.
        File.WriteAllBytes(PrefsPath, Garbage(100));
        // Opening is enough to trigger the move. Disposing then releases the path so that the next
        // damaged file can be written there.
        new SqlitePreferences(PrefsPath, clock: clock).Dispose();
        File.WriteAllBytes(PrefsPath, Garbage(200));
        using var prefs = new SqlitePreferences(PrefsPath, clock: clock);

        // The plain stamped name is taken, so the second file gets -2 and the first is not
        // overwritten.
        Assert.Equal(PrefsPath + ".corrupt-20261222-193000-2", prefs.MovedAsidePath);
        Assert.Equal(100, new FileInfo(PrefsPath + ".corrupt-20261222-193000").Length);
        Assert.Equal(200, new FileInfo(PrefsPath + ".corrupt-20261222-193000-2").Length);
    }

    [Fact]
    public void The_log_files_of_a_damaged_store_move_with_it()
    {
        // A stale write-ahead log left beside a fresh file would be replayed into it.
        File.WriteAllBytes(PrefsPath, Garbage(4096));
        byte[] wal = Garbage(300);
        File.WriteAllBytes(PrefsPath + "-wal", wal);
        File.WriteAllBytes(PrefsPath + "-shm", Garbage(200));
        using var log = new LogCapture();

        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            Assert.NotNull(prefs.MovedAsidePath);
            Assert.Equal(wal, File.ReadAllBytes(prefs.MovedAsidePath + "-wal"));

            // The shared-memory index is rebuilt by SQLite from the log; it only has to go along.
            Assert.True(File.Exists(prefs.MovedAsidePath + "-shm"));
            // Writing and then reopening shows that the fresh database works on its own, with
            // nothing of the old log replayed into it.
            prefs.SetInt("CurLevel", 2);
        }

        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.Equal(2, reopened.GetInt("CurLevel"));
    }

    [Fact]
    public void Damage_found_while_running_keeps_every_value_in_a_fresh_file()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 22, 21, 0, 0, TimeSpan.Zero));
        using var log = new LogCapture();
        using (var prefs = new SqlitePreferences(PrefsPath, clock: clock))
        {
            // One value of each type, so the recovery has to carry over types as well as text.
            prefs.SetInt("CurLevel", 12);
            prefs.SetString("TotalCredits", "123456789");
            prefs.SetFloat("TotalExp", 99.5f);

            // What a write does when SQLite reports the file damaged.
            prefs.RecoverFromDamage("database disk image is malformed");

            Assert.Equal(PrefsPath + ".corrupt-20261222-210000", prefs.MovedAsidePath);
            Assert.True(File.Exists(prefs.MovedAsidePath));
            Assert.True(prefs.IsPersistent);
            Assert.Equal(12, prefs.GetInt("CurLevel"));
            // A set after the recovery must land in the new file beside the three values carried
            // over; the reopened store is expected to list all four.
            prefs.SetInt("CurBet", 500);
        }

        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.Equal(
            [
                new PreferenceEntry("CurBet", PreferenceType.Int, "500"),
                new PreferenceEntry("CurLevel", PreferenceType.Int, "12"),
                new PreferenceEntry("TotalCredits", PreferenceType.String, "123456789"),
                new PreferenceEntry("TotalExp", PreferenceType.Float, "99.5"),
            ],
            reopened.Entries());
    }

    [Fact]
    public void A_row_with_an_unreadable_value_reads_as_missing_and_stays_in_the_file()
    {
        // Opening and closing a store creates the prefs table that the raw insert below relies on.
        using (new SqlitePreferences(PrefsPath))
        {
        }

        using (SqliteConnection raw = OpenRaw())
        {
            // The insert names no columns, so it depends on the order key, type, value. One row is
            // good, one has a known type with text that is no number, and one has an unknown type.
            Exec(raw, "INSERT INTO prefs VALUES ('good', 'int', '3'), ('badnumber', 'int', 'three'), ('badtype', 'bool', '1')");
        }

        using var log = new LogCapture();
        using (var prefs = new SqlitePreferences(PrefsPath))
        {
            Assert.Null(prefs.MovedAsidePath);
            Assert.Equal(3, prefs.GetInt("good"));
            Assert.Equal(-1, prefs.GetInt("badnumber", -1));
            Assert.False(prefs.HasKey("badtype"));
            // Two rows are bad, yet only one line may mention the path, and it has to name
            // badnumber.
            string error = Assert.Single(log.Errors, e => e.Contains(PrefsPath, StringComparison.Ordinal));
            Assert.Contains("badnumber", error, StringComparison.Ordinal);
        }

        using SqliteConnection check = OpenRaw();
        // All three rows are still there: the store skips what it cannot read but does not delete
        // it.
        Assert.Equal(3L, Scalar(check, "SELECT count(*) FROM prefs"));
    }

    [Theory]
    [InlineData("a folder where the file should be")]
    [InlineData("a file where its folder should be")]
    public void A_file_that_cannot_be_opened_is_left_alone_and_the_store_runs_in_memory(string obstacle)
    {
        // Not damage, so nothing may be moved.
        string path = PrefsPath;
        // The first obstacle puts a folder at the database path itself. The second makes "data" a
        // plain file and asks for a database beneath it, so the parent folder cannot be created.
        if (obstacle.StartsWith("a folder", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            File.WriteAllText(folder.File("data"), "not a folder");
            path = Path.Combine(folder.File("data"), "prefs.db");
        }

        using var log = new LogCapture();

        using var prefs = new SqlitePreferences(path);

        Assert.False(prefs.IsPersistent);
        Assert.Null(prefs.MovedAsidePath);
        // Whichever obstacle was set up must still be in place, which shows that nothing was moved
        // or removed.
        Assert.True(Directory.Exists(PrefsPath) || File.Exists(folder.File("data")));
        Assert.Contains(log.Errors, e => e.Contains(path, StringComparison.Ordinal) && e.Contains("not be saved", StringComparison.Ordinal));
        // Sets and reads must go on working for the session although nothing is written to disk.
        prefs.SetInt("CurLevel", 3);
        Assert.Equal(3, prefs.GetInt("CurLevel"));
    }

    [Fact]
    public void Sets_from_several_threads_all_land_in_the_file()
    {
        const int Threads = 4, PerThread = 100;
        using (var prefs = new SqlitePreferences(PrefsPath, SqliteSyncMode.Normal))
        {
            Parallel.For(0, Threads, t =>
            {
                for (int i = 0; i < PerThread; i++)
                {
                    // Thread and index make each key unique, so no set overwrites another and 4
                    // times 100 gives exactly 400 entries.
                    prefs.SetInt("t" + t + "-" + i, i);
                    // Reads are mixed in to run against the other threads' writes. Index i / 2 is
                    // never above i, so the thread has already written that key.
                    _ = prefs.GetInt("t" + t + "-" + (i / 2));
                }
            });
        }

        using var reopened = new SqlitePreferences(PrefsPath);
        Assert.Equal(Threads * PerThread, reopened.Entries().Count);
        Assert.Equal(PerThread - 1, reopened.GetInt("t3-" + (PerThread - 1)));
    }

    [Fact]
    public void Sets_after_dispose_are_refused()
    {
        // Disposed by hand, not with a using, because the calls under test come after it.
        var prefs = new SqlitePreferences(PrefsPath);
        prefs.Dispose();

        Assert.Throws<ObjectDisposedException>(() => prefs.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => prefs.DeleteAll());
    }

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(1234).NextBytes(bytes);
        return bytes;
    }

    private static void MakeDatabase(string path, string sql)
    {
        // With pooling on, disposing the connection could leave the file handle open, and the
        // store could then fail to move the file on Windows.
        using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        connection.Open();
        Exec(connection, sql);
    }

    /// <summary>A real preferences file whose table pages have been overwritten.</summary>
    private static void DamagePages(string path)
    {
        using (var prefs = new SqlitePreferences(path))
        {
            for (int i = 0; i < 400; i++)
            {
                prefs.SetString("key" + i, new string('v', 100));
            }
        }

        using FileStream file = File.OpenWrite(path);
        file.Position = 4096 * 2;
        file.Write(Garbage(4096 * 3));
    }

    /// <summary>
    /// The caller owns the open connection and must dispose it. Pooling is off so that disposal
    /// really closes the file.
    /// </summary>
    private SqliteConnection OpenRaw()
    {
        var connection = new SqliteConnection("Data Source=" + PrefsPath + ";Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Gives the first column of the first row, or null when there are no rows. SQLite integers
    /// arrive as long, which is why callers compare with 0L and 3L and not with ints.
    /// </summary>
    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
