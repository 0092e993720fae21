/*
 * Plays rounds in a machine scene through the spin button, by pointer and by space bar, and checks
 * taps, holds, auto spin, free spins and the quick stop. Each test builds its own
 * MachineSceneFixture and moves its clock on by frames or seconds. Spin requests are collected in
 * f.Controls, and listeners on LevelState messages note when a state is reached. A pointer release
 * takes effect at once, whereas a key change needs a frame to be stepped before its result can be
 * checked.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using ShowType = Reelhaven.Ui.UISpinButton.ShowSpinType;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.Ui.Hud;

public sealed class SpinButtonTests
{
    /// <summary>
    /// Presses the centre of the button, lets the time pass and releases at the same point. Callers
    /// hold for 1.2 s, past the one-second limit, so the release starts auto spin.
    /// </summary>
    private static void Hold(MachineSceneFixture f, float seconds)
    {
        EventSystem events = UiSystem.Install(f.Host);
        var at = events.CenterOf(GameObject.Find("SpinButton")!);
        events.Press(at);
        f.RunSeconds(seconds);
        events.Release(at);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, true)]
    public void A_hold_shorter_than_a_second_spins_once_and_a_longer_one_starts_auto_spin_on_release(float held, bool auto)
    {
        using var f = new MachineSceneFixture();
        EventSystem events = UiSystem.Install(f.Host);
        var at = events.CenterOf(GameObject.Find("SpinButton")!);
        events.Press(at);
        f.RunSeconds(held);

        // Nothing spins before the release.
        Assert.Empty(f.Controls);
        // The look changes while the finger is still down: after 1.2 s the button already offers
        // auto spin, though no round has been requested.
        Assert.Equal(auto ? ShowType.autoSpinType : ShowType.normalSpinType, f.SpinButton.CurShowSpinType);
        events.Release(at);
        Assert.Equal([LevelState.UserControl.ClickNormalSpin], f.Controls);

        Assert.True(f.RunRoundToEnd());
        // Half a second outlasts the quarter-second pause between auto rounds, so auto mode has
        // made its second request by now and a single spin still has one.
        f.RunSeconds(0.5f);
        Assert.Equal(auto ? 2 : 1, f.Controls.Count);
        Assert.Equal(auto, f.SpinButton.IsAutoSpin);
    }

    [Fact]
    public void Auto_spin_repeats_a_quarter_second_after_each_round_until_the_credits_run_out()
    {
        var shop = new Reelhaven.Game.Tests.Progression.CountingShop();
        using var f = new MachineSceneFixture(setUp: d => d.totalCredits = 1500);
        GameContext.For(f.Host).Economy.Shop = shop;
        var endedAt = new List<double>();
        var startedAt = new List<double>();
        Messenger.AddListener(LevelState.MessageName(State.ARoundEnd), () => endedAt.Add(f.Host.Clock.Elapsed));
        Messenger.AddListener(LevelState.MessageName(State.ToReadyARound), () => startedAt.Add(f.Host.Clock.Elapsed));

        Hold(f, 1.2f);
        Assert.True(f.RunUntil(() => shop.Opened == 1, 30f));
        // An extra second after the shop opens, in which an auto spin that had not ended would
        // start another round.
        f.RunSeconds(1f);

        Assert.Equal(0, f.Date.TotalCredits);
        Assert.Equal(3, f.Controller.spinCount);
        // Three rounds bring the 1500 credits to 0. The fourth entry is the attempt that finds too
        // little credit, opens the shop and leaves auto mode, so it adds nothing to spinCount.
        Assert.Equal(4, startedAt.Count);
        Assert.False(f.SpinButton.IsAutoSpin);
        Assert.Equal(ShowType.normalSpinType, f.SpinButton.CurShowSpinType);
        Assert.Equal(State.none, f.State);
        // The hold itself causes startedAt[0], so start i + 1 is the one that follows end i. The
        // pause may be one frame short or two frames long, since both times fall on frame
        // boundaries.
        for (int i = 0; i < endedAt.Count; i++)
        {
            Assert.InRange(startedAt[i + 1] - endedAt[i], 0.25 - MachineSceneFixture.Frame, 0.25 + (2 * MachineSceneFixture.Frame));
        }
    }

    [Fact]
    public void Free_spins_show_their_counter_on_the_button_and_a_series_started_in_auto_mode_ends_it()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        TestTools.isNeedFreespin = true;
        var counters = new List<string>();
        // Reads the text while the message is being sent, because after the series the button no
        // longer shows the count.
        Messenger.AddListener(LevelState.MessageName(State.FreeSpin), () => counters.Add(f.SpinButton.spinText!.Value));

        Hold(f, 1.2f);
        // The spin that wins the series and its two free spins make 3. Waiting for the idle state
        // as well lets the last round finish.
        Assert.True(f.RunUntil(() => f.Controller.spinCount == 3 && f.State == State.none, 30f));
        f.RunSeconds(1f);

        // Two free spins: the button counts 1 before the first; the last one switches auto spin off.
        Assert.Equal(["1"], counters);
        Assert.False(f.SpinButton.IsAutoSpin);
        Assert.Equal(3, f.Controller.spinCount);
        Assert.Equal(ShowType.normalSpinType, f.SpinButton.CurShowSpinType);
        Assert.Equal(string.Empty, f.SpinButton.spinTips2!.Value);
    }

    [Fact]
    public void A_tap_during_auto_spin_leaves_auto_mode_and_the_running_round_finishes()
    {
        using var f = new MachineSceneFixture();
        Hold(f, 1.2f);
        f.Step(5);
        Assert.Equal(ShowType.autoSpinType, f.SpinButton.CurShowSpinType);

        // Ends auto mode but not the round, so the button goes to the look it has during any
        // running round.
        Assert.True(f.Click("SpinButton"));
        Assert.Equal(ShowType.unClickSpin, f.SpinButton.CurShowSpinType);
        Assert.True(f.RunRoundToEnd());
        // Four times the pause between auto rounds: a spinCount still at 1 shows that no further
        // round was queued.
        f.RunSeconds(1f);

        Assert.Equal(1, f.Controller.spinCount);
        Assert.Equal(ShowType.normalSpinType, f.SpinButton.CurShowSpinType);
    }

    [Fact]
    public void Taps_while_a_round_runs_start_nothing_and_space_presses_the_button()
    {
        using var f = new MachineSceneFixture();
        // Down for one frame and up in the next is far below a second, so it counts as a tap and
        // not as a hold.
        f.Host.Input.PressKey(KeyCode.Space);
        f.Step();
        f.Host.Input.ReleaseKey(KeyCode.Space);
        f.Step();
        Assert.Equal([LevelState.UserControl.ClickNormalSpin], f.Controls);
        Assert.Equal(ShowType.unClickSpin, f.SpinButton.CurShowSpinType);

        // The tap on STOP asks for the quick stop; the button then stays disabled until the round ends.
        Assert.True(f.Click("SpinButton"));
        Assert.False(f.SpinButton.spinButton!.Interactable);
        // The result is ignored, because what matters is that a tap on the disabled button adds no
        // request to f.Controls.
        f.Click("SpinButton");
        Assert.True(f.RunRoundToEnd());

        Assert.Single(f.Controls);
        Assert.True(f.SpinButton.spinButton.Interactable);
    }

    [Fact]
    public void The_space_bar_holds_for_auto_spin_stops_it_and_quick_stops_like_a_finger()
    {
        using var f = new MachineSceneFixture();
        void Tap()
        {
            // Down and up inside one frame, as a quick key tap arrives.
            f.Host.Input.PressKey(KeyCode.Space);
            f.Host.Input.ReleaseKey(KeyCode.Space);
            f.Step();
        }

        f.Host.Input.PressKey(KeyCode.Space);
        f.RunSeconds(1.5f);
        Assert.Empty(f.Controls);
        f.Host.Input.ReleaseKey(KeyCode.Space);
        f.Step();
        Assert.Equal([LevelState.UserControl.ClickNormalSpin], f.Controls);
        Assert.True(f.SpinButton.IsAutoSpin);

        // The first tap only leaves auto mode and keeps the round running; it takes the second one
        // to ask for the quick stop, which disables the button.
        Tap();
        Assert.False(f.SpinButton.IsAutoSpin);
        Assert.Equal(ShowType.unClickSpin, f.SpinButton.CurShowSpinType);
        Tap();
        Assert.False(f.SpinButton.spinButton!.Interactable);
        Assert.True(f.RunRoundToEnd());
        f.RunSeconds(1f);
        Assert.Single(f.Controls);

        // Back in normal mode with no round running, the same tap requests a spin again.
        Tap();
        Assert.Equal(2, f.Controls.Count);
    }

    /// <summary>
    /// The two numbers bound the landing, and the assertion adds the 0.25 s that follow it, less
    /// 0.1 s of slack at the low end. Level01 must therefore end 1.25 to 1.5 s after the start and
    /// Level03 1.8 to 2.2 s; the ranges do not overlap, so they tell the two behaviours apart.
    /// </summary>
    [Theory]
    [InlineData(GameEnums.SceneIndex.Level01, 1.1, 1.25)]
    [InlineData(GameEnums.SceneIndex.Level03, 1.65, 1.95)]
    public void A_quick_stop_lands_the_remaining_reels_together_except_on_Level03(GameEnums.SceneIndex scene, double earliest, double latest)
    {
        using var f = new MachineSceneFixture();
        f.Controller.sceneIndex = scene;
        double started = 0, ended = 0;
        Messenger.AddListener(LevelState.MessageName(State.PlaySpinAnm), () => started = f.Host.Clock.Elapsed);
        Messenger.AddListener(LevelState.MessageName(State.SpinAnmPlayEnd), () => ended = f.Host.Clock.Elapsed);

        f.Click("SpinButton");
        f.RunSeconds(0.3f);
        f.Click("SpinButton");
        // Zero stands for "not ended yet", since the clock is past zero by the time the listener
        // sets it.
        Assert.True(f.RunUntil(() => ended > 0));

        // Landing ends 0.25 s after a reel stops: the first check from 1.1 s, else reel 5 at 1.65 s.
        Assert.InRange(ended - started, earliest + 0.25 - 0.1, latest + 0.25);
    }
}
