using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Writes a clip as a PCM16 WAV file into unmanaged memory, the form raylib streams music
/// from. raylib reads the block for as long as the music lives, so it must not move: the
/// caller frees it with <see cref="NativeMemory.Free"/> after unloading the music.
/// </summary>
internal static unsafe class WavEncoder
{
    public const int HeaderSize = 44;

    public static byte* Encode(AudioClip clip, out int size)
    {
        short[] samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        size = HeaderSize + dataBytes;
        byte* block = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(block, size);
        WriteHeader(span, clip.SampleRate, clip.Channels, dataBytes);
        MemoryMarshal.AsBytes(samples.AsSpan()).CopyTo(span[HeaderSize..]);
        if (!BitConverter.IsLittleEndian)
        {
            for (int i = HeaderSize; i < size; i += 2)
            {
                (span[i], span[i + 1]) = (span[i + 1], span[i]);
            }
        }

        return block;
    }

    internal static void WriteHeader(Span<byte> header, int sampleRate, int channels, int dataBytes)
    {
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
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
