using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Ui.Forms;

public sealed class FormButtonTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Open_close_and_toggle_buttons_drive_their_form()
    {
        GameObject form = UiKit.Node(f.Canvas.Transform, "Form", new Vector2(400f, 0f), new Vector2(300f, 300f));
        form.SetActive(false);
        // The buttons are 100 high and stand 200 apart, and at x -700 they end well left of the
        // 300 wide form, so no tap is blocked when the form opens.
        UICloseOpenCTL open = Ctl("Open", new Vector2(-700f, 400f), UICloseOpenCTL.UIType.OpenAForm, form);
        UICloseOpenCTL close = Ctl("Close", new Vector2(-700f, 200f), UICloseOpenCTL.UIType.CloseAForm, form);
        UICloseOpenCTL toggle = Ctl("Toggle", new Vector2(-700f, 0f), UICloseOpenCTL.UIType.OpenAndClose, form);
        UICloseOpenCTL idle = Ctl("Idle", new Vector2(-700f, -200f), UICloseOpenCTL.UIType.none, form);
        f.Frames();

        f.Tap(open.GameObject);
        Assert.True(form.ActiveSelf);
        // The form was built at x 400; with no opening point set, opening moves it to the centre
        // of its parent.
        Assert.Equal(Vector3.Zero, form.Transform.LocalPosition);
        f.Tap(close.GameObject);
        Assert.False(form.ActiveSelf);
        f.Tap(toggle.GameObject);
        Assert.True(form.ActiveSelf);
        Assert.True(toggle.isOpen);
        // The form is open at this point, so a button of type none that wrongly closed or toggled
        // it would show here.
        f.Tap(idle.GameObject);
        Assert.True(form.ActiveSelf);
        f.Tap(toggle.GameObject);
        Assert.False(form.ActiveSelf);
        Assert.False(toggle.isOpen);
    }

    [Fact]
    public void A_form_opens_at_its_opening_point_when_one_is_set()
    {
        GameObject form = UiKit.Node(f.Canvas.Transform, "Form", Vector2.Zero, new Vector2(300f, 300f));
        form.SetActive(false);
        GameObject point = UiKit.Node(f.Canvas.Transform, "Point", new Vector2(250f, -120f), Vector2.One);
        UICloseOpenCTL open = Ctl("Open", new Vector2(-700f, 400f), UICloseOpenCTL.UIType.OpenAForm, form);
        // Set before the first frame, like the other fields, so the behaviour has it by the time
        // of the tap.
        open.openPos = point.Transform;
        f.Frames();

        f.Tap(open.GameObject);

        Assert.Equal(new Vector3(250f, -120f, 0f), form.Transform.Position);
    }

    [Fact]
    public void Without_a_button_the_behaviour_does_nothing()
    {
        GameObject form = UiKit.Node(f.Canvas.Transform, "Form", Vector2.Zero);
        var bare = new GameObject("Bare", f.Canvas.Transform);
        // There is no Button on this object. The form is left visible and the type is CloseAForm,
        // so any action by the behaviour would hide it.
        UICloseOpenCTL ctl = bare.AddComponent<UICloseOpenCTL>();
        ctl.CTL = UICloseOpenCTL.UIType.CloseAForm;
        ctl.TheForm = form;
        f.Frames(3);

        Assert.True(form.ActiveSelf);
    }

    [Fact]
    public void Role_buttons_reach_the_pay_table_piggy_bank_inbox_and_daily_bonus()
    {
        var calls = new List<string>();
        GameContext.For(GameHost.Current).MenuForms = new RecordingMenuForms(() => calls.Add("close options"), () => calls.Add("pay table"));
        GameContext.For(GameHost.Current).Economy.PiggyBank = new OpenedBank(() => calls.Add("piggy bank"));
        FormTemplates.RegisterAll(f.Host.Resources);
        MessBox box = Resources.Instantiate(MessBoxTemplate.Path, f.Canvas.Transform)!.GetComponent<MessBox>()!;
        Button pay = Role("Pay", UIChild.UIType.PayTable, new Vector2(-600f, 300f));
        Button piggy = Role("Piggy", UIChild.UIType.PiggyBank, new Vector2(-600f, 100f));
        Button daily = Role("Daily", UIChild.UIType.DailyBonus, new Vector2(-600f, -100f));
        Button sound = Role("Sound", UIChild.UIType.Sound, new Vector2(-600f, -300f));
        Button inbox = Role("Inbox", UIChild.UIType.MessBox, new Vector2(-300f, -300f));
        f.Frames();

        f.Tap(pay.GameObject);
        f.Tap(piggy.GameObject);
        f.Tap(sound.GameObject);
        f.Tap(daily.GameObject);
        // The options close before the pay table opens. The whole list is compared, so the sound
        // and daily bonus taps must have added nothing to it.
        Assert.Equal(["close options", "pay table", "piggy bank"], calls);
        DailyBonusControl chests = TimedRewards.Of(GameContext.For(GameHost.Current)).Forms.Chests;
        Assert.True(chests.form.ActiveSelf, "the daily chests");
        // Taps go through hit testing, so a form left open could take the tap meant for the inbox
        // button.
        chests.UI_Close();
        // UIChild adds no click listener for the Sound role, which is why the tap above had no
        // effect.
        Assert.Equal(0, sound.OnClick.ListenerCount);

        f.Tap(inbox.GameObject);
        Assert.True(box.GameObject.ActiveSelf);
    }

    [Fact]
    public void Back_to_lobby_closes_the_options_and_goes_through_the_loading_scene()
    {
        var calls = new List<string>();
        GameContext.For(GameHost.Current).MenuForms = new RecordingMenuForms(() => calls.Add("close options"));
        // The share buttons live on the object kept across scenes, as the game keeps them.
        var kept = new GameObject("Kel");
        GameObject.DontDestroyOnLoad(kept);
        ShareManager share = ShareManager.Build(kept.Transform);
        int loads = 0;
        // Scene 0 gets a loader that only counts, so the test sees that loading was asked for once
        // without building a real scene.
        f.Host.Scenes.Register(0, "load", _ => loads++);
        Button back = Role("Back", UIChild.UIType.ReturnLobby, Vector2.Zero);
        f.Frames();
        Assert.False(share.shareBtnObj!.ActiveSelf, "the share buttons hide at start");
        // Shown by hand, because the buttons are hidden already; only then does the later check
        // prove that the way back hides them.
        share.shareBtnObj.SetActive(true);

        f.Tap(back.GameObject);
        f.Frames();

        Assert.Equal(["close options"], calls);
        Assert.False(share.shareBtnObj.ActiveSelf, "and again on the way back to the lobby");
        // The lobby is not loaded directly: its index is left in NextLoadScene while scene 0 is
        // the one that loads.
        Assert.Equal((int)GameEnums.SceneIndex.lobby, f.Date.NextLoadScene);
        Assert.Equal(1, loads);
    }

    /// <summary>
    /// The fields are set right after the component is added to an active object, so call this
    /// before the frame in which the behaviour starts.
    /// </summary>
    private UICloseOpenCTL Ctl(string name, Vector2 pos, UICloseOpenCTL.UIType type, GameObject form)
    {
        Button b = f.Button(name, pos, f.Canvas.Transform);
        UICloseOpenCTL ctl = b.GameObject.AddComponent<UICloseOpenCTL>();
        ctl.CTL = type;
        ctl.TheForm = form;
        return ctl;
    }

    private Button Role(string name, UIChild.UIType type, Vector2 pos)
    {
        var go = new GameObject(name, f.Canvas.Transform);
        // Kept inactive until the role is set, so that UIChild does not wake with its default
        // type; the object is shown only as the last step.
        go.SetActive(false);
        go.Transform.LocalPosition = new Vector3(pos, 0f);
        go.AddComponent<Image>().RectTransform.Size = new Vector2(180f, 90f);
        Button b = go.AddComponent<Button>();
        go.AddComponent<UIChild>().myUIType = type;
        go.SetActive(true);
        return b;
    }

    /// <summary>
    /// Reports only that it was opened; the amounts are fixed at 0 and growth is ignored, as the
    /// role test needs nothing else from a bank.
    /// </summary>
    private sealed class OpenedBank(Action opened) : IPiggyBank
    {
        public long Amount => 0;

        public long Break() => 0;

        public void Open() => opened();

        public void Grew(int amount, bool notice)
        {
        }
    }
}
