/*
 * Plays the wild machines in their full scene and looks at components, card pictures, the bet lock
 * and logged exceptions. Both tests go through PlayRounds, which lets a robot play and calls back
 * after each finished round, so the checks in a callback see the scene as that round left it. The
 * Level06 test follows one held reel through eight rounds; the theory only asks that six rounds
 * end without an exception.
 */
using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Machines;
using Reelhaven.Platform;
using Reelhaven.Scenes;
using Reelhaven.Ui;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Game.Tests.Machines;

/// <summary>The wild features in the machine scene: components from the machine file, what the reels show, the bet lock.</summary>
public class WildSceneTests
{
    private static MachineDefinition Shipped(string name) =>
        MachineCatalog.Default.TryGet(name, out MachineDefinition d) ? d : throw new InvalidOperationException(name + " missing");

    [Fact]
    public void Level06_scene_holds_the_reel_flashes_it_and_locks_the_bet_until_the_counter_runs_out()
    {
        using var f = new MachineSceneFixture(Shipped("Level06"), setUp: d => d.curLevel = 30);
        Level6Rule rule = f.Controller.machine!.Rules.OfType<Level6Rule>().Single();
        // A certain wild takes chance out of when the feature starts, which the exact lock
        // sequence below relies on.
        rule.wildProbty = 1f;
        Assert.NotNull(f.Controller.GetComponent<Level6CTL>());
        Cards reels = (Cards)f.Controller.reels!;
        Assert.All(reels.allCardsInGame, c => Assert.NotNull(c.GetComponent<Level6Card>()));

        var locked = new List<bool>();
        PlayRounds(f, 8, round =>
        {
            locked.Add(UIBet.MachineLocksBet());
            // Round 5 is the first after which the bet is locked, so from here the rule's
            // wildGroup names a reel that is really held.
            if (round == 5)
            {
                int reel = rule.wildGroup;
                Card[] column = reels.allCardsInGame.Where(c => c.Column == reel).ToArray();
                Assert.All(column, c => Assert.Equal(CardType.Wild, c.mycardType));
                Assert.All(column, c => Assert.True(c.GetComponent<Level6Card>()!.flashAnm?.GameObject.ActiveSelf, "the held reel flashes"));
            }
        });

        // One entry per round, read after its end: open after rounds 1 to 4, locked after 5, 6 and
        // 7, open again after 8.
        Assert.Equal([false, false, false, false, true, true, true, false], locked);
        Assert.Empty(f.Exceptions);
    }

    [Theory]
    [InlineData("Level05")]
    [InlineData("Level16")]
    [InlineData("Level17")]
    [InlineData("Level21")]
    public void A_wild_machine_plays_rounds_in_its_scene_without_a_fault(string machine)
    {
        using var f = new MachineSceneFixture(Shipped(machine), setUp: d => d.curLevel = 30);
        Assert.NotEmpty(f.Controller.GetComponents<IFeaturePresenter>());
        PlayRounds(f, 6, _ => { });
        Assert.Empty(f.Exceptions);
    }

    // Plays rounds as the unattended player does (answering every form), calling back after each round's end.
    private static void PlayRounds(MachineSceneFixture f, int rounds, Action<int> afterRound)
    {
        var robot = new MachineSceneRobot(f.Host);
        int ended = 0;
        for (int frame = 0; frame < 30 * 60 * rounds && ended < rounds; frame++)
        {
            robot.Act(MachineSceneFixture.Frame);
            f.Step();
            int now = f.States.Count(s => s == LevelState.StateType.ARoundEnd);
            // A single step could log more than one round end, so the loop catches up one by one
            // and gives each round its own callback, numbered from 1. The second condition stops
            // callbacks beyond the requested count.
            while (ended < now && ended < rounds)
            {
                ended++;
                afterRound(ended);
            }
        }

        Assert.Equal(rounds, ended);
    }
}
