/*
 * Feeds one frame of window, mouse and keyboard state into the engine's input object, which the
 * runner has polled before it steps the app. Poll takes the window size and focus first, then the
 * pointer, the wheel, the keys and typed text. Pointer and key handling each combine a queue of
 * events with the state at poll time: the queue catches short taps, the state tells what is still
 * held. A key table built once at class load decides which keys get through; typed characters
 * bypass it.
 */
using System.Numerics;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Copies raylib's view of the mouse and keyboard into the engine's <see cref="InputState"/>
/// at the start of each frame. Key presses come from raylib's queue and mouse button edges from
/// <see cref="MouseButtonEvents"/>, so a tap shorter than a frame still arrives (as a press and
/// a release in the same frame).
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyCode Ours, KeyboardKey Theirs)[] Keys = BuildKeyMap();
    /// <summary>
    /// Must stay below Keys, because static initializers run in textual order. A raylib key listed
    /// twice in the map would make ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, KeyCode> OursByTheirs = Keys.ToDictionary(k => k.Theirs, k => k.Ours);
    private static readonly HashSet<KeyCode> QueuedThisFrame = [];

    public static void Poll(InputState input)
    {
        input.WindowSize = new Vector2(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        input.WindowFocused = Raylib_cs.Raylib.IsWindowFocused();

        Vector2 mouse = Raylib_cs.Raylib.GetMousePosition();
        bool sawEdge = false;
        // Queued edges carry no position, so a press and release in one frame both land where the
        // mouse is now.
        while (MouseButtonEvents.TryDequeue(out bool pressed))
        {
            sawEdge = true;
            if (pressed)
            {
                input.PressPointer(mouse);
            }
            else
            {
                input.ReleasePointer(mouse);
            }
        }

        bool down = Raylib_cs.Raylib.IsMouseButtonDown(MouseButton.Left);
        // With no edge queued, as when the callback is not installed, the button's state is
        // compared with PointerHeld and a difference becomes a press or release. After queued
        // edges this is skipped, so a tap already replayed is not doubled.
        if (!sawEdge && down && !input.PointerHeld)
        {
            input.PressPointer(mouse);
        }
        else if (!sawEdge && !down && input.PointerHeld)
        {
            input.ReleasePointer(mouse);
        }
        else
        {
            input.MovePointer(mouse);
        }

        float wheel = Raylib_cs.Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            input.Scroll(wheel);
        }

        QueuedThisFrame.Clear();
        for (int key = Raylib_cs.Raylib.GetKeyPressed(); key != 0; key = Raylib_cs.Raylib.GetKeyPressed())
        {
            if (OursByTheirs.TryGetValue((KeyboardKey)key, out KeyCode ours))
            {
                QueuedThisFrame.Add(ours);
            }
        }

        for (int i = 0; i < Keys.Length; i++)
        {
            (KeyCode ours, KeyboardKey theirs) = Keys[i];
            bool held = Raylib_cs.Raylib.IsKeyDown(theirs);
            // A key tapped between polls is queued but no longer held, so it gets PressKey here
            // and ReleaseKey just below. A held key gets PressKey on every poll.
            if (held || QueuedThisFrame.Contains(ours))
            {
                input.PressKey(ours);
            }

            if (!held)
            {
                input.ReleaseKey(ours);
            }
        }

        for (int cp = Raylib_cs.Raylib.GetCharPressed(); cp != 0; cp = Raylib_cs.Raylib.GetCharPressed())
        {
            // One char cannot hold a code point above 65535, so an emoji such as U+1F600 is
            // dropped, not split.
            if (cp is > 0 and <= char.MaxValue && !char.IsSurrogate((char)cp))
            {
                input.Type((char)cp);
            }
        }
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // Adding i relies on both enums numbering their letters consecutively: i = 25 pairs Z with
        // Z.
        for (int i = 0; i < 26; i++)
        {
            map.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            map.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        map.AddRange(
        [
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Enter, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Left, KeyboardKey.Left), (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up),
            (KeyCode.Down, KeyboardKey.Down), (KeyCode.Home, KeyboardKey.Home), (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.Equals, KeyboardKey.Equal), (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.KeypadPlus, KeyboardKey.KpAdd), (KeyCode.KeypadMinus, KeyboardKey.KpSubtract),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
        ]);
        return [.. map];
    }
}
