/*
 * Checks which object a pointer position hits and which objects then receive the pointer events.
 * Tests either call ui.Events directly, which acts at once without a frame, or go through ui.Host,
 * where frames are run between the actions. Raycast answers with the frontmost object that can
 * take the pointer, while PointerProbe components record the enter, exit, down, up and click
 * events they receive. Scenes are laid out so that a wrong rule would hit a different object or
 * none.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public sealed class HitTestTests
{
    [Fact]
    public void Topmost_sibling_wins_and_SetAsLastSibling_brings_the_other_to_the_front()
    {
        var ui = new UiFixture();
        Image back = ui.Image("back", Vector2.Zero, new Vector2(200, 200));
        Image front = ui.Image("front", new Vector2(50, 0), new Vector2(200, 200));

        // "back" covers x -100..100 and "front" -50..150, so x = 20 lies in both and x = -90 only
        // in "back".
        Assert.Same(front.GameObject, ui.Events.Raycast(new Vector2(20, 0)));
        Assert.Same(back.GameObject, ui.Events.Raycast(new Vector2(-90, 0)));

        back.Transform.SetAsLastSibling();
        // No frame is run after the reorder; the raycast must see the new sibling order straight
        // away.
        Assert.Same(back.GameObject, ui.Events.Raycast(new Vector2(20, 0)));
    }

    [Fact]
    public void Children_are_above_their_parent()
    {
        var ui = new UiFixture();
        Image panel = ui.Image("panel", Vector2.Zero, new Vector2(400, 400));
        Image icon = ui.Image("icon", new Vector2(100, 100), new Vector2(50, 50), panel.Transform);

        Assert.Same(icon.GameObject, ui.Events.Raycast(new Vector2(100, 100)));
        Assert.Same(panel.GameObject, ui.Events.Raycast(new Vector2(-100, -100)));
    }

    /// <summary>
    /// These strings must match the cases of the switch below. One without a case would leave "top"
    /// able to take the pointer, and the test would fail.
    /// </summary>
    public static TheoryData<string> Skipped => ["inactive", "parent inactive", "disabled", "not a target", "group lets through", "clipped"];

    [Theory]
    [MemberData(nameof(Skipped))]
    public void Pointer_passes_through_what_cannot_take_it(string why)
    {
        var ui = new UiFixture();
        Image below = ui.Image("below", Vector2.Zero, new Vector2(600, 600));
        // The holder has no image of its own, so it can switch off, let through or clip its child
        // without becoming a hit itself.
        var holder = new GameObject("holder", ui.Canvas.Transform);
        RectTransform.Of(holder).Size = new Vector2(600, 600);
        Image top = ui.Image("top", new Vector2(200, 0), new Vector2(100, 100), holder.Transform);

        switch (why)
        {
            case "inactive": top.GameObject.SetActive(false); break;
            case "parent inactive": holder.SetActive(false); break;
            case "disabled": top.Enabled = false; break;
            case "not a target": top.RaycastTarget = false; break;
            case "group lets through": holder.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "clipped":
                // The holder clips to a 100x100 box at its centre; the icon lies outside it.
                RectTransform.Of(holder).Size = new Vector2(100, 100);
                holder.AddComponent<Mask>();
                break;
        }

        // The point is the centre of "top", which would be hit here if the case had changed
        // nothing.
        Assert.Same(below.GameObject, ui.Events.Raycast(new Vector2(200, 0)));
    }

    [Fact]
    public void Mask_clips_children_but_not_inside_its_rectangle()
    {
        var ui = new UiFixture();
        Image view = ui.Image("view", Vector2.Zero, new Vector2(200, 200));
        view.GameObject.AddComponent<Mask>();
        // The item covers x 40..140 but the view ends at 100. So x = 95 hits the item, while x =
        // 120 is inside the item yet cut off, and nothing else lies there.
        Image item = ui.Image("item", new Vector2(90, 0), new Vector2(100, 100), view.Transform);

        Assert.Same(item.GameObject, ui.Events.Raycast(new Vector2(95, 0)));
        Assert.Null(ui.Events.Raycast(new Vector2(120, 0)));
    }

    [Fact]
    public void Higher_canvas_sorting_order_is_hit_first()
    {
        var ui = new UiFixture();
        var popupCanvas = new GameObject("Popups").AddComponent<Canvas>();
        popupCanvas.SortingOrder = 10;
        Image popup = ui.Image("popup", Vector2.Zero, new Vector2(100, 100), popupCanvas.Transform);
        // The HUD image is created after the popup, so the popup can't owe its place in front to
        // being the newest.
        ui.Image("hud", Vector2.Zero, new Vector2(100, 100));

        Assert.Same(popup.GameObject, ui.Events.Raycast(Vector2.Zero));
    }

    [Fact]
    public void Rotated_and_scaled_rectangles_are_hit_in_their_own_space()
    {
        var ui = new UiFixture();
        Image bar = ui.Image("bar", Vector2.Zero, new Vector2(200, 20));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        bar.Transform.LocalScale = new Vector3(2, 1, 1);

        // Scaled to 400x20 and turned upright, the bar covers x -10..10 and y -200..200. The
        // height 190 is reached only with the scale applied, and (100, 0) would be a hit only
        // without the turn.
        Assert.Same(bar.GameObject, ui.Events.Raycast(new Vector2(0, 190)));
        Assert.Null(ui.Events.Raycast(new Vector2(100, 0)));
    }

    [Fact]
    public void Unhandled_events_bubble_to_the_first_parent_that_handles_them()
    {
        var ui = new UiFixture();
        Image row = ui.Image("row", Vector2.Zero, new Vector2(400, 100));
        var probe = row.GameObject.AddComponent<PointerProbe>();
        ui.Image("label", Vector2.Zero, new Vector2(100, 50), row.Transform);

        // The label is what gets clicked, but it has no handler, so the whole sequence lands on
        // the row's probe.
        Assert.True(ui.Events.Click("label"));
        Assert.Equal(["enter", "down", "up", "click"], probe.Events);
    }

    [Fact]
    public void Pointer_from_the_window_is_letterboxed_into_design_space()
    {
        var ui = new UiFixture();
        // This image covers x -960..-860 and y 440..540, in the top-left of the design space.
        var probe = ui.Image("corner", new Vector2(-910, 490), new Vector2(100, 100)).GameObject.AddComponent<PointerProbe>();

        // A 1000x1000 window shows the design space 1000x562.5 with bars of 218.75 above and below.
        ui.Host.Input.WindowSize = new Vector2(1000, 1000);
        // Window y runs downwards, so 230 is just 11.25 below the upper bar and lands near the top
        // of the picture. Were the bar not taken off, the point would come out too low and miss
        // the image.
        ui.Host.Input.PressPointer(new Vector2(10, 230));
        // A frame follows the press and another the release, so that the input reaches the events
        // as two separate changes.
        ui.Host.Step(1f / 60f);
        ui.Host.Input.ReleasePointer(new Vector2(10, 230));
        ui.Host.Step(1f / 60f);

        Assert.Equal(["enter", "down", "up", "click"], probe.Events);
    }

    [Fact]
    public void Moving_between_siblings_exits_one_and_enters_the_other_but_not_their_parent()
    {
        var ui = new UiFixture();
        Image panel = ui.Image("panel", Vector2.Zero, new Vector2(600, 200));
        var panelProbe = panel.GameObject.AddComponent<PointerProbe>();
        var left = ui.Image("left", new Vector2(-150, 0), new Vector2(100, 100), panel.Transform).GameObject.AddComponent<PointerProbe>();
        var right = ui.Image("right", new Vector2(150, 0), new Vector2(100, 100), panel.Transform).GameObject.AddComponent<PointerProbe>();

        ui.Events.MoveTo(new Vector2(-150, 0));
        ui.Events.MoveTo(new Vector2(150, 0));
        // This point is outside the panel too. Until then the pointer was over one of its
        // children, so the panel gets a single enter and a single exit, not a pair for each child.
        ui.Events.MoveTo(new Vector2(0, 500));

        Assert.Equal(["enter", "exit"], left.Events);
        Assert.Equal(["enter", "exit"], right.Events);
        Assert.Equal(["enter", "exit"], panelProbe.Events);
    }

    [Fact]
    public void A_form_that_destroys_itself_on_click_leaves_the_events_sound()
    {
        var ui = new UiFixture();
        Image form = ui.Image("form", Vector2.Zero, new Vector2(400, 400));
        Button close = ui.Button("close", Vector2.Zero, new Vector2(100, 100), form.Transform);
        close.OnClick.AddListener(() => GameObject.Destroy(form.GameObject));
        // Covers y -800..200 and so also the click point at the origin, but as first sibling it
        // stays behind the form while that exists.
        var under = ui.Image("under", new Vector2(0, -300), new Vector2(1000, 1000)).GameObject.AddComponent<PointerProbe>();
        under.Transform.SetAsFirstSibling();

        // The listener destroys the form, and the clicked button with it, while the click is still
        // being handled. After one more frame the same spot must reach "under", with no leftover
        // of the destroyed objects in the way.
        Assert.True(ui.Host.Click("close"));
        ui.Host.Step(1f / 60f);
        Assert.Same(under.GameObject, ui.Host.ClickAt(Vector2.Zero));
        Assert.Contains("click", under.Events);
    }
}
