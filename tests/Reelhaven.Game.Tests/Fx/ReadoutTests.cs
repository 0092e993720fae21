/*
 * Tests small on-screen effects: the combination-win banner, the frame-rate text and the moving
 * trails. A FormsFixture made for the test supplies host, canvas and game data, and is disposed
 * afterwards. Make takes a callback that fills in a component's fields, and Run or Frames then
 * moves time on so that the component can act. Results are read from object visibility, text,
 * transforms and the host's list of tweens.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Fx;

public sealed class ReadoutTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(3000, true)]
    public void The_win_banner_shows_combination_wins_of_at_least_twice_the_bet(int aboveTwiceTheBet, bool shown)
    {
        // -1 lands one credit below the limit and 0 exactly on it, which shows that the limit
        // itself counts as a win worth showing.
        int win = (2 * f.Date.CurBet) + aboveTwiceTheBet;
        var rolls = new List<(long From, long To, int Steps)>();
        // Replaces the real roll-up, so the call is recorded as start, end and step count in place
        // of a running animation.
        GameContext.For(GameHost.Current).RollUp = new RecordingRollUp((a, b, n) => rolls.Add((a, b, n)));
        GameObject anm = UiKit.Node(f.Canvas.Transform, "WinTextAnm", Vector2.Zero);
        UiKit.Label(anm.Transform, "Amount", Vector2.Zero, new Vector2(400f, 100f), "0", 60f, shadow: false);
        anm.SetActive(false);
        GameObject flash = UiKit.Node(f.Canvas.Transform, "WinTextFlash", Vector2.Zero);
        // Banner and flash start hidden, so finding them active afterwards proves that the message
        // showed them.
        flash.SetActive(false);
        UIAnm banner = f.Make<UIAnm>(Vector3.Zero, b =>
        {
            b.winTextAnm = anm;
            b.winTextFlash = flash;
        });
        f.Frames();
        // The amount is placed in the game data as well as in the message, so both agree when the
        // banner reacts.
        f.Date.combWinCredits = win;

        Messenger.Broadcast("CombWinCredits", new GameDateArge { messageString = "CombWinCredits", argeInt = win });

        Assert.Same(banner, UIAnm.instance);
        Assert.Equal(shown, anm.ActiveSelf);
        Assert.Equal(shown, flash.ActiveSelf);
        // A shown win rolls once from 0 to the amount in 20 steps; below the limit no roll-up may
        // start.
        Assert.Equal(shown ? [(0, win, 20)] : [], rolls);
    }

    [Fact]
    public void The_frame_rate_read_out_refreshes_once_a_second()
    {
        FormTemplates.RegisterAll(f.Host.Resources);
        GameObject copy = Resources.Instantiate(FxTemplates.FpsShowPath)!;
        Text text = copy.GetComponentInChildren<Text>()!;

        // 0.9 seconds is still inside the first interval, so the text has no number; the further
        // 0.2 passes the one-second mark.
        f.Run(0.9f);
        Assert.Equal("FPS: ", text.Value);
        f.Run(0.2f);
        Assert.Equal("FPS: 64", text.Value);
    }

    [Fact]
    public void A_flashing_trail_crosses_to_its_end_and_flashes_again_later()
    {
        // A fixed seed makes the random wait before the next flash the same on each run.
        GameRandom.Seed(3);
        TrailRenderAnm trail = f.Make<TrailRenderAnm>(Vector3.Zero, t =>
        {
            t.GameObject.AddComponent<TrailRenderer>();
            t.myType = TrailRenderAnm.Type.Flash;
            t.startPos = new Vector3(-400f, 0f, 0f);
            t.endPos = new Vector3(400f, 100f, 0f);
            t.renderTime = 0.5f;
            t.deltaTime = 0.5f;
        });
        Assert.Equal(new Vector3(-400f, 0f, 0f), trail.Transform.LocalPosition);
        f.Run(0.6f);
        // The crossing takes 0.5 seconds, so after 0.6 the trail rests at its end.
        Assert.Equal(new Vector3(400f, 100f, 0f), trail.Transform.LocalPosition);

        // The next flash comes between 1 and 6 seconds after the start.
        bool again = f.Host.RunUntil(() => trail.Transform.LocalPosition.X < 0f, 64 * 6, FormsFixture.Frame);
        // From the end at X 400, a negative X can be reached only once a new flash has begun from
        // the start at -400. The search allows 384 frames, which is 6 seconds at 64 frames a
        // second.
        Assert.True(again);
        Assert.True(trail.GameObject.ActiveSelf);
    }

    [Fact]
    public void Circling_and_swinging_trails_stop_when_hidden()
    {
        TrailRenderAnm circle = f.Make<TrailRenderAnm>(Vector3.Zero, t =>
        {
            t.myType = TrailRenderAnm.Type.Circle;
            // For a circling trail endPos is a rotation in degrees, not a place: one full turn per
            // renderTime.
            t.endPos = new Vector3(0f, 0f, 360f);
            t.renderTime = 1f;
        });
        TrailRenderAnm swing = f.Make<TrailRenderAnm>(Vector3.Zero, t =>
        {
            t.myType = TrailRenderAnm.Type.ReSetMove;
            t.endPos = new Vector3(200f, 0f, 0f);
            t.renderTime = 1f;
        });

        f.Run(1f);
        // The last argument is the number of decimals compared, so small float errors from the
        // frame steps do not matter.
        Assert.Equal(200f, swing.Transform.LocalPosition.X, 0);
        f.Run(0.5f);
        // One and a half turns in 1.5 seconds; the angle runs on to 540 and is not wrapped back to
        // 180.
        Assert.Equal(540f, circle.Transform.LocalEulerAngles.Z, 0);
        // The swing takes one second out and one back, so at 1.5 seconds it is between its ends,
        // and at 2 seconds it is at 0 again.
        Assert.InRange(swing.Transform.LocalPosition.X, 1f, 199f);
        f.Run(0.5f);
        Assert.Equal(0f, swing.Transform.LocalPosition.X, 0);

        circle.GameObject.SetActive(false);
        swing.GameObject.SetActive(false);
        // Endless tweens have no end of their own, so hiding the object has to remove them from
        // the host.
        Assert.False(f.Host.Tweens.IsTweening(circle.Transform));
        Assert.False(f.Host.Tweens.IsTweening(swing.Transform));
    }
}
