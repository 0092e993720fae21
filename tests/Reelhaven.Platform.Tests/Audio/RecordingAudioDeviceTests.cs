/*
 * Exercises the in-memory audio device through the events it records and the state it reports.
 * Tests play, pause and stop short clips of zero samples and move time forward by hand, since the
 * device learns of time only through Update; no test waits for real seconds. Most go through Step,
 * which cuts a stretch of time into frames; the comparison with the silent device calls Update
 * directly with large steps. Each test builds its own devices, and only the two immutable
 * fixtures, Loop and Click, are shared.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Audio;

public class RecordingAudioDeviceTests
{
    /// <summary>
    /// Two seconds long, so the tests can pass its end or pause short of it with small steps.
    /// </summary>
    private static readonly AudioClip Loop = Clip("bgm", seconds: 2f);
    private static readonly AudioClip Click = Clip("click", seconds: 0.25f);

    [Fact]
    public void Records_music_and_effects_with_the_frame_time_given_to_it()
    {
        var audio = new RecordingAudioDevice();

        audio.PlayMusic(Loop);
        Step(audio, 0.5f);
        audio.PlayEffect(Click);
        Step(audio, 0.25f);
        audio.PauseMusic();
        Step(audio, 1f);
        audio.ResumeMusic();
        audio.StopMusic();

        // Event times are the sum of the steps before them: 0.5, then 0.5 + 0.25 = 0.75, then one
        // more second spent paused gives 1.75, so the event clock runs on while music is paused.
        // Times are rounded to three decimals because adding many sixtieths of a second leaves
        // float error.
        Assert.Equal(
            [
                new AudioEvent(0f, AudioEventKind.MusicStarted, "bgm", 1f),
                new AudioEvent(0.5f, AudioEventKind.EffectPlayed, "click", 1f),
                new AudioEvent(0.75f, AudioEventKind.MusicPaused, "bgm", 1f),
                new AudioEvent(1.75f, AudioEventKind.MusicResumed, "bgm", 1f),
                new AudioEvent(1.75f, AudioEventKind.MusicStopped, "bgm", 0f),
            ],
            audio.Events.Select(e => e with { Time = MathF.Round(e.Time, 3) }));
        Assert.Null(audio.Music);
        Assert.False(audio.IsMusicPlaying);
    }

    [Fact]
    public void Effects_overlap_and_retire_when_their_clip_has_run_out()
    {
        var audio = new RecordingAudioDevice();

        audio.PlayEffect(Click);
        Step(audio, 0.1f);
        audio.PlayEffect(Click);
        Assert.Equal(2, audio.ActiveEffectCount);

        // Now 0.3 s have passed since the first click and 0.2 s since the second, so only the
        // first has outlived its 0.25 s clip.
        Step(audio, 0.2f); // the first is over at 0.25 s, the second at 0.35 s
        Assert.Equal(1, audio.ActiveEffectCount);

        audio.StopAllEffects();
        Assert.Equal(0, audio.ActiveEffectCount);
        // The list of played effects is history: it still holds the click that ran out and the one
        // that was stopped.
        Assert.Equal(["click", "click"], audio.EffectsPlayed());
        Assert.Equal(AudioEventKind.EffectsStopped, audio.Events[^1].Kind);
    }

    [Fact]
    public void Music_that_does_not_loop_ends_after_its_length_but_paused_time_does_not_count()
    {
        var audio = new RecordingAudioDevice();
        audio.PlayMusic(Loop, loop: false);

        Step(audio, 1.5f);
        audio.PauseMusic();
        Step(audio, 5f);
        audio.ResumeMusic();
        // 6.5 s have passed, but only 1.5 s of them count towards the 2 s clip.
        Assert.True(audio.IsMusicPlaying);

        // Brings the played time to 2.1 s, just past the end of the clip.
        Step(audio, 0.6f);

        Assert.False(audio.IsMusicPlaying);
        Assert.Same(Loop, audio.Music); // still on the channel: playing it again is the caller's choice
        Assert.Equal(AudioEventKind.MusicEnded, audio.Events[^1].Kind);
        // Several frames follow the one in which the clip ends, so this also shows that the end is
        // recorded once and not on each later Update.
        Assert.Single(audio.Events, e => e.Kind == AudioEventKind.MusicEnded);
    }

    [Fact]
    public void Looping_music_keeps_playing()
    {
        var audio = new RecordingAudioDevice();
        audio.PlayMusic(Loop);

        // Thirty times the length of the clip.
        Step(audio, 60f);

        Assert.True(audio.IsMusicPlaying);
        Assert.DoesNotContain(audio.Events, e => e.Kind == AudioEventKind.MusicEnded);
    }

    [Fact]
    public void Recorded_volume_is_what_would_be_heard()
    {
        var audio = new RecordingAudioDevice { EffectVolume = 0.5f, MusicVolume = 0.8f };

        audio.PlayEffect(Click, 0.5f);
        audio.PlayMusic(Loop);
        audio.EffectsMuted = true;
        audio.MusicMuted = true;
        audio.PlayEffect(Click);
        audio.PlayMusic(Loop);

        // Recorded volume is the call's volume times the channel's: 0.5 * 0.5 = 0.25 for the
        // effect and 1 * 0.8 for the music. Muting turns later events into 0 but they are still
        // recorded.
        Assert.Equal([0.25f, 0.8f, 0f, 0f], audio.Events.Select(e => e.Volume));
    }

    [Fact]
    public void Pause_resume_and_stop_without_music_record_nothing()
    {
        var audio = new RecordingAudioDevice();

        audio.PauseMusic();
        audio.ResumeMusic();
        audio.StopMusic();
        audio.StopAllEffects();
        audio.PlayMusic(Loop);
        audio.ResumeMusic(); // not paused
        audio.PauseMusic();
        audio.PauseMusic(); // already paused

        Assert.Equal([AudioEventKind.MusicStarted, AudioEventKind.MusicPaused], audio.Events.Select(e => e.Kind));
    }

    [Fact]
    public void The_silent_device_answers_like_the_recording_one()
    {
        var silent = new SilentAudioDevice();
        var recording = new RecordingAudioDevice();
        // Both devices get the same calls: 1 s of play, then 3 s paused, which must not use up the
        // 2 s clip.
        foreach (IAudioDevice audio in new IAudioDevice[] { silent, recording })
        {
            audio.PlayMusic(Loop, loop: false);
            audio.Update(1f);
            audio.PauseMusic();
            audio.Update(3f);
            audio.ResumeMusic();
        }

        Assert.Equal(recording.IsMusicPlaying, silent.IsMusicPlaying);
        Assert.True(silent.IsMusicPlaying);
        // 1 s + 1.5 s of play passes the 2 s length, so the silent device has to track time
        // although it plays nothing.
        silent.Update(1.5f);
        Assert.False(silent.IsMusicPlaying);
        Assert.False(silent.IsAudible);
    }

    private static void Step(IAudioDevice audio, float seconds)
    {
        // Frames of at most 1/60 s, as the host would pass them.
        while (seconds > 1e-6f)
        {
            // The last slice is whatever remains. The loop stops at a millionth of a second rather
            // than at zero, so that a rounding remainder does not become an extra frame.
            float dt = MathF.Min(seconds, 1f / 60f);
            audio.Update(dt);
            seconds -= dt;
        }
    }

    /// <summary>
    /// At 1000 samples a second in one channel, the array length is the duration in milliseconds:
    /// 0.25 s gives 250 samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) =>
        new(name, 1000, 1, new short[(int)(seconds * 1000)]);
}
