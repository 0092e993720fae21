namespace Reelhaven.Core;

// The round journal rides on the player's credits: every booking is written with them.
public sealed partial class GameDate
{
    /// <summary>The round in flight and the books of every round, as the store holds them.</summary>
    public readonly RoundJournal journal = new();

    /// <summary>Writes the journal as it stands (inside the caller's batch, when there is one).</summary>
    public void SaveJournal() => journal.Save(Preferences);

    private void BookInJournal(CreditSource source, long credits)
    {
        journal.Book(source, credits);
        journal.Save(Preferences);
    }
}
