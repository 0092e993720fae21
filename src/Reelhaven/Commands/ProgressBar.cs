using System.Diagnostics;
using System.Globalization;

namespace Reelhaven.App.Commands;

/// <summary>
/// A one-line progress bar on standard error with the time left; when error is not a terminal,
/// a line per tenth. A finished run always ends on its 100% line.
/// </summary>
internal sealed class ProgressBar(TextWriter error, long total, bool redirected, Func<TimeSpan>? elapsed = null)
{
    private const int Width = 40;
    private readonly Func<TimeSpan> elapsed = elapsed ?? StartClock();
    private int lastTenth = -1;

    public void Show(long done)
    {
        double share = Share(done);
        if (redirected)
        {
            int tenth = (int)(share * 10);
            if (tenth != lastTenth && tenth < 10)
            {
                lastTenth = tenth;
                error.WriteLine(string.Format(CultureInfo.InvariantCulture, "sim {0:0%}{1}", share, Left(done)));
            }

            return;
        }

        int filled = (int)(share * Width);
        error.Write(string.Format(CultureInfo.InvariantCulture, "\r[{0}{1}] {2,5:0.0%} {3:n0}/{4:n0}{5}   ",
            new string('#', filled), new string('.', Width - filled), share, done, total, Left(done)));
    }

    /// <summary>The last line: 100% for a whole run, the share reached for one stopped early.</summary>
    public void Finish(long done)
    {
        double share = Share(done);
        if (redirected)
        {
            if (done >= total || (int)(share * 10) != lastTenth)
            {
                error.WriteLine(string.Format(CultureInfo.InvariantCulture, "sim {0:0%}", share));
            }

            return;
        }

        int filled = (int)(share * Width);
        error.WriteLine(string.Format(CultureInfo.InvariantCulture, "\r[{0}{1}] {2,5:0.0%} {3:n0}/{4:n0} in {5}          ",
            new string('#', filled), new string('.', Width - filled), share, done, total, Clock(elapsed())));
    }

    /// <summary>", 1:05 left" from the pace so far; nothing before there is a pace to go by.</summary>
    internal string Left(long done)
    {
        TimeSpan so = elapsed();
        if (done <= 0 || done >= total || so <= TimeSpan.Zero)
        {
            return string.Empty;
        }

        double seconds = so.TotalSeconds * (total - done) / done;
        return ", " + Clock(TimeSpan.FromSeconds(Math.Min(seconds, TimeSpan.MaxValue.TotalSeconds / 2))) + " left";
    }

    private static string Clock(TimeSpan t) =>
        t.TotalHours >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", (long)t.TotalHours, t.Minutes, t.Seconds)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", t.Minutes, t.Seconds);

    private static Func<TimeSpan> StartClock()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed;
    }

    private double Share(long done) => total <= 0 ? 1 : Math.Clamp(done / (double)total, 0, 1);
}
