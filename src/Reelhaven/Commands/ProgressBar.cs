/*
 * Turns a running count into progress text. Show may be called any number of times with the count
 * so far; Finish then draws the full bar and ends its line.
 */
using System.Globalization;

namespace Reelhaven.App.Commands;

/// <summary>A one-line progress bar on standard error; when error is not a terminal, a line per tenth.</summary>
internal sealed class ProgressBar(TextWriter error, long total, bool redirected)
{
    private const int Width = 40;
    /// <summary>
    /// Starts at -1 so that tenth 0 is printed too.
    /// </summary>
    private int lastTenth = -1;

    public void Show(long done)
    {
        // A total of zero or less counts as complete, which avoids dividing by zero.
        double share = total <= 0 ? 1 : Math.Clamp(done / (double)total, 0, 1);
        if (redirected)
        {
            int tenth = (int)(share * 10);
            // A share of 0.37 is tenth 3 and prints once as "sim 37%". Tenth 10 is skipped, so
            // Finish adds no line here.
            if (tenth != lastTenth && tenth < 10)
            {
                lastTenth = tenth;
                error.WriteLine(string.Format(CultureInfo.InvariantCulture, "sim {0:0%}", share));
            }

            return;
        }

        int filled = (int)(share * Width);
        // The carriage return makes each call overwrite the previous bar.
        error.Write(string.Format(CultureInfo.InvariantCulture, "\r[{0}{1}] {2,5:0.0%} {3:n0}/{4:n0}",
            new string('#', filled), new string('.', Width - filled), share, done, total));
    }

    public void Finish()
    {
        Show(total);
        if (!redirected)
        {
            error.WriteLine();
        }
    }
}
