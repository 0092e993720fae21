using Reelhaven.Engine;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Machines;
using Reelhaven.Scenes;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.Machines.Respins;

/// <summary>The re-spin machines in their scene: components from the machine file, passes shown and paid, rounds that end.</summary>
public sealed class RespinSceneTests
{
    public static TheoryData<string, string> Machines => new()
    {
        { "Level04", "Level4CTL" },
        { "Level07", "Level7CTL" },
        { "Level08", "Level8CTL" },
        { "Level09", "SceneAlineCTL" },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_re_spin_machine_shows_its_passes_and_ends_every_round(string machine, string controller)
    {
        Assert.True(MachineCatalog.Default.TryGet(machine, out MachineDefinition d));
        using var f = new MachineSceneFixture(d, setUp: date => date.curLevel = 30);
        Assert.NotEmpty(f.Controller.GetComponents<IFeaturePresenter>());
        if (f.Controller.machine!.Rules.OfType<Level8Rule>().SingleOrDefault() is { } change)
        {
            change.changeProbty = 1f;
        }

        var robot = new MachineSceneRobot(f.Host);
        const int rounds = 12;
        for (int frame = 0; frame < 30 * 60 * rounds && f.States.Count(s => s == State.ARoundEnd) < rounds; frame++)
        {
            robot.Act(MachineSceneFixture.Frame);
            f.Step();
        }

        Assert.Equal(rounds, f.States.Count(s => s == State.ARoundEnd));
        long passes = f.Controller.machine.features[controller];
        Assert.True(passes > 0, machine + " never re-spun in " + rounds + " rounds");

        // The cells carry the machine's own cell component, which moves them in a pass.
        if (machine == "Level07" && f.Controller.reels is Cards reels)
        {
            Assert.All(reels.allCardsList, c => Assert.NotNull(c.GetComponent<Level7Card>()));
        }

        // Every pass is shown (the state after the cells' motion), then paid like the spin.
        Assert.Equal(passes, f.States.Count(s => s == State.CombSpinAnmEnd));
        Assert.Empty(f.Exceptions);
    }
}
