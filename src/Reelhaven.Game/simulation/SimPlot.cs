using System.Globalization;

namespace Reelhaven.Simulation;

/// <summary>
/// Draws the distribution of round wins in bet multiples as a PNG histogram on a log scale, with
/// titled axes: the losing rounds apart on the left, then one bar per quarter of a bet up to the
/// largest win seen (the last bar holds everything above 100 bets).
/// </summary>
public static class SimPlot
{
    public static void Write(SimResult result, string path, int width = 1200, int height = 700)
    {
        SimTally t = result.Tally;
        int lastBin = Math.Clamp((int)Math.Ceiling(Math.Max(10, t.MaxMultipleSeen) / SimTally.BinWidth), 1, SimTally.BinCount - 1);
        long[] bins = new long[lastBin + 1];
        for (int i = 0; i < t.Bins.Length; i++)
        {
            bins[Math.Min(i, lastBin)] += t.Bins[i];
        }

        // Bin 0 holds the losing rounds and the small wins below a quarter of the bet: show them apart.
        long zero = t.ZeroRounds;
        bins[0] -= zero;

        var plot = new ScottPlot.Plot();
        var wins = new List<ScottPlot.Bar>(bins.Length + 1)
        {
            new()
            {
                Position = -SimTally.BinWidth,
                Value = Log(zero),
                Size = SimTally.BinWidth * 0.9,
                FillColor = new ScottPlot.Color(120, 120, 160),
                LineWidth = 0,
            },
        };
        for (int i = 0; i < bins.Length; i++)
        {
            wins.Add(new ScottPlot.Bar
            {
                Position = (i + 0.5) * SimTally.BinWidth,
                Value = Log(bins[i]),
                Size = SimTally.BinWidth * 0.9,
                FillColor = new ScottPlot.Color(200, 120, 40),
                LineWidth = 0,
            });
        }

        plot.Add.Bars(wins);
        plot.Title(result.Machine + ": " + result.Spins.ToString("n0", CultureInfo.InvariantCulture) + " rounds, return "
            + result.ReturnRatio.Value.ToString("0.0000", CultureInfo.InvariantCulture) + (result.Partial ? " (partial)" : string.Empty));
        plot.XLabel("round win in bets (the bar left of 0: rounds lost)");
        plot.YLabel("rounds (log scale)");
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            IntegerTicksOnly = true,
            LabelFormatter = y => "1e" + y.ToString("0", CultureInfo.InvariantCulture),
        };
        plot.Axes.Margins(bottom: 0);
        plot.SavePng(path, width, height);
    }

    private static double Log(long count) => Math.Log10(count + 1);
}
