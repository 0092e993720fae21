/*
 * Tests the message inbox through its storage. The preferences and the calendar belong to the
 * test, so making another StoredInbox over the same preferences plays the part of a restart and
 * shows what was really written.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Progression.Inbox;

public sealed class StoredInboxTests
{
    private readonly InMemoryPreferences prefs = new();
    private readonly SetCalendar calendar = new(new DateTime(2026, 12, 24, 10, 0, 0));

    [Fact]
    public void Messages_survive_a_restart_and_close_one_by_one()
    {
        var inbox = new StoredInbox(prefs, calendar);
        // The amount is far above the largest int, 2,147,483,647, so it comes back intact only if
        // credits are stored as a long.
        inbox.Post(MessBox.MessType.BuyCredits, "Thank you for your purchase", 120_000_000_000L);
        calendar.Advance(TimeSpan.FromMinutes(5));
        inbox.Post(MessBox.MessType.DailyCollectCredits, "Daily collect", 12_000);
        inbox.Post(MessBox.MessType.AchiCredits, "Achievement reward", 5_000);

        var restarted = new StoredInbox(prefs, calendar);
        Assert.Equal(inbox.Messages, restarted.Messages);
        Assert.Equal(120_000_000_000L, restarted.Messages[0].Credits);
        Assert.Equal(new DateTime(2026, 12, 24, 10, 5, 0), restarted.Messages[1].Time);

        int changes = 0;
        restarted.Changed += () => changes++;
        restarted.Close(restarted.Messages[1].Id);
        restarted.Close(9999);
        restarted.Post(MessBox.MessType.def, "after the close");

        var again = new StoredInbox(prefs, calendar);
        Assert.Equal(["Thank you for your purchase", "Achievement reward", "after the close"], again.Messages.Select(m => m.Text));
        // A message posted after a restart and a close must not take an id that is still in use,
        // because Close finds its message by id.
        Assert.Equal(3, again.Messages.Select(m => m.Id).Distinct().Count());
        // One close and one post make two changes; closing the unknown id 9999 raises no event.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Only_the_newest_messages_are_kept()
    {
        var inbox = new StoredInbox(prefs, calendar);
        // Posts five more than fit, so messages 0 to 4 drop out and "message 5" becomes the
        // oldest.
        for (int i = 0; i < StoredInbox.Capacity + 5; i++)
        {
            inbox.Post(MessBox.MessType.def, "message " + i);
        }

        var restarted = new StoredInbox(prefs, calendar);
        Assert.Equal(StoredInbox.Capacity, restarted.Messages.Count);
        Assert.Equal("message 5", restarted.Messages[0].Text);
    }

    /// <summary>
    /// The second text is valid JSON but a single object and not a list, so it counts as unreadable
    /// too.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"Id\":1}")]
    public void An_unreadable_inbox_is_kept_aside_and_a_fresh_one_starts(string stored)
    {
        prefs.SetString(StoredInbox.Key, stored);

        var inbox = new StoredInbox(prefs, calendar);

        Assert.Empty(inbox.Messages);
        Assert.Equal(stored, prefs.GetString(StoredInbox.UnreadableKey));
        inbox.Post(MessBox.MessType.def, "fresh");
        Assert.Single(new StoredInbox(prefs, calendar).Messages);
    }
}
