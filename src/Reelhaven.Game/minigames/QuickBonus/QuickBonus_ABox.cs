using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>One closed chest of the quick bonus: it holds the bet times 1 to 7 and opens once.</summary>
public sealed class QuickBonus_ABox : Behaviour
{
    public const int MinFactor = 1;
    public const int MaxFactor = 7;

    /// <summary>What the chest holds.</summary>
    public long credits;

    /// <summary>Not used: the board's pictures are the chests' pictures.</summary>
    public Sprite? openSpi;

    public Sprite? closeSpi;

    public Button? button;
    public Image? picture;
    public QuickBonus_BaoXiang? game;

    public bool IsOpen { get; private set; }

    /// <summary>The credits a chest holds at <paramref name="bet"/>: the bet times a factor drawn from 1 to 7.</summary>
    public static long DrawCredits(long bet, RandomSource? random = null)
    {
        int factor = random?.Range(MinFactor, MaxFactor + 1) ?? GameRandom.Range(MinFactor, MaxFactor + 1);
        return bet * factor;
    }

    protected override void Awake() => button?.OnClick.AddListener(OpenTheBox);

    /// <summary>Closes the chest and fills it afresh for the current bet.</summary>
    public void InitGame()
    {
        credits = DrawCredits(GameDate.gameDate?.CurBet ?? 1);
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
