namespace Reelhaven.Art;

/// <summary>Pitches and chords in MIDI note numbers.</summary>
internal static class Notes
{
    public static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Minor = [0, 2, 3, 5, 7, 8, 10];

    public static float Hz(float midi) => Osc.MidiToHz(midi);

    /// <summary>The MIDI note of a scale degree (any integer, octaves wrap) above a root.</summary>
    public static int Degree(int root, int[] scale, int degree)
    {
        int octave = (int)Math.Floor(degree / (double)scale.Length);
        int d = degree - (octave * scale.Length);
        return root + (octave * 12) + scale[d];
    }

    /// <summary>A triad (root, third, fifth) on a scale degree.</summary>
    public static int[] Triad(int root, int[] scale, int degree) =>
        [Degree(root, scale, degree), Degree(root, scale, degree + 2), Degree(root, scale, degree + 4)];
}
