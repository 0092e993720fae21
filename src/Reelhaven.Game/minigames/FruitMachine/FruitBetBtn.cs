using System.Globalization;
using Reelhaven.Platform;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>The button that puts one of the player's points on a fruit kind.</summary>
public sealed class FruitBetBtn : Behaviour
{
    public FruitType fruitType = FruitType.one;
    public Button? btn;
    public Text? txt;

    /// <summary>The fruit picture on the button (its kind's picture).</summary>
    public Image? icon;

    public FruitMachineGame? game;
    public int curFruitPoint;

    public int CurFruitPoint
    {
        get => curFruitPoint;
        set
        {
            curFruitPoint = value;
            if (txt is not null)
            {
                txt.Value = value.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    protected override void Awake()
    {
        // Bound at creation: the board may be shown and pressed before this object first starts.
        btn ??= GameObject.GetComponent<Button>();
        btn?.OnClick.AddListener(AddCurFruitBet);
    }

    protected override void Start()
    {
        FruitDate? date = Game?.fruitDate ?? FruitDate.instance;
        if (icon is not null && date is not null)
        {
            icon.Sprite = date.SpriteOf(fruitType);
        }
    }

    private FruitMachineGame? Game => game ?? FruitMachineGame.instance;

    public void AddCurFruitBet()
    {
        FruitMachineGame? g = Game;
        if (g is null || g.CurHasPoint <= 0 || g.IsRunning || !g.Rule.Place(Array.IndexOf(FruitMachineTable.Kinds, fruitType)))
        {
            return;
        }

        g.CurHasPoint -= 1;
        CurFruitPoint += 1;
        (g.allWinFruit ?? AllWinFruit.instance)?.SetWinning(fruitType, (long)CurFruitPoint * g.curBet);
        Transform.PunchScale(new System.Numerics.Vector3(0.12f), 0.25f);
        g.PlayPointAudio();
        g.IsCanStartGame = g.CurHasPoint <= 0;
    }

    /// <summary>Locks or frees the button during a run; a locked button is drawn faded.</summary>
    public void SetLive(bool live)
    {
        if (btn is not null)
        {
            btn.Interactable = live;
        }

        float alpha = live ? 1f : 0.6f;
        if (btn?.TargetGraphic is { } face)
        {
            face.Alpha = alpha;
        }

        if (icon is not null)
        {
            icon.Alpha = alpha;
        }
    }
}
