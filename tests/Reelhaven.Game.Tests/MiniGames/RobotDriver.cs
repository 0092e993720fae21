using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>Plays open bonus boards the way the autoplay robot does: tap what they name, else let time pass.</summary>
internal static class RobotDriver
{
    public static List<string> Play(GameHost host, float frameTime = 1f / 60f, int maxFrames = 5000)
    {
        var presses = new List<string>();
        for (int frame = 0; frame < maxFrames && MiniGameRobot.IsAnyOpen; frame++)
        {
            GameObject? next = MiniGameRobot.NextPress();
            if (next is not null)
            {
                presses.Add(next.Name);
                Assert.True(host.Click(next), $"the robot could not tap '{next.Name}'");
            }

            host.Step(frameTime);
        }

        Assert.False(MiniGameRobot.IsAnyOpen, "a bonus board was still open when the robot gave up");
        return presses;
    }
}
