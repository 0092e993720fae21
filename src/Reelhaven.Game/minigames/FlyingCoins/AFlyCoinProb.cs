using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One kind of flying coin: its picture (shown once the coin is tapped).</summary>
public sealed class AFlyCoinProb : Behaviour
{
    public enum FlyCoinType
    {
        Coin = 0,
        Exp = 1,
    }

    public FlyCoinType myFlyCoinType = FlyCoinType.Coin;

    /// <summary>Not used: a coin pays the current bet.</summary>
    public int coinValue = 10;

    public Sprite? coinSpi;
}
