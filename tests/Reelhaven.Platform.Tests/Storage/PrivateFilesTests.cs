namespace Reelhaven.Platform.Tests.Storage;

/// <summary>The player's store and log are readable by the player only, and the log stays small.</summary>
public sealed class PrivateFilesTests
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_store_its_write_ahead_log_and_the_log_file_are_owner_only()
    {
        using var temp = new TempFolder();
        string db = temp.File("prefs.db");
        string log = temp.File("reelhaven.log");

        // A log left world-readable by an earlier version is narrowed too.
        File.WriteAllText(log, "old line\n");
        File.SetUnixFileMode(log, OwnerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using (var store = new SqlitePreferences(db))
        using (var sink = new FileLogSink(log))
        {
            store.SetInt("CurLevel", 3);
            sink.Write(LogLevel.Info, "hello");
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(db));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(db + "-wal"));
            Assert.Equal(OwnerOnly, File.GetUnixFileMode(log));
        }
    }

    [Fact]
    public void The_log_rotates_past_its_size_and_keeps_five_files()
    {
        using var temp = new TempFolder();
        string log = temp.File("reelhaven.log");
        string line = new('x', 100);

        using (var sink = new FileLogSink(log, maxFileBytes: 1000))
        {
            for (int i = 0; i < 100; i++)
            {
                sink.Write(LogLevel.Info, i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + line);
            }
        }

        string[] files = Directory.GetFiles(temp.Path).Select(Path.GetFileName).Order().ToArray()!;
        Assert.Equal(["reelhaven.log", "reelhaven.log.1", "reelhaven.log.2", "reelhaven.log.3", "reelhaven.log.4"], files);
        Assert.All(files, f => Assert.True(new FileInfo(temp.File(f)).Length < 1200, f + " passed the limit"));

        // Newest lines in the current file, the older ones in .1, nothing lost in between.
        Assert.Contains(" 99 ", File.ReadAllText(log));
        int lastOfOne = LastNumber(temp.File("reelhaven.log.1"));
        int firstOfCurrent = FirstNumber(log);
        Assert.Equal(lastOfOne + 1, firstOfCurrent);
    }

    private static int FirstNumber(string path) => NumberIn(File.ReadLines(path).First());

    private static int LastNumber(string path) => NumberIn(File.ReadLines(path).Last());

    // "stamp level N xxx": the number after the level word.
    private static int NumberIn(string line) =>
        int.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[4], System.Globalization.CultureInfo.InvariantCulture);
}
