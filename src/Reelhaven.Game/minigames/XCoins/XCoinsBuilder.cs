using System.Globalization;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;
using Kind = Reelhaven.MiniGame.AXCoinProb.AXCoinType;

namespace Reelhaven.MiniGame;

/// <summary>
/// Builds the coin-tapping game: an evening sky the objects cross from the left, the score and the
/// time on a panel at the right (the flights end under it). Flying objects: "XCoin_0" … "_23".
/// </summary>
public static class XCoinsBuilder
{
    public const string CoinPrefix = "XCoin_";
    public const int PoolSize = 24;
    public const int CoinScore = 1;
    public const float CoinSize = 110f;

    // The flight area's origin lies so that a launch starts just off the left edge.
    private const float AreaX = -860f;
    private const float AreaY = -40f;

    public static XCoinsGame Build(Transform parent)
    {
        GameObject root = Node("XCoinsGame", parent, 0, 0, 1920, 1080);
        GameObject board = Node("XCoinsBoard", root.Transform, 0, 0, 1920, 1080);
        Img("XCoinsSky", board.Transform, MiniGameSprites.Sky, 0, 0, 1920, 1080);

        GameObject kinds = Node("XCoinKinds", board.Transform, 0, 0, 1, 1);
        AddKind(kinds.Transform, Kind.Coin, MiniGameSprites.Coin, CoinScore);
        AddKind(kinds.Transform, Kind.TimeClock, MiniGameSprites.Clock, 0);
        AddKind(kinds.Transform, Kind.Boom, MiniGameSprites.Bomb, 0);
        kinds.AddComponent<XCoinDate>();

        GameObject area = Node("XCoinsFlight", board.Transform, AreaX, AreaY, 1, 1);
        for (int i = 0; i < PoolSize; i++)
        {
            Image pic = Img(CoinPrefix + i.ToString(CultureInfo.InvariantCulture), area.Transform, MiniGameSprites.Coin, 0, 0, CoinSize, CoinSize);
            AXCoin coin = pic.GameObject.AddComponent<AXCoin>();
            coin.picture = pic;
        }

        XCoins pool = area.AddComponent<XCoins>();

        // The panel covers the end of the flights; its texts are where taken coins and clocks fly.
        Img("XCoinsPanel", board.Transform, MiniGameSprites.Panel, 800, 0, 360, 1080, sliced: true);
        Deco("XCoinsTitle", board.Transform, MiniGameSprites.XCoinsTitle, -100, 450, 760, 150);
        Txt("XCoinsScoreLabel", board.Transform, "SCORE", 800, 300, 300, 50, 40, Gold);
        Deco("XCoinsScoreBox", board.Transform, MiniGameSprites.InfoBox, 800, 220, 300, 110, sliced: true);
        Text score = Txt("XCoinsScoreText", board.Transform, "0", 800, 220, 280, 90, 64, Cream);
        Txt("XCoinsTimeLabel", board.Transform, "TIME", 800, 60, 300, 50, 40, Gold);
        Deco("XCoinsTimeBox", board.Transform, MiniGameSprites.InfoBox, 800, -20, 300, 110, sliced: true);
        Text time = Txt("XCoinsTimeText", board.Transform, "30", 800, -20, 280, 90, 64, Cream);
        Deco("XCoinsHelpCoin", board.Transform, MiniGameSprites.Coin, 710, -180, 70, 70);
        Txt("XCoinsHelpCoinText", board.Transform, "SCORE", 840, -180, 180, 40, 30, Cream);
        Deco("XCoinsHelpClock", board.Transform, MiniGameSprites.Clock, 710, -270, 70, 70);
        Txt("XCoinsHelpClockText", board.Transform, "+5 S", 840, -270, 180, 40, 30, Cream);
        Deco("XCoinsHelpBomb", board.Transform, MiniGameSprites.Bomb, 710, -360, 70, 70);
        Txt("XCoinsHelpBombText", board.Transform, "GAME OVER", 840, -360, 180, 40, 30, Cream);

        XCoinsGame game = root.AddComponent<XCoinsGame>();
        game.board = board;
        game.xCoins = pool;
        game.scoreText = score;
        game.lastTimeText = time;
        game.bgm = Clip(Reelhaven.Art.SoundLibrary.XCoinsMusic);
        return game;
    }

    private static void AddKind(Transform parent, Kind kind, string sprite, int value)
    {
        AXCoinProb prob = Node("XCoinKind_" + kind, parent, 0, 0, 1, 1).AddComponent<AXCoinProb>();
        prob.aXCoinType = kind;
        prob.aXCoinSpi = MiniGameSprites.Get(sprite);
        prob.coinValue = value;
    }
}
