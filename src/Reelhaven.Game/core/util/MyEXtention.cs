using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>Number formats for credit labels, and a random pick from a list.</summary>
public static class MyEXtention
{
    /// <summary>Below 10000: "9,999"; from there thousands with one decimal: "10.0K", "1,234.6K".</summary>
    public static string ToNumString(this int num)
    {
        if (Math.Abs((long)num) < 10000)
        {
            return num.ToString("n0", CultureInfo.InvariantCulture);
        }

        return (num / 1000.0).ToString("n1", CultureInfo.InvariantCulture) + "K";
    }

    /// <summary>A uniformly random element; the list must not be empty.</summary>
    public static T ChooseRandom<T>(this IReadOnlyList<T> list)
    {
        if (list.Count == 0)
        {
            throw new ArgumentException("Cannot choose from an empty list.", nameof(list));
        }

        return list[GameRandom.Range(0, list.Count)];
    }
}
