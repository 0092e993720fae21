namespace Reelhaven;

public static partial class Messenger
{
    // The helper object exists only where a game host runs on this thread; simulator threads
    // have a bus and no scene.
    private static void EnsureHelper(BusState s)
    {
        _ = s;
    }
}
