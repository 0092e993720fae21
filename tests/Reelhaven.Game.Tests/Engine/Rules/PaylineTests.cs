/*
 * Pins down the payline tables that WinLines builds for a group: how many lines there are, their
 * ids and the row each crosses on each reel. A line's order array is indexed by reel from one,
 * with slot 0 left at zero. List position and lineID are separate things, since ids can skip
 * numbers or repeat.
 */
namespace Reelhaven.Game.Tests.Engine.Rules;

public class PaylineTests
{
    /// <summary>
    /// Go by the counts here, not by the group's name: Line_6_5_30 builds 24 lines, though its last
    /// id is 30.
    /// </summary>
    [Theory]
    [InlineData(WinLines.WinLineGroup.def, 0)]
    [InlineData(WinLines.WinLineGroup.Line_3_1_1, 1)]
    [InlineData(WinLines.WinLineGroup.Line_3_3_27, 27)]
    [InlineData(WinLines.WinLineGroup.Line_5_3_9, 9)]
    [InlineData(WinLines.WinLineGroup.Line_5_3_12, 12)]
    [InlineData(WinLines.WinLineGroup.Line_5_3_15, 15)]
    [InlineData(WinLines.WinLineGroup.Line_5_3_24, 24)]
    [InlineData(WinLines.WinLineGroup.Line_5_3_30, 30)]
    [InlineData(WinLines.WinLineGroup.Line_5_4_42, 42)]
    [InlineData(WinLines.WinLineGroup.Line_6_5_30, 24)]
    public void Each_group_builds_its_table(WinLines.WinLineGroup group, int count)
    {
        var lines = new WinLines(group);

        Assert.Equal(count, lines.levelWinLines.Count);
        foreach (OneLine line in lines.levelWinLines)
        {
            Assert.Equal(0, line.order[0]);
            Assert.Equal(1, line.lineWinBet);
        }
    }

    /// <summary>
    /// The arguments are the list index, the id expected there and the rows from reel 1 on.
    /// Line_5_3_30 carries a sixth row although its name suggests five reels.
    /// </summary>
    [Theory]
    [InlineData(WinLines.WinLineGroup.Line_5_3_30, 0, 1, new[] { 1, 1, 1, 1, 1, 1 })]
    [InlineData(WinLines.WinLineGroup.Line_5_3_30, 28, 29, new[] { 3, 3, 3, 2, 2, 2 })]
    [InlineData(WinLines.WinLineGroup.Line_5_3_12, 3, 9, new[] { 1, 1, 2, 2, 3 })]
    [InlineData(WinLines.WinLineGroup.Line_5_3_12, 11, 30, new[] { 3, 3, 3, 3, 3 })]
    [InlineData(WinLines.WinLineGroup.Line_5_4_42, 41, 42, new[] { 1, 1, 1, 1, 2 })]
    [InlineData(WinLines.WinLineGroup.Line_6_5_30, 23, 30, new[] { 3, 3, 5, 5, 3, 3 })]
    [InlineData(WinLines.WinLineGroup.Line_5_3_9, 8, 30, new[] { 3, 3, 2, 3, 3 })]
    public void Lines_cross_the_rows_of_the_table(WinLines.WinLineGroup group, int index, int id, int[] rows)
    {
        OneLine line = new WinLines(group).levelWinLines[index];

        Assert.Equal(id, line.lineID);
        Assert.Equal(rows, line.order[1..(rows.Length + 1)]);
        // Slots past the last listed reel must stay zero, which is not a valid row because rows
        // count from one.
        Assert.All(line.order[(rows.Length + 1)..], r => Assert.Equal(0, r));
    }

    [Fact]
    public void Twelve_line_table_keeps_its_repeated_ids()
    {
        int[] ids = new WinLines(WinLines.WinLineGroup.Line_5_3_12).levelWinLines.Select(l => l.lineID).ToArray();

        // Ids 9, 18 and 30 each occur twice, so an id alone does not identify a line in this
        // table.
        Assert.Equal([1, 4, 9, 9, 12, 16, 18, 18, 21, 26, 30, 30], ids);
    }

    [Fact]
    public void Three_by_three_table_holds_every_path_numbered_by_its_rows()
    {
        List<OneLine> lines = new WinLines(WinLines.WinLineGroup.Line_3_3_27).levelWinLines;

        Assert.Equal(27, lines.Select(l => (l.order[1], l.order[2], l.order[3])).Distinct().Count());
        // Rows 2, 1, 1 give 10 + 0 + 1 = 11, and rows 3, 3, 3 give 20 + 6 + 3 = 29. Ids 10 and 20
        // are never used, which is why 27 lines end at 29.
        Assert.All(lines, l => Assert.Equal((10 * (l.order[1] - 1)) + (3 * (l.order[2] - 1)) + l.order[3], l.lineID));
        Assert.Equal((1, 1, 1), (lines[0].order[1], lines[0].order[2], lines[0].order[3]));
        Assert.Equal(29, lines[26].lineID);
    }
}
