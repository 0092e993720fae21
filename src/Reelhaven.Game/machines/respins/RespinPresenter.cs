using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// What the re-spin features' components share: when a pass is over the round has already
/// changed the grid and evaluated it again (<see cref="SlotRound.CombChanged"/>); the cells still
/// show the pictures of the pass before, so the component animates the change, the cells end on
/// their new kinds, and the round presents and pays the new win. No change ends the spin.
/// </summary>
public abstract class RespinPresenter<TRule> : Behaviour, IFeaturePresenter, ICombSpin
    where TRule : RoundRule
{
    /// <summary>The feature's decisions for the spin under way.</summary>
    protected TRule? rule;

    protected LevelComCTL? Round => GetComponent<LevelComCTL>() ?? LevelComCTL.instance;

    protected Cards? Reels => Round?.reels as Cards;

    public void Present(RoundRule? decided) => rule = decided as TRule;

    /// <summary>The re-spin step: the rule has decided; show its change or end the spin.</summary>
    public void CombSpin()
    {
        if (rule != null && Reels is { } reels && Round?.Round is { CombChanged: true })
        {
            StartRoutine(ShowThenPay(rule, reels));
            return;
        }

        CombSpinEnd();
    }

    /// <summary>No more passes: the spin ends.</summary>
    public void CombSpinEnd() => Round?.SetState(State.ASpinEnd);

    /// <summary>Animates the pass; the cells show their new kinds at the end.</summary>
    protected abstract IEnumerator ShowPass(TRule decided, Cards reels);

    /// <summary>The win frames and pulses of the pass before go away.</summary>
    protected static void ClearWinLooks(Cards reels)
    {
        foreach (Card card in reels.allCardsList)
        {
            card.myCardWinAnm?.SetActive(false);
            card.CardStopPlayWinCreditsAnm();
        }
    }

    /// <summary>World distance from one row down to the next, and from one reel to the next.</summary>
    protected static Vector3 RowStep(Cards reels) =>
        reels.CardsMaxRow >= 2 && reels.cards[1, 1] is { } a && reels.cards[1, 2] is { } b
            ? b.cardStartPos - a.cardStartPos
            : new Vector3(0f, -reels.cellHeight, 0f);

    protected static Vector3 ReelStep(Cards reels) =>
        reels.CardsMaxGroup >= 2 && reels.cards[1, 1] is { } a && reels.cards[2, 1] is { } b
            ? b.cardStartPos - a.cardStartPos
            : new Vector3(reels.cellWidth, 0f, 0f);

    private IEnumerator ShowThenPay(TRule decided, Cards reels)
    {
        ClearWinLooks(reels);
        yield return ShowPass(decided, reels);
        foreach (Card card in reels.allCardsList)
        {
            GameObject.Host.Tweens.Kill(card);
            card.Transform.Position = card.cardStartPos;
            card.Transform.LocalScale = card.cardStartScale;
            card.SetCardShowDate();
        }

        Round?.SetState(State.CombSpinAnmEnd);
    }
}
