namespace Reelhaven.Platform;

/// <summary>Where log lines go. The console and the data-folder log file are the usual sinks;
/// tests add a recording sink to assert on what was said.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

public enum LogLevel
{
    /// <summary>A developer's trace (a message registered, a dimmer shown): the log file keeps it only with --dev.</summary>
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The game's log: information and error lines to every registered sink. Thread-safe, because
/// services answer from other threads. A failing sink never takes the game down.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = [new ConsoleLogSink()];

    // Sinks that take this flow's lines instead of the process-wide ones (a test listening to
    // what its own game logs while other tests run beside it). Flows into tasks it starts.
    private static readonly AsyncLocal<ILogSink[]?> Captured = new();

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string message, Exception exception) =>
        Write(LogLevel.Error, message + ": " + exception);

    public static void Write(LogLevel level, string message)
    {
        ILogSink[] current = Captured.Value ?? Volatile.Read(ref sinks);
        for (int i = 0; i < current.Length; i++)
        {
            try
            {
                current[i].Write(level, message);
            }
            catch (Exception)
            {
                // A broken sink (full disk, closed console) must not stop the game.
            }
        }
    }

    /// <summary>
    /// From here on, the lines this flow of work writes (this thread and the tasks it starts) go
    /// to <paramref name="sink"/> as well as to earlier captures, instead of the process-wide sinks.
    /// </summary>
    public static void Capture(ILogSink sink) => Captured.Value = [.. Captured.Value ?? [], sink];

    /// <summary>Ends the capture of this flow (of one sink, or of all), so its lines go to the process-wide sinks again.</summary>
    public static void EndCapture(ILogSink? sink = null)
    {
        ILogSink[]? rest = sink is null ? null : Array.FindAll(Captured.Value ?? [], s => !ReferenceEquals(s, sink));
        Captured.Value = rest is { Length: > 0 } ? rest : null;
    }

    public static void AddSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate)
        {
            sinks = Array.FindAll(sinks, s => !ReferenceEquals(s, sink));
        }
    }

    /// <summary>Replaces every sink; used by the program at start-up and by tests that want silence.</summary>
    public static void SetSinks(params ILogSink[] newSinks)
    {
        lock (Gate)
        {
            sinks = [.. newSinks];
        }
    }
}

/// <summary>Writes lines to standard error so that command output on standard out stays clean.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    /// <summary>Lines below <see cref="MinimumLevel"/> that are shown all the same (a developer's short round lines).</summary>
    public Func<string, bool>? AlsoShow { get; init; }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel && AlsoShow?.Invoke(message) != true)
        {
            return;
        }

        Console.Error.WriteLine(level switch
        {
            LogLevel.Error => "error: " + message,
            LogLevel.Warning => "warning: " + message,
            _ => message,
        });
    }
}

/// <summary>Keeps every line in memory; tests read it.</summary>
public sealed class RecordingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines)
            {
                return lines.ToArray();
            }
        }
    }

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }
}
