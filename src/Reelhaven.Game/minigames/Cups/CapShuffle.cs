namespace Reelhaven.MiniGame;

/// <summary>How the cups move: how long a swap takes and how high a cup rises (which cups swap and what a guess pays are the rule's).</summary>
public static class CapShuffle
{
    public const int MinCups = Reelhaven.BonusGames.CupsRule.MinCups;
    public const int MaxCups = Reelhaven.BonusGames.CupsRule.MaxCups;
    public const int Swaps = Reelhaven.BonusGames.CupsRule.Swaps;
    public const float Lift = 150f;

    /// <summary>Seconds a swap takes with <paramref name="cups"/> cups: 0.5, 0.4, 0.3 for 3, 4, 5.</summary>
    public static float SwapSeconds(int cups) => 0.8f - (0.1f * cups);
}
