using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class BonusGame01
{
    private readonly Reelhaven.BonusGames.BonusRobot robot = new();

    /// <summary>A robot picks the ship the unattended player's policy names (the first still on the board) until its picks are used up.</summary>
    public override GameObject? RobotNextPress()
    {
        if (!CanPick)
        {
            return null;
        }

        int ship = robot.PickShip(Rule);
        return ship >= 0 && ship < allSpaceShip.Count && allSpaceShip[ship].myButton is { IsInteractable: true } b ? b.GameObject : null;
    }
}
