using System.Runtime.CompilerServices;

namespace Reelhaven.Platform;

public sealed partial class TweenRunner
{
    private static readonly ConditionalWeakTable<GameHost, TweenRunner> HostRunners = new();

    /// <summary>
    /// The runner that belongs to <paramref name="host"/>, made on first use and advanced in the
    /// host's animation phase (after Update, delayed calls and routines) with the frame's scaled
    /// and unscaled time.
    /// </summary>
    public static TweenRunner ForHost(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return HostRunners.GetValue(host, static h =>
        {
            var runner = new TweenRunner();
            FrameClock clock = h.Clock;
            h.AddPhaseHook(FramePhase.Animate, () => runner.Update(clock.DeltaTime, clock.UnscaledDeltaTime));
            return runner;
        });
    }
}
