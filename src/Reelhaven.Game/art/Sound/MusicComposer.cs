/*
 * Turns a theme into a stereo loop that fills one SoundBuffer. For reduces the theme to a Style,
 * and Compose makes the random choices up front, then walks the bars, calling Chords, Bass and
 * Drums and writing the melody itself. These helpers share only the buffer they are handed, so
 * they may add in any order, but Room must come last. Times are in seconds, while pitches are
 * scale degrees until Notes turns them into MIDI notes and hertz. Additions use wrap, which the
 * seamless join depends on.
 */
namespace Reelhaven.Art;

/// <summary>
/// Writes a machine's music loop from its theme: key, mode, tempo and lead instrument come
/// from the theme; a seeded generator picks the chord progression, bass and drum patterns and
/// a two-bar melody motif that is repeated over the changes. Notes that ring past the loop's
/// end are folded back to its start, so the loop joins without a gap.
/// </summary>
internal static class MusicComposer
{
    /// <summary>
    /// Each row holds four zero-based scale degrees, one per bar, starting on the home chord. Loops
    /// are 4 or 8 bars long, so a row of four always completes its cycle.
    /// </summary>
    private static readonly int[][] MajorProgressions = [[0, 4, 5, 3], [0, 3, 4, 3], [0, 5, 3, 4], [0, 3, 0, 4]];
    private static readonly int[][] MinorProgressions = [[0, 5, 2, 6], [0, 3, 6, 2], [0, 6, 5, 4], [0, 5, 3, 4]];

    // Eighth-note onset patterns for the melody (1 = a note starts).
    private static readonly int[][] Rhythms =
    [
        [1, 0, 1, 0, 1, 1, 0, 1], [1, 1, 0, 1, 0, 1, 1, 0], [1, 0, 0, 1, 1, 0, 1, 0],
        [1, 0, 1, 1, 0, 1, 0, 1], [1, 1, 1, 0, 1, 0, 1, 0], [1, 0, 1, 0, 0, 1, 1, 1],
    ];

    /// <summary>How far the music sits after the loop point (see <see cref="SoundBuffer.Offset"/>).</summary>
    public const float LoopLead = 0.04f;

    /// <summary>
    /// Root is a MIDI note: chords are built an octave below it, bass two below and melody one
    /// above. Drive scales the kick and snare but not the hats.
    /// </summary>
    public readonly record struct Style(int Root, bool Minor, int Tempo, LeadVoice Lead, int Seed, float Drive);

    /// <summary>
    /// Seeds of neighbouring machine numbers are 101 apart, while Compose adds at most 63 to a seed
    /// for single notes, so their note seeds do not overlap. The 120 limit for full drive matches
    /// the one for four kicks a bar in Compose.
    /// </summary>
    public static Style For(MachineTheme theme) => new(theme.MusicRoot, theme.Minor, theme.Tempo, theme.Lead, theme.Number * 101, theme.Tempo >= 120 ? 1f : 0.6f);

    public static SoundBuffer Compose(Style style)
    {
        var rng = new ArtRandom(style.Seed);
        float beat = 60f / style.Tempo;
        // 32 beats make 8 bars. At tempo 120 they last 16 s, so 8 bars are kept; at 119 they last
        // about 16.13 s, so the loop drops to 4 bars. Tempo must be above zero.
        int bars = 32 * beat <= 16.05f ? 8 : 4;
        float bar = beat * 4;
        var b = new SoundBuffer(bars * bar, stereo: true) { Offset = LoopLead };
        int[] scale = style.Minor ? Notes.Minor : Notes.Major;
        int[][] progressions = style.Minor ? MinorProgressions : MajorProgressions;
        // The draws from here to the answer rhythm share one generator, so adding, removing or
        // reordering one changes the tunes of existing seeds.
        int[] prog = progressions[rng.Range(0, progressions.Length)];
        int bassPattern = rng.Range(0, 3);
        int[] motif = Motif(ref rng);
        int[] rhythm = Rhythms[rng.Range(0, Rhythms.Length)];
        int[] answer = Rhythms[rng.Range(0, Rhythms.Length)];
        bool fourOnFloor = style.Tempo >= 120;

        for (int m = 0; m < bars; m++)
        {
            float t0 = m * bar;
            int degree = prog[m % prog.Length];
            int[] triad = Notes.Triad(style.Root - 12, scale, degree);
            Chords(b, style, triad, t0, bar, beat, m);
            Bass(b, style.Root - 24, scale, degree, t0, beat, bassPattern);
            Drums(b, t0, beat, fourOnFloor, style.Drive, m, bars);

            // Melody: the motif over its chord, the second bar of each pair answering the first.
            int[] pattern = m % 2 == 0 ? rhythm : answer;
            float step = beat / 2;
            for (int s = 0; s < 8; s++)
            {
                if (pattern[s] == 0)
                {
                    continue;
                }

                int len = 1;
                // A note lasts until the next onset or the end of the bar. In 1, 0, 0, 1 the first
                // note gets three eighths. Each rhythm starts with 1, so no bar opens with a gap.
                while (s + len < 8 && pattern[s + len] == 0)
                {
                    len++;
                }

                // Even bars read motif entries 0 to 7 and odd bars 8 to 15, shifted by the bar's
                // chord degree so the tune follows the harmony.
                int deg = degree + motif[((m % 2) * 8) + s];
                // Steps 6 and 7 are the last beat. Each rhythm has an onset on at least one of
                // them, so the closing note is always heard; degree 7 is the root an octave up.
                if (m == bars - 1 && s >= 6)
                {
                    deg = 7; // close each pass of the loop on the tonic
                }

                float hz = Notes.Hz(Notes.Degree(style.Root + 12, scale, deg));
                // Sounding 92% of the length leaves a small gap between notes. The seed differs
                // for each bar and step, so plucked notes vary.
                b.Add(LeadNote(style.Lead, hz, len * step * 0.92f, style.Seed + (m * 8) + s), t0 + (s * step), 0.3f, 0.15f, wrap: true);
            }

            // A sparkle arpeggio high up every other bar.
            if (m % 2 == 1)
            {
                for (int k = 0; k < 4; k++)
                {
                    // Four bells a quarter beat apart start on the third beat, playing the triad
                    // low, middle, high, low, three octaves up.
                    b.Add(Voices.Bell(Notes.Hz(triad[k % 3] + 36), 0.5f, 2f, 1.5f), t0 + (2 * beat) + (k * beat / 4), 0.05f, -0.5f + (k * 0.33f), wrap: true);
                }
            }
        }

        // Runs on the finished mix, and wrap lets its tail pass the loop point like the notes do.
        b.Room(0.22f, 1.1f, wrap: true);
        return b;
    }

    /// <summary>
    /// Returns 16 offsets, two bars of eighths. The generator comes by ref so that Compose's later
    /// draws continue from here.
    /// </summary>
    private static int[] Motif(ref ArtRandom rng)
    {
        // Scale offsets from the chord root, staying near chord tones on the beats.
        int[] chordTones = [0, 2, 4, 7];
        int[] m = new int[16];
        int cur = chordTones[rng.Range(0, chordTones.Length)];
        for (int i = 0; i < 16; i++)
        {
            if (i % 2 == 0)
            {
                int target = chordTones[rng.Range(0, chordTones.Length)];
                // Leaps are limited to four degrees: from 0 a target of 4 is reached at once, but
                // a target of 7 only moves the line to 2.
                cur = Math.Abs(target - cur) > 4 ? cur + Math.Sign(target - cur) * 2 : target;
            }
            else
            {
                // The upper bound is exclusive, so the off-beat moves by -1, 0 or 1.
                cur += rng.Range(-1, 2);
            }

            cur = Math.Clamp(cur, -2, 9);
            m[i] = cur;
        }

        return m;
    }

    /// <summary>
    /// The lead voice also picks the backing: short off-beat chords under pluck or marimba, a held
    /// organ under organ, and pads otherwise. Each fills one bar from t0.
    /// </summary>
    private static void Chords(SoundBuffer b, Style style, int[] triad, float t0, float bar, float beat, int m)
    {
        switch (style.Lead)
        {
            case LeadVoice.Pluck:
            case LeadVoice.Marimba:
                // Off-beat comping.
                for (int k = 0; k < 4; k++)
                {
                    foreach (int n in triad)
                    {
                        float[] v = style.Lead == LeadVoice.Pluck ? Voices.Pluck(Notes.Hz(n + 12), beat * 0.45f, m * 31 + n, 0.3f) : Voices.Marimba(Notes.Hz(n + 12), 0.4f);
                        b.Add(v, t0 + (k * beat) + (beat / 2), 0.1f, -0.35f, wrap: true);
                    }
                }

                foreach (int n in triad)
                {
                    b.Add(Voices.Pad(Notes.Hz(n), bar * 0.95f), t0, 0.035f, 0.3f, wrap: true);
                }

                break;
            case LeadVoice.Organ:
                foreach (int n in triad)
                {
                    b.Add(Voices.Organ(Notes.Hz(n), bar * 0.96f), t0, 0.09f, -0.2f, wrap: true);
                }

                break;
            default:
                foreach (int n in triad)
                {
                    // The note number picks the position: the triad 60, 64, 67 gives -1, 0, 0.
                    b.Add(Voices.Pad(Notes.Hz(n), bar * 0.96f), t0, 0.07f, (n % 3) - 1, wrap: true);
                }

                break;
        }
    }

    private static void Bass(SoundBuffer b, int root, int[] scale, int degree, float t0, float beat, int pattern)
    {
        // The chord root for the bar. The tuples below hold a start in beats, semitones above this
        // note and a length in beats, so 7 is a fifth and 12 an octave whatever the scale.
        int n = Notes.Degree(root, scale, degree);
        (float at, int offset, float len)[] notes = pattern switch
        {
            0 => [(0, 0, 1.4f), (1.5f, 0, 0.4f), (2, 7, 0.9f), (3, 0, 0.9f)],
            1 => [(0, 0, 0.45f), (0.5f, 12, 0.45f), (1, 0, 0.45f), (1.5f, 12, 0.45f), (2, 0, 0.45f), (2.5f, 12, 0.45f), (3, 7, 0.45f), (3.5f, 12, 0.45f)],
            _ => [(0, 0, 0.9f), (1, 7, 0.9f), (2, 12, 0.9f), (3, 7, 0.9f)],
        };
        foreach ((float at, int offset, float len) in notes)
        {
            b.Add(Voices.Bass(Notes.Hz(n + offset), len * beat), t0 + (at * beat), 0.42f, 0f, wrap: true);
        }
    }

    private static void Drums(SoundBuffer b, float t0, float beat, bool fourOnFloor, float drive, int m, int bars)
    {
        for (int k = 0; k < 4; k++)
        {
            float t = t0 + (k * beat);
            // Slow styles kick on the first and third beats and fast ones on all four; the snare
            // takes the second and fourth in both.
            if (fourOnFloor || k % 2 == 0)
            {
                // The full name is needed because plain Drums here means this method, not the
                // percussion class.
                b.Add(global::Reelhaven.Art.Drums.Kick(), t, 0.45f * drive, 0f, wrap: true);
            }

            if (k % 2 == 1)
            {
                b.Add(global::Reelhaven.Art.Drums.Snare(900 + (m * 4) + k), t, 0.22f * drive, 0.1f, wrap: true);
            }

            b.Add(global::Reelhaven.Art.Drums.Hat(700 + (m * 8) + k, 0.05f), t + (beat / 2), 0.16f, 0.35f, wrap: true);
            b.Add(global::Reelhaven.Art.Drums.Hat(750 + (m * 8) + k, 0.03f, 90f), t, 0.08f, 0.35f, wrap: true);
        }

        // A small fill into the top of the loop.
        if (m == bars - 1)
        {
            for (int k = 0; k < 4; k++)
            {
                // Four quiet snares fill the last beat. Their seeds start at 950, above the 931
                // that the regular snares can reach.
                b.Add(global::Reelhaven.Art.Drums.Snare(950 + k), t0 + (3 * beat) + (k * beat / 4), 0.12f * drive, -0.1f, wrap: true);
            }
        }
    }

    /// <summary>
    /// Bell, pluck and marimba get extra time to ring past the written length, while the others
    /// stop with it. Only pluck uses the seed.
    /// </summary>
    private static float[] LeadNote(LeadVoice voice, float hz, float seconds, int seed) => voice switch
    {
        LeadVoice.Bell => Voices.Bell(hz, seconds + 0.6f),
        LeadVoice.Pluck => Voices.Pluck(hz, seconds + 0.25f, seed, 0.6f),
        LeadVoice.Organ => Voices.Organ(hz, seconds),
        LeadVoice.Brass => Voices.Brass(hz, seconds),
        LeadVoice.Marimba => Voices.Marimba(hz, Math.Max(0.5f, seconds + 0.2f)),
        _ => Voices.Lead(hz, seconds),
    };
}
