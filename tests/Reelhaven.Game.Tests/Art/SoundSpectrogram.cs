/*
 * Draws clips one under another into a single PNG, each with a caption, a waveform strip and a
 * spectrogram on a logarithmic frequency axis. For each clip Write takes the first channel, draws
 * the range of samples behind each pixel column, runs Fft on a windowed block per column, and
 * colours the magnitudes against the clip's own peak. Colours therefore cannot be compared in
 * loudness from one clip to another.
 */
using System.Numerics;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.Game.Tests.Art;

/// <summary>A viewer for synthesised sounds: draws a clip's waveform and spectrogram as PNG.</summary>
internal static class SoundSpectrogram
{
    public static void Write(IReadOnlyList<AudioClip> clips, string path)
    {
        const int width = 900, rowHeight = 200, wave = 50;
        using SKSurface surface = SKSurface.Create(new SKImageInfo(width, clips.Count * (rowHeight + wave + 20), SKColorType.Rgba8888, SKAlphaType.Premul));
        SKCanvas c = surface.Canvas;
        c.Clear(new SKColor(10, 10, 16));
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 13);
        for (int k = 0; k < clips.Count; k++)
        {
            AudioClip clip = clips[k];
            float top = k * (rowHeight + wave + 20);
            c.DrawText($"{clip.Name}  {clip.Length:0.00}s  {clip.Channels}ch", 6, top + 14, SKTextAlign.Left, font, text);
            float[] mono = new float[clip.Samples.Length / clip.Channels];
            for (int i = 0; i < mono.Length; i++)
            {
                mono[i] = clip.Samples[i * clip.Channels] / 32768f;
            }

            using var wavePaint = new SKPaint { Color = new SKColor(120, 200, 255), StrokeWidth = 1 };
            for (int x = 0; x < width; x++)
            {
                // The end of one column is the start of the next, so no sample is left out. The
                // product is taken as long because with 900 columns an int would overflow from
                // about 2.4 million samples. A column without samples keeps lo and hi at 0 and
                // draws on the centre line.
                int a = (int)((long)x * mono.Length / width), b = (int)((long)(x + 1) * mono.Length / width);
                float lo = 0, hi = 0;
                for (int i = a; i < b; i++)
                {
                    lo = Math.Min(lo, mono[i]);
                    hi = Math.Max(hi, mono[i]);
                }

                c.DrawLine(x, top + 20 + (wave / 2f) - (hi * wave / 2f), x, top + 20 + (wave / 2f) - (lo * wave / 2f), wavePaint);
            }

            const int n = 2048;
            var buf = new Complex[n];
            var columns = new double[width][];
            // Starts just above zero so that a silent clip does not divide by zero below.
            double peak = 1e-9;
            for (int x = 0; x < width; x++)
            {
                // Spreads the block starts so that the last block still ends inside the clip. A
                // clip shorter than n starts every block at 0 and is padded with zeros.
                int start = (int)((long)x * Math.Max(0, mono.Length - n) / width);
                for (int i = 0; i < n; i++)
                {
                    float v = start + i < mono.Length ? mono[start + i] : 0;
                    // A Hann window fades the block to zero at its edges; a hard cut would smear
                    // energy over the neighbouring bins.
                    buf[i] = new Complex(v * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / n))), 0);
                }

                Fft(buf);
                columns[x] = new double[rowHeight];
                for (int y = 0; y < rowHeight; y++)
                {
                    // The top row is 16000 Hz and the bottom row 40 Hz. At 44100 Hz, 1000 Hz falls
                    // in bin 46 (46.4 cut off). The clamp stays in the lower half, since the upper
                    // half mirrors it for real input.
                    double hz = 40 * Math.Pow(16000.0 / 40, (rowHeight - 1 - y) / (double)(rowHeight - 1));
                    int bin = Math.Clamp((int)(hz * n / clip.SampleRate), 0, (n / 2) - 1);
                    columns[x][y] = buf[bin].Magnitude;
                    peak = Math.Max(peak, columns[x][y]);
                }
            }

            // Needs a pass of its own, because peak is known only when all columns have been
            // transformed.
            for (int x = 0; x < width; x++)
            {
                for (int y = 0; y < rowHeight; y++)
                {
                    // The range from -80 dB to the peak maps to 0 to 1. A magnitude of a hundredth
                    // of the peak is -40 dB, so t is 0.5, a half-bright green; -80 dB and below is
                    // black. The small term keeps the logarithm of zero finite.
                    double db = 20 * Math.Log10((columns[x][y] / peak) + 1e-9);
                    float t = (float)Math.Clamp((db + 80) / 80, 0, 1);
                    using var p = new SKPaint { Color = SKColor.FromHsv(240 - (t * 240), 90, t * 100) };
                    c.DrawPoint(x, top + 20 + wave + y, p);
                }
            }
        }

        using SKImage img = surface.Snapshot();
        using SKData png = img.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// Forward transform in place, unscaled; the length must be a power of two, since the halving
    /// and doubling below rely on it.
    /// </summary>
    private static void Fft(Complex[] a)
    {
        int n = a.Length;
        // Puts the values in bit-reversed order, with j counting as the mirror image of i: for
        // length 8, index 1 (001) changes places with 4 (100). The test i < j swaps a pair once; a
        // second swap would undo it.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (a[i], a[j]) = (a[j], a[i]);
            }
        }

        // Joins neighbouring transforms of half the length into one of length len, until one spans
        // the array.
        for (int len = 2; len <= n; len <<= 1)
        {
            double ang = -2 * Math.PI / len;
            var wl = new Complex(Math.Cos(ang), Math.Sin(ang));
            for (int i = 0; i < n; i += len)
            {
                Complex w = Complex.One;
                for (int j = 0; j < len / 2; j++)
                {
                    Complex u = a[i + j], v = a[i + j + (len / 2)] * w;
                    a[i + j] = u + v;
                    a[i + j + (len / 2)] = u - v;
                    w *= wl;
                }
            }
        }
    }
}
