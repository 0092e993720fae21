/*
 * Checks that an exception thrown by a tween's callback is logged under its target's name, ends
 * that tween and reaches neither the caller nor other tweens. The theory breaks one tween at a
 * chosen place while two healthy ones share the runner; the two facts call Complete and Kill
 * directly. Each target has a unique name, by which the tests find their own lines in the shared
 * log.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

public class FailureTests
{
    private readonly TweenRunner runner = new();

    /// <summary>
    /// Each name selects an arm of the switch in the test; "sequence-callback" has none of its own
    /// and takes the default arm.
    /// </summary>
    public static TheoryData<string> Places => new() { "setter", "start", "update", "complete", "sequence-child", "sequence-callback" };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_throwing_tween_is_logged_by_its_target_and_stopped_while_the_others_go_on(string place)
    {
        using var log = new LogCapture();
        string name = "Broken-" + place + "-" + Guid.NewGuid().ToString("N");
        var broken = new Box(name);
        var before = new Box("before");
        var after = new Box("after");
        // One healthy tween is added before the failing one and one after it, so an update loop
        // cut short by the exception would show in either.
        before.FloatTo(runner, 1f, 1f);
        Action boom = () => throw new InvalidOperationException("boom");
        Tween failing = place switch
        {
            "setter" => runner.To(() => broken.Value, _ => boom(), 1f, 1f, broken),
            "start" => broken.FloatTo(runner, 1f, 1f).OnStart(boom),
            "update" => broken.FloatTo(runner, 1f, 1f).OnUpdate(boom),
            "complete" => broken.FloatTo(runner, 1f, 0.1f).OnComplete(boom),
            "sequence-child" => runner.Sequence().Append(runner.To(() => 0f, _ => boom(), 1f, 1f, broken)),
            _ => runner.Sequence().SetTarget(broken).AppendInterval(0.1f).AppendCallback(boom),
        };
        after.FloatTo(runner, 1f, 1f);

        runner.Run(5);

        Assert.False(failing.IsActive);
        Assert.Equal(0.5f, before.Value, 3);
        Assert.Equal(0.5f, after.Value, 3);
        // Exactly one line, although the runner goes on stepping: a tween left running would throw
        // and log again.
        string line = Assert.Single(log.Errors, e => e.Contains(name));
        Assert.Contains("boom", line);
    }

    [Fact]
    public void A_throwing_complete_called_from_game_code_does_not_escape()
    {
        using var log = new LogCapture();
        var box = new Box("thrower-" + Guid.NewGuid().ToString("N"));
        Tween tween = box.FloatTo(runner, 1f, 1f).OnComplete(() => throw new InvalidOperationException("late"));
        // Called directly, not from the runner's update, so an escaping exception would fail the
        // test at this line.
        tween.Complete();
        Assert.False(tween.IsActive);
        Assert.Contains(log.Errors, e => e.Contains(box.ToString()));
    }

    [Fact]
    public void A_throwing_kill_callback_is_logged_and_the_tween_still_ends()
    {
        using var log = new LogCapture();
        var box = new Box("killer-" + Guid.NewGuid().ToString("N"));
        Tween tween = box.FloatTo(runner, 1f, 1f).OnKill(() => throw new InvalidOperationException("kill"));
        tween.Kill();
        Assert.False(tween.IsActive);
        Assert.Contains(log.Errors, e => e.Contains(box.ToString()));
    }
}
