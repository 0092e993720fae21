using System.Diagnostics;
using System.Globalization;
using Reelhaven.Platform;
using Reelhaven.Scenes;

namespace Reelhaven.Bench;

/// <summary>
/// Store writes per round on Level01, played unattended through the real round on a SQLite file:
/// "before" writes every key as its own transaction and keeps no round journal (how the store was
/// written before rounds survived a crash); "after" is the game as it is, with the journal and its
/// batches. Reports values set, durable commits (each one a disk sync) and wall time per round.
/// Run: dotnet run -c Release --project bench/Reelhaven.Bench -- roundwrites [rounds]
/// </summary>
internal static class RoundWritesBench
{
    public static void Run(string[] args)
    {
        int rounds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out int n) ? n : 300;
        var sink = new HeadlessLogSink();
        Log.SetSinks(sink);
        Console.WriteLine($"roundwrites: {rounds} rounds of Level01 per mode, synchronous=FULL, {Environment.ProcessorCount} cores");
        foreach (bool journal in (ReadOnlySpan<bool>)[false, true])
        {
            Measure(rounds, journal);
        }

        Console.WriteLine($"pictures not drawn headless: {sink.MissingPictures}");
    }

    private static void Measure(int rounds, bool journal)
    {
        string dir = Path.Combine(Path.GetTempPath(), "reelhaven-roundwrites-" + Environment.ProcessId + (journal ? "-after" : "-before"));
        Directory.CreateDirectory(dir);
        try
        {
            using var store = new SqlitePreferences(Path.Combine(dir, "prefs.db"));
            var counted = new CountingPreferences(store, journal);
            var host = new GameHost(counted) { DrawsFrames = false };
            host.MakeCurrent();
            GameRandom.Seed(7);
            // The game's own set-up, as unattended play has it: the round opens its forms from the templates.
            GameSetup.Install(host);
            GameDate date = GameDate.CreateDetached(counted, newGame: true);
            long setsBefore = counted.Sets, commitsBefore = store.Commits;
            var clock = Stopwatch.StartNew();
            MachineScenePlay.Result result = new MachineScenePlay(host, 0.1f).Play(GameEnums.SceneIndex.Level01, rounds);
            double ms = clock.Elapsed.TotalMilliseconds;
            int played = Math.Max(1, result.Rounds);
            Console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "{0,-7} {1,6:0.0} values set per round, {2,6:0.0} commits per round, {3,6:0.00} ms per round ({4} rounds, {5} spins)",
                journal ? "after" : "before",
                (counted.Sets - setsBefore) / (double)played,
                (store.Commits - commitsBefore) / (double)played,
                ms / played,
                result.Rounds,
                result.Spins));
            date.ReleaseCurrent();
            Messenger.Cleanup();
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Counts what the game sets; without the journal it writes each key alone and drops the journal's key.
    private sealed class CountingPreferences(SqlitePreferences inner, bool journal) : IPreferences
    {
        public long Sets { get; private set; }

        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);

        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);

        public void SetInt(string key, int value)
        {
            Sets++;
            inner.SetInt(key, value);
        }

        public void SetFloat(string key, float value)
        {
            Sets++;
            inner.SetFloat(key, value);
        }

        public void SetString(string key, string value)
        {
            if (!journal && key == RoundJournal.Key)
            {
                return;
            }

            Sets++;
            inner.SetString(key, value);
        }

        public bool HasKey(string key) => inner.HasKey(key);

        public void DeleteKey(string key) => inner.DeleteKey(key);

        public void DeleteAll() => inner.DeleteAll();

        public IReadOnlyList<PreferenceEntry> Entries() => inner.Entries();

        public IDisposable BeginBatch() => journal ? inner.BeginBatch() : NoBatch.Instance;
    }
}
