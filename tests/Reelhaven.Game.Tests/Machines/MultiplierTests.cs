/*
 * Checks the rules that multiply wins on Level10, Level14 and Level18, and the odds behind them.
 * The Level10 and Level14 tests lay a fixed grid through WildRuleFixture, let the round evaluate
 * it and read lineWinBet from the winning lines. The Level18 tests drive a SlotRound through
 * NewRound, BeginRound and EndRound instead, because its meter counts rounds at the maximum bet
 * and not lines. Statistical tests use wide ranges, and a simulation checks the share of stakes
 * that Level18 pays back.
 */
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Machines;
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>The win multipliers: Level10's wild multiplier and divided free spins, Level14's cards, Level18's meter.</summary>
public class MultiplierTests
{
    // Reel 2 is all wild and every row reads One, Wild, One: every winning line runs through a wild.
    private const string WildLines = "One,Wild,One,Five,Six/One,Wild,One,Six,Seven/One,Wild,One,Seven,Eight";
    /// <summary>
    /// Equal kinds meet only on rising diagonals, such as Three from the bottom of reel 1 to the
    /// top of reel 3, so no row pays. The test that uses the grid also checks that no other line
    /// does.
    /// </summary>
    private const string NoWin = "One,Two,Three,Four,Five/Two,Three,Four,Five,Six/Three,Four,Five,Six,Seven";
    /// <summary>
    /// Reels 1 to 3 are all One and no One follows on reel 4, so a winning line is a run of exactly
    /// three Ones without a wild.
    /// </summary>
    private const string OnesNoWild = "One,One,One,Five,Six/One,One,One,Six,Seven/One,One,One,Seven,Eight";

    /// <summary>
    /// Lays the grid as a spin and has the round work out its lines. SpinOn also runs the rule's
    /// draw steps, so a test that wants a fixed Level10 multiplier sets wildProbty to 0 first.
    /// </summary>
    private static void Evaluate<TRule>(WildRuleFixture<TRule> f, string grid, bool free = false)
        where TRule : RoundRule
    {
        f.SpinOn(grid, free);
        f.Round.Evaluate();
    }

    [Fact]
    public void Level10_with_no_chance_of_a_draw_wild_lines_pay_single_and_a_drawn_x3_stays()
    {
        var f = new WildRuleFixture<Level10Rule>("Level10");
        f.Rule.wildProbty = 0f;
        Evaluate(f, WildLines);
        Assert.NotEmpty(f.Round.Spin.winningLines);
        Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(1, l.lineWinBet));
        Assert.Equal(0, f.Fired);

        // Draw until the seeded stream gives x3, then no more draws: x3 stays on every later spin.
        f.Rule.wildProbty = 1f;
        // curWildBet is one less than the multiplier: 0 is x1, 1 is x2 and 2 is x3. An x3 comes
        // about once in 21 draws, so 500 tries are ample, and the check after the loop fails if
        // none came.
        for (int i = 0; i < 500 && f.Rule.curWildBet != 2; i++)
        {
            f.Rule.AfterDraw(f.Round);
        }

        Assert.Equal(2, f.Rule.curWildBet);
        f.Rule.wildProbty = 0f;
        for (int spin = 0; spin < 3; spin++)
        {
            Evaluate(f, WildLines);
            Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(3, l.lineWinBet));
        }

        // A line without a wild is not multiplied.
        Evaluate(f, OnesNoWild);
        Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(1, l.lineWinBet));
    }

    [Fact]
    public void Level10_draws_x1_and_x2_ten_times_as_often_as_x3()
    {
        var f = new WildRuleFixture<Level10Rule>("Level10");
        f.Rule.wildProbty = 1f;
        var seen = new int[3];
        // With weights 10, 10 and 1, 21000 draws should give about 10000, 10000 and 1000. The
        // ranges below leave room for chance around those numbers.
        for (int i = 0; i < 21000; i++)
        {
            f.Rule.AfterDraw(f.Round);
            seen[f.Rule.curWildBet]++;
        }

        Assert.InRange(seen[2], 700, 1300);
        Assert.InRange(seen[0], 9300, 10700);
        Assert.InRange(seen[1], 9300, 10700);
    }

    /// <summary>
    /// Button 0, 1 or 2 picks the divisor 2, 3 or 4, and the division drops the remainder: 10 spins
    /// by 3 leave 3. A single pending spin by 2 leaves 0, so no free spin follows.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, 2)]
    [InlineData(10, 1, 3, 3)]
    [InlineData(10, 2, 2, 4)]
    [InlineData(1, 0, 0, 2)]
    public void Level10_the_divisor_divides_the_pending_spins_and_multiplies_the_series(int pending, int button, int left, int times)
    {
        var f = new WildRuleFixture<Level10Rule>("Level10");
        f.Rule.wildProbty = 0f;
        f.Round.Round.FreeSpinTimes = pending;
        // Ending the spin with free spins pending must report that one comes next; only then is
        // the divisor asked for.
        Assert.True(f.Round.EndSpin());

        IFreeSpinChoice? asking = f.Round.AskBeforeFreeSpin();
        Assert.Same(f.Rule, asking);
        asking!.Answer(f.Round, button);

        Assert.Equal(left, f.Round.Round.FreeSpinTimes);
        Assert.Equal(left > 0, f.Round.Round.isNextFreeSpin);
        Assert.Equal(times, f.Rule.freeSpinBet);
        Assert.Null(f.Round.AskBeforeFreeSpin());

        // Every line of a free spin pays times the divisor, a wild line times the wild as well.
        Evaluate(f, OnesNoWild, free: true);
        Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(times, l.lineWinBet));
        // Index 1 is the x2 wild, and it multiplies with the divisor: with divisor 4 a wild line
        // pays 4 * 2 = 8 times.
        f.Rule.curWildBet = 1;
        Evaluate(f, WildLines, free: true);
        Assert.All(f.Round.Spin.winningLines, l => Assert.Equal(times * 2, l.lineWinBet));

        // The series over, nothing is multiplied and the next series asks again.
        f.Round.EndFreeSpins();
        Assert.Equal(1, f.Rule.freeSpinBet);
        Assert.False(f.Rule.isFreeSpinChoosed);
    }

    [Fact]
    public void Level10_the_unattended_player_takes_each_divisor_in_turn()
    {
        var f = new WildRuleFixture<Level10Rule>("Level10");
        // The rule itself remembers whose turn it is, so four calls give the three buttons in
        // order and then the first again.
        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => f.Rule.RobotAnswer(f.Round)));
    }

    [Fact]
    public void Level14_every_winning_line_takes_the_card_of_its_last_row_and_is_booked_once()
    {
        var f = new WildRuleFixture<Level14Rule>("Level14");
        Evaluate(f, "One,One,One,Five,Six/One,One,One,Six,Seven/One,One,One,Seven,Eight");

        List<OneLine> lines = f.Round.Spin.winningLines;
        Assert.True(lines.Count > 3);
        Assert.True(f.Rule.Moved);
        // The array has a slot for row 0 as well, so a row number indexes it directly.
        Assert.Equal(f.Grid.CardsMaxRow + 1, f.Rule.cardBets.Length);
        Assert.All(f.Rule.cardBets, b => Assert.InRange(b, 2, 7));
        // The entry of order at CardsMaxGroup is the row the line crosses on the last reel, and
        // that row's card sets the line's multiplier.
        foreach (IGrouping<int, OneLine> row in lines.GroupBy(l => l.order[f.Grid.CardsMaxGroup]))
        {
            Assert.All(row, l => Assert.Equal(f.Rule.cardBets[row.Key], l.lineWinBet));
        }

        // The round holds the multiplied lines once: nothing more than they pay.
        long lineSum = lines.Sum(l => (long)l.ValueOn(f.Machine.cardDate));
        // The line values already contain the card. Were the rule to pay its extra on top of the
        // evaluation, the round would hold more than this sum.
        Assert.Equal(ResultOfSlots.Pay(lineSum, f.Machine.Player.CurBet), f.Round.Round.aRoundWinCredits);
        Assert.Equal(1, f.Fired);
    }

    [Fact]
    public void Level14_a_losing_spin_moves_no_card()
    {
        var f = new WildRuleFixture<Level14Rule>("Level14");
        Evaluate(f, "One,One,One,Five,Six/One,One,One,Six,Seven/One,One,One,Seven,Eight");
        // Copied, because a rule that rewrote its array in place would otherwise be compared with
        // itself.
        int[] before = (int[])f.Rule.cardBets.Clone();

        Evaluate(f, NoWin);
        Assert.Empty(f.Round.Spin.winningLines);
        Assert.False(f.Rule.Moved);
        Assert.Equal(before, f.Rule.cardBets);
        // The one firing is from the winning spin before.
        Assert.Equal(1, f.Fired);
    }

    [Fact]
    public void Level14_draws_mostly_low_cards_and_now_and_then_high_ones()
    {
        var f = new WildRuleFixture<Level14Rule>("Level14");
        var counts = new int[8];
        for (int i = 0; i < 2000; i++)
        {
            // This grid wins, so the cards are drawn anew on each pass.
            Evaluate(f, OnesNoWild);
            foreach (int b in f.Rule.cardBets)
            {
                counts[b]++;
            }
        }

        int all = counts.Sum();
        int high = counts[5] + counts[6] + counts[7];
        Assert.Equal(0, counts[0] + counts[1]);
        // Cards of x5 to x7 should make up about 5 in 100.
        Assert.InRange(high / (double)all, 0.035, 0.065);
    }

    /// <summary>
    /// Opens Level18 for a player of the given level who bets that level's maximum, so rounds count
    /// on the meter from the start if the level offers a choice of bets.
    /// </summary>
    private static (SlotMachine Machine, SlotRound Round, Level18Rule Rule, LedgerPlayer Player) Level18At(int level)
    {
        Assert.True(MachineCatalog.Default.TryGet("Level18", out MachineDefinition d));
        var player = new LedgerPlayer { CurLevel = level, CurBet = GameDate.MaxBetOf(level) };
        SlotMachine machine = TestMachines.Start(d, player);
        var round = new SlotRound(machine);
        return (machine, round, machine.Rules.OfType<Level18Rule>().Single(), player);
    }

    /// <summary>
    /// Plays a round without a spin. That is enough for the meter, which moves in BeginRound.
    /// </summary>
    private static void PlayRound(SlotRound round)
    {
        round.NewRound();
        round.BeginRound();
        round.EndRound();
    }

    [Fact]
    public void Level18_the_15th_max_bet_round_pays_ten_times_and_the_next_empties_the_meter()
    {
        (SlotMachine machine, SlotRound round, Level18Rule rule, LedgerPlayer player) = Level18At(10);
        for (int i = 1; i < Level18Rule.MAX_SPIN_COUNT; i++)
        {
            PlayRound(round);
            Assert.Equal(1, machine.maxBet);
        }

        // The 15th round is stepped by hand because the win has to be booked between BeginRound
        // and EndRound. Assigning ComboWinCredits applies the multiplier and comboWinCredits holds
        // the result, so 50 becomes 500.
        round.NewRound();
        round.BeginRound();
        Assert.Equal(15, rule.spinCounter);
        round.Round.ComboWinCredits = 50;
        Assert.Equal(500, round.Round.comboWinCredits);
        round.EndRound();
        Assert.Equal(1, machine.features["Level18CTL"]);

        // A lower bet neither counts nor empties the meter, and is not multiplied.
        player.CurBet = GameDate.betList[0];
        PlayRound(round);
        Assert.Equal(15, rule.spinCounter);
        round.Round.ComboWinCredits = 50;
        Assert.Equal(50, round.Round.comboWinCredits);

        // Back at the maximum: the meter empties and nothing is multiplied.
        player.CurBet = GameDate.MaxBetOf(10);
        round.NewRound();
        round.BeginRound();
        // The 16th round at the maximum bet takes the meter from 15 to 0, not to 1, so a full
        // cycle is 16 such rounds.
        Assert.Equal(0, rule.spinCounter);
        Assert.True(rule.Emptied);
        round.Round.ComboWinCredits = 50;
        Assert.Equal(50, round.Round.comboWinCredits);
    }

    [Fact]
    public void Level18_leaving_the_machine_ends_the_multiplier_and_the_meter_starts_again()
    {
        (SlotMachine machine, SlotRound round, Level18Rule rule, _) = Level18At(10);
        for (int i = 0; i < Level18Rule.MAX_SPIN_COUNT; i++)
        {
            PlayRound(round);
        }

        // The multiplier outlasts EndRound, so leaving the machine has to reset it.
        Assert.Equal(10, machine.maxBet);
        rule.Leave(machine);
        Assert.Equal(1, machine.maxBet);
        Assert.Equal(0, rule.spinCounter);
    }

    [Fact]
    public void Level18_where_the_only_bet_is_the_maximum_the_meter_stands_still()
    {
        (SlotMachine machine, SlotRound round, Level18Rule rule, LedgerPlayer player) = Level18At(1);
        Assert.True(player.IsMaxBet);
        Assert.False(player.HasBetChoice);
        // 40 is not a multiple of the 16-round cycle: a meter that did count would stand at 8
        // here, not at 0.
        for (int i = 0; i < 40; i++)
        {
            PlayRound(round);
        }

        Assert.Equal(0, rule.spinCounter);
        Assert.Equal(1, machine.maxBet);
    }

    // Draws paid rounds of one spin each at the player's bet and counts the spins whose pool held a single normal kind.
    private static int OneKindScreens(SlotRound round, int rounds)
    {
        int oneKind = 0;
        for (int i = 0; i < rounds; i++)
        {
            round.NewRound();
            round.BeginRound();
            // StartSpin makes the draw that sets normalTypeNum, which is why PlayRound cannot be
            // used here.
            round.StartSpin();
            oneKind += round.Spin.normalTypeNum == 1 ? 1 : 0;
            round.EndRound();
        }

        return oneKind;
    }

    [Fact]
    public void Level18_rounds_the_meter_counts_never_draw_the_one_kind_screen_other_rounds_still_do()
    {
        (SlotMachine machine, SlotRound round, Level18Rule rule, LedgerPlayer player) = Level18At(10);
        // The odd round matters: 6000 is 375 full cycles of 16 and would leave the meter at 0,
        // while 6001 leaves it at 1 for the next check.
        Assert.Equal(0, OneKindScreens(round, 6001));
        Assert.True(rule.spinCounter > 0);

        // A lower bet is not counted: its spins draw from the plain pool, one-kind screens included (about 1 in 100).
        player.CurBet = GameDate.betList[0];
        Assert.InRange(OneKindScreens(round, 6000), 20, 120);

        // Nor is the maximum where it is the only bet, nor a machine left.
        (_, SlotRound newPlayer, _, _) = Level18At(1);
        Assert.InRange(OneKindScreens(newPlayer, 6000), 20, 120);
        player.CurBet = GameDate.MaxBetOf(10);
        // A round at the maximum bet comes first, so that Leave follows a counted round and has
        // its pool limit to take back.
        OneKindScreens(round, 1);
        rule.Leave(machine);
        Assert.Equal(1, machine.winProbty.narrowestPool);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(10, false)]
    [InlineData(3, true)]
    public void Level18_pays_a_player_at_the_maximum_bet_about_what_it_pays_at_any_other_bet(int level, bool max)
    {
        // With the one-kind screen at the maximum bet the ×10 round made this 1.46.
        Assert.True(MachineCatalog.Default.TryGet("Level18", out MachineDefinition d));
        // The lowest bet stands for the bets below the maximum.
        int bet = max ? GameDate.MaxBetOf(level) : GameDate.betList[0];
        SimTally tally = SlotSimulator.RunToEnd(new SimOptions(d, 300_000, Seed: 4, Bet: bet, Level: level));
        // Credits returned per credit staked; one band serves all the cases, and the fixed seed
        // makes the run repeatable.
        Assert.InRange(tally.Returned / (double)tally.Staked, 0.85, 1.05);
    }

    /// <summary>
    /// Level 1 has 500 as its only bet, so the player is at the maximum without a choice. At level
    /// 3 the maximum is 1000, and 500 is a lower bet.
    /// </summary>
    [Theory]
    [InlineData(1, 500, true, false)]
    [InlineData(3, 1000, true, true)]
    [InlineData(3, 500, false, true)]
    public void A_simulated_player_is_at_the_maximum_bet_by_its_level_and_bet(int level, int bet, bool max, bool choice)
    {
        var player = new LedgerPlayer { CurLevel = level, CurBet = bet };
        Assert.Equal(max, player.IsMaxBet);
        Assert.Equal(choice, player.HasBetChoice);
    }
}
