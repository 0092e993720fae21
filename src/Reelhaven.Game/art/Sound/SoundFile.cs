using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Reelhaven.Art;

/// <summary>
/// Reads a sound cache file back: exactly the layout <see cref="SoundCache"/> writes (a 44-byte
/// WAV header, the samples, a "rhck" chunk with their checksum), or nothing.
/// </summary>
internal static class SoundFile
{
    private const int Piece = 1 << 16;

    /// <summary>
    /// The format and, with <paramref name="whole"/>, the samples; without, the samples are only
    /// run through the checksum, a piece at a time. Null for anything damaged or foreign.
    /// </summary>
    public static (int Rate, int Channels, int Count, short[]? Samples)? Read(Stream file, bool whole)
    {
        Span<byte> h = stackalloc byte[SoundCache.HeaderBytes];
        if (file.Length < SoundCache.HeaderBytes + SoundCache.TrailerBytes || !ReadExactly(file, h))
        {
            return null;
        }

        int channels = BinaryPrimitives.ReadInt16LittleEndian(h[22..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(h[24..]);
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(h[40..]);
        if (!HeaderIsOurs(h, channels, rate, dataBytes) || file.Length != (long)SoundCache.HeaderBytes + dataBytes + SoundCache.TrailerBytes)
        {
            return null;
        }

        int count = dataBytes / 2;
        short[]? samples = whole ? new short[count] : null;
        ulong sum = whole ? ReadInto(file, samples!) : ChecksumOf(file, dataBytes);
        Span<byte> trailer = stackalloc byte[SoundCache.TrailerBytes];
        if (!ReadExactly(file, trailer) || !trailer[..4].SequenceEqual("rhck"u8) || BinaryPrimitives.ReadInt32LittleEndian(trailer[4..]) != 8
            || BinaryPrimitives.ReadUInt64LittleEndian(trailer[8..]) != sum)
        {
            return null;
        }

        if (samples is not null && !BitConverter.IsLittleEndian)
        {
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }

        return (rate, channels, count, samples);
    }

    private static bool HeaderIsOurs(ReadOnlySpan<byte> h, int channels, int rate, int dataBytes) =>
        h[..4].SequenceEqual("RIFF"u8) && h.Slice(8, 8).SequenceEqual("WAVEfmt "u8) && h.Slice(36, 4).SequenceEqual("data"u8)
        && BinaryPrimitives.ReadInt32LittleEndian(h[16..]) == 16 && BinaryPrimitives.ReadInt16LittleEndian(h[20..]) == 1
        && BinaryPrimitives.ReadInt16LittleEndian(h[34..]) == 16 && channels is 1 or 2 && rate > 0
        && dataBytes > 0 && dataBytes % (2 * channels) == 0
        && BinaryPrimitives.ReadInt32LittleEndian(h[4..]) == SoundCache.HeaderBytes - 8 + dataBytes + SoundCache.TrailerBytes;

    private static ulong ReadInto(Stream file, short[] samples)
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        return ReadExactly(file, bytes) ? SoundCache.Checksum(14695981039346656037UL, bytes) : 0;
    }

    private static ulong ChecksumOf(Stream file, int dataBytes)
    {
        byte[] piece = ArrayPool<byte>.Shared.Rent(Piece);
        try
        {
            ulong h = 14695981039346656037UL;
            for (int left = dataBytes; left > 0;)
            {
                // Whole pieces are multiples of eight, so the sum matches one pass over everything.
                int n = Math.Min(Piece, left);
                if (!ReadExactly(file, piece.AsSpan(0, n)))
                {
                    return 0;
                }

                h = SoundCache.Checksum(h, piece.AsSpan(0, n));
                left -= n;
            }

            return h;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(piece);
        }
    }

    private static bool ReadExactly(Stream file, Span<byte> into)
    {
        try
        {
            file.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
