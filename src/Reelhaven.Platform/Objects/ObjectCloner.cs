/*
 * Clones an object tree in three passes while the host's lifecycle is held. CloneTree first builds
 * the objects and shallow component copies, entering each source and its copy in a shared map;
 * RemapFields then redirects the copies' reference fields through that map; last, the components
 * are attached to their new objects. A field may point at something later in the tree, so the map
 * must be complete before any field is rewritten.
 */
using System.Collections.Concurrent;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Reelhaven.Platform;

/// <summary>
/// Copies an object tree with its components. Fields of the copied components that point at
/// objects, transforms or components inside the tree are pointed at their copies; arrays, lists,
/// queues, stacks, sets and dictionaries are copied so two copies never share one collection,
/// the read-only fields a component fills in its constructor included (a pool of idle pictures
/// shared with the template would collect every copy's pictures and keep their scenes alive).
/// Awake and OnEnable run once the whole copy is wired.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original, Transform? parent)
    {
        GameHost host = GameHost.Current;
        // Keys are compared by reference, so a component type with its own Equals cannot be
        // mistaken for another, and a boxed number from a collection never matches an entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        // Attaching a behaviour reports it to the host, which must not wake it while later
        // components are still unattached. The release sits in a finally block so that an
        // exception midway does not leave the host holding.
        host.HoldLifecycle();
        try
        {
            GameObject root = CloneTree(host, original, parent, map, pairs, isRoot: true);
            foreach ((Component _, Component copy) in pairs)
            {
                RemapFields(copy, map);
            }

            // Each copy lost its owner in ResetEngineState, so its new object is found through the
            // source's owner. Pairs are in walk order, parents before children, and components
            // keep their order on each object.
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
        // A new object starts active, so only an inactive source needs the call.
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalEulerAngles = source.Transform.LocalEulerAngles;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        // The transform is created by the GameObject constructor, not by the component loop below,
        // so it needs its own entry for fields that hold a Transform.
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        List<Component> comps = source.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            // A destroyed component gets no map entry, so a field that still refers to it keeps
            // the old reference.
            if (comps[i].IsDestroyed)
            {
                continue;
            }

            // The shallow copy still shares the source's collections and carries its owner and
            // life stage. The reset clears the engine state here; the shared references wait for
            // RemapFields.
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
            // An unchanged reference, such as one to an object outside the tree, needs no write.
            // SetValue also reaches readonly instance fields.
            if (!ReferenceEquals(remapped, value))
            {
                f.SetValue(copy, remapped);
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only the framework's List<T>, Queue<T>, Stack<T>, HashSet<T> and Dictionary<TKey, TValue> are made and filled here; their constructors and the methods called are kept by the dependencies declared on Remap.")]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.PublicProperties, typeof(Queue<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.PublicProperties, typeof(Stack<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.PublicProperties, typeof(HashSet<>))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.PublicProperties, typeof(Dictionary<,>))]
    private static object? Remap(object value, Dictionary<object, object> map)
    {
        // A field that points straight at a tree member ends here. Collections are copied one
        // level deep: items are looked up in the map, but a list inside an array stays shared.
        // Collection copies are not entered in the map, so two fields holding the same list
        // receive two separate lists.
        if (map.TryGetValue(value, out object? mapped))
        {
            return mapped;
        }

        switch (value)
        {
            // Arrays of more than one dimension match no case and stay shared with the source.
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
            // Only List<T> itself matches; a class derived from it falls through and stays shared.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (object? item in list)
                {
                    newList.Add(item is not null && map.TryGetValue(item, out object? m) ? m : item);
                }

                return newList;
            case IEnumerable when value.GetType().IsGenericType && CopyCollection(value, map) is { } copied:
                return copied;
            default:
                return value;
        }
    }

    /// <summary>A queue, stack, set or dictionary copied in its order with its comparer, items inside the tree pointed at their copies; null for other types.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "Only the framework's List<T>, Queue<T>, Stack<T>, HashSet<T> and Dictionary<TKey, TValue> are made and filled here; their constructors and the methods called are kept by the dependencies declared on Remap.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only the framework's List<T>, Queue<T>, Stack<T>, HashSet<T> and Dictionary<TKey, TValue> are made and filled here; their constructors and the methods called are kept by the dependencies declared on Remap.")]
    private static object? CopyCollection(object value, Dictionary<object, object> map)
    {
        // The caller has checked that the type is generic; GetGenericTypeDefinition throws
        // otherwise.
        Type type = value.GetType();
        Type definition = type.GetGenericTypeDefinition();
        object? Item(object? item) => item is not null && map.TryGetValue(item, out object? m) ? m : item;
        if (definition == typeof(Queue<>) || definition == typeof(Stack<>))
        {
            var items = new List<object?>();
            foreach (object? item in (IEnumerable)value)
            {
                items.Add(Item(item));
            }

            // A stack enumerates from its top: push from the bottom up to keep the order.
            bool stack = definition == typeof(Stack<>);
            object copy = Activator.CreateInstance(type)!;
            MethodInfo add = type.GetMethod(stack ? "Push" : "Enqueue")!;
            for (int i = 0; i < items.Count; i++)
            {
                // With 1, 2, 3 pushed in that order, items holds 3, 2, 1; i = 0 reads index 2 and
                // pushes 1 first, so 3 ends on top again.
                add.Invoke(copy, [items[stack ? items.Count - 1 - i : i]]);
            }

            return copy;
        }

        if (definition == typeof(HashSet<>))
        {
            // Passing the comparer on keeps the same notion of equality, for example in a set of
            // strings that ignores case. Adding the items again also files remapped ones under
            // their own hash codes.
            object copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            MethodInfo add = type.GetMethod("Add")!;
            foreach (object? item in (IEnumerable)value)
            {
                add.Invoke(copy, [Item(item)]);
            }

            return copy;
        }

        if (definition == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            foreach (DictionaryEntry entry in (IDictionary)value)
            {
                // Keys and values are both remapped, so a dictionary keyed by components of the
                // tree is keyed by their copies.
                copy[Item(entry.Key)!] = Item(entry.Value);
            }

            return copy;
        }

        return null;
    }

    /// <summary>
    /// Lists the fields worth remapping, once per concrete type. GetFields leaves out private
    /// fields of base classes, so the loop visits each class with DeclaredOnly. It stops at
    /// Behaviour or Component, whose own fields are engine state handled by ResetEngineState and
    /// Attach.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? x = t; x is not null && x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType)
        {
            foreach (FieldInfo f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The shallow copy already duplicates value types, and strings are immutable.
                // References held inside a struct field are not remapped, and a delegate field
                // keeps its original target.
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                {
                    fields.Add(f);
                }
            }
        }

        return [.. fields];
    });
}
