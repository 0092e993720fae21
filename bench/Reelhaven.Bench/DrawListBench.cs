using System.Diagnostics;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// Building a frame's draw list for a busy scene: 2,000 world sprites over three sorting
/// orders and 300 wrapped labels plus panels on a canvas, a clipped scroll row included.
/// Reports time and bytes allocated per build in steady state, and the same for whole frames.
/// </summary>
public static class DrawListBench
{
    public static void Run(string[] args)
    {
        int sprites = args.Length > 0 && int.TryParse(args[0], out int s) ? s : 2000;
        int texts = args.Length > 1 && int.TryParse(args[1], out int t) ? t : 300;
        int frames = args.Length > 2 && int.TryParse(args[2], out int f) ? f : 2000;

        var host = new GameHost();

        host.MakeCurrent();
        UiSystem.Install(host);
        new GameObject("Main Camera").AddComponent<Camera2D>();
        var atlas = new Texture2D("atlas", 64, 64, new byte[64 * 64 * 4]);
        var symbol = new Sprite("symbol", atlas, new Rect(0, 0, 32, 32));
        var panel = new Sprite("panel", atlas, new Rect(32, 0, 32, 32), border: new Border(8, 8, 8, 8));
        for (int i = 0; i < sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.LocalPosition = new Vector3((i % 50) * 0.3f - 7.5f, (i / 50) * 0.2f - 4f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = symbol;
            r.SortingOrder = i % 3;
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var view = new GameObject("view", canvas.Transform);
        RectTransform.Of(view).Size = new Vector2(1600, 900);
        view.AddComponent<Mask>();
        var row = new GameObject("row", view.Transform);
        RectTransform.Of(row).Size = new Vector2(4000, 900);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = RectTransform.Of(row);
        for (int i = 0; i < texts; i++)
        {
            var card = new GameObject("card" + i, row.Transform);
            card.Transform.LocalPosition = new Vector3((i % 30) * 130 - 1950, (i / 30) * 85 - 400, 0);
            var img = card.AddComponent<Image>();
            img.Sprite = panel;
            img.Type = ImageType.Sliced;
            img.RectTransform.Size = new Vector2(120, 80);
            var label = new GameObject("label", card.Transform).AddComponent<Text>();
            label.RectTransform.Size = new Vector2(110, 70);
            label.FontSize = 16;
            label.Value = "Machine " + i + " bet 1,000 win 25,000";
        }

        var drawer = new SceneDrawer(host);
        var list = new DrawList();
        host.RunFrames(300);
        for (int i = 0; i < 300; i++)
        {
            drawer.Build(list);
        }

        Measure("draw list build", frames, () => drawer.Build(list));
        Console.WriteLine($"  {list.CommandCount} commands, {list.VertexCount} vertices per frame");
        Measure("whole frame (events, updates, build)", frames, () => host.Step(1f / 60f));
    }

    private static void Measure(string what, int frames, Action step)
    {
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        int gcs = GC.CollectionCount(0) - gcBefore;
        Array.Sort(times);
        Console.WriteLine($"{what}: {frames} runs");
        Console.WriteLine($"  mean {times.Average():F3} ms, p50 {times[frames / 2]:F3} ms, p99 {times[(int)(frames * 0.99)]:F3} ms");
        Console.WriteLine($"  allocated {allocated / (double)frames:F1} bytes/run, gen0 collections {gcs}");
    }
}
