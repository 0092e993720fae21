/*
 * Checks the simulator: that seeds reproduce runs, how its threads are prepared and released, how
 * a single round keeps its books, and what its JSON reports contain. Whole runs use RunToEnd or
 * the steps Prepare, WaitReady, Go, Wait and Merge, while single rounds use NewPlayer and Play.
 * Special rounds are forced through static TestTools flags set just before Play. A second class
 * repeats the bookkeeping checks with a player backed by GameDate.
 */
using System.Text.Json;
using Reelhaven.Simulation;
using CardType = Reelhaven.Engine.CardProb.CardType;

using Reelhaven.Game.Tests.Engine;

namespace Reelhaven.Game.Tests.Simulation;

public class SimulatorTests
{
    [Fact]
    public void A_seed_reproduces_a_run_and_threads_play_apart()
    {
        // 20,000 rounds do not divide evenly among 3 threads, so the Rounds check below also shows
        // that the remainder is played.
        var options = new SimOptions(TestMachines.Level01, 20_000, Seed: 5, Threads: 3);

        SimTally a = SlotSimulator.RunToEnd(options);
        SimTally b = SlotSimulator.RunToEnd(options);
        SimTally other = SlotSimulator.RunToEnd(options with { Seed = 6 });

        Assert.Equal(20_000, a.Rounds);
        Assert.Equal((a.Returned, a.Spins, a.Hits, a.FreeSpinSeries), (b.Returned, b.Spins, b.Hits, b.FreeSpinSeries));
        Assert.NotEqual(a.Returned, other.Returned);
        // The options name no bet, so the default of 500 is staked once a round; free spins add no
        // stake.
        Assert.Equal(20_000L * 500, a.Staked);
    }

    // A run is timed from when every player is built: prepared threads build theirs and wait,
    // and the rounds they then play are the same as an unprepared run's.
    [Fact]
    public void Prepared_threads_wait_with_their_players_until_let_go()
    {
        var options = new SimOptions(TestMachines.Level01, 3_000, Seed: 5, Threads: 3);
        SlotSimulator sim = SlotSimulator.Prepare(options);

        sim.WaitReady();
        // The wait must time out, since the threads hold still until Go; Done at 0 confirms that
        // no counted round has begun.
        Assert.False(sim.Wait(50));
        Assert.Equal(0, sim.Done);

        sim.Go();
        Assert.True(sim.Wait(60_000));
        SimTally played = sim.Merge();
        // A direct run with the same options is the yardstick: holding the threads back must not
        // change what they draw.
        SimTally direct = SlotSimulator.RunToEnd(options);
        Assert.Equal(3_000, sim.Done);
        Assert.Equal((direct.Rounds, direct.Returned, direct.Spins), (played.Rounds, played.Returned, played.Spins));
    }

    // The warm-up is played by a throwaway player in a host of its own: the counted rounds are
    // those of a run without it, on one thread or several, with a fixed player or a levelling
    // one, whether the warm-up plays all its rounds or is ended early.
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(3, false, false)]
    [InlineData(2, true, false)]
    [InlineData(2, false, true)]
    public void Warm_up_rounds_leave_the_counted_rounds_as_they_were(int threads, bool gameDate, bool endedEarly)
    {
        var cold = new SimOptions(TestMachines.Level01, 4_000, Seed: 9, Threads: threads, UseGameDate: gameDate);
        // A warm-up of long.MaxValue rounds cannot end by itself in the time of a test, so that
        // case depends on EndWarmUp.
        var warmed = cold with { WarmupRounds = endedEarly ? long.MaxValue : 1_500 };

        SimTally plain = SlotSimulator.RunToEnd(cold);
        SlotSimulator sim = SlotSimulator.Prepare(warmed);
        if (endedEarly)
        {
            // A timeout is expected here, because the endless warm-up keeps the threads from being
            // ready. EndWarmUp has to come before the unlimited WaitReady below, which would
            // otherwise not return.
            Assert.False(sim.WaitReady(TimeSpan.FromMilliseconds(200)));
            sim.EndWarmUp();
        }

        sim.WaitReady();
        long warmedUp = sim.WarmupRoundsPlayed;
        sim.Go();
        Assert.True(sim.Wait(60_000));
        SimTally after = sim.Merge();

        Assert.Equal(
            (plain.Rounds, plain.Spins, plain.Returned, plain.Hits, plain.SumMultiple, plain.MaxMultipleSeen),
            (after.Rounds, after.Spins, after.Returned, after.Hits, after.SumMultiple, after.MaxMultipleSeen));
        Assert.Equal(plain.Bins, after.Bins);
        Assert.Equal(plain.Features.ToDictionary(), after.Features.ToDictionary());
        if (!endedEarly)
        {
            // The warm-up count applies to each thread: 3 threads play 4,500 rounds. A warm-up
            // ended early has no fixed count, so it is not checked.
            Assert.Equal(1_500L * threads, warmedUp);
        }
    }

    [Fact]
    public void A_free_spin_award_plays_its_series_without_free_spin_tickets()
    {
        // The smallest award among the values above zero is 5, which is why at least 5 free spins
        // are expected below.
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Make(specials: true, freeSpinValues: [0, 0, 0, 5, 6, 7]), 1), 0);
        TestTools.isNeedFreespin = true;

        round.Play();

        Assert.Equal(1, round.FreeSpinSeries);
        Assert.True(round.FreeSpinsPlayed >= 5);
        Assert.True(round.Round.isGetFreespin);
        Assert.False(round.Round.isNextFreeSpin);
        // Back to the machine's own count once the series is over.
        Assert.Equal(3, round.Spin.Machine.cardDate.Find(CardType.FreeSpin)!.cardMaxNum);
    }

    [Fact]
    public void Free_spins_draw_no_free_spin_symbols()
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Make(), 1), 0);
        SlotMachine machine = round.Spin.Machine;
        // With no tickets the symbol must be impossible, not just rare. One draw could miss it by
        // chance, so the draw is repeated 500 times.
        machine.SetFreeSpinTickets(0);
        var spin = new ResultOfSlots(machine);

        for (int i = 0; i < 500; i++)
        {
            spin.SetAllChooseType();
            Assert.DoesNotContain(CardType.FreeSpin, spin.toChooseType);
        }
    }

    [Fact]
    public void A_round_stakes_the_bet_once_and_pays_its_wins_and_jackpots()
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1, Bet: 1000), 0);
        var player = (LedgerPlayer)round.Spin.Machine.Player;
        TestTools.isNeedJackpot = true;
        long before = player.TotalCredits;

        long returned = round.Play();

        Assert.Equal(1, round.JackpotsPaid);
        // The forced jackpot pays at least 20 bets, here 20,000 credits.
        Assert.True(round.JackpotCredits >= 20 * 1000);
        // A stake taken twice would leave the balance 1000 lower than this, and a win left out of
        // the returned sum would leave it higher.
        Assert.Equal(before - 1000 + returned, player.TotalCredits);
        Assert.Equal(round.LineCredits + round.JackpotCredits, returned);
    }

    [Fact]
    public void The_figures_carry_the_json_names_of_the_sim_command()
    {
        SimTally tally = SlotSimulator.RunToEnd(new SimOptions(TestMachines.Level01, 2000));
        SimResult result = SimResult.From(new SimOptions(TestMachines.Level01, 2000), tally, 1.0, 1);

        using JsonDocument doc = JsonDocument.Parse(JsonSerializer.Serialize(result));
        // These names are what readers of the JSON look up, so renaming a property of the result
        // breaks them even though the code still compiles.
        string[] names = ["spins", "returnRatio", "hitRate", "freeSpinRate", "bonusRate", "jackpotRate", "bigWinRate", "megaWinRate", "superWinRate", "spinsPerSecond", "warmupRounds", "warmupSeconds"];
        Assert.All(names, n => Assert.True(doc.RootElement.TryGetProperty(n, out _), n));
        Assert.Equal(2000, doc.RootElement.GetProperty("spins").GetInt64());
        JsonElement hit = doc.RootElement.GetProperty("hitRate");
        // The rate is written as an object with its value and a lower bound, which may equal the
        // value but not exceed it.
        Assert.True(hit.GetProperty("low").GetDouble() <= hit.GetProperty("value").GetDouble());
    }

    [Fact]
    public void Eval_and_machine_reports_carry_their_json_names_with_kinds_by_name()
    {
        // Rows are parted by slashes and cells by commas. The top row begins with two Wilds and
        // two Threes, and three FreeSpin symbols lie in the rows below.
        EvalResult eval = GridEvaluator.Evaluate(TestMachines.Level01, 500,
            TestMachines.Grid("Wild,Wild,Three,Three,Five/One,Two,FreeSpin,Four,FreeSpin/Six,Seven,Eight,FreeSpin,One", 5, 3));
        using JsonDocument e = JsonDocument.Parse(JsonSerializer.Serialize(eval));
        Assert.All(["lines", "pay", "freeSpinSymbols", "bonusSymbols", "jackpotSymbols", "freeSpinsAwarded", "isBigWin", "isMegaWin", "isSuperWin"],
            n => Assert.True(e.RootElement.TryGetProperty(n, out _), n));
        JsonElement line = e.RootElement.GetProperty("lines")[0];
        // The Wilds count as the symbol they complete, so the win is reported as Three. GetString
        // throws on a number, so this also shows that kinds are written by name.
        Assert.Equal("Three", line.GetProperty("kind").GetString());
        Assert.All(["id", "kind", "count", "value"], n => Assert.True(line.TryGetProperty(n, out _), n));

        using JsonDocument m = JsonDocument.Parse(JsonSerializer.Serialize(MachineReport.Of(TestMachines.Level01)));
        Assert.All(["reels", "rows", "paylineGroup", "lines", "kinds"], n => Assert.True(m.RootElement.TryGetProperty(n, out _), n));
        JsonElement kind = m.RootElement.GetProperty("kinds")[1];
        Assert.Equal("One", kind.GetProperty("kind").GetString());
        Assert.All(["kind", "isSpecial", "values", "maxNum"], n => Assert.True(kind.TryGetProperty(n, out _), n));
        // A payline holds one row position for each of the five reels.
        Assert.Equal(5, m.RootElement.GetProperty("lines")[0].GetProperty("rows").GetArrayLength());
    }

    /// <summary>
    /// The grid asked for has 5 reels and 3 rows. The cases are too few rows, a row that is one
    /// cell short, an unknown name, and a number in place of a name. The last needs its own case
    /// because .NET's enum parsing accepts numeric text such as 15. The message must mention the
    /// part that is wrong.
    /// </summary>
    [Theory]
    [InlineData("One,Two/Three", "rows")]
    [InlineData("One,Two,Three,Four/One,Two,Three,Four,Five/One,Two,Three,Four,Five", "reels")]
    [InlineData("One,Two,Three,Four,Banana/One,Two,Three,Four,Five/One,Two,Three,Four,Five", "Banana")]
    [InlineData("One,Two,Three,Four,15/One,Two,Three,Four,Five/One,Two,Three,Four,Five", "15")]
    public void A_bad_grid_text_says_what_is_wrong(string text, string mention)
    {
        Assert.False(GridEvaluator.TryParseGrid(text, 5, 3, out _, out string error));
        Assert.Contains(mention, error);
    }
}

public class GameDateSimulatorTests
{
    [Fact]
    public void Through_the_player_data_store_a_thread_pays_stakes_feeds_the_jackpot_and_gains_levels()
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1, UseGameDate: true), 0);
        GameDate date = ((GameDatePlayer)round.Spin.Machine.Player).Date;
        // Building the player also makes its data the current GameDate, which code reading the
        // static field then sees.
        Assert.Same(date, GameDate.gameDate);
        long costBefore = date.TotalCostCredits;

        long returned = 0;
        for (int i = 0; i < 200; i++)
        {
            returned += round.Play();
        }

        // 200 rounds at the default bet of 500 add 100,000 to the cost. The comparison starts from
        // the total read before play, so it does not rely on that being zero.
        Assert.Equal(costBefore + (200 * 500), date.TotalCostCredits);
        // The balance is explained by stakes and returns alone, although levels are gained on the
        // way: a level-up adds no credits in the simulator.
        Assert.Equal(GameDate.NewGameCredits - (200 * 500) + returned, date.TotalCredits);
        Assert.True(date.CurLevel > 1);
        Assert.True(round.Spin.Machine.jackPot!.CurMinorValue > 0);
    }
}
