/*
 * Plays the ship board through StartPlay and taps on its ships, and compares the running BaseWin,
 * MutiWin and TotalWin with the values dealt to the ships. The deal starts from the bet and a
 * factor of one, each pick adds its myBase and multiplies by its myMuti, and the product is shown
 * on the over form and booked on collect. Further tests deal again after a pick and play at the
 * highest bet.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class ShipBoardTests
{
    [Fact]
    public void Picked_ships_add_then_multiply_a_ship_tapped_twice_counts_once_and_the_total_is_paid_after_the_last_pick()
    {
        using var f = new MiniGameFixture();
        BonusGame01 board = f.Ships;
        board.StartPlay();
        f.Host.RunFrames(1);
        Assert.Equal(f.Bet, board.BaseWin);
        Assert.Equal(1, board.MutiWin);
        (long add, int times)[] hidden = [.. board.allSpaceShip.Take(3).Select(s => (s.myBase, s.myMuti))];
        // Read before any tap, as the expected totals are built from these values. Ships 0 to 2
        // hold the rule's first three entries, in the order they are tapped below.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(board.Rule.Adds[i], hidden[i].add);
            Assert.Equal(board.Rule.ShipFactors[i], hidden[i].times);
        }

        f.Click(ShipBoardBuilder.ShipPrefix + "0");
        // The second tap calls the ship directly, past the button and the event system, so the
        // ship itself has to ignore it.
        board.allSpaceShip[0].ClickSpaceShip();
        Assert.Equal(f.Bet + hidden[0].add, board.BaseWin);
        f.Click(ShipBoardBuilder.ShipPrefix + "1");
        f.Click(ShipBoardBuilder.ShipPrefix + "2");
        // All adds go in before any factor applies: a bet of 100, adds of 200, 100 and 300 and
        // factors of 1, 2 and 3 would give 700 times 6, or 4,200, whatever the order of the picks.
        long total = (f.Bet + hidden.Sum(h => h.add)) * hidden.Aggregate(1, (m, h) => m * h.times);
        Assert.Equal(f.Bet + hidden.Sum(h => h.add), board.BaseWin);
        Assert.Equal(hidden.Aggregate(1, (m, h) => m * h.times), board.MutiWin);
        Assert.Equal(total, board.TotalWin);

        // The picks are used up: the other ships take no more taps.
        board.allSpaceShip[5].ClickSpaceShip();
        Assert.False(board.allSpaceShip[5].IsPicked);

        Assert.True(f.Host.RunUntil(() => f.Over.IsRobotOpen, 60 * 5));
        Assert.Equal(total, f.Over.ShownWinCredits);
        Assert.False(board.allSpaceShip[0].myButton!.GameObject.ActiveSelf, "a picked ship fades away");
        f.Click(OverFormBuilder.CollectButtonName);
        Assert.Equal(MiniGameFixture.StartCredits + total, f.Date.TotalCredits);
        Assert.Equal(1, f.BonusGameEnds);
    }

    [Fact]
    public void A_deal_restarts_at_the_bet_and_one_whatever_was_picked_and_shows_every_ship_again()
    {
        using var f = new MiniGameFixture();
        BonusGame01 board = f.Ships;
        board.StartPlay();
        board.allSpaceShip[0].ClickSpaceShip();
        // Lets the tapped ship's effects run before the new deal, which must bring its button back
        // active and able to take taps.
        f.Host.RunSeconds(1.2f);
        board.SetSpaceShip();
        Assert.Equal(f.Bet, board.BaseWin);
        Assert.Equal(1, board.MutiWin);
        Assert.Equal(0, board.Picked);
        Assert.All(board.allSpaceShip, s => Assert.True(s.myButton!.GameObject.ActiveSelf && s.myButton.IsInteractable));
        // Each add is a multiple of the bet taken from addScore, so dividing by the bet leads back
        // to the list.
        Assert.All(board.allSpaceShip, s => Assert.Contains(s.myBase / f.Bet, board.addScore.Select(a => (long)a)));
    }

    [Fact]
    public void At_the_top_bet_the_total_is_counted_in_64_bits()
    {
        using var f = new MiniGameFixture();
        // The bet is raised before StartPlay, because the deal multiplies its adds by it.
        f.Date.CurBet = GameDate.betList[^1];
        BonusGame01 board = f.Ships;
        board.StartPlay();
        // Being a long, this makes the whole expected product below 64-bit, although the factor is
        // an int.
        long added = 0;
        int times = 1;
        for (int i = 0; i < BonusGame01.Picks; i++)
        {
            added += board.allSpaceShip[i].myBase;
            times *= board.allSpaceShip[i].myMuti;
            board.allSpaceShip[i].ClickSpaceShip();
        }

        Assert.Equal((f.Bet + added) * times, board.TotalWin);
        Assert.Equal(board.Rule.Pay, board.TotalWin);
    }
}
