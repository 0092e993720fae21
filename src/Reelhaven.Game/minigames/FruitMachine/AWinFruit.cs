using Reelhaven.Platform;
using FruitType = Reelhaven.MiniGame.AFruitProb.FruitType;

namespace Reelhaven.MiniGame;

/// <summary>One slot of the ring: its place, its fruit, and what it pays when the light stops on it.</summary>
public sealed class AWinFruit : Behaviour
{
    public FruitCoord myFruitCoord;
    public FruitType fruitType = FruitType.one;

    /// <summary>The fruit picture (child "win").</summary>
    public Image? winFruitSpi;

    /// <summary>The cover over a slot whose kind holds no points yet (child "BG").</summary>
    public Image? winFruitBG;

    /// <summary>The light that flashes when the run stops here (child "flash").</summary>
    public GameObject? winFlash;

    public FruitDate? fruitDate;
    public long winningCredits;

    public enum FruitCoord
    {
        Coord0 = 0, Coord1 = 1, Coord2 = 2, Coord3 = 3, Coord4 = 4, Coord5 = 5, Coord6 = 6,
        Coord7 = 7, Coord8 = 8, Coord9 = 9, Coord10 = 10, Coord11 = 11, Coord12 = 12,
        Coord13 = 13, Coord14 = 14, Coord15 = 15, Coord16 = 16, Coord17 = 17, Coord18 = 18,
        Coord19 = 19, Coord20 = 20, Coord21 = 21, Coord22 = 22, Coord23 = 23, Coord24 = 24,
        Coord25 = 25,
    }

    public int myFruitCoordInt => (int)myFruitCoord;

    public long WinningCredits => winningCredits;

    protected override void Awake()
    {
        winFruitSpi ??= Transform.Find("win")?.GameObject.GetComponent<Image>();
        winFruitBG ??= Transform.Find("BG")?.GameObject.GetComponent<Image>();
        winFlash ??= Transform.Find("flash")?.GameObject;
    }

    /// <summary>Shows the kind's picture with the cover on.</summary>
    public void IntiWinFruit()
    {
        FruitDate? date = fruitDate ?? FruitDate.instance;
        if (winFruitSpi is not null && date is not null)
        {
            winFruitSpi.Sprite = date.SpriteOf(fruitType);
        }

        winFruitBG?.GameObject.SetActive(true);
        winFlash?.SetActive(false);
    }

    /// <summary>The slot pays <paramref name="bet"/> (points on its kind × machine bet) times its kind's value; the cover comes off.</summary>
    public void SetWininigCredits(long bet)
    {
        FruitDate? date = fruitDate ?? FruitDate.instance;
        winningCredits = MiniGamePay.Times(bet, date?.WinValueOf(fruitType) ?? 0);
        winFruitBG?.GameObject.SetActive(false);
    }

    public void ResetFruit()
    {
        winningCredits = 0;
        IntiWinFruit();
    }

    /// <summary>Lights the slot where the run stopped.</summary>
    public void FlashWin()
    {
        if (winFlash is null)
        {
            return;
        }

        winFlash.SetActive(false);
        winFlash.SetActive(true);
    }
}
