/*
 * Checks Level20's free spins: how a prize is drawn, what it does to the lines or reels, and how
 * planted free-spin symbols lengthen the series. InSeries brings a round to the point where free
 * spins are pending; the tests then often set the rule's fields by hand to skip the random pick.
 * SpinOn runs the rule's draw steps, so wild reels and planting show on the grid straight after
 * it, while AskBeforeFreeSpin books added spins and decides between keeping the prize, drawing one
 * and asking.
 */
using Reelhaven.Engine;
using Reelhaven.Machines;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>Level20's pick-a-prize free spins: the prize, the planted free-spin symbols, no natural wilds.</summary>
public class PickPrizeTests
{
    private const string WithWilds = "Wild,One,Two,Three,Wild/Two,Wild,Four,Five,Six/Three,Four,Five,Six,Seven/Eight,One,Wild,Two,Three";

    /// <summary>
    /// EndSpin must return true, which confirms that the pending spins lead into a free spin.
    /// </summary>
    private static WildRuleFixture<Level20Rule> InSeries(int spins)
    {
        var f = new WildRuleFixture<Level20Rule>("Level20");
        f.Round.Round.FreeSpinTimes = spins;
        Assert.True(f.Round.EndSpin());
        return f;
    }

    /// <summary>
    /// The rows test both ends of each band in a draw from 0 to 99: 55 numbers for x2, 25 for x3, 5
    /// for x5 and 15 for wild reels.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(54, 2)]
    [InlineData(55, 3)]
    [InlineData(79, 3)]
    [InlineData(80, 5)]
    [InlineData(84, 5)]
    [InlineData(85, Level20Rule.WildReels)]
    [InlineData(99, Level20Rule.WildReels)]
    public void The_prize_draw_gives_x2_x3_x5_or_wild_reels(int r, int prize) => Assert.Equal(prize, Level20Rule.PrizeOf(r));

    [Fact]
    public void No_natural_wild_stays_on_the_grid_hidden_cells_included()
    {
        var f = new WildRuleFixture<Level20Rule>("Level20");
        f.Rule.BeforeDraw(f.Round);
        f.SetGrid(WithWilds);
        // Row 0 is hidden, so its wild is set directly in the grid.
        f.Grid[3, 0] = CardType.Wild;
        f.Rule.AfterDraw(f.Round);

        Assert.DoesNotContain(CardType.Wild, f.Grid.kinds);
        Assert.Equal(CardType.Six, f.Grid[1, 1]);
        Assert.Equal(CardType.Six, f.Grid[3, 0]);
    }

    [Fact]
    public void A_multiplier_prize_multiplies_every_line_of_its_free_spin_and_wild_reels_never_plant()
    {
        WildRuleFixture<Level20Rule> f = InSeries(10);
        f.Rule.curWinCreditsBet = 5;
        f.SpinOn("One,One,One,Two,Three/One,One,One,Four,Five/One,One,One,Six,Seven/One,One,One,Eight,Two", free: true, freeSpinsLeftAfter: 9);
        f.Round.Evaluate();
        Assert.NotEmpty(f.Round.Spin.winningLines);
        Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(5, l.lineWinBet));

        // On wild reels, hundreds of spins plant nothing, and reel 4 is wild on every one.
        f.Rule.curWinCreditsBet = Level20Rule.WildReels;
        for (int spin = 0; spin < 300; spin++)
        {
            f.SpinOn(f.PlainGrid(), free: true, freeSpinsLeftAfter: 5);
            // The draw steps have already run inside SpinOn, so a planting would show here.
            Assert.False(f.Rule.isFreespinInFreespin);
            Assert.Equal("Wild,Wild,Wild,Wild", f.Reel(4));
        }
    }

    [Fact]
    public void Planting_on_three_reels_adds_7_spins_6_keep_the_prize_the_7th_draws_a_new_one_and_the_next_asks_for_a_pick()
    {
        WildRuleFixture<Level20Rule> f = InSeries(10);
        Assert.Same(f.Rule, f.Round.AskBeforeFreeSpin());
        f.Rule.Answer(f.Round, 0);
        // Answer draws a prize by chance; it is replaced by x2 because wild reels never plant.
        f.Rule.curWinCreditsBet = 2;

        // The spin plants free-spin symbols on three reels.
        f.Rule.randCardIndex.Clear();
        // Three planted reels are worth 7 spins, so the 9 left become 16. The next call to
        // AskBeforeFreeSpin uses up the first of them, which leaves 6 extra.
        f.Rule.randCardIndex.AddRange([1, 3, 5]);
        f.Rule.isFreespinInFreespin = true;
        f.Round.Round.FreeSpinTimes = 9;

        // The spin after the planting is the first of the seven added; it plays on the prize.
        int draws = f.Fired;
        Assert.Null(f.Round.AskBeforeFreeSpin());
        Assert.Equal(16, f.Round.Round.FreeSpinTimes);
        Assert.Equal(6, f.Rule.curTotalExtraFreespin);

        var asked = new List<bool>();
        var drew = new List<bool>();
        for (int spin = 2; spin <= 8; spin++)
        {
            int before = f.Fired;
            asked.Add(f.Round.AskBeforeFreeSpin() != null);
            // A rise in Fired without a question means the rule drew a prize by itself.
            drew.Add(f.Fired > before);
        }

        // Spins 2 to 6 of the seven keep the prize too; the 7th draws one without a pick; the next asks.
        Assert.Equal([false, false, false, false, false, false, true], asked);
        Assert.Equal([false, false, false, false, false, true, false], drew);
        Assert.Equal(draws + 1, f.Fired);
    }

    [Fact]
    public void Planted_symbols_land_on_3_to_5_reels_in_the_rows_of_the_grid()
    {
        WildRuleFixture<Level20Rule> f = InSeries(50);
        f.Rule.curWinCreditsBet = 2;
        int planted = 0;
        // Planting is random, so spins repeat until 20 plantings are seen, with 2000 as the limit.
        // Each spin is told that 20 are left, so the series does not run out.
        for (int spin = 0; spin < 2000 && planted < 20; spin++)
        {
            f.SpinOn(f.PlainGrid(), free: true, freeSpinsLeftAfter: 20);
            if (!f.Rule.isFreespinInFreespin)
            {
                continue;
            }

            planted++;
            Assert.InRange(f.Rule.randCardIndex.Count, 3, 5);
            foreach (int reel in f.Rule.randCardIndex)
            {
                Assert.Contains("FreeSpin", f.Reel(reel), StringComparison.Ordinal);
            }
        }

        // Without this check the test would pass even if nothing had been planted.
        Assert.True(planted >= 20, "planted " + planted + " times");
    }
}
