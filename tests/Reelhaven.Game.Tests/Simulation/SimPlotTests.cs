/*
 * Runs a short simulation, has SimPlot write its result to a PNG in a temporary folder, and
 * decodes that picture to check its size and that a bar was drawn. xUnit makes a new instance for
 * each data row, so each has its own folder, which Dispose deletes.
 */
using Reelhaven.Game.Tests.Engine;
using Reelhaven.Simulation;
using SkiaSharp;

namespace Reelhaven.Game.Tests.Simulation;

public sealed class SimPlotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("reelhaven-plot-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(2_000, 1200, 700)]
    [InlineData(1, 640, 360)]
    public void The_plot_is_a_png_of_the_asked_size_with_bars_on_it(long spins, int width, int height)
    {
        var options = new SimOptions(TestMachines.Level01, spins, Seed: 3, Threads: 1);
        SimResult result = SimResult.From(options, SlotSimulator.RunToEnd(options), 1, 1);
        string png = Path.Combine(folder, "plot.png");

        SimPlot.Write(result, png, width, height);

        using SKBitmap bitmap = SKBitmap.Decode(png);
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));

        // The bars' orange is drawn somewhere on the white page.
        bool orange = false;
        // Looking at every second pixel still hits any solid block of 2 by 2. Both loops stop at
        // the first match.
        for (int y = 0; y < height && !orange; y += 2)
        {
            for (int x = 0; x < width && !orange; x += 2)
            {
                SKColor c = bitmap.GetPixel(x, y);
                // White fails on green and blue, while a colour such as 230, 120, 40 passes.
                orange = c.Red > 180 && c.Green is > 90 and < 150 && c.Blue < 80;
            }
        }

        Assert.True(orange, "no bar drawn");
    }
}
