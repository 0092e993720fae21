/*
 * Compares two tween runners, each stepped by a fixed 1/60 s frame whatever the real time taken.
 * Setup fills both: one with tweens that loop without end, so its population needs no upkeep, the
 * other with finite tweens that the churn step tops up after each update. Setup then runs both
 * steps itself, so measuring starts from a settled state.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// The tween runner under load: 1,000 endless tweens of every kind (floats, moves, colours,
/// shakes, sequences with callbacks) advanced one frame per operation ("steady", which should
/// allocate nothing), and a churn in which short tweens end and are replaced every frame.
/// </summary>
public class TweenBench
{
    private const float Dt = 1f / 60f;

    private readonly Item spare = new();
    private TweenRunner steady = null!;
    private TweenRunner churn = null!;

    [Params(1000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A benchmark process runs this one game only, on the thread that sets it up.
        new GameHost().MakeCurrent();
        GameRandom.Seed(1);
        steady = new TweenRunner();
        for (int i = 0; i < Tweens; i++)
        {
            // Declared inside the loop so that each tween's lambdas capture an item of their own.
            var item = new Item();
            // Runs from 0.5 to 1.4 s; as 10 is a multiple of 5, each kind below gets just two
            // lengths, such as 0.5 and 1.0 s for case 0.
            float duration = 0.5f + (i % 10 * 0.1f);
            switch (i % 5)
            {
                case 0:
                    steady.To(() => item.Value, v => item.Value = v, 10f, duration, item)
                        .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 1:
                    steady.To(() => item.Position, v => item.Position = v, new Vector3(100f, 50f, 0f), duration, item)
                        .SetEase(Ease.OutBack).SetLoops(-1, LoopType.Incremental);
                    break;
                case 2:
                    steady.To(() => item.Color, c => item.Color = c, Color.Red, duration, item).SetLoops(-1, LoopType.Yoyo);
                    break;
                case 3:
                    steady.Shake(() => item.Position, v => item.Position = v, duration, new Vector3(10f, 10f, 0f), target: item)
                        .SetLoops(-1);
                    break;
                default:
                    steady.Sequence()
                        .Append(steady.To(() => item.Value, v => item.Value = v, 1f, duration * 0.5f))
                        .AppendCallback(() => item.Callbacks++)
                        .Append(steady.To(() => item.Position, v => item.Position = v, Vector3.One, duration * 0.5f))
                        .SetLoops(-1, LoopType.Yoyo);
                    break;
            }
        }

        churn = new TweenRunner();
        for (int i = 0; i < Tweens; i++)
        {
            // Staggered from 0.05 to about 1.03 s, so the tweens end a few per frame instead of
            // all at once.
            churn.To(() => spare.Value, v => spare.Value = v, 1f, 0.05f + (i % 60 / 60f), spare);
        }

        // 300 frames are 5 s of tween time, enough for the first churn tweens to have given way to
        // 1 s refills.
        for (int i = 0; i < 300; i++)
        {
            Steady();
            Churn();
        }
    }

    [Benchmark(Description = "steady frame")]
    public void Steady() => steady.Update(Dt, Dt);

    [Benchmark(Description = "churn frame (refills included)")]
    public void Churn()
    {
        churn.Update(Dt, Dt);
        // Ends only because To raises ActiveCount at once. With 1,000 tweens of 1 s, about 17 are
        // replaced per frame, and their new delegates count in the measurement.
        while (churn.ActiveCount < Tweens)
        {
            churn.To(() => spare.Value, v => spare.Value = v, 1f, 1f, spare);
        }
    }

    private sealed class Item : IColorTarget
    {
        public float Value;
        public Vector3 Position;
        public int Callbacks;

        public Color Color { get; set; } = Color.White;
    }
}
