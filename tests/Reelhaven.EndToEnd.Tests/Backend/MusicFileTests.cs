/*
 * Has the sound library write a clip into a temporary cache, loads that file with raylib and
 * compares format, length and every sample with the clip in memory.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.EndToEnd.Tests.Backend;

/// <summary>Music plays straight from its cache file, so the file must be a WAV raylib's own loader reads as the very clip.</summary>
public sealed class MusicFileTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance, so no earlier run's cache file can be picked up.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-music-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public unsafe void A_cached_music_file_is_read_by_raylib_as_the_clip_it_holds()
    {
        AudioClip clip = new SoundLibrary(folder).Get(SoundLibrary.JackpotMusic)!;
        short[] samples = clip.Samples;

        Raylib_cs.Wave wave = Raylib_cs.Raylib.LoadWave(clip.StreamPath!);
        try
        {
            Assert.True(Raylib_cs.Raylib.IsWaveValid(wave));
            Assert.Equal((clip.SampleRate, clip.Channels, 16), ((int)wave.SampleRate, (int)wave.Channels, (int)wave.SampleSize));
            // raylib counts per channel, while the clip counts interleaved samples: 88,200 in
            // stereo would be 44,100 here.
            Assert.Equal(clip.SampleCount / clip.Channels, (int)wave.SampleCount);
            Assert.True(new ReadOnlySpan<short>(wave.Data, samples.Length).SequenceEqual(samples));
        }
        finally
        {
            // The samples are native memory, so they are released even when an assertion fails.
            Raylib_cs.Raylib.UnloadWave(wave);
        }
    }
}
