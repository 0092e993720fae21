using System.Collections.Concurrent;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Reelhaven.Platform;

/// <summary>
/// Copies an object tree with its components. Fields of the copied components that point at
/// objects, transforms or components inside the tree are pointed at their copies; arrays and
/// lists are copied so two copies never share one list. Awake and OnEnable run once the whole
/// copy is wired.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        GameHost host = GameHost.Current;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        host.HoldLifecycle();
        try
        {
            GameObject root = CloneTree(host, original, parent, map, pairs, isRoot: true);
            foreach ((Component _, Component copy) in pairs)
            {
                RemapFields(copy, map);
            }

            foreach ((Component source, Component copy) in pairs)
            {
                ((GameObject)map[source.GameObject]).AddComponentInstance(copy);
            }

            return root;
        }
        finally
        {
            host.ReleaseLifecycle();
        }
    }

    private static GameObject CloneTree(GameHost host, GameObject source, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs, bool isRoot)
    {
        var copy = new GameObject(host, isRoot ? source.Name : source.Name, parent, detached: false)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        List<Component> comps = source.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].IsDestroyed)
            {
                continue;
            }

            Component c = comps[i].CloneShallow();
            c.ResetEngineState();
            map[comps[i]] = c;
            pairs.Add((comps[i], c));
        }

        IReadOnlyList<Transform> kids = source.Transform.Children;
        for (int i = 0; i < kids.Count; i++)
        {
            if (!kids[i].GameObject.IsDestroyed)
            {
                CloneTree(host, kids[i].GameObject, copy.Transform, map, pairs, isRoot: false);
            }
        }

        return copy;
    }

    private static void RemapFields(Component copy, Dictionary<object, object> map)
    {
        foreach (FieldInfo f in FieldsOf(copy.GetType()))
        {
            object? value = f.GetValue(copy);
            if (value is null)
            {
                continue;
            }

            object? remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value))
            {
                f.SetValue(copy, remapped);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only a List<T> whose items are remapped is made anew, so T is a reference type; List<T>'s constructors are kept for it.")]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    private static object? Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out object? mapped))
        {
            return mapped;
        }

        switch (value)
        {
            case Array array when array.Rank == 1:
                var newArray = (Array)array.Clone();
                for (int i = 0; i < newArray.Length; i++)
                {
                    if (newArray.GetValue(i) is { } item && map.TryGetValue(item, out object? m))
                    {
                        newArray.SetValue(m, i);
                    }
                }

                return newArray;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>) && AnyMapped(list, map):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                {
                    newList.Add(item is not null && map.TryGetValue(item, out object? m) ? m : item);
                }

                return newList;
            default:
                return value;
        }
    }

    // Whether a list holds anything the copy remaps (a list of numbers never does).
    private static bool AnyMapped(IList list, Dictionary<object, object> map)
    {
        foreach (object? item in list)
        {
            if (item is not null && map.ContainsKey(item))
            {
                return true;
            }
        }

        return false;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? x = t; x is not null && x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType)
        {
            foreach (FieldInfo f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.IsInitOnly && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
