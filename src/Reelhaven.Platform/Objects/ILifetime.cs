namespace Reelhaven.Platform;

/// <summary>Anything that can die: tweens and routines bound to it stop when it does.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
