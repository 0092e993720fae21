using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The holder of a flight of coins: <see cref="Launch"/> sends every coin under it across, each
/// at its own height and speed. Nothing in a machine starts a flight; a scene that wants one (a
/// short shower of tappable coins) calls it.
/// </summary>
public sealed class FlyCoinGame : Behaviour
{
    public List<AFlyCoins> coins = [];

    protected override void Awake() => coins = [.. GameObject.GetComponentsInChildren<AFlyCoins>(includeInactive: true)];

    public void Launch()
    {
        for (int i = 0; i < coins.Count; i++)
        {
            coins[i].Flying();
        }
    }
}
