/*
 * Exercises the inbox form, made from its template: how it opens and closes, how rows join and
 * leave, and how it follows the stored inbox. The constructor turns developer mode on, makes one
 * MessBox and runs a frame, so each test starts with a hidden form whose blank-message button can
 * be tapped. Rows come either from that button or AddAmess, or from a StoredInbox installed on the
 * host. Two tests make a second copy, to see it start under other conditions.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Forms;

public sealed class InboxTests : IDisposable
{
    private readonly FormsFixture f = new();
    private readonly MessBox box;

    public InboxTests()
    {
        // Must come after the fixture is built, because the fixture's own set-up turns developer
        // mode off, and before the copy starts, because the test button is hidden without it.
        DevMode.Enabled = true;
        FormTemplates.RegisterAll(f.Host.Resources);
        GameObject copy = Resources.Instantiate(MessBoxTemplate.Path, f.Canvas.Transform)!;
        // The form hides itself during this first frame; the tests that check the closed state
        // rely on it.
        f.Frames();
        box = copy.GetComponent<MessBox>()!;
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_inbox_starts_hidden_opens_over_a_dimmer_and_closes_from_its_button()
    {
        Assert.Same(box, MessBox.instance);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.mask!.GameObject.ActiveSelf);

        box.ShowMessBox();
        f.Frames();
        Assert.True(box.GameObject.ActiveInHierarchy);
        Assert.True(box.mask.GameObject.ActiveInHierarchy);
        Assert.Equal(MessBox.MaskOpacity, box.mask.TranValue);

        // The panel pops in and settles at full size.
        Transform panel = box.Transform.Find("Panel")!;
        // Half a second is enough for the pop-in; the scale is then compared to three decimals.
        f.Run(0.5f);
        Assert.Equal(1f, panel.LocalScale.X, 3);

        Assert.True(f.Tap(box.close!.GameObject));
        Assert.False(box.GameObject.ActiveSelf);
        Assert.False(box.mask.GameObject.ActiveSelf);
    }

    [Fact]
    public void Messages_join_the_list_when_they_start_and_leave_it_through_their_close_or_collect_button()
    {
        box.ShowMessBox();
        f.Run(0.5f);
        // Each tap on the test button adds one blank message, so the two taps give the two rows
        // checked below.
        Assert.True(f.Tap(box.testButton!.GameObject));
        Assert.True(f.Tap(box.testButton.GameObject));
        f.Frames();

        Assert.Equal(2, box.allMessage.Count);
        AMessage first = box.allMessage[0];
        AMessage second = box.allMessage[1];
        Assert.Same(box.messBoxTrans, first.Transform.Parent);
        // Rows are laid out one below another, so two rows at the same height would mean the
        // layout did not run.
        Assert.NotEqual(first.Transform.LocalPosition.Y, second.Transform.LocalPosition.Y);
        Assert.False(box.emptyTip!.ActiveSelf);

        Assert.True(f.Tap(first.close!.GameObject));
        f.Frames();
        Assert.False(first.IsAlive);
        Assert.Equal([second], box.allMessage);

        // The remaining message moves up into the first row.
        Assert.Equal(0f, second.Transform.LocalPosition.Y);
        // The collect button removes a row just as the close button does, and the empty tip
        // returns with the last row gone.
        Assert.True(f.Tap(second.colButton!.GameObject));
        f.Frames();
        Assert.Empty(box.allMessage);
        Assert.True(box.emptyTip.ActiveSelf);
    }

    [Theory]
    [InlineData(AMessage.MessType.def)]
    [InlineData(AMessage.MessType.DailyBonus)]
    [InlineData(AMessage.MessType.AchiBonus)]
    [InlineData(AMessage.MessType.BuyCredits)]
    public void A_message_takes_its_pictures_texts_and_kind(AMessage.MessType kind)
    {
        box.ShowMessBox();
        AMessage mess = box.AddAmess()!;
        var sender = Sprite.Whole(Texture2D.White, "sender");
        var type = Sprite.Whole(Texture2D.White, "type");

        mess.SetAMess(sender, "Daily bonus!", type, "CLAIM", kind);

        Assert.Same(sender, mess.sender!.Sprite);
        Assert.Same(type, mess.messType!.Sprite);
        Assert.Equal("Daily bonus!", mess.tips!.Value);
        Assert.Equal("CLAIM", mess.buttonText!.Value);
        Assert.Equal(kind, mess.myMessType);
        // Only the name goes into the JSON: the text is the same for each of the four kinds, and
        // the tips, button text and pictures are left out.
        Assert.Equal("{\"messName\":\"AMessage\"}", mess.ToJson());
    }

    [Fact]
    public void The_form_lists_the_stored_inbox_and_a_closed_row_leaves_the_store()
    {
        // Installed before the form is shown, so that opening it fills the list from the store.
        StoredInbox inbox = StoredInbox.Install(f.Host);
        inbox.Post(MessBox.MessType.BuyCredits, "Thank you for your purchase", 300_000);
        inbox.Post(MessBox.MessType.DailyCollectCredits, "Daily collect", 12_000);

        box.ShowMessBox();
        f.Run(0.5f);
        Assert.Equal(2, box.allMessage.Count);
        // The row joins the text and the amount: 300_000 becomes a second line reading 300,000
        // credits.
        Assert.Equal("Thank you for your purchase\n300,000 credits", box.allMessage[0].tips!.Value);
        // The store and the rows have separate enums: DailyCollectCredits in MessBox.MessType
        // becomes DailyBonus in AMessage.MessType.
        Assert.Equal(AMessage.MessType.DailyBonus, box.allMessage[1].myMessType);

        // A message posted while the form is open joins it at once.
        inbox.Post(MessBox.MessType.AchiCredits, "Achievement reward", 5_000);
        f.Frames();
        Assert.Equal(3, box.allMessage.Count);

        Assert.True(f.Tap(box.allMessage[0].close!.GameObject));
        f.Frames();
        Assert.Equal(2, box.allMessage.Count);
        // A new StoredInbox on the same preferences reads what was really saved, so this proves
        // that the closed row left the store and not just the screen. The other two keep the order
        // they were posted in.
        Assert.Equal(["Daily collect", "Achievement reward"], new StoredInbox(f.Host.Preferences, f.Host.Calendar).Messages.Select(m => m.Text));
    }

    [Fact]
    public void The_blank_message_button_is_hidden_outside_developer_mode()
    {
        // The box from the constructor started in developer mode, so a second copy is needed to
        // start without it; the newer copy also takes over MessBox.instance.
        DevMode.Enabled = false;
        GameObject other = Resources.Instantiate(MessBoxTemplate.Path, f.Canvas.Transform)!;
        f.Frames();
        MessBox second = other.GetComponent<MessBox>()!;

        Assert.Same(second, MessBox.instance);
        Assert.False(second.testButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_the_inbox_in_the_frame_it_was_made_keeps_it_open()
    {
        GameObject other = Resources.Instantiate(MessBoxTemplate.Path, f.Canvas.Transform)!;
        MessBox fresh = other.GetComponent<MessBox>()!;
        // No frame has run since the copy was made, so its start-up, which normally hides the
        // form, comes after this call and must not undo it.
        fresh.ShowMessBox();
        f.Frames();

        Assert.True(fresh.GameObject.ActiveSelf);
        Assert.True(fresh.mask!.GameObject.ActiveSelf);
    }
}
