/*
 * Follows one quick bonus from the choice form to its end, with the chests paying straight into
 * the balance. Opening a chest pays what it holds, locks the others and starts a delay, after
 * which the chests, the choice and its mask close together and the bonus-end message is sent once.
 */
using Reelhaven.MiniGame;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.MiniGames;

public class QuickBonusTests
{
    [Fact]
    public void The_opened_chest_pays_at_once_no_second_chest_opens_and_three_seconds_later_the_choice_closes()
    {
        using var f = new MiniGameFixture(seed: 3);
        f.Chooser.ShowMiniGameChooseForm();
        f.Click(ChooseFormBuilder.QuickButtonName);
        f.Host.RunFrames(1);
        QuickBonus_ABox first = f.Chests.boxes[2];
        long held = first.credits;
        // A chest holds one to seven whole bets. The division drops a remainder, so the next check
        // is needed to rule out an amount such as 2.5 bets.
        Assert.InRange(held / f.Bet, 1, 7);
        Assert.Equal(0, held % f.Bet);

        f.Click(QuickBonusBuilder.ChestPrefix + "2");
        Assert.Equal(MiniGameFixture.StartCredits + held, f.Date.TotalCredits);
        Assert.Same(f.Chests.openSpi, first.picture!.Sprite);

        // The other chests stay shut, whatever is tapped.
        f.Chests.boxes[4].OpenTheBox();
        f.Host.RunFrames(1);
        // The second chest was opened by a direct call rather than a tap, so the refusal comes
        // from the game and not from a disabled button.
        Assert.Equal(MiniGameFixture.StartCredits + held, f.Date.TotalCredits);
        Assert.All(f.Chests.boxes.Where(b => b != first), b => Assert.Same(f.Chests.closeSpi, b.picture!.Sprite));

        // The two waits stop about 0.2 s before and after CloseDelay, so closing too early or too
        // late would both be caught.
        f.Host.RunSeconds(QuickBonus_BaoXiang.CloseDelay - 0.2f);
        Assert.True(f.Chests.IsRobotOpen);
        Assert.Equal(0, f.BonusGameEnds);
        f.Host.RunSeconds(0.4f);
        Assert.False(f.Chests.IsRobotOpen);
        Assert.False(f.Chooser.IsRobotOpen);
        Assert.False(f.Chooser.mask!.GameObject.ActiveSelf);
        Assert.Equal(1, f.BonusGameEnds);

        // An end called again (the delayed call and a direct call) closes nothing twice.
        f.Chests.GameOver();
        Assert.Equal(1, f.BonusGameEnds);
        Assert.Equal(MiniGameFixture.StartCredits + held, f.Date.TotalCredits);
    }
}
