using System.Numerics;
using BenchmarkDotNet.Attributes;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// The frame loop under load: 5,000 objects with one updating component each, the first 1,000
/// of them moving in endless yoyo tweens as idle symbol and button animations do. One operation
/// is one whole frame of the host (events, updates, tweens, the draw list).
/// </summary>
public class FrameLoopBench
{
    private GameHost host = null!;

    [Params(5000)]
    public int Objects { get; set; }

    [Params(1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A benchmark process runs this one game only, on the thread that sets it up.
        host = new GameHost();
        host.MakeCurrent();
        var root = new GameObject("root");
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("o" + i, root.Transform);
            go.Transform.LocalPosition = new Vector3(i % 100, i / 100, 0);
            go.AddComponent<Spinner>().Speed = 10 + (i % 7);
        }

        for (int i = 0; i < Tweens && i < root.Transform.ChildCount; i++)
        {
            Transform target = root.Transform.GetChild(i);
            target.MoveLocalTo(target.LocalPosition + new Vector3(0, 20, 0), 0.5f + (i % 5 * 0.1f))
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }

        // Past the first frames' starts and list growth.
        host.RunFrames(300);
    }

    [Benchmark(Description = "one frame")]
    public void Frame() => host.Step(1f / 60f);

    private sealed class Spinner : Behaviour
    {
        public float Speed;

        protected internal override void Update()
        {
            Vector3 e = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = e with { Z = e.Z + (Speed * GameTime.DeltaTime) };
        }
    }
}
