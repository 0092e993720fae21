/*
 * Runs the effect and sound components on the fixture's canvas and steps time by hand with Frames
 * and Run. Each test builds a component with its fields set, advances to just before a due moment
 * and then past it, and checks the transform, the text or the sounds. Sounds are not played: the
 * constructor puts in an override that notes each clip's name and volume in a list shared by the
 * test's steps.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;
using Reelhaven.Game.Tests.Fakes;

namespace Reelhaven.Game.Tests.Fx;

public sealed class EffectTests : IDisposable
{
    private readonly FormsFixture f = new();
    /// <summary>
    /// The test framework creates a new instance for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<(string Clip, float Volume)> played = [];

    /// <summary>
    /// Field initialisers run before this body, so the fixture already exists when the current
    /// game's sound is looked up.
    /// </summary>
    public EffectTests() => GameContext.For(GameHost.Current).Sound.Override = (name, vol) => played.Add((name, vol));

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_count_up_of_five_shows_five_at_once_and_hides_its_group_after_three_seconds_and_the_last_delay()
    {
        GameObject group = UiKit.Node(f.Canvas.Transform, "Group", Vector2.Zero);
        var go = new GameObject("Count", group.Transform);
        // The object is kept inactive while its components are added and set, so that the effect
        // starts with its final values when it is switched on.
        go.SetActive(false);
        Text text = go.AddComponent<Text>();
        AnmEffect effect = go.AddComponent<AnmEffect>();
        effect.myEffectType = AnmEffect.EffectType.TextChange;
        // A tenth of five is less than one whole step, so there is nothing to roll and the number
        // appears at once.
        effect.textEndValue = 5;
        effect.isLast = true;
        effect.lastDelayTime = 1f;
        go.SetActive(true);
        f.Frames();

        Assert.Equal("5", text.Value);
        // Three seconds plus the last delay of one make four: the group is still shown at 3.9
        // seconds and gone at 4.1.
        f.Run(3.9f);
        Assert.True(group.ActiveSelf);
        f.Run(0.2f);
        Assert.False(group.ActiveSelf);
    }

    [Fact]
    public void A_count_up_rolls_in_a_tenth_as_many_steps_as_its_target()
    {
        var rolls = new List<(long From, long To, int Steps)>();
        // The recorder takes the place of the real roll-up, so the test sees the request itself
        // and not a moving text.
        GameContext.For(GameHost.Current).RollUp = new RecordingRollUp((a, b, n) => rolls.Add((a, b, n)));
        f.Make<AnmEffect>(Vector3.Zero, e =>
        {
            e.GameObject.AddComponent<Text>();
            e.myEffectType = AnmEffect.EffectType.TextChange;
            e.textEndValue = 250;
            e.delayTime = 0.5f;
        });

        // The request is due after 0.5 seconds: none at 0.4, one at 0.6, with 250 / 10 = 25 steps.
        f.Run(0.4f);
        Assert.Empty(rolls);
        f.Run(0.2f);
        Assert.Equal([(0, 250, 25)], rolls);
    }

    [Fact]
    public void A_pop_effect_waits_then_sounds_and_grows_from_its_start_scale_to_the_placed_scale()
    {
        var clip = new AudioClip("pop", 8000, 1, new short[8]);
        AnmEffect effect = f.Make<AnmEffect>(Vector3.Zero, e =>
        {
            // The scale set here is the placed one, to which the effect must return at the end.
            e.Transform.LocalScale = new Vector3(2f);
            e.myEffectType = AnmEffect.EffectType.ShowScale;
            e.delayTime = 0.25f;
            e.startScale = 0.5f;
            e.enableSound = clip;
        });

        // While it waits the effect is shrunk to zero, not to its start scale, so nothing shows
        // before the delay is over.
        Assert.Equal(Vector3.Zero, effect.Transform.LocalScale);
        f.Run(0.2f);
        Assert.Empty(played);
        // At 0.7 seconds in all, the delay of 0.25 has passed and the growth is complete.
        f.Run(0.5f);
        Assert.Equal([("pop", 1f)], played);
        Assert.Equal(new Vector3(2f), effect.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slide_effect_starts_off_by_its_offset_and_comes_home(bool placeAtOnce)
    {
        AnmEffect effect = f.Make<AnmEffect>(new Vector3(100f, 50f, 0f), e =>
        {
            e.myEffectType = AnmEffect.EffectType.move;
            e.StartPos = new Vector3(0f, -400f, 0f);
            e.isSetStartPosOnStart = placeAtOnce;
            e.isLast = true;
            e.lastDelayTime = 0.5f;
        });

        // The offset is added to the home position, 50 - 400 = -350. Without isSetStartPosOnStart
        // the effect still stands at home until the first frame.
        Assert.Equal(placeAtOnce ? new Vector3(100f, -350f, 0f) : new Vector3(100f, 50f, 0f), effect.Transform.LocalPosition);
        // One frame later it is placed at the offset either way, and already on its way home.
        f.Frames();
        // The range allows for up to 100 units of travel already made in that frame.
        Assert.InRange(effect.Transform.LocalPosition.Y, -350f, -250f);
        f.Run(0.3f);
        Assert.Equal(new Vector3(100f, 50f, 0f), effect.Transform.LocalPosition);

        // Its parent is the canvas: the last effect of a group hides the group.
        f.Run(0.6f);
        Assert.False(f.Canvas.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pulse_loops_between_its_scales_until_hidden()
    {
        AnmEffect pulse = f.Make<AnmEffect>(Vector3.Zero, e =>
        {
            e.myEffectType = AnmEffect.EffectType.ShowScaleLoop;
            e.startScale = 1.4f;
            e.delayTime = 0.5f;
        });

        f.Run(0.5f);
        Assert.Equal(1.4f, pulse.Transform.LocalScale.X, 2);
        f.Run(0.5f);
        Assert.Equal(1f, pulse.Transform.LocalScale.X, 2);
        // The numbers fit a swing of half a second each way: 1.4 at 0.5 seconds and 1 at 1.0.
        // Another 2.5 seconds are five swings, an odd number, so the scale is back at 1.4.
        f.Run(2.5f);
        Assert.Equal(1.4f, pulse.Transform.LocalScale.X, 2);

        pulse.GameObject.SetActive(false);
        // Hiding has to end the loop itself, or the tween would go on changing a hidden transform.
        Assert.False(f.Host.Tweens.IsTweening(pulse.Transform));
    }

    [Fact]
    public void Hiding_an_effect_plays_its_closing_sound()
    {
        AnmEffect effect = f.Make<AnmEffect>(Vector3.Zero, e => e.disAbleSound = new AudioClip("close", 8000, 1, new short[8]));
        // No time is run after this, so the sound must come from the hiding itself and not from a
        // later frame.
        effect.GameObject.SetActive(false);
        Assert.Equal([("close", 1f)], played);
    }

    [Fact]
    public void A_delayed_sound_is_silent_on_its_first_showing_and_sounds_on_later_ones()
    {
        AnmSound sound = f.Make<AnmSound>(Vector3.Zero, s =>
        {
            s.clip = new AudioClip("chime", 8000, 1, new short[8]);
            s.delayTime = 0.5f;
            s.vol = 0.7f;
        });
        // One second is well past the delay of 0.5, so the silence is not just a sound still
        // waiting. The first showing only sets isAwake.
        f.Run(1f);
        Assert.Empty(played);
        Assert.True(sound.isAwake);

        sound.GameObject.SetActive(false);
        // Hiding and showing again counts as a later showing, and the delay starts anew: silent at
        // 0.4 seconds, heard by 0.6.
        sound.GameObject.SetActive(true);
        f.Run(0.4f);
        Assert.Empty(played);
        f.Run(0.2f);
        Assert.Equal([("chime", 0.7f)], played);

        sound.PlaySound();
        // Runs past the delay of 0.5 seconds before the second sound is counted.
        f.Run(0.6f);
        Assert.Equal(2, played.Count);
    }

    [Fact]
    public void A_sound_hidden_before_its_delay_ends_stays_silent()
    {
        AnmSound sound = f.Make<AnmSound>(Vector3.Zero, s =>
        {
            s.clip = new AudioClip("chime", 8000, 1, new short[8]);
            s.delayTime = 0.5f;
            // With isAwake already set, this first showing is treated as a later one, so a sound
            // really is due at 0.5 seconds.
            s.isAwake = true;
        });
        f.Run(0.2f);
        sound.GameObject.SetActive(false);
        // Time goes on to 1.2 seconds, well past the due moment, to show that hiding dropped the
        // waiting sound and did not just postpone it.
        f.Run(1f);
        Assert.Empty(played);
    }
}
