/*
 * Plays one piece of music and any number of effect clips through raylib. Open decides at the
 * start between this device and a silent one. PlayMusic loads a clip as a stream, which Update
 * must then keep fed, while PlayEffect loads a clip's voices on first use and keeps them by clip
 * id until Dispose. The volume and mute settings live in fields, so they outlast any one clip and
 * are applied to whatever is loaded.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// The sound card through raylib. Music streams from the clip's WAV file, or from a WAV image of
/// the clip in memory for a clip without one; each effect
/// clip becomes a raylib sound plus aliases sharing its samples, so the same effect can
/// overlap itself (up to <see cref="VoicesPerClip"/> at once, then the oldest restarts).
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const int VoicesPerClip = 8;

    private readonly Dictionary<int, EffectVoices> effects = [];
    /// <summary>
    /// Holds a usable stream only while musicLoaded is true, so calls on it are guarded by that
    /// flag.
    /// </summary>
    private Music music;
    /// <summary>
    /// The WAV image behind a stream loaded from memory, owned by this class; null when the music
    /// streams from a file.
    /// </summary>
    private byte* musicData;
    private bool musicLoaded;
    private bool musicPaused;
    private float musicVolume = 1f;
    private bool musicMuted;
    private float effectVolume = 1f;
    private bool effectsMuted;
    private bool disposed;

    private RaylibAudioDevice()
    {
    }

    public bool IsAudible => true;

    public AudioClip? Music { get; private set; }

    public bool IsMusicPlaying => musicLoaded && !musicPaused && Raylib_cs.Raylib.IsMusicStreamPlaying(music);

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            // With no music loaded this only keeps the value; PlayMusic applies it to the next
            // stream.
            ApplyMusicVolume();
        }
    }

    public bool MusicMuted
    {
        get => musicMuted;
        set
        {
            musicMuted = value;
            ApplyMusicVolume();
        }
    }

    public float EffectVolume
    {
        get => effectVolume;
        set
        {
            effectVolume = Math.Clamp(value, 0f, 1f);
            ApplyEffectVolumes();
        }
    }

    public bool EffectsMuted
    {
        get => effectsMuted;
        set
        {
            effectsMuted = value;
            ApplyEffectVolumes();
        }
    }

    /// <summary>Opens the default sound output; with none, a silent device and one log line.</summary>
    public static IAudioDevice Open()
    {
        // Comes before InitAudioDevice, since ALSA prints while the device is being opened.
        AlsaQuiet.Apply();

        // raylib's own warning would say the same as the line below, only less plainly.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib_cs.Raylib.InitAudioDevice();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No audio device could be opened; the game runs silent.");
            return new SilentAudioDevice();
        }

        return new RaylibAudioDevice();
    }

    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        if (!ReferenceEquals(clip, Music))
        {
            // The old stream goes before the new one is loaded, so after a failed or empty clip
            // nothing plays and Music is null.
            UnloadMusic();
            // The file is tried first, and memory only if that fails. Both store their stream in
            // the music field.
            if (clip.SampleCount == 0 || !(LoadFromFile(clip) || LoadFromMemory(clip)))
            {
                return;
            }

            musicLoaded = true;
            Music = clip;
        }
        else
        {
            // The same clip is not loaded again: stopping rewinds the stream, so it plays from the
            // beginning.
            Raylib_cs.Raylib.StopMusicStream(music);
        }

        music.Looping = loop;
        musicPaused = false;
        // A newly loaded stream knows nothing of the volume and mute chosen earlier, so they are
        // set before it starts.
        ApplyMusicVolume();
        Raylib_cs.Raylib.PlayMusicStream(music);
    }

    // A streamed clip plays from its file a buffer at a time, nothing of it held here.
    private bool LoadFromFile(AudioClip clip)
    {
        // A clip without a file is no error; returning false sends PlayMusic on to LoadFromMemory.
        if (clip.StreamPath is not { } path)
        {
            return false;
        }

        if (!File.Exists(path))
        {
            _ = clip.Samples; // makes the file again (and says so)
        }

        music = Raylib_cs.Raylib.LoadMusicStream(path);
        if (Raylib_cs.Raylib.IsMusicValid(music))
        {
            return true;
        }

        Log.Error($"Music '{clip.Name}' could not be streamed from '{path}'; playing it from memory.");
        return false;
    }

    private bool LoadFromMemory(AudioClip clip)
    {
        // raylib reads from this buffer for as long as the stream plays, so on success it is kept
        // until UnloadMusic.
        musicData = WavEncoder.Encode(clip, out int size);
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, musicData, size);
        }

        if (Raylib_cs.Raylib.IsMusicValid(music))
        {
            return true;
        }

        Log.Error($"Music '{clip.Name}' could not be streamed.");
        // No stream uses the buffer after a failed load, and UnloadMusic must not find the pointer
        // and free it again.
        NativeMemory.Free(musicData);
        musicData = null;
        return false;
    }

    public void PauseMusic()
    {
        if (musicLoaded && !musicPaused)
        {
            Raylib_cs.Raylib.PauseMusicStream(music);
            musicPaused = true;
        }
    }

    public void ResumeMusic()
    {
        if (musicLoaded && musicPaused)
        {
            Raylib_cs.Raylib.ResumeMusicStream(music);
            musicPaused = false;
        }
    }

    /// <summary>
    /// Unloads the clip, not just halts it: ResumeMusic has nothing to resume afterwards, and
    /// playing the same clip again loads it anew.
    /// </summary>
    public void StopMusic() => UnloadMusic();

    public void PlayEffect(AudioClip clip, float volume = 1f)
    {
        // Fewer samples than channels do not make one whole frame, so there is nothing to load or
        // play.
        if (clip.SampleCount < clip.Channels)
        {
            return;
        }

        if (!effects.TryGetValue(clip.Id, out EffectVoices? voices))
        {
            voices = EffectVoices.Load(clip);
            effects.Add(clip.Id, voices);
        }

        voices.Play(Math.Clamp(volume, 0f, 1f), EffectGain);
    }

    public void StopAllEffects()
    {
        // The voices stay loaded, ready for the next PlayEffect.
        foreach (EffectVoices v in effects.Values)
        {
            v.StopAll();
        }
    }

    public void Update(float deltaTime)
    {
        if (musicLoaded)
        {
            // raylib refills a stream's buffers only in this call, so it has to come regularly or
            // the music breaks off.
            Raylib_cs.Raylib.UpdateMusicStream(music);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        // Music and sounds are released while the audio device is still open; closing it comes
        // last.
        UnloadMusic();
        foreach (EffectVoices v in effects.Values)
        {
            v.Unload();
        }

        effects.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    private float EffectGain => effectsMuted ? 0f : effectVolume;

    private void ApplyMusicVolume()
    {
        if (musicLoaded)
        {
            Raylib_cs.Raylib.SetMusicVolume(music, musicMuted ? 0f : musicVolume);
        }
    }

    private void ApplyEffectVolumes()
    {
        // Reaches effects that are already sounding, so a mute or a volume change is heard at
        // once.
        foreach (EffectVoices v in effects.Values)
        {
            v.SetGain(EffectGain);
        }
    }

    private void UnloadMusic()
    {
        if (musicLoaded)
        {
            Raylib_cs.Raylib.StopMusicStream(music);
            // The stream must go before the buffer below is freed, because it may still read from
            // it.
            Raylib_cs.Raylib.UnloadMusicStream(music);
            musicLoaded = false;
        }

        if (musicData != null)
        {
            NativeMemory.Free(musicData);
            musicData = null;
        }

        Music = null;
        musicPaused = false;
    }

    /// <summary>One effect clip's voices: the loaded sound and the aliases that share it.</summary>
    private sealed class EffectVoices
    {
        private readonly Sound[] voices = new Sound[VoicesPerClip];
        /// <summary>
        /// Each voice's own volume without the gain, so a changed gain can be applied afresh: a
        /// voice at 0.5 with gain 0.8 plays at 0.4, at 0 when muted, and at 0.4 again after that.
        /// </summary>
        private readonly float[] volumes = new float[VoicesPerClip];
        private int count;
        /// <summary>
        /// The slot after the one started last; used only when all voices are loaded and busy.
        /// </summary>
        private int next;

        public static EffectVoices Load(AudioClip clip)
        {
            var v = new EffectVoices();
            // Pins the sample array so that the pointer in the wave stays valid during the load.
            // The frame count is samples divided by channels: 44100 samples in stereo are 22050
            // frames.
            fixed (short* samples = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)(clip.Samples.Length / clip.Channels), // frames, despite the name
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = (uint)clip.Channels,
                    Data = samples,
                };

                // raylib converts the samples into a buffer of its own; the clip may move afterwards.
                v.voices[0] = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            }

            v.count = 1;
            return v;
        }

        public void Play(float volume, float gain)
        {
            int slot = -1;
            // A voice that has finished is reused first; a new alias is made only when every
            // loaded one is still sounding.
            for (int i = 0; i < count; i++)
            {
                if (!Raylib_cs.Raylib.IsSoundPlaying(voices[i]))
                {
                    slot = i;
                    break;
                }
            }

            if (slot < 0 && count < VoicesPerClip)
            {
                // An alias has its own playback position and volume but no samples of its own, so
                // a further voice costs little memory.
                voices[count] = Raylib_cs.Raylib.LoadSoundAlias(voices[0]);
                slot = count++;
            }

            if (slot < 0)
            {
                slot = next; // every voice busy: the one started longest ago gives way
            }

            // With slots 0 to 7 started in turn and all still sounding, next has wrapped to 0; a
            // ninth call takes slot 0 and leaves next at 1.
            next = (slot + 1) % VoicesPerClip;
            volumes[slot] = volume;
            Raylib_cs.Raylib.SetSoundVolume(voices[slot], volume * gain);
            Raylib_cs.Raylib.PlaySound(voices[slot]);
        }

        public void SetGain(float gain)
        {
            for (int i = 0; i < count; i++)
            {
                Raylib_cs.Raylib.SetSoundVolume(voices[i], volumes[i] * gain);
            }
        }

        public void StopAll()
        {
            for (int i = 0; i < count; i++)
            {
                Raylib_cs.Raylib.StopSound(voices[i]);
            }
        }

        public void Unload()
        {
            StopAll();
            // The aliases go first and voice 0 last, since it owns the samples they share.
            for (int i = count - 1; i >= 1; i--)
            {
                Raylib_cs.Raylib.UnloadSoundAlias(voices[i]);
            }

            Raylib_cs.Raylib.UnloadSound(voices[0]);
            count = 0;
        }
    }
}
