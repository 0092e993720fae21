using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

public sealed partial class CapGameManager
{
    private readonly Reelhaven.BonusGames.BonusRobot robot = new();

    /// <summary>
    /// A robot does not follow the coin: it guesses as the unattended player's policy does, taking
    /// the cups in turn from guess to guess, so it is right about as often as a guess is (one in
    /// the number of cups).
    /// </summary>
    public override GameObject? RobotNextPress()
    {
        if (!isCanClick || IsOver)
        {
            return null;
        }

        int cup = robot.GuessCup(Rule);
        return cup >= 0 && cup < curCapCount && capButtons[cup]?.button is { } b ? b.GameObject : null;
    }
}
