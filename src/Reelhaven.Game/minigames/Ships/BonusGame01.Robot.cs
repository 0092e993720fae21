using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class BonusGame01
{
    /// <summary>A robot picks the first ship still on the board until its picks are used up.</summary>
    public GameObject? RobotNextPress()
    {
        if (!CanPick)
        {
            return null;
        }

        for (int i = 0; i < allSpaceShip.Count; i++)
        {
            if (!allSpaceShip[i].IsPicked && allSpaceShip[i].myButton is { IsInteractable: true } b)
            {
                return b.GameObject;
            }
        }

        return null;
    }
}
