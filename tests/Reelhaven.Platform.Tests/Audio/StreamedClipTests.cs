/*
 * Checks clips whose samples come from a reader callback: the length is known before any read, the
 * array is shared while held, and a read of the wrong size gives silence and a logged error.
 */
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Audio;

public class StreamedClipTests
{
    [Fact]
    public void A_streamed_clip_knows_its_length_without_reading_and_reads_its_samples_only_when_asked()
    {
        int reads = 0;
        short[] held = [1, -1, 2, -2, 3, -3];
        // Six samples in two channels are three frames, which at 3 Hz last 1 s. The reader returns
        // a new array each time, so a second read would fail the identity check below.
        AudioClip clip = AudioClip.Streamed("Bgm/Loop", 3, 2, 6, "/tmp/loop.wav", () => { reads++; return [.. held]; });

        Assert.Equal((1f, "/tmp/loop.wav", 0), (clip.Length, clip.StreamPath, reads));

        short[] first = clip.Samples;
        Assert.Equal(held, first);
        Assert.Same(first, clip.Samples); // while someone holds the array, it is not read again
        Assert.Equal(1, reads);
    }

    [Fact]
    public void A_streamed_clip_whose_file_reads_wrong_is_logged_and_silent()
    {
        // Four samples are announced but the reader gives two.
        AudioClip clip = AudioClip.Streamed("Bgm/Loop", 22050, 1, 4, "/tmp/loop.wav", () => [5, 5]);
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        short[] samples;
        try
        {
            samples = clip.Samples;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(new short[4], samples);
        Assert.Contains(sink.Errors, e => e.Contains("Bgm/Loop", StringComparison.Ordinal));
    }
}
