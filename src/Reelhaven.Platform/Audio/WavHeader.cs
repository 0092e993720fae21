using System.Buffers.Binary;

namespace Reelhaven.Platform;

/// <summary>
/// The 44-byte header of a plain 16-bit PCM WAV file: what raylib streams music from, and what
/// the sound cache keeps on disk.
/// </summary>
public static class WavHeader
{
    public const int Size = 44;

    /// <summary>
    /// Writes the header for <paramref name="dataBytes"/> of samples; <paramref name="trailingBytes"/>
    /// counts chunks written after the samples (the RIFF size covers them).
    /// </summary>
    public static void Write(Span<byte> header, int sampleRate, int channels, int dataBytes, int trailingBytes = 0)
    {
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Size - 8 + dataBytes + trailingBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }
}
