namespace Reelhaven.Platform;

/// <summary>
/// The scenes of the game by build index, each made by a builder. One scene is active at a time,
/// beside the scene of objects kept across loads. Loading replaces the active scene: its objects
/// are destroyed, the builder makes the new one, then <see cref="ActiveSceneChanged"/> fires.
/// </summary>
public sealed partial class SceneManager
{
    private readonly GameHost host;

    /// <summary>The host whose scenes these are.</summary>
    public GameHost Host => host;

    private readonly Dictionary<int, (string Name, Action<Scene> Build)> registry = [];
    private SceneLoadOperation? pendingAsync;
    private int? pendingImmediate;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        KeptScene = new Scene(host, "DontDestroyOnLoad", -1);
        ActiveScene = new Scene(host, "Untitled", -1);
    }

    /// <summary>The scene objects join when created; also the one replaced by a load.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Objects marked to live across loads.</summary>
    public Scene KeptScene { get; }

    /// <summary>(previous, new) after every activation of a scene.</summary>
    public event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>How many frames a background load takes to reach 0.9 (default 3).</summary>
    public int FramesPerAsyncLoad { get; set; } = 3;

    public int SceneCount => registry.Count;

    /// <summary>
    /// Work a scene needs before it is built (pictures drawn, sounds made), by scene name, started
    /// on a worker when a background load of it begins. The load's progress holds short of 0.9 until
    /// the work is done, so the frame that builds the scene finds everything made. A failed task is
    /// logged and the scene is built anyway (it makes what it lacks itself).
    /// </summary>
    public Func<string, Task?>? Preparer { get; set; }

    /// <summary>
    /// True where a frame number must always show the same picture (fixed-step runs: screenshots,
    /// headless runs): the last load frame waits for the preparation instead of holding the
    /// progress, so how long the work takes never moves the scene change to another frame.
    /// </summary>
    public bool PreparationBlocks { get; set; }

    public void Register(int buildIndex, string name, Action<Scene> build) => registry[buildIndex] = (name, build);

    public bool IsRegistered(int buildIndex) => registry.ContainsKey(buildIndex);

    public string? GetSceneName(int buildIndex) => registry.TryGetValue(buildIndex, out var e) ? e.Name : null;

    public int GetBuildIndex(string name)
    {
        foreach (var (index, entry) in registry)
        {
            if (entry.Name == name)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>Replaces the active scene at the end of this frame (at once when no frame is running).</summary>
    public void LoadScene(int buildIndex)
    {
        CheckRegistered(buildIndex);
        pendingAsync = null;
        if (host.InFrame)
        {
            pendingImmediate = buildIndex;
        }
        else
        {
            Activate(buildIndex);
        }
    }

    public void LoadScene(string name) => LoadScene(GetBuildIndex(name) is var i and >= 0 ? i
        : throw new ArgumentException($"No scene named '{name}' is registered."));

    /// <summary>Starts a background load. A later load request replaces this one.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        CheckRegistered(buildIndex);
        pendingImmediate = null;
        pendingAsync = new SceneLoadOperation(buildIndex, FramesPerAsyncLoad) 
        {
            Preparation = StartPreparing(registry[buildIndex].Name),
            PreparationBlocks = PreparationBlocks,
        };
        return pendingAsync;
    }

    internal void AdvanceLoads() => pendingAsync?.Advance();

    /// <summary>End of frame: carry out a load that is due.</summary>
    internal void ApplyPendingLoad()
    {
        if (pendingImmediate is int index)
        {
            pendingImmediate = null;
            Activate(index);
        }
        else if (pendingAsync is { ReadyToActivate: true } op)
        {
            pendingAsync = null;
            Activate(op.BuildIndex);
            op.Finish();
        }
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.Scene == KeptScene)
        {
            return;
        }

        root.Scene?.RemoveRoot(root);
        root.SetSceneRecursive(KeptScene);
        KeptScene.AddRoot(root);
    }

    private void Activate(int buildIndex)
    {
        (string name, Action<Scene> build) = registry[buildIndex];
        Scene previous = ActiveScene;
        host.DestroySceneNow(previous);
        previous.IsLoaded = false;

        var scene = new Scene(host, name, buildIndex);
        ActiveScene = scene;
        host.BuildScene(scene, build);
        ActiveSceneChanged?.Invoke(previous, scene);
    }

    private Task? StartPreparing(string name)
    {
        if (Preparer is not { } prepare)
        {
            return null;
        }

        try
        {
            return prepare(name);
        }
        catch (Exception e)
        {
            Log.Error($"Preparing scene '{name}' failed: {e.Message}; it is built without.");
            return null;
        }
    }

    private void CheckRegistered(int buildIndex)
    {
        if (!registry.ContainsKey(buildIndex))
        {
            throw new ArgumentException($"Scene {buildIndex} is not registered.");
        }
    }
}
