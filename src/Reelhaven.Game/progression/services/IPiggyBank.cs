namespace Reelhaven.Progression;

/// <summary>
/// The piggy bank as the other parts reach it: what it holds, breaking it when its purchase is
/// granted (the shop), opening its form (the piggy buttons) and showing that it grew (the player
/// data, after each stake's share).
/// </summary>
public interface IPiggyBank
{
    /// <summary>The credits saved in the bank.</summary>
    long Amount { get; }

    /// <summary>Empties the bank and returns what it held, for the purchase to book to the player.</summary>
    long Break();

    /// <summary>Opens the piggy bank's form (a bank without one shows nothing).</summary>
    void Open()
    {
    }

    /// <summary>The bank grew: the small coin effect, and with <paramref name="notice"/> the "Your piggy bank has now …" notice.</summary>
    void Grew(int amount, bool notice)
    {
    }
}

/// <summary>The bank of a game that saves nothing.</summary>
public sealed class EmptyPiggyBank : IPiggyBank
{
    public long Amount => 0;

    public long Break() => 0;
}
