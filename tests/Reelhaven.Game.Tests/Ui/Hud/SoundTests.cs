/*
 * Runs the Sound and PlayEffect components against a recording audio device and checks the events
 * that reach it. The constructor enters a host on in-memory preferences, puts the device in place
 * and installs the machine scene's assets. NewSound then adds the component and steps one frame,
 * so that its start-up is over before a test calls it. Fades and loops need further frames, which
 * the tests run themselves.
 */
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Game.Tests.Ui.Hud;

public sealed class SoundTests
{
    private const float Frame = 0.02f;
    private readonly GameHost host;
    private readonly RecordingAudioDevice audio = new();
    private readonly InMemoryPreferences prefs = new();

    public SoundTests()
    {
        host = new GameHost(prefs).Entered();
        AudioDevices.Use(host, audio);
        MachineSceneAssets.Install(host);
    }

    private Sound NewSound(string resourceDir = "")
    {
        Sound sound = new GameObject("Sound").AddComponent<Sound>();
        sound.ResourceDir = resourceDir;
        host.Step(Frame);
        return sound;
    }

    private static AudioClip Clip(string name) => new(name, 8000, 1, new short[8000]);

    [Fact]
    public void Effects_by_name_load_under_the_sound_folder_and_unknown_names_play_nothing()
    {
        Sound sound = NewSound("/01GAME/08Sound");
        sound.PlayEffect("UI/bet/PI_bet3", 1f);
        sound.PlayEffect("Effect/NoSuchSound", 1f);
        // The device records the name as it was passed, without the folder, and the unknown name
        // leaves no entry and throws nothing.
        Assert.Equal(["UI/bet/PI_bet3"], audio.EffectsPlayed());
    }

    [Fact]
    public void The_same_music_again_keeps_playing_and_after_a_stop_it_starts_afresh()
    {
        Sound sound = NewSound();
        AudioClip a = Clip("a");
        sound.PlayBg(a);
        sound.PlayBg(a);
        Assert.Single(audio.Events, e => e.Kind == AudioEventKind.MusicStarted);

        // Stopping must also end the "same clip" rule, or the next PlayBg would be taken for a
        // repeat and stay silent.
        sound.StopBg();
        sound.PlayBg(a);
        Assert.Equal(2, audio.Events.Count(e => e.Kind == AudioEventKind.MusicStarted));
    }

    [Fact]
    public void A_fade_to_zero_pauses_the_music_and_a_fade_to_one_resumes_it()
    {
        Sound sound = NewSound();
        sound.PlayBg(Clip("a"));
        sound.StartBgVolumeFade(0f);
        host.RunSeconds(1.2f, Frame);
        // Exact equality holds because the fade ends on its target instead of merely coming close
        // to it.
        Assert.Equal(0f, sound.BgVolume);
        Assert.False(audio.IsMusicPlaying);

        sound.StartBgVolumeFade(1f);
        host.RunSeconds(1.2f, Frame);
        Assert.Equal(1f, sound.BgVolume);
        Assert.True(audio.IsMusicPlaying);
        // Fading back in has to continue the paused clip, so a resume event is expected and not
        // just music that plays.
        Assert.Contains(audio.Events, e => e.Kind == AudioEventKind.MusicResumed);
    }

    [Fact]
    public void A_looping_effect_plays_three_times_half_a_second_apart_each_time_it_is_shown()
    {
        NewSound();
        var go = new GameObject("Shown");
        // Kept inactive while the fields are set, so that showing the object triggers the effect
        // with its clip and loop settings in place.
        go.SetActive(false);
        PlayEffect effect = go.AddComponent<PlayEffect>();
        effect.effectSound = Clip("ding");
        effect.myPlayType = PlayEffect.PlayType.OnEnable;
        effect.loop = true;
        effect.loopTimes = 3;
        effect.loopDeltaTime = 0.5f;
        var times = new List<double>();

        go.SetActive(true);
        double shownAt = host.Clock.Elapsed;
        for (int i = 0; i < 100; i++)
        {
            // Comparing the count before and after a step dates each play to its frame. The 100
            // frames cover 2 s, past the third play due near 1.5 s.
            int before = audio.EffectsPlayed().Count;
            host.Step(Frame);
            if (audio.EffectsPlayed().Count > before)
            {
                times.Add(host.Clock.Elapsed - shownAt);
            }
        }

        Assert.Equal(3, audio.EffectsPlayed().Count);
        // The first play also waits one interval, so it falls near 0.5 s and not at the moment of
        // showing; the upper bound leaves room for a late frame.
        Assert.InRange(times[0], 0.49, 0.53);
        Assert.InRange(times[1], 0.99, 1.03);
    }

    [Fact]
    public void Stored_mute_flags_apply_from_the_start_and_setting_them_stores_them()
    {
        // Stored before the component exists, so the mute seen below can only come from reading
        // the preference at start-up.
        prefs.SetInt("IsMusicOff", 1);
        Sound sound = NewSound();
        Assert.True(audio.MusicMuted);
        Assert.False(audio.EffectsMuted);
        Assert.Equal(1, prefs.GetInt("IsMusicOff", 0));

        sound.IsSoundOff = true;
        sound.IsMusicOff = false;
        Assert.Equal(1, prefs.GetInt("IsSoundOff", 0));
        // The default is the opposite of the expected value: a missing key would return 1, so 0
        // proves that the flag was written.
        Assert.Equal(0, prefs.GetInt("IsMusicOff", 1));
        Assert.True(audio.EffectsMuted);
    }
}
