using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Platform.Tests.Tweens;

/// <summary>A thing to animate: a float, a position, a colour, and a life that tests can end.</summary>
internal sealed class Box(string name = "box") : ILifetime, IColorTarget, IFillTarget
{
    public float Value { get; set; }

    public Vector3 Position { get; set; }

    public Color Color { get; set; } = Color.White;

    public float FillAmount { get; set; }

    public bool IsAlive { get; set; } = true;

    public int Writes { get; private set; }

    public override string ToString() => name;

    public Tween FloatTo(TweenRunner runner, float to, float duration) =>
        runner.To(() => Value, v => { Value = v; Writes++; }, to, duration, this).SetEase(Ease.Linear);

    public Tween MoveTo(TweenRunner runner, Vector3 to, float duration) =>
        runner.To(() => Position, v => { Position = v; Writes++; }, to, duration, this).SetEase(Ease.Linear);
}

internal static class RunnerExtensions
{
    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds, scaled and unscaled alike.</summary>
    public static void Run(this TweenRunner runner, int frames, float dt = 0.1f)
    {
        for (int i = 0; i < frames; i++)
        {
            runner.Update(dt, dt);
        }
    }
}

/// <summary>Records log lines for the duration of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly RecordingLogSink sink = new();

    public LogCapture() => Log.AddSink(sink);

    public IEnumerable<string> Errors => sink.Errors;

    public void Dispose() => Log.RemoveSink(sink);
}
