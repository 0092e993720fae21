using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.Machines;

/// <summary>
/// One multiplier card of Level14's column, standing beside its row: it rolls down the column
/// showing random multipliers while the cards move, then drops onto the one the rule drew.
/// </summary>
public sealed class Level14SpecailCard : Behaviour
{
    public const float StopDropHeight = 80f;
    public const float StopTime = 0.25f;

    public int cardBet = 2;
    public Card.CardRowPos cardRow;
    public SpriteRenderer? cardSpi;
    public float cardMoveSpeed = 1500f;
    public float cardMinPos;
    public float cardMaxPos;
    public bool isMove;
    public Vector3 startPos;
    public Vector3 startScale = Vector3.One;
    public Level14CTL? ctl;

    public int CardBet
    {
        get => cardBet;
        set
        {
            cardBet = value;
            Show(value);
        }
    }

    public int cardRowInt => (int)cardRow;

    /// <summary>Shows multiplier <paramref name="bet"/>.</summary>
    public void Show(int bet)
    {
        if (cardSpi != null)
        {
            cardSpi.Sprite = Scenes.MachineSceneAssets.SpriteOf(GameObject.Host, Art.FeatureArt.Times(bet));
        }
    }

    /// <summary>Starts rolling; the multiplier it stops on is <paramref name="bet"/>.</summary>
    public void CardMove(int bet)
    {
        cardBet = bet;
        isMove = true;
    }

    public void CardStopMove()
    {
        isMove = false;
        Show(cardBet);
        GameContext.For(GameObject.Host).Host.Tweens.Kill(Transform);
        Transform.LocalPosition = startPos + new Vector3(0f, StopDropHeight, 0f);
        Transform.MoveLocalTo(startPos, StopTime).SetEase(Ease.OutBack).SetTarget(Transform);
    }

    /// <summary>The card's line won: it grows.</summary>
    public void PlayWinAnm() => Transform.ScaleTo(startScale * 1.4f, 0.6f).SetEase(Ease.OutBack).SetTarget(this);

    /// <summary>The next spin starts: the card shrinks back.</summary>
    public void PlaySpinAnm() => Transform.ScaleTo(startScale, 0.6f).SetEase(Ease.InOutBack).SetTarget(this);

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        Vector3 p = Transform.LocalPosition;
        p.Y -= cardMoveSpeed * GameTime.DeltaTime;
        if (p.Y < cardMinPos)
        {
            p.Y = cardMaxPos - (cardMinPos - p.Y);
            Show(GameContext.For(GameObject.Host).Host.Random.Range(2, 8));
        }

        Transform.LocalPosition = p;
    }
}
