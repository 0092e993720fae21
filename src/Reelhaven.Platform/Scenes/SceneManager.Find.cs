/*
 * Looks up objects and components by name, path, tag or type, in the active scene first and then
 * the scene of kept objects. Apart from slash paths, the searches share one walk, which hands each
 * active object to a callback, parent before children, until the callback returns true. Nothing is
 * cached, so a call costs a pass over the live hierarchy.
 */
namespace Reelhaven.Platform;

public sealed partial class SceneManager
{
    /// <summary>The first active object with this name, kept objects last; "a/b/c" walks a path from a root.</summary>
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // Cuts at the first slash only: "a/b/c" gives "a" and "b/c", while "/a" gives just
            // "a", which names the root itself.
            string[] parts = name.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
            foreach (Scene scene in LoadedScenes())
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.Name == parts[0] && root.ActiveInHierarchy)
                    {
                        GameObject? found = parts.Length == 1 ? root : root.Transform.Find(parts[1])?.GameObject;
                        // An active root does not make its descendants active, so the end of the
                        // path is checked too; on failure the next root of that name is tried.
                        if (found is { ActiveInHierarchy: true })
                        {
                            return found;
                        }
                    }
                }
            }

            return null;
        }

        return FindFirst(go => go.Name == name);
    }

    public GameObject? FindWithTag(string tag) => FindFirst(go => go.Tag == tag);

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        Walk(go =>
        {
            if (go.Tag == tag)
            {
                found.Add(go);
            }

            // False keeps the walk going, so later matches are collected as well.
            return false;
        });
        return [.. found];
    }

    public T[] FindAllOfType<T>() where T : class
    {
        var found = new List<T>();
        Walk(go =>
        {
            List<Component> list = go.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                // Tests the runtime type, so T may be an interface, and one object adds an entry
                // per matching component.
                if (list[i] is T t && list[i].IsAlive)
                {
                    found.Add(t);
                }
            }

            return false;
        });
        return [.. found];
    }

    /// <summary>The active scene, then the scene of kept objects.</summary>
    public IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return KeptScene;
    }

    private GameObject? FindFirst(Func<GameObject, bool> match)
    {
        GameObject? result = null;
        Walk(go =>
        {
            if (match(go))
            {
                result = go;
                return true;
            }

            return false;
        });
        return result;
    }

    /// <summary>Depth-first over active objects; stops when <paramref name="visit"/> returns true.</summary>
    private void Walk(Func<GameObject, bool> visit)
    {
        foreach (Scene scene in LoadedScenes())
        {
            IReadOnlyList<GameObject> roots = scene.Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                if (WalkTree(roots[i], visit))
                {
                    return;
                }
            }
        }
    }

    private static bool WalkTree(GameObject go, Func<GameObject, bool> visit)
    {
        // ActiveSelf is enough because the parents passed this test on the way down; returning
        // here also skips the whole subtree.
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return false;
        }

        if (visit(go))
        {
            return true;
        }

        IReadOnlyList<Transform> kids = go.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (WalkTree(kids[i].GameObject, visit))
            {
                // Passes the stop up through each level, so no later sibling or root is visited.
                return true;
            }
        }

        return false;
    }
}
