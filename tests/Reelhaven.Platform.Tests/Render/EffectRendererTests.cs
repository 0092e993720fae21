/*
 * Checks the components that draw or animate effects: lines, trails, particle emitters and the
 * animator. Each test builds a UiFixture first, adds components to new game objects, advances the
 * fixture's host by frames and then reads the vertices in its draw list or the component's own
 * state. A quad takes six vertices, so vertex counts tell how many segments, points or particles
 * were drawn. Expected times follow from frames of a sixtieth of a second, and world positions
 * appear in the draw list at 100 design units per unit.
 */
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Tests.Ui;

namespace Reelhaven.Platform.Tests.Render;

public sealed class EffectRendererTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Line_draws_one_quad_per_segment_with_its_width_in_design_units()
    {
        var ui = new UiFixture();
        var line = new GameObject("payline").AddComponent<LineRenderer>();
        line.Width = 0.1f; // 10 design units at the default camera
        // Three points make two segments, hence 12 vertices. The first point's x of -1 becomes
        // -100 in the draw list.
        line.SetPositions([new Vector3(-1, 0, 0), new Vector3(0, 0, 0), new Vector3(1, 1, 0)]);

        ui.Host.Step(Frame);
        ReadOnlySpan<DrawVertex> v = ui.DrawList.Vertices;
        Assert.Equal(12, v.Length);
        Assert.Equal(new Vector2(-100, 5), v[0].Position);  // start: straight up by half the width
        Assert.Equal(new Vector2(-100, -5), v[5].Position);

        // Closing the loop adds a segment from the last point to the first: three quads, 18
        // vertices.
        line.Loop = true;
        ui.Host.Step(Frame);
        Assert.Equal(18, ui.DrawList.VertexCount);
    }

    [Fact]
    public void Trail_records_motion_and_forgets_points_older_than_its_time()
    {
        var ui = new UiFixture();
        var go = new GameObject("tracer");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        for (int i = 0; i < 20; i++)
        {
            // Moved before each step, so every frame has a new position to record.
            go.Transform.LocalPosition = new Vector3(i * 0.1f, 0, 0);
            ui.Host.Step(Frame);
        }

        // Half a second at 60 frames a second keeps about 30 points; 20 frames all fit.
        Assert.Equal(20, trail.PointCount);
        Assert.Equal(20 * 6, ui.DrawList.VertexCount);

        // 40 frames are about 0.67 seconds, longer than the trail's 0.5, so every point from the
        // motion has expired.
        ui.Host.RunFrames(40);
        Assert.Equal(1, trail.PointCount); // standing still: only the newest point is left
        trail.Clear();
        // The step after Clear records the current position again, so the count is 1 and not 0.
        ui.Host.Step(Frame);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void Particles_burst_fall_and_die_without_growing_the_pool()
    {
        var ui = new UiFixture();
        var emitter = new GameObject("coins").AddComponent<ParticleEmitter>();
        emitter.SetSeed(7);
        // No steady emission, so every particle counted below comes from one of the two bursts.
        emitter.RateOverTime = 0f;
        emitter.Looping = false;
        emitter.Duration = 1f;
        emitter.MaxParticles = 50;
        emitter.Bursts.Add(new ParticleBurst(0f, 30));
        emitter.Bursts.Add(new ParticleBurst(0.5f, 40));
        // Longer than the 0.5 seconds between the bursts, so the first 30 particles are still
        // alive when the second burst asks for 40. Of those 70 only 50 fit, so 20 are added.
        emitter.StartLifetime = 0.8f;
        // Without a starting speed, only gravity moves the particles.
        emitter.StartSpeed = 0f;
        emitter.Gravity = new Vector2(0, -10);

        ui.Host.Step(Frame);
        Assert.Equal(30, emitter.ParticleCount);
        Assert.Equal(30 * 6, ui.DrawList.VertexCount);
        float y0 = ui.DrawList.Vertices[0].Position.Y;
        // 31 frames in total are about 0.52 seconds, just past the second burst.
        ui.Host.RunFrames(30);
        Assert.Equal(50, emitter.ParticleCount); // the second burst only fills the pool
        ui.Host.RunFrames(10);
        Assert.True(ui.DrawList.Vertices[0].Position.Y < y0 || emitter.ParticleCount < 50);

        // 101 frames are about 1.68 seconds. The second burst died at about 1.3, and the emitter's
        // one second has passed without looping, so it has stopped as well.
        ui.Host.RunFrames(60);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.False(emitter.IsPlaying);
    }

    [Fact]
    public void Particle_draws_follow_the_hosts_own_emitters_not_the_process()
    {
        // A game's first emitter sprays the same way however many emitters other games have made.
        float[] alone = FirstBurst();
        var other = new UiFixture();
        for (int i = 0; i < 3; i++)
        {
            // Made between the two FirstBurst calls. If the random draws depended on a count kept
            // for the whole process, these emitters would shift the second result.
            new GameObject("other " + i).AddComponent<ParticleEmitter>();
        }

        other.Host.Step(Frame);

        Assert.Equal(alone, FirstBurst());

        // A copy gets the next draws of its own host, not the ones of the emitter it was copied from.
        var ui = new UiFixture();
        ParticleEmitter first = SprayingEmitter();
        // Copied before the first step, so both emitters fire their burst in the same frame and
        // differ only in their draws.
        ParticleEmitter copy = GameObject.Instantiate(first.GameObject).GetComponent<ParticleEmitter>()!;
        ui.Host.Step(Frame);
        Assert.Equal(first.ParticleCount, copy.ParticleCount);
        // The first emitter's quads come first in the draw list, so the copy's begin after 8 * 6 =
        // 48 vertices.
        Assert.NotEqual(BurstVertices(ui, 0), BurstVertices(ui, first.ParticleCount * 6));
    }

    [Fact]
    public void Particle_rate_spreads_emission_over_time_and_loops()
    {
        var ui = new UiFixture();
        var emitter = new GameObject("sparkles").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 30f;
        // Far longer than the one second tested, so no particle dies and the count equals the
        // number emitted: 30 a second for 60 frames, give or take one for rounding.
        emitter.StartLifetime = 10f;
        // The run lasts two of these durations, so the emitter is still playing at the end only
        // because it loops.
        emitter.Duration = 0.5f;
        emitter.MaxParticles = 1000;

        ui.Host.RunFrames(60);
        Assert.InRange(emitter.ParticleCount, 29, 31);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void Animator_moves_between_clips_on_bools_triggers_and_clip_ends()
    {
        var ui = new UiFixture();
        var go = new GameObject("card");
        var sr = go.AddComponent<SpriteRenderer>();
        Sprite[] frames = [Sprite.Whole(UiFixture.Tex("f0")), Sprite.Whole(UiFixture.Tex("f1"))];
        // Starts outside the range of the curve's time, so a value of 1 later can only come from
        // the shake clip.
        float lastShake = -1f;
        var anim = go.AddComponent<Animator>()
            .AddClip(AnimationClip.Empty("idle"))
            .AddClip(AnimationClip.FromFrames("win", frames, framesPerSecond: 10f))
            .AddClip(AnimationClip.FromCurve("shake", 0.5f, (_, t) => lastShake = t))
            .WhenBool("idle", "win", "isWin")
            .WhenBool("win", "idle", "isWin", false)
            .OnTrigger(null, "shake", "shake")
            .AfterEnd("shake", "idle");

        ui.Host.Step(Frame);
        // No state was chosen, so the animator starts in the clip added first.
        Assert.Equal("idle", anim.CurrentState);

        anim.SetBool("isWin", true);
        ui.Host.Step(Frame);
        Assert.Equal("win", anim.CurrentState);
        Assert.Same(frames[0], sr.Sprite);
        // Pictures change every 0.1 seconds at 10 a second. Seven more frames are about 0.12,
        // enough for the second picture and too short for a return to the first.
        ui.Host.RunFrames(7);
        Assert.Same(frames[1], sr.Sprite);

        anim.SetTrigger("shake");
        ui.Host.Step(Frame);
        Assert.Equal("shake", anim.CurrentState);
        // 16 frames are about 0.27 seconds, still inside the half-second shake. The 20 after that
        // bring it to 0.6, past the end.
        ui.Host.RunFrames(15);
        Assert.Equal("shake", anim.CurrentState);
        ui.Host.RunFrames(20);
        // The last sample must land on exactly 1, although no frame is sure to fall on the clip's
        // end.
        Assert.Equal(1f, lastShake);

        // The shake ended: back to idle, which goes straight on to "win" while isWin holds.
        Assert.Equal("win", anim.CurrentState);
        anim.SetBool("isWin", false);
        ui.Host.Step(Frame);
        Assert.Equal("idle", anim.CurrentState);
    }

    [Fact]
    public void Replacing_an_animator_clip_keeps_its_transitions()
    {
        var ui = new UiFixture();
        var anim = new GameObject("symbol").AddComponent<Animator>()
            .AddClip(AnimationClip.Empty("Card5Anim"))
            .AddClip(AnimationClip.Empty("won"))
            .WhenBool("Card5Anim", "won", "isWin");
        float sampled = -1f;
        // Replaces the clip at index 0 by one with another name. The transition was declared from
        // "Card5Anim" and must still lead out of this place.
        anim.SetClip(0, AnimationClip.FromCurve("CardWildAnim", 1f, (_, t) => sampled = t, loop: true));

        ui.Host.RunFrames(30);
        Assert.Equal("CardWildAnim", anim.CurrentState);
        // 30 frames are half of the one-second clip, compared to two decimals because frame times
        // add up with rounding.
        Assert.Equal(0.5f, sampled, 2);
        anim.SetBool("isWin", true);
        ui.Host.Step(Frame);
        Assert.Equal("won", anim.CurrentState);
    }

    [Fact]
    public void A_line_inside_a_canvas_draws_in_hierarchy_order_in_design_units()
    {
        // The pay table's payline diagrams: a line renderer on a slot of a form.
        var ui = new UiFixture();
        Image form = ui.Image("form", Vector2.Zero, new Vector2(800, 600), texture: UiFixture.Tex("FORM"));
        var slot = new GameObject("slot", form.Transform);
        slot.Transform.LocalPosition = new Vector3(-100, 0, 0);
        var line = slot.AddComponent<LineRenderer>();
        // The points are now relative to the slot: x is -100 + 10 = -90, and the upper edge lies
        // at -20 plus half the width of 4, so -18.
        line.UseWorldSpace = false;
        line.Width = 4f;
        line.SetPositions([new Vector3(10, -20, 0), new Vector3(20, -20, 0)]);
        ui.Image("cover", Vector2.Zero, new Vector2(10, 10), texture: UiFixture.Tex("COVER"));

        ui.Host.Step(Frame);
        // The line draws with the "white" texture and must come between the form it belongs to and
        // the later cover.
        Assert.Equal(["FORM", "white", "COVER"], ui.DrawnTextures());
        ReadOnlySpan<DrawVertex> v = ui.DrawList.Vertices;
        // Vertices 0 to 5 are the form's quad, so the line starts at 6.
        Assert.Equal(new Vector2(-90, -18), v[6].Position);
        Assert.Equal(new Vector2(-80, -18), v[7].Position);
    }

    /// <summary>
    /// The wide ranges of speed and direction make each particle's position depend on its random
    /// draws. No seed is set, so the draws are those the emitter gets by itself.
    /// </summary>
    private static ParticleEmitter SprayingEmitter()
    {
        var emitter = new GameObject("spray").AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 0f;
        emitter.Looping = false;
        emitter.Bursts.Add(new ParticleBurst(0f, 8));
        emitter.StartSpeed = new FloatRange(1f, 50f);
        emitter.Spread = 360f;
        return emitter;
    }

    /// <summary>
    /// Uses a new host on each call, and runs three frames so that different speeds turn into
    /// different positions.
    /// </summary>
    private static float[] FirstBurst()
    {
        var ui = new UiFixture();
        ParticleEmitter emitter = SprayingEmitter();
        ui.Host.RunFrames(3);
        Assert.Equal(8, emitter.ParticleCount);
        return BurstVertices(ui, 0);
    }

    /// <summary>
    /// Flattens eight particles' quads into x and y values that can be compared as one array. The
    /// start is counted in vertices, not in particles.
    /// </summary>
    private static float[] BurstVertices(UiFixture ui, int from) =>
        [.. ui.DrawList.Vertices.ToArray().Skip(from).Take(8 * 6).SelectMany(v => new[] { v.Position.X, v.Position.Y })];
}
