using Reelhaven.Platform;

namespace Reelhaven.App.Showcase;

/// <summary>Plain sine tones with a soft attack and release, for the showcases' clicks and music.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>Notes played one after the other; each (frequency in Hz, seconds).</summary>
    public static AudioClip Melody(string name, params (float Hz, float Seconds)[] notes)
    {
        int total = 0;
        foreach ((float _, float seconds) in notes)
        {
            total += (int)(seconds * SampleRate);
        }

        var samples = new short[total * 2];
        int at = 0;
        foreach ((float hz, float seconds) in notes)
        {
            int n = (int)(seconds * SampleRate);
            int fade = Math.Min(n / 4, SampleRate / 100);
            for (int i = 0; i < n; i++)
            {
                float envelope = Math.Min(1f, Math.Min(i, n - i) / (float)Math.Max(1, fade));
                float v = hz <= 0 ? 0 : MathF.Sin(2 * MathF.PI * hz * i / SampleRate) * 0.25f * envelope;
                short s = (short)(v * short.MaxValue);
                samples[(at + i) * 2] = s;
                samples[((at + i) * 2) + 1] = s;
            }

            at += n;
        }

        return new AudioClip(name, SampleRate, 2, samples);
    }
}
