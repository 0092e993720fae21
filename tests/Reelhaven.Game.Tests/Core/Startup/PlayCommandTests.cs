/*
 * Runs PlayCommand inside the test process and judges it by its exit code and by the JSON summary
 * it writes to its output writer. Each test parses the whole output as one document and compares
 * its counters with the ledger, a map from a source name to a signed number of credits. The resume
 * tests work in three steps: they save a half-finished round to a preferences file in a temporary
 * folder, pass that folder to the command as its last positional setting, then reopen the file to
 * see what the run left there.
 */
using System.Text.Json;
using Reelhaven.App.Commands;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class PlayCommandTests
{
    [Fact]
    public void The_summary_carries_the_ledger_by_source_and_it_adds_up_to_the_end_balance()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = PlayCommand.Run(new PlayCommand.Settings(true, 30, "Level02", false, 6f, true, 5), output, error);

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, error.ToString() + output);
        Assert.True(s.GetProperty("reconciled").GetBoolean());
        Dictionary<string, long> ledger = s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!;
        // Stakes are booked as negative amounts: 1500 credits staked must appear in the ledger as
        // -1500.
        Assert.Equal(-s.GetProperty("staked").GetInt64(), ledger["stake"]);
        Assert.True(ledger.ContainsKey("lineWin"));
        // An entry under this key would still be part of the sum checked below, so a balanced sum
        // alone could not reveal it.
        Assert.DoesNotContain("unbooked", ledger.Keys);
        // Amounts are signed, so their sum is the net change. A start of 100000 with -1500 staked
        // and 900 won must end at 99400.
        Assert.Equal(s.GetProperty("creditsEnd").GetInt64(), s.GetProperty("creditsStart").GetInt64() + ledger.Values.Sum());
        // The kind is checked first because EnumerateObject throws on anything but an object; the
        // property has to be there as an empty object.
        Assert.Equal(JsonValueKind.Object, s.GetProperty("features").ValueKind);
        Assert.Empty(s.GetProperty("features").EnumerateObject());
        Assert.Empty(s.GetProperty("refused").EnumerateObject());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_robot_closes_the_interstitial_breaks_and_doubles_level_ups_through_breaks_unless_breaks_are_off(bool off)
    {
        var output = new StringWriter();

        int code = PlayCommand.Run(new PlayCommand.Settings(true, 120, "Level02", false, 20f, true, 3) { NoInterstitials = off }, output, new StringWriter());

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, output.ToString());
        Dictionary<string, long> ledger = s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!;
        int interstitials = s.GetProperty("interstitials").GetInt32();
        int closed = s.GetProperty("adBreaksClosed").GetInt32();
        // The lower bound in the other branch is an integer division: 120 reported spins give 120
        // / 40 = 3 breaks at least.
        if (off)
        {
            Assert.Equal(0, interstitials);
        }
        else
        {
            // Every 30 paid spins at least, each closed by the robot's tap.
            Assert.InRange(interstitials, s.GetProperty("spins").GetInt32() / 40, 1000);
        }

        // The doubled level-ups: their second half is the advertisement's, one break each.
        Assert.True(ledger.GetValueOrDefault("advertisement") > 0, output.ToString());
        // Strictly greater, because the closed count also takes in the breaks that doubled a
        // level-up. With interstitials off the right side is 0, so at least one such break must
        // have been closed.
        Assert.True(closed > interstitials);
        Assert.Equal(0, s.GetProperty("stuckRounds").GetInt32());
    }

    [Fact]
    public void With_double_up_the_player_plays_the_cards_and_the_books_still_add_up()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = PlayCommand.Run(new PlayCommand.Settings(true, 60, "Level01", false, 20f, true, 3) { DoubleUp = true }, output, error);

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, error.ToString() + output);
        Assert.True(s.GetProperty("reconciled").GetBoolean());
        Dictionary<string, long> ledger = s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!;
        // A run that never played the cards would balance as well, so the key has to be present
        // for the sum below to prove anything about doubling.
        Assert.True(ledger.ContainsKey("doubleUp"), output.ToString());
        Assert.Equal(s.GetProperty("creditsEnd").GetInt64(), s.GetProperty("creditsStart").GetInt64() + ledger.Values.Sum());
        Assert.Equal(0, s.GetProperty("exceptions").GetInt32());
    }

    [Fact]
    public void Going_from_machine_to_machine_passes_through_the_lobby_quietly_and_books_what_it_paid_there()
    {
        // Each machine scene is torn down for the lobby and the lobby for the next machine: what
        // their objects do on the way out must be quiet.
        var output = new StringWriter();
        // With no machine named and the fourth argument true, the run goes round the machines
        // instead of staying on one.
        int code = PlayCommand.Run(new PlayCommand.Settings(true, 3, null, true, 20f, true, 8), output, new StringWriter());

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, output.ToString());
        // Compared as a pair, so that a failure prints both counts.
        Assert.Equal((0, 0), (s.GetProperty("errors").GetInt32(), s.GetProperty("exceptions").GetInt32()));

        // Between the 22 machines, 21 visits, each reached through the machine's menu.
        Assert.Equal(21, s.GetProperty("lobbyVisits").GetInt32());
        Assert.Equal(21, s.GetProperty("lobbyVisitsThroughMenu").GetInt32());

        // The gift once, and the video whenever the lobby offered it, each under its own source.
        Dictionary<string, long> ledger = s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!;
        Assert.Equal(1, s.GetProperty("gifts").GetInt32());
        Assert.Equal(Reelhaven.Ui.UIGift.GiftCredits, ledger["gift"]);
        int videos = s.GetProperty("lobbyVideos").GetInt32();
        Assert.InRange(videos, 1, 21);
        // At least, not exactly: doubled level-ups are booked under the same source. The cast
        // makes the multiplication run in 64 bits.
        Assert.True(ledger.GetValueOrDefault("advertisement") >= videos * (long)Kel.ADMOB.LobbyReward, output.ToString());
        Assert.True(s.GetProperty("reconciled").GetBoolean());
        Assert.Equal(0, s.GetProperty("ledgerDifference").GetInt64());
    }

    [Fact]
    public void One_machine_is_played_without_a_lobby_visit()
    {
        var output = new StringWriter();
        int code = PlayCommand.Run(new PlayCommand.Settings(true, 3, "Level03", false, 20f, true, 7), output, new StringWriter());

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, output.ToString());
        Assert.Equal(0, s.GetProperty("lobbyVisits").GetInt32());
        Assert.DoesNotContain("gift", s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!.Keys);
    }
}

/// <summary>
/// A saved game the last run left inside a round (a kill): `play` on another machine first
/// finishes that round where it was drawn, then plays, and its books include what was owed.
/// </summary>
public sealed class PlayResumesTheOpenRoundTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory row, so each row has its own folder and cannot
    /// see the round another row saved.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("reelhaven-resume-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    public static TheoryData<string, string> CutOffRounds => new()
    {
        // what the open round still holds, and a level-up reward owed from before
        { "freeSpinsLeft=5;bonusPending=0;", string.Empty },
        { "freeSpinsLeft=0;bonusPending=1;", string.Empty },
        { "freeSpinsLeft=3;bonusPending=1;", "3" },
    };

    [Theory]
    [MemberData(nameof(CutOffRounds))]
    public void Play_on_another_machine_finishes_the_open_round_on_its_own_machine_first(string round, string owedLevels)
    {
        // For "freeSpinsLeft=5;bonusPending=0;" the first split leaves "5;bonusPending=0;" and the
        // second leaves "5".
        int left = int.Parse(round.Split("freeSpinsLeft=")[1].Split(';')[0], System.Globalization.CultureInfo.InvariantCulture);
        int bonus = round.Contains("bonusPending=1", StringComparison.Ordinal) ? 1 : 0;
        // The block closes the store before PlayCommand opens the same database.
        using (var store = new SqlitePreferences(Path.Combine(data, "prefs.db")))
        {
            // The balance agrees with the journal below: 100000 at the opening less the 500
            // staked.
            store.SetString("TotalCredits", "99500");
            store.SetInt("CurLevel", owedLevels.Length > 0 ? 3 : 1);
            store.SetString(PendingLevelUps.LevelsKey, owedLevels);
            // Awarded counts equal what is still left and played counts are 0, so the whole
            // feature remains to be played. The open round belongs to Level01 while the run asks
            // for Level02.
            store.SetString(RoundJournal.Key, "opening=100000;rounds=1;staked=500;drawn=0;paid=0;fsAwarded=" + left + ";fsPlayed=0;bonusAwarded=" + bonus
                + ";bonusPlayed=0;open=1;machine=" + (int)GameEnums.SceneIndex.Level01 + ";bet=500;unpaidLine=0;" + round);
        }

        var output = new StringWriter();
        int code = PlayCommand.Run(new PlayCommand.Settings(true, 2, "Level02", false, 20f, true, 3, data), output, new StringWriter());

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, output.ToString());
        Assert.Equal(["Level01", "Level02"], s.GetProperty("machines").Deserialize<string[]>()!);
        Assert.True(s.GetProperty("reconciled").GetBoolean(), output.ToString());
        Assert.True(s.GetProperty("levelUpsReconciled").GetBoolean(), output.ToString());

        using var saved = new SqlitePreferences(Path.Combine(data, "prefs.db"));
        var journal = new RoundJournal();
        journal.Load(saved, 0);
        Assert.False(journal.Open);
        // On failure the raw journal text is the message, which shows the counters as they were
        // saved.
        Assert.True(journal.FreeSpinsAwarded == journal.FreeSpinsPlayed, saved.GetString(RoundJournal.Key, string.Empty));
        Assert.True(journal.BonusesAwarded == journal.BonusesPlayed, saved.GetString(RoundJournal.Key, string.Empty));
        Assert.Empty(new PendingLevelUps(saved).Levels);
    }
}
