/*
 * Checks the dimmer that lies behind a form: how it blocks taps, runs an optional action, and
 * raises its form above the others. Stacking is judged in two ways, by sibling index under the
 * canvas, where a later sibling lies on top, and by whether a tap gets through to a button. Form
 * builds a hidden form with a button and a mask of its own, and Open shows the pair in the order
 * the tests rely on.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Forms;

public sealed class MaskTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_mask_shown_without_an_action_dims_and_swallows_taps()
    {
        int below = 0;
        Button under = f.Button("Under", Vector2.Zero, f.Canvas.Transform);
        under.OnClick.AddListener(() => below++);
        UITopMask mask = UiKit.Mask(f.Canvas.Transform);
        f.Frames();

        mask.GameObject.SetActive(true);
        mask.ShowMask(0.5f);
        // The button has a listener and is visible, so a false result means the mask caught the
        // tap at the button's centre.
        Assert.False(f.Tap(under.GameObject));

        Assert.Equal(0, below);
        Assert.True(mask.GameObject.ActiveSelf);
        // The value given to ShowMask becomes the alpha of a black image, so 0.5 gives (0, 0, 0,
        // 0.5).
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), mask.myImg!.Color);
        Assert.Equal(0.5f, mask.TranValue);
    }

    [Fact]
    public void Tapping_a_mask_shown_with_an_action_runs_it_and_then_hides_the_mask()
    {
        UITopMask mask = UiKit.Mask(f.Canvas.Transform);
        f.Frames();
        bool activeDuringAction = false;
        int runs = 0;
        // The opacity of zero shows that a fully transparent mask still catches taps.
        mask.ShowMask(0f, () =>
        {
            runs++;
            // The state is captured inside the action because afterwards the mask is hidden either
            // way, and the order could no longer be told.
            activeDuringAction = mask.GameObject.ActiveSelf;
        });

        Assert.True(mask.GameObject.ActiveSelf);
        Assert.True(f.Tap(mask.GameObject));

        Assert.Equal(1, runs);
        Assert.True(activeDuringAction);
        Assert.False(mask.GameObject.ActiveSelf);
        // The listener has to go with the mask, or the next showing would run an old action again.
        Assert.Equal(0, mask.myButton!.OnClick.ListenerCount);
    }

    [Fact]
    public void Showing_again_without_an_action_drops_the_earlier_action()
    {
        UITopMask mask = UiKit.Mask(f.Canvas.Transform);
        f.Frames();
        int runs = 0;
        mask.ShowMask(0.3f, () => runs++);
        // The second call replaces the first one's action with none, so the tap neither runs
        // anything nor hides the mask.
        mask.ShowMask(0.6f);
        f.Tap(mask.GameObject);

        Assert.Equal(0, runs);
        Assert.True(mask.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_newest_form_and_its_mask_cover_the_form_below_and_the_lower_form_answers_again_once_the_top_one_closes()
    {
        (GameObject formA, UITopMask maskA, Button buttonA) = Form("A", -300f);
        (GameObject formB, UITopMask maskB, Button buttonB) = Form("B", 300f);
        int tapsA = 0;
        int tapsB = 0;
        buttonA.OnClick.AddListener(() => tapsA++);
        buttonB.OnClick.AddListener(() => tapsB++);
        f.Frames();

        // The button centres are 600 apart and each button is 200 wide, so neither can cover the
        // other. A missed tap therefore comes from the layers above it.
        Open(formA, maskA);
        Assert.True(f.Tap(buttonA.GameObject));
        Open(formB, maskB);

        // B sits over A, and B's dimmer lies between them.
        Transform layer = f.Canvas.Transform;
        Assert.True(maskB.Transform.GetSiblingIndex() > formA.Transform.GetSiblingIndex());
        Assert.Equal(maskB.Transform.GetSiblingIndex() + 1, formB.Transform.GetSiblingIndex());
        // With n children on the canvas, form B must hold index n - 1 and its mask n - 2, which
        // leaves form A and its mask below both.
        Assert.Equal(layer.ChildCount - 1, formB.Transform.GetSiblingIndex());
        Assert.False(f.Tap(buttonA.GameObject));
        Assert.True(f.Tap(buttonB.GameObject));

        maskB.CloseMask();
        formB.SetActive(false);
        Assert.True(f.Tap(buttonA.GameObject));

        // Opening A again (after B) brings A and its dimmer back on top.
        Open(formB, maskB);
        Open(formA, maskA);
        Assert.Equal(layer.ChildCount - 1, formA.Transform.GetSiblingIndex());
        Assert.Equal(maskA.Transform.GetSiblingIndex() + 1, formA.Transform.GetSiblingIndex());
        Assert.False(f.Tap(buttonB.GameObject));

        // Only taps that got through count: button A answered before B opened and after B closed,
        // while the tap made under B's mask added nothing.
        Assert.Equal(2, tapsA);
        Assert.Equal(1, tapsB);
    }

    [Fact]
    public void A_mask_inside_its_form_raises_the_whole_form()
    {
        GameObject first = UiKit.Node(f.Canvas.Transform, "First", Vector2.Zero);
        GameObject second = UiKit.Node(f.Canvas.Transform, "Second", Vector2.Zero);
        // Here the mask is a child of the form it serves, so moving the mask among its siblings
        // would not lift the form over the second one. The form itself has to become the canvas's
        // last child, with the mask still inside it.
        UITopMask inner = UiKit.Mask(first.Transform, form: first);
        f.Frames();

        inner.GameObject.SetActive(true);
        inner.ShowMask(0.6f);

        Assert.Equal(f.Canvas.Transform.ChildCount - 1, first.Transform.GetSiblingIndex());
        Assert.Same(first.Transform, inner.Transform.Parent);
        Assert.True(second.Transform.GetSiblingIndex() < first.Transform.GetSiblingIndex());
    }

    private (GameObject Form, UITopMask Mask, Button Button) Form(string name, float x)
    {
        GameObject form = UiKit.Node(f.Canvas.Transform, "Form" + name, Vector2.Zero, new Vector2(600f, 400f));
        Button button = f.Button("Button" + name, new Vector2(x, 0f), form.Transform);
        form.SetActive(false);
        // The mask is created after its form and so starts above it; showing it has to put the
        // form directly after the mask.
        UITopMask mask = UiKit.Mask(f.Canvas.Transform, "Mask" + name, form);
        return (form, mask, button);
    }

    private void Open(GameObject form, UITopMask mask)
    {
        mask.GameObject.SetActive(true);
        mask.ShowMask(0.5f);
        form.SetActive(true);
        f.Frames();
    }
}
