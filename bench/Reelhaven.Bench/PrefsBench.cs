using System.Globalization;
using BenchmarkDotNet.Attributes;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// One preference set on this machine's disk, end to end (each set is its own committed
/// transaction), in both sync modes; a read from the cache; and the main-thread queue's empty
/// pass that every frame makes. The goal is a set well under 1 ms (see the P95 column), so a
/// spin that writes a handful of keys never stretches a frame. The store lies in the temporary
/// folder unless REELHAVEN_BENCH_DIR names another (the disk under test).
/// </summary>
public class PrefsBench
{
    // The keys a spin writes: credits as text, level and bet as ints, experience as a float.
    private static readonly string[] SpinKeys = ["TotalCredits", "CurLevel", "CurBet", "CurLevelExp", "TotalExp", "JackPotDateLevel01CurMinorValue"];
    private static readonly string[] ReadKeys = Enumerable.Range(0, 100).Select(i => "key" + i).ToArray();

    private readonly MainThreadQueue queue = new();
    private string root = null!;
    private SqlitePreferences sets = null!;
    private SqlitePreferences reads = null!;
    private int next;

    [Params(SqliteSyncMode.Full, SqliteSyncMode.Normal)]
    public SqliteSyncMode Sync { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        root = Path.Combine(Environment.GetEnvironmentVariable("REELHAVEN_BENCH_DIR") ?? Path.GetTempPath(), "reelhaven-bench-prefs-" + Environment.ProcessId);
        Directory.CreateDirectory(root);
        sets = new SqlitePreferences(Path.Combine(root, "prefs-sets.db"), Sync);
        reads = new SqlitePreferences(Path.Combine(root, "prefs-reads.db"));
        for (int i = 0; i < ReadKeys.Length; i++)
        {
            reads.SetInt(ReadKeys[i], i);
        }

        for (int i = 0; i < 200; i++)
        {
            Set();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        sets.Dispose();
        reads.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(root, recursive: true);
    }

    [Benchmark(Description = "set (one committed write)")]
    public void Set()
    {
        int i = next++;
        string key = SpinKeys[i % SpinKeys.Length];
        switch (i % 3)
        {
            case 0:
                sets.SetString(key, (100000L + (i * 37L)).ToString(CultureInfo.InvariantCulture));
                break;
            case 1:
                sets.SetInt(key, i);
                break;
            default:
                sets.SetFloat(key, i * 0.25f);
                break;
        }
    }

    [Benchmark(Description = "get (cached)")]
    public int Get() => reads.GetInt(ReadKeys[next++ % ReadKeys.Length]);

    [Benchmark(Description = "main-thread queue, empty pass")]
    public void EmptyQueue() => queue.RunPending();
}
