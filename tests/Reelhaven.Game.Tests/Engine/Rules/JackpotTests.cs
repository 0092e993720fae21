/*
 * Checks the three jackpot pools that a machine fills from bets and pays out by symbol count.
 * SetJackPot adds a share of the bet to the pools and stores them under keys holding the scene
 * name; GetJackPotReward then pays one pool plus a multiple of the player's current bet and
 * restarts that pool. Tests that share a ScratchPreferences see the same stored pools, which is
 * how a restart is imitated.
 */
namespace Reelhaven.Game.Tests.Engine.Rules;

public class JackpotTests
{
    /// <summary>
    /// The multipliers 20, 50 and 100 belong to the minor, major and super pools. Pass the same
    /// prefs again to reopen stored pools; without them a call starts from an empty store.
    /// </summary>
    private static (JackPotDate Pools, LedgerPlayer Player, ScratchPreferences Prefs) Make(string scene = "Level01", int bet = 1500, ScratchPreferences? prefs = null)
    {
        prefs ??= new ScratchPreferences();
        var player = new LedgerPlayer { CurBet = bet };
        return (new JackPotDate(scene, 20, 50, 100, prefs, player), player, prefs);
    }

    [Fact]
    public void A_paid_spin_feeds_one_three_and_five_percent_of_the_bet()
    {
        (JackPotDate pools, _, ScratchPreferences prefs) = Make();

        pools.SetJackPot(1500);

        Assert.Equal((15, 45, 75), (pools.CurMinorValue, pools.CurMajorValue, pools.CurSuperValue));
        Assert.Equal(15, StoredCredits.Read(prefs, "JackPotDateLevel01CurMinorValue", 0));
        Assert.Equal(45, StoredCredits.Read(prefs, "JackPotDateLevel01CurMajorValue", 0));
        Assert.Equal(75, StoredCredits.Read(prefs, "JackPotDateLevel01CurSuperValue", 0));
    }

    /// <summary>
    /// Each reward is the pool's share plus its multiplier times the bet: three symbols pay 15 + 20
    /// * 1500 = 30,015. Six symbols pay the super pool as five do, and two pay nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 15 + (20 * 1500))]
    [InlineData(4, 45 + (50 * 1500))]
    [InlineData(5, 75 + (100 * 1500))]
    [InlineData(6, 75 + (100 * 1500))]
    [InlineData(2, 0)]
    public void The_number_of_symbols_picks_the_pool(int symbols, int pay)
    {
        (JackPotDate pools, LedgerPlayer player, _) = Make();
        pools.SetJackPot(1500);
        long before = player.TotalCredits;

        long paid = pools.GetJackPotReward(symbols);

        Assert.Equal(pay, paid);
        Assert.Equal(before + pay, player.TotalCredits);
    }

    [Fact]
    public void A_won_pool_restarts_but_keeps_its_bet_part()
    {
        (JackPotDate pools, _, _) = Make();
        pools.SetJackPot(1500);
        var round = new ARoundResult(TestMachines.Start(TestMachines.Make(jackpot: true)));

        pools.GetJackPotReward(3, round);

        // Only the collected share drops to zero. The total still shows 30,000, because the bet
        // part is worked out from the current bet.
        Assert.Equal(0, pools.CurMinorValue);
        Assert.Equal(20 * 1500, pools.CurTotalMinor);
        Assert.Equal(45, pools.CurMajorValue);
        Assert.Equal(15 + 30000, round.JackPotWinCredits);
    }

    [Fact]
    public void Each_machine_keeps_its_own_pools_across_restarts()
    {
        var prefs = new ScratchPreferences();
        Make("Level01", prefs: prefs).Pools.SetJackPot(1000);
        Make("Level09", prefs: prefs).Pools.SetJackPot(3000);

        // A new object reads back 1% of 1000 for one scene and 1% of 3000 for the other, so
        // neither overwrote the other's keys.
        Assert.Equal(10, Make("Level01", prefs: prefs).Pools.CurMinorValue);
        Assert.Equal(30, Make("Level09", prefs: prefs).Pools.CurMinorValue);
    }
}
