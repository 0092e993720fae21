namespace Reelhaven.Platform;

/// <summary>
/// A thing in a scene: a name, a tag, an active flag, a <see cref="Transform"/> and components.
/// Created objects join the scene being built (or the active scene) of the current host.
/// </summary>
public sealed partial class GameObject : ILifetime
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an object in the current host's scene, optionally under a parent.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(GameHost.Current, name, parent, detached: false)
    {
    }

    /// <summary>Creates an object in <paramref name="host"/>'s scene (being built, else active), optionally under a parent.</summary>
    public GameObject(GameHost host, string name, Transform? parent = null)
        : this(host, name, parent, detached: false)
    {
    }

    internal GameObject(GameHost host, string name, Transform? parent, bool detached)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        if (parent is not null)
        {
            Scene = parent.GameObject.Scene;
            Transform.SetParentSilently(parent);
        }
        else if (!detached)
        {
            host.AttachNewRoot(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>A free number for the game's own grouping (for example a sorting layer or a kind).</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to; null for templates held by the resource registry.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The game host this object lives in.</summary>
    public GameHost Host { get; }

    /// <summary>The object's own flag; it is only really active when all its parents are too.</summary>
    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.activeSelf || t.GameObject.IsDestroyed)
                {
                    return false;
                }
            }

            return Scene is not null;
        }
    }

    /// <summary>False once destroyed (at the end of the frame of the destroy call).</summary>
    public bool IsAlive => !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    internal bool DestroyRequested { get; set; }

    internal List<Component> ComponentList => components;

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        Host.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    /// <summary>Adds a component; Awake and OnEnable run at once when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponentInstance(component);
        return component;
    }

    /// <summary>Adds a component made elsewhere (for example with constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        AddComponentInstance(component);
        return component;
    }

    internal void AddComponentInstance(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        }

        component.Attach(this);
        components.Add(component);
        if (component is Behaviour b)
        {
            Host.OnBehaviourAdded(b);
        }
    }

    internal void RemoveComponentInstance(Component component) => components.Remove(component);

    internal void OnParentChanged()
    {
        Scene? newScene = Transform.Parent?.GameObject.Scene;
        if (Transform.Parent is null)
        {
            Host.ReattachRoot(this);
        }
        else if (newScene != Scene)
        {
            Host.DetachRoot(this);
            SetSceneRecursive(newScene);
        }
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        IReadOnlyList<Transform> kids = Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].GameObject.SetSceneRecursive(scene);
        }
    }

    internal int SceneRootIndex() => Scene?.RootIndexOf(this) ?? 0;

    internal void SetSceneRootIndex(int index) => Scene?.MoveRoot(this, index);

    public override string ToString() => Name;
}
