using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// A Level04 cell: instead of scrolling, the cell drops out below the window and its new symbol
/// drops in from above, reel by reel; it counts as landed when a scrolling cell would have.
/// </summary>
public sealed class Level4Card : Behaviour, NCard.IPlaySpinAnm
{
    /// <summary>How far a cell drops out and in from.</summary>
    public const float DropHeight = 720f;

    public const float DropTime = 0.4f;

    public Card? card;

    protected override void Awake() => card = GetComponent<Card>();

    public void StartPlaySpinAnm()
    {
        if (card == null)
        {
            return;
        }

        card.LandInPlace();
        if (card.IsVisible && card.Owner is { } reels)
        {
            float wait = (0.1f * card.Column) + (0.05f * (reels.CardsMaxRow - card.Row));
            StartRoutine(Drop(card, wait));
        }
    }

    public void SpinAnmPlayEnd()
    {
    }

    private static IEnumerator Drop(Card cell, float wait)
    {
        yield return Wait.Seconds(wait);
        cell.GameObject.Host.Tweens.Kill(cell);
        cell.Transform.LocalScale = cell.cardStartScale;
        cell.Transform.MoveY(cell.cardStartPos.Y - DropHeight, DropTime).SetEase(Ease.InQuad).SetTarget(cell);
        yield return Wait.Seconds(DropTime);
        cell.Transform.Position = cell.cardStartPos with { Y = cell.cardStartPos.Y + DropHeight };
        cell.SetCardShowDate();
        cell.Transform.MoveY(cell.cardStartPos.Y, DropTime).SetEase(Ease.OutQuad).SetTarget(cell);
    }
}
