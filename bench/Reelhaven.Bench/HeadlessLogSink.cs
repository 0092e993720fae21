using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// The error lines of a headless benchmark: its hosts are given no art library, so they have
/// none of the game's pictures and each picture a scene asks for is missing by design and only
/// counted (as unattended play counts them); every other error is printed.
/// </summary>
internal sealed class HeadlessLogSink : ILogSink
{
    private readonly ConsoleLogSink console = new() { MinimumLevel = LogLevel.Error };
    private int missingPictures;

    /// <summary>Pictures asked for that a headless host does not have.</summary>
    public int MissingPictures => Volatile.Read(ref missingPictures);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error && message.StartsWith("resource '", StringComparison.Ordinal)
            && message.EndsWith("(Sprite) not found", StringComparison.Ordinal))
        {
            Interlocked.Increment(ref missingPictures);
            return;
        }

        console.Write(level, message);
    }
}
