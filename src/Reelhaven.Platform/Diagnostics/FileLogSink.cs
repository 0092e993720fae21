using System.Globalization;
using System.Text;

namespace Reelhaven.Platform;

/// <summary>
/// Appends time-stamped log lines to a file (the data folder's reelhaven.log), flushing each
/// line so the end of the log survives a crash. The file is the player's only (0600). When it
/// passes <see cref="MaxFileBytes"/> it becomes reelhaven.log.1 (the older ones move up to .4,
/// the oldest goes), so the log never takes more than five files' worth of disk. Thread-safe.
/// A file that cannot be opened or written is given up on quietly: logging must never stop the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxFileBytes = 1024 * 1024;

    /// <summary>Files kept: the current one and four older ones.</summary>
    public const int DefaultKeptFiles = 5;

    private readonly object gate = new();
    private readonly TimeProvider clock;
    private readonly StringBuilder line = new(256);
    private StreamWriter? writer;

    /// <param name="filePath">The log file; created if missing, appended to otherwise.</param>
    /// <param name="clock">Source of the time stamps; the system clock by default.</param>
    /// <param name="maxFileBytes">Size past which the file is rotated.</param>
    /// <param name="keptFiles">How many files the log keeps, the current one included.</param>
    public FileLogSink(string filePath, TimeProvider? clock = null, long maxFileBytes = DefaultMaxFileBytes, int keptFiles = DefaultKeptFiles)
    {
        FilePath = filePath;
        this.clock = clock ?? TimeProvider.System;
        MaxFileBytes = Math.Max(1, maxFileBytes);
        KeptFiles = Math.Max(1, keptFiles);
        Open();
    }

    public string FilePath { get; }

    public long MaxFileBytes { get; }

    public int KeptFiles { get; }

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
                    LogLevel.Debug => " debug ",
                    _ => " info  ",
                });
                line.Append(message);
                writer.WriteLine(line);
                writer.Flush();
                if (writer.BaseStream.Length >= MaxFileBytes)
                {
                    Rotate();
                }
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

    private void Open()
    {
        // The log is written in the data folder only: a link out of it is not followed.
        if (PrivateFiles.LinkOut(FilePath) is { } linked)
        {
            writer = null;
            Log.Warning("No log file this run: " + linked);
            return;
        }

        try
        {
            var stream = new FileStream(FilePath, PrivateFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
            PrivateFiles.Narrow(FilePath);
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
            if (stream.Length >= MaxFileBytes)
            {
                Rotate();
            }
        }
        catch (Exception)
        {
            writer = null; // no log file this run; the console sink still speaks
        }
    }

    // reelhaven.log.3 -> .4, ..., reelhaven.log -> .1; then a fresh reelhaven.log.
    private void Rotate()
    {
        writer?.Dispose();
        writer = null;
        try
        {
            if (KeptFiles == 1)
            {
                File.Delete(FilePath);
            }
            else
            {
                File.Delete(Numbered(KeptFiles - 1));
                for (int n = KeptFiles - 2; n >= 1; n--)
                {
                    if (File.Exists(Numbered(n)))
                    {
                        File.Move(Numbered(n), Numbered(n + 1));
                    }
                }

                File.Move(FilePath, Numbered(1));
            }

            var stream = new FileStream(FilePath, PrivateFiles.Options(FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete));
            writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
        }
        catch (Exception)
        {
            writer = null;
        }
    }

    private string Numbered(int n) => FilePath + "." + n.ToString(CultureInfo.InvariantCulture);
}
