using System.Numerics;

namespace Reelhaven.Platform;

/// <summary>
/// This frame's pointer and keyboard, filled by the window backend at the start of each frame
/// (or by a test, by hand). The mouse stands in for a finger: press, drag, release, click.
/// Positions are window pixels, origin top-left, y down; the canvas maps them to design space.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> held = [];
    private readonly HashSet<KeyCode> pressed = [];
    private readonly HashSet<KeyCode> released = [];
    private readonly List<char> typed = [];

    /// <summary>Size of the window's drawable area in pixels; the letterbox is computed from it.</summary>
    public Vector2 WindowSize { get; set; } = new(1920, 1080);

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary button is down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Wheel movement this frame, positive away from the player.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>
    /// A text field has the keyboard: keys are letters of what is typed, not shortcuts. Set by
    /// the focused <see cref="InputField"/>.
    /// </summary>
    public bool TextFieldFocused { get; set; }

    /// <summary>The window has the keyboard focus (set by the window backend; always true headless).</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>
    /// The player asked to keep playing with the window in the background ("Keep playing in the
    /// background"); set by the game from its option.
    /// </summary>
    public bool KeepPlayingUnfocused { get; set; }

    /// <summary>
    /// The window is in the background and the game should rest there: auto spin holds after
    /// the spin in play, the sound goes quiet and the window draws only a few frames a second.
    /// </summary>
    public bool RestingInBackground => !WindowFocused && !KeepPlayingUnfocused;

    public bool GetKey(KeyCode key) => held.Contains(key);

    public bool GetKeyDown(KeyCode key) => pressed.Contains(key);

    /// <summary>
    /// The key is held or went down this frame. A chord typed faster than a frame (Ctrl+Q sent
    /// in one go) arrives as the modifier's press and release inside the frame: it still counts.
    /// </summary>
    public bool GetKeyThisFrame(KeyCode key) => held.Contains(key) || pressed.Contains(key);

    /// <summary>Either Ctrl key, for chords.</summary>
    public bool Control => GetKeyThisFrame(KeyCode.LeftControl) || GetKeyThisFrame(KeyCode.RightControl);

    /// <summary>Either Alt key, for chords.</summary>
    public bool Alt => GetKeyThisFrame(KeyCode.LeftAlt) || GetKeyThisFrame(KeyCode.RightAlt);

    /// <summary>Either Shift key, for chords.</summary>
    public bool Shift => GetKeyThisFrame(KeyCode.LeftShift) || GetKeyThisFrame(KeyCode.RightShift);

    public bool GetKeyUp(KeyCode key) => released.Contains(key);

    /// <summary>Forgets the one-frame edges; called by the host once the frame is over.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
        pressed.Clear();
        released.Clear();
        typed.Clear();
    }

    public void MovePointer(Vector2 windowPosition) => PointerPosition = windowPosition;

    public void PressPointer(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (!PointerHeld)
        {
            PointerPressed = true;
            PointerHeld = true;
        }
    }

    public void ReleasePointer(Vector2 windowPosition)
    {
        PointerPosition = windowPosition;
        if (PointerHeld)
        {
            PointerReleased = true;
            PointerHeld = false;
        }
    }

    public void Scroll(float delta) => ScrollDelta += delta;

    public void PressKey(KeyCode key)
    {
        if (held.Add(key))
        {
            pressed.Add(key);
        }
    }

    public void ReleaseKey(KeyCode key)
    {
        if (held.Remove(key))
        {
            released.Add(key);
        }
    }

    public void Type(char c) => typed.Add(c);
}
