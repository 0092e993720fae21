/*
 * Builds the cups game's nodes and returns a CapGameManager wired to them. The manager sits on the
 * root while the visible parts hang under board, so it can switch the board off and stay active
 * itself. Coin, cups and the invisible place markers share one table node, which lets the manager
 * copy a marker's local position straight to a cup or the coin. The cups start at the table's
 * centre, and ResetGame moves them to the markers of the current round.
 */
using System.Globalization;
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Builds the cups game on a felt table: five cups ("CapCup_0" … "_4"), the coin, the win.</summary>
public static class CupsBuilder
{
    public const string CupPrefix = "CapCup_";
    /// <summary>
    /// Equals the y of the felt picture, which is written out there as −90; move both together or
    /// the cups leave the felt.
    /// </summary>
    private const float TableY = -90f;

    public static CapGameManager Build(Transform parent)
    {
        GameObject root = UiKit.Node(parent, "CapGame", new Vector2(0, 0), new Vector2(1920, 1080));
        GameObject board = UiKit.Node(root.Transform, "CapGameBoard", new Vector2(0, 0), new Vector2(1920, 1080));
        UiKit.PictureOf(board.Transform, "CapBackdrop", new Vector2(0, 0), new Vector2(1920, 1080), MiniGameSprites.Get(MiniGameSprites.Backdrop));
        UiKit.PictureOf(board.Transform, "CapFelt", new Vector2(0, -90), new Vector2(1640, 700), MiniGameSprites.Get(MiniGameSprites.FeltTable));
        UiKit.PictureOf(board.Transform, "CapTitle", new Vector2(0, 430), new Vector2(760, 150), MiniGameSprites.Get(MiniGameSprites.CupsTitle), hit: false);
        UiKit.PictureOf(board.Transform, "CapWinBox", new Vector2(620, 420), new Vector2(420, 120), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        UiKit.Label(board.Transform, "CapWinLabel", new Vector2(620, 456), new Vector2(400, 40), "WIN", 28, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        Text win = UiKit.Label(board.Transform, "CapWinText", new Vector2(620, 404), new Vector2(400, 70), "0", 52, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        // The text spells out the pay of cups − 2 bets (3 − 2 = 1, 4 − 2 = 2, 5 − 2 = 3) and
        // doesn't follow the rule if that changes.
        UiKit.Label(board.Transform, "CapHint", new Vector2(0, 300), new Vector2(1400, 44), "FOLLOW THE COIN! 3 CUPS PAY 1 BET, 4 CUPS 2, 5 CUPS 3", 32, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        GameObject table = UiKit.Node(board.Transform, "CapTable", new Vector2(0, TableY), new Vector2(1600, 600));
        Image coin = UiKit.PictureOf(table.Transform, "CapCoin", new Vector2(0, 0), new Vector2(110, 110), MiniGameSprites.Get(MiniGameSprites.Coin), hit: false);
        var cups = new GameObject[CapShuffle.MaxCups];
        // The cups for the largest round are all made once; ResetGame switches off those beyond
        // the round's count.
        for (int i = 0; i < CapShuffle.MaxCups; i++)
        {
            Button b = UiKit.Press(table.Transform, CupPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 0), new Vector2(220, 240), MiniGameSprites.Get(MiniGameSprites.Cup), Color.White, pressedScale: 0.94f);
            b.Transition = ButtonTransition.None;
            CapButton cap = b.GameObject.AddComponent<CapButton>();
            cap.button = b;
            // If the target graphic is not an Image this is null, and the manager's fades skip the
            // cup.
            cap.picture = b.TargetGraphic as Image;
            cups[i] = b.GameObject;
        }

        // The manager's Awake looks up the CapButton on each entry of caps, so the array must be
        // filled before Awake runs.
        CapGameManager game = root.AddComponent<CapGameManager>();
        game.board = board;
        game.caps = cups;
        game.coinObj = coin.GameObject;
        game.txtWinCredits = win;
        // The pitch shrinks as cups are added: five at 290 reach ±580, and with cups 220 wide the
        // outer edges lie at ±690, inside the table's ±800.
        game.trans3 = Places(table.Transform, 3, 420f);
        game.trans4 = Places(table.Transform, 4, 340f);
        game.trans5 = Places(table.Transform, 5, 290f);
        game.bgm = UiKit.Clip(parent.GameObject.Host, Reelhaven.Art.SoundLibrary.CupsMusic);
        return game;
    }

    private static Transform[] Places(Transform table, int count, float pitch)
    {
        var places = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            // Subtracting half of count − 1 centres the row: four places at pitch 340 lie at −510,
            // −170, 170 and 510.
            GameObject p = UiKit.Node(table, "CapPlace" + count.ToString(CultureInfo.InvariantCulture) + "_" + i.ToString(CultureInfo.InvariantCulture), new Vector2((i - ((count - 1) / 2f)) * pitch, -40f), new Vector2(1, 1));
            places[i] = p.Transform;
        }

        return places;
    }
}
