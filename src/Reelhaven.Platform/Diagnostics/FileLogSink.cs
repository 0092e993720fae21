using System.Globalization;
using System.Text;

namespace Reelhaven.Platform;

/// <summary>
/// Appends time-stamped log lines to a file (the data folder's reelhaven.log), flushing each
/// line so the end of the log survives a crash. Thread-safe. A file that cannot be opened or
/// written is given up on quietly: logging must never stop the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly TimeProvider clock;
    private readonly StringBuilder line = new(256);
    private StreamWriter? writer;

    /// <param name="filePath">The log file; created if missing, appended to otherwise.</param>
    /// <param name="clock">Source of the time stamps; the system clock by default.</param>
    public FileLogSink(string filePath, TimeProvider? clock = null)
    {
        FilePath = filePath;
        this.clock = clock ?? TimeProvider.System;
        try
        {
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
        }
        catch (Exception)
        {
            writer = null; // no log file this run; the console sink still speaks
        }
    }

    public string FilePath { get; }

    /// <summary>Lines below this level are not written.</summary>
    public LogLevel MinimumLevel { get; init; } = LogLevel.Info;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (gate)
        {
            if (writer is null)
            {
                return;
            }

            try
            {
                line.Clear();
                line.Append(clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff zzz", CultureInfo.InvariantCulture));
                line.Append(level switch
                {
                    LogLevel.Error => " error ",
                    LogLevel.Warning => " warn  ",
                    _ => " info  ",
                });
                line.Append(message);
                writer.WriteLine(line);
                writer.Flush();
            }
            catch (Exception)
            {
                // Full disk or a vanished folder: drop the line.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (Exception)
            {
                // Nothing sensible to do while shutting down.
            }

            writer = null;
        }
    }
}
