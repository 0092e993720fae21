using Reelhaven.Art;
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Scenes;

/// <summary>
/// Gives memory back once a scene has settled. Entering a scene reads and decodes tens of
/// megabytes of pictures and sounds that are garbage a moment later, and the collector keeps
/// the space they took (and the process's size with it) until it is told otherwise. So, a few
/// seconds after a scene is up and no preparation runs: the atlases prepared for it and not
/// drawn let go of their pixels (the drawn ones did when the GPU took them; any of them is read
/// back from the art cache when it is wanted), and one compacting collection returns the free
/// space. It costs a few tens of milliseconds once per scene change, on a settled screen.
/// </summary>
public sealed class SceneMemorySweep
{
    /// <summary>Frames a scene is shown before the sweep (three seconds at 60 frames a second).</summary>
    public const int AfterFrames = 180;

    private readonly GameHost host;
    private readonly bool collect;
    private readonly Func<bool> preparing;
    private int sceneStartFrame;
    private bool swept = true;

    private SceneMemorySweep(GameHost host, bool collect, Func<bool> preparing)
    {
        this.host = host;
        this.collect = collect;
        this.preparing = preparing;
    }

    /// <summary>Sweeps done so far.</summary>
    public int Sweeps { get; private set; }

    /// <summary>Bytes of atlas pixels the sweeps have let go so far.</summary>
    public long PixelsReleased { get; private set; }

    /// <param name="collect">False leaves the collector alone (tests: it is the process's, not the host's).</param>
    /// <param name="preparing">True while scene preparation runs; by default <see cref="MachineSceneAssets.IsPreparing"/> for <paramref name="host"/>.</param>
    public static SceneMemorySweep Install(GameHost host, bool collect = true, Func<bool>? preparing = null)
    {
        var sweep = new SceneMemorySweep(host, collect, preparing ?? (() => MachineSceneAssets.IsPreparing(host)));
        host.Scenes.ActiveSceneChanged += (_, _) => sweep.SceneShown();
        host.AddPhaseHook(FramePhase.FrameEnd, sweep.AtFrameEnd);
        return sweep;
    }

    private void SceneShown()
    {
        sceneStartFrame = host.Clock.FrameCount;
        swept = false;
    }

    private void AtFrameEnd()
    {
        if (swept || host.Clock.FrameCount - sceneStartFrame < AfterFrames || preparing())
        {
            return;
        }

        swept = true;
        Sweeps++;
        long bytes = (GameContext.For(host).Art?.ReleasePixels() ?? 0) + MiniGameSprites.ReleasePixels();
        PixelsReleased += bytes;
        if (!collect)
        {
            return;
        }

        long before = Environment.WorkingSet;

        // Aggressive: a blocking, compacting collection that also hands the freed space back to
        // the system, which an ordinary one keeps for later allocations that never come.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Log.Info($"Memory after the scene settled: {bytes >> 20} MB of pictures let go, process {before >> 20} -> {Environment.WorkingSet >> 20} MB.");
    }
}
