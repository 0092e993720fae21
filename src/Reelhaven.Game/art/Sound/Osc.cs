/*
 * Supplies the basic waveforms and the note-to-frequency conversion. Phases are in cycles, not
 * radians, and only the fractional part counts, so callers can let a phase grow. Sin reads a table
 * built once when the class is first used.
 */
namespace Reelhaven.Art;

/// <summary>Fast oscillators and noise for the synthesiser: a sine table with interpolation.</summary>
internal static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] Table = BuildTable();

    /// <summary>Sine of a phase in cycles (1.0 = one full turn).</summary>
    public static float Sin(double cycles)
    {
        double f = cycles - Math.Floor(cycles);
        double pos = f * TableSize;
        int i = (int)pos;
        float frac = (float)(pos - i);
        // Blends two neighbouring entries; the last pair reads entry 4096, which is why the table
        // has one more than TableSize.
        return Table[i] + ((Table[i + 1] - Table[i]) * frac);
    }

    /// <summary>
    /// Rises through 0 at phase 0, gives 0.5 at 0.25 and jumps to -1 at 0.5.
    /// </summary>
    public static float Saw(double cycles) => (float)(2.0 * (cycles - Math.Floor(cycles + 0.5)));

    public static float Tri(double cycles)
    {
        double f = cycles - Math.Floor(cycles);
        return (float)(f < 0.5 ? (4 * f) - 1 : 3 - (4 * f));
    }

    public static float Square(double cycles, float duty = 0.5f) => cycles - Math.Floor(cycles) < duty ? 1f : -1f;

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes double it, so 81 gives 880 Hz.
    /// </summary>
    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float[] BuildTable()
    {
        float[] t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
        {
            t[i] = MathF.Sin(i * MathF.Tau / TableSize);
        }

        return t;
    }
}
