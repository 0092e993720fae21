namespace Reelhaven.Platform;

/// <summary>
/// A device that plays nothing but keeps the channel state, so game code that asks what is
/// playing gets the same answers with or without a sound card. Used headless and when no
/// audio device could be opened.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly AudioChannelModel model = new();

    public bool IsAudible => false;

    public AudioClip? Music => model.Music;

    public bool IsMusicPlaying => model.IsMusicPlaying;

    public float MusicVolume { get; set; } = 1f;

    public bool MusicMuted { get; set; }

    public float EffectVolume { get; set; } = 1f;

    public bool EffectsMuted { get; set; }

    public void PlayMusic(AudioClip clip, bool loop = true) => model.PlayMusic(clip, loop);

    public void PauseMusic() => model.PauseMusic();

    public void ResumeMusic() => model.ResumeMusic();

    public void StopMusic() => model.StopMusic();

    public void PlayEffect(AudioClip clip, float volume = 1f)
    {
        // Nothing to hear and nobody asks which effects are sounding: keep no list that would only grow.
    }

    public void StopAllEffects()
    {
    }

    public void Update(float deltaTime) => model.Advance(deltaTime);

    public void Dispose()
    {
    }
}
