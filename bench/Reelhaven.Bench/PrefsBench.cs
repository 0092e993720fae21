/*
 * Times single preference writes, cached reads and an idle main-thread queue. Run picks a folder
 * and gives each store measurement its own database file there, which is deleted first so that it
 * starts empty. Each store is disposed when its method returns, before Run's finally block removes
 * the folder. The queue measurement touches no file.
 */
using System.Diagnostics;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Bench;

/// <summary>
/// How long one preference set takes on this machine's disk, end to end (each set is its own
/// committed transaction), for both sync modes; plus the cost of a read from the cache.
/// The goal is a p99 under 1 ms per set, so a spin that writes a handful of keys never
/// stretches a frame.
/// </summary>
internal static class PrefsBench
{
    public static void Run(string[] args)
    {
        int count = IntOption(args, "--count", 5000);
        // The match is exact: a value other than both, full or normal skips the write passes, and
        // only the reads and the queue are measured.
        string sync = StringOption(args, "--sync") ?? "both";
        string? dir = StringOption(args, "--dir");
        string root = dir ?? Path.Combine(Path.GetTempPath(), "reelhaven-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(root);

        Console.WriteLine($"prefs: {count} sets per mode, file in {root}, {Environment.ProcessorCount} cores, {RuntimeInfo()}");
        try
        {
            if (sync is "both" or "full")
            {
                MeasureSets(Path.Combine(root, "prefs-full.db"), SqliteSyncMode.Full, count);
            }

            if (sync is "both" or "normal")
            {
                MeasureSets(Path.Combine(root, "prefs-normal.db"), SqliteSyncMode.Normal, count);
            }

            MeasureReads(Path.Combine(root, "prefs-read.db"));
            MeasureEmptyQueue();
        }
        finally
        {
            // Only the temporary folder chosen here is removed; one named with --dir stays, with
            // its databases.
            if (dir is null)
            {
                Directory.Delete(root, recursive: true);
            }
        }
    }

    private static void MeasureSets(string path, SqliteSyncMode mode, int count)
    {
        DeleteStore(path);
        using var prefs = new SqlitePreferences(path, mode);

        // The keys a spin writes: credits as text, level and bet as ints, experience as a float.
        string[] keys = ["TotalCredits", "CurLevel", "CurBet", "CurLevelExp", "TotalExp", "JackPotDateLevel01CurMinorValue"];
        // These untimed sets touch all six keys, so the timed ones overwrite existing entries
        // instead of adding new ones.
        for (int i = 0; i < 200; i++)
        {
            Set(prefs, keys, i);
        }

        var samples = new double[count];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Set(prefs, keys, i);
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(samples);
        // The bytes per set come from integer division, so an average below one byte prints as 0.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  set, synchronous={mode,-6}: mean {samples.Average():0.000} ms  p50 {Percentile(samples, 50):0.000}  p99 {Percentile(samples, 99):0.000}  p99.9 {Percentile(samples, 99.9):0.000}  max {samples[^1]:0.000} ms  ({allocated / count} B allocated per set)"));
    }

    private static void Set(SqlitePreferences prefs, string[] keys, int i)
    {
        // Six keys against three types means a key always gets the same type: indexes 0 and 3
        // text, 1 and 4 int, 2 and 5 float. The values depend on i, so they change from one write
        // of a key to the next.
        string key = keys[i % keys.Length];
        switch (i % 3)
        {
            case 0:
                prefs.SetString(key, (100000L + (i * 37L)).ToString(CultureInfo.InvariantCulture));
                break;
            case 1:
                prefs.SetInt(key, i);
                break;
            default:
                prefs.SetFloat(key, i * 0.25f);
                break;
        }
    }

    private static void MeasureReads(string path)
    {
        DeleteStore(path);
        using var prefs = new SqlitePreferences(path);
        for (int i = 0; i < 100; i++)
        {
            prefs.SetInt("key" + i, i);
        }

        // Built ahead of the clock so that joining the key strings is neither timed nor counted as
        // allocation.
        string[] keys = Enumerable.Range(0, 100).Select(i => "key" + i).ToArray();
        const int Reads = 2_000_000;
        long sum = 0;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Reads; i++)
        {
            // Printing the sum keeps the reads from being dropped as unused work. It also checks
            // them: 20,000 passes over 0 to 99, at 4,950 a pass, give 99,000,000.
            sum += prefs.GetInt(keys[i % keys.Length]);
        }

        double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / Reads;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  get (cached): {ns:0.0} ns per read, {allocated} B allocated over {Reads} reads (checksum {sum})"));
    }

    private static void MeasureEmptyQueue()
    {
        var queue = new MainThreadQueue();
        const int Calls = 10_000_000;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Calls; i++)
        {
            // Nothing is ever queued, so this is the bare cost of asking.
            queue.RunPending();
        }

        double ns = Stopwatch.GetElapsedTime(start).TotalNanoseconds / Calls;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  main-thread queue, empty RunPending: {ns:0.0} ns per call, {allocated} B allocated over {Calls} calls"));
    }

    /// <summary>
    /// Nearest rank on an ascending, non-empty array: for 5,000 samples p99 is rank 4,950, index
    /// 4,949. The percentage must be above zero, or the index becomes -1.
    /// </summary>
    private static double Percentile(double[] sorted, double percent) =>
        sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(percent / 100 * sorted.Length) - 1)];

    private static void DeleteStore(string path)
    {
        // SQLite's write-ahead log and shared-memory files go together with the database they
        // belong to. File.Delete accepts a missing file but not a missing folder, so Run creates
        // the folder first.
        foreach (string suffix in (string[])["", "-wal", "-shm"])
        {
            File.Delete(path + suffix);
        }
    }

    private static string RuntimeInfo() => System.Runtime.InteropServices.RuntimeInformation.FrameworkDescription;

    /// <summary>
    /// NumberStyles.None accepts digits only, so "-5" and "5,000" give the fallback, as does 0. The
    /// result is therefore positive as long as the fallback is, which the averages and divisions
    /// rely on.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback)
    {
        string? text = StringOption(args, name);
        return text is not null && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value > 0 ? value : fallback;
    }

    private static string? StringOption(string[] args, string name)
    {
        // The first match wins and the next argument is taken as its value, whatever it looks
        // like. A name in last place has no value and counts as absent.
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }

        return null;
    }
}
