using System.Collections;
using System.Numerics;
using Reelhaven.Platform;
using CardType = Reelhaven.Engine.CardProb.CardType;

namespace Reelhaven.Engine;

public sealed partial class Card
{
    /// <summary>Height of the drop into place at the end of the spin (world units).</summary>
    public const float LandingDrop = 80f;

    private Action? bobEnded;
    private Action? landed;
    private Routine? fastStop;

    protected override void Awake()
    {
        bobEnded = OnBobEnded;
        landed = OnLanded;
        Messenger.AddListener(ReelSignals.PlayASpinWinAnmMessage, PlaySpinWinningAnm);
    }

    protected override void OnDestroy()
    {
        // The bus is emptied at every scene change; a cell destroyed inside a scene leaves it by hand.
        ReelSignals.StopListening(ReelSignals.PlayASpinWinAnmMessage, PlaySpinWinningAnm);
    }

    protected override void Start() => StartCard();

    /// <summary>Finds the picture and the animated look, takes the resting place and the reel set's motion values.</summary>
    public void StartCard()
    {
        cardImg ??= GetComponentInChildren<CardImg>(true)?.GetComponent<SpriteRenderer>();
        cardAnm ??= GetComponentInChildren<CardAnm>(true)?.GameObject;
        cardAnm?.SetActive(false);
        cardStartPos = Transform.Position;
        cardStartScale = Transform.LocalScale;
        Cards? set = Owner ?? Cards.instance;
        if (set != null)
        {
            cardMaxPosY = set.cardMaxY;
            cardMinPosY = set.cardMinY;
            cardMoveSpeed = set.cardMoveSpeed;
        }

        stopDelay = Cards.cardStopDelayTime;
        stopDelaySet = true;

        // A cell that already holds a symbol (the resting grid, a round resumed after a crash)
        // shows it; only a blank cell takes a random picture.
        if (mycardType == CardProb.CardType.DefCard)
        {
            CardChangeSpriteRandom();
        }
        else
        {
            SetCardShowDate();
        }

        myCardWinAnm?.SetActive(false);
    }

    /// <summary>Starts this cell's spin: a machine's own motion when the cell carries one, else the normal one.</summary>
    public void CardPlaySpinAnm()
    {
        myCardWinAnm?.SetActive(false);
        NCard.IPlaySpinAnm? own = GameObject.GetComponent<NCard.IPlaySpinAnm>();
        if (own != null)
        {
            own.StartPlaySpinAnm();
            return;
        }

        CardMoveNormal();
    }

    /// <summary>
    /// The normal spin: a small bob up, then scrolling down with random pictures until the cell's
    /// stop time (one delay step per reel, plus a second), watched by the quick stop.
    /// </summary>
    public void CardMoveNormal()
    {
        int bob = GameRandom.Range(20, 75);
        Transform.MoveLocalY(Transform.LocalPosition.Y + bob, 0.8f).SetTarget(this).OnComplete(bobEnded);
        Invoke(nameof(CardStopMove), (cardStopDelayTime * Column) + 1f);
        if (fastStop != null)
        {
            StopRoutine(fastStop);
        }

        fastStop = StartRoutine(FastStop());
    }

    protected override void Update()
    {
        if (!isMoving)
        {
            return;
        }

        Cards? set = Owner ?? Cards.instance;
        float maxY = set?.cardMaxY ?? cardMaxPosY;
        float minY = set?.cardMinY ?? cardMinPosY;
        float speed = set?.cardMoveSpeed ?? cardMoveSpeed;
        Vector3 local = Transform.LocalPosition;
        if (local.Y < minY)
        {
            local = new Vector3(local.X, maxY, 0f);
            CardChangeSpriteRandom();
        }

        Transform.LocalPosition = local with { Y = local.Y - (speed * GameTime.DeltaTime) };
    }

    // The quick stop: from 1 s on, every 0.1 s (20 checks at most), a stop request stops the cell at once.
    private IEnumerator FastStop()
    {
        yield return Wait.Seconds(1f);
        for (int i = 0; i < 20; i++)
        {
            yield return Wait.Seconds(0.1f);
            if (cardStopDelayTime == 0f && isMoving)
            {
                CardStopMove();
                CancelInvoke();
                yield break;
            }
        }
    }

    /// <summary>Shows the cell's kind and drops it into its resting place with an overshoot.</summary>
    public void CardStopMove()
    {
        isMoving = false;
        GameObject.Host.Tweens.Kill(this);
        ShowLandingPicture();
        Transform.Position = cardStartPos + new Vector3(0f, LandingDrop, 0f);
        Transform.MoveY(cardStartPos.Y, 0.25f).SetEase(Ease.OutBack).SetTarget(this).OnComplete(landed);
        if (Column != 0 && Row == 1)
        {
            GameContext.Of(this).Sound.PlayEffect(ReelSignals.CardStopSound);
        }
    }

    /// <summary>
    /// The picture the cell lands on: its kind, or the kind the reels drew where a machine feature
    /// changes the cell only after the reels stop (the feature then shows the change itself).
    /// </summary>
    public CardType? landAs;

    /// <summary>
    /// Stays where it is instead of scrolling, and counts as landed when the cell would have
    /// stopped (a cell a feature holds in place).
    /// </summary>
    public void LandInPlace()
    {
        isMoving = false;
        CancelInvoke(nameof(CardStopMove));
        Invoke(nameof(LandedInPlace), (cardStopDelayTime * Column) + 1f + 0.25f);
    }

    private void LandedInPlace()
    {
        ShowLandingPicture();
        landed?.Invoke();
    }

    private void ShowLandingPicture()
    {
        if (landAs is { } drawn && cardImg != null && Owner != null)
        {
            ShowSprite(Owner.SpriteOf(drawn));
        }
        else
        {
            SetCardShowDate();
        }

        landAs = null;
    }

    /// <summary>Back at the resting place at once.</summary>
    public void CardSetStartNormal() => Transform.Position = cardStartPos;

    private void OnBobEnded() => isMoving = true;

    private void OnLanded()
    {
        Cards? set = Owner ?? Cards.instance;
        if (set != null && Column == set.CardsMaxGroup && Row == set.CardsMaxRow)
        {
            ReelSignals.SetState(GameObject.Host, ReelSignals.SpinAnmPlayEnd, ReelSignals.SpinAnmPlayEndMessage);
            stopDelay = Cards.cardStopDelayTime;
            stopDelaySet = true;
        }

        posX = Column;
        posY = Row;
        if (IsVisible)
        {
            ReelSignals.SetState(GameObject.Host, ReelSignals.ACardAnimEnd, ReelSignals.ACardAnimEndMessage);
        }
    }
}
