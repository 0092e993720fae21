/*
 * Plays two winning rounds on a machine scene, then opens the achievement and leaderboard screens
 * from their buttons and compares the rows with what was just played. A small achievement table
 * goes in before the scene loads, so the wins unlock one row and leave the other part way. The
 * order matters: the rounds come first, and each screen is opened, read and closed before the
 * next.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Ui.Achievements;

public sealed class GamesScreensTests
{
    /// <summary>
    /// The last two values are the wins needed and the reward: two wins complete the first row and
    /// leave the second at 2 of 10.
    /// </summary>
    private static readonly AchiInfo[] Table =
    [
        new("First Win", "achi.winning.1", 1, 300),
        new("Ten Wins", "achi.winning.2", 10, 900),
    ];

    [Fact]
    public void The_Medal_lists_every_achievement_with_its_progress_and_state_and_the_Trophy_the_best_figures()
    {
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins(), beforeLoad: host => GameAchievements.For(host).UseTable(Table));
        for (int i = 0; i < 2; i++)
        {
            f.Controller.ClickNormalSpin();
            Assert.True(f.RunRoundToEnd());
        }

        f.Step(3);
        // 300 and not 1,200: the second row's 900 stays unpaid until its tenth win.
        Assert.Equal(300, f.Date.ledger[CreditSource.Achievement]);
        Assert.NotNull(f.Host.Scenes.Find(AchiUnlockNotice.NoticeName));

        // The big-win celebration covers the screen until it is tapped away, as a player would.
        Assert.True(f.RunUntil(() => f.Host.Scenes.Find("AnmMask") is { } mask ? f.Host.Click(mask) && false : f.Click("AchievementButton"), 30f));
        f.Step();
        Assert.Equal("UNLOCKED", Text("Achi_achi.winning.1", "State"));
        Assert.Equal(("IN PROGRESS", "2 / 10", "+900"), (Text("Achi_achi.winning.2", "State"), Text("Achi_achi.winning.2", "Progress"), Text("Achi_achi.winning.2", "Reward")));
        Assert.Equal(0.2f, f.Host.Scenes.Find("Achi_achi.winning.2")!.Transform.Find("BarFill")!.GameObject.GetComponent<Image>()!.FillAmount, 3);
        Assert.True(f.Click(UIAchievements.CloseName));
        f.Step();

        Assert.True(f.Click("LeaderboardButton"));
        f.Step();
        // Taking the last round's win as the best holds only while the second round pays at least
        // as much as the first.
        long win = new RoundHistory(f.Host.Preferences).Rounds("Level01")[^1].Win;
        Assert.Equal(win.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), Text("LB_Level01", "Best"));
        Assert.Equal("-", Text("LB_Level02", "Best"));
        Assert.Equal("1", f.Host.Scenes.Find("Unlocked")!.GetComponent<Text>()!.Value);
        Assert.True(f.Click(UILeaderboards.CloseName));
        f.Step();
        Assert.Empty(f.Host.Scenes.FindAllOfType<UILeaderboards>());
        Assert.Empty(f.Exceptions);

        string Text(string row, string child) => f.Host.Scenes.Find(row)!.Transform.Find(child)!.GameObject.GetComponent<Text>()!.Value;
    }
}
