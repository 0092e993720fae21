/*
 * Exercises the fruit machine board from placing points to the result form: what each slot would
 * pay, when start unlocks, how the light travels and how the ring is laid out. A played game opens
 * with StartPlay, spends the points through the bet buttons, then presses start and runs frames
 * until the light stops or the result form opens. Where the stopping slot matters, AimNextRunAt is
 * called before the start press. Tests that need a board build their own MiniGameFixture and
 * dispose it, because it resets static messaging and seeds a shared random source.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.Game.Tests.MiniGames;

public class FruitMachineTests
{
    /// <summary>
    /// Built from FruitMachineTable.Kinds, so a kind added there gets its own test case without an
    /// edit here.
    /// </summary>
    public static TheoryData<FruitType> Kinds()
    {
        var data = new TheoryData<FruitType>();
        foreach (FruitType t in FruitMachineTable.Kinds)
        {
            data.Add(t);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void All_points_on_one_kind_pay_eight_times_its_value_on_its_slots_and_the_run_pays_that(FruitType kind)
    {
        using var f = new MiniGameFixture();
        f.Fruit.StartPlay();
        f.Host.RunFrames(1);

        for (int i = 0; i < FruitMachineGame.StartPoints; i++)
        {
            f.Click(FruitMachineBuilder.BetButtonPrefix + kind);
        }

        int value = FruitMachineTable.WinValueOf(kind);
        // The 8L makes the whole product a long, so it can't overflow int. A kind worth 10 at a
        // bet of 100 would give 8 × 10 × 100 = 8,000.
        long expected = 8L * value * f.Bet;
        foreach (AWinFruit slot in f.Ring.allWinFruitList)
        {
            Assert.Equal(slot.fruitType == kind ? expected : 0, slot.WinningCredits);
            // The background object works in reverse of a win: it is active on slots that would
            // pay nothing and hidden on slots of the chosen kind.
            Assert.Equal(slot.fruitType != kind, slot.winFruitBG!.GameObject.ActiveSelf);
        }

        Assert.Equal(8, f.BetButton(kind).CurFruitPoint);
        Assert.Equal("0", f.Fruit.remainPointText!.Value);
        Assert.True(f.Fruit.IsCanStartGame);

        // IndexOf gives the kind's first slot. The run's length is already dealt, so aiming moves
        // the light's start instead: for slot 3 and a run of 205 steps it goes to 3 - 205 = -202,
        // which is slot 14 on a ring of 24, and 14 + 205 = 219 comes round to 3.
        int target = Array.IndexOf(FruitMachineTable.Ring, kind);
        f.AimNextRunAt(target);
        f.Click(FruitMachineBuilder.StartButtonName);
        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 20));

        Assert.Same(f.Ring.allWinFruitArry[target], f.Fruit.curWinningFruit);
        Assert.Equal(expected, f.Fruit.TotalWinCredits);
        Assert.Equal(expected, f.Over.ShownWinCredits);
    }

    [Fact]
    public void A_run_stopping_on_a_kind_without_points_ends_with_zero_and_must_still_be_collected()
    {
        using var f = new MiniGameFixture();
        f.Fruit.StartPlay();
        for (int i = 0; i < FruitMachineGame.StartPoints; i++)
        {
            f.Click(FruitMachineBuilder.BetButtonPrefix + FruitType.eight);
        }

        int emptySlot = Array.IndexOf(FruitMachineTable.Ring, FruitType.one);
        f.AimNextRunAt(emptySlot);
        f.Click(FruitMachineBuilder.StartButtonName);
        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 20));
        f.Host.RunSeconds(4f);

        Assert.Equal(0, f.Fruit.TotalWinCredits);
        Assert.Equal("0", f.Over.winCreditsText!.Value);
        Assert.DoesNotContain(MiniGameOverForm.WinLoopEffect, f.Effects);
        // Showing the result does not end the bonus, even with nothing won: the end message is
        // sent by the collect press below, and a round waiting for it would otherwise stay
        // stopped.
        Assert.Equal(0, f.BonusGameEnds);

        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
        Assert.False(f.Fruit.IsRobotOpen);
    }

    [Fact]
    public void Start_stays_locked_until_every_point_is_placed_and_spare_presses_do_nothing()
    {
        using var f = new MiniGameFixture();
        f.Fruit.StartPlay();
        f.Host.RunFrames(1);
        // Seven of the eight points go down alternately: even values of i give four to two, odd
        // ones give three to six. Start must stay locked after each of them.
        for (int i = 0; i < 7; i++)
        {
            f.Click(FruitMachineBuilder.BetButtonPrefix + (i % 2 == 0 ? FruitType.two : FruitType.six));
            Assert.False(f.Fruit.IsCanStartGame);
            Assert.Same(f.Fruit.canNotStartSpi, ((Image)f.Fruit.StartButtton!.TargetGraphic!).Sprite);
        }

        // A press on a locked start button is ignored: the light does not move.
        f.Events.Click(f.Fruit.StartButtton!.GameObject);
        Assert.False(f.Fruit.winCube!.IsRunning);

        f.Click(FruitMachineBuilder.BetButtonPrefix + FruitType.two);
        Assert.True(f.Fruit.IsCanStartGame);
        Assert.Same(f.Fruit.canStartSpi, ((Image)f.Fruit.StartButtton.TargetGraphic!).Sprite);
        // This is the ninth press with no point left to spend. The tap itself is accepted, but two
        // stays at the 4 + 1 = 5 points it had.
        f.Click(FruitMachineBuilder.BetButtonPrefix + FruitType.two);
        Assert.Equal(5, f.BetButton(FruitType.two).CurFruitPoint);
        Assert.Equal(3, f.BetButton(FruitType.six).CurFruitPoint);
        // A slot is worth points × kind value × bet: two is worth 3 and six is worth 10, so both
        // come to different multiples of the bet, 15 and 30.
        Assert.Equal(5 * 3 * f.Bet, f.Ring.allWinFruitList.First(s => s.fruitType == FruitType.two).WinningCredits);
        Assert.Equal(3 * 10 * f.Bet, f.Ring.allWinFruitList.First(s => s.fruitType == FruitType.six).WinningCredits);

        f.Click(FruitMachineBuilder.StartButtonName);
        Assert.True(f.Fruit.winCube.IsRunning);
        Assert.False(f.Fruit.IsCanStartGame);
        // Points must not change once the light is moving, so the bet buttons are locked and their
        // icons dimmed until it stops.
        foreach (FruitBetBtn b in f.Fruit.fruitBetBtns)
        {
            Assert.False(b.btn!.Interactable);
            Assert.Equal(0.6f, b.icon!.Alpha, 3);
        }

        Assert.Contains("Effect/Roll", f.Effects);
        f.Host.RunUntil(() => !f.Fruit.winCube.IsRunning, 60 * 20);
        Assert.All(f.Fruit.fruitBetBtns, b => Assert.True(b.btn!.Interactable));
    }

    [Fact]
    public void The_light_runs_201_to_225_steps_fast_in_the_middle_and_the_next_game_starts_where_it_stopped()
    {
        // The fixed seed makes the six run lengths the same each time the test is run.
        using var f = new MiniGameFixture(seed: 5);
        var seen = new HashSet<int>();
        int expectedPos = 0;
        for (int game = 0; game < 6; game++)
        {
            f.Fruit.StartPlay();
            // A new game must take over the stopping slot of the one before. After a first run of
            // 210 steps, for example, endPos is 210 % 24 = 18, while curPos keeps the unwrapped
            // 210 and goes on growing.
            Assert.Equal(expectedPos % f.Ring.Count, f.Fruit.winCube!.endPos);
            f.PlayLikeRobot();
            WinCube cube = f.Fruit.winCube;
            // The 25 possible lengths cover the whole ring of 24: 201 and 225 both move the light
            // 9 slots on, and the lengths between them reach the others.
            Assert.InRange(cube.LastRunSteps, 201, 225);
            expectedPos += cube.LastRunSteps;
            Assert.Equal(expectedPos, cube.curPos);
            Assert.Equal(expectedPos % f.Ring.Count, cube.endPos);
            seen.Add(cube.LastRunSteps);
        }

        Assert.True(seen.Count > 1, "every run took the same number of steps");
    }

    /// <summary>
    /// The wait drops by 0.02 s a step over the first ten steps, stays at 0.015 s, then climbs back
    /// the same way over the last ten: step 5 waits 0.215 - 5 × 0.02 = 0.115 s, and so does step
    /// 195 of 200. The second argument is the index of the last step, so 224 belongs to a run of
    /// 225 steps.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 0.215f)]
    [InlineData(5, 200, 0.115f)]
    [InlineData(10, 200, 0.015f)]
    [InlineData(11, 200, 0.015f)]
    [InlineData(189, 200, 0.015f)]
    [InlineData(190, 200, 0.015f)]
    [InlineData(195, 200, 0.115f)]
    [InlineData(200, 200, 0.215f)]
    [InlineData(224, 224, 0.215f)]
    public void Step_waits_speed_up_race_and_slow_down(int step, int last, float seconds) =>
        Assert.Equal(seconds, WinCube.StepDelay(step, last), 4);

    [Fact]
    public void The_ring_covers_every_place_once_and_every_kind_has_a_button()
    {
        using var f = new MiniGameFixture();
        Assert.Equal(24, f.Ring.Count);
        // Array index and ring coordinate must agree, since the aimed tests look a slot up in
        // FruitMachineTable.Ring and read allWinFruitArry at the same index.
        for (int i = 0; i < f.Ring.Count; i++)
        {
            Assert.Equal(i, f.Ring.allWinFruitArry[i].myFruitCoordInt);
        }

        Assert.Equal(FruitMachineTable.Kinds.Length, f.Fruit.fruitBetBtns.Count);
        // A kind missing from the ring could take points that no slot would ever pay.
        Assert.All(FruitMachineTable.Kinds, k => Assert.Contains(k, FruitMachineTable.Ring));
        var places = Enumerable.Range(0, 24).Select(FruitMachineTable.SlotPosition).ToList();
        // Two slots sharing a position would cover each other, leaving fewer than 24 distinct
        // places.
        Assert.Equal(24, places.Distinct().Count());
    }
}
