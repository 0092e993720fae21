using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The game's one way out: ends the program after this frame, with the player's data already saved.</summary>
public static class GameQuit
{
    /// <param name="host">The game to end.</param>
    /// <param name="from">What asked (for the log).</param>
    public static void Request(GameHost host, string from)
    {
        Log.Info("Leaving the game (" + from + ")");
        host.RequestQuit();
    }
}
