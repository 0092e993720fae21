using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.App;

/// <summary>
/// Ctrl+Q ends the program as the window's close button would, always: the game keeps Escape
/// for its forms, and a bare X server has no close button.
/// </summary>
internal sealed class QuitKey(GameHostApp app) : IWindowApp
{
    public InputState Input => app.Input;

    public DrawList Frame => app.Frame;

    public bool ExitRequested => app.ExitRequested;

    public void Step(float deltaTime)
    {
        // Read before the frame: the host clears this frame's key presses when it ends.
        InputState input = app.Input;
        if (input.GetKeyDown(KeyCode.Q) && input.Control)
        {
            Log.Info("Ctrl+Q: closing");
            app.ExitRequested = true;
        }

        app.Step(deltaTime);
    }

    public void Dispose() => app.Dispose();
}
