using Reelhaven.MiniGame;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>
/// A free-spin series whose last spin wins a bonus shows its result once the celebrations are
/// quiet, which can be after the bonus choice has opened: the result then lies over the choice.
/// The unattended player closes it through its button and plays the bonus to its end.
/// </summary>
public sealed class FormOverBonusTests
{
    [Fact]
    public void A_free_spin_result_over_the_bonus_choice_is_closed_and_the_bonus_is_played_and_paid()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        TestTools.isNeedBonus = true;
        var robot = new MachineSceneRobot(f.Host);
        UIFreespinResultPanel panel = UIFreespinResultPanel.instance ?? throw new InvalidOperationException("no free-spin result panel");
        long paid = 0;
        f.Date.WinningCreditsPaid += credits => paid += credits;
        bool covered = false;
        bool ended = false;
        for (int frame = 0; frame < 120 * 30 && !ended; frame++)
        {
            if (!covered && MiniGameChooseForm.instance is { IsRobotOpen: true })
            {
                // The series' result arrives late, over the open choice.
                panel.OpenFreespinResultPanel();
                f.Step();
                covered = true;
                Assert.True(panel.GameObject.ActiveInHierarchy);
                Assert.False(f.Host.Click(MiniGameRobot.NextPress()!), "the result should lie over the choice's buttons");
                continue;
            }

            robot.Act(MachineSceneFixture.Frame);
            f.Step();
            ended = covered && f.States.Contains(LevelState.StateType.ARoundEnd);
        }

        Assert.True(covered, "the bonus choice never opened");
        Assert.True(ended, "the round did not end (state " + f.State + ")");
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Contains(LevelState.StateType.BonusGameEnd, f.States);
        Assert.True(paid > 0, "the bonus paid nothing");
        Assert.False(MiniGameRobot.IsAnyOpen);
        Assert.Empty(f.Exceptions);
    }
}
