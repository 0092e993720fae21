using Reelhaven.MiniGame;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Game.Tests.MiniGames;

/// <summary>A real round of Level01 whose spin shows three Bonus and three Jackpot symbols.</summary>
public class RoundBonusTests
{
    [Fact]
    public void Three_bonus_symbols_open_the_choice_the_fruit_machine_pays_and_then_the_same_spin_pays_its_jackpot()
    {
        using var f = new MiniGameFixture(seed: 21);
        f.OnlyGame(f.Fruit);
        Assert.True(MachineCatalog.Default.TryGet("Level01", out MachineDefinition level01));
        var ctlObject = new GameObject("LevelCTL");
        ctlObject.AddComponent<LevelState>();
        ctlObject.SetActive(false);
        LevelComCTL round = ctlObject.AddComponent<LevelComCTL>();
        round.definition = level01;
        ctlObject.SetActive(true);
        f.Host.RunFrames(2);

        // Every payment with the round state it was made in: handlers of a state run inside the
        // controller's own step, so the state at payment time is what tells the order.
        var payments = new List<(State State, long Credits)>();
        long last = f.Date.TotalCredits;
        Messenger.AddListener<GameDateArge>(nameof(GameDate.GameDateEnum.TotalCredits), _ =>
        {
            payments.Add((round.CurState, f.Date.TotalCredits - last));
            last = f.Date.TotalCredits;
        });

        // The developer switch puts Bonus on the top row; three Jackpot symbols join them on the
        // middle row before the reels land, the way a lucky draw would have it.
        LevelState.ReciveMess(State.PlaySpinAnm, () =>
        {
            ReelGrid grid = round.machine!.grid;
            for (int reel = 1; reel <= 3; reel++)
            {
                grid[reel, 2] = CardType.Jackpot;
            }

            round.aRoundResult!.CountSpecial();
        });

        TestTools.isNeedBonus = true;
        long start = f.Date.TotalCredits;
        int stake = f.Date.CurBet;
        LevelState.SendMess(LevelState.UserControl.ClickNormalSpin);

        Assert.True(f.Host.RunUntil(() => f.Chooser.IsRobotOpen, 600), "the bonus choice never opened");
        Assert.True(round.aRoundResult!.BonusCardNum >= 3);
        Assert.True(round.aRoundResult.JackPotCardNum >= 3);
        long lineWin = round.aRoundResult.ComboWinCredits;

        f.PlayLikeRobot();
        Assert.True(f.Host.RunUntil(() => round.CurState == State.none, 600), "the round did not finish");

        long bonusWin = f.Over.ShownWinCredits;
        long jackpot = round.aRoundResult.JackPotWinCredits;
        Assert.True(jackpot > 0, "no jackpot was paid");
        Assert.Equal(start - stake + lineWin + bonusWin + jackpot, f.Date.TotalCredits);

        // The collect pays the bonus while the round waits; the jackpot follows in its bonus-end step.
        int bonusPaid = payments.FindIndex(p => p.Credits == bonusWin && p.State != State.BonusGameEnd);
        int jackpotPaid = payments.FindIndex(p => p.Credits == jackpot && p.State == State.BonusGameEnd);
        Assert.True(bonusPaid >= 0, "the bonus win was not paid before the round moved on");
        Assert.True(jackpotPaid > bonusPaid, "the jackpot was not paid after the bonus");
        Assert.Equal(1, f.BonusGameEnds);
    }
}
