using Reelhaven.EndToEnd.Tests.Harness;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// A data folder that can never hold the player's files (a file, a device, a system folder, a
/// path through a file) is refused before anything starts, in one line with exit code 2, by the
/// game and by the commands that keep a saved game, whether the command line or the
/// REELHAVEN_DATA_DIR environment variable names it.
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

        // The same folder named on the command line, then by the environment alone.
        (string[] Command, string? Environment, string Line)[] runs =
        [
            (["--headless", "--frames", "5", "--data-dir", dir], null, line),
            (["play", "--headless", "--autoplay", "1", "--data-dir", dir], null, line),
            (["--headless", "--frames", "5"], dir, line.Replace("--data-dir", "REELHAVEN_DATA_DIR", StringComparison.Ordinal)),
            (["play", "--headless", "--autoplay", "1"], dir, line.Replace("--data-dir", "REELHAVEN_DATA_DIR", StringComparison.Ordinal)),
            (["play", "--headless", "--autoplay", "1", "--data-dir", folder + "/own"], dir, string.Empty),
        ];
        foreach ((string[] command, string? environment, string expected) in runs)
        {
            using ProgramRun run = ProgramRun.Start(command, NoDisplay, dataDir: environment);

            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(60)), run.ToString());
            string said = run.Errors.Trim();
            string what = string.Join(' ', command) + (environment != null ? " with REELHAVEN_DATA_DIR=" + environment : string.Empty) + "\n" + run;
            if (expected.Length == 0)
            {
                // --data-dir wins over the environment, so the environment's folder is never looked at.
                Assert.True(run.ExitCode == 0, what);
            }
            else
            {
                Assert.True(run.ExitCode == 2, what);
                Assert.Contains(expected, said);
                Assert.DoesNotContain('\n', said);
            }

            Assert.Equal("not a folder", File.ReadAllText(file));
        }
    }
}
