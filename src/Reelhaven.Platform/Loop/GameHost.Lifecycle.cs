/*
 * Moves behaviours through their life: Awake, OnEnable, Start, the per-frame updates and
 * OnDisable. OnBehaviourAdded files a new behaviour by the callbacks its type has, then wakes it
 * through Refresh or, during a hold, leaves it for ReleaseLifecycle. Refresh is where changes of
 * activity and enabling end up, and it queues the first Start for RunPendingStarts. Step runs the
 * pending starts before the fixed steps and again before Update. Destroyed behaviours stay in the
 * lists until CompactBehaviourLists, so the run loops check liveness and stage on each entry.
 */
namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    /// <summary>
    /// Membership follows the type's callbacks, not the enabled state: a disabled behaviour stays
    /// listed and is skipped by the loop.
    /// </summary>
    private readonly List<Behaviour> updateList = [];
    private readonly List<Behaviour> fixedList = [];
    private readonly List<Behaviour> lateList = [];
    /// <summary>
    /// The PendingStart flag on a behaviour keeps it from being queued here twice.
    /// </summary>
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> deferredAwake = [];
    private readonly List<object> destroyQueue = [];
    private readonly List<(object Target, double DueAt)> delayedDestroys = [];
    /// <summary>
    /// A count rather than a flag, so holds can nest; each HoldLifecycle needs its own
    /// ReleaseLifecycle.
    /// </summary>
    private int lifecycleHold;
    private Scene? buildingScene;
    private bool behaviourListsDirty;

    /// <summary>Live behaviours that receive Update (diagnostics and benchmarks).</summary>
    public int UpdatingBehaviourCount => updateList.Count;

    internal Scene? BuildTarget => buildingScene ?? Scenes.ActiveScene;

    internal void AttachNewRoot(GameObject go)
    {
        // Under the inactive template holder nothing is active in the hierarchy, so TryAwake
        // leaves these objects' behaviours in Created.
        if (templateDepth > 0)
        {
            go.Scene = null;
            go.Transform.SetParentSilently(TemplateHolder.Transform);
            return;
        }

        Scene scene = BuildTarget!;
        go.Scene = scene;
        scene.AddRoot(go);
    }

    internal void ReattachRoot(GameObject go)
    {
        // An object without a scene, such as one that was under the template holder, joins the
        // current target with its whole subtree; others return to the scene they already have.
        if (go.Scene is null)
        {
            go.SetSceneRecursive(BuildTarget);
        }

        go.Scene?.AddRoot(go);
    }

    internal void DetachRoot(GameObject go) => go.Scene?.RemoveRoot(go);

    /// <summary>Holds Awake/OnEnable of new behaviours until the matching release, so a whole tree is wired first.</summary>
    internal void HoldLifecycle() => lifecycleHold++;

    internal void ReleaseLifecycle()
    {
        // Only the outermost release wakes the batch.
        if (--lifecycleHold > 0)
        {
            return;
        }

        // Awake everything of the batch first, then enable, as a freshly loaded tree expects.
        List<Behaviour> batch = [.. deferredAwake];
        // Emptied before any callback, because an Awake may hold and release again and would
        // otherwise run this batch a second time.
        deferredAwake.Clear();
        foreach (Behaviour b in batch)
        {
            // Cleared one by one: Refresh ignores queued behaviours, so an Awake that activates
            // objects cannot enable later members of the batch before their turn.
            b.Queued = false;
            TryAwake(b);
        }

        foreach (Behaviour b in batch)
        {
            Refresh(b);
        }
    }

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.Callbacks = BehaviourCallbacks.For(b.GetType());
        if (b.Callbacks.HasUpdate)
        {
            updateList.Add(b);
        }

        if (b.Callbacks.HasFixedUpdate)
        {
            fixedList.Add(b);
        }

        if (b.Callbacks.HasLateUpdate)
        {
            lateList.Add(b);
        }

        if (lifecycleHold > 0)
        {
            b.Queued = true;
            deferredAwake.Add(b);
            return;
        }

        Refresh(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b) => Refresh(b);

    internal void OnHierarchyActivityMaybeChanged(GameObject go, bool wasActive)
    {
        // Compares the effective state, so switching on a child of an inactive parent (false
        // before, false after) triggers nothing.
        if (go.ActiveInHierarchy != wasActive)
        {
            RefreshTree(go);
        }
    }

    private void RefreshTree(GameObject go)
    {
        List<Component> list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Behaviour b)
            {
                Refresh(b);
            }
        }

        IReadOnlyList<Transform> kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            RefreshTree(kids[i].GameObject);
        }
    }

    /// <summary>Brings a behaviour's stage in line with its flags: Awake, OnEnable or OnDisable as due.</summary>
    private void Refresh(Behaviour b)
    {
        if (b.Queued || b.IsDestroyed || b.Stage == LifeStage.Destroyed)
        {
            return;
        }

        bool active = b.GameObject.ActiveInHierarchy && !b.DestroyRequested && !b.GameObject.DestroyRequested;
        if (active && b.Stage == LifeStage.Created)
        {
            TryAwake(b);
            // Read again because Awake may have deactivated its own object, in which case OnEnable
            // must not follow.
            active = b.GameObject.ActiveInHierarchy && !b.IsDestroyed;
        }

        bool shouldLive = active && b.Enabled;
        if (shouldLive && !b.IsLive)
        {
            // Set before the callback, so that an OnEnable which disables its own behaviour gets a
            // matching OnDisable from the nested Refresh.
            b.IsLive = true;
            Call(b, static x => x.OnEnable(), nameof(Behaviour.OnEnable));
            // A behaviour enabled again after its Start is in Started and gets OnEnable only.
            if (b.Stage == LifeStage.Awoken && !b.PendingStart)
            {
                b.PendingStart = true;
                pendingStarts.Add(b);
            }
        }
        else if (!shouldLive && b.IsLive)
        {
            b.IsLive = false;
            Routines.StopAll(b);
            Call(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
        }
    }

    private void TryAwake(Behaviour b)
    {
        if (b.Stage != LifeStage.Created || !b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Advanced before the call, so Awake is not repeated if it throws or leads back here. An
        // inactive behaviour stays in Created for a later Refresh to try.
        b.Stage = LifeStage.Awoken;
        Call(b, static x => x.Awake(), nameof(Behaviour.Awake));
    }

    private void RunPendingStarts()
    {
        // Behaviours enabled by a Start of this batch start in the next batch.
        int count = pendingStarts.Count;
        if (count == 0)
        {
            return;
        }

        Behaviour[] batch = pendingStarts.GetRange(0, count).ToArray();
        // Taken out before the calls, so a behaviour enabled by a Start queues for the next run:
        // from the first run of a frame that is the second, still ahead of Update.
        pendingStarts.RemoveRange(0, count);
        foreach (Behaviour b in batch)
        {
            b.PendingStart = false;
            // One disabled meanwhile stays in Awoken, so the Refresh that enables it queues it
            // again.
            if (b.Stage == LifeStage.Awoken && b.IsLive && !b.IsDestroyed)
            {
                b.Stage = LifeStage.Started;
                Call(b, static x => x.Start(), nameof(Behaviour.Start));
            }
            else if (b.Stage == LifeStage.Awoken && !b.IsDestroyed)
            {
                // Disabled before its first frame: it starts when next enabled.
                b.PendingStart = false;
            }
        }
    }

    private void RunUpdate()
    {
        // The count is fixed on entry: a behaviour added during the loop is appended past it and
        // waits for the next frame. Removal happens only in CompactBehaviourLists, so the indexes
        // hold.
        int count = updateList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = updateList[i];
            if (b.IsLive && b.Stage == LifeStage.Started)
            {
                Call(b, static x => x.Update(), nameof(Behaviour.Update));
            }
        }
    }

    /// <summary>
    /// Can run several times in one frame, or not at all. Pending starts do not run between the
    /// steps, so a behaviour enabled in one step gets no FixedUpdate in the following steps of that
    /// frame.
    /// </summary>
    private void RunFixedUpdate()
    {
        int count = fixedList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = fixedList[i];
            if (b.IsLive && b.Stage == LifeStage.Started)
            {
                Call(b, static x => x.FixedUpdate(), nameof(Behaviour.FixedUpdate));
            }
        }
    }

    private void RunLateUpdate()
    {
        int count = lateList.Count;
        for (int i = 0; i < count; i++)
        {
            Behaviour b = lateList[i];
            // A behaviour first enabled during Update has not had its Start yet, so it gets no
            // LateUpdate in that frame.
            if (b.IsLive && b.Stage == LifeStage.Started)
            {
                Call(b, static x => x.LateUpdate(), nameof(Behaviour.LateUpdate));
            }
        }
    }

    /// <summary>Calls one callback; an exception is logged with the object's name and the frame goes on.</summary>
    private static void Call(Behaviour b, Action<Behaviour> callback, string name)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Log.Error($"{SafeName(b)}: {b.GetType().Name}.{name} failed", e);
        }
    }

    private static string SafeName(Component c) => c.IsAlive || c.IsDestroyed ? c.ToString() : c.GetType().Name;

    /// <summary>
    /// Called by Step after the destroys, when none of these lists is being walked; the flag spares
    /// the scans on frames where nothing was destroyed.
    /// </summary>
    private void CompactBehaviourLists()
    {
        if (!behaviourListsDirty)
        {
            return;
        }

        behaviourListsDirty = false;
        updateList.RemoveAll(static b => b.IsDestroyed);
        fixedList.RemoveAll(static b => b.IsDestroyed);
        lateList.RemoveAll(static b => b.IsDestroyed);
        pendingStarts.RemoveAll(static b => b.IsDestroyed);
    }
}
