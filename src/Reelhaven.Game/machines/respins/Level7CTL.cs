using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// Level07's shift on screen: every column slides one reel to the right, the last one leaves and
/// comes back on reel 1, scrolling a moment before it lands on its new symbols.
/// </summary>
public sealed class Level7CTL : RespinPresenter<Level7Rule>
{
    public const float SlideTime = 0.5f;
    public const float ScrollTime = 0.5f;

    protected override IEnumerator ShowPass(Level7Rule decided, Cards reels)
    {
        var reelStep = ReelStep(reels);
        FeatureSounds.Play(FeatureSounds.ColumnsShift);
        foreach (Card card in reels.allCardsInGame)
        {
            if (card.Column >= 2)
            {
                // The cell now holds what its left neighbour showed: it slides in from there.
                card.SetCardShowDate();
                card.Transform.Position = card.cardStartPos - reelStep;
                card.Transform.MoveTo(card.cardStartPos, SlideTime).SetEase(Ease.InOutQuad).SetTarget(card);
            }
            else if (card.cardImg != null)
            {
                card.cardImg.Color = card.cardImg.Color with { A = 0f };
            }
        }

        yield return Wait.Seconds(SlideTime);

        // Reel 1 scrolls through random pictures, then drops onto its new symbols.
        float shown = 0f;
        while (shown < ScrollTime)
        {
            foreach (Card card in reels.allCardsInGame)
            {
                if (card.Column == 1)
                {
                    if (card.cardImg != null)
                    {
                        card.cardImg.Color = card.cardImg.Color with { A = 1f };
                    }

                    card.CardChangeSpriteRandom();
                }
            }

            yield return Wait.Seconds(0.08f);
            shown += 0.08f;
        }

        foreach (Card card in reels.allCardsInGame)
        {
            if (card.Column == 1)
            {
                card.SetCardShowDate();
                card.Transform.Position = card.cardStartPos + new System.Numerics.Vector3(0f, Card.LandingDrop, 0f);
                card.Transform.MoveY(card.cardStartPos.Y, 0.25f).SetEase(Ease.OutBack).SetTarget(card);
            }
        }

        FeatureSounds.Play(FeatureSounds.CardStop);
        yield return Wait.Seconds(0.3f);
    }
}
