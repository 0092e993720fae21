namespace Reelhaven.Progression;

/// <summary>
/// The achievement counters as the round reaches them: the round's win presentation and each
/// spin's. Jackpots and the balance are followed in the player's books, not reported here.
/// </summary>
public interface IAchievements
{
    /// <summary>
    /// The round's win presentation. <paramref name="paid"/> is all the round paid (lines, free
    /// spins, bonus games, jackpots): only a round that paid counts as won. <paramref name="machine"/>
    /// is the machine's name ("Level07").
    /// </summary>
    void RoundWinShown(Engine.ARoundResult round, long paid, string machine);

    /// <summary>A spin's win presentation (each cascade and free spin has its own).</summary>
    void SpinWinShown(Engine.ResultOfSlots? spin);
}

/// <summary>The counters of a game that keeps no achievements.</summary>
public sealed class NoAchievements : IAchievements
{
    public void RoundWinShown(Engine.ARoundResult round, long paid, string machine)
    {
    }

    public void SpinWinShown(Engine.ResultOfSlots? spin)
    {
    }
}
