/*
 * Sets up a player who was last here a day ago and lets the robot play twelve rounds with reward
 * collecting switched on. The constructor enters a host whose calendar is fixed, so the waiting
 * times depend on the stored values and not on the day the test runs. The test writes yesterday's
 * traces into the preferences before Play, then reads the ledger by source to see which rewards
 * were paid.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>Unattended play on a set calendar collects every timed reward that is ready, through the reward buttons and forms.</summary>
public sealed class RewardPlayTests : IDisposable
{
    private const float Frame = 0.05f;
    private readonly RecordingLogSink log = new();
    private readonly GameHost host;
    private readonly GameDate date;
    private readonly SetCalendar calendar = new(new DateTime(2026, 12, 24, 10, 0, 0, DateTimeKind.Local));

    public RewardPlayTests()
    {
        host = new GameHost(new InMemoryPreferences()) { Calendar = calendar }.Entered();
        Messenger.Cleanup();
        Log.Capture(log);
        GameRandom.Seed(7);
        UiSystem.Install(host);
        date = GameDate.CreateDetached(host.Preferences, newGame: true);
        var catalog = new MachineCatalog();
        catalog.Add(TestMachines.Plain());
        GameContext.For(GameHost.Current).Catalog = () => catalog;
    }

    public void Dispose()
    {
        MachineSceneFixture.UnloadScene(host);
        date.ReleaseCurrent();
        Messenger.Cleanup();
        Log.EndCapture();
    }

    [Fact]
    public void A_returning_player_on_a_new_day_takes_the_login_bonus_the_daily_spin_a_chest_the_collect_and_the_big_bonus()
    {
        // Yesterday's visit: the game has seen a time, the chests were looked at a day ago, the lamp row is full.
        IPreferences prefs = host.Preferences;
        var yesterday = new SetCalendar(calendar.Now.AddDays(-1));
        prefs.SetString(GuardedClock.LatestSeenKey, yesterday.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        host.Calendar = yesterday;
        // InitChestTime takes its time from the host's calendar through GuardedClock, so the
        // calendar is turned back for this one call and restored right after it. Left at
        // yesterday, the chests would not have aged by a day when play starts.
        new DailyChests(prefs, new GuardedClock(host)).InitChestTime();
        host.Calendar = calendar;
        prefs.SetInt(CollectBonusClock.CollectTimeKey, CollectBonusClock.LampCount);
        prefs.SetInt(CollectBonusClock.LastCollectTimeKey, (int)GuardedClock.SecondsOf(yesterday.UtcNow));

        MachineScenePlay.Result r = new MachineScenePlay(host, Frame) { CollectsRewards = true }.Play(GameEnums.SceneIndex.Level01, 12);

        CreditsLedger books = date.ledger;
        Assert.Equal(LoginBonus.Rewards[0], books[CreditSource.LoginBonus]);
        Assert.InRange(books[CreditSource.DailySpin], 10000, 100000);
        Assert.InRange(books[CreditSource.DailyChest], 1400, 2800);
        Assert.True(books[CreditSource.BigBonus] > 0, "the big bonus");
        // The full lamp row pays the big bonus, after which a new row starts. Its first collect
        // pays CreditsFor(1); later ones may add to it, hence a lower bound.
        Assert.True(books[CreditSource.CollectBonus] >= CollectBonusClock.CreditsFor(1), "the next row's first collect");
        Assert.Equal(r.RewardCredits, books[CreditSource.LoginBonus] + books[CreditSource.DailySpin] + books[CreditSource.DailyChest] + books[CreditSource.BigBonus] + books[CreditSource.CollectBonus]);
        // No credits may arrive without a named source, or the sum above would miss them.
        Assert.Equal(0, books[CreditSource.Unbooked]);
        Assert.False(r.Stuck);
        Assert.DoesNotContain(log.Errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }
}
