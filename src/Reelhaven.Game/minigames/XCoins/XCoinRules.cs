using Reelhaven.BonusGames;

namespace Reelhaven.MiniGame;

/// <summary>The coin-tapping game's numbers as the board uses them, in seconds and board units (the rule's, <see cref="CoinTappingRule"/>).</summary>
public static class XCoinRules
{
    public const float MaxTime = CoinTappingRule.StartTicks / (float)CoinTappingRule.TicksPerSecond;
    public const float ClockSeconds = CoinTappingRule.ClockTicks / (float)CoinTappingRule.TicksPerSecond;
    public const float LaunchEvery = 1f / CoinTappingRule.TicksPerSecond;
    public const float StartX = CoinTappingRule.StartX;
    public const float EndX = CoinTappingRule.EndX;

    /// <summary>Seconds left after a clock: 5 more, never above 30.</summary>
    public static float AddClock(float timeLeft) => Math.Min(MaxTime, timeLeft + ClockSeconds);

    /// <summary>What a score pays at <paramref name="bet"/>: score × bet / 10, whole credits, in 64 bits.</summary>
    public static long Pay(long score, long bet) => MiniGamePay.Times(score, bet) / 10;
}
