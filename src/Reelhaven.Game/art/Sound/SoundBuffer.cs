using Reelhaven.Platform;

namespace Reelhaven.Art;

/// <summary>
/// A float mixing buffer (mono or stereo) that synthesised voices are added into, with the
/// finishing steps every clip goes through: a little room, a peak normalise, edge fades so a
/// clip never starts or ends with a click, and conversion to 16-bit PCM.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = 44100;

    public SoundBuffer(float seconds, bool stereo = false)
    {
        Length = Math.Max(1, (int)(seconds * Rate));
        L = new float[Length];
        R = stereo ? new float[Length] : null;
    }

    public int Length { get; }

    public float[] L { get; }

    public float[]? R { get; }

    public bool Stereo => R is not null;

    public float Seconds => Length / (float)Rate;

    /// <summary>
    /// Seconds added to every placement. Loops set a small one so that the loop point falls in
    /// the decaying tail before a downbeat, where the edge fades cost nothing, and not on the kick.
    /// </summary>
    public float Offset { get; set; }

    /// <summary>Adds a mono voice at a time (seconds), with gain and pan (-1 left .. 1 right).</summary>
    public void Add(float[] voice, float at, float gain = 1f, float pan = 0f, bool wrap = false)
    {
        int start = (int)((at + Offset) * Rate);
        float gl = R is null ? gain : gain * MathF.Sqrt(0.5f * (1f - pan));
        float gr = gain * MathF.Sqrt(0.5f * (1f + pan));
        for (int i = 0; i < voice.Length; i++)
        {
            int j = start + i;
            if (j >= Length)
            {
                if (!wrap)
                {
                    break;
                }

                j %= Length;
            }

            if (j < 0)
            {
                continue;
            }

            L[j] += voice[i] * gl;
            if (R is not null)
            {
                R[j] += voice[i] * gr;
            }
        }
    }

    /// <summary>A small room: a few comb filters and an all-pass, mixed in at <paramref name="wet"/>.</summary>
    public void Room(float wet = 0.18f, float size = 1f, bool wrap = false)
    {
        Reverb(L, wet, size, 0, wrap);
        if (R is not null)
        {
            Reverb(R, wet, size, 23, wrap);
        }
    }

    public AudioClip ToClip(string name, float peak = 0.89f, float fadeSeconds = 0.004f)
    {
        float max = 1e-6f;
        for (int i = 0; i < Length; i++)
        {
            max = Math.Max(max, Math.Abs(L[i]));
            if (R is not null)
            {
                max = Math.Max(max, Math.Abs(R[i]));
            }
        }

        float g = peak / max;
        int fade = Math.Min(Length / 2, Math.Max(1, (int)(fadeSeconds * Rate)));
        int channels = R is null ? 1 : 2;
        short[] pcm = new short[Length * channels];
        for (int i = 0; i < Length; i++)
        {
            float e = 1f;
            if (i < fade)
            {
                e = i / (float)fade;
            }
            else if (i >= Length - fade)
            {
                e = (Length - 1 - i) / (float)fade;
            }

            pcm[i * channels] = ToPcm(L[i] * g * e);
            if (R is not null)
            {
                pcm[(i * 2) + 1] = ToPcm(R[i] * g * e);
            }
        }

        return new AudioClip(name, Rate, channels, pcm);
    }

    private static short ToPcm(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32767, 32767);

    private void Reverb(float[] x, float wet, float size, int spread, bool wrap)
    {
        int[] combs = [1116 + spread, 1188 + spread, 1277 + spread, 1356 + spread];
        float[] outp = new float[x.Length];
        foreach (int baseLen in combs)
        {
            int len = (int)(baseLen * size);
            float[] line = new float[len];
            int p = 0;
            float fb = 0.78f, damp = 0.25f, lp = 0f;
            int passes = wrap ? 2 : 1;
            for (int pass = 0; pass < passes; pass++)
            {
                for (int i = 0; i < x.Length; i++)
                {
                    float y = line[p];
                    lp = (y * (1 - damp)) + (lp * damp);
                    line[p] = x[i] + (lp * fb);
                    p = (p + 1) % len;

                    // With wrap, the first pass only primes the lines so the tail of the loop's end
                    // rings into its start.
                    if (pass == passes - 1)
                    {
                        outp[i] += y * 0.25f;
                    }
                }
            }
        }

        int ap = 556 + spread;
        float[] apLine = new float[ap];
        int q = 0;
        for (int i = 0; i < x.Length; i++)
        {
            float b = apLine[q];
            float v = outp[i] + (b * 0.5f);
            apLine[q] = v;
            q = (q + 1) % ap;
            x[i] += (b - (v * 0.5f)) * wet;
        }
    }
}
