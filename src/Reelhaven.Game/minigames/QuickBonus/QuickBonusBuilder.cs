using System.Numerics;
using System.Globalization;
using Reelhaven.Platform;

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
        GameObject root = UiKit.Node(parent, "QuickBonus", new Vector2(0, 0), new Vector2(1920, 1080));
        GameObject board = UiKit.Node(root.Transform, "QuickBonusBoard", new Vector2(0, 0), new Vector2(1920, 1080));

        // Chests are made before the game so that it finds them when it wakes.
        Image dim = UiKit.PictureOf(board.Transform, "QuickBonusDim", new Vector2(0, 0), new Vector2(1920, 1080), null);
        dim.Color = new Color(0f, 0f, 0f, 0.35f);
        dim.DimsBelow = true;
        UiKit.PictureOf(board.Transform, "QuickBonusPanel", new Vector2(0, -30), new Vector2(1560, 640), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        UiKit.PictureOf(board.Transform, "QuickBonusTitle", new Vector2(0, 290), new Vector2(900, 170), MiniGameSprites.Get(MiniGameSprites.ChestTitle), hit: false);
        UiKit.Label(board.Transform, "QuickBonusHint", new Vector2(0, 180), new Vector2(1000, 50), "EVERY CHEST HOLDS 1 TO 7 BETS", 34, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        var boxes = new List<QuickBonus_ABox>();
        for (int i = 0; i < Chests; i++)
        {
            float x = (i - ((Chests - 1) / 2f)) * 290f;
            Button b = UiKit.Press(board.Transform, ChestPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, -60), new Vector2(260, 240), MiniGameSprites.Get(MiniGameSprites.ChestClosed), Color.White, pressedScale: 0.94f);

            // Opened or shut, the chests keep their colours: a spent chest is not greyed out.
            b.Transition = ButtonTransition.None;
            QuickBonus_ABox box = b.GameObject.AddComponent<QuickBonus_ABox>();
            box.button = b;
            box.picture = b.TargetGraphic as Image;
            boxes.Add(box);
        }

        MiniGameCoinShower shower = BuildShower(board.Transform, QuickBonus_BaoXiang.FlyingCoins);
        Text win = UiKit.Label(board.Transform, "QuickBonusWinText", new Vector2(0, 0), new Vector2(600, 130), "0", 110, Color.White, shadow: true, fit: TextFit.Overflow);
        win.GameObject.SetActive(false);

        QuickBonus_BaoXiang game = root.AddComponent<QuickBonus_BaoXiang>();
        game.board = board;
        game.openSpi = MiniGameSprites.Get(MiniGameSprites.ChestOpen);
        game.closeSpi = MiniGameSprites.Get(MiniGameSprites.ChestClosed);
        game.winText = win;
        game.coins = shower;
        game.openAudio = UiKit.Clip(parent.GameObject.Host, "Effect/EF_KaiBaoXiang");
        game.coinsAudio = UiKit.Clip(parent.GameObject.Host, "Effect/Coins");
        foreach (QuickBonus_ABox box in boxes)
        {
            box.game = game;
        }

        return game;
    }

    /// <summary>A pool of coin pictures for a board's coin flights.</summary>
    public static MiniGameCoinShower BuildShower(Transform board, int count)
    {
        GameObject holder = UiKit.Node(board, "CoinShower", new Vector2(0, 0), new Vector2(1920, 1080));
        var pictures = new List<Image>(count);
        for (int i = 0; i < count; i++)
        {
            pictures.Add(UiKit.PictureOf(holder.Transform, "FlyingCoin", new Vector2(0, 0), new Vector2(64, 64), MiniGameSprites.Get(MiniGameSprites.Coin), hit: false));
        }

        MiniGameCoinShower shower = holder.AddComponent<MiniGameCoinShower>();
        shower.coins = pictures;
        return shower;
    }
}
