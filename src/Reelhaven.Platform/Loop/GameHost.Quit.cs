namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    /// <summary>True once the game asked to end (its own quit button); the window closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the program to end after this frame, as the window's close button would.</summary>
    public void RequestQuit() => QuitRequested = true;
}
