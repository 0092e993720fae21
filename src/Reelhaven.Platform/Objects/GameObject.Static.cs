namespace Reelhaven.Platform;

public sealed partial class GameObject
{
    /// <summary>An active object with this name in any loaded scene, or null. A "a/b" path starts at a root.</summary>
    public static GameObject? Find(string name) => GameHost.Current.Scenes.Find(name);

    /// <summary>An active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameHost.Current.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => GameHost.Current.Scenes.FindAllWithTag(tag);

    /// <summary>Every live component of the type on active objects in the loaded scenes.</summary>
    public static T[] FindObjectsOfType<T>() where T : class => GameHost.Current.Scenes.FindAllOfType<T>();

    public static T? FindObjectOfType<T>() where T : class
    {
        T[] all = FindObjectsOfType<T>();
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Destroys an object (with its children) or a component at the end of this frame, or after a delay.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is not null && obj.IsAlive)
        {
            obj.Host.Destroy(obj, delay);
        }
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is not null && component.IsAlive)
        {
            component.GameObject.Host.Destroy(component, delay);
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Host.Scenes.KeepAcrossLoads(obj.Transform.Root.GameObject);

    /// <summary>
    /// A copy of <paramref name="original"/> and everything under it, with copies of its components.
    /// Component fields that point at objects or components inside the copied tree are pointed at
    /// their copies. The copy joins <paramref name="parent"/> or the current scene.
    /// </summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        GameObject copy = ObjectCloner.Clone(original.GameObject, parent);
        int index = original.GameObject.components.IndexOf(original);
        return (T)copy.components[index];
    }
}
