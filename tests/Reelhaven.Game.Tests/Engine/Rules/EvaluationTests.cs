/*
 * Checks how a grid of symbols becomes winning lines and a payout. GridEvaluator takes a machine
 * definition, a bet and a grid and returns the lines and pay directly, while ResultOfSlots works
 * on a live SlotMachine and also updates its marks, win flags and loss streak. Grids are written
 * as text, with commas between reels and slashes between rows. Most cases use one payline on one
 * row, so that a result can be traced to a single run.
 */
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class EvaluationTests
{
    // One payline across a single row: the line rules without other lines in the way.
    private static readonly MachineDefinition OneRow = TestMachines.Make(reels: 5, rows: 1, group: "Line_3_1_1");

    /// <summary>
    /// A run starts on reel 1 and ends at the first symbol that doesn't fit. Leading wilds take the
    /// kind of the first other symbol, so Wild,Wild,Three,Three,Five is four Threes. A null kind
    /// means no line at all: a run under three, a FreeSpin on reel 1, or a Bonus ending three
    /// wilds.
    /// </summary>
    [Theory]
    [InlineData("Wild,Wild,Three,Three,Five", "Three", 4)]
    [InlineData("Three,Wild,Five,Five,Five", null, 0)]
    [InlineData("Wild,Wild,Wild,Wild,Wild", "Wild", 5)]
    [InlineData("FreeSpin,Three,Three,Three,Three", null, 0)]
    [InlineData("Three,Three,Three,Wild,Wild", "Three", 5)]
    [InlineData("Wild,Wild,Wild,Four,Five", "Four", 4)]
    [InlineData("Wild,Wild,Wild,Bonus,One", null, 0)]
    [InlineData("Wild,Wild,Wild,One,One", "One", 5)]
    [InlineData("Two,Two,Wild,Three,Two", "Two", 3)]
    [InlineData("Two,Two,One,Two,Two", null, 0)]
    public void A_line_pays_its_leftmost_run_with_wilds_standing_in(string row, string? kind, int count)
    {
        EvalResult result = GridEvaluator.Evaluate(OneRow, 500, TestMachines.Grid(row, 5, 1));

        if (kind == null)
        {
            Assert.Empty(result.Lines);
        }
        else
        {
            EvalLine line = Assert.Single(result.Lines);
            Assert.Equal((kind, count), (line.Kind, line.Count));
        }
    }

    [Theory]
    [InlineData(500, 10, 1000)] // lines worth 4 and 6
    [InlineData(1500, 1, 300)]
    [InlineData(7, 1, 1)] // 7 / 5 truncates
    [InlineData(4, 1, 0)]
    public void Pay_is_line_value_times_bet_over_five_truncated(int bet, long lineValues, int pay)
    {
        Assert.Equal(pay, ResultOfSlots.Pay(lineValues, bet));
    }

    /// <summary>
    /// The first product, 100 * 60,000,000, overflows 32 bits although its result fits; in the
    /// second the result itself is too large.
    /// </summary>
    [Fact]
    public void Pay_is_formed_and_kept_in_64_bits()
    {
        Assert.Equal(1_200_000_000, ResultOfSlots.Pay(100, 60_000_000)); // 6e9 before the division
        Assert.Equal(7_200_000_000L, ResultOfSlots.Pay(1000, 36_000_000));
    }

    [Fact]
    public void Spin_pay_sums_every_winning_line()
    {
        // Row 1 all Three (lines 1 and 10 pay 5 and 4 in a row), the others break early.
        MachineDefinition d = TestMachines.Make();
        CardType[][] grid = TestMachines.Grid("Three,Three,Three,Three,Three/One,Two,Four,Five,Six/Seven,Eight,One,Two,Four", 5, 3);

        EvalResult result = GridEvaluator.Evaluate(d, 500, grid);

        Assert.Contains(result.Lines, l => l.Id == 1 && l.Count == 5 && l.Value == 5);
        Assert.Contains(result.Lines, l => l.Id == 10 && l.Count == 4 && l.Value == 4);
        Assert.Equal(result.Lines.Sum(l => l.Value) * 500 / 5, result.Pay);
    }

    [Fact]
    public void Winning_cells_are_marked_and_a_pre_check_leaves_the_streak_alone()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(reels: 5, rows: 1, group: "Line_3_1_1"));
        machine.grid.SetVisible(TestMachines.Grid("Four,Four,Four,One,Two", 5, 1));
        var spin = new ResultOfSlots(machine);
        // Starting from 4 makes either change visible: a reset to 0 or a step to 5.
        machine.Player.Rules.faceBlackCounter = 4;

        Assert.Single(spin.PreCheckWinningLines(machine.winLines.levelWinLines, 5));
        Assert.Equal(4, machine.Player.Rules.faceBlackCounter);
        Assert.False(spin.isWin);

        // Only the full check settles the spin: it sets the win flags and clears the streak.
        spin.CheckResult();
        Assert.True(spin.isWin);
        Assert.True(machine.Player.Rules.isLastWin);
        Assert.Equal(0, machine.Player.Rules.faceBlackCounter);
        // Reels and rows count from one, and IndexOf turns them into the slot of the flat mark
        // array.
        Assert.Equal([true, true, true, false, false], Enumerable.Range(1, 5).Select(r => machine.grid.wined[machine.grid.IndexOf(r, 1)]));

        // The One on reel 2 breaks the run, so this losing check must raise the streak from 0 to 1
        // and clear the three marks left by the win.
        machine.grid.SetVisible(TestMachines.Grid("Four,One,Four,One,Two", 5, 1));
        spin.CheckResult();
        Assert.False(spin.isWin);
        Assert.Equal(1, machine.Player.Rules.faceBlackCounter);
        Assert.DoesNotContain(true, machine.grid.wined);
    }

    [Fact]
    public void A_machine_without_paylines_never_wins()
    {
        // The "def" group has an empty payline table, so even a grid full of wilds has nothing to
        // match.
        EvalResult result = GridEvaluator.Evaluate(TestMachines.Make(group: "def"), 500,
            TestMachines.Grid("Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild", 5, 3));

        Assert.Empty(result.Lines);
        Assert.Equal(0, result.Pay);
    }

    [Fact]
    public void Repeated_line_ids_are_all_evaluated()
    {
        // Both lines numbered 9 start on row 1 of reels 1 and 2; the first goes 1 3 2 2 3, the second 1 1 2 2 3.
        MachineDefinition d = TestMachines.Make(group: "Line_5_3_12");
        // Reel 2 shows Five on rows 1 and 3, so both paths collect three Fives before Seven on
        // reel 4 stops them. Looking lines up by id would lose one of the two.
        CardType[][] grid = TestMachines.Grid("Five,Five,One,Two,Three/Four,Six,Five,Seven,Eight/One,Five,Two,Three,Four", 5, 3);

        EvalResult result = GridEvaluator.Evaluate(d, 500, grid);

        Assert.Equal(2, result.Lines.Count(l => l.Id == 9 && l.Kind == "Five" && l.Count == 3));
    }
}
