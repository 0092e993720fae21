using Reelhaven.Platform;

namespace Reelhaven.Core;

// The sleep timeout reaches the host's screen: -1 keeps it awake, 0 lets the desktop's settings rule.
public sealed partial class GameDate
{
    partial void ApplySleepTimeout(int timeout)
    {
        // A player data made outside a scene (the simulator, unattended play) has no screen.
        if (IsAlive)
        {
            GameObject.Host.Services.ScreenSleep.KeepAwake = timeout != 0;
        }
    }

    // Auto spin plays on without a touch: the screen stays awake as long as it runs.
    private static bool AutoSpinRunning() => UISpinButton.instance is { IsAlive: true, IsAutoSpin: true };
}
