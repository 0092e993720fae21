using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The coin-tapping game's numbers: time, what a clock adds, what comes flying, what the score pays.</summary>
public static class XCoinRules
{
    public const float MaxTime = 30f;
    public const float ClockSeconds = 5f;
    public const float CoinChance = 0.7f;
    public const float ClockChance = 0.1f;
    public const float LaunchEvery = 0.1f;
    public const float StartX = -200f;
    public const float EndX = 1500f;
    public const int MinY = -300;
    public const int MaxY = 300;
    public const int MinSpeed = 500;
    public const int MaxSpeed = 1500;

    /// <summary>Seconds left after a clock: 5 more, never above 30.</summary>
    public static float AddClock(float timeLeft) => Math.Min(MaxTime, timeLeft + ClockSeconds);

    /// <summary>What a score pays at <paramref name="bet"/>: score × bet / 10, whole credits, in 64 bits.</summary>
    public static long Pay(long score, long bet) => MiniGamePay.Times(score, bet) / 10;

    /// <summary>The kind of the next object; a clock only while <paramref name="clocksLeft"/> &gt; 0, a bomb otherwise.</summary>
    public static AXCoinProb.AXCoinType DrawKind(int clocksLeft, RandomSource? random = null)
    {
        float a = random?.Value ?? GameRandom.Value;
        if (a < CoinChance)
        {
            return AXCoinProb.AXCoinType.Coin;
        }

        float b = random?.Value ?? GameRandom.Value;
        return b < ClockChance && clocksLeft > 0 ? AXCoinProb.AXCoinType.TimeClock : AXCoinProb.AXCoinType.Boom;
    }
}
