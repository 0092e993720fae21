namespace Reelhaven.Progression;

/// <summary>The piggy bank as the shop reaches it: what it holds, and breaking it when its purchase is granted.</summary>
public interface IPiggyBank
{
    /// <summary>The credits saved in the bank.</summary>
    long Amount { get; }

    /// <summary>Empties the bank and returns what it held, for the purchase to book to the player.</summary>
    long Break();
}

/// <summary>The bank of a game that saves nothing.</summary>
public sealed class EmptyPiggyBank : IPiggyBank
{
    public long Amount => 0;

    public long Break() => 0;
}
