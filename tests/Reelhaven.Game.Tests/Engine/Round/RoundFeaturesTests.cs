namespace Reelhaven.Game.Tests.Engine.Round;

public class RoundFeaturesTests
{
    // A feature is counted under its name whichever string carries it, the names are listed in
    // the order they first fired, and merging adds counts name by name.
    [Fact]
    public void Counts_go_by_name_in_the_order_first_fired_and_merge_by_name()
    {
        var a = new RoundFeatures();
        string built = new(['L', 'e', 'v', 'e', 'l', '1', '6', 'C', 'T', 'L']);
        a.Fired("Level20CTL");
        a.Fired("Level16CTL", 3);
        a.Fired(built);
        for (int i = 0; i < 5; i++)
        {
            a.Fired("Extra" + i);
        }

        var b = new RoundFeatures();
        b.Fired("Level16CTL", 10);
        b.Fired("Other");
        b.Add(a);

        Assert.Equal(4, a["Level16CTL"]);
        Assert.Equal(0, a["Never"]);
        Assert.Equal(7, a.Count);
        Assert.Equal(["Level20CTL", "Level16CTL", "Extra0", "Extra1", "Extra2", "Extra3", "Extra4"], a.ToDictionary().Keys);
        Assert.Equal(14, b["Level16CTL"]);
        Assert.Equal(1, b["Extra4"]);
        Assert.Equal(["Level16CTL", "Other", "Level20CTL", "Extra0", "Extra1", "Extra2", "Extra3", "Extra4"], b.ToDictionary().Keys);

        b.Clear();
        Assert.Equal(0, b.Count);
        Assert.Equal(0, b["Level16CTL"]);
    }
}
