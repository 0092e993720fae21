using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Machines;
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines.Respins;

public sealed class CascadeTests
{
    // Ones on reels 1-3 of the bottom row and reel 1 of row 3 win (three lines); once they have
    // gone, the Twos above them fall into the bottom row and win again; then nothing is left.
    private const string WinsTwice =
        "Three,Five,Seven,Seven,Six/" +
        "Two,Six,Eight,Three,Seven/" +
        "One,Two,Two,Four,Eight/" +
        "One,One,One,Five,Three";

    private const string Top = "Four,Five,Six,Eight,Four";

    private static RespinFixture<SceneAlineRule> Cascade(int seed = 777) =>
        new(TestMachines.Make(name: "Level09", rows: 4, group: "Line_5_4_42", jackpot: true), seed);

    [Fact]
    public void A_cascade_that_wins_twice_lets_the_cells_fall_pays_each_pass_and_then_stops()
    {
        RespinFixture<SceneAlineRule> f = Cascade(1);
        f.EvaluateOn(WinsTwice, Top);
        long firstPay = f.Round.Round.ComboWinCredits;
        Assert.True(firstPay > 0);

        // First cascade: reel 1 lost two cells, reels 2 and 3 one each; the rest fell in order,
        // the hidden top cell included, and new normal kinds came in above.
        Assert.True(f.Round.CombStep());
        Assert.Equal("Four,Three,Two", string.Join(",", f.Reel(1).Split(',')[1..]));
        Assert.Equal("Five,Six,Two", string.Join(",", f.Reel(2).Split(',')[1..]));
        Assert.Equal("Six,Seven,Eight,Two", f.Reel(3));
        Assert.Equal("Seven,Three,Four,Five", f.Reel(4));
        Assert.True(f.Rule.FellIn(f.Cells.IndexOf(1, 1)));
        Assert.Equal(-1, f.Rule.FromRowOf(f.Cells.IndexOf(1, 1)));
        Assert.Equal(2, f.Rule.FromRowOf(f.Cells.IndexOf(1, 4)));
        Assert.Equal(0, f.Rule.FromRowOf(f.Cells.IndexOf(3, 1)));
        Assert.True(RespinFixture.IsNormal(f.Machine, f.Cells[1, 0]));
        Assert.True(f.Round.Spin.isWin);
        long secondPay = f.Round.Round.ComboWinCredits;
        Assert.True(secondPay > 0);

        // The Twos went too; what fell in after them does not win, and the loop ends.
        Assert.Equal(1, f.StepUntilDone());

        // Reels 4 and 5 never won: after both cascades their cells say they stayed where they are.
        for (int reel = 4; reel <= 5; reel++)
        {
            for (int row = 0; row <= 4; row++)
            {
                Assert.Equal(row, f.Rule.FromRowOf(f.Cells.IndexOf(reel, row)));
                Assert.False(f.Rule.FellIn(f.Cells.IndexOf(reel, row)));
            }
        }

        Assert.False(f.Round.Spin.isWin);
        Assert.False(f.Round.CombStep());
        Assert.Equal(2, f.Round.CombPasses);
        Assert.Equal(2, f.Fired("FeatureCTL"));
        Assert.Equal(firstPay + secondPay, f.Round.Round.ARoundWinCredits);
    }

    [Fact]
    public void A_grid_without_a_real_win_never_changes_and_a_scatter_waiting_above_becomes_a_One()
    {
        RespinFixture<SceneAlineRule> f = Cascade();

        // Three Bonus symbols on a line are not a line win: nothing falls.
        const string noWin = "Bonus,Bonus,Bonus,Seven,Six/Two,Six,Eight,Three,Seven/Three,Two,Five,Four,Eight/One,Four,Seven,Five,Three";
        f.EvaluateOn(noWin, "Bonus,Jackpot,FreeSpin,Eight,Four");

        Assert.False(f.Round.CombStep());
        Assert.Equal(0, f.Round.CombPasses);
        Assert.Equal("Bonus,Two,Three,One", f.Reel(1));
        Assert.Equal([CardType.One, CardType.One, CardType.One, CardType.Eight], [f.Cells[1, 0], f.Cells[2, 0], f.Cells[3, 0], f.Cells[4, 0]]);
    }

    [Fact]
    public void Four_winners_in_one_reel_all_come_back_and_the_top_cell_drops_to_the_bottom()
    {
        RespinFixture<SceneAlineRule> f = Cascade();

        // Reel 1 is all Wild: every line through reels 1-3 of Threes and Twos wins and takes it.
        f.EvaluateOn("Wild,Three,Three,Seven,Six/Wild,Two,Two,Three,Seven/Wild,Five,Five,Four,Eight/Wild,Four,Four,Five,Three", "Bonus,Five,Six,Eight,Four");
        Assert.True(f.Round.CombStep());
        Assert.Equal(CardType.One, f.Cells[1, 4]);
        Assert.Equal(0, f.Rule.FromRowOf(f.Cells.IndexOf(1, 4)));
        for (int row = 0; row <= 3; row++)
        {
            Assert.True(f.Rule.FellIn(f.Cells.IndexOf(1, row)));
            Assert.True(RespinFixture.IsNormal(f.Machine, f.Cells[1, row]));
        }
    }

    public static TheoryData<string, string> Scatters => new()
    {
        { "Bonus", "bonus" },
        { "Jackpot", "jackpot" },
    };

    [Theory]
    [MemberData(nameof(Scatters))]
    public void Three_scatters_on_a_spin_that_cascades_twice_count_once(string scatter, string what)
    {
        RespinFixture<SceneAlineRule> f = Cascade();

        // The scatters stand on reels 4 and 5, which the cascades never touch.
        string rows = WinsTwice
            .Replace("Three,Five,Seven,Seven,Six", "Three,Five,Seven," + scatter + "," + scatter, StringComparison.Ordinal)
            .Replace("Two,Six,Eight,Three,Seven", "Two,Six,Eight," + scatter + ",Seven", StringComparison.Ordinal);
        f.Grid!.rows = rows;
        f.Grid.topRow = Top;
        var round = new HeadlessRound(f.Machine) { BonusRules = new Reelhaven.BonusGames.BonusGameRules() };

        round.Play();

        Assert.Equal(2, f.Fired("FeatureCTL"));
        Assert.Equal(2, round.Rules.CombPasses);
        if (what == "bonus")
        {
            Assert.Equal(1, round.BonusGames);
            Assert.Equal(1, round.BonusTally.Plays.Sum());
            Assert.Equal(round.BonusTally.Credits.Sum(), round.BonusCredits);
        }
        else
        {
            Assert.Equal(1, round.JackpotsPaid);
        }
    }
}
