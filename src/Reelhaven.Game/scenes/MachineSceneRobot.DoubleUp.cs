using Reelhaven.MiniGame;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    // The robot asked the store for one more card and confirms the store's question.
    private bool wantsChance;

    /// <summary>The robot presses DOUBLE UP after a winning round and plays it (else it declines by spinning on).</summary>
    public bool PlaysDoubleUp { get; init; }

    public int DoubleUpsPlayed { get; private set; }

    // With the board up: RED until one guess is won, then TAKE WIN; after a loss it buys the one
    // more chance when offered. Without it, DOUBLE UP is pressed when the round offers it.
    private bool AnswerDoubleUp(State state)
    {
        if (GameContext.For(host).Economy.DoubleUp is not LuckyCards game)
        {
            return false;
        }

        if (!game.IsOpen)
        {
            if (PlaysDoubleUp && state == State.none && UIFactroy.instance?.megaBetButton is { IsInteractable: true } offer
                && offer.GameObject.ActiveInHierarchy && TryTap(offer))
            {
                DoubleUpsPlayed++;
                return true;
            }

            return false;
        }

        if (game.oneMore is { IsOpen: true } chance)
        {
            if (!chance.IsWaitingForStore && chance.buyButton is { IsInteractable: true } buy && TryTap(buy))
            {
                wantsChance = true;
                FormsAnswered++;
            }

            return true;
        }

        if (game.AcceptsGuesses)
        {
            Button? press = game.TotalWinCredits > game.Rule.Stake ? game.takeWinButton : game.redButton;
            if (press is not null && TryTap(press))
            {
                FormsAnswered++;
            }
        }

        return true;
    }
}
