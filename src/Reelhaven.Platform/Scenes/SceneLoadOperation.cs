namespace Reelhaven.Platform;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs to 0.9 while the scene
/// "loads" and stays there until <see cref="AllowSceneActivation"/> is set; the scene then
/// becomes active at the end of that frame and the progress reads 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, int framesToLoad)
    {
        BuildIndex = buildIndex;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>When false the load holds at 0.9 and the scene does not activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once the scene is active.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal int FramesToLoad { get; }

    internal int FramesLoaded { get; set; }

    /// <summary>Work started for the scene before it is built; the last load frame waits for it.</summary>
    internal Task? Preparation { get; init; }

    internal bool PreparationBlocks { get; init; }

    internal bool ReadyToActivate => FramesLoaded >= FramesToLoad && AllowSceneActivation;

    internal void Advance()
    {
        if (FramesLoaded == FramesToLoad - 1 && Preparation is { } work)
        {
            if (!work.IsCompleted && !PreparationBlocks)
            {
                return;
            }

            try
            {
                work.Wait();
            }
            catch (AggregateException e)
            {
                Log.Error($"Preparing scene {BuildIndex} failed: {e.GetBaseException().Message}; it is built without.");
            }
        }

        if (FramesLoaded < FramesToLoad)
        {
            FramesLoaded++;
            Progress = FramesLoaded == FramesToLoad ? 0.9f : 0.9f * FramesLoaded / FramesToLoad;
        }
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
