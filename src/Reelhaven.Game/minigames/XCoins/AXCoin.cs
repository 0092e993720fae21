using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// One flying object of the coin-tapping game: a coin, a clock or a bomb crossing the board from
/// left to right. A tap takes it once: a second tap while it flies off to the counter counts nothing.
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

    /// <summary>Tapped since it was launched: it counts no more.</summary>
    public bool IsTaken { get; private set; }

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

    /// <summary>Picks its kind, speed and height for the next flight.</summary>
    public void InitAXCoin()
    {
        GameObject.Host.Tweens.Kill(Transform);
        IsTaken = false;
        isMove = false;
        int clocks = game?.maxTimeClock ?? 0;
        AXCoinProb.AXCoinType kind = XCoinRules.DrawKind(clocks);
        if (kind == AXCoinProb.AXCoinType.TimeClock && game is not null)
        {
            game.maxTimeClock--;
        }

        MyAXCoinType = kind;
        Transform.LocalScale = Vector3.One;
        Transform.LocalPosition = new Vector3(XCoinRules.StartX, GameRandom.Range(XCoinRules.MinY, XCoinRules.MaxY), -1f);
        moveSpeed = GameRandom.Range(XCoinRules.MinSpeed, XCoinRules.MaxSpeed);
    }

    public void AXCoinMove() => isMove = true;

    public void AXCoinStopMove() => isMove = false;

    protected override void Update()
    {
        if (!isMove)
        {
            return;
        }

        Vector3 p = Transform.LocalPosition;
        p.X += moveSpeed * GameTime.DeltaTime;
        Transform.LocalPosition = p;
        if (p.X > XCoinRules.EndX)
        {
            AXCoinStopMove();
            pool?.DisAXCoins(this);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => ClickTheXCoin();

    public void ClickTheXCoin()
    {
        if (!IsTappable || game is null || !game.isTiming)
        {
            return;
        }

        IsTaken = true;
        switch (myAXCoinType)
        {
            case AXCoinProb.AXCoinType.Coin: ClickACoin(); break;
            case AXCoinProb.AXCoinType.TimeClock: ClickATimeClock(); break;
            default: ClickABoom(); break;
        }
    }

    public void ClickACoin()
    {
        game!.ScoreValue += score;
        GameContext.Of(this).Sound.PlayEffect("Effect/DropCoin");
        FlyTo(game.scoreText);
    }

    public void ClickATimeClock()
    {
        game!.TimeValue = XCoinRules.AddClock(game.TimeValue);
        GameContext.Of(this).Sound.PlayEffect("Effect/ClockBell");
        FlyTo(game.lastTimeText);
    }

    public void ClickABoom()
    {
        AXCoinStopMove();
        Transform.PunchScale(new Vector3(0.5f), 0.4f);
        game!.ClickABoom();
    }

    // Taken coins and clocks shrink into their counter, then wait for their next flight.
    private void FlyTo(Text? counter)
    {
        AXCoinStopMove();
        Vector3 target = counter is not null && Transform.Parent is { } parent
            ? parent.InverseTransformPoint(counter.Transform.Position)
            : Transform.LocalPosition;
        Transform.ScaleTo(0.3f, 0.45f);
        Transform.MoveLocalTo(target, 0.5f).OnComplete(() => pool?.DisAXCoins(this));
    }
}
