/*
 * Checks that state kept in a HostSlot, and the random source behind GameRandom, belongs to one
 * GameHost. The tests switch the current host by creating one, by MakeCurrent or by Step, and then
 * read the slots again. The current host is tracked per thread, so a new thread starts without
 * one.
 */
namespace Reelhaven.Platform.Tests.Loop;

public sealed class HostSlotTests
{
    /// <summary>
    /// Static and shared by the tests, yet each test starts with a new host and so with empty
    /// slots.
    /// </summary>
    private static readonly HostSlot<string?> Name = new();
    private static readonly HostSlot<int> Count = new();

    [Fact]
    public void Each_host_keeps_its_own_value_and_the_current_host_decides_which_is_seen()
    {
        var first = new GameHost();
        Name.Value = "first";
        Count.Value = 3;
        // Creating a host makes it current, so the reads below see its empty slots.
        var second = new GameHost();

        Assert.Null(Name.Value);
        Assert.Equal(0, Count.Value);
        Name.Value = "second";

        first.MakeCurrent();
        Assert.Equal("first", Name.Value);
        Assert.Equal(3, Count.Value);
        // In reads the slot of a given host without making that host current.
        Assert.Equal("second", Name.In(second));
        // Stepping a host also makes it current, as the next read shows.
        second.Step(1f / 60f);
        Assert.Equal("second", Name.Value);
    }

    [Fact]
    public void A_thread_without_a_host_sees_nothing_of_another_threads_game_and_gets_its_own_when_it_writes()
    {
        _ = new GameHost();
        Name.Value = "main";
        // Starts as a non-null text, so that null afterwards proves the thread read the slot.
        string? seen = "unset";
        string? own = null;
        var thread = new Thread(() =>
        {
            seen = Name.Value;
            Name.Value = "worker";
            own = Name.Value;
        });
        thread.Start();
        thread.Join();

        Assert.Null(seen);
        Assert.Equal("worker", own);
        Assert.Equal("main", Name.Value);
    }

    [Fact]
    public void Seeding_the_random_source_seeds_only_the_current_host()
    {
        var a = new GameHost();
        GameRandom.Seed(5);
        int fromA = GameRandom.Range(0, 1_000_000);
        var b = new GameHost();
        GameRandom.Seed(5);
        int fromB = GameRandom.Range(0, 1_000_000);
        a.MakeCurrent();
        // Must be the second draw of a's own sequence. The replay below skips one draw to reach
        // the same place; had seeding b touched a, the two would differ.
        int nextA = GameRandom.Range(0, 1_000_000);

        Assert.Equal(fromA, fromB);
        Assert.Equal(new RandomSource(5).Seed, a.Random.Seed);
        var replay = new RandomSource(5);
        replay.Range(0, 1_000_000);
        Assert.Equal(replay.Range(0, 1_000_000), nextA);
        Assert.NotSame(a.Random, b.Random);
    }
}
