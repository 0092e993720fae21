namespace Reelhaven.Core;

// The round journal rides on the player's credits: every booking is written with them.
public sealed partial class GameDate
{
    /// <summary>The round in flight and the books of every round, as the store holds them.</summary>
    public readonly RoundJournal journal = new();

    /// <summary>What the last load found wrong in the saved game and mended, for the message at start.</summary>
    public readonly StoreRepairs repairs = new();

    // The level was rebuilt from the experience at load (its experience within the level with it).
    private bool levelRebuilt;

    /// <summary>Writes the journal as it stands (inside the caller's batch, when there is one).</summary>
    public void SaveJournal() => journal.Save(Preferences);

    private void BookInJournal(CreditSource source, long credits)
    {
        journal.Book(source, credits);
        journal.Save(Preferences);
    }
}
