/*
 * Takes objects and components out of the game in two stages: Destroy marks and queues a target,
 * and ProcessDestroys tears the queue down near the end of Step, before and again after a pending
 * scene load is applied. DestroyNow handles an object with its subtree and DestroyComponentNow a
 * single component; both end each component through FinishComponent. DestroyRequested, IsLive,
 * IsDestroyed and the stage keep a repeated request from running callbacks twice.
 */
namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    internal void Destroy(object target, float delay)
    {
        if (delay > 0)
        {
            // The target is not marked yet, so it runs on normally until due: a delay of 2 at
            // Elapsed 10 makes it due at 12.
            delayedDestroys.Add((target, Clock.Elapsed + delay));
            return;
        }

        // A target already marked matches neither case, so it is queued once however often it is
        // destroyed.
        switch (target)
        {
            case GameObject go when !go.DestroyRequested:
                go.DestroyRequested = true;
                destroyQueue.Add(go);
                break;
            case Component c when !c.DestroyRequested:
                c.DestroyRequested = true;
                destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>End of frame: everything destroyed this frame (and delayed destroys now due) goes.</summary>
    private void ProcessDestroys()
    {
        // Walks backwards because RemoveAt shifts the later entries down; due targets join the
        // queue that is drained just below.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].DueAt <= Clock.Elapsed + 1e-6)
            {
                object target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                Destroy(target, 0);
            }
        }

        // Destroy callbacks may destroy more; those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            switch (destroyQueue[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }

        destroyQueue.Clear();
    }

    /// <summary>Destroys an object and its subtree at once: OnDisable for the live ones, then OnDestroy.</summary>
    internal void DestroyNow(GameObject root)
    {
        // A child queued on its own may already have gone with its parent.
        if (root.IsDestroyed)
        {
            return;
        }

        var all = new List<GameObject>();
        CollectTree(root, all);
        foreach (GameObject go in all)
        {
            // Marked before the callbacks below run, so Refresh cannot enable part of the tree
            // again during the teardown.
            go.DestroyRequested = true;
        }

        foreach (GameObject go in all)
        {
            DisableAll(go);
        }

        foreach (GameObject go in all)
        {
            List<Component> comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
            {
                FinishComponent(comps[i]);
            }

            go.IsDestroyed = true;
        }

        // Only the root is unlinked, and after the callbacks, so OnDestroy still finds the tree in
        // place.
        if (root.Transform.Parent is null)
        {
            root.Scene?.RemoveRoot(root);
        }
        else
        {
            root.Transform.DetachFromParent();
        }

        behaviourListsDirty = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour { IsLive: true } b)
        {
            // Cleared before the callback, so a Refresh from inside OnDisable does not call it
            // again.
            b.IsLive = false;
            Routines.StopAll(b);
            Call(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
        }

        FinishComponent(c);
        c.GameObject.RemoveComponentInstance(c);
        behaviourListsDirty = true;
    }

    private void DisableAll(GameObject go)
    {
        List<Component> comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour { IsLive: true } b)
            {
                b.IsLive = false;
                Routines.StopAll(b);
                Call(b, static x => x.OnDisable(), nameof(Behaviour.OnDisable));
            }
        }
    }

    /// <summary>
    /// OnDestroy is owed only to a behaviour that had its Awake; one still in Created goes to
    /// Destroyed without it.
    /// </summary>
    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            Routines.StopAll(b);
            Scheduler.Cancel(b, null);
            if (b.Stage is LifeStage.Awoken or LifeStage.Started)
            {
                b.Stage = LifeStage.Destroyed;
                Call(b, static x => x.OnDestroy(), nameof(Behaviour.OnDestroy));
            }

            b.Stage = LifeStage.Destroyed;
        }

        c.IsDestroyed = true;
    }

    /// <summary>
    /// Lists parents before children: A with children B (holding C) and D gives A, B, C, D, which
    /// is also the callback order.
    /// </summary>
    private static void CollectTree(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        IReadOnlyList<Transform> kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            CollectTree(kids[i].GameObject, into);
        }
    }

    /// <summary>Unloads a scene: every object in it is destroyed now.</summary>
    internal void DestroySceneNow(Scene scene)
    {
        GameObject[] roots = scene.GetRootGameObjects();
        foreach (GameObject root in roots)
        {
            DestroyNow(root);
        }
    }

    /// <summary>Runs a scene builder with the new scene as the target of created objects; the tree wakes when it is built.</summary>
    internal void BuildScene(Scene scene, Action<Scene> build)
    {
        Scene? previous = buildingScene;
        buildingScene = scene;
        HoldLifecycle();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"building scene {scene.Name} failed", e);
        }
        finally
        {
            // Restored before the release, so objects that an Awake creates go to the previous
            // target or the active scene. Both steps also run after a failed build, so the hold
            // count stays balanced.
            buildingScene = previous;
            ReleaseLifecycle();
        }
    }
}
