using System.Collections;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// The music channel (one looping clip) and the effect channel (overlapping one-shots), the
/// player's two mute switches and their stored flags. Sounds come either as clips held by scene
/// components or by resource name under <see cref="ResourceDir"/>.
/// </summary>
public sealed class Sound : Behaviour, IMusicDucking
{
    public const string MusicOffKey = "IsMusicOff";
    public const string SoundOffKey = "IsSoundOff";

    private static readonly HostSlot<Sound?> CurrentSlot = new();
    private static Sound? current { get => CurrentSlot.Value; set => CurrentSlot.Value = value; }

    /// <summary>Folder prefix of sounds loaded by name; empty loads the name as it stands.</summary>
    public string ResourceDir = "/01GAME/08Sound";

    private IAudioDevice? device;
    private AudioClip? bgClip;
    private Routine? fade;

    public static Sound? instances => current is { IsAlive: true } s ? s : null;

    /// <summary>The sound player of <paramref name="host"/>'s scene, or null when it has none.</summary>
    public static Sound? In(GameHost host) => CurrentSlot.In(host) is { IsAlive: true } s ? s : null;

    public IAudioDevice Device => device ??= AudioDevices.For(GameObject.Host);

    /// <summary>The clip on the music channel (set or playing), null when none.</summary>
    public AudioClip? BgClip => bgClip;

    public bool IsBgPlaying => bgClip != null && Device.IsMusicPlaying && ReferenceEquals(Device.Music, bgClip);

    public float BgVolume
    {
        get => Device.MusicVolume;
        set => Device.MusicVolume = Math.Clamp(value, 0f, 1f);
    }

    public float EffectVolume
    {
        get => Device.EffectVolume;
        set => Device.EffectVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsMusicOff
    {
        get => Device.MusicMuted;
        set
        {
            Device.MusicMuted = value;
            GameObject.Host.Preferences.SetInt(MusicOffKey, value ? 1 : 0);
        }
    }

    public bool IsSoundOff
    {
        get => Device.EffectsMuted;
        set
        {
            Device.EffectsMuted = value;
            GameObject.Host.Preferences.SetInt(SoundOffKey, value ? 1 : 0);
        }
    }

    protected override void Awake()
    {
        current = this;
        device = AudioDevices.For(GameObject.Host);
        if (GameDate.gameDate is not null)
        {
            GameContext.Of(this).MusicDucking = this;
        }
    }

    protected override void Start()
    {
        IPreferences prefs = GameObject.Host.Preferences;
        IsMusicOff = prefs.GetInt(MusicOffKey, 0) != 0;
        IsSoundOff = prefs.GetInt(SoundOffKey, 0) != 0;
        if (IsMusicOff || IsSoundOff)
        {
            Log.Info((IsMusicOff ? "music" : string.Empty) + (IsMusicOff && IsSoundOff ? " and " : string.Empty) + (IsSoundOff ? "sound" : string.Empty)
                + " off, as the player set it");
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }

        if (ReferenceEquals(GameContext.Of(this).MusicDucking, this))
        {
            GameContext.Of(this).MusicDucking = new NoMusicDucking();
        }
    }

    /// <summary>Plays <paramref name="clip"/> as the music from its start; the clip already on does nothing.</summary>
    public void PlayBg(AudioClip? clip)
    {
        if (clip == null || ReferenceEquals(clip, bgClip))
        {
            return;
        }

        bgClip = clip;
        Device.PlayMusic(clip, loop: true);
    }

    /// <summary>Plays the music of that resource name unless it is the one already on; an unknown name changes nothing.</summary>
    public void PlayBg(string audioName)
    {
        if (audioName == (bgClip?.Name ?? string.Empty))
        {
            return;
        }

        AudioClip? clip = LoadClip(audioName);
        if (clip != null)
        {
            bgClip = clip;
            Device.PlayMusic(clip, loop: true);
        }
    }

    /// <summary>Puts <paramref name="clip"/> on the music channel without starting it.</summary>
    public void SetBg(AudioClip? clip)
    {
        if (clip == null)
        {
            return;
        }

        if (!ReferenceEquals(clip, bgClip) && Device.Music != null)
        {
            Device.StopMusic();
        }

        bgClip = clip;
    }

    /// <summary>Stops the music and takes its clip off, so the next PlayBg of any clip starts afresh.</summary>
    public void StopBg()
    {
        Device.StopMusic();
        bgClip = null;
    }

    /// <summary>Plays <paramref name="clip"/> once at the effect channel's volume (<paramref name="vol"/> is not applied).</summary>
    public void PlayEffect(AudioClip? clip, float vol = 1f)
    {
        if (clip != null)
        {
            Device.PlayEffect(clip, 1f);
        }
    }

    /// <summary>Plays the effect of that resource name once; an unknown name plays nothing.</summary>
    public void PlayEffect(string audioName, float vol = 1f) => PlayEffect(LoadClip(audioName), vol);

    /// <summary>Starts (or restarts) the fade of the music to <paramref name="endValue"/> on this object.</summary>
    public void StartBgVolumeFade(float endValue)
    {
        if (!IsActiveAndEnabled)
        {
            BgVolume = endValue;
            return;
        }

        StopRoutine(fade);
        fade = StartRoutine(SetBgVolumeFade(endValue));
    }

    /// <summary>Moves the music volume to <paramref name="endValue"/> in ten steps of 0.1 s; a fade to 0 pauses the music.</summary>
    public IEnumerator SetBgVolumeFade(float endValue)
    {
        EnsureBgPlaying();
        float step = (endValue - BgVolume) * 0.1f;
        for (int i = 0; i < 10; i++)
        {
            yield return Wait.Seconds(0.1f);
            BgVolume += step;
        }

        BgVolume = endValue;
        if (endValue == 0f)
        {
            Device.PauseMusic();
        }
    }

    /// <summary>The clip at <see cref="ResourceDir"/> + "/" + name (the name alone when the folder is empty).</summary>
    public AudioClip? LoadClip(string audioName)
    {
        string path = ResourceDir.Length == 0 ? audioName : ResourceDir + "/" + audioName;
        return GameObject.Host.Resources.Load<AudioClip>(path);
    }

    private void EnsureBgPlaying()
    {
        if (bgClip == null || IsBgPlaying)
        {
            return;
        }

        if (ReferenceEquals(Device.Music, bgClip))
        {
            Device.ResumeMusic();
        }
        else
        {
            Device.PlayMusic(bgClip, loop: true);
        }
    }


    private void ChangeBgVolume(float delta) => BgVolume += delta;

    void IMusicDucking.ChangeMusicVolume(float delta) => ChangeBgVolume(delta);
}
