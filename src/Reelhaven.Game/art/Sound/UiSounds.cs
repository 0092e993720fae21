/*
 * Builds each interface sound as a recipe: make a buffer of fixed length, add voices and drum hits
 * at set times, return it. SoundLibrary runs the recipe when the sound is first needed and
 * normalises the result in ToClip, so the gains here only balance layers against each other. Room
 * works in place on what the buffer already holds, so it has to follow the last Add.
 */
namespace Reelhaven.Art;

/// <summary>Interface sounds: clicks, the spin start, form pops and the rising bet steps.</summary>
internal static class UiSounds
{
    /// <summary>Bet steps 0..25: each a quick three-note mallet figure climbing the scale with the step.</summary>
    public const int BetSteps = 26;

    public static SoundBuffer Button()
    {
        var b = new SoundBuffer(0.16f);
        b.Add(Voices.Glide(1500, 900, 0.06f, 30f), 0, 0.7f);
        b.Add(Drums.Tick(3200, 3, 0.02f), 0, 0.4f);
        b.Add(Voices.Bell(Notes.Hz(84), 0.14f, 2f, 1f), 0.005f, 0.25f);
        return b;
    }

    /// <summary>
    /// Serves both UI/UI_Button2 and UI/set, which SoundLibrary normalises to different peaks (0.55
    /// and 0.75).
    /// </summary>
    public static SoundBuffer Button2()
    {
        var b = new SoundBuffer(0.22f);
        b.Add(Voices.Glide(600, 1400, 0.07f, 20f), 0, 0.6f);
        b.Add(Voices.Bell(Notes.Hz(88), 0.18f, 2f, 1.2f), 0.04f, 0.35f);
        return b;
    }

    public static SoundBuffer Spin()
    {
        // A lever pull: a clunk, then the reels rushing up to speed.
        var b = new SoundBuffer(0.75f);
        b.Add(Drums.Thump(120, 0.18f, 5), 0, 0.8f);
        b.Add(Drums.Whoosh(6, 0.6f, 300, 3200, 1.6f), 0.05f, 1.1f);
        for (int i = 0; i < 8; i++)
        {
            // Gaps between ticks shrink from about 0.056 s to 0.013 s. The curve tops out between
            // i = 8 and 9, so a tenth tick would land before the ninth.
            b.Add(Drums.Tick(1800 + (i * 120), 10 + i), 0.08f + (i * 0.06f * (1f - (i * 0.06f))), 0.35f);
        }

        return b;
    }

    public static SoundBuffer Spin2()
    {
        var b = new SoundBuffer(0.7f);
        b.Add(Drums.Whoosh(7, 0.55f, 500, 4000, 2f), 0, 1f);
        b.Add(Voices.Glide(Notes.Hz(60), Notes.Hz(84), 0.4f, 3f, square: true), 0.02f, 0.18f);
        // Would ring until 0.78 s; Add drops what passes the 0.7 s buffer.
        b.Add(Voices.Chime(Notes.Hz(84), 0.4f), 0.38f, 0.3f);
        return b;
    }

    public static SoundBuffer FormShow()
    {
        var b = new SoundBuffer(0.9f);
        b.Add(Drums.Whoosh(8, 0.35f, 400, 5000, 1.4f), 0, 0.8f);
        int[] notes = [76, 79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            b.Add(Voices.Chime(Notes.Hz(notes[i]), 0.6f), 0.12f + (i * 0.04f), 0.3f);
        }

        b.Room(0.25f);
        return b;
    }

    public static SoundBuffer FormShow2()
    {
        var b = new SoundBuffer(0.8f);
        b.Add(Drums.Whoosh(9, 0.3f, 3000, 300, 1.4f), 0, 0.7f);
        b.Add(Voices.Bell(Notes.Hz(67), 0.6f), 0.15f, 0.4f);
        b.Add(Voices.Bell(Notes.Hz(74), 0.6f), 0.15f, 0.25f);
        b.Room(0.2f);
        return b;
    }

    public static SoundBuffer BetStep(int step)
    {
        // Multiplying before the integer division spreads 26 steps over degrees 0..14: step 2
        // gives 28 / 25 = 1, step 25 gives 14. Neighbours can share a figure, as steps 0 and 1 do.
        int top = Math.Clamp(step, 0, BetSteps - 1) * 14 / (BetSteps - 1);
        var b = new SoundBuffer(0.55f);
        // Up to step 7 the first degree is negative, below the scale's root.
        int[] degrees = [top - 4, top - 2, top];
        for (int i = 0; i < degrees.Length; i++)
        {
            float hz = Notes.Hz(Notes.Degree(67, Notes.Major, degrees[i]));
            b.Add(Voices.Marimba(hz, 0.4f), i * 0.045f, 0.5f);
            b.Add(Voices.Bell(hz * 2, 0.3f, 2f, 1.2f), i * 0.045f, 0.15f);
        }

        b.Room(0.15f);
        return b;
    }

    public static SoundBuffer MaxBet()
    {
        // A quick run to the top and a sparkling chord: the bet is as high as it goes.
        var b = new SoundBuffer(1.5f);
        for (int i = 0; i < 8; i++)
        {
            // Ends on degree 14, the top note of the highest bet step.
            float hz = Notes.Hz(Notes.Degree(67, Notes.Major, i * 2));
            b.Add(Voices.Pluck(hz, 0.35f, 60 + i, 0.8f), i * 0.035f, 0.45f);
        }

        foreach (int n in new[] { 79, 83, 86, 91 })
        {
            b.Add(Voices.Bell(Notes.Hz(n), 1.1f), 0.3f, 0.28f);
        }

        b.Add(Drums.Whoosh(11, 0.4f, 2000, 9000, 2f), 0.25f, 0.3f);
        b.Room(0.25f);
        return b;
    }
}
