namespace Reelhaven.Platform.Tests.Storage;

/// <summary>
/// The store and the log live in the data folder: a link in their place that leads out of it is
/// neither read, written nor narrowed (the file it leads to keeps its content and its mode), and
/// the store says so; a link within the folder is followed as before.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class LinkedFilesTests : IDisposable
{
    private const UnixFileMode Open644 = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string root = Directory.CreateTempSubdirectory("reelhaven-links-").FullName;

    public LinkedFilesTests() => Directory.CreateDirectory(Data);

    private string Data => Path.Combine(root, "data");

    private string Outside => Path.Combine(root, "someone-elses.txt");

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void A_store_linked_out_of_the_data_folder_is_not_followed_and_says_so()
    {
        File.WriteAllText(Outside, "not a saved game");
        File.SetUnixFileMode(Outside, Open644);
        string store = Path.Combine(Data, "prefs.db");
        File.CreateSymbolicLink(store, Outside);

        using (var prefs = new SqlitePreferences(store))
        {
            prefs.SetInt("CurLevel", 5);
            Assert.Contains("prefs.db is a link to " + Outside + ", outside the data folder; it is not followed", prefs.Trouble);
        }

        Assert.Equal("not a saved game", File.ReadAllText(Outside));
        Assert.Equal(Open644, File.GetUnixFileMode(Outside));
        Assert.NotNull(new FileInfo(store).LinkTarget);
    }

    [Fact]
    public void A_log_linked_out_of_the_data_folder_is_not_written()
    {
        File.WriteAllText(Outside, "their notes\n");
        File.SetUnixFileMode(Outside, Open644);
        string log = Path.Combine(Data, "reelhaven.log");
        File.CreateSymbolicLink(log, Outside);

        using (var sink = new FileLogSink(log))
        {
            sink.Write(LogLevel.Error, "a line that must not land there");
        }

        Assert.Equal("their notes\n", File.ReadAllText(Outside));
        Assert.Equal(Open644, File.GetUnixFileMode(Outside));
    }

    [Fact]
    public void A_store_linked_within_the_data_folder_is_used()
    {
        string real = Path.Combine(Data, "saves", "prefs.db");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        new SqlitePreferences(real).Dispose();
        string store = Path.Combine(Data, "prefs.db");
        File.CreateSymbolicLink(store, real);

        using (var prefs = new SqlitePreferences(store))
        {
            prefs.SetInt("CurLevel", 5);
            Assert.True(prefs.Trouble == null, prefs.Trouble);
        }

        using var again = new SqlitePreferences(store);
        Assert.Equal(5, again.GetInt("CurLevel", 0));
    }
}
