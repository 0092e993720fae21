/*
 * Checks the re-spin rules of Level04, Level07 and Level08 on grids written by hand, without a
 * scene. EvaluateOn sets the rows and evaluates the spin, then a call to CombStep asks for one
 * extra pass: true means the grid was changed and evaluated again, false means the spin is
 * finished. Rows are written top to bottom and split by slashes, while Reel reads one column top
 * to bottom. Fired gives the number of passes the machine counted for the feature.
 */
using Reelhaven.Engine;
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines.Respins;

public sealed class ShiftSwapChangeTests
{
    [Fact]
    public void Level07_shifts_every_column_right_after_a_win_and_stops_when_the_shift_does_not_win()
    {
        // The seed decides what is drawn into reel 1. After the shift the top row reads
        // ?,One,One,One,Two, so a One drawn there would line up four Ones and upset the no-win
        // check below.
        var f = new RespinFixture<Level7Rule>("Level07", seed: 1);
        f.EvaluateOn("One,One,One,Two,Three/Four,Five,Six,Seven,Eight/Two,Three,Four,Five,Six");
        for (int row = 1; row <= 3; row++)
        {
            // Reel 0 is filled with a marker after the evaluation, to show further down that the
            // shift leaves that column as it was.
            f.Cells[0, row] = CardType.Eight;
        }

        Assert.True(f.Round.Spin.isWin);
        Assert.True(f.Round.CombStep());

        // Each column now holds what its left neighbour held: reel 2 has the One,Four,Two that was
        // written to reel 1, and reel 5 has the old reel 4. Reel 1 has no written source, so only
        // the sort of its kinds can be checked.
        Assert.Equal("One,Four,Two", f.Reel(2));
        Assert.Equal("One,Five,Three", f.Reel(3));
        Assert.Equal("One,Six,Four", f.Reel(4));
        Assert.Equal("Two,Seven,Five", f.Reel(5));
        Assert.Equal("Eight,Eight,Eight", f.Reel(0));
        Assert.All(f.Reel(1).Split(','), k => Assert.True(RespinFixture.IsNormal(f.Machine, Enum.Parse<CardType>(k))));

        // The shifted grid does not win: the spin ends after one shift.
        Assert.False(f.Round.Spin.isWin);
        Assert.False(f.Round.CombStep());
        Assert.Equal(1, f.Fired("Level7CTL"));
    }

    [Fact]
    public void Level07_leaves_a_spin_without_a_win_alone()
    {
        var f = new RespinFixture<Level7Rule>("Level07");
        // Differs from the winning grid above only in the second cell of the top row, where a Two
        // breaks the three Ones.
        const string noWin = "One,Two,One,Two,Three/Four,Five,Six,Seven,Eight/Two,Three,Four,Five,Six";
        f.EvaluateOn(noWin);
        Assert.False(f.Round.Spin.isWin);
        Assert.False(f.Round.CombStep());
        Assert.Equal("One,Four,Two", f.Reel(1));
        Assert.Equal(0, f.Fired("Level7CTL"));
    }

    [Fact]
    public void Level04_swaps_the_winners_of_a_line_through_the_centre_wild_once_and_pays_again()
    {
        var f = new RespinFixture<Level4Rule>("Level04");

        // The head cell drew a Six, but it is a Wild on every spin.
        f.EvaluateOn("One,One,Three,Four,Five/Six,Seven,Six,Eight,Two/Two,Three,Four,Five,Six", afterDraw: true);
        // The head cell is the middle of reel 3. The win runs through the Ones at the top of reels
        // 1 and 2 and this wild.
        int head = f.Cells.IndexOf(3, 2);
        Assert.Equal(CardType.Wild, f.Cells.kinds[head]);
        Assert.True(f.Round.Spin.isWin);

        Assert.True(f.Round.CombStep());
        CardType swapped = f.Rule.SwappedTo;
        Assert.Equal(swapped, f.Cells[1, 1]);
        Assert.Equal(swapped, f.Cells[2, 1]);
        Assert.Equal(CardType.Wild, f.Cells.kinds[head]);
        Assert.False(f.Rule.WasReplaced(head));
        // Top cells of reels 3 to 5 are not on the winning part of the line, so they must keep the
        // kinds that were written.
        Assert.Equal(["Three", "Four", "Five"], new[] { f.Cells[3, 1], f.Cells[4, 1], f.Cells[5, 1] }.Select(k => k.ToString()));

        // The swapped line runs through the wild again and wins again, but the swap is spent.
        Assert.True(f.Round.Spin.isWin);
        Assert.True(f.Round.Round.ComboWinCredits > 0);
        Assert.False(f.Round.CombStep());
        Assert.Equal(1, f.Fired("Level4CTL"));
    }

    [Fact]
    public void Level04_keeps_a_win_that_misses_the_centre()
    {
        var f = new RespinFixture<Level4Rule>("Level04");

        // Ones on rows 3, 1, 1 of reels 1 to 3 win without crossing the centre.
        const string rows = "Two,One,One,Four,Five/Six,Seven,Wild,Eight,Two/One,Three,Four,Five,Six";
        f.EvaluateOn(rows, afterDraw: true);
        Assert.True(f.Round.Spin.isWin);
        Assert.False(f.Round.CombStep());
        // Reel 1 still ends in the One that took part in the win, so a refused pass must leave
        // even winning cells alone.
        Assert.Equal("Two,Six,One", f.Reel(1));
        Assert.Equal(0, f.Fired("Level4CTL"));
    }

    public static TheoryData<string, bool> Level08Spins => new()
    {
        // A winning spin (Cherries on the top row) and a spin that won nothing both get their pass.
        { "One,One,One,FreeSpin,Two/Three,FreeSpin,Four,Bonus,Five/Six,Seven,FreeSpin,Eight,Nine", true },
        { "One,Two,Three,FreeSpin,Two/Three,FreeSpin,Four,Bonus,Five/Six,Seven,FreeSpin,Eight,Nine", false },
    };

    [Theory]
    [MemberData(nameof(Level08Spins))]
    public void Level08_changes_cells_once_a_spin_won_or_not_but_never_a_free_spin_symbol(string rows, bool won)
    {
        var f = new RespinFixture<Level8Rule>("Level08");
        // A chance of 1 makes every cell that may change do so, which lets the loop below demand
        // an exact result per cell.
        f.Rule.changeProbty = 1f;
        f.EvaluateOn(rows);
        Assert.Equal(won, f.Round.Spin.isWin);
        // ToArray takes the snapshot before the pass. A lazy query would run again on the changed
        // grid and compare it with itself.
        var freeSpinCells = f.Cells.visibleCells.Where(c => f.Cells.kinds[c] == CardType.FreeSpin).ToArray();
        Assert.Equal(3, freeSpinCells.Length);

        Assert.True(f.Round.CombStep());
        foreach (int cell in f.Cells.visibleCells)
        {
            bool freeSpin = freeSpinCells.Contains(cell);
            Assert.Equal(freeSpin, f.Cells.kinds[cell] == CardType.FreeSpin);
            // Only free spin symbols are spared: the Bonus on reel 4 must be changed into a normal
            // kind like the rest.
            Assert.Equal(!freeSpin, f.Rule.WasChanged(cell));
            Assert.True(freeSpin || RespinFixture.IsNormal(f.Machine, f.Cells.kinds[cell]));
        }

        Assert.False(f.Round.CombStep());
        Assert.Equal(1, f.Round.CombPasses);
        Assert.Equal(1, f.Fired("Level8CTL"));
    }
}
