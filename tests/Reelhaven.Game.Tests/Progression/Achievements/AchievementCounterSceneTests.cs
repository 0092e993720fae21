/*
 * Plays whole rounds in a machine scene and reads the achievement counters afterwards, so the path
 * from the spin through the win presentation to AchiDate is covered. The machine's definition
 * settles the result: a certain win, a plain loss or a free spin series.
 */
using Reelhaven.Game.Tests.Engine.FreeSpin;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression.Achievements;

public sealed class AchievementCounterSceneTests
{
    [Fact]
    public void A_round_paying_nine_bets_is_a_winning_big_and_mega_win_with_five_of_a_kind_lines_but_no_super_win()
    {
        // GameAchievements is created before the machine loads, so it is there for the first
        // round.
        using var f = new MachineSceneFixture(TestMachines.AlwaysWins(), beforeLoad: host => GameAchievements.For(host));
        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());

        AchiDate c = GameAchievements.For(f.Host).Counters!;
        Assert.Equal((1, 1, 1, 0, 1, 0, 0), (c.WinningTimes, c.BigWinTimes, c.MegaWinTimes, c.SuperWinTimes, c.FiveOfAKindTimes, c.FreeSpinTimes, c.BonusTimes));
    }

    [Fact]
    public void A_round_that_pays_nothing_still_reaches_its_win_presentation_but_is_no_winning_round()
    {
        using var f = new MachineSceneFixture(TestMachines.Plain(), beforeLoad: host => GameAchievements.For(host));
        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());

        // Shows that the presentation did run, so the zero below means the round was judged, not
        // missed.
        Assert.Contains(LevelState.StateType.PlayARoundWinAnm, f.States);
        Assert.Equal(0, GameAchievements.For(f.Host).Counters!.WinningTimes);
    }

    [Fact]
    public void A_series_of_ten_free_spins_counts_one_series_won()
    {
        using var s = new FreeSpinScene(FreeSpinMachines.Winning(tickets: 0));
        GameAchievements.For(s.Scene.Host);
        s.PlayAwardingRound();
        // The series is played out here; its ten spins together raise the counter by one.
        s.Scene.RunRoundToEnd();

        Assert.Equal(1, GameAchievements.For(s.Scene.Host).Counters!.FreeSpinTimes);
    }
}
