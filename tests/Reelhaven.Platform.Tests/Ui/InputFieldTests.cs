/*
 * Checks how an InputField takes focus, edits its text, shows a caret and reports changes and the
 * end of an edit. NameField builds a field with its label and placeholder, a click gives it focus,
 * and Type queues characters and runs the frame that delivers them. Focus has to come first, since
 * characters typed without it are dropped.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Ui;

public sealed class InputFieldTests
{
    private static (UiFixture Ui, InputField Field, Text Label, Text Hint) NameField()
    {
        var ui = new UiFixture();
        Image box = ui.Image("NameField", Vector2.Zero, new Vector2(400, 60));
        var label = new GameObject("Text", box.Transform).AddComponent<Text>();
        var hint = new GameObject("Placeholder", box.Transform).AddComponent<Text>();
        hint.Value = "Enter a name";
        var field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = hint;
        field.CharacterLimit = 8;
        // Runs a frame on the finished field, so that the tests start from a settled state.
        ui.Host.Step(1f / 60f);
        return (ui, field, label, hint);
    }

    /// <summary>
    /// The characters are queued together and handled in one frame, so a call leads to one change
    /// report, not one per character.
    /// </summary>
    private static void Type(UiFixture ui, string chars)
    {
        foreach (char c in chars)
        {
            ui.Host.Input.Type(c);
        }

        ui.Host.Step(1f / 60f);
    }

    [Fact]
    public void Typing_edits_the_text_within_the_limit_and_reports_each_change()
    {
        var (ui, field, _, hint) = NameField();
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        Assert.True(hint.Enabled);

        ui.Events.Click("NameField");
        Assert.True(field.IsFocused);
        Assert.False(hint.Enabled);

        Type(ui, "Lucky");
        Type(ui, "\b\b");
        // "Luc" plus these seven would make ten characters; the limit of 8 keeps "Lucster7". The
        // key press after it removes one more, just as a typed "\b" does.
        Type(ui, "ster777");
        ui.Host.Input.PressKey(KeyCode.Backspace);
        ui.Host.Step(1f / 60f);

        Assert.Equal(["Lucky", "Luc", "Lucster7"[..8], "Lucster"], changes);
        Assert.Equal("Lucster", field.Text);
    }

    [Fact]
    public void Caret_blinks_at_the_end_while_editing()
    {
        var (ui, field, label, _) = NameField();
        field.SetTextWithoutNotify("Kel");
        ui.Events.Click("NameField");
        Assert.Equal("Kel|", label.Value);
        // The caret is part of the label's value only. It is gone after 0.6 s and back after 1.13
        // s in all.
        ui.Host.RunSeconds(0.6f);
        Assert.Equal("Kel", label.Value);
        ui.Host.RunSeconds(0.53f);
        Assert.Equal("Kel|", label.Value);
    }

    [Fact]
    public void Enter_or_a_tap_elsewhere_ends_the_edit_once()
    {
        var (ui, field, label, _) = NameField();
        var ends = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);

        ui.Events.Click("NameField");
        Type(ui, "Ann");
        ui.Host.Input.PressKey(KeyCode.Enter);
        ui.Host.Step(1f / 60f);
        Assert.False(field.IsFocused);
        Assert.Equal("Ann", label.Value);

        ui.Events.Click("NameField");
        // The point is well above the 60 high box, so the click takes the focus away.
        ui.Events.ClickAt(new Vector2(0, 400));
        Assert.False(field.IsFocused);
        Type(ui, "x");

        // One entry for each edit: the second is reported although its text didn't change, and the
        // "x" typed afterwards has no effect.
        Assert.Equal(["Ann", "Ann"], ends);
        Assert.Equal("Ann", field.Text);
    }
}
