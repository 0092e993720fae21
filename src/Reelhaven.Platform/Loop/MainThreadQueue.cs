namespace Reelhaven.Platform;

/// <summary>
/// Work handed to the main thread from anywhere: web replies, advertisement and purchase
/// callbacks. <see cref="Post"/> may be called from any thread; the host calls
/// <see cref="RunPending"/> once a frame on the main thread, which runs what had arrived by
/// then, oldest first. Work posted while the queue is running waits for the next call, so a
/// callback that posts again cannot keep a frame from ending.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();

    // Two lists swapped under the lock: posters fill one while the main thread drains the
    // other, so running never holds the lock and neither list is reallocated once warm.
    private List<Action> incoming = [];
    private List<Action> running = [];
    private int pendingCount;
    private bool isRunning;

    /// <summary>How many items wait for the next <see cref="RunPending"/>.</summary>
    public int PendingCount => Volatile.Read(ref pendingCount);

    /// <summary>Queues <paramref name="work"/> to run on the main thread. Safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (gate)
        {
            incoming.Add(work);
            pendingCount = incoming.Count;
        }
    }

    /// <summary>
    /// Runs, in arrival order, every item posted before this call. An item that throws is
    /// logged and the rest still run. Call on the main thread; a nested call from inside a
    /// running item does nothing (the outer call is still draining).
    /// </summary>
    /// <returns>How many items ran.</returns>
    public int RunPending()
    {
        // The empty case is the common one (every frame): no lock, no allocation.
        if (Volatile.Read(ref pendingCount) == 0 || isRunning)
        {
            return 0;
        }

        List<Action> batch;
        lock (gate)
        {
            batch = incoming;
            incoming = running;
            running = batch;
            pendingCount = 0;
        }

        isRunning = true;
        int count = batch.Count;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Action work = batch[i];
                batch[i] = null!; // drop the reference early so a long batch frees as it goes
                try
                {
                    work();
                }
                catch (Exception exception)
                {
                    Log.Error("A queued main-thread call (" + Describe(work) + ") failed", exception);
                }
            }
        }
        finally
        {
            batch.Clear();
            isRunning = false;
        }

        return count;
    }

    private static string Describe(Action work) =>
        work.Method.DeclaringType is { } type ? type.Name + "." + work.Method.Name : work.Method.Name;
}
