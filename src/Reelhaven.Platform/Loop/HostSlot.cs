using System.Runtime.CompilerServices;

namespace Reelhaven.Platform;

/// <summary>
/// One value kept by every game host apart: what a static field would hold, except that each host
/// (a test, a simulator thread, the program) has its own. Declare it once, as a static readonly
/// field, and read it from a given host with <see cref="In"/>. <see cref="Value"/> reads the host
/// entered on this thread (inside its frame), so the game's <c>instance</c> names keep working
/// there; two hosts never see each other's value and tests can run side by side.
/// </summary>
/// <example><code>
/// private static readonly HostSlot&lt;LevelState?&gt; Current = new();
/// public static LevelState? instance { get => Current.Value; set => Current.Value = value; }
/// </code></example>
public sealed class HostSlot<T>
{
    private readonly int index = HostSlots.NextIndex();

    /// <summary>The entered host's value; throws outside every host (see <see cref="GameHost.Current"/>).</summary>
    public T? Value
    {
        get => GameHost.Current.Slots.Get<T>(index);
        set => GameHost.Current.Slots.Set(index, value);
    }

    /// <summary>The value kept by <paramref name="host"/>.</summary>
    public T? In(GameHost host) => host.Slots.Get<T>(index);

    public void Set(GameHost host, T? value) => host.Slots.Set(index, value);

    /// <summary>Sets the entered host's value and returns that host (throws outside every host).</summary>
    public GameHost SetInEntered(T? value)
    {
        GameHost host = GameHost.Current;
        host.Slots.Set(index, value);
        return host;
    }

    /// <summary>
    /// The entered host's value, made by <paramref name="make"/> for that host when it has none yet;
    /// throws outside every host (see <see cref="GameHost.Current"/>).
    /// </summary>
    public T GetOrAdd(Func<GameHost, T> make)
    {
        GameHost host = GameHost.Current;
        if (host.Slots.Get<T>(index) is { } value)
        {
            return value;
        }

        T made = make(host);
        host.Slots.Set(index, made);
        return made;
    }
}

/// <summary>The values of every <see cref="HostSlot{T}"/> for one host.</summary>
public sealed class HostSlots
{
    private static int count;
    private object?[] boxes = new object?[64];

    internal static int NextIndex() => Interlocked.Increment(ref count) - 1;

    internal T? Get<T>(int index) =>
        index < boxes.Length && boxes[index] is StrongBox<T?> box ? box.Value : default;

    internal void Set<T>(int index, T? value)
    {
        if (index >= boxes.Length)
        {
            Array.Resize(ref boxes, Math.Max(index + 1, boxes.Length * 2));
        }

        if (boxes[index] is StrongBox<T?> box)
        {
            box.Value = value;
        }
        else
        {
            boxes[index] = new StrongBox<T?>(value);
        }
    }
}
