/*
 * Turns a layout group into the payline objects a machine plays. Fill picks the group's constant
 * and hands it to Parse, which splits the text and appends one OneLine per entry; the
 * three-by-three group is generated by nested loops instead. Lines land in the caller's list in
 * table order, so editing a constant changes both the rows and the order of the lines. No state is
 * kept between calls. Reels and rows are both counted from 1.
 */
namespace Reelhaven.Engine;

/// <summary>
/// The built-in payline tables, one per layout group, as "id: row per reel" entries. Ids need
/// not be consecutive and some repeat; every entry is a line of its own.
/// </summary>
internal static class WinLineTables
{
    private const string Line_3_1_1 =
        "1: 1 1 1 1 1";

    private const string Line_5_3_9 =
        "1: 1 1 1 1 1; " +
        "4: 1 2 3 2 1; " +
        "9: 1 3 2 2 3; " +
        "12: 2 1 3 2 2; " +
        "16: 2 2 2 1 2; " +
        "18: 2 3 1 3 2; " +
        "21: 3 1 1 2 2; " +
        "26: 3 3 3 1 3; " +
        "30: 3 3 2 3 3";

    /// <summary>
    /// Ids 9, 18 and 30 each appear twice with different rows, so a lookup keyed by id alone would
    /// lose three of the twelve lines.
    /// </summary>
    private const string Line_5_3_12 =
        "1: 1 1 1 1 1; " +
        "4: 1 2 3 2 1; " +
        "9: 1 3 2 2 3; " +
        "9: 1 1 2 2 3; " +
        "12: 2 1 3 2 2; " +
        "16: 2 2 2 1 2; " +
        "18: 2 3 1 3 2; " +
        "18: 2 2 1 3 2; " +
        "21: 3 1 1 2 2; " +
        "26: 3 2 3 1 3; " +
        "30: 3 3 2 1 3; " +
        "30: 3 3 3 3 3";

    private const string Line_5_3_15 =
        "1: 1 1 1 1 1; " +
        "2: 1 1 2 1 2; " +
        "4: 1 2 1 2 1; " +
        "5: 1 2 2 3 3; " +
        "9: 1 3 3 2 3; " +
        "11: 2 1 1 3 2; " +
        "12: 2 1 3 2 2; " +
        "16: 2 2 2 1 2; " +
        "18: 2 3 1 3 2; " +
        "20: 2 2 3 2 2; " +
        "21: 3 1 1 2 2; " +
        "25: 3 2 2 3 1; " +
        "26: 3 2 3 1 3; " +
        "28: 3 3 2 1 3; " +
        "30: 3 3 3 3 3";

    /// <summary>
    /// Ids skip numbers here (4 is followed by 6, 28 by 30), so an id is not a position in the
    /// list: the line with id 6 is the fifth one added.
    /// </summary>
    private const string Line_5_3_24 =
        "1: 1 1 1 1 1; " +
        "2: 1 1 2 1 2; " +
        "3: 1 1 3 2 3; " +
        "4: 1 2 1 2 1; " +
        "6: 1 2 3 2 3; " +
        "7: 1 3 1 2 1; " +
        "8: 1 3 2 1 1; " +
        "9: 1 3 3 2 3; " +
        "11: 2 1 1 3 2; " +
        "12: 2 1 2 2 2; " +
        "13: 2 1 3 1 1; " +
        "16: 2 2 3 1 2; " +
        "17: 2 3 1 1 2; " +
        "18: 2 3 2 3 2; " +
        "19: 2 3 3 2 1; " +
        "20: 2 2 2 2 2; " +
        "21: 3 1 1 2 2; " +
        "22: 3 1 2 2 2; " +
        "23: 3 1 3 2 1; " +
        "24: 3 2 1 2 3; " +
        "25: 3 2 2 3 1; " +
        "27: 3 3 1 3 1; " +
        "28: 3 3 2 1 3; " +
        "30: 3 3 3 3 3";

    /// <summary>
    /// Entries carry six rows each; Parse stores them in reel order for as long as
    /// OneLine.MaxColumns leaves room.
    /// </summary>
    private const string Line_5_3_30 =
        "1: 1 1 1 1 1 1; " +
        "2: 1 1 2 1 2 2; " +
        "3: 1 1 3 2 3 3; " +
        "4: 1 2 1 2 1 1; " +
        "5: 1 2 2 3 3 2; " +
        "6: 1 2 3 2 3 3; " +
        "7: 1 3 1 2 1 1; " +
        "8: 1 3 2 1 1 2; " +
        "9: 1 3 3 2 3 3; " +
        "10: 1 1 1 1 2 1; " +
        "11: 2 1 1 3 2 2; " +
        "12: 2 1 2 2 2 3; " +
        "13: 2 1 3 1 1 1; " +
        "14: 2 2 1 3 3 2; " +
        "15: 2 2 2 3 2 3; " +
        "16: 2 2 3 1 2 1; " +
        "17: 2 3 1 1 2 2; " +
        "18: 2 3 2 3 2 3; " +
        "19: 2 3 3 2 1 1; " +
        "20: 2 2 2 2 2 2; " +
        "21: 3 1 1 2 2 1; " +
        "22: 3 1 2 2 2 2; " +
        "23: 3 1 3 2 1 3; " +
        "24: 3 2 1 2 3 1; " +
        "25: 3 2 2 3 1 2; " +
        "26: 3 2 3 1 3 3; " +
        "27: 3 3 1 3 1 1; " +
        "28: 3 3 2 1 3 2; " +
        "29: 3 3 3 2 2 2; " +
        "30: 3 3 3 3 3 3";

    /// <summary>
    /// Rows run from 1 to 4 in this table, and ids are consecutive, so line n is the nth one added.
    /// </summary>
    private const string Line_5_4_42 =
        "1: 1 1 1 1 1; " +
        "2: 2 2 2 2 2; " +
        "3: 3 3 3 3 3; " +
        "4: 4 4 4 4 4; " +
        "5: 3 2 1 2 3; " +
        "6: 1 1 2 3 4; " +
        "7: 2 3 4 3 2; " +
        "8: 4 4 3 2 1; " +
        "9: 1 2 3 4 4; " +
        "10: 2 1 1 1 2; " +
        "11: 3 4 4 4 3; " +
        "12: 4 3 2 1 1; " +
        "13: 1 2 1 2 1; " +
        "14: 4 3 4 3 4; " +
        "15: 4 3 2 1 2; " +
        "16: 1 2 3 4 2; " +
        "17: 2 1 2 3 4; " +
        "18: 3 4 3 2 1; " +
        "19: 3 4 4 3 2; " +
        "20: 2 1 1 2 3; " +
        "21: 1 2 3 2 2; " +
        "22: 4 3 2 3 3; " +
        "23: 2 2 1 2 3; " +
        "24: 3 3 4 3 2; " +
        "25: 4 4 4 3 2; " +
        "26: 1 1 1 2 3; " +
        "27: 1 2 3 3 3; " +
        "28: 4 3 2 2 2; " +
        "29: 4 4 4 4 3; " +
        "30: 2 3 2 3 2; " +
        "31: 3 2 3 2 3; " +
        "32: 1 3 1 3 1; " +
        "33: 4 2 4 2 4; " +
        "34: 2 4 2 4 2; " +
        "35: 3 1 3 1 3; " +
        "36: 2 1 2 1 2; " +
        "37: 3 4 3 4 3; " +
        "38: 4 1 1 1 4; " +
        "39: 1 4 4 4 1; " +
        "40: 4 2 2 2 4; " +
        "41: 1 3 3 3 1; " +
        "42: 1 1 1 1 2";

    /// <summary>
    /// Rows reach 5 and there is one per reel for six reels. Ids have gaps (5 is followed by 8), so
    /// the highest id is not the number of lines.
    /// </summary>
    private const string Line_6_5_30 =
        "1: 1 1 1 1 1 1; " +
        "2: 1 1 2 2 2 2; " +
        "3: 1 2 3 3 3 3; " +
        "4: 1 2 4 4 4 1; " +
        "5: 1 3 5 5 1 2; " +
        "8: 1 4 3 4 4 2; " +
        "9: 1 1 4 5 1 3; " +
        "10: 1 1 5 1 2 1; " +
        "11: 2 2 1 3 3 2; " +
        "12: 2 2 2 4 4 3; " +
        "13: 2 3 3 5 1 1; " +
        "14: 2 3 4 1 3 2; " +
        "15: 2 4 5 2 2 3; " +
        "16: 2 4 1 4 4 1; " +
        "19: 2 2 4 2 3 1; " +
        "20: 2 2 5 3 4 2; " +
        "21: 3 3 1 5 1 1; " +
        "22: 3 3 2 1 2 2; " +
        "23: 3 4 3 2 4 3; " +
        "24: 3 4 4 3 3 1; " +
        "25: 3 1 5 4 1 2; " +
        "26: 3 2 1 1 3 3; " +
        "27: 3 3 2 2 4 1; " +
        "30: 3 3 5 5 3 3";

    /// <summary>
    /// Appends without clearing, so a list that already holds lines keeps them;
    /// WinLines.ChooseLevel empties its own list first. A group with no case, such as def, adds
    /// nothing and raises no error.
    /// </summary>
    public static void Fill(WinLines.WinLineGroup group, List<OneLine> lines)
    {
        switch (group)
        {
            case WinLines.WinLineGroup.Line_3_1_1: Parse(Line_3_1_1, lines); break;
            // Every combination of three rows on three reels is a line, 3 * 3 * 3 = 27, so loops
            // replace a written table.
            case WinLines.WinLineGroup.Line_3_3_27: AllThreeByThree(lines); break;
            case WinLines.WinLineGroup.Line_5_3_9: Parse(Line_5_3_9, lines); break;
            case WinLines.WinLineGroup.Line_5_3_12: Parse(Line_5_3_12, lines); break;
            case WinLines.WinLineGroup.Line_5_3_15: Parse(Line_5_3_15, lines); break;
            case WinLines.WinLineGroup.Line_5_3_24: Parse(Line_5_3_24, lines); break;
            case WinLines.WinLineGroup.Line_5_3_30: Parse(Line_5_3_30, lines); break;
            case WinLines.WinLineGroup.Line_5_4_42: Parse(Line_5_4_42, lines); break;
            case WinLines.WinLineGroup.Line_6_5_30: Parse(Line_6_5_30, lines); break;
            default: break;
        }
    }

    // Every (a, b, c) of rows 1 to 3, in lexicographic order, numbered 10(a-1) + 3(b-1) + c.
    private static void AllThreeByThree(List<OneLine> lines)
    {
        for (int a = 1; a <= 3; a++)
        {
            for (int b = 1; b <= 3; b++)
            {
                for (int c = 1; c <= 3; c++)
                {
                    // The ids are distinct but not consecutive: (1, 3, 3) gives 0 + 6 + 3 = 9, (2,
                    // 1, 1) gives 10 + 0 + 1 = 11 and (3, 3, 3) gives 20 + 6 + 3 = 29, so 10 and
                    // 20 are unused.
                    lines.Add(new OneLine((10 * (a - 1)) + (3 * (b - 1)) + c, a, b, c));
                }
            }
        }
    }

    /// <summary>
    /// Expects each entry to hold a colon and whole numbers; a missing colon or an unreadable
    /// number throws, leaving the lines parsed before it in the list.
    /// </summary>
    private static void Parse(string table, List<OneLine> lines)
    {
        // The semicolon is the only thing that parts entries, so each joined string piece but the
        // last must end with one, or two lines would run together.
        foreach (string entry in table.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int colon = entry.IndexOf(':');
            int id = int.Parse(entry.AsSpan(0, colon), System.Globalization.CultureInfo.InvariantCulture);
            // The text after the colon starts with a space; dropping empty pieces keeps that from
            // becoming a first row that int.Parse would reject.
            string[] rows = entry[(colon + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var line = new OneLine { lineID = id };
            // Rows beyond the last column of OneLine are dropped rather than written past it.
            for (int i = 0; i < rows.Length && i + 1 < OneLine.MaxColumns; i++)
            {
                // Shifted by one because reels count from 1: the first row goes to order[1], and
                // order[0] is left as OneLine set it.
                line.order[i + 1] = int.Parse(rows[i], System.Globalization.CultureInfo.InvariantCulture);
            }

            lines.Add(line);
        }
    }
}
