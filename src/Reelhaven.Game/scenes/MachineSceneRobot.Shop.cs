using Reelhaven.Platform;

namespace Reelhaven.Scenes;

public sealed partial class MachineSceneRobot
{
    // Frames a BUY tap waits for its answer before the robot taps again.
    private const int AnswerFrames = 120;

    private int askedFrame = -AnswerFrames;

    /// <summary>Packs bought through the shop's buttons and the store's confirmation.</summary>
    public int PacksBought { get; private set; }

    // The shop, when it is up: out of credits the robot buys the first pack through its BUY
    // button and confirms the store's question; with credits enough it closes the shop.
    private bool AnswerShop()
    {
        if (GameContext.For(host).Economy.Shop is not CoinShop shop)
        {
            return false;
        }

        GameDate date = GameDate.gameDate;
        bool short_ = date.TotalCredits < date.CurLevelMinBetID;
        if (shop.confirmation is { IsAsking: true, box: { } box })
        {
            bool yes = short_ || wantsChance;
            Button? answer = yes ? box.secondButton : box.firstButton;
            if (answer is not null && TryTap(answer))
            {
                wantsChance = false;
                PacksBought += short_ ? 1 : 0;
                FormsAnswered++;
            }

            return true;
        }

        if (shop.form is not { IsOpen: true } form)
        {
            return false;
        }

        if (!short_)
        {
            OutOfCredits = false;
            askedFrame = -AnswerFrames;
            if (form.closeShopButton is { } close && TryTap(close))
            {
                FormsAnswered++;
            }

            return true;
        }

        int frame = host.Clock.FrameCount;
        if (frame - askedFrame >= AnswerFrames && form.Items.Count > 0 && form.Items[0].buyButton is { IsInteractable: true } buy && TryTap(buy))
        {
            askedFrame = frame;
        }

        return true;
    }
}
