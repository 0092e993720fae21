/*
 * Builds the reel, card, chest, win and free-spin effects, each as a new SoundBuffer that the
 * caller receives. A method places generated layers at start times in seconds, usually an impact
 * or sweep first and then notes timed to its end. Chords and runs are lists of MIDI note numbers
 * turned into pitches by Notes.Hz. Literal seeds fix the noise, and AddCoins scatters coin clinks
 * where they are wanted. Where Room is used it comes after the last layer, so that it covers them
 * all.
 */
namespace Reelhaven.Art;

/// <summary>Reel, card, chest, coin and wheel sounds of the machines and bonus games.</summary>
internal static partial class EffectSounds
{
    public static SoundBuffer CardStop()
    {
        var b = new SoundBuffer(0.28f);
        b.Add(Drums.Thump(85, 0.25f, 21), 0, 1f);
        b.Add(Drums.Tick(2400, 22, 0.025f), 0, 0.45f);
        // A second, lower click 12 ms after the first makes the stop sound like a latch and not a
        // single tap.
        b.Add(Drums.Tick(1300, 23, 0.03f), 0.012f, 0.3f);
        return b;
    }

    public static SoundBuffer CardFlip()
    {
        var b = new SoundBuffer(0.3f);
        b.Add(Drums.Whoosh(24, 0.12f, 1200, 6000, 0.9f), 0, 0.9f);
        // Timed for the end of the 0.12 s whoosh, so the card is heard to land as the air noise
        // fades.
        b.Add(Drums.Tick(1800, 25, 0.03f), 0.11f, 0.6f);
        b.Add(Voices.Chime(Notes.Hz(91), 0.15f), 0.12f, 0.2f);
        return b;
    }

    public static SoundBuffer ChestOpen()
    {
        // A creaking lid, a thud, then treasure sparkle.
        var b = new SoundBuffer(1.7f);
        b.Add(Voices.Glide(90, 160, 0.35f, 2f, square: true), 0, 0.12f);
        // A q of 6 makes the noise band narrow and ringing, which gives the creak a pitch. The
        // thump at 0.33 s falls just as this 0.35 s sweep ends.
        b.Add(Drums.Whoosh(26, 0.35f, 200, 900, 6f), 0, 0.5f);
        b.Add(Drums.Thump(110, 0.2f, 27), 0.33f, 0.8f);
        int[] run = [72, 76, 79, 84, 88, 91, 96];
        for (int i = 0; i < run.Length; i++)
        {
            // Seven chimes start from 0.4 to 0.7 s, after the thump, so the sparkle does not mask
            // it.
            b.Add(Voices.Chime(Notes.Hz(run[i]), 0.7f), 0.4f + (i * 0.05f), 0.25f);
        }

        AddCoins(b, 28, 0.45f, 0.8f, 12, 0.3f);
        b.Room(0.25f);
        return b;
    }

    public static SoundBuffer LineUp()
    {
        var b = new SoundBuffer(0.8f);
        b.Add(Drums.Whoosh(29, 0.25f, 600, 7000, 1.5f), 0, 0.6f);
        b.Add(Voices.Glide(Notes.Hz(72), Notes.Hz(96), 0.25f, 2f), 0, 0.2f);
        // The bells enter just before the 0.25 s sweep and glide run out, so the rise leads
        // straight into them.
        b.Add(Voices.Bell(Notes.Hz(84), 0.5f), 0.22f, 0.4f);
        b.Add(Voices.Bell(Notes.Hz(91), 0.5f), 0.26f, 0.3f);
        b.Room(0.2f);
        return b;
    }

    public static SoundBuffer LevelUp()
    {
        var b = new SoundBuffer(2.2f);
        int[] up = [60, 64, 67, 72, 76, 79, 84];
        for (int i = 0; i < up.Length; i++)
        {
            // The run starts a note every 0.07 s, the last at 0.42 s, ahead of the chord at 0.55
            // s. The last argument moves from -0.3 to 0.3 with the fourth note in the centre.
            b.Add(Voices.Brass(Notes.Hz(up[i]), 0.12f), i * 0.07f, 0.35f, (i - 3) * 0.1f);
            b.Add(Voices.Bell(Notes.Hz(up[i] + 12), 0.4f), i * 0.07f, 0.15f);
        }

        foreach (int n in new[] { 72, 76, 79, 84 })
        {
            b.Add(Voices.Brass(Notes.Hz(n), 0.9f), 0.55f, 0.3f);
            b.Add(Voices.Bell(Notes.Hz(n + 12), 1.4f), 0.55f, 0.2f);
        }

        b.Add(Drums.Kick(), 0.55f, 0.7f);
        // A hat with decay 3 in place of the default 60 rings on like a crash cymbal; at 1.2 s it
        // is still at about 3% of its level.
        b.Add(Drums.Hat(30, 1.2f, 3f), 0.55f, 0.35f);
        b.Room(0.3f);
        return b;
    }

    public static SoundBuffer ShootSelect()
    {
        var b = new SoundBuffer(0.55f);
        b.Add(Voices.Glide(1800, 220, 0.25f, 4f, square: true), 0, 0.35f);
        b.Add(Drums.Whoosh(31, 0.2f, 5000, 800, 1.2f), 0, 0.5f);
        b.Add(Voices.Chime(Notes.Hz(88), 0.3f), 0.22f, 0.3f);
        return b;
    }

    public static SoundBuffer WinText()
    {
        // An impact and a rising shimmer under the big words.
        var b = new SoundBuffer(2f);
        b.Add(Drums.Kick(0.6f), 0, 1f);
        b.Add(Drums.Burst(32, 0.6f), 0, 0.4f);
        b.Add(Drums.Whoosh(33, 1.2f, 400, 9000, 2.5f), 0.05f, 0.5f);
        foreach (int n in new[] { 60, 67, 72, 76 })
        {
            b.Add(Voices.Brass(Notes.Hz(n), 0.8f), 0, 0.25f);
        }

        for (int i = 0; i < 10; i++)
        {
            // Steps of 5 modulo 17 give ten different notes in a scattered order: 84, 89, 94, 99,
            // 87, 92 and so on. Even and odd notes take opposite sides.
            b.Add(Voices.Chime(Notes.Hz(84 + ((i * 5) % 17)), 0.5f), 0.3f + (i * 0.09f), 0.12f, (i % 2 == 0) ? -0.5f : 0.5f);
        }

        b.Room(0.3f);
        return b;
    }

    public static SoundBuffer Firecracker()
    {
        var b = new SoundBuffer(1.6f);
        var rng = new ArtRandom(34);
        for (int i = 0; i < 9; i++)
        {
            // Start time is drawn before gain, and swapping them would change the pattern. The
            // latest start of 1.1 s plus 0.35 s still ends inside the 1.6 s buffer.
            b.Add(Drums.Burst(35 + i, 0.35f), rng.Range(0f, 1.1f), rng.Range(0.3f, 0.7f));
        }

        b.Add(Drums.Kick(0.5f), 0, 0.8f);
        b.Room(0.25f);
        return b;
    }

    public static SoundBuffer FreeSpinIntro()
    {
        // A magic glissando up and a shimmering chord: free spins are coming.
        var b = new SoundBuffer(2.4f);
        for (int i = 0; i < 16; i++)
        {
            // Sixteen scale steps climb from note 72 to 98. The last starts at 0.75 s, exactly
            // when the pads below come in.
            b.Add(Voices.Chime(Notes.Hz(Notes.Degree(72, Notes.Major, i)), 0.6f), i * 0.05f, 0.22f, ((i % 4) - 1.5f) * 0.2f);
        }

        foreach (int n in new[] { 72, 76, 79, 83, 86 })
        {
            b.Add(Voices.Pad(Notes.Hz(n), 1.2f), 0.75f, 0.18f);
            b.Add(Voices.Bell(Notes.Hz(n + 12), 1.4f), 0.8f, 0.12f);
        }

        b.Add(Drums.Whoosh(36, 0.9f, 300, 8000, 2f), 0, 0.35f);
        b.Room(0.35f);
        return b;
    }

    public static SoundBuffer FreeSpinOutro()
    {
        var b = new SoundBuffer(2f);
        for (int i = 0; i < 10; i++)
        {
            // Counts degrees down from 12 to 3, so the run falls from note 93 to 77, which is also
            // the top note of the closing chord.
            b.Add(Voices.Chime(Notes.Hz(Notes.Degree(72, Notes.Major, 12 - i)), 0.5f), i * 0.06f, 0.2f);
        }

        foreach (int n in new[] { 65, 69, 72, 77 })
        {
            b.Add(Voices.Pad(Notes.Hz(n), 1f), 0.5f, 0.2f);
        }

        b.Room(0.35f);
        return b;
    }

    public static SoundBuffer FiveOfKind()
    {
        var b = new SoundBuffer(2.2f);
        int[] five = [72, 74, 76, 79, 84];
        for (int i = 0; i < five.Length; i++)
        {
            b.Add(Voices.Bell(Notes.Hz(five[i]), 0.8f), i * 0.14f, 0.4f);
            // The thumps rise from 90 to 130 Hz along with the bells, one for each of the five
            // notes.
            b.Add(Drums.Thump(90 + (i * 10), 0.2f, 37 + i), i * 0.14f, 0.4f);
        }

        foreach (int n in new[] { 72, 76, 79, 84, 88 })
        {
            b.Add(Voices.Brass(Notes.Hz(n), 0.9f), 0.75f, 0.22f);
        }

        AddCoins(b, 38, 0.75f, 1f, 14, 0.25f);
        b.Room(0.3f);
        return b;
    }

    public static SoundBuffer Accelerate()
    {
        var b = new SoundBuffer(1.4f);
        b.Add(Voices.Glide(110, 880, 1.3f, 0.5f, square: true), 0, 0.2f);
        // Both glides span three octaves with the same length and curve, so this one stays an
        // octave above the square wave.
        b.Add(Voices.Glide(220, 1760, 1.3f, 0.5f), 0, 0.3f);
        b.Add(Drums.Whoosh(39, 1.3f, 200, 6000, 1.5f), 0, 0.5f);
        for (int i = 0; i < 14; i++)
        {
            b.Add(Drums.Tick(1500, 40 + i), 1.2f * (1f - MathF.Sqrt(1f - (i / 14f))), 0.3f);
        }

        return b;
    }

    public static SoundBuffer Flag()
    {
        var b = new SoundBuffer(1.2f);
        b.Add(Drums.Whoosh(41, 0.5f, 500, 2500, 3f), 0, 0.7f);
        // Starts while the first whoosh is still sounding and sits higher, so the two overlap as
        // separate flaps.
        b.Add(Drums.Whoosh(42, 0.4f, 800, 3500, 3f), 0.2f, 0.5f);
        b.Add(Voices.Bell(Notes.Hz(79), 0.8f), 0.35f, 0.35f);
        b.Add(Voices.Bell(Notes.Hz(86), 0.8f), 0.45f, 0.3f);
        b.Room(0.25f);
        return b;
    }
}
