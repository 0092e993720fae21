/*
 * Checks how a machine's results are steered: redraw thresholds, pool width, planted small wins,
 * forced outcomes and the grid shown at rest. Most tests start a machine with a fixed seed, wrap
 * it in a ResultOfSlots, let that write into machine.grid and then read the cells back. Steering
 * state lives in two places: the player's rules carry the streak counter and the last-win flag,
 * and the game host carries the forced-outcome switches. Both are therefore set after the machine
 * is started and before the spin that is to use them.
 */
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Engine.Rules;

public class SteeringTests
{
    // The machines are read through the running game's catalogue: a game of its own here, so a
    // test catalogue another test left on this thread's game is never the one read.
    private readonly GameHost host = new GameHost().Entered();

    /// <summary>
    /// The two thresholds of a row add up to 130. At a return of 1.0, level 19 gives 85 and 45
    /// while level 20 gives 35 and 95. At level 40 a return of 0.9 or lower brings 85 and 45 back,
    /// so a high level alone does not change them.
    /// </summary>
    [Theory]
    [InlineData(19, 1.0f, 85, 45)]
    [InlineData(25, 0.95f, 37, 93)]
    [InlineData(20, 1.0f, 35, 95)]
    [InlineData(40, 0.9f, 85, 45)]
    [InlineData(40, 0.5f, 85, 45)]
    public void Redraw_thresholds_follow_level_and_return(int level, float rate, int winning, int losing)
    {
        Assert.Equal(winning, ResultOfSlots.RedrawThreshold(level, rate, hadLines: true));
        Assert.Equal(losing, ResultOfSlots.RedrawThreshold(level, rate, hadLines: false));
    }

    [Fact]
    public void Pool_width_is_ten_right_after_a_win_and_three_to_nine_otherwise()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make());
        var seen = new HashSet<int>();
        // Reading TypeNum makes a new draw, so the property is read many times over to let all
        // seven widths turn up.
        for (int i = 0; i < 2000; i++)
        {
            // The flag is set before each read because the draw looks at it; set once before the
            // loop, it would test only one of the two cases.
            machine.Player.Rules.isLastWin = false;
            seen.Add(machine.winProbty.TypeNum);
            machine.Player.Rules.isLastWin = true;
            Assert.Equal(10, machine.winProbty.TypeNum);
        }

        // A hash set keeps no order, hence the sort. The exact list also proves that ten never
        // came up without a win.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9], seen.Order());
    }

    [Fact]
    public void The_return_ratio_is_read_from_the_long_run_counters()
    {
        var player = new LedgerPlayer();
        player.TotalCostCredits = 1000;
        player.TotalWiningCredits = 950;
        SlotMachine machine = TestMachines.Start(TestMachines.Make(), player);

        // The value is thrown away, but the read is needed: it makes the draw that takes in the
        // counters, here 950 / 1000.
        _ = machine.winProbty.TypeNum;

        Assert.Equal(0.95f, machine.winProbty.curWinningRate, 4);
    }

    // The ratio is worked out when it is read, but from the counters as they were at the draw.
    [Fact]
    public void The_return_ratio_is_the_one_of_the_last_draw_even_when_read_later()
    {
        var player = new LedgerPlayer();
        player.TotalCostCredits = 1000;
        player.TotalWiningCredits = 950;
        SlotMachine machine = TestMachines.Start(TestMachines.Make(), player);

        _ = machine.winProbty.TypeNum;
        // This changes the counter after the draw, so the next assert still expects 0.95.
        player.TotalWiningCredits = 2000;
        Assert.Equal(0.95f, machine.winProbty.curWinningRate, 4);

        // A second draw takes in the new counter, and the ratio becomes 2000 / 1000.
        _ = machine.winProbty.TypeNum;
        Assert.Equal(2f, machine.winProbty.curWinningRate, 4);
    }

    [Fact]
    public void Counters_halve_together_above_the_limit()
    {
        var player = new LedgerPlayer();
        player.TotalCostCredits = 100_000_000;
        // Here the wins pass the limit of 180,000,000 by one. The stakes are halved with them,
        // which keeps the ratio of the two nearly unchanged.
        player.TotalWiningCredits = 180_000_001;

        Assert.Equal(50_000_000, player.TotalCostCredits);
        Assert.Equal(90_000_000, player.TotalWiningCredits);
    }

    [Fact]
    public void A_losing_streak_plants_six_or_eight_on_the_first_three_reels_of_a_line()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make(specials: false, normalKinds: 8));
        var spin = new ResultOfSlots(machine);
        spin.SetAllChooseType();
        spin.ResetChooseType();
        // Setting the counter to the spin's own faceBlackCount makes the losing streak just long
        // enough for the planting to happen in the next result.
        machine.Player.Rules.faceBlackCounter = spin.faceBlackCount;

        spin.SetNewResult();

        // Planting ends the streak: the counter returns to zero and a new length from seven to
        // nine is drawn for the next one.
        Assert.Equal(0, machine.Player.Rules.faceBlackCounter);
        Assert.InRange(spin.faceBlackCount, 7, 9);
        Assert.Contains(machine.winLines.levelWinLines, line =>
        {
            // Reels count from 1, and line.order[reel] gives the row that the line crosses on that
            // reel. The kind on reel 1 must be Six or Eight and be repeated on reels 2 and 3.
            CardType k = machine.grid[1, line.order[1]];
            return (k == CardType.Six || k == CardType.Eight) && machine.grid[2, line.order[2]] == k && machine.grid[3, line.order[3]] == k;
        });
    }

    [Fact]
    public void A_machine_without_eight_gets_one_of_its_own_kinds_planted()
    {
        // Five normal kinds means One to Five, so neither Six nor Eight exists on this machine.
        SlotMachine machine = TestMachines.Start(TestMachines.Make(normalKinds: 5));
        var spin = new ResultOfSlots(machine);
        for (int i = 0; i < 200; i++)
        {
            spin.SetRandSmallWin();
            // A planted line sets the counter back to zero, so it is raised again on each pass.
            machine.Player.Rules.faceBlackCounter = 10;
            spin.SetAllChooseType();
            spin.ResetChooseType();
            spin.SetNewResult();
            Assert.All(machine.grid.visibleCells, c => Assert.True(machine.cardDate.Has(machine.grid.kinds[c])));
        }
    }

    [Fact]
    public void A_small_win_writes_one_kind_of_one_to_eight_on_reels_one_to_three_of_a_line()
    {
        SlotMachine machine = TestMachines.Start(TestMachines.Make());
        // Wild is not among the kinds One to Eight, so on a grid full of it each cell that the
        // small win writes stands out.
        machine.grid.SetVisible(TestMachines.Grid("Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild/Wild,Wild,Wild,Wild,Wild", 5, 3));
        var spin = new ResultOfSlots(machine);

        spin.SetRandSmallWin();

        CardType[] written = machine.grid.visibleCells.Select(c => machine.grid.kinds[c]).Where(k => k != CardType.Wild).Distinct().ToArray();
        CardType kind = Assert.Single(written);
        Assert.InRange(kind, CardType.One, CardType.Eight);
        // Exactly three of the fifteen cells were written; the other twelve are still Wild.
        Assert.Equal(3, machine.grid.visibleCells.Count(c => machine.grid.kinds[c] == kind));
    }

    /// <summary>
    /// An attribute cannot hold a property itself, so its name is passed and looked up by
    /// reflection. With nameof, a rename of the property reaches these rows.
    /// </summary>
    [Theory]
    [InlineData(nameof(TestTools.isNeedFreespin), CardType.FreeSpin)]
    [InlineData(nameof(TestTools.isNeedBonus), CardType.Bonus)]
    [InlineData(nameof(TestTools.isNeedBigWin), CardType.Wild)]
    [InlineData(nameof(TestTools.isNeedJackpot), CardType.Jackpot)]
    public void A_forced_outcome_fills_the_top_row_of_reels_one_to_three_once(string flag, CardType kind)
    {
        // The jackpot option adds the Jackpot kind, which the last row needs.
        SlotMachine machine = TestMachines.Start(TestMachines.Make(jackpot: true));
        typeof(TestTools).GetProperty(flag)!.SetValue(null, true);
        var spin = new ResultOfSlots(machine);

        spin.SetResult();

        Assert.Equal([kind, kind, kind], new[] { machine.grid[1, 1], machine.grid[2, 1], machine.grid[3, 1] });
        // The spin clears the switch it has used, so the next spin is not forced.
        Assert.False((bool)typeof(TestTools).GetProperty(flag)!.GetValue(null)!);
    }

    [Fact]
    public void A_forced_outcome_switched_on_in_one_game_forces_only_the_machines_of_that_game()
    {
        var mine = new GameHost();
        var other = new GameHost();
        SlotMachine own;
        SlotMachine others;
        using (other.Enter())
        {
            // Start works on the current game, so this machine belongs to the other host and keeps
            // to its switches from here on.
            others = TestMachines.Start(TestMachines.Make(jackpot: true));
        }

        using (mine.Enter())
        {
            own = TestMachines.Start(TestMachines.Make(jackpot: true));
            // TestTools writes to the switches of the game that is entered, which is mine at this
            // point.
            TestTools.isNeedJackpot = true;

            // The other game's machine spun while this game is entered: its own switches are off.
            var theirs = new ResultOfSlots(others);
            theirs.SetResult();
            // The whole row of three is tested, since a single Jackpot cell can also be drawn by
            // chance.
            Assert.False(others.grid[1, 1] == CardType.Jackpot && others.grid[2, 1] == CardType.Jackpot && others.grid[3, 1] == CardType.Jackpot);
            Assert.True(TestTools.isNeedJackpot, "the other game's spin used this game's switch");
        }

        // This game's machine takes the switch even when spun from elsewhere.
        using (other.Enter())
        {
            new ResultOfSlots(own).SetResult();
            Assert.Equal([CardType.Jackpot, CardType.Jackpot, CardType.Jackpot], new[] { own.grid[1, 1], own.grid[2, 1], own.grid[3, 1] });
            // Read while the other game is entered, so this is the other game's switch, which was
            // never turned on.
            Assert.False(TestTools.isNeedJackpot);
        }

        // Asks for the switches of mine directly, without entering it: its own machine used the
        // switch up.
        Assert.False(SpinSwitches.Of(mine).NeedJackpot);
    }

    public static TheoryData<int> EveryMachine()
    {
        var data = new TheoryData<int>();
        // The loop counts through the enum's numbers with both ends included, so it relies on the
        // level scenes having consecutive values.
        for (int m = (int)GameEnums.SceneIndex.Level01; m <= (int)GameEnums.SceneIndex.Level22; m++)
        {
            data.Add(m);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMachine))]
    public void The_grid_shown_before_the_first_spin_wins_nothing_and_triggers_nothing(int scene)
    {
        MachineDefinition d = Reelhaven.Scenes.MachineSceneData.DefinitionFor(GameHost.Current, (GameEnums.SceneIndex)scene);
        SlotMachine machine = TestMachines.Start(d);

        // Fill reports whether it found a grid; the machine's name is the failure message because
        // the theory row shows only a number.
        Assert.True(RestingGrid.Fill(machine), d.Name);

        CardType[] shown = [.. machine.grid.visibleCells.Select(c => machine.grid.kinds[c])];
        // DefCard is ruled out by name as well, so the check does not depend on a machine marking
        // it as special.
        Assert.All(shown, k => Assert.False(machine.cardDate.IsSpecial(k) || k == CardType.DefCard, $"{d.Name} shows {k}"));
        Assert.Empty(new ResultOfSlots(machine).PreCheckWinningLines(machine.winLines.levelWinLines, machine.grid.CardsMaxGroup));
    }

    [Theory]
    [MemberData(nameof(EveryMachine))]
    public void A_forced_big_win_pays_at_least_the_big_win_grade_on_every_machine(int scene)
    {
        MachineDefinition d = Reelhaven.Scenes.MachineSceneData.DefinitionFor(GameHost.Current, (GameEnums.SceneIndex)scene);
        for (int seed = 1; seed <= 20; seed++)
        {
            SlotMachine machine = TestMachines.Start(d, seed: seed);
            // The switch is used up by one spin, so it is set again for each of the twenty seeds.
            TestTools.isNeedBigWin = true;
            var spin = new ResultOfSlots(machine);

            // The order matters: SetResult fills the grid, CheckResult finds its wins, and
            // CountWinCredits turns them into the credits compared below.
            spin.SetResult();
            spin.CheckResult();
            spin.CountWinCredits();

            Assert.True(
                spin.normalWinCredits >= ResultOfSlots.BigWinPay(machine.Player.CurBet),
                $"{d.Name} seed {seed}: {spin.normalWinCredits} on a bet of {machine.Player.CurBet}");
        }
    }

    [Fact]
    public void Level01_plants_a_small_win_on_about_a_quarter_of_losing_grids()
    {
        // With every grid evaluated after the steering, Level01 ends with a line far more often
        // than the same machine under another name.
        static double HitShare(string name)
        {
            // Both machines get the same kinds, pays and seed; only the name and the scene index
            // derived from it differ.
            MachineDefinition d = TestMachines.Make(name: name, jackpot: true);
            SlotMachine machine = TestMachines.Start(d, seed: 7);
            var spin = new ResultOfSlots(machine);
            int wins = 0;
            for (int i = 0; i < 4000; i++)
            {
                spin.Reset();
                spin.SetResult();
                spin.CheckResult();
                wins += spin.isWin ? 1 : 0;
            }

            return wins / 4000.0;
        }

        double level01 = HitShare("Level01");
        double other = HitShare("Level02");
        // A quarter of the grids that would have lost now win. With a share of 0.20 elsewhere,
        // 0.20 + 0.80 * 0.25 gives 0.40 for Level01. Over 4000 independent spins the standard
        // error of a share is at most about 0.008, so a margin of 0.04 leaves room for chance.
        double expected = other + ((1 - other) * 0.25);
        Assert.InRange(level01, expected - 0.04, expected + 0.04);
    }
}
