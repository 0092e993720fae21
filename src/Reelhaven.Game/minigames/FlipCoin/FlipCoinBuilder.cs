/*
 * Builds the flip-coin game's nodes and returns a FlipCoinControl wired to them. The control sits
 * on the root and the visible parts hang under board, so hiding the board leaves the control
 * active. Each coin is a slot with its own tap area, a face and a value text, joined by a
 * CoinScript. The Coins and Boards lists carry the order the game plays by, and values and
 * multipliers come from the rule, not from here.
 */
using System.Numerics;
using System.Globalization;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Builds the flip-coin game: seven coins ("FlipCoin_0" … "_6") over the 1×, 2×, 3× and 5× boards.</summary>
public static class FlipCoinBuilder
{
    public const string CoinPrefix = "FlipCoin_";

    public static FlipCoinControl Build(Transform parent)
    {
        GameObject root = UiKit.Node(parent, "FlipCoin", new Vector2(0, 0), new Vector2(1920, 1080));
        GameObject board = UiKit.Node(root.Transform, "FlipCoinBoard", new Vector2(0, 0), new Vector2(1920, 1080));
        UiKit.PictureOf(board.Transform, "FlipBackdrop", new Vector2(0, 0), new Vector2(1920, 1080), MiniGameSprites.Get(MiniGameSprites.Backdrop));
        UiKit.PictureOf(board.Transform, "FlipPanel", new Vector2(0, -20), new Vector2(1700, 820), MiniGameSprites.Get(MiniGameSprites.Panel), sliced: true);
        UiKit.PictureOf(board.Transform, "FlipTitle", new Vector2(0, 390), new Vector2(760, 150), MiniGameSprites.Get(MiniGameSprites.FlipTitle), hit: false);
        UiKit.Label(board.Transform, "FlipHint", new Vector2(0, 280), new Vector2(1400, 44), "EACH COIN HOLDS A PRIZE. THE BOARDS MULTIPLY THEM", 32, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);

        var coins = new List<CoinScript>();
        for (int i = 0; i < FlipCoinRules.CoinCount; i++)
        {
            // The 3 is the middle index of seven coins, so they run from −645 to 645; another coin
            // count would put the row off centre.
            float x = (i - 3f) * 215f;
            GameObject slot = UiKit.Node(board.Transform, CoinPrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(x, 110), new Vector2(180, 180));
            Image hit = slot.AddComponent<Image>();
            // The fully transparent image is the tap area. It stays on the slot because the face
            // moves and is switched off during a flip, and the face takes no hits itself.
            hit.Color = new Color(1f, 1f, 1f, 0f);
            Button b = slot.AddComponent<Button>();
            b.TargetGraphic = hit;
            b.Transition = ButtonTransition.None;
            Image face = UiKit.PictureOf(slot.Transform, "Coin", new Vector2(0, 0), new Vector2(160, 160), MiniGameSprites.Get(MiniGameSprites.CoinBack), hit: false);
            Text value = UiKit.Label(slot.Transform, "RewardValue", new Vector2(0, 0), new Vector2(180, 60), "0", 30, FormPalette.BoardGold, shadow: false, fit: TextFit.Overflow);
            CoinScript coin = slot.AddComponent<CoinScript>();
            coin.Coin = face.GameObject;
            coin.Number = value;
            coin.button = b;
            // A coin's index in this list is the number the control passes to Rule.Flip and uses
            // to fetch its credits, so the order must stay that of the rule.
            coins.Add(coin);
        }

        var boards = new List<GameObject>();
        for (int i = 0; i < FlipCoinRules.BoardTimes.Length; i++)
        {
            int times = FlipCoinRules.BoardTimes[i];
            // The 1.5 centres four boards, at −540, −180, 180 and 540.
            float x = (i - 1.5f) * 360f;
            Image tile = UiKit.PictureOf(board.Transform, "Board" + times.ToString(CultureInfo.InvariantCulture) + "x", new Vector2(x, -230), new Vector2(300, 200), MiniGameSprites.Get(MiniGameSprites.FlipBoard(times)), hit: false);
            // FlipCoinControl finds this label by the child name "Text"; under another name the
            // lookup gives null and the board would go on showing BoardUnknown.
            UiKit.Label(tile.Transform, "Text", new Vector2(0, -42), new Vector2(240, 60), FlipCoinControl.BoardUnknown, 40, FormPalette.BoardCream, shadow: false, fit: TextFit.Overflow);
            // The nth flip writes to the nth board, so this list must keep the order of
            // BoardTimes.
            boards.Add(tile.GameObject);
        }

        // The control's Awake hands itself to each coin in Coins, so the list must be set before
        // Awake runs.
        FlipCoinControl game = root.AddComponent<FlipCoinControl>();
        game.board = board;
        game.Coins = coins;
        game.Boards = boards;
        game.BGM = UiKit.Clip(parent.GameObject.Host, Reelhaven.Art.SoundLibrary.FlipCoinMusic);
        return game;
    }
}
