using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// A Level07 cell's part in the column shift: a cell of reels 2 and up now holds what its left
/// neighbour showed and slides in from there; a cell of reel 1 stays dark while the columns
/// slide, scrolls through random pictures, then drops onto its new symbol.
/// </summary>
public sealed class Level7Card : Behaviour, NCard.ICombSpin
{
    public Card? card;

    protected override void Awake()
    {
        card = GetComponent<Card>();
        if (card != null)
        {
            card.cardSpecail ??= GameObject;
        }
    }

    /// <summary>The shift starts: this cell moves its part.</summary>
    public void StarCombSpin()
    {
        if (card is not { IsVisible: true } || card.Owner is not { } reels)
        {
            return;
        }

        if (card.Column >= 2)
        {
            card.SetCardShowDate();
            card.Transform.Position = card.cardStartPos - ReelStep(reels);
            card.Transform.MoveTo(card.cardStartPos, Level7CTL.SlideTime).SetEase(Ease.InOutQuad).SetTarget(card);
            return;
        }

        StartRoutine(EnterReelOne());
    }

    /// <summary>The shift is over: the cell stands in its place on its new symbol.</summary>
    public void CombSpinEnd()
    {
        if (card == null)
        {
            return;
        }

        GameContext.For(GameObject.Host).Host.Tweens.Kill(card);
        card.Transform.Position = card.cardStartPos;
        card.Transform.LocalScale = card.cardStartScale;
        if (card.cardImg != null)
        {
            card.cardImg.Color = card.cardImg.Color with { A = 1f };
        }

        card.SetCardShowDate();
    }

    private IEnumerator EnterReelOne()
    {
        Card c = card!;
        if (c.cardImg != null)
        {
            c.cardImg.Color = c.cardImg.Color with { A = 0f };
        }

        yield return Wait.Seconds(Level7CTL.SlideTime);
        if (c.cardImg != null)
        {
            c.cardImg.Color = c.cardImg.Color with { A = 1f };
        }

        for (float shown = 0f; shown < Level7CTL.ScrollTime; shown += 0.08f)
        {
            c.CardChangeSpriteRandom();
            yield return Wait.Seconds(0.08f);
        }

        c.SetCardShowDate();
        c.Transform.Position = c.cardStartPos + new Vector3(0f, Card.LandingDrop, 0f);
        c.Transform.MoveY(c.cardStartPos.Y, 0.25f).SetEase(Ease.OutBack).SetTarget(c);
    }

    private static Vector3 ReelStep(Cards reels) =>
        reels.CardsMaxGroup >= 2 && reels.cards[1, 1] is { } a && reels.cards[2, 1] is { } b
            ? b.cardStartPos - a.cardStartPos
            : new Vector3(reels.cellWidth, 0f, 0f);
}
