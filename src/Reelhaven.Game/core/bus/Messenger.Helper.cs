// Parts of this file still reach their game through the thread; they are to be given their host.
#pragma warning disable RS0030
using Reelhaven.Platform;

namespace Reelhaven.Core;

public static partial class Messenger
{
    // The helper object exists only where a game host runs on this thread: simulator threads have
    // a bus and no scene. A new host on the thread (tests make many) gets a helper of its own.
    private static void EnsureHelper(BusState s)
    {
        GameHost? host = GameHost.CurrentOrNull;
        if (host == null || (ReferenceEquals(s.HelperHost, host) && s.Helper is { IsAlive: true }))
        {
            return;
        }

        s.HelperHost = host;
        var holder = new GameObject("MessengerHelper");
        GameObject.DontDestroyOnLoad(holder);
        s.Helper = holder.AddComponent<MessengerHelper>();
    }
}
