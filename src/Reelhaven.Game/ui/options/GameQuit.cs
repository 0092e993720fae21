// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.Ui;

/// <summary>The game's one way out: ends the program after this frame, with the player's data already saved.</summary>
public static class GameQuit
{
    /// <param name="from">What asked (for the log).</param>
    public static void Request(string from)
    {
        Log.Info("Leaving the game (" + from + ")");
        GameHost.CurrentOrNull?.RequestQuit();
    }
}
