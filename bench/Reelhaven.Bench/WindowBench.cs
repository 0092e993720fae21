/*
 * Times a synthetic scene through the window backend. Run opens the window, then in each pass has
 * StressScene refill one reused DrawList, hands it to DrawListRenderer and swaps, taking
 * timestamps between the steps. Measured frames write to the same slot of several arrays, and
 * Report turns each array into percentiles once the loop is over. The scene depends only on its
 * counts, a fixed seed and the simulated time, so equal arguments give equal work.
 */
using System.Diagnostics;
using System.Numerics;
using Reelhaven.Platform;
using Reelhaven.Platform.Raylib;

namespace Reelhaven.Bench;

/// <summary>
/// The window backend under a full screen of work: a 1920x1080 window, 2,000 moving sprites
/// from four textures and 300 texts of mixed sizes every frame. Reports frames per second with
/// the frame cap off, and the CPU time to build the draw list and submit it to rlgl (p50, p99,
/// max), apart from the buffer swap. Needs a display: run it under
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24"</c>.
/// Arguments: [sprites] [texts] [frames].
/// </summary>
public static class WindowBench
{
    public static void Run(string[] args)
    {
        // Each argument falls back on its own when absent or not an integer: "x 50" gives 2000
        // sprites and 50 texts.
        int sprites = args.Length > 0 && int.TryParse(args[0], out int s) ? s : 2000;
        int texts = args.Length > 1 && int.TryParse(args[1], out int t) ? t : 300;
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 600;
        if (!DisplayProbe.HasDisplay(out IDisposable? probe))
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return;
        }

        using GameWindow window = GameWindow.Open(vsync: false, width: 1920, height: 1080)
            ?? throw new InvalidOperationException(DisplayProbe.NoDisplayMessage);
        probe?.Dispose();
        // With vsync off as well, no deliberate wait for the next frame is mixed into the
        // whole-frame times.
        GameWindow.SetFrameCap(0);
        using GameFont font = GameFont.Load(SystemFontLocator.Find());
        // Usings end in reverse order, so the renderer goes before its font, and both before the
        // window.
        using var renderer = new DrawListRenderer(font);
        var scene = new StressScene(sprites, texts);
        var list = new DrawList();

        var build = new double[frames];
        var emit = new double[frames];
        var driver = new double[frames];
        var clear = new double[frames];
        var whole = new double[frames];
        int warmUp = 60;
        var run = new Stopwatch();
        // Negative passes are the warm-up: drawn like the others but not recorded, so the arrays
        // hold only measured frames.
        for (int i = -warmUp; i < frames; i++)
        {
            if (i == 0)
            {
                run.Restart();
            }

            long start = Stopwatch.GetTimestamp();
            // Simulated time advances 1/60 s per pass whatever the real speed; the first measured
            // frame is at 1.0 s.
            scene.Build(list, (i + warmUp) / 60f);
            long built = Stopwatch.GetTimestamp();
            GameWindow.BeginFrame();
            renderer.Draw(list, window.RenderWidth, window.RenderHeight);
            // Flushed before the timestamp, so pending geometry counts as submission and not as
            // part of the swap.
            renderer.Flush();
            long submitted = Stopwatch.GetTimestamp();
            GameWindow.EndFrame();
            long done = Stopwatch.GetTimestamp();
            if (i >= 0)
            {
                build[i] = Stopwatch.GetElapsedTime(start, built).TotalMilliseconds;
                driver[i] = renderer.LastFlushTime.TotalMilliseconds;
                clear[i] = renderer.LastClearTime.TotalMilliseconds;
                // Flushes happen inside this interval, so their time is taken out: 3.0 ms with 1.2
                // ms of flushing leaves 1.8 ms.
                emit[i] = Stopwatch.GetElapsedTime(built, submitted).TotalMilliseconds - driver[i];
                whole[i] = Stopwatch.GetElapsedTime(start, done).TotalMilliseconds;
            }
        }

        run.Stop();
        var cpu = new double[frames];
        var submit = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            // Combined per frame before any sorting, because percentiles of separate series cannot
            // be added or subtracted.
            cpu[i] = build[i] + emit[i];
            submit[i] = driver[i] - clear[i];
        }

        Console.WriteLine($"window {window.RenderWidth}x{window.RenderHeight}, {sprites} sprites, {texts} texts, font {font.Name}");
        Console.WriteLine($"  per frame: {renderer.LastTriangles} triangles, {renderer.LastGlyphs} glyphs, {list.CommandCount} commands, {renderer.LastDrawCalls} draw calls");
        Console.WriteLine($"  font atlas pages: {font.AtlasPages}");
        Console.WriteLine($"  frames per second (uncapped, swap included): {frames / run.Elapsed.TotalSeconds:0.0}");
        Report("build draw list", build);
        Report("emit to rlgl", emit);
        Report("build + emit (our CPU)", cpu);
        Report("GL driver (flushes)", driver);
        Report("  of it: clear", clear);
        Report("  of it: upload + draws", submit);
        Report("whole frame with swap", whole);
    }

    private static void Report(string what, double[] ms)
    {
        // Sorting a copy leaves the caller's array in frame order.
        double[] sorted = [.. ms];
        Array.Sort(sorted);
        // Picks by rank without interpolating: of 600 values, p50 is index 300 and p99 index 594.
        // Min keeps q = 1 inside the array.
        double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        Console.WriteLine($"  {what,-24} p50 {P(0.5):0.000} ms   p99 {P(0.99):0.000} ms   max {sorted[^1]:0.000} ms");
    }

    /// <summary>Sprites bouncing about in runs that share a texture (as atlas-drawn interfaces do), and counters that change.</summary>
    private sealed class StressScene
    {
        private readonly Texture2D[] textures;
        private readonly Vector2[] start;
        private readonly Vector2[] velocity;
        private readonly float[] size;
        private readonly string[][] labels;
        private readonly int sprites;
        private readonly int texts;

        public StressScene(int sprites, int texts)
        {
            this.sprites = sprites;
            this.texts = texts;
            // The fixed seed repeats the scene on each run; reordering the draws below would
            // change it.
            var random = new System.Random(7);
            textures = new Texture2D[4];
            for (int t = 0; t < textures.Length; t++)
            {
                var px = new byte[64 * 64 * 4];
                for (int p = 0; p < px.Length; p += 4)
                {
                    px[p] = (byte)(60 * t);
                    // Equals row * 4 + column / 16, so it peaks at 255 and never overflows the
                    // byte.
                    px[p + 1] = (byte)(p / 64);
                    px[p + 2] = 200;
                    // The four leftmost columns are fully transparent, the rest opaque.
                    px[p + 3] = (byte)(((p / 4) % 64) < 4 ? 0 : 255);
                }

                textures[t] = new Texture2D("bench" + t, 64, 64, px);
            }

            start = new Vector2[sprites];
            velocity = new Vector2[sprites];
            size = new float[sprites];
            for (int i = 0; i < sprites; i++)
            {
                start[i] = new Vector2(random.NextSingle() * 1800 - 900, random.NextSingle() * 1000 - 500);
                velocity[i] = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 200;
                size[i] = 24 + (random.NextSingle() * 64);
            }

            // Pre-formatted so the frame itself allocates nothing; a label cycles through its variants.
            labels = new string[texts][];
            for (int i = 0; i < texts; i++)
            {
                labels[i] = new string[8];
                for (int k = 0; k < 8; k++)
                {
                    labels[i][k] = $"Credits {(i * 7919) + (k * 131):n0}";
                }
            }
        }

        public void Build(DrawList list, float time)
        {
            list.Clear();
            list.ClearColor = Color.FromHex(0x101828);
            var uv = new Rect(0, 0, 1, 1);
            for (int i = 0; i < sprites; i++)
            {
                // Computed from the start position, not accumulated, so a frame depends on its
                // time alone.
                Vector2 p = start[i] + (velocity[i] * time);
                p = new Vector2(Wrap(p.X, 960), Wrap(p.Y, 540));
                float s = size[i];
                // Ten consecutive sprites share a texture: 0-9 use the first, 10-19 the second,
                // and 40 returns to the first.
                list.AddRect(textures[(i / 10) % textures.Length], new Rect(p.X - (s / 2), p.Y - (s / 2), s, s), uv, Color.White);
            }

            for (int i = 0; i < texts; i++)
            {
                float fontSize = 18 + ((i % 6) * 10);
                // Six columns, each with one font size; 300 texts fill 50 rows, from y = 520 down
                // to -533.5.
                var at = new Vector2(-940 + ((i % 6) * 310), 520 - ((i / 6) * 21.5f));
                // Labels change four times per simulated second, offset by index: at 1.5 s text 3
                // shows variant (6 + 3) % 8 = 1.
                list.AddText(labels[i][((int)(time * 4) + i) % 8], at, fontSize, Color.White);
            }
        }

        /// <summary>
        /// Maps v into [-half, half). The second modulo is needed because % keeps the sign: with
        /// half 960, -1000 gives -40, then 1880, then 920.
        /// </summary>
        private static float Wrap(float v, float half) => ((((v + half) % (2 * half)) + (2 * half)) % (2 * half)) - half;
    }
}
