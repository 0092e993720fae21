/*
 * Assembles the double-up screen in code, creating the widgets and storing them in the fields that
 * LuckyCards, APoker and OneMoreLuckyCard work with. Build makes the board, the row of cards and
 * the buttons, then has BuildOffer add the offer, and the two components end up holding references
 * to each other. Both the board and the offer are handed over hidden: LuckyCards.StartGame shows
 * the first, OneMoreLuckyCard.Open the second. The machine and controller of the game are not set
 * here, and while they are null the board plays by its own rule on the suits dealt.
 */
using System.Numerics;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>Builds the double-up board and its one-more-chance offer on a canvas of their own above the machine.</summary>
public static class LuckyCardsTemplate
{
    public const int SortingOrder = 66;

    public static LuckyCards Build(Transform parent)
    {
        Canvas canvas = UiKit.Canvas("LuckyCardsCanvas", SortingOrder, parent);
        UITopMask mask = UiKit.Mask(canvas.Transform, "LuckyCardsMask");
        Image panel = UiKit.Panel(canvas.Transform, "LuckyCards", new Vector2(0f, 0f), new Vector2(1400f, 900f), "DOUBLE UP");
        // On the canvas, which stays active, so the game registers itself with the scene.
        LuckyCards game = canvas.GameObject.AddComponent<LuckyCards>();
        // LuckyCards.IsOpen reads this object's active flag, and GameOver hides it while the
        // component itself stays on the canvas.
        game.board = panel.GameObject;
        game.mask = mask;
        mask.form = panel.GameObject;
        Transform t = panel.Transform;

        UiKit.Label(t, "Hint", new Vector2(0f, 300f), new Vector2(1200f, 50f), "Guess the colour to double, the suit to win four times", 34f, FormPalette.SceneText, shadow: false);
        game.winCredtisText = UiKit.Label(t, "WinCredits", new Vector2(0f, 230f), new Vector2(900f, 80f), "0", 64f, FormPalette.Gold);

        GameObject row = UiKit.Node(t, "Cards", new Vector2(0f, 40f), new Vector2(1100f, 260f));
        row.AddComponent<Mask>();
        UiKit.Box(row.Transform, "Slot", Vector2.Zero, new Vector2(190f, 270f), FormPalette.Gold).RaycastTarget = false;
        // Five cards fit the constants of LuckyCards: LayOut puts them at -400, -200, 0, 200 and
        // 400, so one lies in the middle to guess. On a move the last reaches 600, past WrapX, and
        // comes back at -400, the place just vacated. Another count needs WrapX and hideX changed
        // with it.
        for (int i = 0; i < 5; i++)
        {
            Image face = UiKit.Box(row.Transform, "Poker0" + (i + 1), Vector2.Zero, new Vector2(170f, 250f), Color.White);
            face.RaycastTarget = false;
            APoker card = face.GameObject.AddComponent<APoker>();
            card.face = face;
            card.label = UiKit.Label(face.Transform, "Kind", Vector2.Zero, new Vector2(160f, 80f), "?", 34f, FormPalette.Gold, shadow: false);
            // The order in this list is the order from left to right that LayOut deals.
            game.allPokers.Add(card);
        }

        // The captions only repeat the multiples; the pay itself is set in LuckyCardsRule. Each
        // button is kept in its field so that SetButton can lock them together while a card turns.
        game.blackButton = Guess(t, "BtnBlack", new Vector2(-480f, -170f), "BLACK ×2", ButtonLook.Purple, () => game.ShowPoker(APoker.PokerColor.Black));
        game.redButton = Guess(t, "BtnRed", new Vector2(-160f, -170f), "RED ×2", ButtonLook.Red, () => game.ShowPoker(APoker.PokerColor.Red));
        game.spadeButton = Guess(t, "BtnSpade", new Vector2(160f, -170f), "SPADE ×4", ButtonLook.Purple, () => game.ShowPoker(APoker.PokerKind.Spade));
        game.heartButton = Guess(t, "BtnHeart", new Vector2(480f, -170f), "HEART ×4", ButtonLook.Red, () => game.ShowPoker(APoker.PokerKind.Heart));
        game.clubButton = Guess(t, "BtnClub", new Vector2(-320f, -290f), "CLUB ×4", ButtonLook.Purple, () => game.ShowPoker(APoker.PokerKind.Club));
        game.diamondButton = Guess(t, "BtnDiamond", new Vector2(0f, -290f), "DIAMOND ×4", ButtonLook.Red, () => game.ShowPoker(APoker.PokerKind.Diamond));
        game.takeWinButton = Guess(t, "BtnTakeWin", new Vector2(320f, -290f), "TAKE WIN", ButtonLook.Green, game.GameOver);

        game.oneMore = BuildOffer(t, game);
        // StartGame returns at once when the board is already open, so a board left active here
        // could not be started.
        panel.GameObject.SetActive(false);
        return game;
    }

    private static Button Guess(Transform t, string name, Vector2 pos, string caption, ButtonLook look, Action press)
    {
        Button b = UiKit.Button(t, name, pos, new Vector2(290f, 96f), caption, look, 36f);
        b.OnClick.AddListener(() => press());
        return b;
    }

    private static OneMoreLuckyCard BuildOffer(Transform board, LuckyCards game)
    {
        GameObject root = UiKit.Node(board, "OneMoreLuckyCard", Vector2.Zero, new Vector2(1400f, 900f));
        Image dim = UiKit.Box(root.Transform, "OfferDim", Vector2.Zero, new Vector2(1400f, 900f), new Color(0f, 0f, 0f, 0.6f));
        dim.RaycastTarget = true;
        Image panel = UiKit.Panel(root.Transform, "OfferPanel", Vector2.Zero, new Vector2(900f, 560f), "ONE MORE CHANCE?");
        OneMoreLuckyCard offer = root.AddComponent<OneMoreLuckyCard>();
        // The component sits on the very object it shows and hides, so Open activates it before
        // starting the countdown.
        offer.oneMoreLuckyCardPanel = root;
        offer.board = game;
        Transform t = panel.Transform;
        // The sentence runs on into the amount below it, which Open fills in short form, such as
        // 25.0K for 25,000.
        UiKit.Label(t, "OfferText", new Vector2(0f, 110f), new Vector2(820f, 60f), "Buy one more card and play for your lost", 32f, FormPalette.SceneText, shadow: false);
        offer.txtLastCredits = UiKit.Label(t, "LastCredits", new Vector2(0f, 40f), new Vector2(600f, 70f), "0", 60f, FormPalette.Gold);
        UiKit.Label(t, "OnlyOnce", new Vector2(0f, -25f), new Vector2(820f, 44f), "Only one chance per double-up.", 28f, FormPalette.SceneText, shadow: false);
        offer.txtTime = UiKit.Label(t, "Time", new Vector2(0f, -85f), new Vector2(300f, 60f), "00:30", 44f, FormPalette.Title);
        offer.buyButton = UiKit.Button(t, "BtnBuyChance", new Vector2(-190f, -190f), new Vector2(320f, 100f), "BUY", ButtonLook.Green, 40f);
        offer.overButton = UiKit.Button(t, "BtnNoChance", new Vector2(190f, -190f), new Vector2(320f, 100f), "NO, THANKS", ButtonLook.Gold, 36f);
        offer.buyButton.OnClick.AddListener(offer.OnBtnBuyAnotherChance);
        // The countdown calls the same method when it runs out, so refusing and waiting end the
        // game alike.
        offer.overButton.OnClick.AddListener(offer.OnBtnOver);
        root.SetActive(false);
        return offer;
    }
}
