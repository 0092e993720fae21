using System.Globalization;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>Builds the ship pick board: nine ships on glowing pads in space ("SpaceShip_0" … "_8"), base × multiplier.</summary>
public static class ShipBoardBuilder
{
    public const string ShipPrefix = "SpaceShip_";
    public const int Ships = 9;

    public static BonusGame01 Build(Transform parent)
    {
        GameObject root = Node("BonusGame01", parent, 0, 0, 1920, 1080);
        GameObject board = Node("ShipBoard", root.Transform, 0, 0, 1920, 1080);
        Img("ShipSpace", board.Transform, MiniGameSprites.SpaceBack, 0, 0, 1920, 1080);
        Deco("ShipTitle", board.Transform, MiniGameSprites.ShipTitle, -260, 440, 760, 150);

        GameObject fleet = Node("ShipFleet", board.Transform, -260, -60, 900, 780);
        for (int i = 0; i < Ships; i++)
        {
            float x = ((i % 3) - 1) * 290f;
            float y = (1 - (i / 3)) * 250f;
            Image pad = Deco("ShipPad_" + i.ToString(CultureInfo.InvariantCulture), fleet.Transform, MiniGameSprites.ShipPad, x, y, 230, 230);
            Button b = Btn(ShipPrefix + i.ToString(CultureInfo.InvariantCulture), fleet.Transform, MiniGameSprites.Ship, x, y, 180, 180);
            SpaceShip ship = b.GameObject.AddComponent<SpaceShip>();
            ship.myButton = b;
            ship.myBroad = pad;
            ship.reveal = Txt("ShipReveal_" + i.ToString(CultureInfo.InvariantCulture), fleet.Transform, "+0", x, y, 220, 120, 44, Gold);
            ship.reveal.GameObject.SetActive(false);
        }

        Img("ShipPanel", board.Transform, MiniGameSprites.Panel, 620, -20, 520, 860, sliced: true);
        Txt("ShipPicksLabel", board.Transform, "PICKS LEFT", 620, 330, 460, 44, 34, Gold);
        Text picks = Txt("ShipPicksText", board.Transform, "3", 620, 270, 460, 70, 60, Cream);
        Txt("ShipBaseLabel", board.Transform, "BASE WIN", 620, 170, 460, 44, 34, Gold);
        Deco("ShipBaseBox", board.Transform, MiniGameSprites.InfoBox, 620, 100, 440, 100, sliced: true);
        Text baseText = Txt("ShipBaseText", board.Transform, "0", 620, 100, 420, 80, 54, Cream);
        Txt("ShipMutiLabel", board.Transform, "MULTIPLIER", 620, 0, 460, 44, 34, Gold);
        Deco("ShipMutiBox", board.Transform, MiniGameSprites.InfoBox, 620, -70, 440, 100, sliced: true);
        Text muti = Txt("ShipMutiText", board.Transform, "1", 620, -70, 420, 80, 54, Cream);
        Txt("ShipTotalLabel", board.Transform, "TOTAL", 620, -170, 460, 44, 34, Gold);
        Deco("ShipTotalBox", board.Transform, MiniGameSprites.InfoBox, 620, -250, 440, 120, sliced: true);
        Text total = Txt("ShipTotalText", board.Transform, "0", 620, -250, 420, 100, 64, Gold);
        Txt("ShipHint", board.Transform, "EACH SHIP ADDS BETS OR MULTIPLIES", 620, -360, 480, 40, 26, Cream);

        BonusGame01 game = root.AddComponent<BonusGame01>();
        game.board = board;
        game.allSpaceShipGo = fleet;
        game.baseText = baseText;
        game.mutiText = muti;
        game.score = total;
        game.picksText = picks;
        game.bgm = Clip(Reelhaven.Art.SoundLibrary.SpaceShipMusic);
        game.pickAudio = Clip("Effect/EF_ShootSelect");
        return game;
    }
}
