using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// A Level08 cell: instead of scrolling, the cell vanishes and flies back in from outside the
/// reels, large, shrinking onto its place; it counts as landed when a scrolling cell would have.
/// </summary>
public sealed class Level8Card : Behaviour, NCard.IPlaySpinAnm
{
    public const float FlyTime = 0.15f;

    public Card? card;

    protected override void Awake() => card = GetComponent<Card>();

    public void StartPlaySpinAnm()
    {
        if (card == null)
        {
            return;
        }

        card.LandInPlace();
        if (card.IsVisible && card.cardImg != null)
        {
            card.cardImg.Color = card.cardImg.Color with { A = 0f };
            FlyIn((0.15f * card.Column) + (0.05f * card.Row) + 0.1f);
        }
    }

    public void SpinAnmPlayEnd()
    {
    }

    /// <summary>After <paramref name="wait"/> seconds the cell shows its symbol and flies onto its place.</summary>
    public void FlyIn(float wait)
    {
        if (card != null)
        {
            StartRoutine(Fly(card, wait));
        }
    }

    private static IEnumerator Fly(Card cell, float wait)
    {
        if (wait > 0f)
        {
            yield return Wait.Seconds(wait);
        }

        cell.GameObject.Host.Tweens.Kill(cell);
        Vector3 centre = cell.Owner?.Transform.Position ?? Vector3.Zero;
        cell.Transform.Position = centre + ((cell.cardStartPos - centre) * 1.4f);
        cell.Transform.LocalScale = cell.cardStartScale * 2f;
        cell.SetCardShowDate();
        cell.Transform.MoveTo(cell.cardStartPos, FlyTime).SetEase(Ease.Linear).SetTarget(cell);
        cell.Transform.ScaleTo(cell.cardStartScale, FlyTime).SetEase(Ease.Linear).SetTarget(cell);
        if (cell.cardImg != null)
        {
            cell.cardImg.Color = cell.cardImg.Color with { A = 0f };
            cell.cardImg.FadeTo(1f, 0.1f).SetTarget(cell.cardImg);
        }

        if (cell.Column % 2 == 1 && cell.Row % 2 == 1)
        {
            FeatureSounds.Play(cell, FeatureSounds.CardStop);
        }
    }
}
