using Reelhaven.MiniGame;
using Reelhaven.Simulation;

using Reelhaven.Game.Tests.Engine;

namespace Reelhaven.Game.Tests.Simulation;

public class BonusRoundTests
{
    [Fact]
    public void A_bonus_round_pays_the_bonus_games_mean_share_of_the_stake_booked_as_a_bonus_game()
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current, new SimOptions(TestMachines.Level01, 1, Bet: 1000, BonusGameBets: 4.61), 0);
        var player = (LedgerPlayer)round.Spin.Machine.Player;
        TestTools.isNeedBonus = true;
        long before = player.TotalCredits;

        long returned = round.Play();

        Assert.True(round.BonusGames >= 1);
        Assert.Equal(round.BonusGames * 4610L, round.BonusCredits);
        Assert.Equal(round.LineCredits + round.JackpotCredits + round.BonusCredits, returned);
        Assert.Equal(before - 1000 + returned, player.TotalCredits);
        Assert.Equal(round.BonusCredits, player.Ledger[CreditSource.BonusGame]);
    }

    [Fact]
    public void One_bonus_game_is_worth_half_the_quick_lists_mean_and_half_the_classical_lists()
    {
        var means = new BonusGameMeans(
            new Dictionary<string, double> { ["Chests"] = 4 },
            new Dictionary<string, double> { ["A"] = 2, ["B"] = 8 });
        Assert.Equal(4.5, means.PerBonusGame, 6);
        Assert.Equal(5, new BonusGameMeans(new Dictionary<string, double>(), means.Classical).PerBonusGame, 6);
    }

    [Fact]
    public void The_shipped_table_holds_every_game_and_a_damaged_one_counts_as_none()
    {
        BonusGameMeans shipped = BonusGameMeans.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Info", "BonusGameMeans.json"));
        Assert.Equal(["QuickBonus_BaoXiang"], shipped.Quick.Keys);
        Assert.Equal(["BonusGame01", "CapGameManager", "FlipCoinControl", "FruitMachineGame", "XCoinsGame"], shipped.Classical.Keys.Order());
        Assert.InRange(shipped.PerBonusGame, 1, 20);

        string bad = Path.Combine(Path.GetTempPath(), "reelhaven-bonus-means-" + Guid.NewGuid() + ".json");
        File.WriteAllText(bad, "{ \"quick\": { \"X\": { \"meanBets\": ");
        try
        {
            Assert.Equal(0, BonusGameMeans.Load(bad).PerBonusGame);
            Assert.Equal(0, BonusGameMeans.Load(bad + ".missing").PerBonusGame);
        }
        finally
        {
            File.Delete(bad);
        }
    }
}
