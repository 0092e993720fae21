using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Round;

/// <summary>Games side by side: two on one thread, one on a worker. Each keeps its clicks, bus, draws and singletons.</summary>
public sealed class HostOwnershipTests
{
    private sealed record Seen(long CreditsBefore, long CreditsAfter, int States, LevelComCTL Controller, GameHost ControllerHost, int Draw);

    // One round on a fixture's own machine, every read made inside that game's frame.
    private static Seen PlayOneRound(MachineSceneFixture f)
    {
        long before = f.Date.TotalCredits;
        Assert.True(f.Click("SpinButton"));
        using (f.Host.Enter())
        {
            Assert.True(f.RunRoundToEnd());
            LevelComCTL controller = LevelComCTL.instance!;
            f.Host.Random = new RandomSource(55);
            return new Seen(before, f.Date.TotalCredits, f.States.Count, controller, controller.GameObject.Host, GameRandom.Range(0, 1_000_000));
        }
    }

    [Fact]
    public void Two_games_on_one_thread_and_one_on_a_worker_each_spin_only_their_own_machine()
    {
        using var a = new MachineSceneFixture();
        using var b = new MachineSceneFixture(); // made last, so entered on this thread
        a.Step(2);
        b.Step(2);
        long bCredits = b.Date.TotalCredits;
        int bStates = b.States.Count;
        b.Host.Random = new RandomSource(77);

        // A click on the first game taps its own button, its bus hears the round, its credits move.
        Seen first = PlayOneRound(a);
        Assert.True(first.CreditsAfter != first.CreditsBefore, "the first game's stake was taken");
        Assert.True(first.States > 0);
        Assert.Same(a.Host, first.ControllerHost);
        Assert.Equal(bCredits, b.Date.TotalCredits);
        Assert.Equal(bStates, b.States.Count);
        Assert.Equal(new RandomSource(77).Range(0, 1_000_000), b.Host.Random.Range(0, 1_000_000));

        // A game on a worker thread enters the host it makes and touches nothing of this thread's games.
        Seen? worker = null;
        Exception? failed = null;
        var thread = new Thread(() =>
        {
            try
            {
                using var w = new MachineSceneFixture();
                w.Step(2);
                worker = PlayOneRound(w);
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failed);
        Assert.NotNull(worker);
        Assert.True(worker.CreditsAfter != worker.CreditsBefore);
        Assert.NotSame(a.Host, worker.ControllerHost);
        Assert.NotSame(b.Host, worker.ControllerHost);

        // The second game plays afterwards with nothing of the others in it.
        Seen second = PlayOneRound(b);
        Assert.Same(b.Host, second.ControllerHost);
        Assert.NotSame(first.Controller, second.Controller);
        Assert.Equal(first.Draw, second.Draw);
        Assert.Equal(first.Draw, worker.Draw);
        Assert.Equal(first.States, a.States.Count);
        using (a.Host.Enter())
        {
            Assert.Same(first.Controller, LevelComCTL.instance);
        }

        using (b.Host.Enter())
        {
            Assert.Same(second.Controller, LevelComCTL.instance);
        }
    }
}
