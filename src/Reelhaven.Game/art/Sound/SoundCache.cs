using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// Finished sounds as files in the data folder's sound cache, so that a second start reads them
/// instead of synthesising them again. Each file holds the 16-bit samples behind a small header
/// and a checksum; a file that is short, damaged or of another format is logged and the sound is
/// made again (and the file rewritten). The files belong to the build that made them: another
/// build of the game's code makes its sounds afresh. No folder means no cache.
/// </summary>
internal sealed class SoundCache
{
    private const uint Magic = 0x44534852; // "RHSD"
    private const int HeaderBytes = 16;
    private const int ChecksumBytes = 8;

    private static readonly string BuildStamp = typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    private readonly string? folder;

    public SoundCache(string? folder)
    {
        this.folder = string.IsNullOrWhiteSpace(folder) ? null : folder;
    }

    public string? PathFor(string name) =>
        folder is null ? null : Path.Combine(folder, SafeName(name) + "-" + BuildStamp + ".pcm");

    /// <summary>The cached clip, or null when there is none or it is unusable.</summary>
    public AudioClip? TryLoad(string name)
    {
        string? path = PathFor(name);
        if (path is null || !File.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] data = File.ReadAllBytes(path);
            if (Decode(data) is { } clip)
            {
                return new AudioClip(name, clip.Rate, clip.Channels, clip.Samples);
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

    public void Store(AudioClip clip)
    {
        string? path = PathFor(clip.Name);
        if (path is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder!);
            string temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + ".tmp";
            File.WriteAllBytes(temp, Encode(clip.SampleRate, clip.Channels, clip.Samples));
            File.Move(temp, path, overwrite: true);
            RemoveStale(clip.Name, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sound cache file '{path}' could not be written ({e.Message}); the sound will be made again next start.");
        }
    }

    internal static byte[] Encode(int rate, int channels, short[] samples)
    {
        ReadOnlySpan<byte> pcm = MemoryMarshal.AsBytes(samples.AsSpan());
        byte[] data = new byte[HeaderBytes + pcm.Length + ChecksumBytes];
        Span<byte> d = data;
        BinaryPrimitives.WriteUInt32LittleEndian(d, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(d[4..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(d[8..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(d[12..], samples.Length);
        pcm.CopyTo(d[HeaderBytes..]);
        BinaryPrimitives.WriteUInt64LittleEndian(d[(HeaderBytes + pcm.Length)..], Checksum(pcm));
        return data;
    }

    internal static (int Rate, int Channels, short[] Samples)? Decode(byte[] data)
    {
        ReadOnlySpan<byte> d = data;
        if (d.Length < HeaderBytes + ChecksumBytes || BinaryPrimitives.ReadUInt32LittleEndian(d) != Magic)
        {
            return null;
        }

        int rate = BinaryPrimitives.ReadInt32LittleEndian(d[4..]);
        int channels = BinaryPrimitives.ReadInt32LittleEndian(d[8..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(d[12..]);
        if (rate <= 0 || channels is < 1 or > 2 || count <= 0 || (long)count * 2 != d.Length - HeaderBytes - ChecksumBytes)
        {
            return null;
        }

        ReadOnlySpan<byte> pcm = d.Slice(HeaderBytes, count * 2);
        if (Checksum(pcm) != BinaryPrimitives.ReadUInt64LittleEndian(d[(HeaderBytes + pcm.Length)..]))
        {
            return null;
        }

        short[] samples = new short[count];
        pcm.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        if (!BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }

        return (rate, channels, samples);
    }

    // FNV-1a over 64-bit words: cheap next to reading the file, and any flipped or cut byte shows.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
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
        // Sounds of other builds are dead weight.
        foreach (string old in Directory.EnumerateFiles(folder!, SafeName(name) + "-*.pcm"))
        {
            if (!string.Equals(old, current, StringComparison.Ordinal))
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
