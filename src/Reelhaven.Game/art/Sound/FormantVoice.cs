namespace Reelhaven.Art;

/// <summary>
/// A tiny formant singer for the cheer voices ("wow", "OK"): a buzzing source through two
/// resonances that glide between vowel positions.
/// </summary>
internal static class FormantVoice
{
    private const float Rate = SoundBuffer.Rate;

    /// <summary>One vowel segment: duration, pitch from/to, first and second formant from/to.</summary>
    public readonly record struct Segment(float Seconds, float Pitch0, float Pitch1, float F1a, float F1b, float F2a, float F2b, float Noise = 0f);

    public static float[] Sing(int seed, params Segment[] segments)
    {
        float total = 0;
        foreach (Segment s in segments)
        {
            total += s.Seconds;
        }

        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(total)];
        double phase = 0;
        float l1 = 0, b1 = 0, l2 = 0, b2 = 0;
        int i = 0;
        foreach (Segment s in segments)
        {
            int n = Voices.Frames(s.Seconds);
            for (int k = 0; k < n && i < o.Length; k++, i++)
            {
                float x = k / (float)n;
                float smooth = x * x * (3 - (2 * x));
                float pitch = s.Pitch0 + ((s.Pitch1 - s.Pitch0) * smooth);
                pitch *= 1f + (0.012f * Osc.Sin(5.5 * i / Rate));
                phase += pitch / Rate;
                float src = (Osc.Saw(phase) * (1 - s.Noise)) + (rng.Range(-1f, 1f) * s.Noise);
                float f1 = s.F1a + ((s.F1b - s.F1a) * smooth);
                float f2 = s.F2a + ((s.F2b - s.F2a) * smooth);
                float g1 = 2f * MathF.Sin(MathF.PI * f1 / Rate);
                float g2 = 2f * MathF.Sin(MathF.PI * f2 / Rate);
                l1 += g1 * b1;
                b1 += g1 * (src - l1 - (b1 * 0.12f));
                l2 += g2 * b2;
                b2 += g2 * (src - l2 - (b2 * 0.15f));
                o[i] = (b1 * 0.9f) + (b2 * 0.5f);
            }
        }

        // Shape the whole phrase so it starts and ends softly.
        for (int j = 0; j < o.Length; j++)
        {
            float t = j / Rate;
            o[j] *= Voices.Attack(t, 0.03f) * Voices.Release(t, total, 0.08f);
        }

        return o;
    }
}
