/*
 * Follows achievements from reported rounds and balance changes to the stored counters, the games
 * service's answer and the paid reward. Each test drives an AchievementsRig: RoundShown or
 * BookCredits changes the data, Step runs the frames in which progress is reported and paid, and
 * Restart builds a new host on the same store. An unlock is recorded and paid only after the
 * service accepts the report, which is why the tests also use services that refuse or stay silent.
 */
using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression.Achievements;

public sealed class AchievementRecordTests
{
    // Two winning rounds unlock the first, one big win the second; the balance one sits just past
    // the last whole number a float holds exactly.
    private static readonly AchiInfo[] Table =
    [
        new("Two Wins", "achi.winning.1", 2, 1_000),
        new("First Big Win", "achi.bigwin.1", 1, 500),
        new("Past the Float", "achi.balance.1", 16_777_217, 7),
    ];

    /// <summary>
    /// The first round reaches one big win and the second the two winning rounds, so 500 and 1,000
    /// credits are paid, 1,500 in all. The restart then has to continue from the saved counts.
    /// </summary>
    [Fact]
    public void Counters_and_unlocked_achievements_survive_a_restart_and_never_pay_twice()
    {
        using var rig = new AchievementsRig(Table);
        rig.RoundShown(paid: 800, big: true, mega: true);
        rig.RoundShown(paid: 100);
        rig.Step();

        Assert.Equal((2, 1, 1, 0), (rig.Achievements.Counters!.WinningTimes, rig.Achievements.Counters.BigWinTimes,
            rig.Achievements.Counters.MegaWinTimes, rig.Achievements.Counters.SuperWinTimes));
        Assert.Equal(1_500, rig.AchievementCredits);
        Assert.True(rig.Record("achi.winning.1").IsUnlocked);
        Assert.Equal(
            [(MessBox.MessType.AchiCredits, "Achievement unlocked: First Big Win", 500L), (MessBox.MessType.AchiCredits, "Achievement unlocked: Two Wins", 1_000L)],
            GameContext.For(rig.Host).Economy.Inbox.Messages.Select(m => (m.Kind, m.Text, m.Credits)));

        // RoundShown only reports a round and books no win, so after the restart this balance must
        // stay exactly the same.
        long credits = rig.Date.TotalCredits;
        rig.Restart();
        rig.RoundShown(paid: 100, big: true);
        // Runs more frames than the default, giving a repeated payment time to appear.
        rig.Step(5);

        Assert.Equal((3, 2), (rig.Achievements.Counters!.WinningTimes, rig.Achievements.Counters.BigWinTimes));
        Assert.All(new[] { "achi.winning.1", "achi.bigwin.1" }, id => Assert.Equal(GPAAchiDate.StateUnlocked, rig.Record(id).AchiState));
        // The ledger starts empty with the new GameDate, so zero means that nothing was paid since
        // the restart.
        Assert.Equal(0, rig.AchievementCredits);
        Assert.Equal(credits, rig.Date.TotalCredits);
    }

    /// <summary>
    /// Each row holds a factory, so the service is created by the test that uses it.
    /// </summary>
    public static TheoryData<string, Func<IGamesService>> LostUnlockReports => new()
    {
        { "the service refused it", () => new RecordingGamesService { ProgressSucceeds = false } },
        { "the game ended before the answer", () => new UnansweringGamesService() },
    };

    [Theory]
    [MemberData(nameof(LostUnlockReports))]
    public void An_unlock_whose_report_was_lost_is_reported_again_at_the_next_start_and_paid_once(string why, Func<IGamesService> firstService)
    {
        using var rig = new AchievementsRig(Table, firstService());
        rig.RoundShown(paid: 100, big: true);
        rig.Step();

        // Reaching the target is not enough: without a successful answer the record stays locked
        // and no reward is booked.
        Assert.False(rig.Record("achi.bigwin.1").IsUnlocked, why);
        Assert.Equal(0, rig.AchievementCredits);

        var second = new RecordingGamesService();
        rig.Restart(second);
        rig.Step();

        // The saved count is already at its target, so the new start reports 100 percent without
        // another round.
        Assert.Contains(("achi.bigwin.1", 100.0), second.Progress);
        Assert.True(rig.Record("achi.bigwin.1").IsUnlocked);
        Assert.Equal(500, rig.AchievementCredits);

        // A third start with a willing service shows that the unlock was saved and is not paid
        // again.
        rig.Restart(new RecordingGamesService());
        rig.Step();
        Assert.Equal(0, rig.AchievementCredits);
    }

    [Fact]
    public void A_balance_above_what_a_float_holds_is_reported_to_the_credit_exactly()
    {
        using var rig = new AchievementsRig(Table);
        // Books the difference to 16,777,216, whatever balance the player starts with, which
        // leaves it one credit short of the target.
        rig.Date.BookCredits(16_777_216 - rig.Date.TotalCredits, CreditSource.Developer);
        rig.Step();
        Assert.Equal(16_777_216, rig.Record("achi.balance.1").AchiCurProcessPoint);
        Assert.False(rig.Record("achi.balance.1").IsUnlocked);

        // As a float, 16,777,217 is 16,777,216: only the whole number reaches the target.
        rig.Date.BookCredits(1, CreditSource.Developer);
        rig.Step();
        Assert.Equal(16_777_217, rig.Record("achi.balance.1").AchiCurProcessPoint);
        Assert.True(rig.Record("achi.balance.1").IsUnlocked);
        Assert.Equal(7, rig.AchievementCredits);
    }

    /// <summary>
    /// Paid credits alone make a winning round: a bonus without pay counts as a bonus only, while
    /// the series that paid 200 raises both of its counters.
    /// </summary>
    [Theory]
    [InlineData(0L, false, false, 0)]
    [InlineData(200L, false, true, 1)]
    [InlineData(0L, true, false, 0)]
    public void Only_a_round_that_paid_is_a_winning_round_and_a_free_spin_series_counts_once(long paid, bool bonus, bool series, int wins)
    {
        using var rig = new AchievementsRig(Table);
        rig.RoundShown(paid, bonus: bonus, freeSpins: series);

        AchiDate counters = rig.Achievements.Counters!;
        Assert.Equal(wins, counters.WinningTimes);
        Assert.Equal(bonus ? 1 : 0, counters.BonusTimes);
        Assert.Equal(series ? 1 : 0, counters.FreeSpinTimes);
        // No frame has run since the report, so the counter must have been written during the call
        // itself.
        Assert.Equal(wins, rig.Store.GetInt(AchiDate.KeyOf(AchiCounter.WinningTimes), 0));
    }

    [Fact]
    public void A_new_player_starting_the_game_writes_nothing_for_the_achievements()
    {
        using var rig = new AchievementsRig(Table);
        // Gives the start-up reports time to run, since a needless write could come from them as
        // well as from loading.
        rig.Step(10);

        Assert.DoesNotContain(rig.Store.Entries(), e => e.Key.StartsWith("achi", StringComparison.OrdinalIgnoreCase)
            || e.Key.StartsWith(AchiDate.KeyPrefix, StringComparison.Ordinal) || e.Key.StartsWith(LocalGamesService.BoardKeyPrefix, StringComparison.Ordinal));
    }
}
