/*
 * Plays whole machine scenes to check that their special features work from the buttons up. A
 * MachineSceneFixture builds the scene for a catalogue machine, and a robot presses whatever the
 * scene offers before each frame is stepped. The loops run until enough ARoundEnd states have been
 * recorded or a frame budget is used up, and the assertions afterwards tell the two apart.
 * TestTools.isNeedFreespin is static and is set after the fixture is built and before the first
 * step, so that the first spin wins free spins. One further test only checks the layout of
 * Level14's cards.
 */
using System.Globalization;
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Machines;
using Reelhaven.Platform;
using Reelhaven.Scenes;
using Reelhaven.Ui;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>The multiplier, free-spin and animated machines in their scene, played by the robot through their buttons.</summary>
public sealed class FeatureSceneTests
{
    /// <summary>
    /// Pairs a machine's catalogue name with the key under which its feature is counted in the
    /// machine's features table.
    /// </summary>
    public static TheoryData<string, string> Machines => new()
    {
        { "Level10", "Level10CTL" },
        { "Level12", "Level12CTL" },
        { "Level14", "Level14CTL" },
        { "Level15", "Level15CTL" },
        { "Level18", "Level18CTL" },
        { "Level19", "Level19CTL" },
        { "Level20", "Level20CTL" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_feature_machine_plays_its_rounds_and_a_free_spin_series_to_the_end_and_its_feature_fires(string machine, string controller)
    {
        Assert.True(MachineCatalog.Default.TryGet(machine, out MachineDefinition d));
        using var f = new MachineSceneFixture(d, setUp: date => date.curLevel = 30);
        var robot = new MachineSceneRobot(f.Host);

        // The first spin wins free spins: the divisor form, the egg, the pick panel are answered through their buttons.
        TestTools.isNeedFreespin = true;
        const int rounds = 12;
        // The budget is 30 * 60 * 12 = 21,600 frames in all, shared by the rounds, so a long
        // free-spin series can use what short rounds leave over.
        for (int frame = 0; frame < 30 * 60 * rounds && f.States.Count(s => s == State.ARoundEnd) < rounds; frame++)
        {
            // The robot acts before the step, so its press is handled in the frame that follows.
            robot.Act(MachineSceneFixture.Frame);
            f.Step();
        }

        // Fails when the budget ran out first, for example because a panel was left waiting for an
        // answer.
        Assert.Equal(rounds, f.States.Count(s => s == State.ARoundEnd));
        // A counter above 0 shows that the feature took part in play; how often it fired depends
        // on the spins.
        Assert.True(f.Controller.machine!.features[controller] > 0, controller + " never fired in " + rounds + " rounds");
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Level10s_free_spin_counter_counts_the_divided_series()
    {
        Assert.True(MachineCatalog.Default.TryGet("Level10", out MachineDefinition d));
        using var f = new MachineSceneFixture(d, setUp: date => date.curLevel = 30);
        var robot = new MachineSceneRobot(f.Host);
        TestTools.isNeedFreespin = true;
        Level10Rule rule = f.Controller.machine!.Rules.OfType<Level10Rule>().Single();
        var shown = new List<(int Left, int Total)>();
        // A single round end is enough, because the free-spin series is played inside the round
        // that won it; the budget is 5,400 frames.
        for (int frame = 0; frame < 30 * 60 * 3 && f.States.Count(s => s == State.ARoundEnd) < 1; frame++)
        {
            robot.Act(MachineSceneFixture.Frame);
            f.Step();
            // The tip is read only once a divisor has been chosen and the tip is visible. The list
            // pattern accepts a text such as "9 / 10" and skips one that does not split into
            // exactly two parts.
            if (rule.isFreeSpinChoosed && UIFactroy.instance?.freeSpinTip is { ActiveSelf: true } tip
                && tip.GetComponentInChildren<Text>(includeInactive: true)?.Value.Split(" / ") is [var left, var total])
            {
                (int, int) reading = (int.Parse(left, CultureInfo.InvariantCulture), int.Parse(total, CultureInfo.InvariantCulture));
                // The text stays the same for many frames, so only changes are kept and the list
                // becomes the sequence of readings.
                if (shown.Count == 0 || shown[^1] != reading)
                {
                    shown.Add(reading);
                }
            }
        }

        // At least two readings are needed, as shown[1] is used below; the message lists what was
        // seen.
        Assert.True(rule.freeSpinBet == 1 && shown.Count > 1, "no divided series was played: " + string.Join(", ", shown));

        // From the first spin after the divisor the total is the divided series' and the spins left count down to it.
        int series = shown[^1].Total;
        // The first reading is left out because it can still show the total from before the
        // division.
        Assert.All(shown.Skip(1), r => Assert.Equal(series, r.Total));
        // The first divided spin is already taken off when it shows: a series of 10 would read 9 /
        // 10.
        Assert.Equal(series - 1, shown[1].Left);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void Level14s_cards_stand_beside_the_reels_one_a_row_showing_a_multiplier()
    {
        Assert.True(MachineCatalog.Default.TryGet("Level14", out MachineDefinition d));
        using var f = new MachineSceneFixture(d);
        // A few frames let the scene start up and place its cards before they are measured.
        f.Step(5);
        Level14CTL ctl = f.Controller.GetComponent<Level14CTL>()!;
        var reels = (Cards)f.Controller.reels!;
        // The list is indexed by row from 1, so it has one entry more than there are rows: 4
        // entries for 3 rows.
        Assert.Equal(reels.CardsMaxRow + 1, ctl.spCards.Count);
        // Reel positions are centres counted from 1, so half a reel past the last one is its right
        // edge: 5.5 on a machine with five reels.
        float rightEdge = reels.LocalPositionOf(reels.CardsMaxGroup + 0.5f, 1).X;
        Assert.All(ctl.spCards, c => Assert.True(c.Transform.LocalPosition.X > rightEdge));
        // They stand outside the reel window, which clips what lies in it.
        Assert.All(ctl.spCards, c => Assert.False(c.Transform.IsChildOf(reels.Transform)));
        // Entry 0 belongs to no row and is left out; the long message gives the active flags,
        // position and scale of a card whose symbol is not visible.
        Assert.All(ctl.spCards.Skip(1), c => Assert.True(c.cardSpi is { GameObject.ActiveInHierarchy: true }, c.cardSpi?.GameObject.ActiveSelf + " " + c.GameObject.ActiveInHierarchy + " " + c.Transform.LocalPosition + " " + c.Transform.LocalScale));
    }
}
