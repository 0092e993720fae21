using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class FruitMachineGame
{
    private readonly Reelhaven.BonusGames.BonusRobot robot = new();

    /// <summary>
    /// A robot spreads its points as the unattended player's policy does (one at a time over the
    /// kinds with the fewest points), then presses start; while the light runs and the result
    /// waits there is nothing to press.
    /// </summary>
    public override GameObject? RobotNextPress()
    {
        if (IsRunning)
        {
            return null;
        }

        if (IsCanStartGame && StartButtton is not null && StartButtton.IsInteractable)
        {
            return StartButtton.GameObject;
        }

        if (CurHasPoint <= 0)
        {
            return null;
        }

        int kind = robot.PlaceFruitPoint(Rule);
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            FruitBetBtn b = fruitBetBtns[i];
            if (b.btn is { IsInteractable: true } && Array.IndexOf(FruitMachineTable.Kinds, b.fruitType) == kind)
            {
                return b.GameObject;
            }
        }

        return null;
    }
}
