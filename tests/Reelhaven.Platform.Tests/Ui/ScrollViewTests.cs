/*
 * Checks a ScrollView under drags, flicks, the wheel and direct setting of its position. Lobby
 * builds a horizontal row for most tests, and Flick plays a finger drag over it with a frame after
 * each move; the last test builds a vertical list instead. Results are read from the content's
 * local position. Inertia is switched off where a drag must end at an exact place, since the
 * content would otherwise glide on after the release.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public sealed class ScrollViewTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A 400-wide viewport at the origin over a 2000-wide row, left ends aligned.</summary>
    private static (UiFixture Ui, ScrollView Scroll, RectTransform Content) Lobby(ScrollMovement movement)
    {
        var ui = new UiFixture();
        Image view = ui.Image("view", Vector2.Zero, new Vector2(400, 200));
        view.GameObject.AddComponent<Mask>();
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Vertical = false;
        scroll.Movement = movement;
        Image row = ui.Image("row", new Vector2(-200, 0), new Vector2(2000, 200), view.Transform);
        // With the pivot on the left, the row's x is its left edge. It runs from -200 at the start
        // to 200 - 2000 = -1800 at the far end, a range of 1600 that the expected values rest on.
        row.RectTransform.Pivot = new Vector2(0f, 0.5f);
        scroll.Content = row.RectTransform;
        return (ui, scroll, row.RectTransform);
    }

    private static float X(RectTransform t) => t.Transform.LocalPosition.X;

    /// <summary>Drags from x0 to x1 over some frames and lets go.</summary>
    private static void Flick(UiFixture ui, float x0, float x1, int frames)
    {
        ui.Events.Press(new Vector2(x0, 0));
        ui.Host.Step(Frame);
        for (int i = 1; i <= frames; i++)
        {
            // The last step lands exactly on x1, where the finger is then released, so letting go
            // adds no movement.
            ui.Events.MoveTo(new Vector2(x0 + ((x1 - x0) * i / frames), 0));
            ui.Host.Step(Frame);
        }

        ui.Events.Release(new Vector2(x1, 0));
    }

    [Fact]
    public void Drag_moves_the_content_with_the_finger()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        scroll.Inertia = false;
        Flick(ui, 150, 0, 5);
        // The finger moves 150 to the left, taking the content from -200 to -350.
        Assert.Equal(-350f, X(content), 3);
    }

    [Fact]
    public void Flick_glides_on_slowing_down_and_stops()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        Flick(ui, 150, -150, 10); // 30 units a frame: 1800 a second
        float atRelease = X(content);
        ui.Host.Step(Frame);
        // The row moves left, so its velocity is negative; the sign is turned to compare plain
        // speeds.
        float v1 = -scroll.Velocity.X;
        ui.Host.RunFrames(30);
        float v2 = -scroll.Velocity.X;

        Assert.True(v1 > 1000f, $"v1 {v1} v2 {v2} x {X(content)} at {atRelease}");
        Assert.True(v2 < v1 * 0.5f && v2 > 0f);
        Assert.True(X(content) < atRelease - 300f);

        ui.Host.RunFrames(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Clamped_content_stops_at_its_ends()
    {
        var (ui, _, content) = Lobby(ScrollMovement.Clamped);
        Flick(ui, 0, 150, 5); // pull right past the left end
        Assert.Equal(-200f, X(content), 3);

        // The finger travels 2300, more than the 1600 there is to scroll.
        Flick(ui, 150, -2150, 10); // the finger goes past the far end
        ui.Host.RunFrames(600);
        Assert.Equal(-1800f, X(content), 3); // right ends aligned
    }

    [Fact]
    public void Elastic_content_gives_under_the_finger_and_springs_back()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        scroll.Inertia = false;
        ui.Events.Press(Vector2.Zero);
        ui.Events.MoveTo(new Vector2(200, 0));
        // Measured from the rest position of -200. The finger has moved 200, and the content must
        // follow by less because it is already at its end.
        float pulled = X(content) + 200f;
        Assert.True(pulled > 0f && pulled < 200f);

        ui.Events.Release(new Vector2(200, 0));
        // Springing back doesn't depend on inertia, which is off here.
        ui.Host.RunFrames(60);
        Assert.Equal(-200f, X(content), 1);
    }

    [Fact]
    public void Normalized_position_reads_and_sets_the_range_and_reports_changes()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        var seen = new List<float>();
        scroll.OnValueChanged.AddListener(v => seen.Add(v.X));
        ui.Host.Step(Frame);

        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 4);
        scroll.HorizontalNormalizedPosition = 0.5f;
        // Half of the 1600 range: -200 - 800 = -1000. Setting the position moves the content at
        // once, without a frame.
        Assert.Equal(-1000f, X(content), 3);
        scroll.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-1800f, X(content), 3);
        ui.Host.Step(Frame);

        // Both settings fall between two frames, so the listener hears only the final value. The
        // frame before them reported nothing, as nothing had moved.
        Assert.Equal([1f], seen);
    }

    [Fact]
    public void A_button_in_the_row_still_clicks_and_a_drag_over_it_scrolls_instead()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        scroll.Inertia = false;
        // Placed 300 from the row's left edge at -200, the button sits at x = 100, which is where
        // the drag below begins.
        Button icon = ui.Button("icon", new Vector2(300, 0), new Vector2(100, 100), content.Transform);
        int clicks = 0;
        icon.OnClick.AddListener(() => clicks++);

        Assert.True(ui.Events.Click("icon"));
        Flick(ui, 100, 0, 4);

        // The drag starts on the button but mustn't count as a second click when released.
        Assert.Equal(1, clicks);
        Assert.Equal(-300f, X(content), 3);
    }

    [Fact]
    public void Wheel_steps_the_content_and_stops_at_the_ends()
    {
        var (ui, scroll, content) = Lobby(ScrollMovement.Elastic);
        scroll.ScrollSensitivity = 100f;
        // Towards the player goes on along the row; away goes back, no further than its start.
        ui.Events.ScrollAt(Vector2.Zero, -3f);
        // Three notches of 100 move the row from -200 to -500. The ten back would reach 500, but
        // the wheel stops at -200 even though the movement is elastic.
        Assert.Equal(-500f, X(content), 3);
        ui.Events.ScrollAt(Vector2.Zero, 10f);
        Assert.Equal(-200f, X(content), 3);
    }

    [Fact]
    public void Vertical_list_starts_at_its_top_and_scrolls_down_to_its_end()
    {
        var ui = new UiFixture();
        Image view = ui.Image("view", Vector2.Zero, new Vector2(300, 400));
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Movement = ScrollMovement.Clamped;
        scroll.Inertia = false;
        Image list = ui.Image("list", new Vector2(0, 100), new Vector2(300, 1200), view.Transform);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f); // top edge at the view's top (y 200) once settled
        scroll.Content = list.RectTransform;
        ui.Host.Step(Frame);

        Assert.Equal(200f, list.Transform.LocalPosition.Y, 3); // pulled back so its top meets the view's
        // The vertical position counts from the bottom, so the top of the list is 1 and its end 0.
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        // The finger ends at y = 300, outside the view's upper edge at 200, and the drag still
        // follows it the whole way.
        ui.Host.Drag(new Vector2(0, -100), new Vector2(0, 300), frames: 8); // finger up: content up
        ui.Host.Step(Frame);
        // 400 up from 200 is 600, half of the range of 1200 - 400 = 800. The end of the list is
        // therefore at 200 + 800 = 1000.
        Assert.Equal(600f, list.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(1000f, list.Transform.LocalPosition.Y, 3);
    }
}
