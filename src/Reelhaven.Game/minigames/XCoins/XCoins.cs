/*
 * Recycles a fixed set of AXCoin objects instead of creating new ones. Awake gathers them, but
 * they become launchable only once ResetGame puts them in the waiting list. FixedUpdate moves one
 * at a time from waiting to active, and DisAXCoins brings it back when its flight ends. An object
 * is never in both lists.
 */
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>The pool of flying objects: one is launched every 0.1 s while launching is on and one is waiting.</summary>
public sealed class XCoins : Behaviour
{
    private static readonly HostSlot<XCoins?> InstanceSlot = new();
    public static XCoins? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public List<AXCoin> allAXCoins = [];
    public List<AXCoin> activeXCoins = [];
    public List<AXCoin> disActiveCoins = [];
    public bool isProductCoins;
    public float productSpeed = XCoinRules.LaunchEvery;
    public float productTimer;

    protected override void Awake()
    {
        instance = this;
        allAXCoins = [.. GameObject.GetComponentsInChildren<AXCoin>(includeInactive: true)];
        for (int i = 0; i < allAXCoins.Count; i++)
        {
            allAXCoins[i].pool = this;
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

    /// <summary>Every object waiting, hidden and dealt afresh.</summary>
    public void ResetGame()
    {
        // Launching is left on or off as it was, so GameOver has to stop it separately.
        activeXCoins.Clear();
        disActiveCoins.Clear();
        productTimer = 0f;
        for (int i = 0; i < allAXCoins.Count; i++)
        {
            AXCoin c = allAXCoins[i];
            c.AXCoinStopMove();
            c.GameObject.SetActive(false);
            disActiveCoins.Add(c);
        }
    }

    /// <summary>Stops every flight and launching; every object goes back to waiting.</summary>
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

    /// <summary>Turns launching on; the speed argument is not used (one launch every 0.1 s).</summary>
    public void ProductXCoins(float speed)
    {
        _ = speed;
        isProductCoins = true;
    }

    public void StopProductXCoins() => isProductCoins = false;

    public void DisAXCoins(AXCoin coin)
    {
        coin.AXCoinStopMove();
        coin.GameObject.SetActive(false);
        activeXCoins.Remove(coin);
        // A coin listed twice could be launched again while it is still flying.
        if (!disActiveCoins.Contains(coin))
        {
            disActiveCoins.Add(coin);
        }
    }

    protected override void FixedUpdate()
    {
        if (!isProductCoins)
        {
            return;
        }

        productTimer += GameTime.DeltaTime;
        // Time keeps adding up while no object waits, so the next one to return is launched at
        // once. The overshoot is dropped: steps of 0.04 s launch at 0.12 s, and counting restarts
        // from 0.
        if (disActiveCoins.Count > 0 && productTimer >= productSpeed)
        {
            productTimer = 0f;
            AXCoin coin = disActiveCoins[0];
            disActiveCoins.RemoveAt(0);
            coin.GameObject.SetActive(true);
            coin.Transform.SetAsLastSibling();
            coin.InitAXCoin();
            // Has to follow InitAXCoin, which clears isMove.
            coin.AXCoinMove();
            activeXCoins.Add(coin);
        }
    }
}
