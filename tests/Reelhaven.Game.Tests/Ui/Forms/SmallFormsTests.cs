/*
 * Covers the small pieces of interface that have no test class of their own: the credit tip,
 * labels bound to player data, and the interface manager with its day states, wipe key and daily
 * bonus. The label tests send values over the static Messenger bus through Send and watch the text
 * roll, either with the scene's roll-up tools, without them, or through a recording link. Timing
 * is driven by the fixture's frames of 1/64 second, so each wait is game time and not real time.
 */
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Forms;

public sealed class SmallFormsTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_credit_tip_shows_the_amount_for_three_seconds()
    {
        FormTemplates.RegisterAll(f.Host.Resources);
        TipPanel tip = Resources.Instantiate(TipPanelTemplate.Path, f.Canvas.Transform)!.GetComponent<TipPanel>()!;
        f.Frames();
        Assert.Same(tip, TipPanel.instance);
        Assert.False(tip.addCoinTipPanel!.ActiveSelf);
        Assert.Equal(133f, tip.txtAddCoinTip!.Transform.LocalPosition.X);

        tip.OpenAddCoinTip(5000);
        f.Frames();
        Assert.Equal("+5000", tip.txtAddCoinTip.Value);
        Assert.True(tip.addCoinTipPanel.ActiveSelf);

        // With the one frame above this makes about 2.92 seconds, just short of the three; the
        // next 0.2 takes it to about 3.12.
        f.Run(2.9f);
        Assert.True(tip.addCoinTipPanel.ActiveSelf);
        f.Run(0.2f);
        Assert.False(tip.addCoinTipPanel.ActiveSelf);
    }

    [Fact]
    public void A_second_tip_restarts_the_three_seconds()
    {
        FormTemplates.RegisterAll(f.Host.Resources);
        TipPanel tip = Resources.Instantiate(TipPanelTemplate.Path, f.Canvas.Transform)!.GetComponent<TipPanel>()!;
        f.Frames();
        tip.OpenAddCoinTip(100);
        f.Run(2f);
        tip.OpenAddCoinTip(200);
        // Four seconds after the first tip but two after the second: a timer left over from the
        // first would have hidden the panel at three.
        f.Run(2f);

        Assert.True(tip.addCoinTipPanel!.ActiveSelf);
        Assert.Equal("+200", tip.txtAddCoinTip!.Value);
    }

    [Fact]
    public void A_bound_label_rolls_to_each_new_value_and_shows_zero_at_once()
    {
        var go = new GameObject("WinLabel", f.Canvas.Transform);
        Text label = go.AddComponent<Text>();
        UITextShow show = go.AddComponent<UITextShow>();
        // Set before the first frame, in which the label starts listening for the data of this
        // type.
        show.textDateType = GameDate.GameDateEnum.CurWinCredits;
        f.Frames();

        Send("CurWinCredits", 2500);
        f.Frames();
        // After a single frame the roll is still under way, so the final figure must not be there
        // yet.
        Assert.NotEqual("2,500", label.Value);
        f.Run(0.7f);
        Assert.Equal("2,500", label.Value);
        // oldDate holds the last value received, from which the next roll starts.
        Assert.Equal(2500, show.oldDate);

        // No frame runs between this and the check: zero is written at once instead of being
        // rolled down to.
        Send("CurWinCredits", 0);
        Assert.Equal("0", label.Value);
        Assert.Equal(0, show.oldDate);
    }

    [Fact]
    public void Without_roll_up_tools_in_the_scene_a_bound_label_rolls_up_by_itself()
    {
        // The fixture makes the roll-up tools for each test, so they are taken away before the
        // label exists.
        GameObject.Destroy(f.RollUps.GameObject);
        var go = new GameObject("WinLabel", f.Canvas.Transform);
        Text label = go.AddComponent<Text>();
        go.AddComponent<UITextShow>().textDateType = GameDate.GameDateEnum.CurWinCredits;
        f.Frames();

        Send("CurWinCredits", 1000);
        f.Run(0.3f);
        // 0.3 seconds in, the text must lie strictly between the two ends; by 0.7 seconds it has
        // arrived.
        Assert.NotEqual("0", label.Value);
        Assert.NotEqual("1,000", label.Value);
        f.Run(0.4f);
        Assert.Equal("1,000", label.Value);
    }

    [Fact]
    public void A_bound_label_hands_its_roll_ups_to_the_link_when_one_is_set()
    {
        var rolls = new List<(long From, long To, int Steps)>();
        GameContext.For(GameHost.Current).RollUp = new RecordingRollUp((from, to, steps) => rolls.Add((from, to, steps)));
        var go = new GameObject("Label", f.Canvas.Transform);
        go.AddComponent<Text>();
        go.AddComponent<UITextShow>().textDateType = GameDate.GameDateEnum.TotalCredits;
        f.Frames();

        Send("TotalCredits", 100);
        Send("TotalCredits", 40);

        // Each roll starts from the value before it, 0 for the first, and a fall from 100 to 40 is
        // handed over like a rise, both in 20 steps.
        Assert.Equal([(0, 100, 20), (100, 40, 20)], rolls);
    }

    [Fact]
    public void A_destroyed_bound_label_leaves_the_bus_and_an_emptied_bus_does_not_trouble_it()
    {
        var go = new GameObject("Label", f.Canvas.Transform);
        go.AddComponent<Text>();
        go.AddComponent<UITextShow>().textDateType = GameDate.GameDateEnum.CurBet;
        var other = new GameObject("Other", f.Canvas.Transform);
        other.AddComponent<Text>();
        other.AddComponent<UITextShow>().textDateType = GameDate.GameDateEnum.CurBet;
        f.Frames();
        // The fixture has a listener of its own on this name, so the check compares with this
        // count instead of expecting a fixed number.
        int listeners = Messenger.eventTable["CurBet"]!.GetInvocationList().Length;

        GameObject.Destroy(go);
        f.Frames();
        Send("CurBet", 500);
        Assert.Equal(listeners - 1, Messenger.eventTable["CurBet"]!.GetInvocationList().Length);

        // A scene change empties the bus before the old scene's objects go.
        Messenger.Cleanup();
        // This label's listener is already gone from the bus, so its removal on destruction finds
        // nothing there and must still go through.
        GameObject.Destroy(other);
        f.Frames();
        Assert.False(other.IsAlive);
    }

    [Fact]
    public void The_interface_manager_reads_the_day_states_of_the_run()
    {
        // A Thursday evening of Christmas week, the second start of the day.
        f.Host.Calendar = new SetCalendar(new DateTime(2026, 12, 24, 19, 0, 0));
        // The stored last start is ten hours earlier on the same date, so _isToday holds and
        // _isNewday does not.
        DayCalendar.WriteTime(f.Host.Preferences, DayCalendar.LastTimeKey, new DateTime(2026, 12, 24, 9, 0, 0));
        // Created ahead of the interface manager, once the calendar and the stored time are in
        // place for the day states.
        Time_Manager.Instance(f.Host);

        UI_Manager manager = UI_Manager.Instance(GameHost.Current);
        f.Frames();

        Assert.Equal(UI_Manager.HolderName, manager.GameObject.Name);
        Assert.True(manager._isChristmas && manager._isHappyHour && manager._isToday);
        Assert.False(manager._isNewday || manager._isWelcome || manager._isAllDay || manager._isNewYear);
        Assert.Same(manager, UI_Manager.Instance(GameHost.Current));
    }

    /// <summary>
    /// Developer mode and the key's survival are opposites: the data goes only when the mode is on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_wipe_key_deletes_the_stored_data_only_in_developer_mode(bool dev, bool kept)
    {
        f.Host.Preferences.SetInt("CurLevel", 9);
        DevMode.Enabled = dev;
        // The manager has to exist and have run a frame before the key press, since it is what
        // listens for the key.
        UI_Manager.Instance(GameHost.Current);
        f.Frames();

        f.Host.Input.PressKey(KeyCode.R);
        f.Frames();

        Assert.Equal(kept, f.Host.Preferences.HasKey("CurLevel"));
    }

    [Fact]
    public void The_daily_bonus_opens_through_the_manager()
    {
        UI_Manager.Instance(GameHost.Current).ShowDailyCollect();
        Assert.True(TimedRewards.Of(GameContext.For(GameHost.Current)).Forms.Chests.form.ActiveSelf);
    }

    /// <summary>
    /// The name serves both as the bus event and as the message string inside the argument, so it
    /// must be spelled as in GameDateEnum for a bound label to hear it.
    /// </summary>
    private static void Send(string name, int value) =>
        Messenger.Broadcast(name, new GameDateArge { messageString = name, argeInt = value });
}
