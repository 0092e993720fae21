/*
 * Plays the same seeded rounds twice, once with the robot opening screens between rounds and once
 * without, and requires equal results and equal books. Play builds a fresh host and player for
 * each run, so the two share no credits or ledger. The test then compares what the runs returned:
 * visit counts, round totals, credits by source and logged errors.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.Round;

public sealed class ScreenVisitTests
{
    private const float Frame = 0.05f;
    /// <summary>
    /// Four intervals match the four visits asserted below, one to the menu and three to screens;
    /// changing the factor changes those counts.
    /// </summary>
    private const int Rounds = (4 * MachineSceneRobot.RoundsBetweenMenuVisits) + 1;

    [Fact]
    public void The_robot_opens_the_achievements_leaderboards_and_history_through_their_buttons_and_the_books_come_out_as_without_them()
    {
        var catalog = new MachineCatalog();
        catalog.Add(Engine.TestMachines.Make());
        GameContext.For(GameHost.Current).Catalog = () => catalog;

        (MachineScenePlay.Result bare, Dictionary<string, long> bareBooks, _) = Play(visits: false);
        (MachineScenePlay.Result seen, Dictionary<string, long> seenBooks, List<string> errors) = Play(visits: true);

        Assert.Equal((0, 0), (bare.MenuVisits, bare.ScreenVisits));
        Assert.Equal((1, 3), (seen.MenuVisits, seen.ScreenVisits));
        // Equal spins and credits from the same seed show that a visit neither costs credits nor
        // shifts the draws.
        Assert.Equal((bare.Rounds, bare.Spins, bare.Staked, bare.Won, bare.CreditsEnd), (seen.Rounds, seen.Spins, seen.Staked, seen.Won, seen.CreditsEnd));
        Assert.Equal(bareBooks, seenBooks);
        Assert.True(seenBooks.GetValueOrDefault("achievement") > 0, "twenty-five winning rounds unlock an achievement");
        Assert.False(seen.Stuck);
        Assert.DoesNotContain(errors, e => e.Contains("Exception", StringComparison.Ordinal));
    }

    private static (MachineScenePlay.Result Result, Dictionary<string, long> Books, List<string> Errors) Play(bool visits)
    {
        var log = new RecordingLogSink();
        Log.Capture(log);
        var host = new GameHost(new InMemoryPreferences()) { DrawsFrames = false }.Entered();
        Messenger.Cleanup();
        // Both runs must start from the same seed, or their results could not be compared.
        GameRandom.Seed(99);
        GameSetup.Install(host);
        Reelhaven.Progression.GameAchievements.For(host);
        GameDate date = GameDate.CreateDetached(host.Preferences, newGame: true);
        try
        {
            MachineScenePlay.Result result = new MachineScenePlay(host, Frame) { VisitsScreens = visits }.Play(GameEnums.SceneIndex.Level02, Rounds);
            Assert.Empty(host.Scenes.FindAllOfType<UIAchievements>());
            Assert.Empty(host.Scenes.FindAllOfType<UILeaderboards>());
            Assert.Empty(host.Scenes.FindAllOfType<UIRoundRecall>());
            // The books and the copied error list are taken before the finally block releases the
            // player and ends the capture.
            return (result, date.ledger.BySource(), [.. log.Errors]);
        }
        finally
        {
            MachineSceneFixture.UnloadScene(host);
            date.ReleaseCurrent();
            Messenger.Cleanup();
            Log.EndCapture(log);
        }
    }
}
