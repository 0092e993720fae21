using System.Collections;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// The cascade on screen: the winning cells shrink away, the cells above fall into the gaps and
/// new symbols fall in from above the window, then the new grid's win is shown and paid.
/// </summary>
public sealed class SceneAlineCTL : RespinPresenter<SceneAlineRule>
{
    public const float VanishTime = 0.25f;
    public const float FallTime = 0.3f;

    protected override IEnumerator ShowPass(SceneAlineRule decided, Cards reels)
    {
        foreach (Card card in reels.allCardsInGame)
        {
            if (decided.Vanished(card.CellIndex) && card.cardImg != null)
            {
                card.cardImg.Transform.ScaleTo(0f, VanishTime).SetEase(Ease.InBack).SetTarget(card.cardImg.Transform);
            }
        }

        yield return Wait.Seconds(VanishTime + 0.1f);
        var rowStep = RowStep(reels);
        foreach (Card card in reels.allCardsInGame)
        {
            int from = decided.FromRowOf(card.CellIndex);
            if (card.cardImg != null)
            {
                GameObject.Host.Tweens.Kill(card.cardImg.Transform);
                card.cardImg.Transform.LocalScale = System.Numerics.Vector3.One;
            }

            card.SetCardShowDate();
            if (from == card.Row)
            {
                continue;
            }

            // From where it stood (or above the window, for a new symbol) down to its row.
            card.Transform.Position = card.cardStartPos - (rowStep * (card.Row - from));
            card.Transform.MoveTo(card.cardStartPos, FallTime).SetEase(Ease.InQuad).SetTarget(card);
        }

        FeatureSounds.Play(this, FeatureSounds.CellsFall);
        yield return Wait.Seconds(FallTime + 0.1f);
    }
}
