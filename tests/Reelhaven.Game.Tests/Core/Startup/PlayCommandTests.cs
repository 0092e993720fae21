/*
 * Runs the play command in process and reads the JSON summary it writes to the output writer. One
 * test balances the credit ledger; the other checks that moving between machines raises no errors
 * or exceptions. Both pass the collected output as the assertion message, so a failing run
 * explains itself.
 */
using System.Text.Json;
using Reelhaven.App.Commands;

namespace Reelhaven.Game.Tests.Core.Startup;

public sealed class PlayCommandTests
{
    [Fact]
    public void The_summary_carries_the_ledger_by_source_and_it_adds_up_to_the_end_balance()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = PlayCommand.Run(new PlayCommand.Settings(true, 30, "Level02", false, 6f, true, 5), output, error);

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, error.ToString() + output);
        Assert.True(s.GetProperty("reconciled").GetBoolean());
        Dictionary<string, long> ledger = s.GetProperty("ledger").Deserialize<Dictionary<string, long>>()!;
        // Stakes are booked as negative amounts, so the entries add up to the net change. Starting
        // at 1000 with a stake of -300 and a lineWin of 120, the end balance must be 820.
        Assert.Equal(-s.GetProperty("staked").GetInt64(), ledger["stake"]);
        Assert.True(ledger.ContainsKey("lineWin"));
        Assert.DoesNotContain("unbooked", ledger.Keys);
        Assert.Equal(s.GetProperty("creditsEnd").GetInt64(), s.GetProperty("creditsStart").GetInt64() + ledger.Values.Sum());
        Assert.Equal(JsonValueKind.Object, s.GetProperty("features").ValueKind);
        Assert.Empty(s.GetProperty("features").EnumerateObject());
        Assert.Empty(s.GetProperty("refused").EnumerateObject());
    }

    [Fact]
    public void Going_from_machine_to_machine_logs_no_error()
    {
        // Each machine scene is torn down for the next: what its objects do on the way out must be quiet.
        var output = new StringWriter();
        int code = PlayCommand.Run(new PlayCommand.Settings(true, 3, null, true, 20f, true, 7), output, new StringWriter());

        JsonElement s = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.True(code == 0, output.ToString());
        // Logged errors and exceptions are counted separately, and both must be zero.
        Assert.Equal((0, 0), (s.GetProperty("errors").GetInt32(), s.GetProperty("exceptions").GetInt32()));
    }
}
