/*
 * Checks how a button turns pointer input into clicks and how it shows its pressed and disabled
 * looks. Tests build a small UI through UiFixture, send pointer actions through its Events, and
 * count what the OnClick listeners do. Where a look is checked after a release or a blocked click,
 * the host is stepped one frame first so that the button can update it. Clicks by name and by
 * position both go through what lies on top at that point, so the position and creation order of
 * the elements matter.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public sealed class ButtonTests
{
    [Fact]
    public void Listeners_can_be_added_removed_and_cleared()
    {
        var ui = new UiFixture();
        Button spin = ui.Button("SpinButton", Vector2.Zero, new Vector2(200, 100));
        var calls = new List<string>();
        Action a = () => calls.Add("a"), b = () => calls.Add("b");
        spin.OnClick.AddListener(a);
        spin.OnClick.AddListener(b);

        ui.Events.Click("SpinButton");
        spin.OnClick.RemoveListener(a);
        ui.Events.Click("SpinButton");
        spin.OnClick.RemoveAllListeners();
        ui.Events.Click("SpinButton");

        // The first click reaches both listeners, the second only b, and the third none.
        Assert.Equal(["a", "b", "b"], calls);
    }

    [Fact]
    public void A_listener_replacing_the_listeners_while_firing_takes_effect_next_click()
    {
        // The modal mask's pattern: the tap action removes every listener and adds the next one.
        var ui = new UiFixture();
        Button mask = ui.Button("mask", Vector2.Zero, new Vector2(1920, 1080));
        var calls = new List<string>();
        // Changing the list while it fires must not disturb the current round: "also first" still
        // runs although it was removed, and "second" waits for the next click.
        mask.OnClick.AddListener(() =>
        {
            calls.Add("first");
            mask.OnClick.RemoveAllListeners();
            mask.OnClick.AddListener(() => calls.Add("second"));
        });
        mask.OnClick.AddListener(() => calls.Add("also first"));

        ui.Events.ClickAt(Vector2.Zero);
        ui.Events.ClickAt(Vector2.Zero);

        Assert.Equal(["first", "also first", "second"], calls);
    }

    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_run()
    {
        var ui = new UiFixture();
        // The log is shared by the process, so the sink is removed in the finally block even if an
        // assertion throws.
        var log = new RecordingLogSink();
        Log.AddSink(log);
        try
        {
            Button b = ui.Button("b", Vector2.Zero, new Vector2(100, 100));
            int after = 0;
            // Added first on purpose: the exception must not keep the listener after it from
            // running.
            b.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            b.OnClick.AddListener(() => after++);

            ui.Events.Click("b");

            Assert.Equal(1, after);
            Assert.Contains(log.Errors, e => e.Contains("boom"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// These strings are matched by the switch in the test. One without a case would leave the
    /// button usable and the click would count.
    /// </summary>
    public static TheoryData<string> Blocked => ["not interactable", "group not interactable", "disabled"];

    [Theory]
    [MemberData(nameof(Blocked))]
    public void Clicks_are_swallowed_when_the_button_cannot_be_used(string why)
    {
        var ui = new UiFixture();
        var form = new GameObject("form", ui.Canvas.Transform);
        // The button sits under the form, so a CanvasGroup on the form governs it without any
        // setting on the button itself.
        Button b = ui.Button("ok", Vector2.Zero, new Vector2(100, 100), form.Transform);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        switch (why)
        {
            case "not interactable": b.Interactable = false; break;
            case "group not interactable": form.AddComponent<CanvasGroup>().Interactable = false; break;
            case "disabled": b.Enabled = false; break;
        }

        ui.Events.Click("ok");
        ui.Host.Step(1f / 60f);

        Assert.Equal(0, clicks);
        // Only a button that is enabled but not interactable is expected to wear the disabled
        // tint; for a disabled component just the missing click is checked.
        if (why != "disabled")
        {
            Assert.Equal(b.DisabledColor, b.TargetGraphic!.TransitionTint);
        }
    }

    [Fact]
    public void Dragging_past_the_threshold_or_releasing_elsewhere_is_not_a_click()
    {
        var ui = new UiFixture();
        Button b = ui.Button("b", Vector2.Zero, new Vector2(300, 300));
        ui.Image("other", new Vector2(500, 0), new Vector2(100, 100));
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);

        ui.Events.Press(Vector2.Zero);
        ui.Events.MoveTo(new Vector2(5, 5)); // within the threshold
        ui.Events.Release(new Vector2(5, 5));
        Assert.Equal(1, clicks);

        ui.Events.Press(Vector2.Zero);
        ui.Events.MoveTo(new Vector2(40, 0));
        // Released where it was pressed, but the pointer went 40 away in between. Passing the
        // threshold once makes it a drag, and coming back does not undo that.
        ui.Events.Release(Vector2.Zero);
        Assert.Equal(1, clicks);

        ui.Events.Press(Vector2.Zero);
        // There is no move in between, so here it is the release over another element that rules
        // out the click.
        ui.Events.Release(new Vector2(500, 0));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Press_tints_the_graphic_and_scales_until_release_without_touching_its_colour()
    {
        var ui = new UiFixture();
        Button b = ui.Button("b", Vector2.Zero, new Vector2(100, 100));
        b.PressedScale = 0.9f;
        var image = (Image)b.TargetGraphic!;
        image.Color = Color.Red;

        ui.Events.Press(Vector2.Zero);
        // Tint and scale are expected straight after the press, without a frame step.
        Assert.Equal(b.PressedColor, image.TransitionTint);
        Assert.Equal(0.9f, b.Transform.LocalScale.X, 5);

        // Released away from the button, which must still take back the pressed look.
        ui.Events.Release(new Vector2(400, 0));
        ui.Host.Step(1f / 60f);
        Assert.Equal(b.NormalColor, image.TransitionTint);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
        // The tint is held apart from Color, so a colour set by the game survives the press.
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void Click_by_name_reports_a_covered_button()
    {
        var ui = new UiFixture();
        Button spin = ui.Button("SpinButton", Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        spin.OnClick.AddListener(() => clicks++);
        // Created after the button and larger than it, so it lies on top and takes the pointer.
        Image popup = ui.Image("popup", Vector2.Zero, new Vector2(800, 600));

        // False means that the button exists but the click could not reach it; a name that is not
        // found throws instead.
        Assert.False(ui.Events.Click("SpinButton"));
        popup.GameObject.SetActive(false);
        Assert.True(ui.Events.Click("SpinButton"));
        // Only the click made after the popup was hidden counts.
        Assert.Equal(1, clicks);
        Assert.Throws<InvalidOperationException>(() => ui.Events.Click("NoSuchButton"));
    }

    [Fact]
    public void A_copy_of_a_button_starts_without_the_originals_listeners()
    {
        var ui = new UiFixture();
        Button original = ui.Button("icon", new Vector2(-300, 0), new Vector2(100, 100));
        int originalClicks = 0;
        original.OnClick.AddListener(() => originalClicks++);

        GameObject copy = GameObject.Instantiate(original.GameObject, ui.Canvas.Transform);
        // Moved clear of the original at -300, so a click at either place can hit only one of the
        // two buttons.
        copy.Transform.LocalPosition = new Vector3(300, 0, 0);
        int copyClicks = 0;
        copy.GetComponent<Button>()!.OnClick.AddListener(() => copyClicks++);

        ui.Events.ClickAt(new Vector2(300, 0));
        // The copy fires its own listener and not one carried over from the original.
        Assert.Equal((0, 1), (originalClicks, copyClicks));
        ui.Events.ClickAt(new Vector2(-300, 0));
        // The reverse holds too: the listener added to the copy was not added to the original.
        Assert.Equal((1, 1), (originalClicks, copyClicks));
    }
}
