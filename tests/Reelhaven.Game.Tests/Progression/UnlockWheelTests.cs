/*
 * Checks the wheel's calculations without a scene: which machines it shows, where it stops and how
 * its light slows. The random draw is passed in as a function, so a test can fix its result.
 */
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression;

public sealed class UnlockWheelTests
{
    [Fact]
    public void The_wheel_holds_at_most_ten_closed_machines_thinned_from_its_first_slots()
    {
        int[] locked = [5, 14, 6, 16, 15, 1, 2, 3, 10, 11, 9, 17];
        // Drawing the minimum removes the first slot each time: twelve machines need two removals,
        // 5 and then 14.
        List<int> wheel = UnLockLevelMachine.PickWheelMachines(locked, 10, (min, _) => min);
        Assert.Equal([6, 16, 15, 1, 2, 3, 10, 11, 9, 17], wheel);

        Assert.Equal([5, 14], UnLockLevelMachine.PickWheelMachines([5, 14], 10, (_, _) => throw new InvalidOperationException()));
    }

    /// <summary>
    /// Four turns less 36 degrees a slot: 1440 - 3 * 36 = 1332.
    /// </summary>
    [Theory]
    [InlineData(0, 1440f)]
    [InlineData(3, 1332f)]
    [InlineData(9, 1116f)]
    public void The_wheel_turns_four_times_and_stops_on_its_slot(int index, float angle) =>
        Assert.Equal(angle, UnLockLevelMachine.TargetAngle(index));

    [Fact]
    public void The_light_blinks_quickly_then_slows_sharply_over_its_last_eight_toggles()
    {
        float[] d = UnLockLevelMachine.LightDelays(0.02f);
        Assert.Equal(40, d.Length);
        Assert.Equal(0.02f, d[0], 5);
        Assert.Equal(0.02f + (31 * 0.01f), d[31], 4);
        Assert.True(d[39] > 20 * d[31], $"last wait {d[39]} against {d[31]}");
    }
}
