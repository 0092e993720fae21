/*
 * Tests the history command by running the command line in-process, with string writers as its
 * output and error streams. A headless play run first fills a temporary data folder, and history
 * then reads the same folder as JSON and as text. The refusal cases start from an empty folder and
 * also check that reading creates no store there.
 */
using System.Text.Json;
using Reelhaven.App;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class HistoryCommandTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("reelhaven-history-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void After_a_kept_run_history_prints_the_machine_s_last_ten_rounds_with_their_cascades()
    {
        var played = new StringWriter();
        // Fourteen rounds are more than the ten that are kept, so the cut is exercised; the fixed
        // seed makes the run repeatable, which the search for a cascade below relies on.
        Assert.Equal(0, CommandLine.Run(["play", "--headless", "--autoplay", "14", "--machine", "Level09", "--time-scale", "20", "--seed", "3", "--json", "--data-dir", data], played, new StringWriter()));
        JsonElement summary = JsonDocument.Parse(played.ToString()).RootElement;
        Assert.Equal(10, summary.GetProperty("roundsKept").GetInt32());

        var output = new StringWriter();
        var error = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["history", "--machine", "Level09", "--json", "--data-dir", data], output, error));

        JsonElement rounds = JsonDocument.Parse(output.ToString()).RootElement.GetProperty("Level09");
        Assert.Equal(10, rounds.GetArrayLength());
        var spins = rounds.EnumerateArray().SelectMany(r => r.GetProperty("spins").EnumerateArray()).ToList();
        Assert.Contains(spins, s => s.GetProperty("kind").GetString() == "cascade");
        // A round opens with its paid spin, so a cascade can only stand later in the list.
        Assert.All(rounds.EnumerateArray(), r => Assert.Equal("paid", r.GetProperty("spins")[0].GetProperty("kind").GetString()));
        // Each round's credits moved by exactly what its books say it staked and paid.
        Assert.All(rounds.EnumerateArray(), r => Assert.Equal(
            r.GetProperty("creditsAfter").GetInt64() - r.GetProperty("creditsBefore").GetInt64(),
            r.GetProperty("pays").EnumerateObject().Sum(p => p.Value.GetInt64())));

        var text = new StringWriter();
        // Without --machine and --json the same store is printed as text, under a heading for the
        // machine.
        Assert.Equal(0, CommandLine.Run(["history", "--data-dir", data], text, new StringWriter()));
        Assert.StartsWith("Level09: 10 round(s), oldest first", text.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { "history", "--machine", "Level23" }, 2, "No machine named 'Level23'")]
    [InlineData(new[] { "history", "--machine", "Level05" }, 0, "No rounds kept on Level05.")]
    public void History_refuses_a_machine_that_is_not_there_and_says_when_nothing_was_kept(string[] args, int code, string says)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Both streams are joined for the search, so the case fixes the wording and the exit code
        // but not which stream carries the message.
        Assert.Equal(code, CommandLine.Run([.. args, "--data-dir", data], output, error));
        Assert.Contains(says, output.ToString() + error, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data, "prefs.db")), "looking made a store");
    }
}
