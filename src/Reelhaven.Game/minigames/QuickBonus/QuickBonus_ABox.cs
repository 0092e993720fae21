using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One closed chest of the quick bonus: it holds what the chests' rule dealt it (the bet times 1 to 7) and opens once.</summary>
public sealed class QuickBonus_ABox : Behaviour
{
    /// <summary>What the chest holds.</summary>
    public long credits;

    /// <summary>Not used: the board's pictures are the chests' pictures.</summary>
    public Sprite? openSpi;

    public Sprite? closeSpi;

    public Button? button;
    public Image? picture;
    public QuickBonus_BaoXiang? game;

    public bool IsOpen { get; private set; }

    protected override void Awake() => button?.OnClick.AddListener(OpenTheBox);

    /// <summary>Closes the chest, holding <paramref name="dealt"/>.</summary>
    public void InitGame(long dealt)
    {
        credits = dealt;
        IsOpen = false;
        if (picture is not null && game?.closeSpi is { } closed)
        {
            picture.Sprite = closed;
        }

        if (button is not null)
        {
            button.Interactable = true;
        }
    }

    public void OpenTheBox()
    {
        if (IsOpen || game is null || game.IsOpened)
        {
            return;
        }

        IsOpen = true;
        if (picture is not null && game.openSpi is { } open)
        {
            picture.Sprite = open;
            picture.Transform.PunchScale(new System.Numerics.Vector3(0.12f), 0.4f);
        }

        game.ShowWinAnm(this);
    }
}
