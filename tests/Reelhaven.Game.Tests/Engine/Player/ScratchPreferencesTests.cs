/*
 * Checks that credits written to ScratchPreferences read back just as they do from
 * InMemoryPreferences, and that the latest write to a key wins whatever its kind.
 */
using Reelhaven.Core;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Engine.Player;

public sealed class ScratchPreferencesTests
{
    [Theory]
    [InlineData(0L)]
    [InlineData(-42L)]
    [InlineData(36_000_000L * 5000)]
    [InlineData(long.MaxValue)]
    public void Credits_kept_in_memory_read_back_as_the_text_every_store_holds(long credits)
    {
        var scratch = new ScratchPreferences();
        var plain = new InMemoryPreferences();
        StoredCredits.Write(scratch, "pool", credits);
        StoredCredits.Write(plain, "pool", credits);

        Assert.Equal(plain.GetString("pool"), scratch.GetString("pool"));
        // The fallback of -1 is none of the tested amounts, so a lost value cannot pass for a
        // stored one.
        Assert.Equal(credits, StoredCredits.Read(scratch, "pool", -1));
        Assert.Equal(plain.Entries(), scratch.Entries());
    }

    [Fact]
    public void A_later_write_of_another_kind_replaces_the_credits()
    {
        var scratch = new ScratchPreferences();
        StoredCredits.Write(scratch, "pool", 1234);
        scratch.SetString("pool", "text");
        Assert.Equal("text", scratch.GetString("pool"));

        StoredCredits.Write(scratch, "pool", 99);
        scratch.SetInt("pool", 7);
        Assert.Equal(7, scratch.GetInt("pool"));
        // The key now holds a number, so reading text must give the fallback and not the earlier
        // credits, 99.
        Assert.Equal("fallback", scratch.GetString("pool", "fallback"));

        // The opposite order: credits written over text must hide the text.
        scratch.SetString("pool", "again");
        StoredCredits.Write(scratch, "pool", 5);
        Assert.Equal("5", scratch.GetString("pool"));
    }
}
