/*
 * Renders single notes sample by sample into new arrays, which sound recipes then place in a
 * SoundBuffer with a gain and a time. A voice sizes its array with Frames, turns the sample index
 * into seconds, and shapes an oscillator or delay line with decays and the Attack and Release
 * ramps. Fixed pitches are computed straight from time, while moving or detuned ones add up a
 * phase. Peaks may pass 1, since the buffer holds floats and is normalised later.
 */
namespace Reelhaven.Art;

/// <summary>
/// The synthesiser's instruments. Each renders one note as a mono float array (including its
/// release tail) at <see cref="SoundBuffer.Rate"/>.
/// </summary>
internal static class Voices
{
    /// <summary>
    /// Kept as a float so that i / Rate gives fractional seconds; with the int constant it would be
    /// an integer division.
    /// </summary>
    private const float Rate = SoundBuffer.Rate;

    /// <summary>
    /// Rounds down but gives at least one sample, so a zero or negative length still yields a
    /// usable array.
    /// </summary>
    public static int Frames(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>An FM bell: inharmonic modulator whose depth dies away faster than the tone.</summary>
    public static float[] Bell(float hz, float seconds = 1.4f, float ratio = 3.5f, float index = 3.2f)
    {
        float[] o = new float[Frames(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // The decay is scaled by the note's length, so a bell of whatever duration ends near
            // exp(-4.2), about 1.5% of its level, and needs no Release.
            float amp = MathF.Exp(-t * 4.2f / seconds) * Attack(t, 0.002f);
            float mod = index * MathF.Exp(-t * 6f / seconds) * Osc.Sin(hz * ratio * t);
            // Osc.Sin is fed cycles, so the modulation, in radians, is divided by Tau: an index of
            // 3.2 swings the phase by about half a cycle. The quiet partial sits just above the
            // octave.
            o[i] = amp * (Osc.Sin((hz * t) + (mod / MathF.Tau)) + (0.25f * Osc.Sin(hz * 2.01f * t) * MathF.Exp(-t * 9f / seconds)));
        }

        return o;
    }

    /// <summary>A glassy chime from inharmonic partials (tubular-bell ratios).</summary>
    public static float[] Chime(float hz, float seconds = 1.2f)
    {
        float[] ratios = [1f, 2.76f, 5.40f, 8.93f];
        float[] gains = [1f, 0.55f, 0.3f, 0.15f];
        float[] o = new float[Frames(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float v = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                // Higher partials start quieter and die sooner: the rates run 3, 6, 9, 12 over the
                // note's length.
                v += gains[p] * Osc.Sin(hz * ratios[p] * t) * MathF.Exp(-t * (3f + (p * 3f)) / seconds);
            }

            o[i] = v * Attack(t, 0.001f) * 0.6f;
        }

        return o;
    }

    /// <summary>A coin clink: a bright metallic tick from high inharmonic partials and a noise click.</summary>
    public static float[] Clink(float hz, float seconds, ref ArtRandom rng)
    {
        float[] ratios = [1f, 1.48f, 2.27f, 3.11f, 4.05f];
        float[] o = new float[Frames(seconds)];
        float[] detune = new float[ratios.Length];
        for (int p = 0; p < ratios.Length; p++)
        {
            // Drawn once per note, so a partial keeps its pitch while successive clinks differ by
            // up to 1% either way. The draws advance the caller's generator.
            detune[p] = rng.Range(0.99f, 1.01f);
        }

        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float v = 0;
            for (int p = 0; p < ratios.Length; p++)
            {
                v += Osc.Sin(hz * ratios[p] * detune[p] * t) * MathF.Exp(-t * (10f + (p * 9f)) / seconds) / (1 + p);
            }

            // The noise fades out linearly over 3 ms and draws from the generator only during that
            // time, so changing its length shifts whatever the caller draws next.
            float click = t < 0.003f ? (rng.NextFloat() - 0.5f) * (1 - (t / 0.003f)) : 0;
            o[i] = (v * 0.5f) + click;
        }

        return o;
    }

    /// <summary>A plucked string (Karplus-Strong): a noise burst in a tuned, damped delay line.</summary>
    public static float[] Pluck(float hz, float seconds, int seed, float brightness = 0.5f)
    {
        var rng = new ArtRandom(seed);
        // The pitch is set by a whole number of samples, so it is rounded up slightly: 440 Hz
        // gives 100 samples, which sounds at 441 Hz. Two is the least that lets a sample be mixed
        // with a different neighbour.
        int period = Math.Max(2, (int)(Rate / hz));
        float[] line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = rng.Range(-1f, 1f);
        }

        float[] o = new float[Frames(seconds)];
        int p = 0;
        float decay = 0.996f;
        for (int i = 0; i < o.Length; i++)
        {
            int next = (p + 1) % period;
            float v = line[p];
            // The two weights add up to 1, so only decay sets the overall loss: brightness 0.5
            // mixes 0.75 with 0.25, and 1 does no smoothing. The loss applies once per trip round
            // the line, so high notes die sooner.
            line[p] = decay * ((v * (0.5f + (brightness * 0.5f))) + (line[next] * (0.5f - (brightness * 0.5f))));
            // The string may still be ringing when the array ends, so the last 50 ms are ramped to
            // silence.
            o[i] = v * Release(i / Rate, seconds, 0.05f);
            p = next;
        }

        return o;
    }

    /// <summary>A drawbar organ: harmonics 1, 2, 3, 4 and 8 with a soft key click and a little tremolo.</summary>
    public static float[] Organ(float hz, float seconds)
    {
        // The note is held for the asked time and the release is added after it, so the array is
        // 0.08 s longer than the argument.
        float[] o = new float[Frames(seconds + 0.08f)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float v = Osc.Sin(hz * t) + (0.6f * Osc.Sin(hz * 2 * t)) + (0.35f * Osc.Sin(hz * 3 * t)) + (0.25f * Osc.Sin(hz * 4 * t)) + (0.12f * Osc.Sin(hz * 8 * t));
            float trem = 1f + (0.08f * Osc.Sin(6.2f * t));
            // The harmonic gains add up to 2.32, so 0.35 and the tremolo keep the peak below 0.88.
            o[i] = v * 0.35f * trem * Attack(t, 0.01f) * Release(t, seconds + 0.08f, 0.08f);
        }

        return o;
    }

    /// <summary>Brass: a saw through a low-pass whose opening swells with the note, with slight vibrato.</summary>
    public static float[] Brass(float hz, float seconds)
    {
        float[] o = new float[Frames(seconds + 0.12f)];
        float lp = 0, phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            float vib = 1f + (0.006f * Osc.Sin(5.5f * t) * Math.Min(1f, t * 3f));
            // Phase is accumulated because the vibrato changes the frequency; multiplying the
            // current frequency by t would make the pitch drift further as the note goes on.
            phase += hz * vib / Rate;
            float saw = Osc.Saw(phase);
            // Opens at 7.5 times the pitch and settles towards 3.5 times, as the falling
            // exponential outweighs the rising ramp.
            float cutoff = hz * (1.5f + (6f * MathF.Exp(-t * 6f)) + (2f * Math.Min(1f, t * 4f)));
            // One-pole low-pass coefficient, worked out per sample because the cutoff moves; Lead
            // and Pad have a fixed cutoff and compute theirs once.
            float a = 1f - MathF.Exp(-MathF.Tau * Math.Min(cutoff, 9000f) / Rate);
            lp += (saw - lp) * a;
            o[i] = lp * 0.6f * Attack(t, 0.03f) * Release(t, seconds + 0.12f, 0.12f);
        }

        return o;
    }

    /// <summary>A marimba: a sine with a short fourth harmonic and a very short tenth for the mallet.</summary>
    public static float[] Marimba(float hz, float seconds = 0.7f)
    {
        float[] o = new float[Frames(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // The decay rates are per second and not scaled to the length: the fundamental is down
            // to about 3% after 0.7 s, and a shorter note simply stops earlier.
            o[i] = Attack(t, 0.001f) * ((Osc.Sin(hz * t) * MathF.Exp(-t * 5f)) + (0.35f * Osc.Sin(hz * 4f * t) * MathF.Exp(-t * 18f)) + (0.15f * Osc.Sin(hz * 9.9f * t) * MathF.Exp(-t * 60f)));
        }

        return o;
    }

    /// <summary>A synth lead: two detuned pulse waves, filtered, with delayed vibrato.</summary>
    public static float[] Lead(float hz, float seconds)
    {
        float[] o = new float[Frames(seconds + 0.1f)];
        float lp = 0;
        double p1 = 0, p2 = 0;
        float a = 1f - MathF.Exp(-MathF.Tau * Math.Min(hz * 5f, 8000f) / Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // Vibrato waits 0.15 s, then grows to its full 0.8% at 0.4 s.
            float vib = 1f + (0.008f * Osc.Sin(6f * t) * Math.Min(1f, Math.Max(0f, (t - 0.15f) * 4f)));
            p1 += hz * vib / Rate;
            p2 += hz * 1.004f * vib / Rate;
            // Averages a narrow pulse with a saw tuned 0.4% higher, whose slow drift against it
            // thickens the tone.
            float v = (Osc.Square(p1, 0.3f) + Osc.Saw(p2)) * 0.5f;
            lp += (v - lp) * a;
            o[i] = lp * 0.45f * Attack(t, 0.01f) * Release(t, seconds + 0.1f, 0.1f);
        }

        return o;
    }

    /// <summary>A soft pad: detuned saws through a gentle low-pass, slow attack.</summary>
    public static float[] Pad(float hz, float seconds)
    {
        float[] o = new float[Frames(seconds + 0.3f)];
        float lp = 0;
        double p1 = 0, p2 = 0, p3 = 0;
        float a = 1f - MathF.Exp(-MathF.Tau * Math.Min(hz * 3f, 4000f) / Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            p1 += hz / Rate;
            p2 += hz * 1.006f / Rate;
            p3 += hz * 0.994f / Rate;
            float v = (Osc.Saw(p1) + Osc.Saw(p2) + Osc.Saw(p3)) / 3f;
            lp += (v - lp) * a;
            // A pad held for less than 0.15 s starts its release before the attack is done, so it
            // stays below full level.
            o[i] = lp * Attack(t, 0.15f) * Release(t, seconds + 0.3f, 0.3f);
        }

        return o;
    }

    /// <summary>
    /// A sine carries the note, while a triangle an octave up fades quickly to mark its start. The
    /// level sags towards 70%, and the 0.05 s release comes after the asked length.
    /// </summary>
    public static float[] Bass(float hz, float seconds)
    {
        float[] o = new float[Frames(seconds + 0.05f)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            o[i] = ((Osc.Sin(hz * t) * 0.8f) + (Osc.Tri(hz * 2 * t) * 0.2f * MathF.Exp(-t * 8f))) * Attack(t, 0.004f) * Release(t, seconds + 0.05f, 0.05f) * (0.7f + (0.3f * MathF.Exp(-t * 4f)));
        }

        return o;
    }

    /// <summary>
    /// Here the 0.02 s release lies inside the asked length. Decay is a rate per second; 0 holds
    /// the level.
    /// </summary>
    public static float[] Sine(float hz, float seconds, float decay = 0f)
    {
        float[] o = new float[Frames(seconds)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            o[i] = Osc.Sin(hz * t) * Attack(t, 0.003f) * Release(t, seconds, 0.02f) * MathF.Exp(-t * decay);
        }

        return o;
    }

    /// <summary>A tone gliding from one pitch to another (exponentially), with a decay.</summary>
    public static float[] Glide(float fromHz, float toHz, float seconds, float decay = 0f, bool square = false)
    {
        float[] o = new float[Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / Rate;
            // Equal times cover equal musical intervals: 1500 to 900 Hz passes about 1162 Hz
            // halfway. Both pitches must be above zero.
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / seconds);
            phase += hz / Rate;
            float v = square ? Osc.Square(phase) * 0.5f : Osc.Sin(phase);
            o[i] = v * Attack(t, 0.003f) * Release(t, seconds, 0.03f) * MathF.Exp(-t * decay);
        }

        return o;
    }

    /// <summary>
    /// Linear rise from 0 to 1; a zero time returns 1 before the division is reached.
    /// </summary>
    public static float Attack(float t, float time) => t >= time ? 1f : t / time;

    /// <summary>
    /// Falls linearly to 0 over the last stretch of the length and stays there: with length 1.08
    /// and time 0.08, t = 1.04 gives 0.5.
    /// </summary>
    public static float Release(float t, float length, float time) => t <= length - time ? 1f : Math.Max(0f, (length - t) / time);
}
