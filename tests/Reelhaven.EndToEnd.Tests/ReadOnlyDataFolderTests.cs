using System.Text.Json;
using Microsoft.Data.Sqlite;
using Reelhaven.EndToEnd.Tests.Harness;
using Reelhaven.Platform;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// A data folder the player may read but not write (a copied save, a read-only mount): the real
/// program reads the saved game as it stands, plays it, tells the player that progress will not
/// be saved, and leaves the store untouched. Tests run as root, whom no permission stops, so the
/// program runs as the unprivileged user "nobody" for this (as the test's own user when it is not
/// root).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyDataFolderTests : IDisposable
{
    private const int Nobody = 65534;
    private const long Credits = 1_598_402;
    private const int Level = 24;

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-readonly-").FullName;

    private string Data => Path.Combine(folder, "data");

    private string Store => Path.Combine(Data, DataPaths.PrefsFileName);

    public void Dispose()
    {
        if (Directory.Exists(Data))
        {
            const UnixFileMode Own = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            File.SetUnixFileMode(Data, Own);
            foreach (string sub in Directory.GetDirectories(Data, "*", SearchOption.AllDirectories))
            {
                File.SetUnixFileMode(sub, Own);
            }
        }

        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public void A_read_only_data_folder_plays_the_stored_game_and_says_progress_will_not_be_saved()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "file modes and another user are tried on Linux only");
        string[] launcher = Environment.IsPrivilegedProcess
            ? ["setpriv", "--reuid=" + Nobody, "--regid=" + Nobody, "--clear-groups"]
            : [];
        Skip.If(launcher.Length > 0 && !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv"),
            "the tests run as root and setpriv (util-linux) is missing, so no unprivileged user can be tried");
        SaveGame();
        MakeReadOnly();
        byte[] stored = File.ReadAllBytes(Store);
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["HOME"] = Home(),
            ["DOTNET_CLI_HOME"] = Home(),
        };

        using (ProgramRun reach = ProgramRun.Start(["--version"], environment, Data, launcher: launcher))
        {
            Assert.True(reach.WaitForExit(TimeSpan.FromSeconds(60)), reach.ToString());
            Skip.If(reach.ExitCode != 0, "the unprivileged user cannot run the built program from where it lies: " + reach.Errors.Trim());
        }

        using (ProgramRun game = ProgramRun.Start(["--headless", "--frames", "300", "--data-dir", Data], environment, Data, launcher: launcher))
        {
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), game.ToString());
            Assert.True(game.ExitCode == 0, game.ToString());
            string said = game.Output + game.Errors;
            Assert.Contains(GameNoticeLine("Your progress will not be saved: the saved-game file or its folder is read-only."), said);
            Assert.DoesNotContain("   at ", said);
        }

        using (ProgramRun play = ProgramRun.Start(["play", "--headless", "--autoplay", "20", "--json", "--data-dir", Data], environment, Data, launcher: launcher))
        {
            Assert.True(play.WaitForExit(TimeSpan.FromSeconds(120)), play.ToString());
            Assert.True(play.ExitCode == 0, play.ToString());
            Assert.DoesNotContain("   at ", play.Errors);
            using JsonDocument figures = JsonDocument.Parse(play.Output);
            JsonElement root = figures.RootElement;
            Assert.Equal(Credits, root.GetProperty("creditsStart").GetInt64());
            Assert.Equal(Level, root.GetProperty("levelStart").GetInt32());
            Assert.Contains("will not be saved", root.GetProperty("store").GetString());
            Assert.True(root.GetProperty("reconciled").GetBoolean(), play.Output);
        }

        Assert.Equal(stored, File.ReadAllBytes(Store));
    }

    private static string GameNoticeLine(string message) => Reelhaven.Ui.GameNotice.LogPrefix + message;

    // The saved game of a player well on: level 24 with its experience, credits its books agree with.
    private void SaveGame()
    {
        Directory.CreateDirectory(Data);
        using (var store = new SqlitePreferences(Store))
        {
            store.SetInt("CurLevel", Level);
            store.SetFloat("TotalExp", 300f);
            store.SetFloat("CurLevelExp", 6f);
            store.SetString("TotalCredits", Credits.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.SetString("RoundJournal", "opening=100000;rounds=10;staked=5000;drawn=3000;paid=3000;bonus=0;other=1500402;open=0;");
        }

        SqliteConnection.ClearAllPools();
    }

    // Everyone may read the save and pass through to it; nobody but its owner may write.
    private void MakeReadOnly()
    {
        const UnixFileMode Read = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode Pass = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(folder, Read | Pass | UnixFileMode.UserWrite);
        foreach (string file in Directory.GetFiles(Data))
        {
            File.SetUnixFileMode(file, Read);
        }

        foreach (string sub in Directory.GetDirectories(Data, "*", SearchOption.AllDirectories))
        {
            File.SetUnixFileMode(sub, Read | Pass);
        }

        File.SetUnixFileMode(Data, Read | Pass);
    }

    // The unprivileged user's home for the run: the runtime may want to write there.
    private string Home()
    {
        string home = Path.Combine(folder, "home");
        if (!Directory.Exists(home))
        {
            Directory.CreateDirectory(home);
            File.SetUnixFileMode(home, (UnixFileMode)0x1FF);
        }

        return home;
    }
}
