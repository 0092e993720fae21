/*
 * Exercises FileLogSink on real files in a temporary folder, with a fixed clock so that whole
 * lines can be compared. A test writes through one or more sinks and then gets the text back
 * through ReadLines, which also works while a sink is open. Together the tests cover the line
 * format, appending, the level filter, concurrent writers and a path that cannot be opened.
 */
namespace Reelhaven.Platform.Tests.Storage;

public sealed class FileLogSinkTests
{
    /// <summary>
    /// FixedClock reports this as 18:30:05.123 UTC in a +01:00 zone, so the expected 19:30:05.123
    /// shows that the sink stamps local time with its offset.
    /// </summary>
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 22, 19, 30, 5, 123, TimeSpan.FromHours(1)));

    [Fact]
    public void Lines_are_stamped_leveled_and_appended_across_runs()
    {
        using var temp = new TempFolder();
        string path = temp.File("reelhaven.log");

        using (var sink = new FileLogSink(path, Clock))
        {
            sink.Write(LogLevel.Info, "first run");
        }

        // A second sink on the same path stands for the next run; it must add to the file, not
        // truncate it.
        using (var sink = new FileLogSink(path, Clock))
        {
            sink.Write(LogLevel.Error, "second run");
            sink.Write(LogLevel.Warning, "careful");

            // Flushed at once: readable while the sink is still open.
            Assert.Equal(
                [
                    "2026-12-22 19:30:05.123 +01:00 info  first run",
                    "2026-12-22 19:30:05.123 +01:00 error second run",
                    "2026-12-22 19:30:05.123 +01:00 warn  careful",
                ],
                ReadLines(path));
        }
    }

    [Theory]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, true)]
    public void Debug_lines_are_kept_only_when_the_sink_asks_for_them(LogLevel minimum, bool kept)
    {
        using var temp = new TempFolder();
        string path = temp.File("reelhaven.log");

        // Debug ranks below Info, so a minimum of Info drops the first line and a minimum of Debug
        // keeps both.
        using (var sink = new FileLogSink(path, Clock) { MinimumLevel = minimum })
        {
            sink.Write(LogLevel.Debug, "a message registered");
            sink.Write(LogLevel.Info, "a round");
        }

        string[] expected = kept
            ? ["2026-12-22 19:30:05.123 +01:00 debug a message registered", "2026-12-22 19:30:05.123 +01:00 info  a round"]
            : ["2026-12-22 19:30:05.123 +01:00 info  a round"];
        Assert.Equal(expected, ReadLines(path));
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        using var temp = new TempFolder();
        string path = temp.File("reelhaven.log");
        const int Threads = 8, PerThread = 200;

        using (var sink = new FileLogSink(path, Clock))
        {
            Parallel.For(0, Threads, t =>
            {
                for (int i = 0; i < PerThread; i++)
                {
                    sink.Write(LogLevel.Info, "thread " + t + " line " + i + " " + new string('x', 300));
                }
            });
        }

        string[] lines = ReadLines(path);
        Assert.Equal(Threads * PerThread, lines.Length);
        // Exactly 300 x's at the end of each line rule out torn or mixed writes. The single \d for
        // the thread fits 0 to 7; more than ten threads would need \d+.
        Assert.All(lines, line => Assert.Matches(@"^2026-12-22 19:30:05\.123 \+01:00 info  thread \d line \d+ x{300}$", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_ignored()
    {
        using var temp = new TempFolder();

        // The path is a folder: opening fails, writing must still not throw.
        using var sink = new FileLogSink(temp.Path, Clock);
        sink.Write(LogLevel.Error, "goes nowhere");
    }

    private static string[] ReadLines(string path)
    {
        // Sharing must include Write, because the sink may still hold the file open for writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // The newline that ends the last line would otherwise yield an empty entry.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
