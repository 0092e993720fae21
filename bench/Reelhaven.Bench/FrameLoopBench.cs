using System.Diagnostics;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// The frame loop under load: 5,000 objects with one updating component each (and, once
/// <see cref="ExtraLoad"/> is set, whatever else a benchmark adds, such as running tweens).
/// Reports mean and p99 time per frame and bytes allocated per frame in steady state.
/// </summary>
public static class FrameLoopBench
{
    /// <summary>Extra per-host set-up (tweens, say), run once before the warm-up.</summary>
    public static Action<GameHost>? ExtraLoad { get; set; }

    private sealed class Spinner : Behaviour
    {
        public float Speed;

        protected internal override void Update()
        {
            Vector3 e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = e.Z + (Speed * GameTime.DeltaTime) };
        }
    }

    public static void Run(string[] args)
    {
        int objects = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 5000;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 2000;
        int tweens = args.Length > 2 && int.TryParse(args[2], out int t) ? t : 1000;

        var host = new GameHost();

        host.MakeCurrent();
        var root = new GameObject("root");
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("o" + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(i % 100, i / 100, 0);
            go.AddComponent<Spinner>().Speed = 10 + (i % 7);
        }

        // Endless yoyo moves on the first objects, as idle symbol and button animations run.
        for (int i = 0; i < tweens && i < root.Transform.ChildCount; i++)
        {
            Transform target = root.Transform.GetChild(i);
            target.MoveLocalTo(target.LocalPosition + new Vector3(0, 20, 0), 0.5f + (i % 5 * 0.1f))
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        ExtraLoad?.Invoke(host);

        // Warm-up: JIT, list growth, first-frame starts.
        host.RunFrames(300);

        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int gcs = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        double mean = times.Average();
        double p99 = times[(int)(frames * 0.99)];
        Console.WriteLine($"frame loop: {objects} objects, {tweens} running tweens, {frames} frames");
        Console.WriteLine($"  mean {mean:F3} ms/frame, p50 {times[frames / 2]:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes/frame, gen0 collections {gcs}");
    }
}
