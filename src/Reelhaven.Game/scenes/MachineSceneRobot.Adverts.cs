using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    /// <summary>Every how many level-up forms the robot doubles the reward with a rewarded break, when one is ready.</summary>
    public const int DoubleEveryLevelUps = 3;

    /// <summary>Advertisement breaks closed through their button (interstitials, and rewarded breaks once they ran to their end).</summary>
    public int AdBreaksClosed { get; private set; }

    /// <summary>Level-up rewards the robot chose to double.</summary>
    public int LevelUpsDoubled { get; private set; }

    // A break over the screen: an interstitial is closed as soon as it can be, a rewarded one
    // is watched to its end and collected. True while a break is up (nothing else is pressed).
    private bool AnswerAdBreak()
    {
        if (AdBreak.Of(host) is not { IsShowing: true } view)
        {
            return false;
        }

        if (view.CanClose && (!view.IsRewarded || view.Finished) && view.close is { } button && TryTap(button))
        {
            AdBreaksClosed++;
            FormsAnswered++;
        }

        return true;
    }

    // The rating prompt after a level-up: the robot rates (once; the prompt never comes back).
    private bool AnswerRating()
    {
        if (RateApp.Of(host) is not { IsOpen: true } rating)
        {
            return false;
        }

        Button? press = rating.rateUsNow is { ActiveSelf: true } ? rating.rateUsNowButton
            : rating.localRateForm is { ActiveSelf: true } ? rating.noThanks : rating.declineButton;
        if (press is { } button && TryTap(button))
        {
            FormsAnswered++;
        }

        return true;
    }

    // A sale popup (the new day's last form): the robot looks and closes it.
    private bool AnswerSalePopup()
    {
        if (PopupsControl.Instance(host) is not { } popups || popups.Showing == KindofPopups.None)
        {
            return false;
        }

        if (popups.PopupOf(popups.Showing)?.Transform.Find("btn_Close")?.GameObject.GetComponent<Button>() is { } close && TryTap(close))
        {
            FormsAnswered++;
        }

        return true;
    }

    // Now and then the robot takes the level-up form's double button instead of collecting.
    private bool DoubleLevelUp(UILevelUpForm form)
    {
        if ((LevelUpsCollected + LevelUpsDoubled) % DoubleEveryLevelUps != DoubleEveryLevelUps - 1
            || form.btnWatchVideo is not { IsInteractable: true, GameObject.ActiveInHierarchy: true } watch
            || !TryTap(watch))
        {
            return false;
        }

        LevelUpsDoubled++;
        FormsAnswered++;
        return true;
    }
}
