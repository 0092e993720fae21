using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// A coin that flies straight across the screen; pressed, it shows its picture and a Coin pays the
/// current bet. It pays once a flight: pressing it again while it flies on pays nothing more.
/// An Exp coin only shows its picture.
/// </summary>
public sealed class AFlyCoins : Behaviour, IPointerDownHandler
{
    public const float StartX = -1000f;
    public const float EndX = 1000f;

    public AFlyCoinProb.FlyCoinType myFlyCoinType;
    public Image? myCoinSpi;
    public bool isMove;

    /// <summary>Units per fixed step.</summary>
    public float speed = 1f;

    /// <summary>Pressed in this flight: it pays no more until it flies again.</summary>
    public bool IsTaken { get; private set; }

    public AFlyCoinProb.FlyCoinType MyFlyCoinType
    {
        get => myFlyCoinType;
        set
        {
            myFlyCoinType = value;
            if (myCoinSpi is not null && FlyCoinDate.instance?.allFlyCoinProb.GetValueOrDefault(value)?.coinSpi is { } sprite)
            {
                myCoinSpi.Sprite = sprite;
            }
        }
    }

    protected override void Start() => SetFlyCoin();

    public void SetFlyCoin()
    {
        MyFlyCoinType = AFlyCoinProb.FlyCoinType.Coin;
        myCoinSpi?.GameObject.SetActive(false);
    }

    /// <summary>Starts a flight from the left edge, hidden picture, ready to pay once.</summary>
    public void Flying()
    {
        Transform.LocalPosition = new Vector3(StartX, 0f, 0f);
        IsTaken = false;
        myCoinSpi?.GameObject.SetActive(false);
        isMove = true;
    }

    public void StopFly()
    {
        isMove = false;
        Transform.LocalPosition = new Vector3(StartX, 0f, 0f);
    }

    protected override void FixedUpdate()
    {
        if (!isMove)
        {
            return;
        }

        Vector3 p = Transform.LocalPosition;
        p.X += speed;
        Transform.LocalPosition = p;
        if (p.X > EndX)
        {
            StopFly();
        }
    }

    public void OnPointerDown(PointerEventData eventData) => ClickCoin();

    public void ClickCoin()
    {
        if (IsTaken)
        {
            return;
        }

        IsTaken = true;
        myCoinSpi?.GameObject.SetActive(true);
        if (myFlyCoinType == AFlyCoinProb.FlyCoinType.Coin)
        {
            ClickWithTheCoin();
        }
        else
        {
            ClickWithTheExp();
        }
    }

    public void ClickWithTheCoin()
    {
        MiniGamePay.Pay(GameDate.gameDate?.CurBet ?? 0);
        GameContext.Of(this).Sound.PlayEffect("Effect/DropCoin");
    }

    /// <summary>An Exp coin only shows its picture: it gives nothing.</summary>
    public void ClickWithTheExp()
    {
    }
}
