/*
 * Checks how the overlay answers round states and player data: locking buttons, announcing and
 * counting free spins, offering the double-up, raining coins, feeding the piggy bank and rolling
 * the win display. Tests prepare the round result or hooks of OverlayFixture first, because the
 * overlay reads them when a message arrives. They then broadcast a state or a data change, run
 * game time and look at the overlay's objects and the states it asked for. Timed effects are
 * mostly checked shortly before and shortly after the moment they should end.
 */
using System.Numerics;
using Reelhaven.Platform;

using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Overlay;

public sealed class OverlayTests : IDisposable
{
    private readonly OverlayFixture o = new();

    private FormsFixture F => o.F;

    public void Dispose() => o.Dispose();

    [Fact]
    public void At_start_the_offer_the_dimmer_and_the_free_spin_counter_are_hidden()
    {
        Assert.Same(o.Overlay, UIFactroy.instance);
        Assert.False(o.Overlay.megaBetButton!.GameObject.ActiveSelf);
        Assert.False(o.Overlay.mask!.GameObject.ActiveSelf);
        Assert.False(o.Overlay.freeSpinTip!.ActiveSelf);
        Assert.False(o.Overlay.freeSpinAnm!.ActiveSelf);

        // The piggy-bank coins play on the piggy-bank button.
        Assert.Equal(o.Piggy.Transform.Position, o.Overlay.piggiBankAnm!.Transform.Position);
    }

    [Fact]
    public void The_menu_shop_and_piggy_bank_buttons_are_locked_from_round_start_until_the_state_is_back_to_none()
    {
        int menuTaps = 0;
        // Counts real taps, so the lock is proved by behaviour as well as by the flag. The button
        // stays visible while locked, and the same tap works once the state is none again.
        o.Menu.OnClick.AddListener(() => menuTaps++);

        OverlayFixture.State(LevelState.StateType.ARoundStart);
        Assert.False(o.Menu.Interactable);
        Assert.False(o.Buy.Interactable);
        Assert.False(o.Piggy.Interactable);
        Assert.True(o.Menu.GameObject.ActiveSelf);
        F.Tap(o.Menu.GameObject);
        Assert.Equal(0, menuTaps);

        OverlayFixture.State(LevelState.StateType.none);
        Assert.True(o.Menu.Interactable && o.Buy.Interactable && o.Piggy.Interactable);
        F.Tap(o.Menu.GameObject);
        Assert.Equal(1, menuTaps);
    }

    [Fact]
    public void Winning_free_spins_announces_them_over_a_dimmer_then_hands_the_round_to_the_free_spins()
    {
        // One list for both hooks, so the order is checked too: the series is counted before its
        // music starts.
        var calls = new List<string>();
        StandInOverlayRound.On(GameHost.Current).FreeSpinSeriesCounted = () => calls.Add("achievement");
        StandInOverlayRound.On(GameHost.Current).FreeSpinMusic = () => calls.Add("music");
        o.Round.isNextFreeSpin = true;
        o.Round.FreeSpinTimes = 10;

        OverlayFixture.State(LevelState.StateType.ASpinEnd);
        F.Frames();

        Assert.Equal(["achievement", "music"], calls);
        Assert.Equal(10, o.Overlay.maxFreeSpinTimes);
        Assert.True(o.Overlay.freeSpinAnm!.ActiveSelf);
        Assert.True(o.Overlay.mask!.GameObject.ActiveSelf);
        Assert.Equal(UIFactroy.FreeSpinMaskOpacity, o.Overlay.mask.TranValue);
        Assert.True(o.Overlay.freeSpinTip!.ActiveSelf);
        Assert.Equal("10 / 10", o.FreeSpinTipText);
        // A later sibling is drawn on top, so the counter stays bright above the dimmer.
        Assert.True(o.Overlay.freeSpinTip.Transform.GetSiblingIndex() > o.Overlay.mask.Transform.GetSiblingIndex());

        // 3.9 seconds fall just before the four-second end and 0.2 more just after it. No state
        // may be asked for until the announcement has closed, or the spins would start beneath it.
        F.Run(3.9f);
        Assert.True(o.Overlay.freeSpinAnm.ActiveSelf);
        Assert.Empty(o.States);
        F.Run(0.2f);
        Assert.False(o.Overlay.freeSpinAnm.ActiveSelf);
        Assert.False(o.Overlay.mask.GameObject.ActiveSelf);
        Assert.True(o.Round.isFreeSpinStart);
        Assert.Equal([LevelState.StateType.FreeSpin], o.States);

        // Each spin of the series counts down on the counter; spins added between two spins add to the total.
        o.Round.FreeSpinTimes = 9;
        OverlayFixture.State(LevelState.StateType.PlaySpinAnm);
        Assert.Equal("9 / 10", o.FreeSpinTipText);
        // Nine were left, so one more spin should leave 8. Finding 15 means 7 were added, and the
        // total grows from 10 to 17.
        o.Round.FreeSpinTimes = 15;
        OverlayFixture.State(LevelState.StateType.PlaySpinAnm);
        Assert.Equal("15 / 17", o.FreeSpinTipText);
    }

    [Fact]
    public void A_trigger_inside_a_running_series_shows_no_second_announcement()
    {
        o.Round.isNextFreeSpin = true;
        // Marks the series as already running, with a total of 10 set by hand. The 12 spins left
        // must neither replace that total nor open the announcement.
        o.Round.isFreeSpinStart = true;
        o.Round.FreeSpinTimes = 12;
        o.Overlay.maxFreeSpinTimes = 10;

        OverlayFixture.State(LevelState.StateType.ASpinEnd);
        // Five seconds outlast an announcement, so a wrongly started one would have asked for its
        // state by now.
        F.Run(5f);

        Assert.False(o.Overlay.freeSpinAnm!.ActiveSelf);
        Assert.Equal(10, o.Overlay.maxFreeSpinTimes);
        Assert.Empty(o.States);
    }

    [Fact]
    public void A_machine_that_drives_its_own_free_spins_keeps_its_state_when_the_announcement_closes()
    {
        // With this hook true, closing still marks the series as started, but the overlay asks for
        // no state and leaves that to the machine.
        StandInOverlayRound.On(GameHost.Current).DrivesFreeSpins = () => true;
        o.Round.isNextFreeSpin = true;
        o.Round.FreeSpinTimes = 8;

        OverlayFixture.State(LevelState.StateType.ASpinEnd);
        F.Run(4.2f);

        Assert.False(o.Overlay.freeSpinAnm!.ActiveSelf);
        Assert.True(o.Round.isFreeSpinStart);
        Assert.Empty(o.States);
    }

    [Theory]
    [InlineData(12, -529f, -306f)]
    [InlineData(3, 0f, 330f)]
    public void Only_machine_ten_moves_the_free_spin_counter_aside(int scene, float x, float y)
    {
        // The hook reads the index when called, so it can still be set after the overlay is built.
        // Index 12 is the moved case and 3 the usual place.
        o.SceneIndex = scene;
        o.Round.isNextFreeSpin = true;
        o.Round.FreeSpinTimes = 5;

        OverlayFixture.State(LevelState.StateType.ASpinEnd);
        F.Run(0.6f);

        Vector3 p = o.Overlay.freeSpinTip!.Transform.Position;
        Assert.Equal(x, p.X, 2);
        Assert.Equal(y, p.Y, 2);
    }

    [Fact]
    public void A_spin_outside_free_spins_hides_the_counter()
    {
        // Shown by hand, as if left over from a finished series; the round result has no free
        // spins, so the next spin must hide it.
        o.Overlay.freeSpinTip!.SetActive(true);
        OverlayFixture.State(LevelState.StateType.PlaySpinAnm);
        Assert.False(o.Overlay.freeSpinTip.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    public void A_double_up_result_offers_the_double_up_in_normal_mode_and_showers_coins_on_a_big_win(
        bool normalSpin, bool bigWin, bool offer, bool coins)
    {
        StandInOverlayRound.On(GameHost.Current).NormalSpin = () => normalSpin;
        o.Round.hasMegaBet = true;
        o.Round.isBigWin = bigWin;

        OverlayFixture.State(LevelState.StateType.PlayARoundWinAnm);

        Assert.Equal(offer, o.Overlay.megaBetButton!.GameObject.ActiveSelf);
        Assert.Equal(coins, o.Overlay.bigWinCoins!.ActiveSelf);
    }

    [Fact]
    public void The_big_win_coin_shower_rains_a_few_seconds_then_its_coins_fall_away_and_it_hides()
    {
        o.Round.hasMegaBet = true;
        o.Round.isBigWin = true;
        OverlayFixture.State(LevelState.StateType.PlayARoundWinAnm);
        ParticleEmitter coins = o.Overlay.bigWinCoins!.GetComponent<ParticleEmitter>()!;

        F.Run(1f);
        Assert.True(coins.IsPlaying);
        Assert.True(coins.ParticleCount > 0);

        // The shower ends in two steps: emission stops first while the object stays active, so
        // coins in the air can fall, and it is hidden after the fall time. Hiding it at once would
        // make them vanish in mid-air.
        F.Run(UIFactroy.BigWinCoinsSeconds);
        Assert.False(coins.IsPlaying);
        F.Run(UIFactroy.BigWinCoinsFallSeconds);
        Assert.False(o.Overlay.bigWinCoins.ActiveSelf);

        // A second big win rains again.
        OverlayFixture.State(LevelState.StateType.PlayARoundWinAnm);
        F.Run(1f);
        Assert.True(coins.IsPlaying && coins.ParticleCount > 0);
    }

    [Fact]
    public void Without_a_double_up_result_nothing_is_offered_even_on_a_big_win()
    {
        // hasMegaBet stays false, and it gates the coins as well as the offer.
        o.Round.isBigWin = true;
        OverlayFixture.State(LevelState.StateType.PlayARoundWinAnm);

        Assert.False(o.Overlay.megaBetButton!.GameObject.ActiveSelf);
        Assert.False(o.Overlay.bigWinCoins!.ActiveSelf);
    }

    [Fact]
    public void Taking_the_offer_starts_the_double_up_with_the_win_and_the_next_round_clears_the_offer_and_the_coins()
    {
        var started = new StartedDoubleUps();
        // Put in place before the tap, since the offer's button starts whatever double-up the
        // economy holds.
        GameContext.For(F.Host).Economy.DoubleUp = started;
        o.F.Date.curWinCredits = 4200;
        o.Round.hasMegaBet = true;
        o.Round.isBigWin = true;
        OverlayFixture.State(LevelState.StateType.PlayARoundWinAnm);
        F.Run(0.5f);

        Assert.True(F.Tap(o.Overlay.megaBetButton!.GameObject));
        // The stake is the current win of 4200, passed exactly once.
        Assert.Equal([4200], started.Stakes);
        Assert.False(o.Overlay.megaBetButton.GameObject.ActiveSelf);

        // Taking the offer has hidden it, so it is shown again; otherwise the check after the
        // round start would pass without anything being cleared.
        o.Overlay.ShowMegaBet();
        OverlayFixture.State(LevelState.StateType.ARoundStart);
        Assert.False(o.Overlay.megaBetButton.GameObject.ActiveSelf);
        // A listener left behind would join the one added by the next offer, and a single tap
        // would then start two double-ups.
        Assert.Equal(0, o.Overlay.megaBetButton.OnClick.ListenerCount);
        Assert.False(o.Overlay.bigWinCoins!.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 1)]
    [InlineData(1000, 8)]
    [InlineData(12500, 100)]
    [InlineData(0, 1)]
    public void Each_stake_feeds_the_piggy_bank_its_share(int stake, int fed)
    {
        int before = o.F.Date.PiggyBankCredits;
        OverlayFixture.PlayerData(GameDate.GameDateEnum.CurCostCredits, stake);
        Assert.Equal(before + fed, o.F.Date.PiggyBankCredits);
    }

    [Fact]
    public void Feeding_the_piggy_bank_pulses_its_button_and_flashes_its_coins_for_a_moment()
    {
        OverlayFixture.PlayerData(GameDate.GameDateEnum.CurCostCredits, 5000);
        Assert.True(o.Overlay.piggiBankAnm!.ActiveSelf);
        F.Run(0.6f);
        Assert.True(o.Piggy.Transform.LocalScale.X > 1.25f);

        // A second stake mid-pulse restarts it from rest; it ends back at rest.
        OverlayFixture.PlayerData(GameDate.GameDateEnum.CurCostCredits, 5000);
        F.Run(1.3f);
        Assert.Equal(1f, o.Piggy.Transform.LocalScale.X, 3);
        Assert.False(o.Overlay.piggiBankAnm.ActiveSelf);
    }

    [Fact]
    public void A_new_level_opens_the_level_up_form_a_second_later_and_leaves_the_vip_points_to_the_level_manager()
    {
        var calls = new List<string>();
        StandInOverlayRound.On(GameHost.Current).LevelUpForm = () => calls.Add("level up form");
        // The points are compared at the end because the level manager grants them; an overlay
        // that did so too would count a level twice.
        int pointsBefore = F.Host.Preferences.GetInt(Reelhaven.Kel.VIP_Manager.PointsKey, 0);

        OverlayFixture.PlayerData(GameDate.GameDateEnum.CurLevel, 7);
        // 0.9 seconds is just short of the one-second delay, and 0.2 more passes it.
        F.Run(0.9f);
        Assert.Empty(calls);
        F.Run(0.2f);
        Assert.Equal(["level up form"], calls);
        Assert.Equal(pointsBefore, F.Host.Preferences.GetInt(Reelhaven.Kel.VIP_Manager.PointsKey, 0));
    }

    [Theory]
    [InlineData(9000, "9,000")]
    [InlineData(0, "0")]
    public void After_the_double_up_the_win_display_rolls_to_the_new_total_or_down_to_nothing(int total, string shown)
    {
        o.F.Date.curWinCredits = 3000;
        o.Overlay.StartCreditsAnim(total);
        F.Frames();
        // One step in, the display must not yet show the end value. With a total of 0 this also
        // proves that the roll starts from the current win, since the label was created showing
        // "0".
        Assert.NotEqual(shown, o.WinLabel.Value);

        F.Run(0.7f);
        Assert.Equal(shown, o.WinLabel.Value);
    }

    [Fact]
    public void Without_a_state_link_the_closing_announcement_moves_the_scene_state_holder_on()
    {
        // Removes the fixture's recording hook, so the overlay has to fall back on
        // LevelState.instance, which is set here before the announcement closes.
        StandInOverlayRound.On(GameHost.Current).SetState = null;
        LevelState holder = new GameObject("Controller").AddComponent<LevelState>();
        LevelState.instance = holder;
        o.Round.isNextFreeSpin = true;
        o.Round.FreeSpinTimes = 6;
        Assert.True(GameContext.For(GameHost.Current).RoundForms.HasFreeSpinAnnouncement);

        OverlayFixture.State(LevelState.StateType.ASpinEnd);
        F.Run(4.1f);

        Assert.Equal(LevelState.StateType.FreeSpin, holder.curStateType);
        // The overlay must withdraw its announcement when destroyed, or a later round would wait
        // for one that nobody shows. The frames let the destruction take effect.
        GameObject.Destroy(o.Overlay.GameObject);
        F.Frames();
        Assert.False(GameContext.For(GameHost.Current).RoundForms.HasFreeSpinAnnouncement);
    }

    /// <summary>
    /// Records the stakes and plays nothing, so a test sees both how often the double-up was
    /// started and with how much.
    /// </summary>
    private sealed class StartedDoubleUps : Reelhaven.MiniGame.IDoubleUp
    {
        public List<long> Stakes { get; } = [];

        public void StartGame(long credits) => Stakes.Add(credits);
    }
}
