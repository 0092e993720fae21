namespace Reelhaven.Core;

/// <summary>
/// The managers later parts add to a game, one per type: <c>context.Services.Add(levels)</c>
/// where it is made, <c>context.Services.Find&lt;LevelManager&gt;()</c> where it is used.
/// Plain typed look-ups, no reflection: each type is its own key.
/// </summary>
public sealed class ServiceMap
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Registers <paramref name="service"/> as the <typeparamref name="T"/> of this game, replacing an earlier one.</summary>
    public T Add<T>(T service)
        where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out object? s) ? (T)s : null;

    /// <summary>The registered <typeparamref name="T"/>; an error when there is none.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not registered in this game.");

    /// <summary>The registered <typeparamref name="T"/>, made by <paramref name="make"/> the first time.</summary>
    public T GetOrAdd<T>(Func<T> make)
        where T : class => Find<T>() ?? Add(make());

    /// <summary>Forgets <typeparamref name="T"/> when <paramref name="service"/> is the one registered (a manager being destroyed).</summary>
    public void Remove<T>(T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out object? s) && ReferenceEquals(s, service))
        {
            services.Remove(typeof(T));
        }
    }
}
