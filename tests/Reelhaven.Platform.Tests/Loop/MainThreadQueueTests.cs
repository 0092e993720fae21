/*
 * Checks the queue that carries work from any thread to the one that calls RunPending. Post only
 * stores an item; RunPending runs the batch waiting at that moment, in order, and returns how many
 * items it ran. The tests cover arrival order, many senders at once, posting from inside an item,
 * and items that throw.
 */
using System.Collections.Concurrent;
using Reelhaven.Platform.Tests.Storage;

namespace Reelhaven.Platform.Tests.Loop;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Work_runs_only_when_the_main_thread_asks_and_in_arrival_order()
    {
        var queue = new MainThreadQueue();
        var ran = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            // The lambda captures the variable, not its value; without this copy each item would
            // add the final i, which is 5.
            int n = i;
            queue.Post(() => ran.Add(n));
        }

        Assert.Empty(ran);
        Assert.Equal(5, queue.PendingCount);

        Assert.Equal(5, queue.RunPending());
        Assert.Equal([0, 1, 2, 3, 4], ran);
        Assert.Equal(0, queue.RunPending());
        Assert.Equal(5, ran.Count);
    }

    [Fact]
    public void Posts_from_many_threads_all_run_on_the_caller_keeping_each_senders_order()
    {
        var queue = new MainThreadQueue();
        const int Senders = 8, PerSender = 1000;
        // A plain list without a lock is enough, because the items that add to it run only on the
        // draining thread.
        var ran = new List<(int Sender, int Index, int Thread)>();
        // Holds the senders back until all have been started, so that their posts really overlap.
        using var go = new ManualResetEventSlim();
        Thread[] threads = new Thread[Senders];
        for (int s = 0; s < Senders; s++)
        {
            int sender = s;
            threads[s] = new Thread(() =>
            {
                go.Wait();
                for (int i = 0; i < PerSender; i++)
                {
                    int index = i;
                    queue.Post(() => ran.Add((sender, index, Environment.CurrentManagedThreadId)));
                }
            });
            threads[s].Start();
        }

        // Drain while the senders are still posting, as a running game would.
        go.Set();
        int total = 0;
        // The order of the two checks matters. Once no sender is alive nothing more can be posted,
        // so a count of zero read after that is final; read the other way round, a last post could
        // slip in between.
        while (threads.Any(t => t.IsAlive) || queue.PendingCount > 0)
        {
            total += queue.RunPending();
        }

        Assert.Equal(Senders * PerSender, total);
        Assert.Equal(Senders * PerSender, ran.Count);
        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        for (int s = 0; s < Senders; s++)
        {
            // Items of different senders may interleave freely; only the order within one sender
            // is promised.
            int[] order = ran.Where(r => r.Sender == s).Select(r => r.Index).ToArray();
            Assert.Equal(Enumerable.Range(0, PerSender), order);
        }
    }

    [Fact]
    public void Work_posted_while_running_waits_for_the_next_call()
    {
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Post(() =>
        {
            ran.Add("first");
            queue.Post(() => ran.Add("posted by first"));
            Assert.Equal(0, queue.RunPending()); // a nested call does not steal the outer batch
        });
        queue.Post(() => ran.Add("second"));

        // Runs the two items that were waiting when the call began and leaves the one posted
        // meanwhile.
        queue.RunPending();
        Assert.Equal(["first", "second"], ran);

        queue.RunPending();
        Assert.Equal(["first", "second", "posted by first"], ran);
    }

    [Fact]
    public void A_failing_item_is_logged_and_the_others_still_run()
    {
        var queue = new MainThreadQueue();
        var ran = new List<int>();
        using var log = new LogCapture();
        // A unique text, so that counting the matching errors finds only the one thrown here.
        string marker = "boom-" + Guid.NewGuid().ToString("N");

        queue.Post(() => ran.Add(1));
        queue.Post(() => throw new InvalidOperationException(marker));
        queue.Post(() => ran.Add(3));

        // The failing item counts as run, hence three although only two numbers were added.
        Assert.Equal(3, queue.RunPending());
        Assert.Equal([1, 3], ran);
        Assert.Single(log.Errors, e => e.Contains(marker, StringComparison.Ordinal));

        // A failure must not leave the queue stuck in its running state, so later work still has
        // to run.
        queue.Post(() => ran.Add(4));
        queue.RunPending();
        Assert.Equal([1, 3, 4], ran);
    }
}
