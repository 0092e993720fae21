using System.Numerics;
using BenchmarkDotNet.Attributes;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// Building a frame's draw list for a busy scene: 2,000 world sprites over three sorting
/// orders and 300 wrapped labels on panels in a clipped scroll row. One operation is one build
/// of the list, or one whole frame (events, updates and the build).
/// </summary>
public class DrawListBench
{
    private GameHost host = null!;
    private SceneDrawer drawer = null!;
    private readonly DrawList list = new();

    [Params(2000)]
    public int Sprites { get; set; }

    [Params(300)]
    public int Texts { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A benchmark process runs this one game only, on the thread that sets it up.
        host = new GameHost();
        host.MakeCurrent();
        UiSystem.Install(host);
        new GameObject("Main Camera").AddComponent<Camera2D>();
        var atlas = new Texture2D("atlas", 64, 64, new byte[64 * 64 * 4]);
        var symbol = new Sprite("symbol", atlas, new Rect(0, 0, 32, 32));
        var panel = new Sprite("panel", atlas, new Rect(32, 0, 32, 32), border: new Border(8, 8, 8, 8));
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("s" + i);
            go.Transform.LocalPosition = new Vector3((i % 50 * 0.3f) - 7.5f, (i / 50 * 0.2f) - 4f, 0);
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
        for (int i = 0; i < Texts; i++)
        {
            var card = new GameObject("card" + i, row.Transform);
            card.Transform.LocalPosition = new Vector3((i % 30 * 130) - 1950, (i / 30 * 85) - 400, 0);
            var img = card.AddComponent<Image>();
            img.Sprite = panel;
            img.Type = ImageType.Sliced;
            img.RectTransform.Size = new Vector2(120, 80);
            var label = new GameObject("label", card.Transform).AddComponent<Text>();
            label.RectTransform.Size = new Vector2(110, 70);
            label.FontSize = 16;
            label.Value = "Machine " + i + " bet 1,000 win 25,000";
        }

        drawer = new SceneDrawer(host);

        host.RunFrames(300);
        for (int i = 0; i < 300; i++)
        {
            Build();
        }
    }

    [Benchmark(Description = "draw list build")]
    public void Build() => drawer.Build(list);

    [Benchmark(Description = "whole frame (events, updates, build)")]
    public void Frame() => host.Step(1f / 60f);
}
