namespace Reelhaven.Platform;

/// <summary>
/// The two channels as plain state: which music clip is on, whether it plays, how far it has
/// got, which effects are still sounding. The silent and the recording devices share it so
/// that they answer "is the music playing" exactly alike.
/// </summary>
internal sealed class AudioChannelModel
{
    private readonly List<(AudioClip Clip, float EndsAt)> effects = [];
    private float musicPlayed;
    private bool musicLoops;

    /// <summary>Seconds of device time, advanced by <see cref="Advance"/>.</summary>
    public float Time { get; private set; }

    public AudioClip? Music { get; private set; }

    public bool MusicPaused { get; private set; }

    public bool IsMusicPlaying => Music != null && !MusicPaused && (musicLoops || musicPlayed < Music.Length);

    public int ActiveEffectCount => effects.Count;

    public void PlayMusic(AudioClip clip, bool loop)
    {
        Music = clip;
        musicLoops = loop;
        musicPlayed = 0;
        MusicPaused = false;
    }

    public bool PauseMusic()
    {
        if (Music == null || MusicPaused)
        {
            return false;
        }

        MusicPaused = true;
        return true;
    }

    public bool ResumeMusic()
    {
        if (Music == null || !MusicPaused)
        {
            return false;
        }

        MusicPaused = false;
        return true;
    }

    public bool StopMusic()
    {
        bool had = Music != null;
        Music = null;
        MusicPaused = false;
        musicPlayed = 0;
        return had;
    }

    public void PlayEffect(AudioClip clip) => effects.Add((clip, Time + clip.Length));

    public int StopAllEffects()
    {
        int n = effects.Count;
        effects.Clear();
        return n;
    }

    /// <summary>Moves time on; returns true when a one-shot music clip ran out during the step.</summary>
    public bool Advance(float deltaTime)
    {
        if (deltaTime <= 0)
        {
            return false;
        }

        Time += deltaTime;
        for (int i = effects.Count - 1; i >= 0; i--)
        {
            if (effects[i].EndsAt <= Time)
            {
                effects.RemoveAt(i);
            }
        }

        if (Music == null || MusicPaused)
        {
            return false;
        }

        bool wasPlaying = musicLoops || musicPlayed < Music.Length;
        musicPlayed += deltaTime;
        return wasPlaying && !musicLoops && musicPlayed >= Music.Length;
    }
}
