/*
 * Builds small forms from UiKit parts and checks which button, form or dimmer answers Enter and
 * Escape. Open turns captions into buttons that add their caption to the shared list pressed,
 * reading "*" and "!" as key roles, and shows the form under a mask. Key then sends one press and
 * release, and the test compares the list with what it expects.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Keys;

/// <summary>The keyboard rules every form follows without work of its own: the top form owns the keys, Escape cancels, Enter presses the default.</summary>
public sealed class FormKeyboardTests : IDisposable
{
    private readonly FormsFixture f = new();
    private readonly List<string> pressed = [];

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A null means that the key presses nothing. Unmarked forms depend on fallbacks: "close"
    /// answers Escape and a single other button answers Enter, but between Left and Right there is
    /// nothing to decide by.
    /// </summary>
    public static TheoryData<string, string[], string?, string?> Forms => new()
    {
        // form's buttons ("*" marks the default, "!" the cancel), what Enter presses, what Escape presses
        { "a default and a cancel", ["Buy*", "Later!"], "Buy", "Later" },
        { "one button besides a close", ["Collect", "close"], "Collect", "close" },
        { "an OK that is both", ["OK*!", "Pages"], "OK", "OK" },
        { "two plain buttons", ["Left", "Right"], null, null },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Enter_presses_the_default_and_Escape_the_cancel_button(string form, string[] buttons, string? onEnter, string? onEscape)
    {
        Open(form, buttons);

        Key(KeyCode.Enter);
        Assert.Equal(onEnter is null ? [] : [onEnter], pressed);
        // Emptied so that the second check sees the Escape press alone.
        pressed.Clear();
        Key(KeyCode.Escape);
        Assert.Equal(onEscape is null ? [] : [onEscape], pressed);
    }

    [Fact]
    public void Only_the_top_form_answers_and_the_game_behind_gets_no_keys()
    {
        FormKeyboard keys = FormKeyboard.Of(f.Host);
        Assert.True(keys.GameHasKeys);
        UITopMask lower = Open("lower", ["LowerOK*"]);
        UITopMask upper = Open("upper", ["UpperOK*"]);
        Assert.Same(upper, keys.Top);

        Key(KeyCode.Enter);
        Assert.Equal(["UpperOK"], pressed);
        Assert.False(keys.GameHasKeys);

        upper.CloseMask();
        f.Frames(1);
        Assert.Same(lower, keys.Top);
        // The keys come back a frame late, so the press that closes a form cannot also act on the
        // game behind it.
        lower.CloseMask();
        Assert.False(keys.GameHasKeys); // not in the frame the last form closed
        f.Frames(1);
        Assert.True(keys.GameHasKeys);
    }

    [Fact]
    public void A_dimmer_that_closes_on_a_tap_closes_on_Escape()
    {
        UITopMask mask = Open("menu", ["Sound", "Music"]);
        // Gives the open mask an action for taps. Neither button is marked or called "close", so
        // Escape goes to the dimmer, which runs the action and hides the mask.
        mask.ShowMask(0f, () => pressed.Add("dimmer"));
        f.Frames(1);

        Key(KeyCode.Escape);

        Assert.Equal(["dimmer"], pressed);
        Assert.False(mask.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Marks the roles before the mask is shown and runs a frame afterwards, so the returned form
    /// is ready for keys. A form opened later lies on top.
    /// </summary>
    private UITopMask Open(string name, string[] buttons)
    {
        GameObject root = UiKit.Node(f.Canvas.Transform, name, Vector2.Zero);
        GameObject form = UiKit.Node(root.Transform, name + "Form", Vector2.Zero, new Vector2(600f, 400f));
        UITopMask mask = UiKit.Mask(root.Transform, name + "Mask", form);
        float x = -200f;
        foreach (string b in buttons)
        {
            string caption = b.TrimEnd('*', '!');
            Button button = UiKit.Button(form.Transform, caption, new Vector2(x, 0f), new Vector2(180f, 80f), caption, ButtonLook.Green);
            button.OnClick.AddListener(() => pressed.Add(caption));
            // The roles are flags and can be joined: "OK*!" gives Default and Cancel together. A
            // plain caption gives 0, which equals None, and stays unmarked so that the fallbacks
            // apply.
            FormKey.Role role = (b.Contains('*') ? FormKey.Role.Default : 0) | (b.Contains('!') ? FormKey.Role.Cancel : 0);
            if (role != FormKey.Role.None)
            {
                FormKey.Mark(button, role);
            }

            x += 200f;
        }

        mask.GameObject.SetActive(true);
        mask.ShowMask(0.5f);
        f.Frames(1);
        return mask;
    }

    private void Key(KeyCode key)
    {
        f.Host.Input.PressKey(key);
        f.Frames(1);
        f.Host.Input.ReleaseKey(key);
        f.Frames(1);
    }
}
