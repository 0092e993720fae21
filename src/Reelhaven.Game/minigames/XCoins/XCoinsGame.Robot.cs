using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class XCoinsGame
{
    private readonly Reelhaven.BonusGames.BonusRobot robot = new();

    /// <summary>
    /// A robot taps as the unattended player's policy does: the coin or clock furthest along every
    /// 0.3 s, leaving the bombs alone except for one careless tap in forty.
    /// </summary>
    public override GameObject? RobotNextPress()
    {
        if (!isTiming || xCoins is null || Rule.IsOver)
        {
            return null;
        }

        int launch = robot.TapCoin(Rule);
        return launch >= 0 && xCoins.ObjectOf(launch) is { } coin ? coin.GameObject : null;
    }
}
