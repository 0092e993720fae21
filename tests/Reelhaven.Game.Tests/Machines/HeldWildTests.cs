/*
 * Follows wilds that stay on the grid after the spin that brought them, by stepping whole rounds
 * and reading the grid, the rule's flags and the wild counts used for the draw. Level06 plants a
 * reel by a spin counter, so its tests run many rounds in a row and record a value per spin.
 * Level17 grows a wild upward from a written grid, holds it for one more spin, and doubles certain
 * lines. The calls run NewRound, BeginRound, StartSpin and, for Level06, EndRound, since the
 * counter and the bet lock depend on whole rounds.
 */
using Reelhaven.Engine;
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>Wilds that outlive their spin: Level06's sticky reel and Level17's big wild.</summary>
public class HeldWildTests
{
    [Fact]
    public void Level06_with_certain_chance_fires_on_the_5th_spin_then_again_6_spins_after_the_held_ones()
    {
        var f = new WildRuleFixture<Level6Rule>("Level06");
        // A chance of 1 takes luck out, so the spins on which the rule fires show its counter
        // alone.
        f.Rule.wildProbty = 1f;
        var fired = new List<int>();
        for (int spin = 1; spin <= 16; spin++)
        {
            f.Round.NewRound();
            f.Round.BeginRound();
            f.Round.StartSpin();
            if (f.Rule.isWildStart)
            {
                fired.Add(spin);
            }

            f.Round.EndRound();
        }

        // Fires on spin 5; held on 6 and 7; five spins without a chance (8 to 12); fires on 13.
        Assert.Equal([5, 13], fired);
    }

    [Fact]
    public void Level06_the_planted_reel_pays_wild_on_its_spin_and_the_next_two_and_the_bet_is_locked_meanwhile()
    {
        var f = new WildRuleFixture<Level6Rule>("Level06");
        f.Rule.wildProbty = 1f;
        var reelWild = new List<bool>();
        var betOpen = new List<bool>();
        int reel = 0;
        for (int spin = 1; spin <= 9; spin++)
        {
            f.Round.NewRound();
            f.Round.BeginRound();
            f.Round.StartSpin();
            // The planted reel is noted on the spin that starts it and kept for later spins. While
            // it is still 0, the next line's test stops before asking for a reel 0.
            reel = f.Rule.isWildStart ? f.Rule.wildGroup : reel;
            reelWild.Add(reel != 0 && f.Reel(reel) == "Wild,Wild,Wild");
            f.Round.EndRound();
            // Read after EndRound, so each entry tells whether the bet is open between this spin
            // and the next.
            betOpen.Add(f.Rule.betButtonActive);
        }

        // Entry 0 is spin 1, so the reel is wild on spins 5, 6 and 7. The bet is locked at the end
        // of those same spins and opens at the end of spin 8, one spin after the last wild reel.
        Assert.Equal([false, false, false, false, true, true, true, false, false], reelWild);
        // The bet opens again at the end of the round that brings the counter to 0.
        Assert.Equal([true, true, true, true, false, false, false, true, true], betOpen);
    }

    [Fact]
    public void Level17_a_wild_below_the_top_row_grows_upward_and_holds_through_a_spin_that_draws_no_wilds()
    {
        var f = new WildRuleFixture<Level17Rule>("Level17");
        f.Rule.wildBigProbty = 1f;
        string grid = f.PlainGrid();
        string[] rows = grid.Split('/');
        string[] third = rows[2].Split(',');
        third[1] = "Wild"; // reel 2, row 3
        rows[2] = string.Join(",", third);
        f.SpinOn(string.Join("/", rows));

        Assert.Equal(CardType.Wild, f.Grid[2, 2]);
        Assert.Equal(CardType.Wild, f.Grid[2, 3]);
        Assert.True(f.Rule.isWilded);
        Assert.Equal(1, f.Fired);

        // The next spin: the big wild stands, the draw places no wilds, nothing grows.
        f.Round.NewRound();
        f.Round.BeginRound();
        f.Round.StartSpin();
        // With no wilds in the draw, the two counted below can only be the held ones in rows 2 and
        // 3 of reel 2.
        Assert.Equal(0, f.Machine.cardDate.Find(CardType.Wild)!.cardMaxNum);
        int wilds = f.Grid.visibleCells.Count(c => f.Grid.kinds[c] == CardType.Wild);
        Assert.Equal(2, wilds);
        Assert.Equal(CardType.Wild, f.Grid[2, 2]);
        Assert.Equal(CardType.Wild, f.Grid[2, 3]);
        Assert.False(f.Rule.isWilded);
        Assert.Empty(f.Rule.grown);

        // And the spin after draws wilds again.
        f.Round.StartSpin();
        Assert.Equal(WildCells.FileTickets(f.Machine, CardType.Wild), f.Machine.cardDate.Find(CardType.Wild)!.cardMaxNum);
        // Without this check, the comparison above would also pass if both counts were 0.
        Assert.True(f.Machine.cardDate.Find(CardType.Wild)!.cardMaxNum > 0);
    }

    [Fact]
    public void Level17_a_wild_in_the_top_row_never_grows()
    {
        var f = new WildRuleFixture<Level17Rule>("Level17");
        f.Rule.wildBigProbty = 1f;
        string[] rows = f.PlainGrid().Split('/');
        string[] top = rows[0].Split(',');
        top[0] = "Wild";
        rows[0] = string.Join(",", top);
        f.SpinOn(string.Join("/", rows));

        Assert.False(f.Rule.isWilded);
        Assert.Equal(0, f.Fired);
    }

    [Theory]
    [InlineData(true, true, 2, "an Eight anywhere doubles a line of Nines through a wild")]
    [InlineData(false, true, 1, "no Eight: the line pays once")]
    [InlineData(true, false, 1, "no wild on the line: it pays once")]
    public void Level17_lines_of_nines_with_a_wild_pay_double_while_an_eight_shows(bool eight, bool wildOnLine, int multiplier, string why)
    {
        var f = new WildRuleFixture<Level17Rule>("Level17");
        f.Rule.wildBigProbty = 0f;

        // Row 1 (the top row) pays Nines from reel 1 to 3; an Eight, when there, sits off the line.
        string[] rows = f.PlainGrid().Replace("Eight", "One", StringComparison.Ordinal).Replace("Nine", "Two", StringComparison.Ordinal).Split('/');
        string[] top = rows[0].Split(',');
        top[0] = "Nine";
        top[1] = wildOnLine ? "Wild" : "Nine";
        top[2] = "Nine";
        top[3] = "Three";
        top[4] = "Four";
        top[5] = "Five";
        rows[0] = string.Join(",", top);
        if (eight)
        {
            // The last reel of the bottom row is far from the top-row line, which shows that the
            // Eight need not be part of the win.
            string[] bottom = rows[4].Split(',');
            bottom[5] = "Eight";
            rows[4] = string.Join(",", bottom);
        }

        f.SpinOn(string.Join("/", rows));
        f.Round.Evaluate();

        // The order array is indexed by reel from 1 and holds the row the line crosses there, so
        // this picks a Nine line that runs along row 1 on reels 1 to 3.
        OneLine? nines = f.Round.Spin.winningLines.FirstOrDefault(l => l.lineWinType == CardType.Nine && l.order[1] == 1 && l.order[2] == 1 && l.order[3] == 1);
        Assert.NotNull(nines);
        Assert.True(multiplier == nines!.lineWinBet, why);
    }
}
