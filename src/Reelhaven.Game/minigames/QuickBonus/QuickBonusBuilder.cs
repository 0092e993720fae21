using System.Globalization;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>
/// Builds the quick bonus: five chests in a row on a panel over the bonus choice, the rising win
/// and the coins that fly to the credits. Chest buttons: "QuickBonusChest_0" … "_4".
/// </summary>
public static class QuickBonusBuilder
{
    public const string ChestPrefix = "QuickBonusChest_";
    public const int Chests = 5;

    public static QuickBonus_BaoXiang Build(Transform parent)
    {
        GameObject root = Node("QuickBonus", parent, 0, 0, 1920, 1080);
        GameObject board = Node("QuickBonusBoard", root.Transform, 0, 0, 1920, 1080);

        // Chests are made before the game so that it finds them when it wakes.
        Img("QuickBonusDim", board.Transform, null, 0, 0, 1920, 1080).Color = new Color(0f, 0f, 0f, 0.35f);
        Img("QuickBonusPanel", board.Transform, MiniGameSprites.Panel, 0, -30, 1560, 640, sliced: true);
        Deco("QuickBonusTitle", board.Transform, MiniGameSprites.ChestTitle, 0, 290, 900, 170);
        Txt("QuickBonusHint", board.Transform, "EVERY CHEST HOLDS 1 TO 7 BETS", 0, 180, 1000, 50, 34, Cream);
        var boxes = new List<QuickBonus_ABox>();
        for (int i = 0; i < Chests; i++)
        {
            float x = (i - ((Chests - 1) / 2f)) * 290f;
            Button b = Btn(ChestPrefix + i.ToString(CultureInfo.InvariantCulture), board.Transform, MiniGameSprites.ChestClosed, x, -60, 260, 240);
            b.Transition = ButtonTransition.None;
            QuickBonus_ABox box = b.GameObject.AddComponent<QuickBonus_ABox>();
            box.button = b;
            box.picture = b.TargetGraphic as Image;
            boxes.Add(box);
        }

        MiniGameCoinShower shower = BuildShower(board.Transform, QuickBonus_BaoXiang.FlyingCoins);
        Text win = Txt("QuickBonusWinText", board.Transform, "0", 0, 0, 600, 130, 110, Color.White);
        win.GameObject.SetActive(false);

        QuickBonus_BaoXiang game = root.AddComponent<QuickBonus_BaoXiang>();
        game.board = board;
        game.openSpi = MiniGameSprites.Get(MiniGameSprites.ChestOpen);
        game.closeSpi = MiniGameSprites.Get(MiniGameSprites.ChestClosed);
        game.winText = win;
        game.coins = shower;
        game.openAudio = Clip("Effect/EF_KaiBaoXiang");
        game.coinsAudio = Clip("Effect/Coins");
        foreach (QuickBonus_ABox box in boxes)
        {
            box.game = game;
        }

        return game;
    }

    /// <summary>A pool of coin pictures for a board's coin flights.</summary>
    public static MiniGameCoinShower BuildShower(Transform board, int count)
    {
        GameObject holder = Node("CoinShower", board, 0, 0, 1920, 1080);
        var pictures = new List<Image>(count);
        for (int i = 0; i < count; i++)
        {
            pictures.Add(Deco("FlyingCoin", holder.Transform, MiniGameSprites.Coin, 0, 0, 64, 64));
        }

        MiniGameCoinShower shower = holder.AddComponent<MiniGameCoinShower>();
        shower.coins = pictures;
        return shower;
    }
}
