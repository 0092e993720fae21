/*
 * Calls a behaviour's method by name through reflection. InvokeByName looks the method up in a
 * static cache, and Resolve searches the class hierarchy on a miss. An exception thrown by the
 * called method is logged and goes no further.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Reelhaven.Platform;

public sealed partial class GameHost
{
    /// <summary>
    /// A null value records that nothing matched, so a failed search is not repeated; the last key
    /// part is null for a null argument.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> MessageCache = new();

    /// <summary>Calls a method by name on one behaviour, if it has one; nobody answering is not an error.</summary>
    internal void InvokeByName(Behaviour b, string methodName, object? argument)
    {
        MethodInfo? method = MessageCache.GetOrAdd((b.GetType(), methodName, argument?.GetType()), static key => Resolve(key.Item1, key.Item2, key.Item3));
        if (method is null)
        {
            return;
        }

        try
        {
            // A parameterless method still answers when an argument was given; the argument is
            // dropped.
            method.Invoke(b, method.GetParameters().Length == 0 ? null : [argument]);
        }
        catch (TargetInvocationException e)
        {
            Log.Error($"{b.Name}: {b.GetType().Name}.{methodName} failed", e.InnerException ?? e);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    private static MethodInfo? Resolve(Type type, string name, Type? argType)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walking up with DeclaredOnly also reaches private base methods, and the most derived
        // class wins: its parameterless method beats a base's one-parameter one.
        for (Type? t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(flags))
            {
                if (m.Name != name)
                {
                    continue;
                }

                ParameterInfo[] ps = m.GetParameters();
                // Null fits only a reference-type parameter; an int fits int or object, but not
                // long.
                if (ps.Length == 1 && (argType is null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsAssignableFrom(argType)))
                {
                    return m;
                }
            }

            if (t.GetMethod(name, flags, Type.EmptyTypes) is { } noArgs)
            {
                return noArgs;
            }
        }

        return null;
    }
}
