/*
 * Checks the scaling and the events of UIMyButtonScale by sending pointer input to a button on a
 * test canvas. The constructor hooks all four events to one shared list, so a test sees their
 * order as well as any event that should not have come. Press, move and release act at once, while
 * Run lets time pass for the long press.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx;

public sealed class ButtonFeedbackTests : IDisposable
{
    private readonly FormsFixture f = new();
    private readonly List<string> events = [];
    private readonly UIMyButtonScale feedback;
    private readonly Vector2 centre = new(200f, 100f);

    public ButtonFeedbackTests()
    {
        Button button = f.Button("Spin", centre, f.Canvas.Transform);
        feedback = button.GameObject.AddComponent<UIMyButtonScale>();
        feedback.OnClick += () => events.Add("click");
        feedback.OnLongDown += () => events.Add("long");
        feedback.OnPressDown += () => events.Add("press");
        feedback.OnClickExit += () => events.Add("exit");
        f.Frames();
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_tap_dips_the_button_raises_click_and_restores_its_size()
    {
        f.Events.Press(centre);
        Assert.Equal(new Vector3(0.95f, 0.95f, 1f), feedback.Transform.LocalScale);
        f.Frames();
        f.Events.Release(centre);

        Assert.Equal(["click"], events);
        Assert.Equal(Vector3.One, feedback.Transform.LocalScale);
        Assert.False(feedback.isDown);
    }

    [Fact]
    public void A_long_press_raises_long_down_once_after_a_second_and_no_click_on_release()
    {
        // Press and long-press events are raised only when asked for by these flags; the tap test
        // leaves them off and gets nothing but the click.
        feedback.isOnLongDownEvent = true;
        feedback.isOnPointerDownEvent = true;
        f.Events.Press(centre);
        f.Run(0.9f);
        Assert.Equal(["press"], events);
        // This makes 2.4 seconds in all, long enough for a repeating timer to fire twice, so a
        // single "long" shows that it fires once per press.
        f.Run(1.5f);
        f.Events.Release(centre);

        Assert.Equal(["press", "long"], events);
    }

    [Fact]
    public void Dragging_off_the_button_raises_exit_when_asked_and_no_click()
    {
        feedback.isOnPointerExitEvent = true;
        f.Events.Press(centre);
        f.Frames();
        // The pointer leaves before the release, which is why the release gives no click.
        f.Events.MoveTo(new Vector2(-600f, -400f));
        f.Events.Release(new Vector2(-600f, -400f));

        Assert.Equal(["exit"], events);
        Assert.Equal(Vector3.One, feedback.Transform.LocalScale);
    }

    [Fact]
    public void Hovering_swells_the_button_a_little_and_removed_listeners_hear_nothing()
    {
        f.Events.MoveTo(centre);
        Assert.Equal(new Vector3(1.02f, 1.02f, 1f), feedback.Transform.LocalScale);

        var other = new List<string>();
        void Listener() => other.Add("click");
        feedback.OnClick += Listener;
        feedback.OnClick -= Listener;
        f.Events.Press(centre);
        f.Events.Release(centre);
        // The constructor's own listener did get the click, so the silence here comes from the
        // removal.
        Assert.Empty(other);
        Assert.Equal(["click"], events);
    }
}
