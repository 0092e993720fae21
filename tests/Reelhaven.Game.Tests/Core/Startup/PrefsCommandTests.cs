/*
 * Exercises the prefs command against a real SQLite store in a temporary folder. Store fills the
 * file and closes it, Run calls the command with captured writers, and Keys reopens the file to
 * see what is left. One test goes through the command-line parser instead, to cover the options.
 * Exit code 0 means the action was done, and 1 means a missing key or a declined reset.
 */
using System.CommandLine;
using Reelhaven.App.Commands;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class PrefsCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder name. Only
    /// the path is made here; the folder appears when Store is called.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "reelhaven-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    public void Dispose()
    {
        // A test that never stored anything may have left no folder, and Directory.Delete throws
        // on a missing one.
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void List_shows_every_key_with_its_type_and_value()
    {
        Store(s =>
        {
            s.SetInt("CurLevel", 7);
            s.SetFloat("CurLevelExp", 2.5f);
            s.SetString("TotalCredits", "123456");
        });

        Assert.Equal(0, Run(PrefsCommand.PrefsAction.List));

        Assert.Equal(["CurLevel\tint\t7", "CurLevelExp\tfloat\t2.5", "TotalCredits\tstring\t123456"], Lines(output));
    }

    [Theory]
    [InlineData("TotalCredits", 0, "123456")]
    [InlineData("Missing", 1, "")]
    public void Get_prints_one_value_or_fails_for_a_missing_key(string key, int exitCode, string printed)
    {
        Store(s => s.SetString("TotalCredits", "123456"));

        Assert.Equal(exitCode, Run(PrefsCommand.PrefsAction.Get, key));

        Assert.Equal(printed, output.ToString().Trim());
        // The key itself is called Missing, so this checks that the error names the key that was
        // asked for, and that a successful read doesn't mention it.
        Assert.Equal(exitCode != 0, error.ToString().Contains("Missing"));
    }

    [Fact]
    public void Delete_removes_one_key_and_keeps_the_others()
    {
        Store(s =>
        {
            s.SetInt("CurLevel", 7);
            s.SetInt("betIndex", 3);
        });

        Assert.Equal(0, Run(PrefsCommand.PrefsAction.Delete, "betIndex"));
        // The key is already gone, so the same request now fails with 1.
        Assert.Equal(1, Run(PrefsCommand.PrefsAction.Delete, "betIndex"));

        Assert.Equal(["CurLevel"], Keys());
    }

    /// <summary>
    /// Upper or lower case makes no difference to a yes. The empty string stands for input that
    /// ends without an answer, which counts as no and keeps both keys.
    /// </summary>
    [Theory]
    [InlineData("y\n", 0, 0)]
    [InlineData("YES\n", 0, 0)]
    [InlineData("n\n", 1, 2)]
    [InlineData("", 1, 2)]
    public void Reset_asks_first(string answer, int exitCode, int keysLeft)
    {
        Store(s =>
        {
            s.SetInt("CurLevel", 7);
            s.SetInt("betIndex", 3);
        });

        Assert.Equal(exitCode, Run(PrefsCommand.PrefsAction.Reset, input: answer));

        Assert.Contains("[y/N]", output.ToString());
        Assert.Equal(keysLeft, Keys().Count);
    }

    [Fact]
    public void Looking_at_a_folder_without_a_store_creates_none()
    {
        // Listing nothing is a success, while asking for one key is a failure; neither may create
        // the database file.
        Assert.Equal(0, Run(PrefsCommand.PrefsAction.List));
        Assert.Equal(1, Run(PrefsCommand.PrefsAction.Get, "CurLevel"));

        Assert.False(File.Exists(Path.Combine(dataDir, DataPaths.PrefsFileName)));
        Assert.Contains("No preferences stored", error.ToString());
    }

    [Fact]
    public void The_command_line_honours_data_dir_and_yes()
    {
        Store(s => s.SetInt("CurLevel", 7));
        var root = new RootCommand("test") { PrefsCommand.Create() };
        var config = new InvocationConfiguration { Output = output, Error = error };

        // The folder option is given after the subcommand here and before it in the next call, and
        // both places must work.
        int listed = root.Parse(["prefs", "list", "--data-dir", dataDir]).Invoke(config);
        int reset = root.Parse(["prefs", "--data-dir", dataDir, "reset", "--yes"]).Invoke(config);

        Assert.Equal(0, listed);
        Assert.Equal(0, reset);
        // Both calls write to the same writer, so this text holds the listing and would also hold
        // any prompt from the reset.
        Assert.Contains("CurLevel\tint\t7", output.ToString());
        Assert.DoesNotContain("[y/N]", output.ToString());
        Assert.Empty(Keys());
    }

    /// <summary>
    /// Passes yes as false, so a reset run through here has to read its answer from input.
    /// </summary>
    private int Run(PrefsCommand.PrefsAction action, string? key = null, string input = "") =>
        PrefsCommand.Run(action, key, dataDir, yes: false, new StringReader(input), output, error);

    /// <summary>
    /// The store is disposed before the command opens the same file.
    /// </summary>
    private void Store(Action<SqlitePreferences> fill)
    {
        using var store = new SqlitePreferences(DataPaths.Create(dataDir).PrefsFile);
        fill(store);
    }

    private List<string> Keys()
    {
        using var store = new SqlitePreferences(Path.Combine(dataDir, DataPaths.PrefsFileName));
        return store.Entries().Select(e => e.Key).ToList();
    }

    /// <summary>
    /// Trimming removes the carriage return of Windows line ends; tabs between the columns stay.
    /// </summary>
    private static string[] Lines(StringWriter writer) =>
        writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
