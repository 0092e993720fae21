using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Finished sounds as files in the data folder's sound cache, so that a second start reads them
/// instead of synthesising them again. Each file is a plain 16-bit PCM WAV (so the music can be
/// streamed from it) with a checksum chunk after the samples; a file that is short, damaged or
/// of another layout is logged and the sound is made again (and the file rewritten). The files
/// belong to the build that made them: another build of the game's code makes its sounds
/// afresh. No folder means no cache.
/// </summary>
internal sealed class SoundCache
{
    internal const int HeaderBytes = WavHeader.Size;
    internal const int TrailerBytes = 16;

    private static readonly string BuildStamp = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    private readonly string? folder;

    public SoundCache(string? folder)
    {
        this.folder = string.IsNullOrWhiteSpace(folder) ? null : folder;
    }

    public string? PathFor(string name) =>
        folder is null ? null : Path.Combine(folder, SafeName(name) + "-" + BuildStamp + ".wav");

    /// <summary>The cached clip, read whole into memory; null when there is none or it is unusable.</summary>
    public AudioClip? TryLoad(string name) =>
        Read(name, whole: true) is { } r ? new AudioClip(name, r.Rate, r.Channels, r.Samples!) : null;

    /// <summary>
    /// The cached clip as one streamed from its file, after checking the whole file (through a
    /// small buffer: nothing the size of the sound is allocated); null when there is none or it is unusable.
    /// </summary>
    public AudioClip? TryOpenStreamed(string name, Func<short[]?> readAll) =>
        Read(name, whole: false) is { } r ? AudioClip.Streamed(name, r.Rate, r.Channels, r.Count, PathFor(name)!, readAll) : null;

    /// <summary>A clip just stored (<see cref="Store"/>), as one streamed from its file.</summary>
    public AudioClip Streamed(AudioClip stored, Func<short[]?> readAll) =>
        AudioClip.Streamed(stored.Name, stored.SampleRate, stored.Channels, stored.SampleCount, PathFor(stored.Name)!, readAll);

    /// <summary>Writes the clip's file; false (logged) when it could not be written.</summary>
    public bool Store(AudioClip clip)
    {
        string? path = PathFor(clip.Name);
        if (path is null)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder!);
            string temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + ".tmp";
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(file, clip.SampleRate, clip.Channels, clip.Samples);
            }

            File.Move(temp, path, overwrite: true);
            RemoveStale(clip.Name, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sound cache file '{path}' could not be written ({e.Message}); the sound will be made again next start.");
            return false;
        }
    }

    /// <summary>The file's bytes for these samples (tests build damaged files from it).</summary>
    internal static byte[] Encode(int rate, int channels, short[] samples)
    {
        using var memory = new MemoryStream();
        Write(memory, rate, channels, samples);
        return memory.ToArray();
    }

    private static void Write(Stream to, int rate, int channels, short[] samples)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        WavHeader.Write(header, rate, channels, samples.Length * 2, TrailerBytes);
        to.Write(header);
        short[] little = BitConverter.IsLittleEndian ? samples : [.. samples];
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(little, little);
        }

        ReadOnlySpan<byte> pcm = MemoryMarshal.AsBytes(little.AsSpan());
        to.Write(pcm);
        Span<byte> trailer = stackalloc byte[TrailerBytes];
        "rhck"u8.CopyTo(trailer);
        BinaryPrimitives.WriteInt32LittleEndian(trailer[4..], 8);
        BinaryPrimitives.WriteUInt64LittleEndian(trailer[8..], Checksum(14695981039346656037UL, pcm));
        to.Write(trailer);
    }

    private (int Rate, int Channels, int Count, short[]? Samples)? Read(string name, bool whole)
    {
        string? path = PathFor(name);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            if (SoundFile.Read(file, whole) is { } read)
            {
                return read;
            }

            Log.Error($"Sound cache file '{path}' is damaged; making the sound again.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sound cache file '{path}' could not be read ({e.Message}); making the sound again.");
            return null;
        }
    }

    /// <summary>
    /// FNV-1a over 64-bit words and then the tail bytes: cheap next to reading the file, and any
    /// flipped or cut byte shows. Fed in pieces whose lengths are multiples of eight (all but the
    /// last), it gives what one pass over the whole gives.
    /// </summary>
    internal static ulong Checksum(ulong h, ReadOnlySpan<byte> bytes)
    {
        ReadOnlySpan<ulong> words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words)
        {
            h = (h ^ w) * 1099511628211UL;
        }

        for (int i = words.Length * 8; i < bytes.Length; i++)
        {
            h = (h ^ bytes[i]) * 1099511628211UL;
        }

        return h;
    }

    private void RemoveStale(string name, string current)
    {
        // Sounds of other builds (and of the older raw format) are dead weight.
        foreach (string old in Directory.EnumerateFiles(folder!, SafeName(name) + "-*.*"))
        {
            if (!string.Equals(old, current, StringComparison.Ordinal) && (old.EndsWith(".wav", StringComparison.Ordinal) || old.EndsWith(".pcm", StringComparison.Ordinal)))
            {
                File.Delete(old);
            }
        }
    }

    private static string SafeName(string name)
    {
        char[] chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (!char.IsLetterOrDigit(chars[i]) && chars[i] != '-' && chars[i] != '_')
            {
                chars[i] = '_';
            }
        }

        return new string(chars);
    }
}
