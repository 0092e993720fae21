/*
 * Records by reflection which of Update, FixedUpdate and LateUpdate a behaviour type overrides;
 * For builds the record on the first request for a type and serves later ones from a shared cache.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Reelhaven.Platform;

/// <summary>
/// Which frame callbacks a behaviour type actually overrides, found once per type, so the
/// frame loop skips the empty ones.
/// </summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> Cache = new();

    private BehaviourCallbacks(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasFixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
    }

    public bool HasUpdate { get; }

    public bool HasFixedUpdate { get; }

    public bool HasLateUpdate { get; }

    public static BehaviourCallbacks For(Type type) => Cache.GetOrAdd(type, t => new BehaviourCallbacks(t));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    private static bool Overrides(Type type, string name)
    {
        MethodInfo? m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetBaseDefinition follows an override back to the method it first overrode, so one that
        // only hides Update with "new" is not counted. An override inherited from a class between
        // the type and Behaviour does count, because DeclaringType is then that class.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
