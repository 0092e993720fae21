/*
 * Checks the dated sale popups: which one a day opens, its countdown, buying from it, and its
 * place in the new-day flow. Start() puts the fixed calendar on the host, then creates the time
 * manager, then builds the popups, and each test calls it before touching the popups field, which
 * is null until then. Time moves only when a test advances or sets the calendar. The fakes at the
 * end stand for an earlier form in the queue and for a shop that grants at once.
 */
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Sales;

public sealed class SalePopupsTests : IDisposable
{
    private readonly FormsFixture f = new();
    private readonly SetCalendar calendar = new(new DateTime(2026, 12, 24, 10, 0, 0));
    private PopupsControl popups = null!;

    public void Dispose() => f.Dispose();

    [Fact]
    public void Christmas_eve_opens_the_christmas_popup_with_its_countdown_and_the_close_button_ends_it()
    {
        Start();
        int closed = 0;

        popups.ShowDayPopup(() => closed++);
        f.Frames();

        Assert.Equal(KindofPopups.Christmas, popups.Showing);
        Assert.True(popups.GO_Christmas!.ActiveInHierarchy);
        Assert.True(popups.Mask!.GameObject.ActiveInHierarchy);
        // The fields are days, hours, minutes and seconds. From 24 December 10:00, one day and 14
        // hours lead to 26 December 00:00, so the offer lasts through Christmas Day.
        Assert.Equal("01:14:00:00", Time(popups.GO_Christmas));
        // 61 seconds cross a minute and an hour at once: 14:00:00 becomes 13:58:59.
        calendar.Advance(TimeSpan.FromSeconds(61));
        f.Frames();
        Assert.Equal("01:13:58:59", Time(popups.GO_Christmas));

        Assert.True(f.Tap(Button(popups.GO_Christmas, "btn_Close")));
        Assert.False(popups.GO_Christmas.ActiveSelf);
        Assert.False(popups.Mask.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.Equal(KindofPopups.None, popups.Showing);
    }

    [Fact]
    public void A_granted_festival_bundle_closes_the_popup_and_no_festival_popup_shows_again()
    {
        var shop = new GrantingShop(f.Host.Preferences);
        // The granting shop goes in before the popups are built, so the later tap on the buy
        // button lands in it.
        GameContext.For(f.Host).Economy.Shop = shop;
        Start();
        Assert.True(OnClickViewItem.OpenOffer(GameContext.For(f.Host), "Christmas"));
        f.Frames();

        Assert.True(f.Tap(Button(popups.GO_Christmas!, "btn_Buy")));

        Assert.Equal(["tj_festival"], shop.Bought);
        Assert.False(popups.GO_Christmas!.ActiveSelf);
        Assert.False(popups.ShowPop(KindofPopups.Christmas));
        // The bundle was bought from the Christmas popup, yet New Year is refused too: both depend
        // on the one festival count in the store.
        calendar.Set(new DateTime(2026, 12, 30, 10, 0, 0));
        Assert.False(popups.ShowPop(KindofPopups.NewYear));
    }

    [Fact]
    public void A_purchase_that_is_not_granted_leaves_the_popup_open()
    {
        // No granting shop is installed here, so the buy tap ends without a grant and the popup
        // must stay.
        Start();
        popups.ShowDayPopup();
        f.Frames();

        Assert.True(f.Tap(Button(popups.GO_Christmas!, "btn_Buy")));
        f.Frames();

        Assert.True(popups.GO_Christmas!.ActiveSelf);
        Assert.Equal(KindofPopups.Christmas, popups.Showing);
    }

    [Fact]
    public void Without_a_due_popup_the_queue_goes_on_at_once()
    {
        // A day in June, with a welcome time more than five months back, leaves neither a festival
        // popup nor a welcome popup due.
        calendar.Set(new DateTime(2026, 6, 10, 10, 0, 0));
        DayCalendar.WriteTime(f.Host.Preferences, DayCalendar.WelcomeTimeKey, new DateTime(2026, 1, 1));
        Start();
        int closed = 0;

        popups.ShowDayPopup(() => closed++);

        // The callback has to run inside ShowDayPopup itself, as no frame follows; a queue waiting
        // on it would otherwise stall.
        Assert.Equal(1, closed);
        Assert.Equal(KindofPopups.None, popups.Showing);
        Assert.False(popups.Mask!.GameObject.ActiveSelf);
    }

    [Fact]
    public void On_a_new_day_the_popup_waits_for_the_forms_before_it_and_the_flow_ends_when_it_closes()
    {
        Start();
        var flow = new NewDayFlow();
        var before = new HeldStep();
        flow.Add(before);
        flow.Add(new SalePopupStep(f.Host));

        flow.Run();
        f.Frames();
        // The popup is due by date, but the step before it is still open, so it has to wait.
        Assert.Equal(KindofPopups.None, popups.Showing);

        before.Close();
        f.Frames();
        Assert.Equal(KindofPopups.Christmas, popups.Showing);
        Assert.True(flow.Running);

        Assert.True(f.Tap(Button(popups.GO_Christmas!, "btn_Close")));
        Assert.False(flow.Running);
    }

    private void Start()
    {
        f.Host.Calendar = calendar;
        Time_Manager.Instance(f.Host);
        popups = SalePopupsTemplate.Build(f.Canvas.Transform);
        f.Frames();
        Assert.Same(popups, GameContext.For(f.Host).Economy.SalePopups);
    }

    private static string Time(GameObject popup) => popup.Transform.Find("Time")!.GameObject.GetComponent<Text>()!.Value;

    private static GameObject Button(GameObject popup, string name) => popup.Transform.Find(name)!.GameObject;

    /// <summary>
    /// A step that is due and stays open until the test calls Close, which runs the callback the
    /// flow passed to Show. Close before Show does nothing.
    /// </summary>
    private sealed class HeldStep : INewDayStep
    {
        private Action? done;

        public bool Due => true;

        public void Show(Action closed) => done = closed;

        public void Close() => done?.Invoke();
    }

    /// <summary>
    /// Records the product and grants it on the spot. The festival count goes up before done(true)
    /// runs, so the popup's callback already finds the bundle owned.
    /// </summary>
    private sealed class GrantingShop(IPreferences prefs) : IShop
    {
        public List<string> Bought { get; } = [];

        public void Open()
        {
        }

        /// <summary>
        /// Forwards the enum member's name, so both overloads record and grant in one place.
        /// </summary>
        public void Buy(GameEnums.ProductsID product, Action<bool>? done = null) => Buy(product.ToString(), done);

        public void Buy(string product, Action<bool>? done = null)
        {
            Bought.Add(product);
            prefs.SetInt(DayCalendar.FestivalKey, prefs.GetInt(DayCalendar.FestivalKey) + 1);
            done?.Invoke(true);
        }
    }
}
