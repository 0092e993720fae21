using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>The bonus set laid over a real machine scene: reels, heads-up display and jackpot form.</summary>
public class MachineSceneBonusTests
{
    [Fact]
    public void In_the_machine_the_bonus_covers_the_spin_button_pays_on_collect_and_the_jackpot_form_follows()
    {
        using var f = new MachineSceneFixture(TestMachines.WithFeatures());
        MiniGameTemplates.RegisterAll(f.Host.Resources);
        Assert.NotNull(f.Host.Resources.Instantiate(MiniGameTemplates.SetPath));
        f.Step(2);

        // The bonus switch plants Bonus on the top row; three Jackpot symbols join on the middle row.
        LevelState.ReciveMess(State.PlaySpinAnm, () =>
        {
            for (int reel = 1; reel <= 3; reel++)
            {
                f.Controller.machine!.grid[reel, 2] = CardType.Jackpot;
            }

            f.Controller.aRoundResult!.CountSpecial();
        });
        TestTools.isNeedBonus = true;

        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunUntil(() => MiniGameChooseForm.instance!.IsRobotOpen), "the bonus choice never opened");
        Assert.False(f.Click("SpinButton"), "the spin button could be tapped through the bonus choice");
        long beforeBonus = f.Date.TotalCredits;

        List<string> presses = RobotDriver.Play(f.Host, MachineSceneFixture.Frame);
        long bonusWin = MiniGameOverForm.instance!.ShownWinCredits;
        Assert.Contains(OverFormBuilder.CollectButtonName, presses);
        Assert.True(bonusWin > 0);

        // The jackpot pays on the same spin once the bonus is collected; its form then resumes the round.
        long minor = 5 + (20 * 500);
        Assert.Equal(beforeBonus + bonusWin + minor, f.Date.TotalCredits);
        Assert.True(UIJackPot.instance!.IsShowingReward);
        GameObject collect = UIJackPot.instance.jackpotCollectButton!.GameObject;
        Assert.True(f.RunUntil(() => collect.ActiveInHierarchy, 30f));
        Assert.True(f.Click("JackpotCollectButton"));
        Assert.True(f.RunRoundToEnd());

        Assert.Equal(99500 + bonusWin + minor, f.Date.TotalCredits);
        int bonusEnd = f.States.IndexOf(State.BonusGameEnd);
        Assert.True(bonusEnd > f.States.IndexOf(State.PlayASpinWinAnm));
        Assert.True(bonusEnd < f.States.IndexOf(State.ASpinEnd));
        Assert.Equal(State.none, f.States[^1]);
        Assert.Empty(f.Exceptions);
    }
}
