/*
 * Builds coin, wheel, dice-like roll and cheer effects by layering notes from Voices, Drums and
 * FormantVoice into a new SoundBuffer. Times and lengths are in seconds, and literal seeds fix the
 * noise of each layer. AddCoins is the shared helper: it writes into a buffer its caller owns, and
 * other effect methods use it too. Where Room is used it follows the last Add, so that it covers
 * every layer.
 */
namespace Reelhaven.Art;

/// <summary>Coin, wheel, collect and cheer sounds.</summary>
internal static partial class EffectSounds
{
    public static SoundBuffer JackpotLoop()
    {
        var b = new SoundBuffer(2f);
        AddCoins(b, 43, 0f, 1.9f, 30, 0.3f);
        int[] ring = [84, 88, 91, 96];
        for (int i = 0; i < 8; i++)
        {
            // Eight chimes go through the four notes twice, a quarter second apart. The last
            // starts at 1.75 s, so the next would fall on the 2 s loop point and the beat carries
            // on.
            b.Add(Voices.Chime(Notes.Hz(ring[i % 4]), 0.4f), i * 0.25f, 0.18f);
        }

        return b;
    }

    /// <summary>The prize wheel turning: pegs ticking ever slower over a soft pad, about five seconds.</summary>
    public static SoundBuffer WheelTurning()
    {
        var b = new SoundBuffer(5.3f);
        float t = 0, gap = 0.045f;
        int k = 0;
        // Each gap is 3.5% longer than the one before, which gives 47 ticks with gaps growing from
        // 0.045 s to about 0.22 s. The last starts near 4.97 s, leaving time for it to ring.
        while (t < 5f)
        {
            // Seven seeds in rotation keep neighbouring ticks from sounding identical.
            b.Add(Drums.Tick(2000, 50 + (k % 7)), t, 0.5f);
            t += gap;
            gap *= 1.035f;
            k++;
        }

        foreach (int n in new[] { 60, 64, 67, 71 })
        {
            b.Add(Voices.Pad(Notes.Hz(n), 4.8f), 0, 0.1f);
        }

        return b;
    }

    public static SoundBuffer WheelStop()
    {
        var b = new SoundBuffer(1.4f);
        b.Add(Drums.Thump(100, 0.2f, 51), 0, 0.6f);
        foreach (int n in new[] { 72, 79, 84, 88 })
        {
            b.Add(Voices.Bell(Notes.Hz(n), 1.2f), 0.02f, 0.25f);
        }

        b.Room(0.3f);
        return b;
    }

    public static SoundBuffer CardWin()
    {
        var b = new SoundBuffer(0.9f);
        b.Add(Voices.Bell(Notes.Hz(84), 0.7f), 0, 0.4f);
        b.Add(Voices.Bell(Notes.Hz(88), 0.7f), 0.06f, 0.35f);
        b.Add(Voices.Bell(Notes.Hz(91), 0.7f), 0.12f, 0.3f);
        b.Room(0.2f);
        return b;
    }

    public static SoundBuffer Coins()
    {
        var b = new SoundBuffer(1.3f);
        AddCoins(b, 52, 0f, 1.0f, 34, 0.35f);
        return b;
    }

    public static SoundBuffer Collect()
    {
        var b = new SoundBuffer(1.2f);
        foreach (int n in new[] { 76, 79, 84 })
        {
            // The note number also sets the delay: 76, 79 and 84 start at 0, 0.03 and 0.08 s, a
            // quick upward strum.
            b.Add(Voices.Chime(Notes.Hz(n), 0.8f), (n - 76) * 0.01f, 0.3f);
        }

        AddCoins(b, 53, 0.05f, 0.8f, 16, 0.3f);
        b.Room(0.2f);
        return b;
    }

    public static SoundBuffer Roll()
    {
        var b = new SoundBuffer(2.2f);
        float t = 0, gap = 0.05f;
        int k = 0;
        // Gaps grow by 2% a step, giving 30 ticks that slow from 0.05 s to about 0.09 s apart.
        while (t < 2f)
        {
            b.Add(Drums.Tick(1200 + ((k % 3) * 300), 60 + (k % 5)), t, 0.45f);
            // Degrees 0 to 7 climb one octave, from note 72 to 84, and then start again.
            b.Add(Voices.Marimba(Notes.Hz(Notes.Degree(72, Notes.Major, k % 8)), 0.2f), t, 0.15f);
            t += gap;
            gap *= 1.02f;
            k++;
        }

        return b;
    }

    public static SoundBuffer FallDown()
    {
        var b = new SoundBuffer(0.6f);
        for (int i = 0; i < 3; i++)
        {
            b.Add(Drums.Thump(140 - (i * 20), 0.2f, 61 + i), i * 0.09f, 0.7f);
        }

        b.Add(Drums.Whoosh(64, 0.25f, 3000, 400, 1.2f), 0, 0.4f);
        return b;
    }

    public static SoundBuffer Tick()
    {
        var b = new SoundBuffer(0.06f);
        b.Add(Drums.Tick(2200, 65), 0, 1f);
        return b;
    }

    public static SoundBuffer Wow()
    {
        var b = new SoundBuffer(0.95f);
        // Each segment begins at the pitch and formants where the last one ended, so the vowel
        // glides without a jump. The lengths add up to 0.88 s, which fits the buffer after the
        // 0.02 s start.
        b.Add(FormantVoice.Sing(70,
            new FormantVoice.Segment(0.18f, 170, 230, 300, 700, 700, 1100),
            new FormantVoice.Segment(0.4f, 230, 200, 700, 760, 1100, 1150),
            new FormantVoice.Segment(0.3f, 200, 150, 760, 320, 1150, 750)), 0.02f, 1f);
        b.Room(0.2f);
        return b;
    }

    public static SoundBuffer Ok()
    {
        var b = new SoundBuffer(0.8f);
        // The 0.05 s middle segment is 90% noise with high formants, which makes the consonant
        // between the two vowels.
        b.Add(FormantVoice.Sing(71,
            new FormantVoice.Segment(0.22f, 200, 190, 450, 480, 800, 850),
            new FormantVoice.Segment(0.05f, 190, 190, 2500, 2500, 3500, 3500, 0.9f),
            new FormantVoice.Segment(0.42f, 220, 170, 560, 380, 1800, 2300)), 0.02f, 1f);
        b.Room(0.2f);
        return b;
    }

    /// <summary>A shower of coin clinks between two times.</summary>
    public static void AddCoins(SoundBuffer b, int seed, float from, float to, int count, float gain)
    {
        var rng = new ArtRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // The power above 1 crowds coins towards the start: a draw of 0.5 becomes about 0.41
            // of the span.
            float at = from + ((to - from) * MathF.Pow(rng.NextFloat(), 1.3f));
            float[] clink = Voices.Clink(rng.Range(2200f, 4200f), rng.Range(0.12f, 0.3f), ref rng);
            // Only a stereo buffer draws a pan value, so from the second coin on the same seed
            // gives a different shower in mono and in stereo.
            b.Add(clink, at, gain * rng.Range(0.5f, 1f), b.Stereo ? rng.Range(-0.7f, 0.7f) : 0f);
        }
    }
}
