using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// A bonus board that an automatic player (the autoplay robot, tests) can play through its real
/// buttons. Each open board answers which button to press next; <see cref="MiniGameRobot"/> asks
/// every board and picks the one on top.
/// </summary>
public interface IRobotPlayable
{
    /// <summary>Whether the board is on screen and waiting for the player or still playing.</summary>
    bool IsRobotOpen { get; }

    /// <summary>
    /// The button a player would press now, or null while the board is busy (the light running,
    /// a number counting) and only time has to pass.
    /// </summary>
    GameObject? RobotNextPress();
}
