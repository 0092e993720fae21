/*
 * Follows two hand-built flying coins, one ordinary and one of the Exp type, under a single
 * FlyCoinGame. Launch starts the flight, and a coin pays on its first click only until Flying
 * sends it off again. Credits are therefore compared after each flight.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class FlyingCoinsTests
{
    [Fact]
    public void A_flying_coin_pays_the_bet_once_a_flight_an_exp_coin_nothing_and_a_flight_ends_back_at_the_start()
    {
        using var f = new MiniGameFixture();
        var holder = new GameObject("Flight", f.Set.Transform);
        AFlyCoins coin = MakeCoin(holder, "FlyCoin");
        AFlyCoins exp = MakeCoin(holder, "FlyExp");
        f.Host.RunFrames(1);
        exp.MyFlyCoinType = AFlyCoinProb.FlyCoinType.Exp;
        FlyCoinGame flight = holder.AddComponent<FlyCoinGame>();
        flight.Launch();

        coin.ClickCoin();
        coin.ClickCoin();
        exp.ClickCoin();
        // Three clicks, one bet: the repeated click and the Exp coin add nothing.
        Assert.Equal(MiniGameFixture.StartCredits + f.Bet, f.Date.TotalCredits);
        Assert.True(coin.myCoinSpi!.GameObject.ActiveSelf);

        // 2000 units at 50 a step: the flight is over within 41 fixed steps.
        coin.speed = exp.speed = 50f;
        // 41 steps of 0.02 seconds are 0.82 seconds; the extra 0.1 is a margin.
        f.Host.RunSeconds(41 * 0.02f + 0.1f);
        Assert.False(coin.isMove);
        Assert.Equal(AFlyCoins.StartX, coin.Transform.LocalPosition.X);

        coin.Flying();
        coin.ClickCoin();
        Assert.Equal(MiniGameFixture.StartCredits + (2L * f.Bet), f.Date.TotalCredits);
    }

    private static AFlyCoins MakeCoin(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<Image>();
        var picture = new GameObject("Picture", go.Transform);
        Image pic = picture.AddComponent<Image>();
        AFlyCoins coin = go.AddComponent<AFlyCoins>();
        // The picture sits on a child object and has to be linked by hand, since the coin is not
        // built from a template here.
        coin.myCoinSpi = pic;
        return coin;
    }
}
