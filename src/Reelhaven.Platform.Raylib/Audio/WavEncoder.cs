using System.Runtime.InteropServices;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Writes a clip as a PCM16 WAV file into unmanaged memory, the form raylib streams music
/// from. raylib reads the block for as long as the music lives, so it must not move: the
/// caller frees it with <see cref="NativeMemory.Free"/> after unloading the music.
/// </summary>
internal static unsafe class WavEncoder
{
    public const int HeaderSize = WavHeader.Size;

    public static byte* Encode(AudioClip clip, out int size)
    {
        short[] samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        size = HeaderSize + dataBytes;
        byte* block = (byte*)NativeMemory.Alloc((nuint)size);
        var span = new Span<byte>(block, size);
        WavHeader.Write(span, clip.SampleRate, clip.Channels, dataBytes);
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
}
