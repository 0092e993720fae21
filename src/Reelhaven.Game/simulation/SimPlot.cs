/*
 * Turns the tally of a finished simulation into a PNG bar chart of how often each win size came
 * up. Write first cuts the tally's bins to the range worth showing and splits off the losing
 * rounds, then fixes a common logarithmic scale, and last draws grid, bars, axes and labels. The
 * scale must be known before drawing starts, as gridlines and bars both divide by it.
 */
using System.Globalization;
using SkiaSharp;

namespace Reelhaven.Simulation;

/// <summary>Draws the distribution of round wins in bet multiples as a PNG histogram with a log scale.</summary>
public static class SimPlot
{
    public static void Write(SimResult result, string path, int width = 1200, int height = 700)
    {
        SimTally t = result.Tally;
        // Show bins up to the largest win seen (at least 10x), the overflow bin last.
        int lastBin = Math.Clamp((int)Math.Ceiling(Math.Max(10, t.MaxMultipleSeen) / SimTally.BinWidth), 1, SimTally.BinCount - 1);
        // A largest win of 3x still gives 10 / 0.25 = 40 as lastBin, so 41 bins; one of 250x is
        // clamped to 400, the overflow bin.
        long[] bins = new long[lastBin + 1];
        for (int i = 0; i < t.Bins.Length; i++)
        {
            bins[Math.Min(i, lastBin)] += t.Bins[i];
        }

        // Bin 0 holds the losing rounds and the small wins below a quarter of the bet: show them apart.
        long zero = t.ZeroRounds;
        // SimTally.Record counts a round that returned nothing both in ZeroRounds and in bin 0, so
        // without this step it would be drawn twice.
        bins[0] -= zero;

        // Starting at 1 keeps the divisor below above zero, even for an empty tally.
        double maxLog = 1;
        foreach (long b in bins)
        {
            // Adding 1 lets an empty bin have a logarithm: 0 rounds give 0, 999 give 3.
            maxLog = Math.Max(maxLog, Math.Log10(b + 1));
        }

        maxLog = Math.Max(maxLog, Math.Log10(zero + 1));

        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(new SKColor(250, 248, 240));

        const float left = 90, right = 30, top = 60, bottom = 70;
        // The margins take 120 pixels of width and 130 of height, so the image must be larger than
        // that.
        float plotW = width - left - right, plotH = height - top - bottom;
        using var axis = new SKPaint { Color = new SKColor(60, 60, 60), StrokeWidth = 2, IsAntialias = true };
        using var grid = new SKPaint { Color = new SKColor(210, 205, 195), StrokeWidth = 1 };
        using var bar = new SKPaint { Color = new SKColor(200, 120, 40), IsAntialias = true };
        using var zeroBar = new SKPaint { Color = new SKColor(120, 120, 160), IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 18);
        using var titleFont = new SKFont(SKTypeface.Default, 24);
        using var text = new SKPaint { Color = new SKColor(30, 30, 30), IsAntialias = true };

        // The top of the scale is maxLog rounded up: 4.3 gives 5, hence six lines from 1e0 to 1e5.
        // Canvas y grows downwards, so heights are subtracted from the bottom edge.
        for (int d = 0; d <= (int)Math.Ceiling(maxLog); d++)
        {
            float y = top + plotH - (float)(d / Math.Ceiling(maxLog) * plotH);
            canvas.DrawLine(left, y, left + plotW, y, grid);
            canvas.DrawText("1e" + d.ToString(CultureInfo.InvariantCulture), 20, y + 6, SKTextAlign.Left, font, text);
        }

        // The extra column is for the losing rounds at the far left, which moves bin i to column i
        // + 1.
        int columns = bins.Length + 1;
        float barW = plotW / columns;
        float Height(long count) => (float)(Math.Log10(count + 1) / Math.Ceiling(maxLog) * plotH);

        canvas.DrawRect(left, top + plotH - Height(zero), Math.Max(1, barW - 1), Height(zero), zeroBar);
        for (int i = 0; i < bins.Length; i++)
        {
            float h = Height(bins[i]);
            canvas.DrawRect(left + ((i + 1) * barW), top + plotH - h, Math.Max(1, barW - 1), h, bar);
        }

        canvas.DrawLine(left, top + plotH, left + plotW, top + plotH, axis);
        canvas.DrawLine(left, top, left, top + plotH, axis);
        // With 41 bins the step is 4, which labels 0x, 1x and so on to 10x, each at the lower edge
        // of its bin.
        int step = Math.Max(1, bins.Length / 10);
        for (int i = 0; i < bins.Length; i += step)
        {
            string label = (i * SimTally.BinWidth).ToString("0.#", CultureInfo.InvariantCulture) + "x";
            canvas.DrawText(label, left + ((i + 1) * barW), top + plotH + 24, SKTextAlign.Left, font, text);
        }

        // Set one row lower than the multiples so that it does not run into the 0x label of the
        // next column.
        canvas.DrawText("lost", left, top + plotH + 48, SKTextAlign.Left, font, text);
        string title = result.Machine + ": round win in bet multiples, " + result.Spins.ToString("n0", CultureInfo.InvariantCulture)
            + " rounds, return " + result.ReturnRatio.Value.ToString("0.0000", CultureInfo.InvariantCulture);
        canvas.DrawText(title, left, 36, SKTextAlign.Left, titleFont, text);

        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(SKEncodedImageFormat.Png, 90);
        using FileStream stream = File.Create(path);
        data.SaveTo(stream);
    }
}
