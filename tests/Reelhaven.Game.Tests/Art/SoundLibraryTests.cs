/*
 * Tests the sounds SoundLibrary synthesises by measuring their samples: loudness, length, clicks
 * at the ends or the loop point, and pitch. The tests share one static library, so a sound asked
 * for again is the clip it already holds. Rms, PitchCentre and Checksum do the measuring, and the
 * tests hold the results against thresholds or against each other.
 */
using Reelhaven.Art;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Art;

public class SoundLibraryTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each case; an instance field would have the
    /// sounds synthesised over and over.
    /// </summary>
    private static readonly SoundLibrary Library = new();

    /// <summary>Every sound the game plays by name, as the game's scripts spell them.</summary>
    public static TheoryData<string> GameSoundNames()
    {
        var data = new TheoryData<string>
        {
            "UI/UI_Button", "UI/UI_Button2", "UI/UI_Spin", "UI/UI_Spin2", "UI/UI_FormShow", "UI/UI_FormShow2",
            "UI/bet/PI_bet25", "UI/bet/global_max_bet",
            "Effect/EF_Baozi", "Effect/EF_BigWin", "Effect/EF_CardStop", "Effect/EF_fanpai", "Effect/EF_FiveOfKind",
            "Effect/EF_FreeSpinAnm", "Effect/EF_FreeSpinAnm2", "Effect/EF_KaiBaoXiang", "Effect/EF_LevelAlienCard",
            "Effect/EF_levelup", "Effect/EF_MegaWin", "Effect/EF_ShootSelect", "Effect/EF_SuperWin", "Effect/EF_WinText",
            "Effect/OK", "Effect/wow", "Effect/free_spin_accelerate", "Effect/effectFlag", "Effect/jackpotLoop",
            "Effect/xuanzhuanBGM", "Bgm/freespinFinish",
        };
        // Adds steps 0 to 24; step 25 is already in the list above.
        for (int i = 0; i < 25; i++)
        {
            data.Add("UI/bet/PI_bet" + i);
        }

        return data;
    }

    public static TheoryData<string> MusicNames()
    {
        var data = new TheoryData<string>();
        foreach (string n in SoundLibrary.MusicNames)
        {
            data.Add(n);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GameSoundNames))]
    public void EveryGameSoundIsAnAudibleClipOfSensibleLength(string name)
    {
        AudioClip? clip = Library.Get(name);

        Assert.NotNull(clip);
        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, 0.04f, 12f);
        // Rms is a share of full scale, so 0.02 is about 655 in 16-bit units. The limit of 200 for
        // the first and last sample is about 0.6 % of full scale.
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is too quiet: rms {Rms(clip.Samples):0.000}");
        Assert.True(Math.Abs(clip.Samples[0]) < 200 && Math.Abs(clip.Samples[^1]) < 200, $"{name} starts or ends with a click");
    }

    [Fact]
    public void EveryListedEffectResolves()
    {
        foreach (string name in SoundLibrary.EffectNames)
        {
            AudioClip? clip = Library.Get(name);
            Assert.NotNull(clip);
            Assert.True(Rms(clip.Samples) > 0.01, name);
        }
    }

    /// <summary>
    /// The last case has the form of a bet sound but a number beyond the steps 0 to 25, so a name
    /// must not resolve on its prefix alone.
    /// </summary>
    [Theory]
    [InlineData("Effect/NoSuchSound")]
    [InlineData("")]
    [InlineData("UI/bet/PI_bet99")]
    public void UnknownNamesResolveToNothing(string name) => Assert.Null(Library.Get(name));

    [Fact]
    public void BetStepsClimbInPitch()
    {
        // The bet sounds are an arpeggio that rises with the step, so the centre of the spectrum
        // of each figure climbs with it.
        double[] centre = new double[26];
        for (int i = 0; i < centre.Length; i++)
        {
            centre[i] = PitchCentre(Library.Get("UI/bet/PI_bet" + i)!);
        }

        Assert.True(centre[1] < centre[12] && centre[12] < centre[25], $"pitch centres {centre[1]:0}, {centre[12]:0}, {centre[25]:0} Hz");
        // Steps are compared four apart, 4 with 0 up to 24 with 20, so neighbouring steps are not
        // required to climb.
        for (int i = 4; i < centre.Length; i += 4)
        {
            Assert.True(centre[i] > centre[i - 4], $"step {i} ({centre[i]:0} Hz) is not above step {i - 4} ({centre[i - 4]:0} Hz)");
        }
    }

    [Fact]
    public void TheSameNameGivesTheSameClip() =>
        Assert.Same(Library.Get("Effect/EF_CardStop"), Library.Get("Effect/EF_CardStop"));

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void MusicLoopsAreStereoLoopsThatJoinWithoutAClick(string name)
    {
        AudioClip clip = Library.Get(name)!;

        Assert.Equal(2, clip.Channels);
        Assert.InRange(clip.Length, 7.9f, 16.1f);
        Assert.True(Rms(clip.Samples) > 0.03, $"{name} is too quiet");

        // Both ends sit near zero, so wrapping from the last sample to the first cannot click.
        short[] s = clip.Samples;
        // Stereo samples are interleaved, so four values at each end are two frames of both
        // channels.
        for (int i = 0; i < 4; i++)
        {
            Assert.InRange((int)s[i], -300, 300);
            Assert.InRange((int)s[s.Length - 1 - i], -300, 300);
        }
    }

    [Fact]
    public void MachinesHaveTheirOwnMusic()
    {
        AudioClip a = Library.Get(SoundLibrary.MusicFor("Level01"))!;
        AudioClip b = Library.Get(SoundLibrary.MusicFor("Level02"))!;

        // Tracks of different length already differ, so the first checksum is worked out only for
        // equal lengths and 0 takes its place otherwise.
        Assert.NotEqual(a.Samples.Length == b.Samples.Length ? Checksum(a.Samples) : 0, Checksum(b.Samples));
        Assert.Equal(22, SoundLibrary.MusicNames.Count(n => n.StartsWith("Bgm/Level", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Root mean square on a scale where 1 is full: the samples 16384 and -16384 give 0.5. The
    /// Math.Max keeps an empty array from dividing by zero, so it gives 0.
    /// </summary>
    private static double Rms(short[] samples)
    {
        double sum = 0;
        foreach (short v in samples)
        {
            double x = v / 32768.0;
            sum += x * x;
        }

        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }

    /// <summary>The energy-weighted mean frequency (log-spaced Goertzel bins, 150 Hz to 5 kHz) of the first 0.3 s.</summary>
    private static double PitchCentre(AudioClip clip)
    {
        // At 44100 Hz the 0.3 s come to 13230 samples; a shorter clip is used whole.
        int n = Math.Min(clip.Samples.Length, (int)(0.3 * clip.SampleRate));
        double weighted = 0, total = 0;
        for (int k = 0; k < 96; k++)
        {
            // k = 0 gives 150 Hz and k = 95 gives 5000 Hz, with each bin about 3.8 % above the one
            // before.
            double hz = 150 * Math.Pow(5000.0 / 150, k / 95.0);
            double w = 2 * Math.Cos(2 * Math.PI * hz / clip.SampleRate);
            double s1 = 0, s2 = 0;
            for (int i = 0; i < n; i++)
            {
                double s0 = (clip.Samples[i] / 32768.0) + (w * s1) - s2;
                s2 = s1;
                s1 = s0;
            }

            // The last two filter states are enough for the power at hz, without its phase.
            // Averaging the logarithms makes the result a geometric mean: equal power at 200 and
            // 800 Hz gives 400 Hz, not 500. A silent clip leaves total at 0 and returns NaN, which
            // fails the comparisons in BetStepsClimbInPitch.
            double power = (s1 * s1) + (s2 * s2) - (w * s1 * s2);
            weighted += power * Math.Log(hz);
            total += power;
        }

        return Math.Exp(weighted / total);
    }

    /// <summary>
    /// Depends on order through the factor 31 and reads every seventh value. As 7 is odd, the
    /// indexes 0, 7, 14 fall on left and right in turn in a stereo clip. Overflow simply wraps.
    /// </summary>
    private static long Checksum(short[] s)
    {
        long h = 17;
        for (int i = 0; i < s.Length; i += 7)
        {
            h = (h * 31) + s[i];
        }

        return h;
    }
}
