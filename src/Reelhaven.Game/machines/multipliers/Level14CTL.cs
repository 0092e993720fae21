using System.Collections;
using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.NLevelCTL;
using Reelhaven.Platform;
using State = Reelhaven.Engine.LevelState.StateType;

namespace Reelhaven.Machines;

/// <summary>
/// Level14's column of multiplier cards on screen: on a winning spin the cards roll for 2.5 s,
/// drop one by one onto the multipliers the rule drew, the card of every winning line's last row
/// grows, and only then is the (already multiplied) win shown and paid. A losing spin pays at once.
/// </summary>
public sealed class Level14CTL : FeatureListener<Level14Rule>, ISpinAnmPlayEnd
{
    public const float MoveTime = 2.5f;
    private const int CardOrder = 20;

    /// <summary>The cards, by row (0 is the hidden row above the reels).</summary>
    public readonly List<Level14SpecailCard> spCards = [];

    /// <summary>The column the cards stand in.</summary>
    public GameObject? spCardsGo;

    protected override void Start()
    {
        Listen(State.PlaySpinAnm, PlaySpinAnm);
        if (Reels is not { } reels)
        {
            return;
        }

        spCardsGo = BesideReels(reels, "SpCards").GameObject;
        float top = reels.LocalPositionOf(1, 0.5f).Y;
        float bottom = reels.LocalPositionOf(1, reels.CardsMaxRow + 0.5f).Y;
        float scale = Math.Min(reels.cellWidth, reels.cellHeight) * 0.8f / Art.FeatureArt.BadgeSize;
        for (int row = 0; row <= reels.CardsMaxRow; row++)
        {
            var o = new GameObject("SpCard" + row, spCardsGo.Transform);
            Level14SpecailCard card = o.AddComponent<Level14SpecailCard>();
            card.cardRow = (Card.CardRowPos)row;
            card.startPos = reels.LocalPositionOf(reels.CardsMaxGroup + 1.4f, row);
            card.startScale = new Vector3(scale, scale, 1f);
            card.cardMinPos = bottom;
            card.cardMaxPos = top;
            card.cardMoveSpeed = reels.cellHeight * 9f;
            card.ctl = this;
            o.Transform.LocalPosition = card.startPos;
            o.Transform.LocalScale = card.startScale;
            var img = new GameObject("CardImg", o.Transform);
            card.cardSpi = img.AddComponent<SpriteRenderer>();
            card.cardSpi.PixelsPerUnit = 1f;
            card.cardSpi.SortingOrder = CardOrder;

            // The hidden row's card rolls with the others but is never seen.
            img.SetActive(row > 0);
            card.CardBet = 2;
            spCards.Add(card);
        }
    }

    /// <summary>The reels stopped: a winning spin rolls the cards first, a losing one pays at once.</summary>
    public void SpinAnmPlayEnd()
    {
        if (rule is { Moved: true } && spCards.Count > 0)
        {
            StartRoutine(RollThenPay(rule));
            return;
        }

        BetCardAnmPlayEnd();
    }

    /// <summary>The cards have stopped (or never moved): the spin's win is shown and paid.</summary>
    public void BetCardAnmPlayEnd()
    {
        Round?.GetASpinResult();
        Round?.ShowASpinResult();
    }

    /// <summary>A new spin: the grown cards shrink back.</summary>
    public void PlaySpinAnm()
    {
        foreach (Level14SpecailCard card in spCards)
        {
            card.PlaySpinAnm();
        }
    }

    private IEnumerator RollThenPay(Level14Rule decided)
    {
        FeatureSounds.Play(this, FeatureSounds.CardsRoll);
        for (int row = 0; row < spCards.Count; row++)
        {
            spCards[row].CardMove(decided.cardBets[Math.Min(row, decided.cardBets.Length - 1)]);
        }

        yield return Wait.Seconds(MoveTime);
        foreach (Level14SpecailCard card in spCards)
        {
            card.CardStopMove();
        }

        yield return Wait.Seconds(Level14SpecailCard.StopTime);
        FeatureSounds.Play(this, FeatureSounds.CardStop);
        PlayCardWinAnm(decided);
        BetCardAnmPlayEnd();
    }

    // Every card that multiplies a winning line grows.
    private void PlayCardWinAnm(Level14Rule decided)
    {
        if (Round?.aSpinResult is not { } spin || Round.machine is not { } machine)
        {
            return;
        }

        foreach (OneLine line in spin.winningLines)
        {
            int row = Level14Rule.RowOnLastReel(line, machine.grid);
            if (row < spCards.Count)
            {
                spCards[row].PlayWinAnm();
            }
        }
    }
}
