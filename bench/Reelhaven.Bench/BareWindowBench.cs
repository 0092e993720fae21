using System.Diagnostics;
using System.Globalization;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.Bench;

/// <summary>
/// The reference a game frame is measured against: a raylib window of the given size, opened as
/// the game opens its own (same flags, 60 frames a second), cleared and presented every frame and
/// nothing else. Prints, once a second, the frame rate, the process's CPU time per frame and its
/// resident size, in the game's own read-out format, and at the end their medians.
/// Needs a display: run it under <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c>.
/// Run: dotnet run -c Release --project bench/Reelhaven.Bench -- bare-window [width] [height] [seconds]
/// </summary>
internal static class BareWindowBench
{
    public static void Run(string[] args)
    {
        int width = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int w) ? w : 1920;
        int height = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out int h) ? h : 1080;
        double seconds = args.Length > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out double s) ? s : 10;
        if (!DisplayProbe.HasDisplay(out IDisposable? probe))
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return;
        }

        using GameWindow window = GameWindow.Open(vsync: true, width: width, height: height)
            ?? throw new InvalidOperationException(DisplayProbe.NoDisplayMessage);
        probe?.Dispose();

        // An empty list: the renderer only clears the window to its colour.
        using GameFont font = GameFont.Load(SystemFontLocator.Find());
        using var renderer = new DrawListRenderer(font);
        var empty = new Reelhaven.Platform.DrawList { ClearColor = Reelhaven.Platform.Color.FromHex(0x101828) };
        var cpu = new List<double>();
        var rates = new List<double>();
        var clock = Stopwatch.StartNew();
        var second = Stopwatch.StartNew();
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        int frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !window.CloseRequested)
        {
            GameWindow.BeginFrame();
            renderer.Draw(empty, window.RenderWidth, window.RenderHeight);
            GameWindow.EndFrame();
            frames++;
            if (second.ElapsedMilliseconds >= 1000)
            {
                TimeSpan cpuNow = Process.GetCurrentProcess().TotalProcessorTime;
                double fps = frames * 1000.0 / second.ElapsedMilliseconds;
                double perFrame = (cpuNow - cpuBefore).TotalMilliseconds / frames;
                Console.WriteLine(string.Format(
                    CultureInfo.InvariantCulture,
                    "Frame rate {0:0.0} fps, {1}x{2}, process {3} MB, CPU {4:0.00} ms a frame",
                    fps, window.RenderWidth, window.RenderHeight, Environment.WorkingSet >> 20, perFrame));

                // The first second holds the window's start-up.
                if (clock.Elapsed.TotalSeconds > 2)
                {
                    rates.Add(fps);
                    cpu.Add(perFrame);
                }

                cpuBefore = cpuNow;
                frames = 0;
                second.Restart();
            }
        }

        Console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "bare window {0}x{1}: median {2:0.0} fps, median CPU {3:0.00} ms a frame, process {4} MB",
            width, height, Median(rates), Median(cpu), Environment.WorkingSet >> 20));
    }

    private static double Median(List<double> values)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        double[] sorted = [.. values];
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
