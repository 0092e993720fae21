using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// A Level09 cell: instead of scrolling, the cell shows its new symbol above the window and
/// falls into place, the bottom rows first; it counts as landed when a scrolling cell would have.
/// </summary>
public sealed class SceneAlineCard : Behaviour, NCard.IPlaySpinAnm, NCard.ICombSpin
{
    /// <summary>How far above its place a cell starts to fall, in rows.</summary>
    public const float FallRows = 1.5f;

    public const float FallTime = 0.35f;

    public Card? card;

    protected override void Awake() => card = GetComponent<Card>();

    public void StartPlaySpinAnm()
    {
        if (card == null)
        {
            return;
        }

        // The round counts the cell as landed at its usual stop time; the fall ends before that,
        // the top row last.
        card.LandInPlace();
        if (!card.IsVisible || card.Owner is not { } reels)
        {
            return;
        }

        float landAt = (Cards.cardStopDelayTime * card.Column) + 1f;
        float start = Math.Max(0f, landAt - FallTime - (0.06f * (card.Row - 1)));
        float rise = reels.cellHeight * (reels.CardsMaxRow + FallRows);
        StartRoutine(Fall(card, rise, start));
    }

    private IEnumerator Fall(Card cell, float rise, float start)
    {
        // The old symbols leave downwards first, then the new ones come down from above.
        GameObject.Host.Tweens.Kill(cell);
        cell.Transform.MoveY(cell.cardStartPos.Y - rise, 0.25f).SetEase(Ease.InQuad).SetTarget(cell);
        yield return Wait.Seconds(Math.Max(0.3f, start));
        cell.Transform.Position = cell.cardStartPos with { Y = cell.cardStartPos.Y + rise };
        cell.SetCardShowDate();
        cell.Transform.MoveY(cell.cardStartPos.Y, FallTime).SetEase(Ease.InQuad).SetTarget(cell).OnComplete(Landed);
    }

    public void SpinAnmPlayEnd()
    {
    }

    public void StarCombSpin()
    {
    }

    public void CombSpinEnd()
    {
    }

    private void Landed()
    {
        if (card is { Column: 1 })
        {
            FeatureSounds.Play(this, FeatureSounds.CellsFall);
        }
    }
}
