using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Input;

/// <summary>Chords read from a frame's key events: a modifier pressed and let go inside the frame still makes the chord.</summary>
public sealed class InputChordTests
{
    public static TheoryData<KeyCode, bool, bool, bool> Modifiers => new()
    {
        // modifier, Control, Alt, Shift
        { KeyCode.LeftControl, true, false, false },
        { KeyCode.RightControl, true, false, false },
        { KeyCode.LeftAlt, false, true, false },
        { KeyCode.RightShift, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Modifiers))]
    public void A_chord_shorter_than_a_frame_is_still_a_chord(KeyCode modifier, bool control, bool alt, bool shift)
    {
        var input = new InputState();

        // What the window's event queue gives for "ctrl+q" typed in one go: both keys down and up again.
        input.PressKey(modifier);
        input.PressKey(KeyCode.Q);
        input.ReleaseKey(KeyCode.Q);
        input.ReleaseKey(modifier);

        Assert.True(input.GetKeyDown(KeyCode.Q));
        Assert.Equal((control, alt, shift), (input.Control, input.Alt, input.Shift));

        input.EndFrame();
        Assert.False(input.Control || input.Alt || input.Shift);
    }

    [Fact]
    public void A_held_modifier_counts_in_every_frame_it_is_held()
    {
        var input = new InputState();
        input.PressKey(KeyCode.LeftControl);
        input.EndFrame();
        input.EndFrame();

        Assert.True(input.Control);
        input.ReleaseKey(KeyCode.LeftControl);
        input.EndFrame();
        Assert.False(input.Control);
    }
}
