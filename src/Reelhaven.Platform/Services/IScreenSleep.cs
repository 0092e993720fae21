namespace Reelhaven.Platform;

/// <summary>Whether the screen may dim and sleep while the game runs.</summary>
public interface IScreenSleep
{
    /// <summary>True keeps the screen awake (the game sets it while playing).</summary>
    bool KeepAwake { get; set; }
}
