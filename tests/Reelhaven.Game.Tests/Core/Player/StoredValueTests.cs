using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Player;

/// <summary>
/// A store holding a bad number: each bad value is replaced on its own by a sound one, logged
/// with its key and both values, and written back; the rest of the player stays as stored.
/// </summary>
public sealed class StoredValueTests
{
    public static TheoryData<string, Action<IPreferences, string>, string, string> BadValues => new()
    {
        // key, what the store holds, what the player data reads, what the log shows was stored
        { "PiggyBankCredits", (p, k) => p.SetInt(k, int.MinValue), "0", "-2147483648" },
        { "PiggyBankCredits", (p, k) => p.SetInt(k, -20), "0", "-20" },
        { "PiggyBankCredits", (p, k) => p.SetInt(k, 999_999_999), "500000", "999999999" },
        { "PiggyBankCredits", (p, k) => p.SetString(k, "a lot"), "0", "\"a lot\"" },
        // A level that cannot be read is rebuilt from the experience in all (77: level 9).
        { "CurLevel", (p, k) => p.SetInt(k, 0), "9", "0" },
        { "CurLevel", (p, k) => p.SetInt(k, 121), "120", "121" },
        { "CurLevel", (p, k) => p.SetString(k, "seven"), "9", "\"seven\"" },
        { "CurLevel", (p, k) => p.SetFloat(k, 3.5f), "9", "3.5" },
        { "CurLevelExp", (p, k) => p.SetFloat(k, 1e9f), "10", "1E+09" },
        { "CurLevelExp", (p, k) => p.SetFloat(k, float.NaN), "0", "NaN" },
        { "CurLevelExp", (p, k) => p.SetFloat(k, -2f), "0", "-2" },
        { "TotalExp", (p, k) => p.SetFloat(k, float.NegativeInfinity), "0", "-Infinity" },
        { "TotalCredits", (p, k) => p.SetString(k, "-5000"), "0", "\"-5000\"" },
        { "TotalCredits", (p, k) => p.SetString(k, "12abc"), "100000", "\"12abc\"" },
        { "TotalCredits", (p, k) => p.SetFloat(k, 1.5f), "100000", "1.5" },
        { "TotalCredits", (p, k) => p.SetInt(k, -300), "300", "-300" },
        { "TotalWinningCredits", (p, k) => p.SetString(k, "-1"), "0", "\"-1\"" },
        { "TotalCostCredits", (p, k) => p.SetString(k, "ten"), "10", "\"ten\"" },
        { "betIndex", (p, k) => p.SetInt(k, 500), "119", "500" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_number_is_replaced_alone_logged_and_written_back(string key, Action<IPreferences, string> store, string expected, string shownStored)
    {
        var prefs = new InMemoryPreferences();
        SeedPlayer(prefs);
        store(prefs, key);
        var sink = new RecordingLogSink();
        Log.Capture(sink);
        GameDate d;
        try
        {
            d = GameDate.CreateDetached(prefs, newGame: false);
        }
        finally
        {
            Log.EndCapture(sink);
        }

        Assert.Equal(expected, Read(d, key));
        Assert.Contains(sink.Errors, line => line.Contains("stored value " + key + " was " + shownStored, StringComparison.Ordinal)
            && line.Contains("using " + expected, StringComparison.Ordinal));

        // Written back: the next start reads the sound value without a word.
        GameDate again = GameDate.CreateDetached(prefs, newGame: false);
        Assert.Equal(expected, Read(again, key));

        // Everything else is as it was stored.
        var untouched = new Dictionary<string, string>
        {
            ["CurLevel"] = "7", ["CurLevelExp"] = "4", ["TotalExp"] = "77", ["TotalCredits"] = "123456",
            ["PiggyBankCredits"] = "4321", ["TotalWinningCredits"] = "900", ["TotalCostCredits"] = "1000", ["betIndex"] = "6",
        };
        foreach ((string other, string value) in untouched)
        {
            // At the top level there is no experience to hold, whatever was stored.
            // A rebuilt level brings its experience within the level with it.
            bool followsLevel = key == "CurLevel" && expected is "120" or "9" && other == "CurLevelExp";
            if (other != key && !followsLevel)
            {
                Assert.Equal(value, Read(d, other));
            }
        }
    }

    [Fact]
    public void A_pool_that_is_not_a_number_restarts_at_zero_and_the_other_pools_stay()
    {
        var prefs = new InMemoryPreferences();
        prefs.SetString("JackPotDateLevel01CurMinorValue", "-7");
        prefs.SetString("JackPotDateLevel01CurMajorValue", "4500");
        var pools = new JackPotDate("Level01", 20, 50, 100, prefs, new LedgerPlayer());

        // Building the pools is enough to correct them: the stored "-7" reads as 0, while the
        // major pool beside it keeps its 4500.
        Assert.Equal((0L, 4500L), (pools.CurMinorValue, pools.CurMajorValue));
        Assert.Equal("0", prefs.GetString("JackPotDateLevel01CurMinorValue"));
    }

    /// <summary>
    /// Each value differs from the replacements in BadValues, so a key that was reset by mistake
    /// shows up. The type used for each key matters too: credit totals are text, experience is
    /// float, and the rest are ints.
    /// </summary>
    private static void SeedPlayer(IPreferences prefs)
    {
        prefs.SetInt("CurLevel", 7);
        prefs.SetFloat("CurLevelExp", 4f);
        prefs.SetFloat("TotalExp", 77f);
        prefs.SetString("TotalCredits", "123456");
        prefs.SetInt("PiggyBankCredits", 4321);
        prefs.SetString("TotalWinningCredits", "900");
        prefs.SetString("TotalCostCredits", "1000");
        prefs.SetInt("betIndex", 6);
    }

    /// <summary>
    /// Maps a stored key to the property that exposes it; the two names can differ, as with
    /// TotalWinningCredits. The invariant culture keeps the text equal to the table on any machine.
    /// A key without a case throws, so a new row for another key needs a case here first.
    /// </summary>
    private static string Read(GameDate d, string key)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        return key switch
        {
            "PiggyBankCredits" => d.PiggyBankCredits.ToString(inv),
            "CurLevel" => d.CurLevel.ToString(inv),
            "CurLevelExp" => d.CurLevelExp.ToString(inv),
            "TotalExp" => d.totalExp.ToString(inv),
            "TotalCredits" => d.TotalCredits.ToString(inv),
            "TotalWinningCredits" => d.TotalWiningCredits.ToString(inv),
            "TotalCostCredits" => d.TotalCostCredits.ToString(inv),
            "betIndex" => d.BetIndex.ToString(inv),
            _ => throw new ArgumentException(key),
        };
    }
}
