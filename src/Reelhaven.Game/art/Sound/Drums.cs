/*
 * Generates percussion sample by sample as float arrays, which callers mix into a SoundBuffer at a
 * time and gain of their choice. Each voice sizes its array with Voices.Frames and shapes an
 * oscillator, seeded noise or both with a falling or swelling envelope. Phases and filter memories
 * are locals, so nothing carries over between calls, and a voice's noise is set by the seed passed
 * in.
 */
namespace Reelhaven.Art;

/// <summary>Percussion and noise voices: kick, snare, hats, shaker, whooshes, thumps.</summary>
internal static class Drums
{
    private const float Rate = SoundBuffer.Rate;

    public static float[] Kick(float seconds = 0.35f)
    {
        float[] o = new float[Voices.Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // The pitch starts at 155 Hz and falls towards 45 Hz; after 1/30 s it is about 85 Hz.
            float hz = 45f + (110f * MathF.Exp(-t * 30f));
            // Phase is summed step by step because the pitch moves; Sin(hz * t) would bend the
            // pitch by the wrong amount.
            phase += hz / Rate;
            o[i] = Osc.Sin(phase) * MathF.Exp(-t * 9f) * Voices.Attack(t, 0.001f);
        }

        return o;
    }

    public static float[] Snare(int seed, float seconds = 0.22f)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        float prev = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float n = rng.Range(-1f, 1f);
            // The difference of neighbouring noise samples removes the low end, leaving room for
            // the 185 Hz body added below.
            float hp = n - prev;
            prev = n;
            o[i] = ((hp * 0.6f * MathF.Exp(-t * 16f)) + (Osc.Sin(185f * t) * 0.5f * MathF.Exp(-t * 25f))) * Voices.Attack(t, 0.001f);
        }

        return o;
    }

    public static float[] Hat(int seed, float seconds = 0.06f, float decay = 60f)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        float prev = 0, prev2 = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float n = rng.Range(-1f, 1f);
            // A second difference cuts the lows harder than the snare does. Steady input gives 0,
            // while 1, -1, 1 gives 1 + 2 + 1 = 4, which the 0.25 below brings back to 1.
            float hp = n - (2 * prev) + prev2;
            prev2 = prev;
            prev = n;
            o[i] = hp * 0.25f * MathF.Exp(-t * decay);
        }

        return o;
    }

    /// <summary>Filtered noise whose band sweeps from one frequency to another, swelling and fading.</summary>
    public static float[] Whoosh(int seed, float seconds, float fromHz, float toHz, float q = 1.2f)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        float low = 0, band = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float x = t / seconds;
            // The sweep is even in octaves, not in hertz: from 200 to 900 Hz the midpoint is about
            // 424 Hz. Both ends must be above zero.
            float hz = fromHz * MathF.Pow(toHz / fromHz, x);
            // The 12 kHz cap keeps the coefficient small enough for the feedback filter below,
            // which can run away when it grows too large.
            float f = 2f * MathF.Sin(MathF.PI * Math.Min(hz, 12000f) / Rate);
            float n = rng.Range(-1f, 1f);
            // The order matters: low uses the previous band, high uses the new low, and band is
            // updated last. A larger q damps less and gives a narrower, more ringing band.
            low += f * band;
            float high = n - low - (band / q);
            band += f * high;
            // The squared sine is zero at the start, 1 halfway and fades back towards zero, so
            // neither end clicks.
            o[i] = band * MathF.Sin(MathF.PI * x) * MathF.Sin(MathF.PI * x);
        }

        return o;
    }

    /// <summary>A low thump with a pitch drop: reel stops, landing cells.</summary>
    public static float[] Thump(float hz, float seconds, int seed)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        double phase = 0;
        float lp = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // Starts at 2.5 times hz and settles to it: a 60 Hz thump begins at 150 Hz.
            float f = hz * (1f + (1.5f * MathF.Exp(-t * 40f)));
            phase += f / Rate;
            float n = rng.Range(-1f, 1f);
            lp += (n - lp) * 0.2f;
            o[i] = ((Osc.Sin(phase) * MathF.Exp(-t * 22f)) + (lp * 0.8f * MathF.Exp(-t * 70f))) * Voices.Attack(t, 0.0005f);
        }

        return o;
    }

    /// <summary>A short click/tick (wheel pegs, ratchets).</summary>
    public static float[] Tick(float hz, int seed, float seconds = 0.03f)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // The pitch is constant, so hz * t serves as the phase. The noise has its own faster
            // decay and colours only the first few milliseconds.
            o[i] = ((Osc.Sin(hz * t) * 0.7f) + (rng.Range(-0.5f, 0.5f) * MathF.Exp(-t * 400f))) * MathF.Exp(-t * 120f);
        }

        return o;
    }

    /// <summary>A burst of noise with crackles: firecrackers and fireworks.</summary>
    public static float[] Burst(int seed, float seconds)
    {
        var rng = new ArtRandom(seed);
        float[] o = new float[Voices.Frames(seconds)];
        float lp = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float n = rng.Range(-1f, 1f);
            lp += (n - lp) * 0.08f;
            // The odds are per sample and shrink with time. A hit is a single-sample spike of up
            // to 3 either way, and it draws one more random number, so changing the odds also
            // changes the noise after it.
            float crackle = rng.NextFloat() < 0.0015f * MathF.Exp(-t * 2f) ? rng.Range(-1f, 1f) * 3f : 0f;
            o[i] = (lp * 2.2f * MathF.Exp(-t * 12f)) + crackle + (n * 0.15f * MathF.Exp(-t * 5f));
        }

        return o;
    }
}
