using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    /// <summary>Lobby videos the robot started from the offer's WATCH button.</summary>
    public int LobbyVideosStarted { get; private set; }

    /// <summary>Gifts the robot collected.</summary>
    public int GiftsCollected { get; private set; }

    /// <summary>
    /// One look at the lobby, as a player there: a break, popup or form on screen is answered, the
    /// timed rewards are collected, the gift is opened and collected, and the free-credits video is
    /// watched when offered, all through their buttons. False when there was nothing to do.
    /// </summary>
    public bool ActInLobby(float frameTime)
    {
        Tick(frameTime);
        if (AnswerForms())
        {
            return true;
        }

        if (CollectsRewards && TimedRewards.Of(GameContext.For(host)).RobotNextPress() is { } reward && host.Click(reward))
        {
            FormsAnswered++;
            return true;
        }

        return AnswerGift() || WatchLobbyVideo();
    }

    /// <summary>
    /// The ways out of a machine to the lobby, one tap a frame: forms in the way are answered first,
    /// then the menu is opened and its LOBBY pressed; a form left over the menu (the free-spin
    /// result) is answered through its own button. False when nothing could be pressed this frame.
    /// </summary>
    public bool TapTowardLobby(float frameTime)
    {
        Tick(frameTime);
        if (AnswerForms())
        {
            return true;
        }

        foreach (string name in (ReadOnlySpan<string>)["LobbyButton", "MenuButton"])
        {
            if (host.Scenes.Find(name)?.GetComponent<Button>() is { IsInteractable: true, GameObject.ActiveInHierarchy: true } button && TryTap(button))
            {
                return true;
            }
        }

        return AnswerAnyForm();
    }

    // How long the screen has stood still, which the forms that wait a moment before their answer read.
    private void Tick(float frameTime)
    {
        Engine.LevelState.StateType state = LevelState.instance?.curStateType ?? Engine.LevelState.StateType.none;
        stillFor = state == lastState ? stillFor + frameTime : 0f;
        lastState = state;
    }

    // A break, a rating form, a sale popup, a level-up or notice, the VIP popup or the shop.
    private bool AnswerForms() =>
        AnswerAdBreak() || AnswerRating() || AnswerSalePopup() || AnswerProgression() || AnswerVipPopup() || AnswerShop();

    private bool AnswerGift()
    {
        if (UIGift.Of(host) is not { } gift)
        {
            return false;
        }

        if (gift.IsOpen)
        {
            if (gift.collectButton is { } collect && TryTap(collect))
            {
                FormsAnswered++;
                GiftsCollected++;
            }

            return true;
        }

        return gift.giftButton is { IsInteractable: true, GameObject.ActiveInHierarchy: true } open && TryTap(open);
    }

    private bool WatchLobbyVideo()
    {
        if (UIVideoAdForm.Of(host) is not { } offer)
        {
            return false;
        }

        if (offer.IsOpen)
        {
            if (offer.panelWatchButton is { } watch && TryTap(watch))
            {
                FormsAnswered++;
                LobbyVideosStarted++;
            }

            return true;
        }

        return offer.watchButton is { IsInteractable: true, GameObject.ActiveInHierarchy: true } button && TryTap(button);
    }
}
