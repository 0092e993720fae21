using System.Numerics;
using Reelhaven.Engine;
using Reelhaven.Platform;

namespace Reelhaven.MiniGame;

/// <summary>
/// The double-up board of a machine: a row of cards, the face-down one in the middle to guess,
/// colour buttons (×2), suit buttons (×4) and TAKE. The stake stays in the balance while the game
/// runs; the game books its outcome as "double-up" when the player takes the amount or loses it.
/// </summary>
public sealed class LuckyCards : Behaviour, IDoubleUp
{
    public const float CardSpacing = 200f;
    public const float WrapX = 500f;
    public const float FlipSeconds = 0.1f;
    public const float MoveSeconds = 0.5f;
    public const float GameOverDelay = 2f;

    public UITopMask? mask;
    public GameObject? board;
    public List<APoker> allPokers = [];
    public Button? blackButton, redButton, spadeButton, heartButton, clubButton, diamondButton, takeWinButton;
    public Text? winCredtisText;
    public OneMoreLuckyCard? oneMore;

    /// <summary>Where a card re-enters the row, face down.</summary>
    public float hideX = -2f * CardSpacing;

    public APoker? curShowPoker;

    /// <summary>
    /// The machine whose rounds this board doubles: the card under each guess is drawn by the rule
    /// from the stream its rounds draw from, and the face-down card then shows what was drawn. A
    /// board without one (built on its own) guesses on the suit its card was dealt.
    /// </summary>
    public SlotMachine? machine;

    /// <summary>The machine's round controller: its round driver asks the guesses and books the outcome.</summary>
    public LevelComCTL? controller;

    // The round driver while it asks this board's game; null for a game the board plays on its own.
    private RoundDriver? asked;
    private readonly LuckyCardsRule own = new();

    // Where each card is headed, so a guess made while the row still moves counts from its place.
    private readonly List<float> slots = [];

    /// <summary>The rule of the game on the board: the round driver's when it asks, else the board's own.</summary>
    public LuckyCardsRule Rule => asked?.DoubleUp ?? own;

    public bool IsOpen => board is { ActiveSelf: true };

    /// <summary>The buttons take guesses now.</summary>
    public bool AcceptsGuesses => IsOpen && Rule.State == LuckyCardsRule.Phase.Guessing && blackButton is { IsInteractable: true };

    public long TotalWinCredits => Rule.TotalWinCredits;

    public void StartGame(long credits)
    {
        if (credits <= 0 || IsOpen)
        {
            return;
        }

        // After a round the driver asks "double up?" and this press answers it; a game opened
        // outside a round is played by the board's own rule on the same stream.
        asked = controller?.Driver is { } driver && driver.OfferDoubleUp(credits) == RoundPoint.DoubleUpOffer
            && driver.AnswerDoubleUp(DoubleUpAnswer.Double) == RoundPoint.DoubleUpGuess ? driver : null;
        if (asked is null)
        {
            own.Start(credits);
        }

        if (mask is not null)
        {
            mask.GameObject.SetActive(true);
            mask.ShowMask(0.6f);
        }

        board?.SetActive(true);
        LayOut();
        SetText(Rule.TotalWinCredits);
        SetButton(true);
    }

    public void SetButton(bool able)
    {
        foreach (Button? b in (Button?[])[blackButton, redButton, spadeButton, heartButton, clubButton, diamondButton, takeWinButton])
        {
            if (b is not null)
            {
                b.Interactable = able;
            }
        }
    }

    public void ShowPoker(APoker.PokerKind kind) =>
        Guess(DoubleUpAnswer.Spade + ((int)kind - 1), () => machine?.Random is { } cards ? own.GuessKind(kind, cards) : own.GuessKind(kind, curShowPoker!.MyPokerKind));

    public void ShowPoker(APoker.PokerColor color) =>
        Guess(color == APoker.PokerColor.Red ? DoubleUpAnswer.Red : DoubleUpAnswer.Black,
            () => machine?.Random is { } cards ? own.GuessColor(color, cards) : own.GuessColor(color, curShowPoker!.MyPokerKind));

    /// <summary>Takes the amount at stake (0 after a loss) and closes the board.</summary>
    public void GameOver()
    {
        if (!IsOpen)
        {
            return;
        }

        CancelInvoke(nameof(GameOver));
        if (asked is { } driver)
        {
            // TAKE WIN (or the end after a loss): the driver books the outcome once.
            driver.AnswerDoubleUp(DoubleUpAnswer.Take);
        }
        else
        {
            long outcome = own.End();
            if (outcome != 0 && GameContext.For(GameObject.Host).Date is { } date)
            {
                date.BookCredits(outcome, CreditSource.DoubleUp);
            }
        }

        oneMore?.ClosePanel();
        mask?.CloseMask();
        UIFactroy.instance?.StartCreditsAnim(Rule.TotalWinCredits);
        asked = null;
        board?.SetActive(false);
    }

    /// <summary>The one more chance was bought: the lost stake is at stake again.</summary>
    public void OnGetAnotherChance()
    {
        bool restored = asked is { } driver
            ? Rule.OfferAllowed && driver.AnswerDoubleUp(DoubleUpAnswer.OneMoreChance) == RoundPoint.DoubleUpGuess
            : own.GetAnotherChance();
        if (!restored)
        {
            return;
        }

        UniAnmTools.Roll(winCredtisText, 0, Rule.TotalWinCredits, 20);
        SetButton(true);
    }

    protected override void Awake() => GameContext.For(GameObject.Host).Economy.DoubleUp = this;

    protected override void OnDestroy()
    {
        Progression.EconomyServices economy = GameContext.For(GameObject.Host).Economy;
        if (ReferenceEquals(economy.DoubleUp, this))
        {
            economy.DoubleUp = new NoDoubleUp();
        }
    }

    private void Guess(DoubleUpAnswer answer, Func<int> onItsOwn)
    {
        if (!AcceptsGuesses || curShowPoker is null)
        {
            return;
        }

        SetButton(false);
        long before = Rule.TotalWinCredits;
        if (asked is { } driver ? !Guessed(driver, answer) : onItsOwn() < 0)
        {
            SetButton(true);
            return;
        }

        // The face-down card is the one the rule drew.
        APoker card = curShowPoker;
        card.MyPokerKind = Rule.LastCard;
        Transform t = card.Transform;
        Tween.Sequence()
            .Append(t.ScaleX(0f, FlipSeconds))
            .AppendCallback(() => card.ShowFace(true))
            .Append(t.ScaleX(1f, FlipSeconds))
            .OnComplete(() => CountWin(before));
    }

    // The driver takes the guess; true when its rule drew a card for it.
    private static bool Guessed(RoundDriver driver, DoubleUpAnswer answer)
    {
        int taken = driver.DoubleUp.Guesses;
        driver.AnswerDoubleUp(answer);
        return driver.DoubleUp.Guesses != taken;
    }

    private void CountWin(long before)
    {
        UniAnmTools.Roll(winCredtisText, before, Rule.TotalWinCredits, 20);
        MoveOn();
        switch (Rule.State)
        {
            case LuckyCardsRule.Phase.Guessing:
                SetButton(true);
                break;
            case LuckyCardsRule.Phase.Offer:
                oneMore?.Open(Rule.LastCredits);
                break;
            default:
                Invoke(nameof(GameOver), GameOverDelay);
                break;
        }
    }

    // Every card moves one place to the right; the one pushed off the right end comes back at the
    // left, face down, with a new suit. The card that lands in the middle is the next to guess.
    private void MoveOn()
    {
        for (int i = 0; i < allPokers.Count; i++)
        {
            APoker card = allPokers[i];
            Transform t = card.Transform;
            float x = slots[i] + CardSpacing;
            if (x >= WrapX)
            {
                t.LocalPosition = new Vector3(hideX - CardSpacing, 0f, 0f);
                card.SetKind();
                card.ShowFace(false);
                x = hideX;
            }

            slots[i] = x;
            GameObject.Host.Tweens.Kill(t);
            t.MoveLocalX(x, MoveSeconds);
            if (Math.Abs(x) < 1f)
            {
                curShowPoker = card;
            }
        }
    }

    private void LayOut()
    {
        slots.Clear();
        for (int i = 0; i < allPokers.Count; i++)
        {
            APoker card = allPokers[i];
            float x = (i - (allPokers.Count / 2)) * CardSpacing;
            slots.Add(x);
            GameObject.Host.Tweens.Kill(card.Transform);
            card.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            card.Transform.LocalScale = Vector3.One;
            card.SetKind();
            card.ShowFace(x > 0f);
            if (Math.Abs(x) < 1f)
            {
                curShowPoker = card;
            }
        }
    }

    private void SetText(long credits)
    {
        if (winCredtisText is not null)
        {
            winCredtisText.Value = UniAnmTools.Format(credits);
        }
    }
}
