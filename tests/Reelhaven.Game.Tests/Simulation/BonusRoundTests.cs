/*
 * Checks how the headless simulator plays and books bonus games. The first two tests build a
 * player, set the static TestTools.isNeedBonus to force a bonus, and then call Play, in that
 * order. The last one runs many rounds on simulator threads and checks the report made from the
 * merged tally.
 */
using Reelhaven.BonusGames;
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Simulation;

namespace Reelhaven.Game.Tests.Simulation;

public class BonusRoundTests
{
    [Fact]
    public void A_bonus_round_plays_its_bonus_game_by_the_rules_from_the_rule_stream_booked_as_a_bonus_game()
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1, Bet: 1000, BonusGames: true), 0);
        var player = (LedgerPlayer)round.Spin.Machine.Player;
        TestTools.isNeedBonus = true;
        // Read before Play so that the stake falls inside the difference: the balance must end at
        // before - 1000 + returned.
        long before = player.TotalCredits;

        long returned = round.Play();

        Assert.True(round.BonusGames >= 1);
        Assert.Equal(round.BonusGames, round.BonusTally.Plays.Sum());
        Assert.Equal(round.BonusTally.Credits.Sum(), round.BonusCredits);
        Assert.Equal(round.LineCredits + round.JackpotCredits + round.BonusCredits, returned);
        Assert.Equal(before - 1000 + returned, player.TotalCredits);
        Assert.Equal(round.BonusCredits, player.Ledger[CreditSource.BonusGame]);

        // The robot takes the classical bonus first: its first game is one of the classical list.
        Assert.Contains(round.BonusRules!.LastKind, BonusGameLists.Classical);
    }

    [Fact]
    public void Without_the_bonus_games_a_bonus_round_pays_nothing_more_and_draws_nothing_for_them()
    {
        HeadlessRound with = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1, BonusGames: true), 0);
        HeadlessRound without = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1), 0);
        TestTools.isNeedBonus = true;
        with.Play();
        // The flag is shared and static, so it is set again to give the second round its bonus
        // too.
        TestTools.isNeedBonus = true;
        without.Play();

        Assert.True(without.BonusGames >= 1);
        Assert.Equal(0, without.BonusCredits);
        Assert.Equal(0, without.BonusTally.Plays.Sum());
        // Both players start from the same seed, so their next numbers can differ only if the
        // rounds drew differently from the rule stream, here through the bonus games.
        Assert.NotEqual(without.Spin.Machine.Player.Rules.Random.Next(), with.Spin.Machine.Player.Rules.Random.Next());
    }

    [Fact]
    public void A_run_reports_its_bonus_games_by_kind_and_their_mean_is_the_share_they_paid()
    {
        var options = new SimOptions(TestMachines.Level01, 20_000, Seed: 3, BonusGames: true);
        SimResult r = SimCommandRun(options);

        Assert.NotEmpty(r.BonusGames);
        Assert.All(r.BonusGames.Keys, k => Assert.True(Enum.TryParse<BonusGameKind>(k, out _), k));
        long plays = r.BonusGames.Values.Sum(b => b.Plays);
        Assert.Equal(r.Tally.BonusGames, plays);
        // Each kind's mean is weighted by its plays: 3 plays at 10 bets and 1 play at 2 give 32 /
        // 4 = 8, where a plain mean of the two would give 6. The NotEmpty check above keeps the
        // divisor from being zero.
        double meanBets = r.BonusGames.Values.Sum(b => b.MeanBets.Value * b.Plays) / plays;
        Assert.Equal(meanBets, r.BonusGameBets, 6);
        Assert.Equal(r.Tally.BonusCredits, r.Tally.BonusKinds.Credits.Sum());
    }

    private static SimResult SimCommandRun(SimOptions options)
    {
        SlotSimulator sim = SlotSimulator.Prepare(options);
        sim.WaitReady();
        sim.Go();
        // The threads must have finished before their tallies are merged.
        sim.Wait(-1);
        return SimResult.From(options, sim.Merge(), 1, sim.ThreadCount);
    }
}
