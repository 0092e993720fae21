using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The flying objects of the coin-tapping game: launch k of the rule is drawn by object k mod the
/// pool's size, enough objects that one is never needed twice at once (the slowest flight and the
/// flight of a taken coin to its counter are shorter than a turn of the pool).
/// </summary>
public sealed class XCoins : Behaviour
{
    private static readonly HostSlot<XCoins?> InstanceSlot = new();
    public static XCoins? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<AXCoin> allAXCoins = [];

    /// <summary>The objects on the board now.</summary>
    public List<AXCoin> activeXCoins = [];

    public bool isProductCoins;
    public float productSpeed = XCoinRules.LaunchEvery;

    protected override void Awake()
    {
        instance = this;
        allAXCoins = [.. GameObject.GetComponentsInChildren<AXCoin>(includeInactive: true)];
        for (int i = 0; i < allAXCoins.Count; i++)
        {
            allAXCoins[i].pool = this;
        }

        if (allAXCoins.Count < CoinTappingRule.LongestFlight + 5)
        {
            Log.Error($"The coin-tapping game has {allAXCoins.Count} flying objects; objects still in flight will be drawn by later ones.");
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void InitXCoins() => ResetGame();

    /// <summary>Every object hidden and waiting.</summary>
    public void ResetGame()
    {
        activeXCoins.Clear();
        for (int i = 0; i < allAXCoins.Count; i++)
        {
            allAXCoins[i].Park();
        }
    }

    /// <summary>Stops every flight; every object goes back to waiting.</summary>
    public void GameOver()
    {
        StopProductXCoins();
        for (int i = 0; i < allAXCoins.Count; i++)
        {
            // A taken coin may still be shrinking into its counter; its tween would go on changing
            // an object that already waits for the next game.
            GameObject.Host.Tweens.Kill(allAXCoins[i].Transform);
        }

        ResetGame();
    }

    /// <summary>Turns the flights on; the speed argument is not used (the rule launches one a tick).</summary>
    public void ProductXCoins(float speed)
    {
        _ = speed;
        isProductCoins = true;
    }

    public void StopProductXCoins() => isProductCoins = false;

    /// <summary>The object that draws launch <paramref name="launch"/> while it flies, or null.</summary>
    public AXCoin? ObjectOf(int launch)
    {
        if (allAXCoins.Count == 0 || launch < 0)
        {
            return null;
        }

        AXCoin coin = allAXCoins[launch % allAXCoins.Count];
        return coin.Launch == launch && coin.IsTappable ? coin : null;
    }

    /// <summary>Puts every launch of <paramref name="rule"/> that is in flight where it is <paramref name="seconds"/> into the game.</summary>
    public void Show(CoinTappingRule rule, double seconds)
    {
        if (!isProductCoins)
        {
            return;
        }

        activeXCoins.Clear();
        int n = allAXCoins.Count;
        for (int i = 0; i < n; i++)
        {
            AXCoin coin = allAXCoins[i];

            // The latest launch this object draws.
            int launch = rule.Tick >= i ? rule.Tick - ((rule.Tick - i) % n) : -1;
            if (launch < 0 || launch >= CoinTappingRule.MaxLaunches)
            {
                continue;
            }

            if (coin.Launch != launch && !coin.IsLeaving)
            {
                coin.InitAXCoin(launch, rule);
            }

            if (coin.Launch == launch && !coin.IsLeaving)
            {
                if (rule.IsFlying(launch))
                {
                    coin.FlyTo(rule.XAt(launch, seconds), rule.HeightOf(launch));
                    activeXCoins.Add(coin);
                }
                else
                {
                    coin.Park();
                }
            }
        }
    }

    /// <summary>A taken object has reached its counter.</summary>
    public void DisAXCoins(AXCoin coin)
    {
        coin.Park();
        activeXCoins.Remove(coin);
    }
}
