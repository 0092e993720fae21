using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>One message of the player's inbox: what happened and the credits it was about.</summary>
/// <param name="Id">Unique within the inbox, for closing it.</param>
/// <param name="Kind">What the message is about.</param>
/// <param name="Text">The line shown to the player.</param>
/// <param name="Credits">The credits the event paid (already booked by whoever posted it; the inbox pays nothing).</param>
/// <param name="Time">The local time it was posted.</param>
public sealed record InboxMessage(long Id, MessBox.MessType Kind, string Text, long Credits, DateTime Time);

/// <summary>
/// The player's inbox: purchases, daily collects and achievement rewards post a line here, the
/// inbox form lists them and the player closes them one by one. Kept in the store, so it
/// survives a restart.
/// </summary>
public interface IInbox
{
    /// <summary>The messages, oldest first.</summary>
    IReadOnlyList<InboxMessage> Messages { get; }

    /// <summary>Fired after a post or a close.</summary>
    event Action? Changed;

    /// <summary>Posts a message about credits already paid (<paramref name="credits"/> 0 for none).</summary>
    void Post(MessBox.MessType kind, string text, long credits = 0);

    /// <summary>Removes the message <paramref name="id"/>; an unknown id does nothing.</summary>
    void Close(long id);
}

/// <summary>The inbox of a game that keeps none: posts are logged and dropped.</summary>
public sealed class NoInbox : IInbox
{
    public IReadOnlyList<InboxMessage> Messages => [];

    public event Action? Changed
    {
        add { }
        remove { }
    }

    public void Post(MessBox.MessType kind, string text, long credits = 0) => Log.Info("inbox: no inbox in this game, dropped \"" + text + "\"");

    public void Close(long id)
    {
    }
}
