/*
 * Starts the real game on saved games that were damaged on purpose and checks what the player ends
 * up with and is told. SaveGame writes a sound store, Run damages it with SQL, and StartGame opens
 * it, runs frames until the lobby is up and returns the notice and the player data. That order
 * matters, because the damage has to be on disk before the game opens the file. Other tests skip
 * the damage step and write their own store or an empty file.
 */
using Microsoft.Data.Sqlite;
using Reelhaven.Platform;
using Reelhaven.Scenes;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Core.Startup;

/// <summary>
/// Saved games damaged in the ways a disk, a crash or a meddler leaves them, started through the
/// game's own start: each ends in the lobby with the player's progress kept or rebuilt and one
/// message box saying what was wrong and what was done, never a silent reset.
/// </summary>
public sealed class HostileStoreStartTests : IDisposable
{
    /// <summary>
    /// Seconds of game time per simulated frame, so a start does not depend on the speed of the
    /// machine running it.
    /// </summary>
    private const float Frame = 1f / 60f;

    // The saved game every case starts from: level 24 (experience 300), 1,598,402 credits, books that agree.
    private const long Credits = 1_598_402;
    private const int Level = 24;

    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-hostile-").FullName;

    public HostileStoreStartTests()
    {
        // The player data and the messenger are reached through their types and not through a
        // test's own host, so whatever an earlier test left is cleared before the first start.
        GameDate.gameDate = null!;
        Messenger.permanentMessages.Clear();
        Messenger.Cleanup();
    }

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the file class is written with its full
    /// name below.
    /// </summary>
    private string File => Path.Combine(folder, "prefs.db");

    public void Dispose()
    {
        GameDate.gameDate = null!;
        Messenger.Cleanup();
        // Pooled connections can keep the database file open after they are disposed, and on
        // Windows an open file would make the folder's deletion fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Pairs of rows show where a repair takes its value from. Credits of 2^63-1 come back as
    /// 1,598,402 while the books are there, but are cut to 1,000,000,000,000,000 once the
    /// RoundJournal row is deleted. The rows with an open round set opening to 1598402, equal to
    /// the stored credits, so an unpaidLine of 4500 that was paid after all would show as
    /// 1,602,902.
    /// </summary>
    public static TheoryData<string, string, string, int, long> Damages => new()
    {
        // case, SQL on the saved game, what the message says, the level and credits played on
        { "credits as words", "UPDATE prefs SET value = 'lots' WHERE key = 'TotalCredits'", "Your credits could not be read (\"lots\"); they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits empty", "UPDATE prefs SET value = '' WHERE key = 'TotalCredits'", "they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits NaN", "UPDATE prefs SET type = 'float', value = 'NaN' WHERE key = 'TotalCredits'", "they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits 1e30", "UPDATE prefs SET value = '1e30' WHERE key = 'TotalCredits'", "they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits past 64 bits", "UPDATE prefs SET value = '99999999999999999999' WHERE key = 'TotalCredits'", "they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits gone, books broken", "DELETE FROM prefs WHERE key = 'TotalCredits'; UPDATE prefs SET value = 'opening=5;drawn=9;paid=1;open=0;' WHERE key = 'RoundJournal'", "your game's books could not rebuild them; they were reset to 100,000.", Level, 100_000 },
        { "credits at 2^63-1", "UPDATE prefs SET value = '9223372036854775807' WHERE key = 'TotalCredits'", "Your credits (9,223,372,036,854,775,807) were beyond what a player may hold; they were rebuilt from your game's books: 1,598,402.", Level, Credits },
        { "credits at 2^63-1, books broken", "UPDATE prefs SET value = '9223372036854775807' WHERE key = 'TotalCredits'; DELETE FROM prefs WHERE key = 'RoundJournal'", "they were set to 1,000,000,000,000,000.", Level, CreditBounds.MaxCredits },
        { "level 0", "UPDATE prefs SET value = '0' WHERE key = 'CurLevel'", "Your level could not be read (0); it was rebuilt from your experience: level 24.", Level, Credits },
        { "level -1", "UPDATE prefs SET value = '-1' WHERE key = 'CurLevel'", "it was rebuilt from your experience: level 24.", Level, Credits },
        { "level as words", "UPDATE prefs SET type = 'string', value = 'abc' WHERE key = 'CurLevel'", "Your level could not be read (\"abc\"); it was rebuilt from your experience: level 24.", Level, Credits },
        { "level 24.5", "UPDATE prefs SET type = 'float', value = '24.5' WHERE key = 'CurLevel'", "it was rebuilt from your experience: level 24.", Level, Credits },
        { "level gone", "DELETE FROM prefs WHERE key = 'CurLevel'", "it was rebuilt from your experience: level 24.", Level, Credits },
        { "a round on machine 999", "UPDATE prefs SET value = 'opening=1598402;open=1;machine=999;bet=500;unpaidLine=4500;' WHERE key = 'RoundJournal'", "names machine 999, which the game does not have); it was set aside and nothing was paid from it.", Level, Credits },
        { "a round owing 2^63-1", "UPDATE prefs SET value = 'opening=1598402;open=1;machine=3;bet=500;unpaidLine=9223372036854775807;' WHERE key = 'RoundJournal'", "owes 9223372036854775807 credits, more than a round can pay", Level, Credits },
        { "2,147,483,647 free spins left", "UPDATE prefs SET value = 'opening=1598402;open=1;machine=3;bet=500;freeSpinsLeft=2147483647;' WHERE key = 'RoundJournal'", "has 2147483647 free spins left", Level, Credits },
        { "a jackpot pool at 2^63-1", "INSERT INTO prefs VALUES ('JackPotDateLevel03CurSuperValue', 'string', '9223372036854775807')", "• The super jackpot pool of Level03 (9,223,372,036,854,775,807) was beyond what a pool may hold; it holds 1,000,000,000,000,000 now.", Level, Credits },
        { "a jackpot pool as words", "INSERT INTO prefs VALUES ('JackPotDateLevel01CurMinorValue', 'string', 'lots')", "• The minor jackpot pool of Level01 (\"lots\") could not be read; it holds 0 now.", Level, Credits },
        { "a name of 1 MB", "INSERT INTO prefs VALUES ('UserInfo_UserName', 'string', printf('%.*c', 1048576, 'x'))", "Some saved values were far too long to be real and were left out; the game uses its defaults for them (UserInfo_UserName).", Level, Credits },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_saved_game_is_mended_and_the_player_is_told_in_one_message(string name, string damage, string told, int level, long credits)
    {
        SaveGame();
        Run(damage);

        (GameNotice notice, GameDate date) = StartGame();

        // The whole notice is put in the failure text, since the expected words are only a part of
        // it.
        Assert.True(notice.Showing != null && notice.Showing.Contains(told, StringComparison.Ordinal), name + ": " + notice.Showing);
        Assert.Equal(level, date.CurLevel);
        Assert.Equal(credits, date.TotalCredits);
        // Mending the credits alone is not enough: the books must come to the same sum, even where
        // the credits were reset or capped.
        Assert.Equal(date.journal.ExpectedCredits, date.TotalCredits);

        // Told once: the next start has nothing to say.
        notice.Close();
        // Null after Close means that no second message was waiting behind the first.
        Assert.Null(notice.Showing);
    }

    [Fact]
    public void A_player_who_only_collected_lobby_credits_before_a_first_spin_starts_again_without_a_repair()
    {
        // The gift collected, no spin yet: credits and books are saved, no level or experience ever was.
        using (var store = new SqlitePreferences(File))
        {
            // The books agree with the credits: 100,000 opening plus 10,000 other is 110,000. With
            // no level and no experience stored, level 1 is the right start and not a loss to
            // report.
            store.SetString("TotalCredits", "110000");
            store.SetString(RoundJournal.Key, "opening=100000;rounds=0;staked=0;drawn=0;paid=0;bonus=0;other=10000;open=0;");
        }

        (GameNotice notice, GameDate date) = StartGame();

        Assert.Null(notice.Showing);
        Assert.Equal((1, 110_000L), (date.CurLevel, date.TotalCredits));
    }

    [Fact]
    public void An_empty_saved_game_file_starts_a_new_game_and_says_so()
    {
        // The file exists but has no bytes, which must be told apart from a player who has no
        // saved game yet.
        System.IO.File.WriteAllBytes(File, []);

        (GameNotice notice, GameDate date) = StartGame();

        Assert.Equal(SqlitePreferences.EmptyFileNotice, notice.Showing);
        Assert.Equal((1, 100_000L), (date.CurLevel, date.TotalCredits));
    }

    [Fact]
    public void Every_repair_of_one_start_is_in_the_same_message()
    {
        SaveGame();
        Run("UPDATE prefs SET value = 'lots' WHERE key = 'TotalCredits'; UPDATE prefs SET value = '0' WHERE key = 'CurLevel'");

        (GameNotice notice, _) = StartGame();

        // The heading and both repairs are looked for in one text, so splitting them over two
        // notices would fail here.
        Assert.StartsWith(StoreRepairs.Heading, notice.Showing);
        Assert.Contains("Your credits could not be read", notice.Showing);
        Assert.Contains("Your level could not be read", notice.Showing);
        notice.Close();
        Assert.Null(notice.Showing);
    }

    /// <summary>
    /// Installs the game before launching its scenes, then allows up to 2000 frames for the lobby
    /// and runs five more before reading the notice. The store is closed even when the lobby never
    /// comes, so the folder can be deleted; callers read only the returned objects afterwards.
    /// </summary>
    private (GameNotice Notice, GameDate Date) StartGame()
    {
        var store = new SqlitePreferences(File);
        var host = new GameHost(store).Entered();
        try
        {
            GameSetup.Install(host);
            GameScenes.Launch(host.Scenes);
            Assert.True(host.RunUntil(() => host.Scenes.ActiveScene.Name == "lobby", 2000, Frame), "the lobby never came");
            host.RunFrames(5, Frame);
            return (Assert.IsType<GameNotice>(GameNotice.Current), GameDate.gameDate);
        }
        finally
        {
            store.Dispose();
        }
    }

    /// <summary>
    /// Writes books that add up to the stored credits: 100,000 opening, less 5,000 staked, plus
    /// 3,000 paid and 1,500,402 other, is 1,598,402. Change one of these numbers and the rebuilt
    /// sums expected in the cases change too.
    /// </summary>
    private void SaveGame()
    {
        using var store = new SqlitePreferences(File);
        store.SetInt("CurLevel", Level);
        store.SetFloat("TotalExp", 300f);
        store.SetFloat("CurLevelExp", 6f);
        store.SetString("TotalCredits", Credits.ToString(System.Globalization.CultureInfo.InvariantCulture));
        store.SetString(RoundJournal.Key, "opening=100000;rounds=10;staked=5000;drawn=3000;paid=3000;bonus=0;other=1500402;open=0;");
    }

    private void Run(string sql)
    {
        // Without pooling the connection really closes on dispose, so it holds no handle on the
        // file when the game opens it.
        using var connection = new SqliteConnection("Data Source=" + File + ";Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // One call runs all statements in the text, so a case can damage several rows by
        // separating them with semicolons.
        command.ExecuteNonQuery();
    }
}
