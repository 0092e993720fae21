using Reelhaven.Platform;

namespace Reelhaven.Core;

public static partial class Messenger
{
    // The helper object empties the bus when its game shuts down; one per game, made again when the
    // scene it lived in took it along.
    private static void EnsureHelper(BusState s)
    {
        if (s.Helper is { IsAlive: true })
        {
            return;
        }

        var holder = new GameObject(s.Host, "MessengerHelper");
        GameObject.DontDestroyOnLoad(holder);
        s.Helper = holder.AddComponent<MessengerHelper>();
    }
}
