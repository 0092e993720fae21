using System.Runtime.CompilerServices;

namespace Reelhaven.Platform;

/// <summary>
/// One value kept by every game host apart: what a static field would hold, except that each host
/// (a test, a simulator thread, the program) has its own. Declare it once, as a static readonly
/// field, and read <see cref="Value"/>; it resolves through <see cref="GameHost.Current"/>, so
/// two hosts never see each other's value and tests can run side by side.
/// </summary>
/// <example><code>
/// private static readonly HostSlot&lt;LevelState?&gt; Current = new();
/// public static LevelState? instance { get => Current.Value; set => Current.Value = value; }
/// </code></example>
public sealed class HostSlot<T>
{
    private readonly int index = HostSlots.NextIndex();

    /// <summary>
    /// The current host's value; the default when no host runs on this thread. Setting it
    /// on a thread without a host gives the thread a host of its own (see <see cref="GameHost.Current"/>).
    /// </summary>
    public T? Value
    {
        get => GameHost.CurrentOrNull is { } host ? host.Slots.Get<T>(index) : default;
        set => GameHost.Current.Slots.Set(index, value);
    }

    /// <summary>The value kept by <paramref name="host"/>.</summary>
    public T? In(GameHost host) => host.Slots.Get<T>(index);

    public void Set(GameHost host, T? value) => host.Slots.Set(index, value);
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
