/*
 * Checks path tweens, which move a position through a list of points starting from the position
 * the getter gives. Tests run a path in 0.1 s frames and compare the position reached with the
 * points or with a range. Duration is 1 s throughout, so five frames are half the time.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class PathTests
{
    private readonly TweenRunner runner = new();

    [Fact]
    public void A_path_passes_through_its_points_and_ends_on_the_last()
    {
        var box = new Box { Position = Vector3.Zero };
        var seen = new List<Vector3>();
        Vector3[] points = [new(100f, 150f, 0f), new(200f, 0f, 0f)];
        runner.Path(() => box.Position, v => { seen.Add(v); box.Position = v; }, points, 1f, constantSpeed: false)
            .SetEase(Ease.Linear);

        // With linear ease and time split evenly by segment, the fifth frame lands at the end of
        // the first of two segments, which is how the first point gets hit closely.
        runner.Run(10);
        Assert.Contains(seen, p => Vector3.Distance(p, points[0]) < 0.01f);
        Assert.Equal(points[1], box.Position);
        Assert.True(seen.All(p => p.Y >= -0.01f), "the arc bulges up, never below the base line");
    }

    [Fact]
    public void A_closed_path_comes_back_to_where_it_started()
    {
        var start = new Vector3(5f, 5f, 0f);
        var box = new Box { Position = start };
        runner.Path(() => box.Position, v => box.Position = v, [new(50f, 5f, 0f), new(50f, 50f, 0f)], 1f, closed: true);
        runner.Run(5);
        Assert.NotEqual(start, box.Position);
        // Brings the total to 1.1 s, past the end of the closing leg.
        runner.Run(6);
        Assert.True(Vector3.Distance(start, box.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(true, 45f, 55f)]
    [InlineData(false, 9.9f, 10.1f)]
    public void At_constant_speed_half_the_time_covers_half_the_way(bool constantSpeed, float low, float high)
    {
        // A short first leg and a long second one: by segment, half the time ends the short leg.
        var box = new Box();
        runner.Path(() => box.Position, v => box.Position = v, [new(10f, 0f, 0f), new(100f, 0f, 0f)], 1f,
            constantSpeed: constantSpeed, resolution: 50).SetEase(Ease.Linear);
        // The way is 100 long: constant speed gives about 50 at half time, while timing by segment
        // gives 10.
        runner.Run(5);
        Assert.InRange(box.Position.X, low, high);
    }
}
