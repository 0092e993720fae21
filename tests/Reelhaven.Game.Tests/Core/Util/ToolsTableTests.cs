/*
 * Checks how Tools reads the grade and bet tables from a host's streaming assets folder, and that
 * unusable files give way to built-in rows with an error logged. Every test gets its own temporary
 * folder holding an empty Info directory, but reads from it only after pointing the host or
 * fixture there. The log is captured for the life of the test, so assertions can demand either no
 * errors or a particular complaint.
 */
using System.Text;
using Reelhaven.Platform;

using Reelhaven.Game.Tests.Core.Player;

namespace Reelhaven.Game.Tests.Core.Util;

public sealed class ToolsTableTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "reelhaven-tables-" + Guid.NewGuid().ToString("N"));
    private readonly RecordingLogSink log = new();

    // The tables are read from the running host's folder; each test points a host of its own at
    // its folder, so tests running beside it keep reading the shipped tables.
    private readonly GameHost host = new GameHost().Entered();

    public ToolsTableTests()
    {
        // Only the directory is made, so a test that writes no table exercises the missing-file
        // case.
        Directory.CreateDirectory(Path.Combine(root, "Info"));
        Log.Capture(log);
    }

    public void Dispose()
    {
        Log.EndCapture(log);
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void The_shipped_tables_load_cleanly_and_agree_with_the_level_tables()
    {
        var grades = new List<GradeInfo>();
        var bets = new List<BetInfo>();

        // StreamingAssetsPath is left as the host set it, which is why this test sees the shipped
        // files and not the temporary folder.
        Tools.GetGradeInfo(GameHost.Current.StreamingAssetsPath, grades);
        Tools.GetBetNumInfo(GameHost.Current.StreamingAssetsPath, bets);

        Assert.Empty(log.Errors);
        List<GradeInfo> builtIn = GameDate.BuiltInGradeRows();
        Assert.Equal(121, grades.Count);
        for (int level = 0; level <= 120; level++)
        {
            // Rows are looked up by level elsewhere in these tests, so a row's index must equal
            // its level: 121 rows for levels 0 to 120.
            Assert.Equal(level, grades[level].level);
            Assert.Equal(builtIn[level].maxBetID, grades[level].maxBetID);
            Assert.Equal(500, grades[level].minBetID);
            Assert.Equal(builtIn[level].levelUpNeedExp, grades[level].levelUpNeedExp);
        }

        // Entries of zero or less in betList have no row in the table; the remaining values must
        // match in the same order.
        Assert.Equal(GameDate.betList.Where(b => b > 0), bets.Select(b => b.betValue));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_table_is_read_with_or_without_a_byte_order_mark(bool withMark)
    {
        host.StreamingAssetsPath = root;
        // The first row holds its numbers as text and the second as plain numbers; both forms must
        // parse to the same kind of row.
        byte[] body = Encoding.UTF8.GetBytes("[{\"betID\":\"1\",\"betValue\":\"500\"},{\"betID\":2,\"betValue\":1000}]");
        // EF BB BF is the UTF-8 byte order mark, put ahead of otherwise identical bytes.
        byte[] bytes = withMark ? [0xEF, 0xBB, 0xBF, .. body] : body;
        File.WriteAllBytes(Path.Combine(root, "Info", "BetNum.json"), bytes);
        var bets = new List<BetInfo>();

        Tools.GetBetNumInfo(GameHost.Current.StreamingAssetsPath, bets);

        Assert.Empty(log.Errors);
        Assert.Equal([(1, 500), (2, 1000)], bets.Select(b => (b.betID, b.betValue)));
    }

    /// <summary>
    /// Both rows are well-formed JSON with valid integers, so only the range check can reject them;
    /// 0 sits just under the lower bound of 1.
    /// </summary>
    [Theory]
    [InlineData("[{\"betID\": 1, \"betValue\": 2147483647}]", "\"betValue\" is 2147483647, outside 1 to 36000000")]
    [InlineData("[{\"betID\": 1, \"betValue\": 0}]", "\"betValue\" is 0, outside 1 to 36000000")]
    public void A_bet_table_with_a_bet_beyond_its_bounds_is_replaced_by_the_built_in_rows(string content, string complaint)
    {
        host.StreamingAssetsPath = root;
        File.WriteAllText(Path.Combine(root, "Info", "BetNum.json"), content);
        var bets = new List<BetInfo>();

        Tools.GetBetNumInfo(GameHost.Current.StreamingAssetsPath, bets);

        Assert.Contains(log.Errors, e => e.Contains("BetNum.json") && e.Contains(complaint));
        // The file's single row never holds 36000000, so finding it in the last row shows the
        // built-in rows were used.
        Assert.Equal(36000000, bets[^1].betValue);
    }

    /// <summary>
    /// Cases run from no file, through broken syntax, a lone object where a list is needed and text
    /// that is no number, to rows that parse but break a rule. The row with sound values still
    /// fails, because one row cannot cover the 121 levels.
    /// </summary>
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("", "is empty")]
    [InlineData("[{\"level\": 1, ", "is damaged")]
    [InlineData("{\"level\": 1}", "is damaged")]
    [InlineData("[{\"level\": 1, \"minBetID\": 500, \"maxBetID\": \"lots\", \"levelUpNeedExp\": 5}]", "is damaged")]
    [InlineData("[{\"level\": 1, \"minBetID\": 500, \"maxBetID\": 500, \"levelUpNeedExp\": 5}]", "has 1 rows")]
    [InlineData("[{\"level\": 1, \"minBetID\": 500, \"maxBetID\": 500, \"levelUpNeedExp\": 2147483647}]", "\"levelUpNeedExp\" is 2147483647, outside 0 to 1000000")]
    [InlineData("[{\"level\": 1, \"minBetID\": -5, \"maxBetID\": 500, \"levelUpNeedExp\": 5}]", "\"minBetID\" is -5, outside 0 to 36000000")]
    public void A_missing_or_damaged_grade_table_is_logged_and_replaced_by_the_built_in_rows(string? content, string complaint)
    {
        host.StreamingAssetsPath = root;
        // Null leaves the file absent, while an empty string creates a file of zero length; the
        // two must give different complaints.
        if (content != null)
        {
            File.WriteAllText(Path.Combine(root, "Info", "GradeInfo.json"), content);
        }

        var grades = new List<GradeInfo>();
        Tools.GetGradeInfo(GameHost.Current.StreamingAssetsPath, grades);

        Assert.Contains(log.Errors, e => e.Contains("GradeInfo.json") && e.Contains(complaint));
        Assert.Equal(121, grades.Count);
        Assert.Equal(36000000, grades[120].maxBetID);
    }

    [Fact]
    public void A_player_levels_up_on_the_built_in_rows_when_the_grade_table_is_missing()
    {
        // The fixture is handed the folder without a GradeInfo.json, so the limit for level 36 can
        // come only from the built-in rows.
        using var f = new GameDateFixture(streamingAssets: root);

        f.Date.CurLevel = 36;

        Assert.Equal(200000, f.Date.curLevelMaxBetID);
        // Setting the level must also announce the new limit, not just store it.
        Assert.Contains(("CurLevelMaxBet", 200000, 0f), f.Sent);
    }
}
