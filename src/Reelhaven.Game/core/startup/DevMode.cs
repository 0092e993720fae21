namespace Reelhaven.Core;

/// <summary>Developer shortcuts (level jumps, forced spins) act only when the program runs with --dev.</summary>
public static class DevMode
{
    public static bool Enabled { get; set; }
}
