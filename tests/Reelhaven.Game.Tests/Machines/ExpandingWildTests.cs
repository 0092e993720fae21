/*
 * Checks how wilds fill whole reels by laying a written grid, running the rule's draw steps
 * through WildRuleFixture, and reading back the reels, the rule's own record and the fired count.
 * The random wild chance is set to 0 where the written grid alone must decide the result, and to 1
 * where planting itself is tested. The Level16 cases look at a single spin, while some Level05
 * cases run two, with the grid's hold flags carrying a reel from one to the next. Fired adds up
 * over the spins of one fixture.
 */
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>The reels that fill with wilds: Level05's free-spin reels and Level16's expanding reel.</summary>
public class ExpandingWildTests
{
    private const string Plain = "One,Two,Three,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven";

    /// <summary>
    /// Slashes split the grid text into rows from the top, and commas split a row into reels 1 to
    /// 5, so the first case has its wild on reel 2, row 2. A wild on reel 3 fills reel 3 itself;
    /// one on reel 1, 2 or 5 fills reel 4.
    /// </summary>
    [Theory]
    [InlineData("One,Two,Three,Four,Five/Two,Wild,Four,Five,Six/Three,Four,Five,Six,Seven", 4, "reel 2 wild expands reel 4")]
    [InlineData("Wild,Two,Three,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 4, "reel 1 wild expands reel 4")]
    [InlineData("One,Two,Wild,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 3, "reel 3 wild expands reel 3")]
    [InlineData("One,Two,Three,Four,Wild/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", 4, "reel 5 wild expands reel 4")]
    public void Level16_the_first_visible_wild_fills_reel_3_or_4(string grid, int expanded, string why)
    {
        var f = new WildRuleFixture<Level16Rule>("Level16");
        f.Rule.specialWildProbty = 0f;
        f.SpinOn(grid);

        Assert.True(expanded == f.Rule.ExpandedReel, why);
        Assert.Equal("Wild,Wild,Wild", f.Reel(expanded));
        int other = expanded == 3 ? 4 : 3;
        Assert.NotEqual("Wild,Wild,Wild", f.Reel(other));
        Assert.Equal(1, f.Fired);
    }

    [Fact]
    public void Level16_a_wild_outside_the_window_expands_nothing()
    {
        var f = new WildRuleFixture<Level16Rule>("Level16");
        f.Rule.specialWildProbty = 0f;
        // The draw steps are called one by one because the wild has to go into row 0 after the
        // grid is laid and before AfterDraw looks for it. Row 0 lies above the visible rows 1 to
        // 3, so AfterDraw must pass over it.
        f.Rule.BeforeDraw(f.Round);
        f.SetGrid(Plain);
        f.Grid[2, 0] = CardType.Wild;
        f.Rule.AfterDraw(f.Round);

        Assert.Equal(0, f.Rule.ExpandedReel);
        Assert.Equal(0, f.Fired);
    }

    [Theory]
    [InlineData("Level16", true)]
    [InlineData("Level21", true)]
    [InlineData("Level20", false)]
    public void Only_Level16_and_Level21_plant_a_wild_on_reel_3_or_4(string machine, bool plants)
    {
        var f = new WildRuleFixture<Level16Rule>(machine);
        f.Rule.specialWildProbty = 1f;
        f.SpinOn(f.PlainGrid());

        // PlantedCell is a cell index, negative when nothing was planted. With the chance at 1,
        // Level20 shows that the machine, not luck, decides whether this rule plants.
        Assert.Equal(plants, f.Rule.PlantedCell >= 0);
        if (plants)
        {
            Assert.InRange(f.Grid.ReelOf(f.Rule.PlantedCell), 3, 4);
            Assert.Equal(f.Grid.ReelOf(f.Rule.PlantedCell), f.Rule.ExpandedReel);
        }
        else
        {
            Assert.Equal(0, f.Rule.ExpandedReel);
        }
    }

    [Fact]
    public void Level16_the_reels_land_on_the_drawn_kinds_and_the_change_is_shown_after()
    {
        var f = new WildRuleFixture<Level16Rule>("Level16");
        f.Rule.specialWildProbty = 0f;
        f.SpinOn("One,Two,Wild,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven");

        // Rows 2 and 3 of reel 3 were drawn Four and Five; row 1 was the wild itself.
        Assert.Equal(2, f.Rule.Revealed.Count);
        Assert.Equal(CardType.Four, f.Rule.Revealed.DrawnAt(0));
        Assert.Equal(CardType.Five, f.Rule.Revealed.DrawnAt(1));
    }

    [Fact]
    public void Level05_a_free_spin_wild_on_reels_2_to_4_fills_its_reel_and_holds_it_through_the_series()
    {
        var f = new WildRuleFixture<Level5Rule>("Level05");
        f.Rule.freeSpinWildProbty = 0f;
        f.SpinOn("One,Two,Three,Four,Five/Two,Three,Wild,Five,Six/Three,Four,Five,Six,Seven", free: true, freeSpinsLeftAfter: 4);

        Assert.Equal("Wild,Wild,Wild", f.Reel(3));
        Assert.True(f.Grid.stayInNextSpin[f.Grid.IndexOf(3, 0)], "the hidden cell above is held too, so the reel scrolls in wild");
        Assert.True(f.Rule.IsReelNew(3));

        // The next free spin draws around the held reel; the reel is wild again but not new.
        f.KeepHeldForNextSpin();
        // Plain has no wild at all, so a wild reel 3 here can come from the hold alone.
        f.SpinOn(Plain, free: true, freeSpinsLeftAfter: 3);
        Assert.Equal("Wild,Wild,Wild", f.Reel(3));
        Assert.False(f.Rule.IsReelNew(3));
        // The count still stands at 1 from the first spin: a reel that is merely held does not
        // fire again.
        Assert.Equal(1, f.Fired);
    }

    [Theory]
    [InlineData("Wild,Two,Three,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven")]
    [InlineData("One,Two,Three,Four,Wild/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven")]
    public void Level05_a_wild_on_reel_1_or_5_never_expands(string grid)
    {
        var f = new WildRuleFixture<Level5Rule>("Level05");
        f.Rule.freeSpinWildProbty = 0f;
        f.SpinOn(grid, free: true, freeSpinsLeftAfter: 4);

        Assert.Equal(0, f.Fired);
        Assert.DoesNotContain(true, f.Grid.stayInNextSpin);
    }

    [Fact]
    public void Level05_the_last_free_spin_pays_its_standing_wilds_but_grows_no_new_reel()
    {
        var f = new WildRuleFixture<Level5Rule>("Level05");
        f.Rule.freeSpinWildProbty = 0f;
        // With two free spins left this wild may still expand, which gives the last spin a
        // standing reel 2 to pay.
        f.SpinOn("One,Two,Three,Four,Five/Two,Wild,Four,Five,Six/Three,Four,Five,Six,Seven", free: true, freeSpinsLeftAfter: 2);
        f.KeepHeldForNextSpin();

        f.SpinOn("One,Two,Three,Wild,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven", free: true, freeSpinsLeftAfter: 0);

        Assert.Equal("Wild,Wild,Wild", f.Reel(2));
        // Reel 4 was written as Wild, Five, Six and must stay that way: with no free spins left,
        // its new wild remains a single cell.
        Assert.Equal("Wild,Five,Six", f.Reel(4));
        Assert.Equal(1, f.Fired);
    }

    [Fact]
    public void Level05_normal_spins_draw_with_the_files_counts_and_free_spins_with_no_wilds_or_free_spin_symbols()
    {
        var f = new WildRuleFixture<Level5Rule>("Level05");
        f.Rule.wildNum = 3;
        f.Rule.freeSpinNum = 2;

        f.Round.SpinIsFree = true;
        f.Rule.BeforeDraw(f.Round);
        Assert.Equal(0, f.Machine.cardDate.Find(CardType.Wild)!.cardMaxNum);
        Assert.Equal(0, f.Machine.cardDate.Find(CardType.FreeSpin)!.cardMaxNum);

        f.Round.SpinIsFree = false;
        // A leftover hold flag is set by hand to show that BeforeDraw clears holds when the spin
        // is not a free one.
        f.Grid.stayInNextSpin[5] = true;
        f.Rule.BeforeDraw(f.Round);
        Assert.Equal(3, f.Machine.cardDate.Find(CardType.Wild)!.cardMaxNum);
        Assert.Equal(2, f.Machine.cardDate.Find(CardType.FreeSpin)!.cardMaxNum);
        Assert.DoesNotContain(true, f.Grid.stayInNextSpin);
    }
}
