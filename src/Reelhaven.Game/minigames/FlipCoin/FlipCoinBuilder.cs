using System.Globalization;
using Reelhaven.Platform;
using static Reelhaven.MiniGame.UiParts;

namespace Reelhaven.MiniGame;

/// <summary>Builds the flip-coin game: seven coins ("FlipCoin_0" … "_6") over the 1×, 2×, 3× and 5× boards.</summary>
public static class FlipCoinBuilder
{
    public const string CoinPrefix = "FlipCoin_";

    public static FlipCoinControl Build(Transform parent)
    {
        GameObject root = Node("FlipCoin", parent, 0, 0, 1920, 1080);
        GameObject board = Node("FlipCoinBoard", root.Transform, 0, 0, 1920, 1080);
        Img("FlipBackdrop", board.Transform, MiniGameSprites.Backdrop, 0, 0, 1920, 1080);
        Img("FlipPanel", board.Transform, MiniGameSprites.Panel, 0, -20, 1700, 820, sliced: true);
        Deco("FlipTitle", board.Transform, MiniGameSprites.FlipTitle, 0, 390, 760, 150);
        Txt("FlipHint", board.Transform, "EACH COIN HOLDS A PRIZE. THE BOARDS MULTIPLY THEM", 0, 280, 1400, 44, 32, Cream);

        var coins = new List<CoinScript>();
        for (int i = 0; i < FlipCoinRules.CoinCount; i++)
        {
            float x = (i - 3f) * 215f;
            GameObject slot = Node(CoinPrefix + i.ToString(CultureInfo.InvariantCulture), board.Transform, x, 110, 180, 180);
            Image hit = slot.AddComponent<Image>();
            hit.Color = new Color(1f, 1f, 1f, 0f);
            Button b = slot.AddComponent<Button>();
            b.TargetGraphic = hit;
            b.Transition = ButtonTransition.None;
            Image face = Deco("Coin", slot.Transform, MiniGameSprites.CoinBack, 0, 0, 160, 160);
            Text value = Txt("RewardValue", slot.Transform, "0", 0, 0, 180, 60, 30, Gold);
            CoinScript coin = slot.AddComponent<CoinScript>();
            coin.Coin = face.GameObject;
            coin.Number = value;
            coin.button = b;
            coins.Add(coin);
        }

        var boards = new List<GameObject>();
        for (int i = 0; i < FlipCoinRules.BoardTimes.Length; i++)
        {
            int times = FlipCoinRules.BoardTimes[i];
            float x = (i - 1.5f) * 360f;
            Image tile = Deco("Board" + times.ToString(CultureInfo.InvariantCulture) + "x", board.Transform, MiniGameSprites.FlipBoard(times), x, -230, 300, 200);
            Txt("Text", tile.Transform, FlipCoinControl.BoardUnknown, 0, -42, 240, 60, 40, Cream);
            boards.Add(tile.GameObject);
        }

        FlipCoinControl game = root.AddComponent<FlipCoinControl>();
        game.board = board;
        game.Coins = coins;
        game.Boards = boards;
        game.BGM = Clip(Reelhaven.Art.SoundLibrary.FlipCoinMusic);
        return game;
    }
}
