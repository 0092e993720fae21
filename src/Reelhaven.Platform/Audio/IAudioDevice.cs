namespace Reelhaven.Platform;

/// <summary>
/// The game's two sound channels. The music channel holds at most one clip and plays it,
/// usually looping; the effect channel plays any number of overlapping one-shots. Channel
/// volumes and mutes apply on top of each play's own volume; a muted channel keeps running
/// silently, so unmuting resumes the music where it is.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>False for a device that makes no sound (no sound card, or a headless run).</summary>
    bool IsAudible { get; }

    /// <summary>The clip on the music channel, playing or paused; null after <see cref="StopMusic"/>.</summary>
    AudioClip? Music { get; }

    /// <summary>True while the music clip is playing (not paused, not stopped, not run out).</summary>
    bool IsMusicPlaying { get; }

    /// <summary>0..1.</summary>
    float MusicVolume { get; set; }

    bool MusicMuted { get; set; }

    /// <summary>Channel volume (0..1) applied to every effect, also to those already playing.</summary>
    float EffectVolume { get; set; }

    bool EffectsMuted { get; set; }

    /// <summary>Puts <paramref name="clip"/> on the music channel and plays it from the start.</summary>
    void PlayMusic(AudioClip clip, bool loop = true);

    void PauseMusic();

    /// <summary>Continues paused music; does nothing when there is none.</summary>
    void ResumeMusic();

    /// <summary>Stops the music and takes the clip off the channel.</summary>
    void StopMusic();

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/> (0..1) times the channel volume.</summary>
    void PlayEffect(AudioClip clip, float volume = 1f);

    void StopAllEffects();

    /// <summary>Called once a frame with the frame's real duration: streams music, retires finished effects.</summary>
    void Update(float deltaTime);
}
