/*
 * Keeps one host's delayed and repeating calls in a single list and runs the ones that are due
 * when RunDue is called, once per frame from the host's Step. Named calls are resolved by
 * reflection to a delegate bound to their owner, while After and Every take a plain action and
 * hand back the ScheduledCall as its handle. Cancelling only sets a flag; RunDue skips flagged
 * entries and sweeps them out at its end. Due calls run in the order they were added, as the list
 * is not sorted by due time.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Reelhaven.Platform;

/// <summary>
/// Delayed and repeated calls: of a behaviour's method by name (the game's delayed calls) and of
/// plain actions with a cancellable handle (engine code). Due calls run in the routine phase of a
/// frame, in the order they fall due. A call whose owner was destroyed is dropped.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Static and so shared by hosts on different threads, hence the concurrent dictionary. A
    /// failed lookup is cached too, as null.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();
    private static readonly ConcurrentDictionary<(Type, string), bool> ReportedMissing = new();

    private readonly GameHost host;
    private readonly List<ScheduledCall> calls = [];

    internal Scheduler(GameHost host) => this.host = host;

    /// <summary>
    /// Cancelled calls still count until the next RunDue sweeps them out.
    /// </summary>
    public int Count => calls.Count;

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds (scaled unless <paramref name="unscaled"/>).</summary>
    public ScheduledCall After(float delay, Action action, bool unscaled = false) =>
        Add(new ScheduledCall(null, null, action, Now(unscaled) + Math.Max(0, delay), -1, unscaled));

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> seconds.</summary>
    public ScheduledCall Every(float delay, float interval, Action action, bool unscaled = false) =>
        Add(new ScheduledCall(null, null, action, Now(unscaled) + Math.Max(0, delay), Math.Max(interval, 0.0001f), unscaled));

    /// <summary>
    /// A repeat of zero or less makes a one-shot call. A negative delay counts as zero.
    /// </summary>
    internal void Invoke(Behaviour owner, string methodName, float delay, float repeat)
    {
        MethodInfo? method = FindParameterless(owner.GetType(), methodName);
        if (method is null)
        {
            // TryAdd succeeds only the first time, so a missing method is logged once per type and
            // name, not on each attempt.
            if (ReportedMissing.TryAdd((owner.GetType(), methodName), true))
            {
                Log.Error($"{owner.Name}: {owner.GetType().Name} has no method '{methodName}' to call later.");
            }

            return;
        }

        var action = (Action)method.CreateDelegate(typeof(Action), owner);
        Add(new ScheduledCall(owner, methodName, action, Now(false) + Math.Max(0, delay), repeat, false));
    }

    /// <summary>
    /// A null name cancels all of the owner's calls. Entries are flagged rather than removed, so an
    /// action may cancel calls while RunDue is walking the list.
    /// </summary>
    internal void Cancel(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            ScheduledCall c = calls[i];
            if (c.Owner == owner && (methodName is null || c.MethodName == methodName))
            {
                c.Cancel();
            }
        }
    }

    internal bool IsInvoking(Behaviour owner, string? methodName)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            ScheduledCall c = calls[i];
            if (!c.IsCancelled && c.Owner == owner && (methodName is null || c.MethodName == methodName))
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        // The count is taken up front, so a call added by a running action waits for the next
        // RunDue, even with a delay of zero.
        int count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            ScheduledCall c = calls[i];
            if (c.IsCancelled)
            {
                continue;
            }

            if (c.Owner is { IsAlive: false })
            {
                c.Cancel();
                continue;
            }

            double now = Now(c.Unscaled);
            // The small tolerance keeps rounding in the summed frame times from pushing a call one
            // frame late.
            if (now + 1e-6 < c.DueAt)
            {
                continue;
            }

            // Rescheduling or cancelling comes before the action runs, so a throwing action is not
            // retried at once, and a one-shot no longer shows in IsInvoking while it runs.
            if (c.Interval > 0)
            {
                c.DueAt += c.Interval;
                // With an interval of 0.5 and a call due at 1.0, running at 1.2 sets 1.5, which
                // keeps the rhythm; running at 2.3 sets 2.8.
                if (c.DueAt <= now)
                {
                    // A long hitch: do not fire a burst of catch-up calls.
                    c.DueAt = now + c.Interval;
                }
            }
            else
            {
                c.Cancel();
            }

            try
            {
                c.Action();
            }
            catch (Exception e)
            {
                string who = c.Owner?.Name ?? "scheduled call";
                Log.Error($"{who}: delayed call {c.MethodName ?? c.Action.Method.Name} failed", e);
            }
        }

        calls.RemoveAll(static c => c.IsCancelled);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    [UnconditionalSuppressMessage("Trimming", "IL2080", Justification = "Only component types and their base types are looked at; Component's own annotation keeps the fields and methods of every type derived from it.")]
    internal static MethodInfo? FindParameterless(Type type, string name) =>
        MethodCache.GetOrAdd((type, name), static key =>
        {
            // Walks from the most derived type down, one level at a time, because a plain lookup
            // on the derived type would not return private methods of its base types. A match that
            // returns a value is passed over.
            for (Type? t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
            {
                MethodInfo? m = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
                if (m is not null && m.ReturnType == typeof(void))
                {
                    return m;
                }
            }

            return null;
        });

    private double Now(bool unscaled) => unscaled ? host.Clock.UnscaledElapsed : host.Clock.Elapsed;

    private ScheduledCall Add(ScheduledCall call)
    {
        calls.Add(call);
        return call;
    }
}

/// <summary>A pending delayed call; <see cref="Cancel"/> drops it.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Behaviour? owner, string? methodName, Action action, double dueAt, float interval, bool unscaled)
    {
        Owner = owner;
        MethodName = methodName;
        Action = action;
        DueAt = dueAt;
        Interval = interval;
        Unscaled = unscaled;
    }

    public bool IsCancelled { get; private set; }

    internal Behaviour? Owner { get; }

    internal string? MethodName { get; }

    internal Action Action { get; }

    /// <summary>
    /// Measured on the clock that Unscaled selects, so compare it only with that clock's time.
    /// </summary>
    internal double DueAt { get; set; }

    internal float Interval { get; }

    internal bool Unscaled { get; }

    public void Cancel() => IsCancelled = true;
}
