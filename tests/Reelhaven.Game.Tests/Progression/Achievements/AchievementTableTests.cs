/*
 * Covers how AchiInfo reads the achievement table, from bytes or from a path, and what a table
 * that cannot be read does to the game. A good table gives one row for each entry; a damaged or
 * missing one is logged and gives an empty list instead of an exception. The damaged cases go on
 * to play a round with that empty list, where counters still count but no records exist. The
 * shipped table is checked against the identifiers in AchisCTL.
 */
using System.Text;
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.Platform;
using Reelhaven.Progression;

namespace Reelhaven.Game.Tests.Progression.Achievements;

public sealed class AchievementTableTests
{
    private const string Bom = "\uFEFF";

    /// <summary>
    /// Each table has one fault. The last three are valid JSON, so they must be caught by checks on
    /// the rows, not by the JSON reader.
    /// </summary>
    public static TheoryData<string, string> DamagedTables => new()
    {
        { "not JSON", "[{\"AchiName\": \"Half" },
        { "not an array", "{\"AchiName\": \"A\"}" },
        { "a target that is not a number", "[{\"AchiName\": \"A\", \"AchiID\": \"a\", \"AchiMaxPoint\": \"ten\", \"AchiReward\": 1}]" },
        { "an identifier given twice", "[{\"AchiName\": \"A\", \"AchiID\": \"a\", \"AchiMaxPoint\": \"1\", \"AchiReward\": 1}, {\"AchiName\": \"B\", \"AchiID\": \"a\", \"AchiMaxPoint\": \"2\", \"AchiReward\": 1}]" },
        { "no identifier", "[{\"AchiName\": \"A\", \"AchiMaxPoint\": \"1\", \"AchiReward\": 1}]" },
    };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_reads_its_name_identifier_target_as_text_and_reward_with_or_without_the_byte_order_mark(bool bom)
    {
        // The targets are JSON strings and the rewards numbers. The second row has no target and
        // is expected to get 10; the accented name shows that the bytes are read as UTF-8.
        string text = (bom ? Bom : string.Empty) + "[{\"AchiName\": \"Première\", \"AchiID\": \"achi.x.1\", \"AchiMaxPoint\": \"25\", \"AchiReward\": 5000}, {\"AchiName\": \"B\", \"AchiID\": \"b\", \"AchiReward\": 1}]";

        List<AchiInfo> rows = AchiInfo.Parse(Encoding.UTF8.GetBytes(text));

        Assert.Equal([new AchiInfo("Première", "achi.x.1", 25, 5000), new AchiInfo("B", "b", 10, 1)], rows);
    }

    [Fact]
    public void The_shipped_table_has_three_achievements_for_every_counter_and_six_for_the_balance()
    {
        List<AchiInfo> rows = AchiInfo.Read(Path.Combine(AppContext.BaseDirectory, "assets", "Info", "AchiInfo.json"));

        // The expected identifiers are collected from the code that reports progress, so an
        // identifier missing on either side fails the comparison.
        var expected = new List<string>();
        foreach (AchiCounter counter in Enum.GetValues<AchiCounter>())
        {
            expected.AddRange(AchisCTL.IdsOf(counter));
        }

        expected.AddRange(AchisCTL.TotalCreditsIds);
        // Three for each of the eight counters and six for the balance make 30.
        Assert.Equal(30, rows.Count);
        // Both sides are sorted, so the order of the rows in the table is free, but a missing,
        // extra or doubled identifier is not.
        Assert.Equal(expected.Order(StringComparer.Ordinal), rows.Select(r => r.AchiID).Order(StringComparer.Ordinal));
        Assert.All(rows, r => Assert.True(r.AchiReward > 0 && r.AchiMaxPoint > 0, r.AchiID));
    }

    [Theory]
    [MemberData(nameof(DamagedTables))]
    public void A_damaged_table_is_logged_and_leaves_no_achievements_while_the_machine_plays_on(string damage, string text)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("achiinfo-");
        string path = Path.Combine(folder.FullName, "AchiInfo.json");
        // The mark is written in front of the text, so each damaged table is read behind a byte
        // order mark.
        File.WriteAllText(path, Bom + text);
        List<AchiInfo>? rows = null;
        try
        {
            // Reading inside beforeLoad puts the table in use before the machine loads, and the
            // error it logs is then found in the fixture's Errors.
            using var f = new MachineSceneFixture(TestMachines.AlwaysWins(), beforeLoad: host => GameAchievements.For(host).UseTable(rows = AchiInfo.Read(path)));
            PlaysOnWithoutAchievements(f, rows, damage);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void PlaysOnWithoutAchievements(MachineSceneFixture f, List<AchiInfo>? rows, string damage)
    {
        Assert.Empty(rows!);
        Assert.Contains(f.Errors, e => e.Contains("AchiInfo.json is damaged", StringComparison.Ordinal));
        Assert.True(f.Click("SpinButton"), damage);
        Assert.True(f.RunRoundToEnd());
        // Counting does not depend on the table: the win is counted even though there is no
        // achievement it could unlock.
        Assert.Equal(1, GameAchievements.For(f.Host).Counters!.WinningTimes);
        Assert.Empty(GameAchievements.For(f.Host).Records!.allAchiList);
        Assert.Empty(f.Exceptions);
    }

    [Fact]
    public void A_missing_table_is_logged_and_leaves_no_achievements()
    {
        using var log = new LogScope();
        // The new Guid makes a folder name that does not exist, so the folder is missing as well
        // as the table.
        Assert.Empty(AchiInfo.Read(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "AchiInfo.json")));
        Assert.Contains(log.Errors, e => e.Contains("cannot read", StringComparison.Ordinal));
    }

    /// <summary>
    /// Captures the log from construction to Dispose. It has to be created before the read, and
    /// disposing it ends the capture for the same sink even when an assertion fails.
    /// </summary>
    private sealed class LogScope : IDisposable
    {
        private readonly RecordingLogSink sink = new();

        public LogScope() => Log.Capture(sink);

        public IEnumerable<string> Errors => sink.Errors;

        public void Dispose() => Log.EndCapture(sink);
    }
}
