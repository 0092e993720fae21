/*
 * Handles one coin from tap to revealed value, while FlipCoinControl keeps the score. ShowFace
 * readies the coin for a new game, and FlipTheCoin reports to the control twice. PutRewardToBoard
 * books the flip at the tap, and CoinFlipped follows when the animation ends, so the result waits
 * until the fourth coin has been seen.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One face-down coin of the flip-coin game: tapped, it flips over and shows what it holds.</summary>
public sealed class CoinScript : Behaviour
{
    /// <summary>The face (child "Coin").</summary>
    public GameObject? Coin;

    /// <summary>The value shown once flipped (child "RewardValue").</summary>
    public Text? Number;

    public Button? button;
    public FlipCoinControl? game;

    public long _rewardValue;

    /// <summary>
    /// The face's resting place, read once in Awake; flips rise from it and ShowFace returns to it.
    /// </summary>
    private Vector3 home;

    public long RewardValue
    {
        get => _rewardValue;
        set
        {
            _rewardValue = value;
            if (Number is not null)
            {
                // The label drops the remainder, so 1500 reads "1K", while _rewardValue keeps the
                // exact credits.
                Number.Value = FlipCoinRules.Label(value);
            }
        }
    }

    /// <summary>Flipped in this game (it cannot be flipped again).</summary>
    public bool IsFlipped { get; private set; }

    protected override void Awake()
    {
        home = Coin?.Transform.LocalPosition ?? Vector3.Zero;
        button?.OnClick.AddListener(FlipTheCoin);
    }

    /// <summary>Face up at its place, value hidden.</summary>
    public void ShowFace()
    {
        IsFlipped = false;
        if (Coin is not null)
        {
            Coin.SetActive(true);
            // A flip leaves the face 120 above home and the control's shake loop turns it, so
            // position, scale and rotation are all put back.
            Coin.Transform.LocalPosition = home;
            Coin.Transform.LocalScale = Vector3.One;
            Coin.Transform.LocalEulerAngles = Vector3.Zero;
        }

        if (Number is not null)
        {
            Number.Transform.LocalScale = Vector3.Zero;
        }

        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    public void FlipTheCoin()
    {
        FlipCoinControl? g = game ?? FlipCoinControl.instance;
        if (IsFlipped || g is null || !g.CanFlip)
        {
            return;
        }

        // Set before the animation starts, so a second tap during it is turned away.
        IsFlipped = true;
        if (button is not null)
        {
            button.Interactable = false;
        }

        g.PutRewardToBoard(this);
        GameContext.Of(this).Sound.PlayEffect("Effect/DropCoin");
        if (Coin is null)
        {
            // Every path past the booking must reach CoinFlipped once; a missed call would keep
            // the landed count below four and the result would not open.
            g.CoinFlipped();
            return;
        }

        Transform face = Coin.Transform;
        // Six passes of 0.1 s match the 0.6 s rise, so the spin ends as the face is switched off.
        face.ScaleX(0f, 0.1f).SetLoops(6, LoopType.Yoyo);
        face.MoveLocalY(home.Y + 120f, 0.6f).SetEase(Ease.InOutBack).OnComplete(() =>
        {
            Coin.SetActive(false);
            if (Number is { } n)
            {
                n.Transform.ScaleTo(2.2f, 0.3f).SetEase(Ease.OutBack).OnComplete(g.CoinFlipped);
            }
            else
            {
                g.CoinFlipped();
            }
        });
    }
}
