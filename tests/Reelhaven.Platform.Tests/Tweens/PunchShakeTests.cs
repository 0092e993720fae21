/*
 * Checks punches and shakes, which swing a vector around its start value and then settle back on
 * it. Tests pass in a getter and a setter, and use the setter as a probe that records or checks
 * what the runner writes. Shakes draw on the shared GameRandom, so tests that need repeatable
 * motion seed it before creating the tween.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class PunchShakeTests
{
    private readonly TweenRunner runner = new();

    public static TheoryData<string> Kinds => new() { "punch", "shake", "shake-snapped", "shake-yoyo", "shake-no-vibrato" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_punch_and_shake_moves_and_returns_exactly_to_the_start(string kind)
    {
        GameRandom.Seed(7);
        // X has a fraction, so a snapped shake that ended on whole numbers would fail the exact
        // comparison.
        var start = new Vector3(12.5f, -3f, 4f);
        var box = new Box { Position = start };
        bool moved = false;
        Func<Vector3> get = () => box.Position;
        Action<Vector3> set = v =>
        {
            moved |= v != start;
            box.Position = v;
        };
        // The default arm serves "shake-no-vibrato", so a new kind without its own arm would
        // silently run that case.
        _ = kind switch
        {
            "punch" => runner.Punch(get, set, new Vector3(0f, 30f, 0f), 1.1f, 10, 1f),
            "shake" => runner.Shake(get, set, 1f, new Vector3(10f, 10f, 0f), 10, 90f),
            "shake-snapped" => runner.Shake(get, set, 0.8f, new Vector3(10f, 10f, 10f), 10, 90f, fadeOut: false, snapping: true),
            "shake-yoyo" => runner.Shake(get, set, 0.5f, new Vector3(0f, 0f, 30f), 0, 90f).SetLoops(2, LoopType.Yoyo),
            _ => runner.Shake(get, set, 0.5f, new Vector3(0f, 0f, 30f), 0, 90f),
        };

        // 100 frames last about 1.67 s, longer than the slowest case at 1.1 s.
        runner.Run(100, 1f / 60f);
        Assert.True(moved);
        Assert.Equal(start, box.Position);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_leaves_still_axes_alone()
    {
        GameRandom.Seed(3);
        var box = new Box();
        float maxX = 0f;
        runner.Shake(() => box.Position, v =>
        {
            Assert.Equal(0f, v.Z);
            maxX = Math.Max(maxX, Math.Abs(v.X));
            box.Position = v;
        }, 1f, new Vector3(10f, 5f, 0f), 10, 90f);
        runner.Run(70, 1f / 60f);
        // The lower bound proves that the shake really moved; the upper one is the X strength.
        Assert.InRange(maxX, 1f, 10f);
    }

    [Fact]
    public void A_seeded_shake_is_the_same_every_run()
    {
        float[] Run()
        {
            GameRandom.Seed(42);
            var r = new TweenRunner();
            var box = new Box();
            var seen = new List<float>();
            // The setter only records, so the getter keeps returning zero as the start.
            r.Shake(() => box.Position, v => seen.Add(v.X), 0.5f, new Vector3(20f, 20f, 0f));
            r.Run(40, 1f / 60f);
            return seen.ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_punch_first_swings_along_its_direction_then_back_past_the_start()
    {
        var box = new Box();
        var ys = new List<float>();
        runner.Punch(() => box.Position, v => ys.Add(v.Y), new Vector3(0f, 20f, 0f), 1f, vibrato: 4, elasticity: 1f);
        runner.Run(100, 0.01f);
        Assert.InRange(ys.Max(), 19f, 20f);
        Assert.True(ys.Min() < -5f);
        // The peak must come before the trough, which shows that the first swing follows the punch
        // direction.
        Assert.True(ys.IndexOf(ys.Max()) < ys.IndexOf(ys.Min()));
    }
}
