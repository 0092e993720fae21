/*
 * Decodes a saved picture and answers questions about its colours. WaitFor polls until the program
 * has written the file and passes it to Load; At and Count then convert design-space places to
 * pixels through a Letterbox and read the bitmap, with Near deciding whether a colour matches.
 */
using System.Numerics;
using Reelhaven.Platform;
using SkiaSharp;

namespace Reelhaven.EndToEnd.Tests.Harness;

/// <summary>A PNG the program saved, read back to check colours at design-space places.</summary>
public sealed class Screenshot
{
    private readonly SKBitmap bitmap;

    private Screenshot(SKBitmap bitmap)
    {
        this.bitmap = bitmap;
        // Built from the picture's own size, so design-space places still map correctly if the
        // window was not the expected size.
        Letterbox = new Letterbox(new Vector2(bitmap.Width, bitmap.Height));
    }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public Letterbox Letterbox { get; }

    public static Screenshot Load(string path)
    {
        // Decode gives null for data it cannot read, which is turned into an exception naming the
        // file.
        SKBitmap? bitmap = SKBitmap.Decode(path);
        return bitmap == null ? throw new InvalidDataException($"{path} is not a readable PNG.") : new Screenshot(bitmap);
    }

    /// <summary>Waits for the program to write <paramref name="path"/> (it moves the finished file into place).</summary>
    public static Screenshot WaitFor(string path, TimeSpan timeout, ProgramRun run)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < timeout)
        {
            // Checked before HasExited, so a picture saved by a program that has since ended is
            // still returned.
            if (File.Exists(path))
            {
                return Load(path);
            }

            if (run.HasExited)
            {
                throw new InvalidOperationException($"The program ended before saving {path}.\n{run}");
            }

            Thread.Sleep(50);
        }

        throw new TimeoutException($"No screenshot at {path}.\n{run}");
    }

    public SKColor Pixel(int x, int y) => bitmap.GetPixel(x, y);

    /// <summary>The pixel under a design-space point.</summary>
    public SKColor At(Vector2 design)
    {
        Vector2 p = Letterbox.DesignToWindow(design);
        // Clamped to the picture: a point that maps to x = Width reads the last column.
        return bitmap.GetPixel(Math.Clamp((int)p.X, 0, Width - 1), Math.Clamp((int)p.Y, 0, Height - 1));
    }

    /// <summary>How many pixels of a design rectangle are within <paramref name="tolerance"/> of <paramref name="color"/>.</summary>
    public int Count(Rect design, Color color, int tolerance = 40)
    {
        Rect r = Letterbox.DesignToWindow(design);
        int n = 0;
        // The rectangle is cut to the picture, and its far edges are excluded.
        for (int y = Math.Max(0, (int)r.Y); y < Math.Min(Height, (int)r.YMax); y++)
        {
            for (int x = Math.Max(0, (int)r.X); x < Math.Min(Width, (int)r.XMax); x++)
            {
                if (Near(bitmap.GetPixel(x, y), color, tolerance))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>
    /// Expected channels run from 0 to 1 and are scaled to 255; alpha is ignored. With 0.5 and
    /// tolerance 24, values 104 to 151 match.
    /// </summary>
    public static bool Near(SKColor actual, Color expected, int tolerance = 24) =>
        Math.Abs(actual.Red - (expected.R * 255)) <= tolerance
        && Math.Abs(actual.Green - (expected.G * 255)) <= tolerance
        && Math.Abs(actual.Blue - (expected.B * 255)) <= tolerance;
}
