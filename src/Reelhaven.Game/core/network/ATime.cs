/*
 * Splits an HTTP date on spaces, reads day, month, year and clock by position, and lets DateTime
 * judge whether they form a real date. The constructor reports bad text as a FormatException, and
 * TryParse turns that into false, so callers handling server text need no catch. The weekday and
 * zone fields are not examined: the numbers are taken as UTC.
 */
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>A time read from an HTTP Date header ("Sun, 06 Nov 1994 08:49:37 GMT"), kept as the header's GMT time.</summary>
public sealed class ATime
{
    /// <summary>
    /// Filled before the constructor body runs, which looks the month up here. Keys are
    /// case-sensitive: "Nov" is found, "NOV" is not.
    /// </summary>
    public readonly Dictionary<string, int> mon = BuildMonths();
    public readonly string dateStr;
    public readonly int dayOfMonth;
    public readonly int year;
    public readonly int month;
    public readonly int day;
    public readonly int hour;
    public readonly int minute;
    public readonly int second;
    public readonly int dayOfYear;
    public readonly int secondOfDay;
    public readonly string timeString;
    public readonly DateTime dateTime;

    /// <summary>Parses a header; throws <see cref="FormatException"/> when it is not an HTTP date.</summary>
    public ATime(string str)
    {
        dateStr = str ?? throw new FormatException("no date");
        string[] fields = str.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Five fields reach as far as the clock, so a header without its zone still parses.
        if (fields.Length < 5)
        {
            throw new FormatException("not an HTTP date: " + str);
        }

        dayOfMonth = Number(fields[1], str);
        day = dayOfMonth;
        if (!mon.TryGetValue(fields[2], out month))
        {
            throw new FormatException("unknown month in HTTP date: " + str);
        }

        year = Number(fields[3], str);
        string[] clock = fields[4].Split(':');
        if (clock.Length != 3)
        {
            throw new FormatException("no time in HTTP date: " + str);
        }

        hour = Number(clock[0], str);
        minute = Number(clock[1], str);
        second = Number(clock[2], str);
        // Numbers are joined without padding: 08:05:09 becomes "8:5:9".
        timeString = hour + ":" + minute + ":" + second;
        try
        {
            // The range check for all the parts: 31 Feb, hour 24 or second 60 throws here and is
            // rethrown as the FormatException that TryParse expects.
            dateTime = new DateTime(year, month, dayOfMonth, hour, minute, second, DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException("impossible HTTP date: " + str);
        }

        dayOfYear = dateTime.DayOfYear;
        // For 08:49:37 this is 28800 + 2940 + 37 = 31777.
        secondOfDay = (hour * 3600) + (minute * 60) + second;
        Log.Info(year + "-" + month + "-" + day + "-" + hour + "-" + minute + "-" + second + "-");
    }

    /// <summary>
    /// The member names are the exact month texts looked up in headers and the values are the
    /// numbers DateTime takes, so renaming or reordering members changes parsing.
    /// </summary>
    public enum Month
    {
        Jan = 1,
        Feb,
        Mar,
        Apr,
        May,
        Jun,
        Jul,
        Aug,
        Sep,
        Oct,
        Nov,
        Dec,
    }

    /// <summary>Parses a header, or gives false (and null) for anything that is not an HTTP date.</summary>
    public static bool TryParse(string? str, out ATime? time)
    {
        time = null;
        if (str == null)
        {
            return false;
        }

        try
        {
            time = new ATime(str);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// NumberStyles.None allows digits only, so signs, inner blanks and empty text are refused;
    /// leading zeros are fine.
    /// </summary>
    private static int Number(string text, string whole) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new FormatException("not a number in HTTP date: " + whole);

    private static Dictionary<string, int> BuildMonths()
    {
        var months = new Dictionary<string, int>(12, StringComparer.Ordinal);
        foreach (Month m in Enum.GetValues<Month>())
        {
            months[m.ToString()] = (int)m;
        }

        return months;
    }
}
