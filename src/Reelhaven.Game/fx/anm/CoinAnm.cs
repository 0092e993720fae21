using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.Fx;

/// <summary>
/// Flies a stream of coins from one point to another (a reward flying to the credits). The coins
/// are the sprites under this object, recycled: when all are in the air, further coins are skipped.
/// </summary>
public sealed class CoinAnm : Behaviour
{
    private static readonly HostSlot<CoinAnm?> InstanceSlot = new();
    public static CoinAnm? instance { get => InstanceSlot.Value; set => InstanceSlot.Value = value; }

    public GameObject? coinLogo;
    public List<SpriteRenderer> coins = [];
    public List<SpriteRenderer> playCoins = [];

    /// <summary>Flies <paramref name="coinNum"/> coins, one every 0.05 s; <paramref name="time"/> is not used.</summary>
    public void PlayCoinAnm(int coinNum, Vector3 startPos, Vector3 endPos, float time)
    {
        Vector3 mid = startPos + ((endPos - startPos) * 0.5f);
        if (IsActiveAndEnabled)
        {
            StartRoutine(Launch(coinNum, startPos, mid, endPos));
        }
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        coins = [.. GetComponentsInChildren<SpriteRenderer>(includeInactive: true)];
        playCoins = [.. coins];
        for (int i = 0; i < coins.Count; i++)
        {
            coins[i].GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private IEnumerator Launch(int coinNum, Vector3 start, Vector3 mid, Vector3 end)
    {
        // The coins land past the target and slide in, which reads as a swoop into the counter.
        end += new Vector3(500f, 0f, 0f);
        for (int i = 0; i < coinNum; i++)
        {
            yield return Wait.Seconds(0.05f);
            FlyOne(start, mid, end);
        }
    }

    private void FlyOne(Vector3 start, Vector3 mid, Vector3 end)
    {
        if (playCoins.Count == 0)
        {
            return;
        }

        SpriteRenderer coin = playCoins[0];
        playCoins.RemoveAt(0);
        Transform t = coin.Transform;
        coin.GameObject.SetActive(true);
        t.Position = start;
        Vector3 bend = mid + new Vector3(GameRandom.Range(-200, 200), GameRandom.Range(-100, 100), 0f);
        Vector3 land = end + new Vector3(GameRandom.Range(-50, 50), 0f, 0f);
        GameObject.Host.Tweens.Sequence()
            .Append(t.MoveTo(bend, 0.5f))
            .Append(t.MoveTo(land, 0.5f))
            .AppendCallback(() =>
            {
                if (coin.IsAlive)
                {
                    coin.GameObject.SetActive(false);
                    playCoins.Add(coin);
                }
            })
            .SetTarget(t);
    }
}
