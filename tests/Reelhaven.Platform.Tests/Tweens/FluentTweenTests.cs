/*
 * Checks the tween helpers end to end: a helper starts a tween, host.RunFrames advances it, and
 * the target's own property is read back. The helpers are given no runner and use
 * TweenRunner.Current, which is the entered host's runner, so the constructor enters a fresh host
 * before a test creates any tween.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

/// <summary>The helpers on transforms and widgets, run by a real host frame by frame.</summary>
public class FluentTweenTests
{
    private readonly GameHost host;

    public FluentTweenTests()
    {
        host = new GameHost().Entered();
    }

    [Fact]
    public void Host_frames_drive_the_current_runner_with_the_game_time_scale()
    {
        var go = new GameObject("card");
        go.Transform.MoveLocalTo(new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var menu = new GameObject("menu");
        // SetUpdate(true) puts this tween on unscaled time, so it keeps going when the time scale
        // is zero.
        menu.Transform.ScaleTo(2f, 1f).SetEase(Ease.Linear).SetUpdate(true);

        // 30 frames of 1/60 s make half of the one-second move: 50 of 100.
        host.RunFrames(30, 1f / 60f);
        Assert.Equal(50f, go.Transform.LocalPosition.X, 1);

        GameTime.TimeScale = 0f;
        // Another 0.25 s of unscaled time brings the menu to 0.75 of the way from 1 to 2, which is
        // 1.75, while the card stays at 50.
        host.RunFrames(15, 1f / 60f);
        Assert.Equal(50f, go.Transform.LocalPosition.X, 1);
        Assert.Equal(1.75f, menu.Transform.LocalScale.X, 2);
        Assert.Same(TweenRunner.ForHost(host), TweenRunner.Current);
    }

    [Fact]
    public void Destroying_the_object_stops_its_tweens_and_kill_by_transform_works()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        a.Transform.MoveY(100f, 1f);
        b.Transform.RotateTo(new Vector3(0f, 0f, 90f), 1f);
        host.RunFrames(10);
        Assert.True(TweenRunner.Current.IsTweening(a.Transform));

        GameObject.Destroy(a);
        // One frame runs before the position is noted, so the destruction has taken effect and
        // later movement would show.
        host.RunFrames(1);
        Vector3 left = a.Transform.Position;
        host.RunFrames(10);
        Assert.Equal(left, a.Transform.Position);

        // Kill returns how many tweens it ended, here the one rotation.
        Assert.Equal(1, TweenRunner.Current.Kill(b.Transform));
        Assert.False(TweenRunner.Current.IsTweening(b.Transform));
    }

    [Fact]
    public void A_throwing_tween_names_its_object_in_the_log()
    {
        using var log = new LogCapture();
        // A unique name ties the logged line to this object, since the log is shared and other
        // tests may write to it.
        string name = "Padlock-" + Guid.NewGuid().ToString("N");
        var padlock = new GameObject(name);
        // Two loops of 0.5 s last one second, and the callback throws only once both are over.
        padlock.Transform.ShakeRotation(0.5f, 30f, 0, 90f).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => throw new InvalidOperationException("shaken"));
        host.RunFrames(70);
        Assert.Contains(log.Errors, e => e.Contains(name) && e.Contains("shaken"));
        Assert.Equal(Vector3.Zero, padlock.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Fades_colours_and_fills_reach_their_values()
    {
        // Uneven colour channels make it visible if the fade touches anything but alpha.
        var image = new Box { Color = new Color(1f, 0.5f, 0.25f, 1f) };
        var other = new Box();
        image.FadeTo(0f, 0.5f);
        other.ColorTo(Color.Red, 0.5f);
        other.FillTo(0.75f, 0.5f);
        host.RunFrames(40);

        // Compared without tolerance: a finished tween must land exactly on its end value.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), image.Color);
        Assert.Equal(Color.Red, other.Color);
        Assert.Equal(0.75f, other.FillAmount);
    }

    [Fact]
    public void The_static_helpers_use_the_current_runner()
    {
        float value = 0f;
        bool called = false;
        Tween.Float(() => value, v => value = v, 3f, 0.5f);
        Tween.Sequence().AppendInterval(0.25f).AppendCallback(() => called = true);
        host.RunFrames(40);
        Assert.Equal(3f, value);
        Assert.True(called);
    }
}
