/*
 * Checks that per-host state stays with its host: slot values, the current host and the random
 * source. A slot's Value goes through the host entered on the calling thread, while In(host) names
 * the host directly. Leaving an Enter() scope brings back the host that was entered before it, and
 * a thread that has entered none gets an InvalidOperationException.
 */
namespace Reelhaven.Platform.Tests.Loop;

public sealed class HostSlotTests
{
    /// <summary>
    /// The slots are static and shared by the tests, but their values belong to hosts, so a new
    /// GameHost starts from null and 0 whatever ran before.
    /// </summary>
    private static readonly HostSlot<string?> Name = new();
    private static readonly HostSlot<int> Count = new();

    [Fact]
    public void Each_host_keeps_its_own_value_and_the_entered_host_decides_which_is_seen()
    {
        var first = new GameHost();
        var second = new GameHost();
        using (first.Enter())
        {
            Name.Value = "first";
            Count.Value = 3;
            using (second.Enter())
            {
                Assert.Null(Name.Value);
                Assert.Equal(0, Count.Value);
                Name.Value = "second";
            }

            // Leaving the inner frame enters the outer host again, and so does a step of another host.
            Assert.Equal("first", Name.Value);
            // Stepping the second host makes it current only for the length of that step.
            second.Step(1f / 60f);
            Assert.Equal("first", Name.Value);
            Assert.Same(first, GameHost.Current);
        }

        Assert.Equal("first", Name.In(first));
        Assert.Equal("second", Name.In(second));
        Assert.Equal(3, Count.In(first));
    }

    [Fact]
    public void A_thread_without_an_entered_host_has_none_and_making_one_does_not_enter_it()
    {
        using (new GameHost().Enter())
        {
            Name.Value = "main";
        }

        var failures = new List<string>();
        string? own = null;
        var thread = new Thread(() =>
        {
            // Merely creating a host here must not enter it, so each of the five actions below has
            // to throw.
            var made = new GameHost();
            foreach ((string what, Action read) in new (string, Action)[]
            {
                ("Current", () => _ = GameHost.Current),
                ("slot read", () => _ = Name.Value),
                ("slot write", () => Name.Value = "lost"),
                ("random draw", () => GameRandom.Range(0, 10)),
                ("new object", () => _ = new GameObject("stray")),
            })
            {
                try
                {
                    read();
                }
                catch (InvalidOperationException)
                {
                    // An action that does not throw leaves its name out of the list, and the
                    // comparison at the end then shows which one it was.
                    failures.Add(what);
                }
            }

            using (made.Enter())
            {
                Name.Value = "worker";
                own = Name.Value;
            }
        });
        thread.Start();
        // Joining first means the worker has finished with both variables before they are read.
        thread.Join();

        Assert.Equal(["Current", "slot read", "slot write", "random draw", "new object"], failures);
        Assert.Equal("worker", own);
    }

    [Fact]
    public void Seeding_the_random_source_seeds_only_the_entered_host()
    {
        var a = new GameHost();
        var b = new GameHost();
        int fromA, fromB, nextA;
        using (a.Enter())
        {
            GameRandom.Seed(5);
            fromA = GameRandom.Range(0, 1_000_000);
        }

        using (b.Enter())
        {
            GameRandom.Seed(5);
            fromB = GameRandom.Range(0, 1_000_000);
        }

        using (a.Enter())
        {
            nextA = GameRandom.Range(0, 1_000_000);
        }

        Assert.Equal(fromA, fromB);
        Assert.Equal(new RandomSource(5).Seed, a.Random.Seed);
        // The replay discards one draw to stand where host a stood, so its second number must
        // equal nextA.
        var replay = new RandomSource(5);
        replay.Range(0, 1_000_000);
        Assert.Equal(replay.Range(0, 1_000_000), nextA);
        // Matching numbers would also fit one shared source seeded twice with 5; the reference
        // check is what proves there are two.
        Assert.NotSame(a.Random, b.Random);
    }
}
