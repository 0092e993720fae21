namespace Reelhaven.Platform;

/// <summary>A loaded scene: its root objects in order. Objects kept across loads live in a scene of their own.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(GameHost host, string name, int buildIndex)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The game this scene belongs to; a scene builder reaches its game through it.</summary>
    public GameHost Host { get; }

    public string Name { get; }

    /// <summary>The number the scene was registered under; -1 for the scene of kept objects.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => roots;

    public GameObject[] GetRootGameObjects() => [.. roots];

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
        {
            roots.Add(go);
        }
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
