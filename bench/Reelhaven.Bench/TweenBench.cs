using System.Diagnostics;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// The tween runner under load: by default 1,000 endless tweens of every kind (floats, moves,
/// colours, shakes, sequences with callbacks) advanced frame by frame, then a churn phase in
/// which short tweens end and are replaced all the time. Reports time and bytes allocated per
/// frame; the steady phase should allocate nothing.
/// </summary>
public static class TweenBench
{
    private sealed class Item : IColorTarget
    {
        public float Value;
        public Vector3 Position;

        public Color Color { get; set; } = Color.White;
    }

    public static void Run(string[] args)
    {
        int tweens = args.Length > 0 && int.TryParse(args[0], out int n) ? n : 1000;
        int frames = args.Length > 1 && int.TryParse(args[1], out int f) ? f : 5000;

        // The seed belongs to a game: the benchmark enters one of its own.
        new GameHost().MakeCurrent();
        GameRandom.Seed(1);

        var runner = new TweenRunner();
        var items = new Item[tweens];
        int callbacks = 0;
        for (int i = 0; i < tweens; i++)
        {
            Item item = items[i] = new Item();
            float duration = 0.5f + (i % 10 * 0.1f);
            switch (i % 5)
            {
                case 0:
                    runner.To(() => item.Value, v => item.Value = v, 10f, duration, item)
                        .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    runner.To(() => item.Position, v => item.Position = v, new Vector3(100f, 50f, 0f), duration, item)
                        .SetEase(Ease.OutBack).SetLoops(-1, LoopType.Incremental);
                    break;
                case 2:
                    runner.To(() => item.Color, c => item.Color = c, Color.Red, duration, item).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 3:
                    runner.Shake(() => item.Position, v => item.Position = v, duration, new Vector3(10f, 10f, 0f), target: item)
                        .SetLoops(-1);
                    break;
                default:
                    runner.Sequence()
                        .Append(runner.To(() => item.Value, v => item.Value = v, 1f, duration * 0.5f))
                        .AppendCallback(() => callbacks++)
                        .Append(runner.To(() => item.Position, v => item.Position = v, Vector3.One, duration * 0.5f))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        Measure("steady", runner, frames, null);

        // Churn: every frame a few short tweens end and as many new ones start.
        var churn = new TweenRunner();
        var spare = new Item();
        int created = 0;
        for (int i = 0; i < tweens; i++)
        {
            churn.To(() => spare.Value, v => spare.Value = v, 1f, 0.05f + (i % 60 / 60f), spare);
        }

        Measure("churn", churn, frames, r =>
        {
            while (r.ActiveCount < tweens)
            {
                created++;
                r.To(() => spare.Value, v => spare.Value = v, 1f, 1f, spare);
            }
        });
        Console.WriteLine($"  (sequence callbacks run: {callbacks}, churn tweens started: {created})");
    }

    private static void Measure(string name, TweenRunner runner, int frames, Action<TweenRunner>? refill)
    {
        const float dt = 1f / 60f;
        for (int i = 0; i < 300; i++)
        {
            runner.Update(dt, dt);
            refill?.Invoke(runner);
        }

        var times = new double[frames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            runner.Update(dt, dt);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            refill?.Invoke(runner);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int gcs = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        Console.WriteLine($"tweens {name}: {runner.ActiveCount} running, {frames} frames");
        Console.WriteLine($"  update mean {times.Average():F4} ms, p50 {times[frames / 2]:F4} ms, p99 {times[(int)(frames * 0.99)]:F4} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes/frame (refills included), gen0 collections {gcs}");
    }
}
