using System.Numerics;
using Reelhaven.BonusGames;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// One flying object of the coin-tapping game: a coin, a clock or a bomb crossing the board from
/// left to right, drawing one launch of the rule at a time. A tap takes it once: a second tap
/// while it flies off to the counter counts nothing.
/// </summary>
public sealed class AXCoin : Behaviour, IPointerDownHandler
{
    public AXCoinProb.AXCoinType myAXCoinType;
    public int score;
    public float timeValue;
    public float moveSpeed = 1000f;
    public bool isMove;

    /// <summary>Not used.</summary>
    public bool isEnterXCoin;

    public Image? picture;
    public XCoins? pool;
    public XCoinsGame? game;

    /// <summary>The rule's launch this object draws, or −1.</summary>
    public int Launch { get; private set; } = -1;

    /// <summary>Tapped since it was launched: it counts no more.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>Taken and flying to its counter: the launch it drew is over.</summary>
    public bool IsLeaving { get; private set; }

    public AXCoinProb.AXCoinType MyAXCoinType
    {
        get => myAXCoinType;
        set
        {
            myAXCoinType = value;
            if (XCoinDate.instance?.Of(value) is { } prob)
            {
                if (picture is not null && prob.aXCoinSpi is not null)
                {
                    picture.Sprite = prob.aXCoinSpi;
                }

                score = prob.coinValue;
                timeValue = prob.timeValue;
            }
        }
    }

    /// <summary>Whether a player can tap it now: flying and not yet taken.</summary>
    public bool IsTappable => isMove && !IsTaken && GameObject.ActiveInHierarchy;

    /// <summary>Takes launch <paramref name="launch"/>: its kind, speed and height as the rule dealt them.</summary>
    public void InitAXCoin(int launch, CoinTappingRule rule)
    {
        GameObject.Host.Tweens.Kill(Transform);
        Launch = launch;
        IsTaken = false;
        IsLeaving = false;
        isMove = false;
        MyAXCoinType = rule.KindOf(launch) switch
        {
            CoinTappingRule.Kind.Coin => AXCoinProb.AXCoinType.Coin,
            CoinTappingRule.Kind.Clock => AXCoinProb.AXCoinType.TimeClock,
            _ => AXCoinProb.AXCoinType.Boom,
        };
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(XCoinRules.StartX, rule.HeightOf(launch), -1f);
        moveSpeed = rule.SpeedOf(launch);
    }

    /// <summary>Shown in flight at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public void FlyTo(float x, float y)
    {
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
            Transform.SetAsLastSibling();
        }

        isMove = true;
        Transform.LocalPosition = new Vector3(x, y, -1f);
    }

    /// <summary>Hidden, waiting for its next launch.</summary>
    public void Park()
    {
        isMove = false;
        IsLeaving = false;
        GameObject.SetActive(false);
    }

    public void AXCoinMove() => isMove = true;

    public void AXCoinStopMove() => isMove = false;

    public void OnPointerDown(PointerEventData eventData) => ClickTheXCoin();

    /// <summary>A tap: the rule takes it (or not) and says what it was.</summary>
    public void ClickTheXCoin()
    {
        if (!IsTappable || game is null || !game.isTiming)
        {
            return;
        }

        AXCoinProb.AXCoinType kind = myAXCoinType;
        if (!game.Tap(Launch))
        {
            return;
        }

        IsTaken = true;
        switch (kind)
        {
            case AXCoinProb.AXCoinType.Coin: ClickACoin(); break;
            case AXCoinProb.AXCoinType.TimeClock: ClickATimeClock(); break;
            default: ClickABoom(); break;
        }
    }

    public void ClickACoin()
    {
        GameContext.Of(this).Sound.PlayEffect("Effect/DropCoin");
        Leave(game?.scoreText);
    }

    public void ClickATimeClock()
    {
        GameContext.Of(this).Sound.PlayEffect("Effect/ClockBell");
        Leave(game?.lastTimeText);
    }

    public void ClickABoom()
    {
        AXCoinStopMove();
        Transform.PunchScale(new Vector3(0.5f), 0.4f);
    }

    // Taken coins and clocks shrink into their counter, then wait for their next flight.
    private void Leave(Text? counter)
    {
        AXCoinStopMove();
        IsLeaving = true;
        Vector3 target = counter is not null && Transform.Parent is { } parent
            ? parent.InverseTransformPoint(counter.Transform.Position)
            : Transform.LocalPosition;
        Transform.ScaleTo(0.3f, 0.45f);
        Transform.MoveLocalTo(target, 0.5f).OnComplete(() => pool?.DisAXCoins(this));
    }
}
