using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One ship of the pick board: it hides an amount to add and a factor to multiply by, taken once.</summary>
public sealed class SpaceShip : Behaviour
{
    public const float FadeSeconds = 1f;

    public long myBase;
    public int myMuti = 1;
    public Button? myButton;
    public Image? myBroad;

    /// <summary>Not used.</summary>
    public GameObject? myBreakAnm;

    public BonusGame01? game;

    /// <summary>What the ship held, shown where it stood once it is picked.</summary>
    public Text? reveal;

    /// <summary>Picked since the last deal: further taps count nothing.</summary>
    public bool IsPicked { get; private set; }

    protected override void Awake() => myButton?.OnClick.AddListener(ClickSpaceShip);

    public void ClickSpaceShip()
    {
        BonusGame01? g = game ?? BonusGame01.instance;
        if (IsPicked || g is null || !g.CanPick)
        {
            return;
        }

        IsPicked = true;
        if (myButton is not null)
        {
            myButton.Interactable = false;
        }

        g.TakeShip(this);
        if (reveal is not null)
        {
            reveal.GameObject.SetActive(true);
            reveal.Value = RevealText(myBase, myMuti);
            reveal.Transform.LocalScale = new System.Numerics.Vector3(0.3f);
            reveal.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        }

        Image? face = myButton?.TargetGraphic as Image;
        face?.FadeTo(0f, FadeSeconds);
        myBroad?.FadeTo(0f, FadeSeconds).OnComplete(() =>
        {
            myButton?.GameObject.SetActive(false);
            myBroad?.GameObject.SetActive(false);
        });
    }

    /// <summary>"+1,500", "x2" or both on two lines.</summary>
    public static string RevealText(long add, int times)
    {
        string plus = "+" + MiniGameCount.Format(add);
        return times > 1 ? (add > 0 ? plus + "\n" : string.Empty) + "x" + times.ToString(System.Globalization.CultureInfo.InvariantCulture) : plus;
    }

    /// <summary>Shown again, white and tappable.</summary>
    public void ReSetTheShip()
    {
        IsPicked = false;
        reveal?.GameObject.SetActive(false);
        if (myButton is not null)
        {
            GameObject.Host.Tweens.Kill(myButton.TargetGraphic!);
            myButton.GameObject.SetActive(true);
            myButton.Interactable = true;
            if (myButton.TargetGraphic is { } face)
            {
                face.Color = Color.White;
            }
        }

        if (myBroad is not null)
        {
            GameObject.Host.Tweens.Kill(myBroad);
            myBroad.GameObject.SetActive(true);
            myBroad.Color = Color.White;
        }
    }
}
