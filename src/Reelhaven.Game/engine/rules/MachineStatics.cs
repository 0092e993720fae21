namespace Reelhaven.Engine;

/// <summary>
/// Values that one machine's controller owns but the common rules read. They belong to the
/// calling thread like every other value of a player.
/// </summary>
public static class MachineStatics
{
    /// <summary>Eggs collected on Level15 (its controller resets it to 0 when it starts).</summary>
    [ThreadStatic]
    public static int curEgg;

    [ThreadStatic]
    private static int maxBetPlusOne;

    /// <summary>Multiplier of line wins at the level's maximum bet; 1 except on the machine that raises it.</summary>
    public static int maxBet
    {
        get => maxBetPlusOne + 1;
        set => maxBetPlusOne = value - 1;
    }
}
