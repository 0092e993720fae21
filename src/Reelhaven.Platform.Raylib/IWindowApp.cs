namespace Reelhaven.Platform.Raylib;

/// <summary>
/// What the desktop runner drives: something that takes this frame's input, moves one frame
/// on and says what to draw. The engine host sits behind it in the game; tests and showcases
/// can put a small scene of their own there.
/// </summary>
public interface IWindowApp : IDisposable
{
    /// <summary>Filled by the runner before each <see cref="Step"/>; the app clears its edges when its frame is over.</summary>
    InputState Input { get; }

    /// <summary>The frame to draw, valid after <see cref="Step"/>.</summary>
    DrawList Frame { get; }

    /// <summary>True once the app wants the program to end.</summary>
    bool ExitRequested { get; }

    /// <summary>One frame: <paramref name="deltaTime"/> is the real time since the last frame, in seconds.</summary>
    void Step(float deltaTime);
}

/// <summary>What the window gives an app when it is created: text measured as it will be drawn, and the sound channels.</summary>
public sealed record WindowServices(IFontMetrics Fonts, IAudioDevice Audio);
