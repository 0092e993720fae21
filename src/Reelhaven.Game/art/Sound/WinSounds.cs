namespace Reelhaven.Art;

/// <summary>The celebration fanfares: big, mega and super wins, the free-spin finish and the jackpot.</summary>
internal static class WinSounds
{
    /// <summary>Brass stabs over a chord progression with drums, coins and a final held chord.</summary>
    public static SoundBuffer Fanfare(int seed, float seconds, int root, int stabs, float coinDensity, bool cymbal)
    {
        var b = new SoundBuffer(seconds, stereo: true);
        int[] degrees = [0, 3, 4, 0, 5, 3, 4, 0];
        float beat = 0.2f;
        float t = 0;
        for (int i = 0; i < stabs; i++)
        {
            int[] chord = Notes.Triad(root, Notes.Major, degrees[i % degrees.Length]);
            bool last = i == stabs - 1;
            // The stab before each rest is held through it, so the fanfare never drops out.
            float len = last ? Math.Max(0.6f, seconds - t - 0.6f) : beat * (i % 4 == 3 ? 1.9f : 0.9f);
            foreach (int n in chord)
            {
                b.Add(Voices.Brass(Notes.Hz(n), len), t, 0.22f, -0.3f);
                b.Add(Voices.Brass(Notes.Hz(n + 12), len), t, 0.14f, 0.3f);
            }

            b.Add(Voices.Bass(Notes.Hz(chord[0] - 24), len), t, 0.5f);
            b.Add(Drums.Kick(), t, 0.6f);
            if (i % 2 == 1)
            {
                b.Add(Drums.Snare(seed + i), t, 0.35f);
            }

            // A bright run between stabs.
            for (int k = 0; k < 3 && !last; k++)
            {
                b.Add(Voices.Bell(Notes.Hz(chord[k] + 24), 0.3f), t + (k * beat / 3f), 0.1f, (k - 1) * 0.5f);
            }

            t += last ? 0 : beat * (i % 4 == 3 ? 2f : 1f);
        }

        int[] top = Notes.Triad(root + 24, Notes.Major, 0);
        foreach (int n in top)
        {
            b.Add(Voices.Bell(Notes.Hz(n), Math.Min(2.5f, seconds - t)), t, 0.18f);
        }

        if (cymbal)
        {
            b.Add(Drums.Hat(seed + 90, Math.Min(2.5f, seconds - t), 2f), t, 0.6f, 0.2f);
        }

        EffectSounds.AddCoins(b, seed + 7, t * 0.5f, seconds - 0.4f, (int)(coinDensity * seconds), 0.2f);
        b.Room(0.28f);
        return b;
    }

    public static SoundBuffer BigWin() => Fanfare(100, 2.6f, 60, 6, 8, false);

    public static SoundBuffer MegaWin() => Fanfare(200, 3.6f, 62, 10, 12, true);

    public static SoundBuffer SuperWin() => Fanfare(300, 4.8f, 64, 14, 16, true);

    public static SoundBuffer FreeSpinFinish() => Fanfare(400, 3f, 65, 8, 10, true);

    /// <summary>
    /// The jackpot fanfare that plays under the jackpot reward form: an 8 s loopable figure of
    /// brass, bells and coins (the form plays it for 10.5 s per symbol above two).
    /// </summary>
    public static SoundBuffer JackpotFanfare()
    {
        const float seconds = 8f;
        var b = new SoundBuffer(seconds, stereo: true) { Offset = MusicComposer.LoopLead };
        float beat = 0.5f;
        int[] degrees = [0, 0, 3, 3, 4, 4, 0, 4, 0, 0, 5, 5, 3, 3, 4, 4];
        for (int i = 0; i < 16; i++)
        {
            float t = i * beat;
            int[] chord = Notes.Triad(60, Notes.Major, degrees[i]);
            foreach (int n in chord)
            {
                b.Add(Voices.Brass(Notes.Hz(n), beat * 0.8f), t, 0.16f, -0.2f, wrap: true);
            }

            b.Add(Voices.Bass(Notes.Hz(chord[0] - 24), beat * 0.9f), t, 0.45f, 0f, wrap: true);
            b.Add(Drums.Kick(), t, 0.5f, 0f, wrap: true);
            b.Add(Drums.Hat(500 + i, 0.05f), t + (beat / 2), 0.3f, 0.4f, wrap: true);
            for (int k = 0; k < 4; k++)
            {
                b.Add(Voices.Bell(Notes.Hz(chord[k % 3] + 24 + (k == 3 ? 12 : 0)), 0.35f), t + (k * beat / 4f), 0.08f, (k - 1.5f) * 0.3f, wrap: true);
            }
        }

        EffectSounds.AddCoins(b, 501, 0, seconds - 0.3f, 40, 0.12f);
        b.Room(0.25f, 1f, wrap: true);
        return b;
    }
}
