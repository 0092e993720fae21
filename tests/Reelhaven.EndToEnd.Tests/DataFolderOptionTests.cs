using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// A data folder that can never hold the player's files (a file, a device, a system folder, a
/// path through a file) is refused before anything starts, in one line with exit code 2, by the
/// game and by the commands that keep a saved game.
/// </summary>
public sealed class DataFolderOptionTests : IDisposable
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-datadir-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<string, string> Folders => new()
    {
        // the --data-dir given ("FILE" is a plain file of the test's), what the line says
        { "FILE", "--data-dir names a file, not a folder: " },
        { "FILE/sub", "--data-dir cannot be made: " },
        { "/dev/null", "--data-dir must be a folder of your own, not under /dev: /dev/null" },
        { "/proc/self", "--data-dir must be a folder of your own, not under /proc: /proc/self" },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_data_folder_that_cannot_be_one_is_refused_before_anything_starts(string given, string line)
    {
        string file = Path.Combine(folder, "FILE");
        File.WriteAllText(file, "not a folder");
        string dir = given.Replace("FILE", file, StringComparison.Ordinal);
        string[][] commands =
        [
            ["--headless", "--frames", "5", "--data-dir", dir],
            ["play", "--headless", "--autoplay", "1", "--data-dir", dir],
        ];
        foreach (string[] command in commands)
        {
            using ProgramRun run = ProgramRun.Start(command, NoDisplay);

            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            Assert.True(run.ExitCode == 2, string.Join(' ', command) + "\n" + run);
            string said = run.Errors.Trim();
            Assert.Contains(line, said);
            Assert.DoesNotContain('\n', said);
            Assert.Equal("not a folder", File.ReadAllText(file));
        }
    }
}
