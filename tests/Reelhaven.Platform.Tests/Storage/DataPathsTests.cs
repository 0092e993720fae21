/*
 * Checks where the game keeps its data and what happens when that folder is created. ResolveRoot
 * takes the explicit directory, a variable lookup, the platform kind and a special-folder lookup
 * as arguments, so the cases run without touching the real environment. Create then makes the
 * folder on disk and derives the file paths inside it.
 */
namespace Reelhaven.Platform.Tests.Storage;

public sealed class DataPathsTests
{
    /// <summary>
    /// Throws for any other folder, so a request for an unexpected one fails the test instead of
    /// giving a plausible path.
    /// </summary>
    private static readonly Func<Environment.SpecialFolder, string> Folders = folder => folder switch
    {
        Environment.SpecialFolder.ApplicationData => "/appdata",
        Environment.SpecialFolder.UserProfile => "/profile",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    /// <summary>
    /// Each row sets more sources than the one expected to win where precedence matters. In
    /// "environment next", for example, /env must beat both /xdg and /home/p because no command
    /// line value is given.
    /// </summary>
    public static TheoryData<string, string?, string, string, string> Cases => new()
    {
        // case, --data-dir, environment ("NAME=value;..."), platform, expected folder
        { "command line wins", "/cli", "REELHAVEN_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/p", "Xdg", "/cli" },
        { "environment next", null, "REELHAVEN_DATA_DIR=/env;XDG_DATA_HOME=/xdg;HOME=/home/p", "Xdg", "/env" },
        { "blank command line is no choice", "  ", "REELHAVEN_DATA_DIR=/env", "Xdg", "/env" },
        { "XDG data home", null, "XDG_DATA_HOME=/xdg;HOME=/home/p", "Xdg", "/xdg/reelhaven" },
        { "blank variables are ignored", null, "REELHAVEN_DATA_DIR=;XDG_DATA_HOME=;HOME=/home/p", "Xdg", "/home/p/.local/share/reelhaven" },
        { "relative XDG is ignored", null, "XDG_DATA_HOME=rel/dir;HOME=/home/p", "Xdg", "/home/p/.local/share/reelhaven" },
        { "no HOME falls back to the profile", null, "", "Xdg", "/profile/.local/share/reelhaven" },
        { "application data elsewhere", null, "XDG_DATA_HOME=/xdg", "AppData", "/appdata/Reelhaven" },
        { "environment wins elsewhere too", null, "REELHAVEN_DATA_DIR=/env", "AppData", "/env" },
        { "mac application support", null, "HOME=/Users/p", "MacOs", "/Users/p/Library/Application Support/Reelhaven" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_data_folder_follows_the_precedence(string name, string? explicitDirectory, string environment, string kind, string expected)
    {
        // An empty text leaves no pairs and so an empty dictionary. Splitting into at most two
        // parts keeps a blank variable: "HOME=" gives the key HOME with an empty value, which is
        // different from a missing key.
        Dictionary<string, string> variables = environment
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        // Missing variables come back as null, like unset ones in a real environment.
        string root = DataPaths.ResolveRoot(explicitDirectory, key => variables.GetValueOrDefault(key), Enum.Parse<DataPaths.DataFolderKind>(kind), Folders);

        // Assert.True is used for its message, which names the failing case.
        Assert.True(expected == root, name + ": expected " + expected + ", got " + root);
    }

    [Fact]
    public void A_relative_directory_becomes_absolute()
    {
        string root = DataPaths.ResolveRoot("some/dir", _ => null, DataPaths.DataFolderKind.Xdg, Folders);

        // The expected path is resolved against the current directory, so the test holds wherever
        // it is run.
        Assert.Equal(Path.GetFullPath("some/dir"), root);
    }

    [Fact]
    public void Create_makes_the_folder_and_names_the_files_in_it()
    {
        using var temp = new TempFolder();
        // Neither level exists yet, so Create has to make the parents as well.
        string root = Path.Combine(temp.Path, "nested", "data");

        DataPaths paths = DataPaths.Create(root);

        Assert.True(Directory.Exists(root));
        Assert.True(Directory.Exists(paths.CacheDirectory));
        Assert.Equal(Path.Combine(root, "prefs.db"), paths.PrefsFile);
        Assert.Equal(Path.Combine(root, "reelhaven.log"), paths.LogFile);
        Assert.Equal(Path.Combine(root, "cache"), paths.CacheDirectory);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_by_name()
    {
        using var temp = new TempFolder();
        // A file standing where the parent folder should be makes the creation fail without
        // relying on permissions.
        string blocker = temp.File("a-file");
        File.WriteAllText(blocker, "x");

        IOException error = Assert.Throws<IOException>(() => DataPaths.Create(Path.Combine(blocker, "data")));

        // The message must carry the full path that was asked for, not just the blocking file.
        Assert.Contains(Path.Combine(blocker, "data"), error.Message, StringComparison.Ordinal);
    }
}
