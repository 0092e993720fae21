/*
 * Runs one set of behavioural checks against both preference stores, so that the in-memory one and
 * the SQLite one cannot drift apart. Each theory receives a kind from Stores and passes it to
 * Open, which builds the store. SQLite stores are also recorded in a list for Dispose to close.
 * xUnit builds a new instance of the class for each case, so a case starts with its own empty
 * folder and list.
 */
namespace Reelhaven.Platform.Tests.Storage;

/// <summary>The rules both stores share, run against each of them.</summary>
public sealed class PreferencesSemanticsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = [];

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    public void Dispose()
    {
        // Stores are closed before the folder goes: an open database file can block deletion on
        // Windows, and TempFolder swallows the IOException, which would leave the folder behind
        // unnoticed.
        foreach (IDisposable store in opened)
        {
            store.Dispose();
        }

        folder.Dispose();
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_key_gives_the_default_and_is_not_created(string kind)
    {
        IPreferences prefs = Open(kind);

        Assert.Equal(7, prefs.GetInt("nothing", 7));
        Assert.Equal(1.5f, prefs.GetFloat("nothing", 1.5f));
        Assert.Equal("x", prefs.GetString("nothing", "x"));
        Assert.Equal(0, prefs.GetInt("nothing"));
        Assert.Equal("", prefs.GetString("nothing"));
        // Checked after the five reads, so a getter that stored its default would be caught here.
        Assert.False(prefs.HasKey("nothing"));
        Assert.Empty(prefs.Entries());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_set_with_another_type_replaces_value_and_type(string kind)
    {
        IPreferences prefs = Open(kind);

        prefs.SetInt("TotalCredits", 100000);
        // Reading under the wrong type yields the caller's default, not a conversion: the int
        // 100000 read as a float gives -1.
        Assert.Equal(-1f, prefs.GetFloat("TotalCredits", -1f));
        Assert.Equal("none", prefs.GetString("TotalCredits", "none"));

        prefs.SetString("TotalCredits", "100000");
        Assert.Equal(-1, prefs.GetInt("TotalCredits", -1));
        Assert.Equal("100000", prefs.GetString("TotalCredits"));

        prefs.SetFloat("TotalCredits", 2.5f);
        Assert.Equal(-1, prefs.GetInt("TotalCredits", -1));
        Assert.Equal("none", prefs.GetString("TotalCredits", "none"));
        Assert.Equal(2.5f, prefs.GetFloat("TotalCredits"));

        // A key has one slot, not one per type, so three sets leave a single entry with the last
        // type and its text.
        Assert.Equal([new PreferenceEntry("TotalCredits", PreferenceType.Float, "2.5")], prefs.Entries());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteKey_and_DeleteAll_remove_only_what_they_name(string kind)
    {
        IPreferences prefs = Open(kind);
        prefs.SetInt("a", 1);
        prefs.SetFloat("b", 2f);
        prefs.SetString("c", "3");

        prefs.DeleteKey("b");
        // Deleting an absent key has to pass without an exception.
        prefs.DeleteKey("never-there");

        Assert.True(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("b"));
        Assert.Equal(0f, prefs.GetFloat("b"));
        Assert.True(prefs.HasKey("c"));

        prefs.DeleteAll();
        Assert.False(prefs.HasKey("a"));
        Assert.False(prefs.HasKey("c"));
        Assert.Empty(prefs.Entries());

        // The store must stay usable after being emptied.
        prefs.SetInt("a", 5);
        Assert.Equal(5, prefs.GetInt("a"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Entries_are_in_key_order_with_their_text(string kind)
    {
        IPreferences prefs = Open(kind);
        prefs.SetString("b", "two");
        prefs.SetFloat("c", -0.1f);
        prefs.SetInt("a", -42);
        // Upper-case B (66) sorts before lower-case a (97) in ordinal order, where a culture-aware
        // sort would put it beside b. The insertion order b, c, a, B also differs from the
        // expected one, so it cannot pass by luck.
        prefs.SetInt("B", 1);

        Assert.Equal(
            [
                new PreferenceEntry("B", PreferenceType.Int, "1"),
                new PreferenceEntry("a", PreferenceType.Int, "-42"),
                new PreferenceEntry("b", PreferenceType.String, "two"),
                new PreferenceEntry("c", PreferenceType.Float, "-0.1"),
            ],
            prefs.Entries());
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_differing_only_in_case_are_different_keys(string kind)
    {
        IPreferences prefs = Open(kind);
        prefs.SetInt("IsMusicOff", 1);
        prefs.SetInt("ismusicoff", 0);

        Assert.Equal(1, prefs.GetInt("IsMusicOff"));
        Assert.Equal(0, prefs.GetInt("ismusicoff"));
        Assert.Equal(2, prefs.Entries().Count);
    }

    /// <summary>
    /// Any kind other than "memory" gives a SQLite store. Two calls within one test would open the
    /// same prefs.db.
    /// </summary>
    private IPreferences Open(string kind)
    {
        if (kind == "memory")
        {
            return new InMemoryPreferences();
        }

        var store = new SqlitePreferences(folder.File("prefs.db"));
        opened.Add(store);
        return store;
    }
}
