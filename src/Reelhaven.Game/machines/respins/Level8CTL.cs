using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level08's change on screen: after the win has been shown, the cells that change fade out
/// and fly back in with their new symbols, then the grid's new win is shown and paid.
/// </summary>
public sealed class Level8CTL : RespinPresenter<Level8Rule>
{
    public const float FadeTime = 0.5f;

    protected override IEnumerator ShowPass(Level8Rule decided, Cards reels)
    {
        bool any = false;
        foreach (Card card in reels.allCardsInGame)
        {
            if (decided.WasChanged(card.CellIndex) && card.cardImg != null)
            {
                any = true;
                card.cardImg.FadeTo(0f, FadeTime).SetTarget(card.cardImg);
            }
        }

        if (!any)
        {
            yield break;
        }

        yield return Wait.Seconds(FadeTime);
        FeatureSounds.Play(this, FeatureSounds.CardStop);
        foreach (Card card in reels.allCardsInGame)
        {
            if (decided.WasChanged(card.CellIndex) && card.GetComponent<Level8Card>() is { } cell)
            {
                cell.FlyIn(0f);
            }
        }

        yield return Wait.Seconds(Level8Card.FlyTime + 0.3f);
    }
}
