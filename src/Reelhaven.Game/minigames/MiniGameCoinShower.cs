using System.Collections;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// A stream of coin pictures flying from a win to the credits: the coins are the pictures under
/// this object, reused; when all are in the air, further coins are skipped.
/// </summary>
public sealed class MiniGameCoinShower : Behaviour
{
    public const float Stagger = 0.04f;

    public List<Image> coins = [];

    private readonly Queue<Image> idle = new();

    protected override void Awake()
    {
        for (int i = 0; i < coins.Count; i++)
        {
            coins[i].GameObject.SetActive(false);
            idle.Enqueue(coins[i]);
        }
    }

    /// <summary>Flies <paramref name="count"/> coins, one every 0.04 s, each taking <paramref name="time"/> seconds.</summary>
    public void Fly(int count, Vector3 from, Vector3 to, float time)
    {
        if (IsActiveAndEnabled)
        {
            StartRoutine(Launch(count, from, to, time));
        }
    }

    private IEnumerator Launch(int count, Vector3 from, Vector3 to, float time)
    {
        for (int i = 0; i < count; i++)
        {
            if (idle.Count > 0)
            {
                FlyOne(idle.Dequeue(), from, to, time, i);
            }

            yield return Wait.Seconds(Stagger);
        }
    }

    private void FlyOne(Image coin, Vector3 from, Vector3 to, float time, int i)
    {
        GameObject go = coin.GameObject;
        go.SetActive(true);
        go.Transform.SetAsLastSibling();
        float spread = ((i % 5) - 2) * 26f;
        go.Transform.LocalPosition = from + new Vector3(spread, (i % 3) * 14f, 0f);
        go.Transform.LocalScale = new Vector3(1.1f);
        Vector3 mid = ((from + to) * 0.5f) + new Vector3(spread * 3f, 260f, 0f);
        go.Transform.LocalPathTo([go.Transform.LocalPosition, mid, to], time).SetEase(Ease.InQuad)
            .OnComplete(() =>
            {
                go.SetActive(false);
                idle.Enqueue(coin);
            });
        go.Transform.ScaleTo(0.6f, time);
    }
}
