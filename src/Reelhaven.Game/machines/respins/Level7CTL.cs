using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level07's shift on screen: every column slides one reel to the right, the last one leaves and
/// comes back on reel 1, scrolling a moment before it lands on its new symbols. Each cell moves
/// its own part (<see cref="Level7Card"/>); the controller starts them and waits.
/// </summary>
public sealed class Level7CTL : RespinPresenter<Level7Rule>
{
    public const float SlideTime = 0.5f;
    public const float ScrollTime = 0.5f;

    protected override IEnumerator ShowPass(Level7Rule decided, Cards reels)
    {
        FeatureSounds.Play(this, FeatureSounds.ColumnsShift);
        foreach (Card card in reels.allCardsInGame)
        {
            card.CardCombSpin();
        }

        yield return Wait.Seconds(SlideTime + ScrollTime + 0.25f);
        foreach (Card card in reels.allCardsInGame)
        {
            card.cardSpecail?.GetComponent<NCard.ICombSpin>()?.CombSpinEnd();
        }

        FeatureSounds.Play(this, FeatureSounds.CardStop);
        yield return Wait.Seconds(0.05f);
    }
}
