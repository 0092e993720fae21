using System.Text.Json.Serialization;
using System.Text.Json;
using Reelhaven.Platform;

namespace Reelhaven.Progression;

/// <summary>
/// The inbox kept in the store under "MessBox" as a JSON list, rewritten at every post and close.
/// The newest <see cref="Capacity"/> messages are kept. A stored list that cannot be read is
/// moved aside under "MessBox.unreadable" (never deleted) and the inbox starts empty.
/// </summary>
public sealed partial class StoredInbox : IInbox
{
    public const string Key = "MessBox";
    public const string UnreadableKey = "MessBox.unreadable";
    public const int Capacity = 50;

    private readonly IPreferences prefs;
    private readonly ICalendar calendar;
    private readonly List<InboxMessage> messages;
    private long nextId;

    public StoredInbox(IPreferences prefs, ICalendar calendar)
    {
        this.prefs = prefs;
        this.calendar = calendar;
        messages = Load(prefs);
        for (int i = 0; i < messages.Count; i++)
        {
            nextId = Math.Max(nextId, messages[i].Id);
        }
    }

    public event Action? Changed;

    public IReadOnlyList<InboxMessage> Messages => messages;

    /// <summary>Makes the inbox of <paramref name="host"/> from its store and registers it on its context.</summary>
    public static StoredInbox Install(GameHost host)
    {
        var inbox = new StoredInbox(host.Preferences, host.Calendar);
        GameContext.For(host).Economy.Inbox = inbox;
        return inbox;
    }

    public void Post(MessBox.MessType kind, string text, long credits = 0)
    {
        messages.Add(new InboxMessage(++nextId, kind, text, credits, calendar.Now));
        if (messages.Count > Capacity)
        {
            messages.RemoveRange(0, messages.Count - Capacity);
        }

        Save();
    }

    public void Close(long id)
    {
        if (messages.RemoveAll(m => m.Id == id) > 0)
        {
            Save();
        }
    }

    private void Save()
    {
        var stored = new List<Stored>(messages.Count);
        foreach (InboxMessage m in messages)
        {
            stored.Add(new Stored(m.Id, (int)m.Kind, m.Text, m.Credits, m.Time.ToBinary()));
        }

        prefs.SetString(Key, JsonSerializer.Serialize(stored, InboxJson.Default.ListStored));
        Changed?.Invoke();
    }

    private static List<InboxMessage> Load(IPreferences prefs)
    {
        var list = new List<InboxMessage>();
        if (!prefs.HasKey(Key))
        {
            return list;
        }

        string text = prefs.GetString(Key);
        try
        {
            foreach (Stored s in JsonSerializer.Deserialize(text, InboxJson.Default.ListStored) ?? [])
            {
                var kind = Enum.IsDefined((MessBox.MessType)s.Kind) ? (MessBox.MessType)s.Kind : MessBox.MessType.def;
                list.Add(new InboxMessage(s.Id, kind, s.Text ?? string.Empty, s.Credits, DateTime.FromBinary(s.Time)));
            }
        }
        catch (Exception e) when (e is JsonException or ArgumentException or NotSupportedException)
        {
            Log.Warning("inbox: the stored messages cannot be read (" + e.Message + "); kept aside under \"" + UnreadableKey + "\", starting empty");
            prefs.SetString(UnreadableKey, text);
            prefs.DeleteKey(Key);
            list.Clear();
        }

        return list;
    }

    private sealed record Stored(long Id, int Kind, string? Text, long Credits, long Time);

    // How the inbox is written in the store, made when the game is built.
    [JsonSerializable(typeof(List<Stored>))]
    private sealed partial class InboxJson : JsonSerializerContext;
}
