namespace Reelhaven.Platform;

/// <summary>
/// A device for tests: plays nothing and writes down every start, pause, resume and stop with
/// the device time, which moves only by the frame times the caller passes to <see cref="Update"/>.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly AudioChannelModel model = new();
    private readonly List<AudioEvent> events = [];

    public bool IsAudible => false;

    /// <summary>Seconds of frame time passed to <see cref="Update"/> so far.</summary>
    public float Time => model.Time;

    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Effects started and not yet run to their end nor stopped.</summary>
    public int ActiveEffectCount => model.ActiveEffectCount;

    public AudioClip? Music => model.Music;

    public bool IsMusicPlaying => model.IsMusicPlaying;

    public float MusicVolume { get; set; } = 1f;

    public bool MusicMuted { get; set; }

    public float EffectVolume { get; set; } = 1f;

    public bool EffectsMuted { get; set; }

    /// <summary>Names of the effects played, in order.</summary>
    public IReadOnlyList<string> EffectsPlayed()
    {
        var names = new List<string>();
        foreach (AudioEvent e in events)
        {
            if (e.Kind == AudioEventKind.EffectPlayed)
            {
                names.Add(e.ClipName);
            }
        }

        return names;
    }

    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        model.PlayMusic(clip, loop);
        Record(AudioEventKind.MusicStarted, clip.Name, AudibleMusicVolume);
    }

    public void PauseMusic()
    {
        string? name = model.Music?.Name;
        if (model.PauseMusic())
        {
            Record(AudioEventKind.MusicPaused, name!, AudibleMusicVolume);
        }
    }

    public void ResumeMusic()
    {
        if (model.ResumeMusic())
        {
            Record(AudioEventKind.MusicResumed, model.Music!.Name, AudibleMusicVolume);
        }
    }

    public void StopMusic()
    {
        string? name = model.Music?.Name;
        if (model.StopMusic())
        {
            Record(AudioEventKind.MusicStopped, name!, 0f);
        }
    }

    public void PlayEffect(AudioClip clip, float volume = 1f)
    {
        model.PlayEffect(clip);
        float heard = EffectsMuted ? 0f : Math.Clamp(volume, 0f, 1f) * Math.Clamp(EffectVolume, 0f, 1f);
        Record(AudioEventKind.EffectPlayed, clip.Name, heard);
    }

    public void StopAllEffects()
    {
        if (model.StopAllEffects() > 0)
        {
            Record(AudioEventKind.EffectsStopped, string.Empty, 0f);
        }
    }

    public void Update(float deltaTime)
    {
        string? name = model.Music?.Name;
        if (model.Advance(deltaTime))
        {
            Record(AudioEventKind.MusicEnded, name!, 0f);
        }
    }

    public void Dispose()
    {
    }

    private float AudibleMusicVolume => MusicMuted ? 0f : Math.Clamp(MusicVolume, 0f, 1f);

    private void Record(AudioEventKind kind, string clipName, float volume) =>
        events.Add(new AudioEvent(model.Time, kind, clipName, volume));
}
