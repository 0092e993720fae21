using System.Globalization;
using Microsoft.Data.Sqlite;
using Reelhaven.EndToEnd.Tests.Harness;
using Xunit.Abstractions;

namespace Reelhaven.EndToEnd.Tests;

/// <summary>
/// The real program playing unattended on one data folder, killed with SIGKILL at seeded random
/// moments and started again each time. After every kill the store opens and passes SQLite's
/// integrity check and its credits agree with its own books; at the end every round that took a
/// stake has paid what it drew and every free spin awarded was played. Each start plays another
/// machine than the one killed, so a round cut off on one machine is finished there first.
/// </summary>
public sealed class CrashRecoveryTests(ITestOutputHelper output)
{
    private const int Kills = 12;

    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_round_killed_at_any_moment_is_finished_at_the_next_start()
    {
        string data = Directory.CreateTempSubdirectory("reelhaven-crash-").FullName;
        var moments = new Random(20261224);
        int openAtKill = 0;
        try
        {
            for (int kill = 0; kill < Kills; kill++)
            {
                long roundsBefore = File.Exists(Store(data)) ? Books.Read(Store(data)).Rounds : 0;
                using ProgramRun run = ProgramRun.Start(Play(data, 100000, kill), NoDisplay, data);

                // The moment counts from the first round this run plays, so a slow start-up
                // never turns the kill into one before any play.
                WaitForRounds(data, roundsBefore + 1, run);
                Thread.Sleep(TimeSpan.FromMilliseconds(moments.Next(1200)));
                Assert.False(run.HasExited, "the program ended before it was killed:\n" + run);
                run.KillHard();

                Books books = Books.Read(Store(data));
                Assert.Equal("ok", books.Integrity);
                Assert.True(books.Credits == books.Expected, $"kill {kill}: credits {books.Credits}, the books say {books.Expected} ({books.Journal})");
                openAtKill += books.Open ? 1 : 0;
                output.WriteLine($"kill {kill}: rounds {books.Rounds}, round open {books.Open}, credits {books.Credits}");
            }

            // One last start finishes whatever the last kill left and plays one more round.
            using (ProgramRun last = ProgramRun.Start(Play(data, 1, Kills), NoDisplay, data))
            {
                Assert.True(last.WaitForExit(TimeSpan.FromSeconds(120)), last.ToString());
                Assert.True(last.ExitCode == 0, last.ToString());
            }

            Books end = Books.Read(Store(data));
            output.WriteLine($"{Kills} kills, {openAtKill} inside a round; {end.Recovered} rounds finished at a start; {end.Journal}");
            Assert.Equal("ok", end.Integrity);
            Assert.False(end.Open, end.Journal);
            Assert.Equal(end.Expected, end.Credits);
            Assert.Equal(end.Value("drawn"), end.Value("paid"));
            Assert.True(end.Value("fsAwarded") == end.Value("fsPlayed") + end.Value("freeSpinsLeft"), end.Journal);
            Assert.Equal(end.Value("bonusAwarded"), end.Value("bonusPlayed"));
            Assert.True(end.Rounds > Kills, "too few rounds were played to say anything: " + end.Journal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string Store(string data) => Path.Combine(data, "prefs.db");

    private static void WaitForRounds(string data, long rounds, ProgramRun run)
    {
        DateTime deadline = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < deadline && !run.HasExited)
        {
            try
            {
                if (File.Exists(Store(data)) && Books.Read(Store(data)).Rounds >= rounds)
                {
                    return;
                }
            }
            catch (SqliteException)
            {
                // The program has made the file but not yet its table: no round yet.
            }

            Thread.Sleep(25);
        }

        Assert.Fail("no round was played within a minute:\n" + run);
    }

    // Machines with free spins and bonus games, taken in turn: each start is on another machine than the last.
    private static readonly string[] Machines = ["Level01", "Level02", "Level04"];

    private static string[] Play(string data, int rounds, int seed) =>
    [
        "play", "--headless", "--autoplay", rounds.ToString(CultureInfo.InvariantCulture), "--machine", Machines[seed % Machines.Length],
        "--time-scale", "20", "--data-dir", data, "--seed", seed.ToString(CultureInfo.InvariantCulture),
    ];

    /// <summary>The store as a second program sees it, read-only: its credits and its round journal.</summary>
    private sealed record Books(string Integrity, long Credits, string Journal, Dictionary<string, long> Values)
    {
        public bool Open => Value("open") != 0;

        public long Rounds => Value("rounds");

        public long Recovered => Value("recovered");

        public long Expected => Value("opening") - Value("staked") + Value("paid") + Value("bonus") + Value("other");

        public long Value(string name) => Values.TryGetValue(name, out long v) ? v : 0;

        public static Books Read(string path)
        {
            using var connection = new SqliteConnection("Data Source=" + path + ";Mode=ReadOnly;Pooling=False");
            connection.Open();
            string integrity = Scalar(connection, "PRAGMA integrity_check", null) ?? "no answer";
            string credits = Scalar(connection, "SELECT value FROM prefs WHERE key = $k", "TotalCredits") ?? "100000";
            string journal = Scalar(connection, "SELECT value FROM prefs WHERE key = $k", "RoundJournal") ?? string.Empty;
            var values = new Dictionary<string, long>();
            foreach (string pair in journal.Split(';', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] kv = pair.Split('=');
                values[kv[0]] = long.Parse(kv[1], CultureInfo.InvariantCulture);
            }

            if (!values.ContainsKey("opening"))
            {
                values["opening"] = 100000;
            }

            return new Books(integrity, long.Parse(credits, CultureInfo.InvariantCulture), journal, values);
        }

        private static string? Scalar(SqliteConnection connection, string sql, string? key)
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = sql;
            if (key != null)
            {
                command.Parameters.AddWithValue("$k", key);
            }

            return command.ExecuteScalar()?.ToString();
        }
    }
}
