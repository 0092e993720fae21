using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Developer shortcuts (level jumps, forced spins) act only when the program runs with --dev; the switch is the current game's.</summary>
public static class DevMode
{
    private static readonly HostSlot<bool> EnabledSlot = new();

    public static bool Enabled
    {
        get => EnabledSlot.Value;
        set => EnabledSlot.Value = value;
    }
}
