using System.Diagnostics.CodeAnalysis;

namespace Reelhaven.Platform;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>. Most game code derives
/// from <see cref="Behaviour"/>, which adds the frame callbacks; plain components carry data.
/// </summary>
// The engine reaches components' members by name (delayed calls and messages by method name,
// the frame callbacks a type overrides, the fields a copy remaps): every type derived from
// Component keeps its fields and methods in a trimmed build.
[DynamicallyAccessedMembers(ComponentMembers)]
public abstract class Component : ILifetime
{
    /// <summary>What a trimmed build keeps of every component type.</summary>
    internal const DynamicallyAccessedMemberTypes ComponentMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException(
        $"{GetType().Name} is not attached to an object; create components with GameObject.AddComponent.");

    public Transform Transform => GameObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag => GameObject.Tag;

    /// <summary>False once the component or its object has been destroyed (at the end of the frame of the call).</summary>
    public bool IsAlive => gameObject is { IsAlive: true } && !IsDestroyed;

    internal bool IsDestroyed { get; set; }

    internal bool DestroyRequested { get; set; }

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        OnAttached();
    }

    /// <summary>Runs once the component belongs to its object (and so to that object's host).</summary>
    internal virtual void OnAttached()
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? argument = null) => GameObject.SendMessage(methodName, argument);

    public override string ToString() => gameObject is null ? GetType().Name : $"{gameObject.Name} ({GetType().Name})";

    /// <summary>Copy for <see cref="GameObject.Instantiate(GameObject, Transform?)"/>; engine state is reset by the caller.</summary>
    internal Component CloneShallow() => (Component)MemberwiseClone();

    /// <summary>Clears what the engine keeps per instance so a clone starts its life afresh.</summary>
    internal virtual void ResetEngineState()
    {
        gameObject = null;
        IsDestroyed = false;
        DestroyRequested = false;
    }
}
