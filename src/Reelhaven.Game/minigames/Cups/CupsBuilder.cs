using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>Builds the cups game on a felt table: five cups ("CapCup_0" … "_4"), the coin, the win.</summary>
public static class CupsBuilder
{
    public const string CupPrefix = "CapCup_";
    private const float TableY = -90f;

    public static CapGameManager Build(Transform parent)
    {
        GameObject root = Node("CapGame", parent, 0, 0, 1920, 1080);
        GameObject board = Node("CapGameBoard", root.Transform, 0, 0, 1920, 1080);
        Img("CapBackdrop", board.Transform, MiniGameSprites.Backdrop, 0, 0, 1920, 1080);
        Img("CapFelt", board.Transform, MiniGameSprites.FeltTable, 0, -60, 1640, 760);
        Deco("CapTitle", board.Transform, MiniGameSprites.CupsTitle, 0, 430, 760, 150);
        Deco("CapWinBox", board.Transform, MiniGameSprites.InfoBox, 620, 420, 420, 120, sliced: true);
        Txt("CapWinLabel", board.Transform, "WIN", 620, 456, 400, 40, 28, Gold);
        Text win = Txt("CapWinText", board.Transform, "0", 620, 404, 400, 70, 52, Cream);
        Txt("CapHint", board.Transform, "FOLLOW THE COIN! 3 CUPS PAY 1 BET, 4 CUPS 2, 5 CUPS 3", 0, 300, 1400, 44, 32, Cream);

        GameObject table = Node("CapTable", board.Transform, 0, TableY, 1600, 600);
        Image coin = Deco("CapCoin", table.Transform, MiniGameSprites.Coin, 0, 0, 110, 110);
        var cups = new GameObject[CapShuffle.MaxCups];
        for (int i = 0; i < CapShuffle.MaxCups; i++)
        {
            Button b = Btn(CupPrefix + i.ToString(CultureInfo.InvariantCulture), table.Transform, MiniGameSprites.Cup, 0, 0, 220, 240);
            b.Transition = ButtonTransition.None;
            CapButton cap = b.GameObject.AddComponent<CapButton>();
            cap.button = b;
            cap.picture = b.TargetGraphic as Image;
            cups[i] = b.GameObject;
        }

        CapGameManager game = root.AddComponent<CapGameManager>();
        game.board = board;
        game.caps = cups;
        game.coinObj = coin.GameObject;
        game.txtWinCredits = win;
        game.trans3 = Places(table.Transform, 3, 420f);
        game.trans4 = Places(table.Transform, 4, 340f);
        game.trans5 = Places(table.Transform, 5, 290f);
        game.bgm = Clip(Reelhaven.Art.SoundLibrary.CupsMusic);
        return game;
    }

    private static Transform[] Places(Transform table, int count, float pitch)
    {
        var places = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            GameObject p = Node("CapPlace" + count.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture), table,
                (i - ((count - 1) / 2f)) * pitch, -40f, 1, 1);
            places[i] = p.Transform;
        }

        return places;
    }
}
