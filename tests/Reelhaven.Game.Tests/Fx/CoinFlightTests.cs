/*
 * Checks the coin animation: coins leave a pool one after another, fly to a spot near the target
 * and return hidden. Pool builds a small animation by hand, and Flying counts the coins on show.
 * The fixture moves time forward, so each assertion belongs to a moment in the flight.
 */
using System.Numerics;
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Fx;

public sealed class CoinFlightTests : IDisposable
{
    private readonly FormsFixture f = new();

    /// <summary>
    /// Fixes the random spread of the landing spots, so runs repeat.
    /// </summary>
    public CoinFlightTests() => GameRandom.Seed(7);

    public void Dispose() => f.Dispose();

    [Fact]
    public void Coins_leave_one_by_one_land_near_the_target_and_end_hidden_back_in_the_pool()
    {
        CoinAnm anm = Pool(6);
        var start = new Vector3(0f, -200f, 0f);
        var end = new Vector3(-800f, 300f, 0f);

        anm.PlayCoinAnm(4, start, end, 2f);
        f.Run(0.06f);
        Assert.Equal(1, Flying(anm));
        // After 0.31 seconds in all, the four coins are out and two of the six remain in the pool.
        f.Run(0.25f);
        Assert.Equal(4, Flying(anm));
        Assert.Equal(2, anm.playCoins.Count);

        // Mid-flight, the last coin out is on its way from the start to the target.
        f.Run(0.75f);
        Vector3 late = anm.coins[3].Transform.Position;
        Assert.InRange(late.X, -300f - 50f, 500f);

        f.Run(1f);
        Assert.Equal(0, Flying(anm));
        Assert.Equal(6, anm.playCoins.Count);
        for (int i = 0; i < 4; i++)
        {
            // They land past the target, 500 to the right, give or take 50.
            Assert.InRange(anm.coins[i].Transform.Position.X, -350f, -250f);
            Assert.Equal(300f, anm.coins[i].Transform.Position.Y, 2);
        }
    }

    [Fact]
    public void More_coins_than_the_pool_holds_are_skipped_and_the_pool_is_whole_again_afterwards()
    {
        CoinAnm anm = Pool(3);
        anm.PlayCoinAnm(20, Vector3.Zero, new Vector3(-800f, 300f, 0f), 1f);

        int most = 0;
        for (int i = 0; i < 64 * 3; i++)
        {
            f.Frames();
            // Keeps the peak, as the count at the end is 0 whatever happened before.
            most = Math.Max(most, Flying(anm));
        }

        Assert.Equal(3, most);
        Assert.Equal(0, Flying(anm));
        Assert.Equal(3, anm.playCoins.Count);
        // A coin handed back twice would still make a plausible count, so the entries must also
        // differ.
        Assert.Equal(3, anm.playCoins.Distinct().Count());
    }

    [Fact]
    public void The_coin_template_makes_a_pool_of_hidden_coins()
    {
        // The templates have to be registered before one can be created from its path.
        FormTemplates.RegisterAll(f.Host.Resources);
        CoinAnm anm = Resources.Instantiate(FxTemplates.CoinAnmPath)!.GetComponent<CoinAnm>()!;
        f.Frames();

        Assert.Same(anm, CoinAnm.instance);
        Assert.Equal(FxTemplates.CoinCount, anm.coins.Count);
        Assert.Equal(0, Flying(anm));
    }

    private CoinAnm Pool(int coins)
    {
        var root = new GameObject("CoinAnm", f.Canvas.Transform);
        for (int i = 0; i < coins; i++)
        {
            new GameObject("Coin" + i, root.Transform).AddComponent<SpriteRenderer>();
        }

        // Added after its children, because CoinAnm is given no list and takes the coins from the
        // objects below it.
        CoinAnm anm = root.AddComponent<CoinAnm>();
        f.Frames();
        return anm;
    }

    private static int Flying(CoinAnm anm) => anm.coins.Count(c => c.GameObject.ActiveSelf);
}
