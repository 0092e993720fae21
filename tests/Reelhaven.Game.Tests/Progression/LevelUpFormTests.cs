/*
 * Plays level-ups in a real machine scene, from the gained experience to the credits paid.
 * GainLevel fills the experience through the player data, and each level reached is kept in the
 * stored PendingLevelUps until its form is collected. LevelManager opens one UILevelUpForm at a
 * time, lowest level first, and closing it sets off the follow-ups: a higher bet, the rating
 * request or a newly earned machine. Tests that need a video or rating service put their fake into
 * the economy before the level is gained.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Progression;
using Reelhaven.Ui;

namespace Reelhaven.Game.Tests.Progression;

/// <summary>The level-up form in a machine: each level paid once, kept until collected, and its follow-ups on closing.</summary>
public sealed class LevelUpFormTests : IDisposable
{
    private readonly MachineSceneFixture scene = new();

    private GameDate Date => scene.Date;

    /// <summary>
    /// Looked up anew on every use, because reloading the scene replaces the form; a missing one
    /// stops the test with a clear message instead of a null reference.
    /// </summary>
    private UILevelUpForm Form => UILevelUpForm.instance ?? throw new InvalidOperationException("no level-up form");

    private LevelManager Manager => LevelManager.instance ?? throw new InvalidOperationException("no level manager");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Two_levels_reached_before_collecting_are_each_paid_once_on_their_own_form()
    {
        long before = Date.TotalCredits;
        GainLevel();
        GainLevel();
        Assert.Equal(3, Date.CurLevel);

        Assert.True(scene.RunUntil(() => Form.IsOpen, 10f));
        Assert.Equal(2, Form.shownLevel);
        // 5,839 is the reward for level 2; the doubled amount in the video test, 11,678, is twice
        // this.
        Assert.Equal("YOU GOT 5,839 CREDITS", Form.rewardText!.Value);
        Assert.True(scene.Click("LevelUpCollectButton"));
        Form.OnBtnEndLevelUp(); // a second tap on a closed form pays nothing
        Assert.Equal(before + LevelUpRewards.Reward(2), Date.TotalCredits);

        Assert.True(scene.RunUntil(() => Form.IsOpen, 10f));
        Assert.Equal(3, Form.shownLevel);
        Assert.True(scene.Click("LevelUpCollectButton"));

        Assert.Equal(before + LevelUpRewards.Reward(2) + LevelUpRewards.Reward(3), Date.TotalCredits);
        Assert.Equal(LevelUpRewards.Reward(2) + LevelUpRewards.Reward(3), Date.ledger[CreditSource.LevelUp]);
        // Counts the bookings as well as their sum, so two levels paid as one lump would fail.
        Assert.Equal(2, Date.ledger.Count(CreditSource.LevelUp));
        Assert.Empty(Manager.Pending.Levels);
    }

    [Fact]
    public void A_reward_and_an_earned_machine_left_behind_wait_in_the_store_for_the_next_machine()
    {
        for (int i = 0; i < 3; i++)
        {
            GainLevel();
        }

        Assert.Equal(4, Date.CurLevel);
        IPreferences store = scene.Host.Preferences;
        // Read through a new object over the same preferences, which shows that the levels are in
        // the store and not just in the manager's memory.
        Assert.Equal([2, 3, 4], new PendingLevelUps(store).Levels);
        Assert.Equal(1, new PendingLevelUps(store).Unlocks);

        // Leaving the machine with nothing collected loses nothing.
        MachineSceneFixture.UnloadScene(scene.Host);
        Assert.Equal([2, 3, 4], new PendingLevelUps(store).Levels);

        scene.Host.Scenes.LoadScene((int)GameEnums.SceneIndex.Level01);
        // Taken after the reload, so the sum below would also expose a reward paid merely by
        // entering the machine.
        long before = Date.TotalCredits;
        for (int level = 2; level <= 4; level++)
        {
            Assert.True(scene.RunUntil(() => Form.IsOpen, 10f), "no form for level " + level);
            Assert.Equal(level, Form.shownLevel);
            Assert.True(scene.Click("LevelUpCollectButton"));
        }

        Assert.Equal(before + LevelUpRewards.Reward(2) + LevelUpRewards.Reward(3) + LevelUpRewards.Reward(4), Date.TotalCredits);
        Assert.True(Manager.unLockLevelPanel!.ActiveSelf, "the earned machine is announced");
        Assert.Equal(5, Manager.nextLevel);
        Assert.Equal("18,12,19,5", store.GetString(MachineUnlocks.Key, string.Empty));
        // The earned machine is struck off once announced, so the next visit does not announce it
        // again.
        Assert.Equal(0, new PendingLevelUps(store).Unlocks);

        // The panel closes by itself after its time; the half second is a margin.
        scene.RunSeconds(LevelManager.PanelSeconds + 0.5f);
        Assert.False(Manager.unLockLevelPanel.ActiveSelf);
    }

    [Fact]
    public void Closing_raises_the_bet_one_step_when_the_maximum_grew()
    {
        GainLevel();
        GainLevel(); // level 3: the maximum goes from 500 to 1000
        CollectAll();

        Assert.Equal(1000, Date.CurBet);
    }

    [Fact]
    public void A_form_collected_while_a_round_runs_raises_the_bet_only_once_the_round_is_over()
    {
        Assert.True(scene.Click("SpinButton"));
        // One step lets the click start the round; the next line makes sure that it is running, or
        // the test would prove nothing about waiting.
        scene.Step();
        Assert.False(LevelState.IsIdle);
        GainLevel();
        GainLevel();

        // Opened by direct call and not waited for, so both forms are collected while the round is
        // still running.
        Form.ShowLevelUpForm();
        Form.OnBtnEndLevelUp();
        Form.ShowLevelUpForm();
        Assert.Equal(3, Form.shownLevel);
        Form.OnBtnEndLevelUp();
        Assert.Equal(500, Date.CurBet);

        Assert.True(scene.RunRoundToEnd());
        // The postponed raise happens in a step after the round's end, not within it.
        scene.Step();
        Assert.Equal(1000, Date.CurBet);
    }

    [Fact]
    public void A_player_who_lowered_the_bet_keeps_it()
    {
        // A static flag shared with other tests, hence the finally block: left at false, it would
        // stop their bets from rising as well.
        UIBet.isAutoAddBet = false;
        try
        {
            GainLevel();
            GainLevel();
            CollectAll();
            Assert.Equal(500, Date.CurBet);
        }
        finally
        {
            UIBet.isAutoAddBet = true;
        }
    }

    [Theory]
    [InlineData(35, 1)]
    [InlineData(36, 0)]
    [InlineData(61, 1)]
    public void The_rating_form_is_asked_for_on_closing_three_levels(int level, int asked)
    {
        var rating = new CountingRating();
        GameContext.For(scene.Host).Economy.Rating = rating;
        Date.CurLevel = level - 1;
        // Clears the level below, so that the form for the tested level is the only one collected.
        // With level 36, a form left over for 35 would ask for a rating and turn the expected 0
        // into 1.
        Manager.Pending.Remove(level - 1);
        GainLevel();
        CollectAll();

        Assert.Equal(asked, rating.Asked);
    }

    [Fact]
    public void Without_a_video_service_the_double_button_is_disabled_and_pays_nothing()
    {
        GainLevel();
        Assert.True(scene.RunUntil(() => Form.IsOpen, 10f));
        long before = Date.TotalCredits;

        Assert.False(Form.btnWatchVideo!.Interactable);
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses. The form stays open, so the normal reward can still be collected.
        Form.OnBtnGetDoubleLevelUpCoin();
        Assert.Equal(before, Date.TotalCredits);
        Assert.True(Form.IsOpen);
    }

    [Fact]
    public void A_watched_video_pays_twice_once_and_a_video_closed_early_pays_nothing()
    {
        var video = new FakeVideo();
        GameContext.For(scene.Host).Economy.Adverts = video;
        GainLevel();
        Assert.True(scene.RunUntil(() => Form.IsOpen, 10f));
        long before = Date.TotalCredits;

        Form.OnBtnGetDoubleLevelUpCoin();
        // A video closed early leaves the form open, so the player can ask for another one, as
        // happens next.
        video.Finish(false);
        Assert.Equal(before, Date.TotalCredits);
        Assert.True(Form.IsOpen);

        Form.OnBtnGetDoubleLevelUpCoin();
        video.Finish(true);
        Assert.Equal(before + (2 * LevelUpRewards.Reward(2)), Date.TotalCredits);
        Assert.False(Form.IsOpen);
        Assert.Equal("11,678", UILevelUpWatchVideoPanel.instance!.txtCoin!.Value);
        Assert.Equal([Kel.ADMOB.WatchOption.LevelUp, Kel.ADMOB.WatchOption.LevelUp], video.Purposes);
        // Only the extra half is booked as advertisement income: the player gets 2 x 5,839, and
        // 5,839 of it appears here.
        Assert.Equal(LevelUpRewards.Reward(2), Date.ledger[CreditSource.Advertisement]);
    }

    [Fact]
    public void A_break_that_ends_after_its_form_has_gone_still_pays_its_level_twice_and_only_once()
    {
        var video = new FakeVideo();
        GameContext.For(scene.Host).Economy.Adverts = video;
        GainLevel();
        Assert.True(scene.RunUntil(() => Form.IsOpen, 10f));
        long before = Date.TotalCredits;

        Form.OnBtnGetDoubleLevelUpCoin();
        // The form goes while its video is still pending, and the step carries out the
        // destruction, so the reward must not depend on the form being alive.
        GameObject.Destroy(Form.GameObject);
        scene.Step();
        video.Finish(true);
        video.Finish(true);

        Assert.Equal(before + (2 * LevelUpRewards.Reward(2)), Date.TotalCredits);
        Assert.DoesNotContain(2, Manager.Pending.Levels);
    }

    // Exactly the experience the current level asks for, through the player data's own setter.
    private void GainLevel() => Date.CurLevelExp = Date.CurLevelExp + (Date.CurLevelUpExp - Date.CurLevelExp);

    /// <summary>
    /// Ends when no form has opened for ten seconds. That last wait also gives the follow-ups of
    /// the final closing time to run.
    /// </summary>
    private void CollectAll()
    {
        while (scene.RunUntil(() => Form.IsOpen, 10f))
        {
            Assert.True(scene.Click("LevelUpCollectButton"));
            scene.Step();
        }
    }

    /// <summary>
    /// A video service that is always ready and holds the callback until the test calls Finish, so
    /// the test decides when a video ends and whether it was earned.
    /// </summary>
    private sealed class FakeVideo : IAdvertService
    {
        private Action<bool>? pending;

        public List<Kel.ADMOB.WatchOption> Purposes { get; } = [];

        public bool IsRewardedReady => true;

        public int SpinCount { get; set; }

        public bool IsLobbyVideoReady => true;

        public bool InterstitialsOff { get; set; }

        public bool firstIn => false;

        public bool isSucceed => false;

        public bool HoldsLaunch => false;

        public void OnePerCent(bool isNeed)
        {
        }

        public void ShowRewarded(Kel.ADMOB.WatchOption purpose, Action<bool> done)
        {
            Purposes.Add(purpose);
            pending = done;
        }

        public void Finish(bool earned)
        {
            // The callback is taken out before it is called, so it may request another video
            // without losing it, and a Finish with nothing pending does nothing.
            Action<bool>? done = pending;
            pending = null;
            done?.Invoke(earned);
        }
    }

    private sealed class CountingRating : IRating
    {
        public int Asked { get; private set; }

        /// <summary>
        /// Stays false, so an expected count of 0 comes from the level and not from a player who
        /// has already rated.
        /// </summary>
        public bool IsRated => false;

        public bool OpenLocalRateForm() => false;

        public void OpenRateUsNow() => Asked++;
    }
}
