using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One kind of flying object of the coin-tapping game: its picture and what a tap on it scores.</summary>
public sealed class AXCoinProb : Behaviour
{
    public enum AXCoinType
    {
        Boom = 0,
        Coin = 1,
        TimeClock = 2,
    }

    public AXCoinType aXCoinType = AXCoinType.Coin;
    public Sprite? aXCoinSpi;
    public int coinValue;

    /// <summary>Not used by the game: a clock always gives 5 s.</summary>
    public float timeValue;
}
