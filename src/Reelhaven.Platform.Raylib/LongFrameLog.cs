using System.Diagnostics;

namespace Reelhaven.Platform.Raylib;

/// <summary>
/// Writes a frame that took longer than <see cref="Threshold"/> to the log, split into the
/// app's step and the drawing, with the scene it happened in: a scene that opens slowly, or a
/// frame that hitches, shows there. Call <see cref="Begin"/>, <see cref="Stepped"/> and <see cref="End"/> once per frame.
/// </summary>
public sealed class LongFrameLog
{
    public static readonly TimeSpan Threshold = TimeSpan.FromMilliseconds(50);

    private long start;
    private long stepped;

    public void Begin() => start = stepped = Stopwatch.GetTimestamp();

    public void Stepped() => stepped = Stopwatch.GetTimestamp();

    public void End(int frame, IWindowApp app)
    {
        long end = Stopwatch.GetTimestamp();
        TimeSpan whole = Stopwatch.GetElapsedTime(start, end);
        if (whole < Threshold)
        {
            return;
        }

        string scene = app is GameHostApp { Host: var host } ? " in " + host.Scenes.ActiveScene.Name : string.Empty;
        Log.Info($"Long frame {frame}{scene}: {whole.TotalMilliseconds:0} ms (step {Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds:0} ms, drawing {Stopwatch.GetElapsedTime(stepped, end).TotalMilliseconds:0} ms)");
    }
}
