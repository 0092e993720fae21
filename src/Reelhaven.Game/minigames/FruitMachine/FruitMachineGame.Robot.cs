using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class FruitMachineGame
{
    /// <summary>
    /// A robot spreads its points one at a time over the kinds with the fewest points, then
    /// presses start; while the light runs and the result waits there is nothing to press.
    /// </summary>
    public GameObject? RobotNextPress()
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

        FruitBetBtn? pick = null;
        for (int i = 0; i < fruitBetBtns.Count; i++)
        {
            FruitBetBtn b = fruitBetBtns[i];
            if (b.btn is not null && b.btn.IsInteractable && (pick is null || b.CurFruitPoint < pick.CurFruitPoint))
            {
                pick = b;
            }
        }

        return pick?.GameObject;
    }
}
