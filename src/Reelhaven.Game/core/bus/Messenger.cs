using Reelhaven.Platform;

namespace Reelhaven.Core;

/// <summary>
/// The string-keyed bus the parts of the game talk through. A name holds one handler chain of one
/// exact signature; broadcasting runs the chain synchronously, in registration order. Every error
/// is raised to the caller and leaves the table as it was.
/// </summary>
/// <remarks>
/// Each game host has a bus of its own, reached from the host entered on this thread (the one
/// stepping, clicked, or entered by its owner): the program's game has one, and each thread of the
/// spin simulator enters a host of its own, so it plays its player on a bus of its own.
/// </remarks>
public static partial class Messenger
{
    private static readonly HostSlot<BusState> StateSlot = new();

    /// <summary>The helper object that empties the bus when the game shuts down (only with a host).</summary>
    public static MessengerHelper? messengerHelper => State.Helper;

    /// <summary>Message name to handler chain (null while a name is being filled).</summary>
    public static Dictionary<string, Delegate?> eventTable => State.EventTable;

    /// <summary>Names that survive <see cref="Cleanup"/>; duplicates allowed.</summary>
    public static List<string> permanentMessages => State.PermanentMessages;

    private static BusState State => StateSlot.GetOrAdd(NewState);

    /// <summary>
    /// Only records the name: no table entry is made, so a broadcast still needs a listener. A
    /// repeated name does no harm, because Cleanup just asks whether the list contains it.
    /// </summary>
    public static void MarkAsPermanent(string eventType) => State.PermanentMessages.Add(eventType);

    /// <summary>
    /// Permanent names keep their whole handler chain, and the list of permanent names itself is
    /// left alone, so the marks still hold at the next cleanup.
    /// </summary>
    public static void Cleanup()
    {
        BusState s = State;
        // Names are gathered first and removed afterwards, so the table is not changed while it is
        // being enumerated.
        List<string> messagesToRemove = [];
        foreach (KeyValuePair<string, Delegate?> pair in s.EventTable)
        {
            if (!s.PermanentMessages.Contains(pair.Key))
            {
                messagesToRemove.Add(pair.Key);
            }
        }

        for (int i = 0; i < messagesToRemove.Count; i++)
        {
            s.EventTable.Remove(messagesToRemove[i]);
        }
    }

    /// <summary>
    /// Logs each name with its handler signature; the number of handlers in the chain is not shown.
    /// </summary>
    public static void PrintEventTable()
    {
        Log.Info("\t\t\t=== MESSENGER PrintEventTable ===");
        foreach (KeyValuePair<string, Delegate?> pair in State.EventTable)
        {
            Log.Info("\t\t\t" + pair.Key + "\t\t" + (pair.Value == null ? "null" : ShortTypeName(pair.Value.GetType())));
        }

        Log.Info("\n");
    }

    /// <summary>
    /// The overload picks the exact delegate type, which Add later compares with the chain already
    /// stored under the name. All arities share one table, so a name used with one argument cannot
    /// also take handlers with two.
    /// </summary>
    public static void AddListener(string eventType, Callback handler) => Add(eventType, handler);

    public static void AddListener<T>(string eventType, Callback<T> handler) => Add(eventType, handler);

    public static void AddListener<T, U>(string eventType, Callback<T, U> handler) => Add(eventType, handler);

    public static void AddListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Add(eventType, handler);

    public static void RemoveListener(string eventType, Callback handler) => Remove(eventType, handler);

    public static void RemoveListener<T>(string eventType, Callback<T> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U>(string eventType, Callback<T, U> handler) => Remove(eventType, handler);

    public static void RemoveListener<T, U, V>(string eventType, Callback<T, U, V> handler) => Remove(eventType, handler);

    /// <summary>
    /// Runs the handlers on the caller's stack. A handler that throws stops the ones after it, and
    /// its exception reaches the broadcaster.
    /// </summary>
    public static void Broadcast(string eventType)
    {
        if (Chain(eventType) is Callback callback)
        {
            callback();
            return;
        }

        throw CreateBroadcastSignatureException(eventType);
    }

    /// <summary>
    /// T comes from the argument's compile-time type unless it is written out, and must equal the
    /// listeners' type exactly. Broadcasting the literal 5 looks for Callback&lt;int&gt;, so a
    /// Callback&lt;long&gt; listener gives a BroadcastException, not a widened call.
    /// </summary>
    public static void Broadcast<T>(string eventType, T arg1)
    {
        if (Chain(eventType) is Callback<T> callback)
        {
            callback(arg1);
            return;
        }

        throw CreateBroadcastSignatureException(eventType);
    }

    public static void Broadcast<T, U>(string eventType, T arg1, U arg2)
    {
        if (Chain(eventType) is Callback<T, U> callback)
        {
            callback(arg1, arg2);
            return;
        }

        throw CreateBroadcastSignatureException(eventType);
    }

    public static void Broadcast<T, U, V>(string eventType, T arg1, U arg2, V arg3)
    {
        if (Chain(eventType) is Callback<T, U, V> callback)
        {
            callback(arg1, arg2, arg3);
            return;
        }

        throw CreateBroadcastSignatureException(eventType);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so each broadcaster writes the throw itself
    /// and the compiler sees that the path ends there.
    /// </summary>
    public static BroadcastException CreateBroadcastSignatureException(string eventType) =>
        new(string.Format("Broadcasting message \"{0}\" but listeners have a different signature than the broadcaster.", eventType));

    private static void Add(string eventType, Delegate listenerBeingAdded)
    {
        BusState s = State;
        // Repeated on every add because State does this only when the bus is created; a host that
        // started or was replaced since then gets its helper here.
        EnsureHelper(s);
        OnListenerAdding(s, eventType, listenerBeingAdded);
        // The indexer read relies on OnListenerAdding having put a null entry under a new name.
        // Combine with null gives the handler itself; otherwise the handler goes to the end of the
        // chain. Adding the same handler twice makes it run twice.
        s.EventTable[eventType] = Delegate.Combine(s.EventTable[eventType], listenerBeingAdded);
    }

    /// <summary>
    /// The order matters: validate, shorten the chain, then drop the name if nothing is left.
    /// </summary>
    private static void Remove(string eventType, Delegate listenerBeingRemoved)
    {
        BusState s = State;
        OnListenerRemoving(s, eventType, listenerBeingRemoved);
        // Takes out the last matching occurrence only: removing A from A, B, A leaves A, B. A
        // handler of the right type that is not in the chain changes nothing and raises no error.
        s.EventTable[eventType] = Delegate.Remove(s.EventTable[eventType], listenerBeingRemoved);
        OnListenerRemoved(s, eventType);
    }

    // The chain is an immutable delegate, so handlers added or removed while it runs only change
    // what the next broadcast sees.
    private static Delegate? Chain(string eventType)
    {
        OnBroadcasting(State, eventType, out Delegate? chain);
        return chain;
    }

    /// <summary>
    /// Reserves a null entry for a new name, or checks the newcomer against the existing chain. It
    /// throws before Add writes, so a refused handler leaves the chain untouched.
    /// </summary>
    private static void OnListenerAdding(BusState s, string eventType, Delegate listenerBeingAdded)
    {
        if (!s.EventTable.TryGetValue(eventType, out Delegate? current))
        {
            s.EventTable.Add(eventType, null);
            return;
        }

        // Delegate types are compared exactly. A null entry has no signature yet, so it accepts
        // any handler.
        if (current != null && current.GetType() != listenerBeingAdded.GetType())
        {
            throw new ListenerException(string.Format(
                "Attempting to add listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being added has type {2}",
                eventType,
                ShortTypeName(current.GetType()),
                ShortTypeName(listenerBeingAdded.GetType())));
        }
    }

    /// <summary>
    /// Three refusals, from the most basic up: unknown name, no chain, wrong signature. The null
    /// test must precede GetType, which needs a delegate.
    /// </summary>
    private static void OnListenerRemoving(BusState s, string eventType, Delegate listenerBeingRemoved)
    {
        if (!s.EventTable.TryGetValue(eventType, out Delegate? current))
        {
            throw new ListenerException(string.Format(
                "Attempting to remove listener for type \"{0}\" but Messenger doesn't know about this event type.", eventType));
        }

        if (current == null)
        {
            throw new ListenerException(string.Format(
                "Attempting to remove listener with for event type \"{0}\" but current listener is null.", eventType));
        }

        if (current.GetType() != listenerBeingRemoved.GetType())
        {
            throw new ListenerException(string.Format(
                "Attempting to remove listener with inconsistent signature for event type {0}. Current listeners have type {1} and listener being removed has type {2}",
                eventType,
                ShortTypeName(current.GetType()),
                ShortTypeName(listenerBeingRemoved.GetType())));
        }
    }

    private static void OnListenerRemoved(BusState s, string eventType)
    {
        // Delegate.Remove gives null once the last handler is gone. Dropping the name then lets it
        // be registered afresh, even with another signature.
        if (s.EventTable[eventType] == null)
        {
            s.EventTable.Remove(eventType);
        }
    }

    /// <summary>
    /// Checks only that the name is known; the signature is tested by the Broadcast overload that
    /// casts the chain.
    /// </summary>
    private static void OnBroadcasting(BusState s, string eventType, out Delegate? chain)
    {
        if (!s.EventTable.TryGetValue(eventType, out chain))
        {
            throw new BroadcastException(string.Format(
                "Broadcasting message \"{0}\" but no listener found. Try marking the message with Messenger.MarkAsPermanent.", eventType));
        }
    }

    /// <summary>"Callback&lt;GameDateArge&gt;" rather than the runtime's "Callback`1".</summary>
    internal static string ShortTypeName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        // A generic type's runtime name ends in a backtick and its argument count, so Callback`2
        // over GameDateArge and int is cut to Callback and becomes "Callback<GameDateArge,
        // Int32>".
        string name = type.Name;
        int tick = name.IndexOf('`');
        if (tick >= 0)
        {
            name = name[..tick];
        }

        Type[] arguments = type.GetGenericArguments();
        string[] parts = new string[arguments.Length];
        for (int i = 0; i < arguments.Length; i++)
        {
            // Recursion shortens arguments that are generic themselves.
            parts[i] = ShortTypeName(arguments[i]);
        }

        return name + "<" + string.Join(", ", parts) + ">";
    }

    private static BusState NewState(GameHost host)
    {
        var made = new BusState(host);
        EnsureHelper(made);
        return made;
    }

    private sealed class BusState(GameHost host)
    {
        public readonly GameHost Host = host;

        public readonly Dictionary<string, Delegate?> EventTable = new(StringComparer.Ordinal);

        public readonly List<string> PermanentMessages = [];

        public MessengerHelper? Helper;
    }
}
