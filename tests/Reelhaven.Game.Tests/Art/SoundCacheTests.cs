/*
 * Tests SoundLibrary's disk cache: a sound is synthesised when first asked for, written as a wav
 * file, and read back by a later library on the same folder. A second SoundLibrary over one folder
 * plays the part of a second start of the game, and its Made and Loaded counters tell which way a
 * clip came. Effects are held in memory while music streams from its file, so damage is tried on
 * both kinds.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Tests.Art;

public sealed class SoundCacheTests : IDisposable
{
    private const string Name = "UI/UI_Button";
    private const string Music = SoundLibrary.JackpotMusic;
    /// <summary>
    /// xUnit builds a new instance for each test and theory case, so each gets a folder name of its
    /// own and starts without cached files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "reelhaven-sound-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, so a test that never created one has
        // to be let through.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_second_start_reads_the_made_sounds_back_sample_for_sample()
    {
        var first = new SoundLibrary(folder);
        AudioClip made = first.Get(Name)!;
        Assert.Equal((1, 0), (first.Made, first.Loaded));

        var second = new SoundLibrary(folder);
        AudioClip read = second.Get(Name)!;

        Assert.Equal((0, 1), (second.Made, second.Loaded));
        Assert.Equal(Name, read.Name);
        Assert.Equal((made.SampleRate, made.Channels), (read.SampleRate, read.Channels));
        Assert.Equal(made.Samples, read.Samples);
    }

    // Music is checked a piece at a time as it is opened for streaming, so its damage is put far into the file.
    public static TheoryData<string, string> Damages() => new()
    {
        { Name, "flipped byte" }, { Name, "truncated" }, { Name, "empty" }, { Name, "garbage" }, { Name, "wrong count" },
        { Music, "flipped byte" }, { Music, "truncated" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_cache_file_is_logged_and_the_sound_made_again_and_rewritten(string name, string damage)
    {
        short[] original = new SoundLibrary(folder).Get(name)!.Samples;
        // Single holds because just one sound has been asked for in this fresh folder.
        string file = Directory.GetFiles(folder, "*.wav").Single();
        byte[] data = File.ReadAllBytes(file);
        // The default arm is the "wrong count" case: in the common 44-byte WAV header, offset 40
        // is the low byte of the data length. The flipped byte lies three quarters into the file,
        // far beyond such a header, so it hits sample data instead.
        byte[] broken = damage switch
        {
            "flipped byte" => Flip(data, data.Length * 3 / 4),
            "truncated" => data[..(data.Length - 10)],
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 4000).Select(i => (byte)(i * 7))],
            _ => Flip(data, 40),
        };
        File.WriteAllBytes(file, broken);

        var sink = new RecordingLogSink();
        // Capture starts before the library is built so that no line is missed, and ends in the
        // finally so that a failed Get does not leave the sink attached.
        Log.Capture(sink);
        SoundLibrary again;
        AudioClip remade;
        try
        {
            again = new SoundLibrary(folder);
            remade = again.Get(name)!;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal((1, 0), (again.Made, again.Loaded));
        Assert.Equal(original, remade.Samples);
        Assert.Contains(sink.Errors, e => e.Contains("damaged", StringComparison.Ordinal));
        // The rewritten file must equal the first one byte for byte, which holds only while both
        // the synthesis and the wav writing give the same output on every run.
        Assert.Equal(data, File.ReadAllBytes(file));
    }

    [Fact]
    public void An_unwritable_cache_folder_only_costs_a_log_line()
    {
        // A file where the folder should be: the sound still plays, made every time.
        File.WriteAllText(folder, "in the way");
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        try
        {
            var blocked = new SoundLibrary(folder);
            Assert.NotNull(blocked.Get(Name));
            Assert.Equal(1, blocked.Made);
        }
        finally
        {
            Log.EndCapture(sink);
            // Dispose looks for a directory, so it would leave this file behind; the test has to
            // delete it itself.
            File.Delete(folder);
        }

        Assert.Contains(sink.Errors, e => e.Contains("could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void Preparing_a_machine_makes_its_music_and_every_effect_once()
    {
        var sounds = new SoundLibrary(folder);
        IReadOnlyList<string> names = SoundLibrary.NamesForScene("Level07");

        Assert.Contains("Bgm/Level07", names);
        Assert.Contains(SoundLibrary.FreeSpinMusic, names);
        Assert.Contains(SoundLibrary.MiniGameMusic, names);
        Assert.DoesNotContain(SoundLibrary.LobbyMusic, names);
        Assert.DoesNotContain("Bgm/Level08", names);
        Assert.Contains(SoundLibrary.LobbyMusic, SoundLibrary.NamesForScene("lobby"));

        sounds.Prepare(names);
        // This Get must be answered by what Prepare made, or Made would end one above names.Count.
        sounds.Get("Bgm/Level07");
        Assert.Equal(names.Count, sounds.Made);
        Assert.Equal(names.Count, Directory.GetFiles(folder, "*.wav").Length);
    }

    [Fact]
    public void Music_is_streamed_from_a_plain_wav_file_that_holds_the_very_samples_made()
    {
        short[] made = new SoundLibrary().Get(Music)!.Samples;
        var sounds = new SoundLibrary(folder);

        // The first clip comes from the library that makes the file, the second from one that
        // finds it there; both have to stream and give the same samples.
        foreach (AudioClip clip in new[] { sounds.Get(Music)!, new SoundLibrary(folder).Get(Music)! })
        {
            string path = Assert.IsType<string>(clip.StreamPath);
            Assert.Equal(made.Length, clip.SampleCount);
            Assert.Equal(made, clip.Samples);
            Assert.Equal(made, AudioClip.FromWav("read", File.ReadAllBytes(path))!.Samples);
        }

        Assert.Null(sounds.Get(Name)!.StreamPath); // effects are short: held in memory
    }

    [Fact]
    public void Music_whose_file_has_gone_is_said_and_made_again_when_asked()
    {
        short[] made = new SoundLibrary().Get(Music)!.Samples;
        AudioClip clip = new SoundLibrary(folder).Get(Music)!;
        // The file goes before Samples is first read, so it is that read, not Get, that finds the
        // loss and has to make the music again.
        File.Delete(clip.StreamPath!);

        var sink = new RecordingLogSink();
        Log.Capture(sink);
        short[] again;
        try
        {
            again = clip.Samples;
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(made, again);
        Assert.True(File.Exists(clip.StreamPath));
        Assert.Contains(sink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(Music, StringComparison.Ordinal));
    }

    /// <summary>
    /// Works on a copy, so the caller's array keeps the intact bytes for the later comparison. XOR
    /// with a non-zero mask changes a byte whatever its value: 0x00 becomes 0x5A and 0xFF becomes
    /// 0xA5.
    /// </summary>
    private static byte[] Flip(byte[] data, int at)
    {
        byte[] copy = [.. data];
        copy[at] ^= 0x5A;
        return copy;
    }
}
