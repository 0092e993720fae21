namespace Reelhaven.Platform;

/// <summary>
/// A sound: interleaved 16-bit PCM. The game synthesises its own clips; WAV data can be read
/// with <see cref="FromWav"/>. A long clip (a music loop) can instead live in a WAV file and be
/// streamed from it (<see cref="Streamed"/>), so it is never held whole in memory.
/// </summary>
public sealed class AudioClip
{
    private static int nextId;

    private readonly short[]? samples;
    private readonly Func<short[]?>? readAll;
    private readonly WeakReference<short[]?> lastRead = new(null);

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, samples.Length)
    {
        this.samples = samples;
    }

    private AudioClip(string name, int sampleRate, int channels, int sampleCount)
    {
        if (sampleRate <= 0 || channels is < 1 or > 2 || sampleCount < 0)
        {
            throw new ArgumentException($"Clip '{name}': unsupported format {sampleRate} Hz, {channels} channels.");
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        SampleCount = sampleCount;
        Id = Interlocked.Increment(ref nextId);
    }

    private AudioClip(string name, int sampleRate, int channels, int sampleCount, Func<short[]?> readAll)
        : this(name, sampleRate, channels, sampleCount)
    {
        this.readAll = readAll;
    }

    public int Id { get; }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, all channels counted (a stereo frame is two).</summary>
    public int SampleCount { get; }

    /// <summary>The 16-bit PCM WAV file a streamed clip plays from; null for a clip in memory.</summary>
    public string? StreamPath { get; private init; }

    /// <summary>
    /// Interleaved samples (L, R, L, R … for stereo). A streamed clip reads its file for them
    /// (kept only while someone holds the array); it is for tools and tests, not for playing.
    /// </summary>
    public short[] Samples => samples ?? ReadAll();

    public float Length => SampleCount / (float)(SampleRate * Channels);

    /// <summary>
    /// A clip played from <paramref name="wavPath"/>, which holds exactly its samples.
    /// <paramref name="readAll"/> gives them whole when asked (and makes the file again if it
    /// has gone bad); answering null or the wrong count is logged and gives silence.
    /// </summary>
    public static AudioClip Streamed(string name, int sampleRate, int channels, int sampleCount, string wavPath, Func<short[]?> readAll) =>
        new(name, sampleRate, channels, sampleCount, readAll) { StreamPath = wavPath };

    private short[] ReadAll()
    {
        lock (lastRead)
        {
            if (lastRead.TryGetTarget(out short[]? kept) && kept is not null)
            {
                return kept;
            }

            short[]? read = readAll!();
            if (read is null || read.Length != SampleCount)
            {
                Log.Error($"Sound '{Name}' could not be read from '{StreamPath}'; it plays silent.");
                read = new short[SampleCount];
            }

            lastRead.SetTarget(read);
            return read;
        }
    }

    /// <summary>Reads a PCM16 RIFF/WAVE file. Returns null (and says why) for anything else.</summary>
    public static AudioClip? FromWav(string name, ReadOnlySpan<byte> data)
    {
        try
        {
            if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
            {
                Log.Error($"Sound '{name}' is not a WAV file.");
                return null;
            }

            int pos = 12;
            int channels = 0, rate = 0, bits = 0;
            while (pos + 8 <= data.Length)
            {
                ReadOnlySpan<byte> id = data.Slice(pos, 4);
                int size = BitConverter.ToInt32(data.Slice(pos + 4, 4));
                int body = pos + 8;
                if (size < 0 || body + size > data.Length)
                {
                    size = data.Length - body;
                }

                if (id.SequenceEqual("fmt "u8) && size >= 16)
                {
                    short format = BitConverter.ToInt16(data.Slice(body, 2));
                    channels = BitConverter.ToInt16(data.Slice(body + 2, 2));
                    rate = BitConverter.ToInt32(data.Slice(body + 4, 4));
                    bits = BitConverter.ToInt16(data.Slice(body + 14, 2));
                    if (format != 1 || bits != 16)
                    {
                        Log.Error($"Sound '{name}': only 16-bit PCM WAV is supported.");
                        return null;
                    }
                }
                else if (id.SequenceEqual("data"u8) && channels > 0)
                {
                    short[] samples = new short[size / 2];
                    for (int i = 0; i < samples.Length; i++)
                    {
                        samples[i] = BitConverter.ToInt16(data.Slice(body + (i * 2), 2));
                    }

                    return new AudioClip(name, rate, channels, samples);
                }

                pos = body + size + (size & 1);
            }

            Log.Error($"Sound '{name}': WAV file has no audio data.");
            return null;
        }
        catch (Exception e) when (e is ArgumentException or ArgumentOutOfRangeException)
        {
            Log.Error($"Sound '{name}': damaged WAV file ({e.Message}).");
            return null;
        }
    }
}
