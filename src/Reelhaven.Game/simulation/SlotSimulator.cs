using Reelhaven.Platform;
namespace Reelhaven.Simulation;

/// <summary>
/// Plays many paid rounds headless, one player per thread: each thread has its own random
/// source (seed + thread number), its own machine copy, jackpot pools, preferences and rule
/// state, so threads share nothing while they play and a seed reproduces a run.
/// </summary>
public sealed class SlotSimulator
{
    private readonly SimOptions options;
    private readonly Thread[] threads;
    private readonly SimTally?[] tallies;
    private readonly long[] progress;
    private readonly long[] warmupRounds;
    private int failures;
    private volatile bool stopping;

    // Every thread builds its player, says so, then waits for the gate: the run is timed from
    // when all players are ready, as the rounds alone are what a run measures.
    private readonly CountdownEvent ready;
    private readonly ManualResetEventSlim gate = new(false);

    private SlotSimulator(SimOptions options)
    {
        this.options = options;
        int count = Math.Max(1, options.Threads);
        threads = new Thread[count];
        tallies = new SimTally[count];
        progress = new long[count * 16];
        warmupRounds = new long[count];
        ready = new CountdownEvent(count);
        for (int t = 0; t < count; t++)
        {
            int index = t;
            long share = (options.Spins / count) + (t < options.Spins % count ? 1 : 0);
            threads[t] = new Thread(() => Play(index, share), 4 * 1024 * 1024)
            {
                IsBackground = true,
                Name = "sim-" + t,
            };
        }
    }

    public SimOptions Options => options;

    public int ThreadCount => threads.Length;

    /// <summary>Paid rounds played so far, over all threads.</summary>
    public long Done
    {
        get
        {
            long sum = 0;
            for (int t = 0; t < threads.Length; t++)
            {
                sum += Volatile.Read(ref progress[t * 16]);
            }

            return sum;
        }
    }

    /// <summary>Starts the threads and lets them play as soon as each has its player.</summary>
    public static SlotSimulator Start(SimOptions options)
    {
        SlotSimulator sim = Prepare(options);
        sim.Go();
        return sim;
    }

    /// <summary>
    /// Starts the threads, which build their players and then wait for <see cref="Go"/>.
    /// <see cref="WaitReady"/> tells when every player is built.
    /// </summary>
    public static SlotSimulator Prepare(SimOptions options)
    {
        var sim = new SlotSimulator(options);
        foreach (Thread thread in sim.threads)
        {
            thread.Start();
        }

        return sim;
    }

    /// <summary>Blocks until every thread has built its player (or stopped on an error).</summary>
    public void WaitReady() => ready.Wait();

    /// <summary>The same for at most <paramref name="timeout"/>; true when every thread is ready.</summary>
    public bool WaitReady(TimeSpan timeout) => ready.Wait(timeout);

    /// <summary>The prepared threads start their rounds.</summary>
    public void Go() => gate.Set();

    /// <summary>Plays the whole run on the calling threads and returns the merged tally.</summary>
    public static SimTally RunToEnd(SimOptions options)
    {
        SlotSimulator sim = Start(options);
        sim.Wait(Timeout.Infinite);
        return sim.Merge();
    }

    /// <summary>Waits up to <paramref name="milliseconds"/> for every thread; true when all have finished.</summary>
    public bool Wait(int milliseconds)
    {
        foreach (Thread thread in threads)
        {
            if (!thread.Join(milliseconds))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Asks every thread to end after the round it is playing (within a few thousand rounds);
    /// the tally then holds the rounds played so far. <see cref="Wait"/> tells when they have.
    /// </summary>
    public void Stop() => stopping = true;

    /// <summary>True once <see cref="Stop"/> was asked for.</summary>
    public bool Stopped => stopping;

    /// <summary>
    /// The warm-up ends: each thread finishes the batch of warm-up rounds it is playing and
    /// builds its counted player. (A thread also stops warming after <see cref="SimOptions.WarmupRounds"/>.)
    /// </summary>
    public void EndWarmUp() => warmupOver = true;

    private volatile bool warmupOver;

    /// <summary>Warm-up rounds played, over all threads.</summary>
    public long WarmupRoundsPlayed => warmupRounds.Sum();

    /// <summary>The seed of the throwaway player a thread warms up on: never a counted player's.</summary>
    public static int WarmupSeed(int seed) => unchecked((seed * 31) + 0x2545F491);

    /// <summary>Threads that stopped on an error (logged) instead of finishing their rounds.</summary>
    public int Failures => Volatile.Read(ref failures);

    public SimTally Merge()
    {
        var total = new SimTally();
        foreach (SimTally? t in tallies)
        {
            if (t != null)
            {
                total.Add(t);
            }
        }

        return total;
    }

    /// <summary>
    /// Clears what the current game carries for the developer panel (forced outcomes, test mode)
    /// and seeds its random source, which only the presentation draws from: the host entered on
    /// this thread (each simulator thread enters its own).
    /// </summary>
    public static void ResetThreadState(GameHost host, int seed)
    {
        host.Random = new RandomSource(seed);
        SpinSwitches.Of(host).Clear();
    }

    /// <summary>The seed of a simulator thread's player.</summary>
    public static int PlayerSeed(int seed, int threadIndex) => unchecked((seed * 7919) + threadIndex);

    /// <summary>A fresh player and machine, as one simulator thread plays them: the player's rule stream starts from the thread's seed.</summary>
    public static HeadlessRound NewPlayer(GameHost host, SimOptions options, int threadIndex)
    {
        int seed = PlayerSeed(options.Seed, threadIndex);
        ResetThreadState(host, seed);
        if (options.UseGameDate)
        {
            return NewGameDatePlayer(host, options, seed);
        }

        var player = new LedgerPlayer
        {
            CurLevel = options.Level,
            CurExpRate = options.ExpRate,
            CurBet = options.Bet,
        };
        player.Rules.Restart(seed);
        var machine = new SlotMachine(options.Machine, player, new ScratchPreferences(), options.Controllers) { Quiet = true };
        return new HeadlessRound(machine) { BonusRules = options.BonusGames ? new Reelhaven.BonusGames.BonusGameRules() : null, PlaysDoubleUp = options.DoubleUp };
    }

    // A fresh install's player data on this thread, at the level and bet asked for. The catch-all
    // listeners stand in for the machine scene's, which hears every player-data message.
    private static HeadlessRound NewGameDatePlayer(GameHost host, SimOptions options, int seed)
    {
        Messenger.Cleanup();
        foreach (string name in Enum.GetNames<GameDate.GameDateEnum>())
        {
            Messenger.AddListener<GameDateArge>(name, IgnorePlayerMessage);
        }

        var store = new Reelhaven.Platform.InMemoryPreferences();
        GameDate date = GameDate.CreateDetached(store);
        if (options.Level > 1)
        {
            date.CurLevel = options.Level;
        }

        date.CurBet = options.Bet;
        date.ruleState.Restart(seed);
        var machine = new SlotMachine(options.Machine, new GameDatePlayer(date), store, options.Controllers) { Quiet = true };
        return new HeadlessRound(machine) { BonusRules = options.BonusGames ? new Reelhaven.BonusGames.BonusGameRules() : null, PlaysDoubleUp = options.DoubleUp };
    }

    private static void IgnorePlayerMessage(GameDateArge arge)
    {
    }

    // Rounds nobody counts, by a player of its own in a game host of its own, so the counted
    // player starts exactly as it would without them.
    private void WarmUp(int index)
    {
        var host = new GameHost();
        host.MakeCurrent();
        HeadlessRound warm = NewPlayer(host, options with { Seed = WarmupSeed(options.Seed) }, index);
        var scratch = new SimTally();
        long played = 0;
        while (played < options.WarmupRounds && !stopping && !warmupOver)
        {
            long batch = Math.Min(WarmupBatch, options.WarmupRounds - played);
            PlayBatch(warm, scratch, batch);
            played += batch;
        }

        warmupRounds[index] = played;
    }

    // Rounds between two looks at the clock while warming up, and between two progress reports.
    private const long WarmupBatch = 1024;
    private const long ProgressBatch = 4096;

    // The rounds of a batch, played and counted. The warm-up and the counted rounds go through
    // this same method, so the counted ones run it as the runtime compiled it while warming up.
    private static void PlayBatch(HeadlessRound round, SimTally tally, long count)
    {
        for (long i = 0; i < count; i++)
        {
            tally.Record(round, round.Play());
        }
    }

    private void Play(int index, long rounds)
    {
        try
        {
            // Each thread plays in a game host of its own: its own bus, player data and random source.
            HeadlessRound round;
            SimTally tally;
            try
            {
                if (options.WarmupRounds > 0)
                {
                    WarmUp(index);
                }

                var host = new GameHost();
                host.MakeCurrent();
                round = NewPlayer(host, options, index);

                // Made on the playing thread so that no two threads' counters share a cache line.
                tally = new SimTally();
                tallies[index] = tally;
            }
            finally
            {
                ready.Signal();
            }

            gate.Wait();
            long done = 0;
            while (done < rounds)
            {
                long batch = Math.Min(ProgressBatch, rounds - done);
                PlayBatch(round, tally, batch);
                done += batch;
                Volatile.Write(ref progress[index * 16], done);
                if (stopping)
                {
                    rounds = done;
                }
            }

            tally.Features.Add(round.Spin.Machine.features);
            tally.BonusKinds.Add(round.BonusTally);
            Volatile.Write(ref progress[index * 16], rounds);
        }
        catch (Exception e)
        {
            Interlocked.Increment(ref failures);
            Reelhaven.Platform.Log.Error("simulator thread " + index + " stopped", e);
        }
    }
}
