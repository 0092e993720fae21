/*
 * Lays out the coin-tapping board in code and returns the XCoinsGame that runs it. Build makes the
 * nodes from back to front: sky, flight area with its forty objects, then the panel, title and
 * texts over them. It holds no state and starts no play; XCoinsGame hides the board in Start and
 * shows it from ShowGame. What flies and what a tap scores come from CoinTappingRule, so this code
 * settles only places, pictures and references.
 */
using System.Numerics;
using System.Globalization;
using Reelhaven.Platform;
using Kind = Reelhaven.MiniGame.AXCoinProb.AXCoinType;

namespace Reelhaven.MiniGame;

/// <summary>
/// Builds the coin-tapping game: an evening sky the objects cross from the left, the score and the
/// time on a panel at the right (the flights end under it). Flying objects: "XCoin_0" … "_39".
/// </summary>
public static class XCoinsBuilder
{
    public const string CoinPrefix = "XCoin_";
    /// <summary>
    /// XCoins draws launch k with object k mod 40, so launches 0, 40 and 80 share XCoin_0. Its
    /// Awake logs an error when the pool is smaller than CoinTappingRule.LongestFlight + 5, so
    /// raise this along with longer flights.
    /// </summary>
    public const int PoolSize = 40;
    public const int CoinScore = 1;
    /// <summary>
    /// Half of this is 55, and the panel's left edge is at 800 - 180 = 620, so an object is wholly
    /// behind the panel once its centre passes board x 675.
    /// </summary>
    public const float CoinSize = 110f;

    // The flight area's origin lies so that a launch starts just off the left edge.
    private const float AreaX = -860f;
    private const float AreaY = -40f;

    public static XCoinsGame Build(Transform parent)
    {
        GameObject root = UiKit.Node(parent, "XCoinsGame", new Vector2(0, 0), new Vector2(1920, 1080));
        // The board is a node of its own under root because Start and CloseGame switch it off
        // while the game component on root stays on.
        GameObject board = UiKit.Node(root.Transform, "XCoinsBoard", new Vector2(0, 0), new Vector2(1920, 1080));
        UiKit.PictureOf(board.Transform, "XCoinsSky", new Vector2(0, 0), new Vector2(1920, 1080), MiniGameSprites.Get(MiniGameSprites.Sky));

        GameObject kinds = UiKit.Node(board.Transform, "XCoinKinds", new Vector2(0, 0), new Vector2(1, 1));
        // The score shown during play is copied from Rule.Score in XCoinsGame.Tap, not summed from
        // this value.
        AddKind(kinds.Transform, Kind.Coin, MiniGameSprites.Coin, CoinScore);
        AddKind(kinds.Transform, Kind.TimeClock, MiniGameSprites.Clock, 0);
        AddKind(kinds.Transform, Kind.Boom, MiniGameSprites.Bomb, 0);
        kinds.AddComponent<XCoinDate>();

        GameObject area = UiKit.Node(board.Transform, "XCoinsFlight", new Vector2(AreaX, AreaY), new Vector2(1, 1));
        for (int i = 0; i < PoolSize; i++)
        {
            Image pic = UiKit.PictureOf(area.Transform, CoinPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(0, 0), new Vector2(CoinSize, CoinSize), MiniGameSprites.Get(MiniGameSprites.Coin));
            AXCoin coin = pic.GameObject.AddComponent<AXCoin>();
            coin.picture = pic;
        }

        // The pool's Awake lists the AXCoin components below this node, so it is added after the
        // loop; run before it, the list would be empty.
        XCoins pool = area.AddComponent<XCoins>();

        // The panel covers the end of the flights; its texts are where taken coins and clocks fly.
        UiKit.PictureOf(board.Transform, "XCoinsPanel", new Vector2(800, 0), new Vector2(360, 1080), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        // Drawn over the flight area, so hit: false keeps the title from taking taps meant for an
        // object beneath it.
        UiKit.PictureOf(board.Transform, "XCoinsTitle", new Vector2(-100, 450), new Vector2(760, 150), MiniGameSprites.Get(MiniGameSprites.XCoinsTitle), hit: false);
        UiKit.Label(board.Transform, "XCoinsScoreLabel", new Vector2(800, 300), new Vector2(300, 50), "SCORE", 40, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "XCoinsScoreBox", new Vector2(800, 220), new Vector2(300, 110), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        Text score = UiKit.Label(board.Transform, "XCoinsScoreText", new Vector2(800, 220), new Vector2(280, 90), "0", 64, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.Label(board.Transform, "XCoinsTimeLabel", new Vector2(800, 60), new Vector2(300, 50), "TIME", 40, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "XCoinsTimeBox", new Vector2(800, -20), new Vector2(300, 110), MiniGameSprites.Get(MiniGameSprites.InfoBox), hit: false, sliced: true);
        // A fixed text until ShowGame resets the time and writes maxTimeValue here.
        Text time = UiKit.Label(board.Transform, "XCoinsTimeText", new Vector2(800, -20), new Vector2(280, 90), "30", 64, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "XCoinsHelpCoin", new Vector2(710, -180), new Vector2(70, 70), MiniGameSprites.Get(MiniGameSprites.Coin), hit: false);
        UiKit.Label(board.Transform, "XCoinsHelpCoinText", new Vector2(840, -180), new Vector2(180, 40), "SCORE", 30, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "XCoinsHelpClock", new Vector2(710, -270), new Vector2(70, 70), MiniGameSprites.Get(MiniGameSprites.Clock), hit: false);
        // Typed in by hand: a change of CoinTappingRule.ClockTicks does not reach it.
        UiKit.Label(board.Transform, "XCoinsHelpClockText", new Vector2(840, -270), new Vector2(180, 40), "+5 S", 30, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
        UiKit.PictureOf(board.Transform, "XCoinsHelpBomb", new Vector2(710, -360), new Vector2(70, 70), MiniGameSprites.Get(MiniGameSprites.Bomb), hit: false);
        UiKit.Label(board.Transform, "XCoinsHelpBombText", new Vector2(840, -360), new Vector2(180, 40), "GAME OVER", 30, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        XCoinsGame game = root.AddComponent<XCoinsGame>();
        // XCoinsGame checks these references for null and carries on, so one left unset shows up
        // as a missing effect, not an error; without board, GameOver returns before paying.
        game.board = board;
        game.xCoins = pool;
        game.scoreText = score;
        game.lastTimeText = time;
        game.bgm = UiKit.Clip(parent.GameObject.Host, Reelhaven.Art.SoundLibrary.XCoinsMusic);
        return game;
    }

    /// <summary>
    /// The node carries data only and draws nothing. Its name ends in the enum member's name, as in
    /// XCoinKind_TimeClock, so renaming a member renames the node.
    /// </summary>
    private static void AddKind(Transform parent, Kind kind, string sprite, int value)
    {
        AXCoinProb prob = UiKit.Node(parent, "XCoinKind_" + kind, new Vector2(0, 0), new Vector2(1, 1)).AddComponent<AXCoinProb>();
        prob.aXCoinType = kind;
        prob.aXCoinSpi = MiniGameSprites.Get(sprite);
        prob.coinValue = value;
    }
}
