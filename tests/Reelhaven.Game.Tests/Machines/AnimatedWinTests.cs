/*
 * Tests which cells get an animated copy of their symbol after a spin. A grid is written as text,
 * with rows split by slashes and reels by commas, put on a Level12 machine and evaluated. The
 * static AnimatedWins methods then fill a list handed to them, from the special symbols on the
 * grid or from the winning lines. The AnimatedWinSpec passed in decides which kinds are animated,
 * so the same spin can be asked about under two specs.
 */
using Reelhaven.Engine;
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>Where the animated symbol wins put their copies, on fixed grids.</summary>
public class AnimatedWinTests
{
    /// <summary>
    /// The grid has to be in place before Evaluate, which fills the winning lines, the round's
    /// result and the feature counter the tests read.
    /// </summary>
    private static WildRuleFixture<AnimatedWinRule> Evaluated(string grid)
    {
        var f = new WildRuleFixture<AnimatedWinRule>("Level12");
        f.SpinOn(grid);
        f.Round.Evaluate();
        return f;
    }

    private static List<AnimatedCopy> LineCopies(AnimatedWinSpec spec, WildRuleFixture<AnimatedWinRule> f)
    {
        var copies = new List<AnimatedCopy>();
        AnimatedWins.LineCopies(spec, f.Grid, f.Round.Spin.winningLines, copies);
        return copies;
    }

    [Theory]
    [InlineData("Bonus,One,Bonus,Two,Three/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 2, false)]
    [InlineData("Bonus,One,Bonus,Two,Bonus/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 3, true)]
    [InlineData("FreeSpin,One,Two,FreeSpin,Three/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 2, false)]
    [InlineData("FreeSpin,One,Two,FreeSpin,Three/Two,Three,FreeSpin,Five,Six/Three,Four,Five,Six,Seven", 3, true)]
    public void Every_landed_special_symbol_gets_a_copy_which_plays_its_win_only_with_three_or_more(string grid, int copies, bool winAnim)
    {
        WildRuleFixture<AnimatedWinRule> f = Evaluated(grid);
        var specials = new List<AnimatedCopy>();
        AnimatedWins.SpecialCopies(f.Grid, specials);

        Assert.Equal(copies, specials.Count);
        // Whether the win plays is decided by the round's result and not by the single copy, so
        // the copies of one grid all agree.
        Assert.All(specials, c => Assert.Equal(winAnim, AnimatedWins.WinAnim(c.Kind, f.Round.Round)));
        // The feature counts once per spin, however many copies there are, and also when two
        // symbols win nothing.
        Assert.Equal(1, f.Machine.features["Level12CTL"]);
    }

    [Fact]
    public void A_line_of_a_kind_without_animation_shows_only_its_wild_cells_where_the_machine_has_a_wild_copy()
    {
        // Every row reads One, Wild, One: every line is a line of One through a wild.
        WildRuleFixture<AnimatedWinRule> f = Evaluated("One,Wild,One,Two,Three/One,Wild,One,Three,Four/One,Wild,One,Four,Five");
        Assert.NotEmpty(f.Round.Spin.winningLines);

        List<AnimatedCopy> withWild = LineCopies(AnimatedWinSpec.Level12, f);
        // A line here crosses the only wild reel once, so it yields one copy; lines sharing a wild
        // cell add a copy each.
        Assert.Equal(f.Round.Spin.winningLines.Count, withWild.Count);
        Assert.All(withWild, c => Assert.Equal(CardType.Wild, c.Kind));
        // Reels are counted from 1, so the wild in the second column is on reel 2.
        Assert.All(withWild, c => Assert.Equal(2, f.Grid.ReelOf(c.Cell)));

        // Same spin, but the Level20 spec has no wild copy, and One has no animation either, so
        // nothing is left to show.
        Assert.Empty(LineCopies(AnimatedWinSpec.Level20, f));
    }

    [Fact]
    public void A_line_of_an_animated_kind_gets_a_copy_on_each_of_its_cells_and_a_cell_on_two_lines_gets_two()
    {
        WildRuleFixture<AnimatedWinRule> f = Evaluated("Six,Six,Six,One,Two/Six,Six,Six,Two,Three/One,Two,Three,Four,Five");
        List<OneLine> lines = f.Round.Spin.winningLines;
        // Two lines at least are needed, or the check for a shared cell at the end would have
        // nothing to find.
        Assert.True(lines.Count >= 2);

        List<AnimatedCopy> copies = LineCopies(AnimatedWinSpec.Level12, f);
        // lineWinNum is the number of winning cells on a line: two lines of three Sixes would give
        // 6 copies, with no merging of shared cells.
        Assert.Equal(lines.Sum(l => l.lineWinNum), copies.Count);
        Assert.All(copies, c => Assert.Equal(CardType.Six, c.Kind));
        Assert.Contains(copies.GroupBy(c => c.Cell), g => g.Count() > 1);
    }

    [Fact]
    public void A_spin_without_wins_or_special_symbols_shows_no_copy()
    {
        WildRuleFixture<AnimatedWinRule> f = Evaluated("One,Two,Three,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven");
        var specials = new List<AnimatedCopy>();
        AnimatedWins.SpecialCopies(f.Grid, specials);
        Assert.Empty(specials);
        Assert.Empty(LineCopies(AnimatedWinSpec.Level12, f));
        // With no copy to show, the feature counter must stay at 0, unlike the grids with two
        // special symbols, which already count.
        Assert.Equal(0, f.Machine.features["Level12CTL"]);
    }
}
