/*
 * Lays out the ship pick board as a tree of nodes and wires it to the components that run it. A
 * root node carries the BonusGame01 component, and a child board holds the pictures, ships and
 * counters. Each ship is a button with a SpaceShip component, plus a pad and a reveal label beside
 * it. Build only creates and connects; the amounts and factors come later, when StartPlay shows
 * the board and SetSpaceShip deals from ShipsRule.
 */
using System.Numerics;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Builds the ship pick board: nine ships on glowing pads in space ("SpaceShip_0" … "_8"), base × multiplier.</summary>
public static class ShipBoardBuilder
{
    public const string ShipPrefix = "SpaceShip_";
    /// <summary>
    /// Must agree with ShipsRule.Ships: a ship beyond the rule's count is dealt 0 and ×1 and its
    /// pick is refused, while a missing one leaves a dealt amount nobody can tap.
    /// </summary>
    public const int Ships = 9;

    public static BonusGame01 Build(Transform parent)
    {
        GameObject root = UiKit.Node(parent, "BonusGame01", new Vector2(0, 0), new Vector2(1920, 1080));
        // Kept apart from the root because BonusGame01 switches the board off in Start and when
        // the game finishes, while its own node stays active.
        GameObject board = UiKit.Node(root.Transform, "ShipBoard", new Vector2(0, 0), new Vector2(1920, 1080));
        UiKit.PictureOf(board.Transform, "ShipSpace", new Vector2(0, 0), new Vector2(1920, 1080), MiniGameSprites.Get(MiniGameSprites.SpaceBack));
        UiKit.PictureOf(board.Transform, "ShipTitle", new Vector2(-260, 440), new Vector2(760, 150), MiniGameSprites.Get(MiniGameSprites.ShipTitle), hit: false);

        GameObject fleet = UiKit.Node(board.Transform, "ShipFleet", new Vector2(-260, -60), new Vector2(900, 780));
        for (int i = 0; i < Ships; i++)
        {
            // Columns run left to right and rows top to bottom around the fleet's centre: ship 5
            // gives column 2, row 1, so x = 290 and y = 0. A tenth ship would fall in a fourth row
            // at y = -500, outside the 780-high fleet.
            float x = ((i % 3) - 1) * 290f;
            float y = (1 - (i / 3)) * 250f;
            Image pad = UiKit.PictureOf(fleet.Transform, "ShipPad_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, y), new Vector2(230, 230), MiniGameSprites.Get(MiniGameSprites.ShipPad), hit: false);
            Button b = UiKit.Press(fleet.Transform, ShipPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, y), new Vector2(180, 180), MiniGameSprites.Get(MiniGameSprites.Ship), Color.White, pressedScale: 0.94f);
            SpaceShip ship = b.GameObject.AddComponent<SpaceShip>();
            ship.myButton = b;
            ship.myBroad = pad;
            // A child of the fleet, not of the button, since the button is deactivated after its
            // fade and would take the revealed text with it.
            ship.reveal = UiKit.Label(fleet.Transform, "ShipReveal_" + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, y), new Vector2(220, 120), "+0", 44, FormPalette.BoardGold, shadow: true, fit: TextFit.Overflow);
            ship.reveal.GameObject.SetActive(false);
        }

        UiKit.PictureOf(board.Transform, "ShipPanel", new Vector2(620, -20), new Vector2(520, 860), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        UiKit.Label(board.Transform, "ShipPicksLabel", new Vector2(620, 330), new Vector2(460, 44), "PICKS LEFT", 34, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        // Placeholder only: WritePicks overwrites it at each deal from BonusGame01.Picks, so
        // changing this text does not change the number of picks.
        Text picks = UiKit.Label(board.Transform, "ShipPicksText", new Vector2(620, 270), new Vector2(460, 70), "3", 60, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board.Transform, "ShipBaseLabel", new Vector2(620, 170), new Vector2(460, 44), "BASE WIN", 34, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "ShipBaseBox", new Vector2(620, 100), new Vector2(440, 100), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        Text baseText = UiKit.Label(board.Transform, "ShipBaseText", new Vector2(620, 100), new Vector2(420, 80), "0", 54, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board.Transform, "ShipMutiLabel", new Vector2(620, 0), new Vector2(460, 44), "MULTIPLIER", 34, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "ShipMutiBox", new Vector2(620, -70), new Vector2(440, 100), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        Text muti = UiKit.Label(board.Transform, "ShipMutiText", new Vector2(620, -70), new Vector2(420, 80), "1", 54, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board.Transform, "ShipTotalLabel", new Vector2(620, -170), new Vector2(460, 44), "TOTAL", 34, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "ShipTotalBox", new Vector2(620, -250), new Vector2(440, 120), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        Text total = UiKit.Label(board.Transform, "ShipTotalText", new Vector2(620, -250), new Vector2(420, 100), "0", 64, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board.Transform, "ShipHint", new Vector2(620, -360), new Vector2(480, 40), "EACH SHIP ADDS BETS OR MULTIPLIES", 26, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        BonusGame01 game = root.AddComponent<BonusGame01>();
        game.board = board;
        // BonusGame01 gathers its ships from under this node, and a ship's place in that list is
        // the index it passes to the rule.
        game.allSpaceShipGo = fleet;
        game.baseText = baseText;
        game.mutiText = muti;
        game.score = total;
        game.picksText = picks;
        game.bgm = UiKit.Clip(parent.GameObject.Host, Reelhaven.Art.SoundLibrary.SpaceShipMusic);
        game.pickAudio = UiKit.Clip(parent.GameObject.Host, "Effect/EF_ShootSelect");
        return game;
    }
}
