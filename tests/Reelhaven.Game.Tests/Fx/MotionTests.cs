/*
 * Checks the show and hide animations for position, scale and rotation: AnmMove, AnmScale,
 * AnmRotate and ImgRotate. Each test makes one component with f.Make, runs the fixture's clock to
 * moments before and after a delay or duration ends, and reads the transform. SetActive replays or
 * cuts off an animation, while EndAnim on a slide or pop plays its way out and then hides the
 * object.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx;

public sealed class MotionTests : IDisposable
{
    private readonly FormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_slide_jumps_to_its_start_waits_its_delay_and_arrives_at_its_end()
    {
        AnmMove move = f.Make<AnmMove>(new Vector3(10f, 20f, 0f), m =>
        {
            m.startPos = new Vector3(-500f, 0f, 0f);
            m.setEndPos = true;
            m.endPos = new Vector3(300f, 40f, 0f);
            m.moveDelayTime = 0.25f;
            m.moveTime = 0.5f;
            m.easeType = Ease.Linear;
        });

        Assert.Equal(new Vector3(-500f, 0f, 0f), move.Transform.LocalPosition);
        // 0.2 s is still inside the 0.25 s delay; the next 0.8 s brings the clock to 1 s, past the
        // end of the move at 0.75 s. The set endPos wins over the placed position.
        f.Run(0.2f);
        Assert.Equal(new Vector3(-500f, 0f, 0f), move.Transform.LocalPosition);
        f.Run(0.8f);
        Assert.Equal(new Vector3(300f, 40f, 0f), move.Transform.LocalPosition);

        // Each showing plays it again from the start.
        move.GameObject.SetActive(false);
        move.GameObject.SetActive(true);
        Assert.Equal(new Vector3(-500f, 0f, 0f), move.Transform.LocalPosition);
    }

    [Fact]
    public void A_slide_with_neither_end_set_stays_where_it_was_placed()
    {
        AnmMove move = f.Make<AnmMove>(new Vector3(70f, -30f, 0f), m => m.setStartPos = false);
        f.Run(1f);
        Assert.Equal(new Vector3(70f, -30f, 0f), move.Transform.LocalPosition);
    }

    [Fact]
    public void Ending_a_slide_goes_back_to_its_start_and_hides_the_object()
    {
        AnmMove move = f.Make<AnmMove>(new Vector3(100f, 0f, 0f), m => m.startPos = new Vector3(0f, -300f, 0f));
        f.Run(0.5f);
        // Since setEndPos is not set, the slide ends where the object was placed.
        Assert.Equal(new Vector3(100f, 0f, 0f), move.Transform.LocalPosition);

        move.EndAnim();
        f.Run(0.5f);

        Assert.False(move.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0f, -300f, 0f), move.Transform.LocalPosition);
    }

    [Fact]
    public void A_slide_hidden_during_its_delay_does_not_move_later()
    {
        AnmMove move = f.Make<AnmMove>(new Vector3(100f, 0f, 0f), m =>
        {
            m.startPos = Vector3.Zero;
            m.moveDelayTime = 0.5f;
        });
        f.Run(0.2f);
        move.GameObject.SetActive(false);
        // Long enough for the 0.5 s delay to have run out, so a start left pending would have
        // moved the object towards (100, 0, 0).
        f.Run(1f);
        Assert.Equal(Vector3.Zero, move.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_pop_starts_invisible_or_small_and_grows_to_its_end_scale(bool visibleStart, float during)
    {
        AnmScale pop = f.Make<AnmScale>(Vector3.Zero, s =>
        {
            s.isVisibleStart = visibleStart;
            s.scaleDelayTime = 0.5f;
            s.setEndScale = 1.5f;
        });

        f.Run(0.4f);
        // Still inside the delay: the scale is 0 for an invisible start and 0.5 for a visible one.
        // After 1 s in all both have grown to 1.5.
        Assert.Equal(during, pop.Transform.LocalScale.X);
        f.Run(0.6f);
        Assert.Equal(new Vector3(1.5f), pop.Transform.LocalScale);
    }

    [Fact]
    public void Ending_a_pop_shrinks_the_object_away_and_hides_it()
    {
        AnmScale pop = f.Make<AnmScale>(Vector3.Zero, _ => { });
        f.Run(0.5f);
        pop.EndAnim();
        f.Run(0.5f);

        Assert.False(pop.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, pop.Transform.LocalScale);
    }

    [Fact]
    public void A_turn_goes_beyond_a_full_circle_and_stops_when_hidden()
    {
        AnmRotate turn = f.Make<AnmRotate>(Vector3.Zero, r =>
        {
            r.rotateAngel = new Vector3(0f, 0f, 720f);
            r.rotateTime = 1f;
            r.delayTime = 0.1f;
        });

        f.Run(1.2f);
        // The angle reads back as 720, not wrapped to 0, so a turn of several circles can be told
        // from none.
        Assert.Equal(720f, turn.Transform.LocalEulerAngles.Z, 2);

        turn.Transform.LocalEulerAngles = Vector3.Zero;
        turn.GameObject.SetActive(false);
        turn.GameObject.SetActive(true);
        // Leaves 0.4 s of turning after the 0.1 s delay. An even speed would give 288 degrees, and
        // the wide range below leaves room for easing.
        f.Run(0.5f);
        turn.GameObject.SetActive(false);
        float stopped = turn.Transform.LocalEulerAngles.Z;
        f.Run(1f);
        Assert.Equal(stopped, turn.Transform.LocalEulerAngles.Z);
        Assert.InRange(stopped, 100f, 620f);
    }

    [Fact]
    public void A_glow_spins_ten_degrees_a_second()
    {
        ImgRotate spin = f.Make<ImgRotate>(Vector3.Zero, _ => { });
        f.Run(3f);
        Assert.Equal(30f, spin.Transform.LocalEulerAngles.Z, 1);
    }
}
