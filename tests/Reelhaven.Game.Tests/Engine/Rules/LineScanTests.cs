using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

// The machine's lines are evaluated all at once (one byte lane per line); these grids are the
// cases where a lane could go wrong: wild runs, a run whose kind is a scatter, lines that leave
// the window early, blank cells, a run over every reel.
public class LineScanTests
{
    private static CardType[][] Rows(string text) =>
        [.. text.Split('/').Select(row => row.Split(',').Select(Enum.Parse<CardType>).ToArray())];

    public static TheoryData<int, int, string, string> Grids => new()
    {
        { 5, 3, "Line_5_3_30", "Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild" },
        { 5, 3, "Line_5_3_30", "Wild,Wild,Wild,One,Two/Wild,Wild,One,One,One/Two,Wild,Two,Wild,Two" },
        { 5, 3, "Line_5_3_30", "Wild,Wild,FreeSpin,FreeSpin,FreeSpin/FreeSpin,Wild,Wild,One,One/Bonus,Bonus,Bonus,Wild,Wild" },
        { 5, 3, "Line_5_3_30", "One,Wild,One,Wild,Two/Two,One,Wild,Two,One/Wild,Two,One,One,Wild" },
        { 5, 3, "Line_5_3_30", "DefCard,DefCard,DefCard,DefCard,DefCard/DefCard,Wild,DefCard,One,One/One,One,One,One,One" },
        { 5, 3, "Line_5_3_12", "Three,Three,Three,Three,Three/Three,Wild,Three,Wild,Three/Four,Four,Wild,Four,Four" },
        { 5, 1, "Line_3_1_1", "Wild,Wild,Wild,Wild,Wild" },
        { 3, 1, "Line_3_1_1", "Wild,One,Wild" },
        { 5, 3, "Line_5_4_42", "Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild/One,Wild,Wild,Wild,Wild" },
        { 3, 3, "Line_3_3_27", "Wild,One,One/One,Wild,Two/Two,Two,Wild" },
        { 5, 4, "Line_5_4_42", "One,One,One,One,One/One,One,One,One,One/Wild,Wild,Wild,Wild,Wild/Two,One,Wild,One,Two" },
        { 6, 5, "Line_6_5_30", "One,One,One,One,One,One/One,One,One,One,One,One/One,Wild,One,Wild,One,Wild/Two,Two,Two,Two,Two,Two/Wild,Wild,Wild,Wild,Wild,Wild" },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Every_line_pays_as_the_plain_rule_says_and_marks_its_run(int reels, int rows, string group, string grid)
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: group));
        var spin = new ResultOfSlots(m);
        m.grid.SetVisible(Rows(grid));
        List<(int, CardType, int)> expected = EvaluationCrossCheckTests.Reference(m);

        List<OneLine> pre = spin.PreCheckWinningLines(m.winLines.levelWinLines, m.grid.CardsMaxGroup);
        Assert.Equal(expected, pre.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());

        spin.CheckResult();
        Assert.Equal(expected, spin.winningLines.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
        Assert.Equal(EvaluationCrossCheckTests.ReferenceMarks(m), m.grid.wined);
        Assert.All(spin.winningLines, l => Assert.Equal(1, l.lineWinBet));
    }

    // The steering's pre-checks add their marks; the final check starts from none, so a run
    // that the grid no longer shows leaves no mark behind.
    [Theory]
    [InlineData(5, 3, "Line_5_3_30")]
    [InlineData(6, 5, "Line_6_5_30")]
    public void The_final_check_marks_only_the_runs_of_the_grid_as_it_stands(int reels, int rows, string group)
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make(reels: reels, rows: rows, group: group));
        var spin = new ResultOfSlots(m);
        for (int row = 1; row <= rows; row++)
        {
            for (int reel = 1; reel <= reels; reel++)
            {
                m.grid[reel, row] = (CardType)((int)CardType.One + ((reel + (2 * row)) % 7));
            }
        }

        m.grid[1, 1] = m.grid[2, 1] = m.grid[3, 1] = m.grid[4, 1] = CardType.Eight;
        spin.PreCheckWinningLines(m.winLines.levelWinLines, m.grid.CardsMaxGroup);
        Assert.True(m.grid.wined[m.grid.IndexOf(4, 1)]);

        m.grid[1, 1] = CardType.Seven;
        bool[] pre = (bool[])m.grid.wined.Clone();
        spin.PreCheckWinningLines(m.winLines.levelWinLines, m.grid.CardsMaxGroup);
        Assert.All(Enumerable.Range(0, pre.Length), i => Assert.True(!pre[i] || m.grid.wined[i]));

        spin.CheckResult();
        Assert.Equal(EvaluationCrossCheckTests.ReferenceMarks(m), m.grid.wined);
        Assert.False(m.grid.wined[m.grid.IndexOf(4, 1)]);
    }

    // A kind that does not fit a byte cannot go through the byte lanes: the lines are walked instead.
    [Fact]
    public void A_kind_beyond_the_byte_range_is_still_evaluated_by_the_rule()
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make());
        var spin = new ResultOfSlots(m);
        m.grid.SetVisible(Rows("One,One,One,Two,Two/Two,Two,Two,Two,Two/One,One,One,One,One"));
        m.grid[4, 1] = (CardType)(256 + (int)CardType.One);

        spin.CheckResult();

        Assert.Equal(EvaluationCrossCheckTests.Reference(m), spin.winningLines.Select(l => (l.lineID, l.lineWinType, l.lineWinNum)).ToList());
        Assert.Contains(spin.winningLines, l => l.lineID == 1 && l.lineWinNum == 3);
    }

    // A line multiplier set on one spin's result (a feature's) must not stay on the line the next spin finds.
    [Fact]
    public void A_line_found_again_starts_from_a_plain_multiplier()
    {
        SlotMachine m = TestMachines.Start(TestMachines.Make());
        var spin = new ResultOfSlots(m);
        m.grid.SetVisible(Rows("One,One,One,Two,Two/Two,Three,Two,Three,Two/Four,Five,Four,Five,Four"));
        spin.CheckResult();
        OneLine first = Assert.Single(spin.winningLines, l => l.lineID == 1);
        first.lineWinBet = 3;

        spin.CheckResult();

        Assert.Equal(1, Assert.Single(spin.winningLines, l => l.lineID == 1).lineWinBet);
    }
}
