using Reelhaven.Engine;

namespace Reelhaven.MiniGame;

/// <summary>
/// The rules of the double-up, apart from its looks: a stake on a face-down card, a colour guess
/// doubles it, a suit guess quadruples it, a wrong guess loses it; after a loss on at least
/// 20,000 one more chance may be bought, once per double-up. The stake never leaves the balance
/// while the game runs: only the outcome is booked when the game ends, so a game cut off by a
/// crash leaves the player with the stake. Each card guessed is drawn here, from the stream the
/// rounds draw from, when the guess is made: the board only turns over what was drawn, and the
/// simulator plays the same cards for the same stream.
/// </summary>
public sealed class LuckyCardsRule
{
    /// <summary>The smallest lost stake for which one more chance is offered.</summary>
    public const long OfferFrom = 20000;

    /// <summary>Every suit a card can have, in the order the draw numbers them.</summary>
    public const int Suits = 4;

    public enum Phase
    {
        Idle,
        Guessing,
        Offer,
        Over,
    }

    public Phase State { get; private set; }

    /// <summary>The win staked when the game began.</summary>
    public long Stake { get; private set; }

    /// <summary>The amount at stake now (0 after a lost guess).</summary>
    public long TotalWinCredits { get; private set; }

    /// <summary>The stake of the last guess.</summary>
    public long LastCredits { get; private set; }

    /// <summary>The one more chance of this double-up was taken.</summary>
    public bool IsUseAnotherChance { get; private set; }

    /// <summary>Guesses taken since the game began.</summary>
    public int Guesses { get; private set; }

    /// <summary>The card the last guess turned over.</summary>
    public APoker.PokerKind LastCard { get; private set; } = APoker.PokerKind.Spade;

    /// <summary>What the game changes in the balance when it ends: the amount taken less the stake.</summary>
    public long Outcome => TotalWinCredits - Stake;

    public void Start(long credits)
    {
        Stake = Math.Max(0, credits);
        TotalWinCredits = Stake;
        LastCredits = 0;
        Guesses = 0;
        IsUseAnotherChance = false;
        State = Stake > 0 ? Phase.Guessing : Phase.Over;
    }

    /// <summary>A colour guess on <paramref name="card"/>: ×2 when right, else ×0. Returns the multiple.</summary>
    public int GuessColor(APoker.PokerColor guess, APoker.PokerKind card) => Guess(card, APoker.ColorOf(card) == guess ? 2 : 0);

    /// <summary>A suit guess on <paramref name="card"/>: ×4 when right, else ×0. Returns the multiple.</summary>
    public int GuessKind(APoker.PokerKind guess, APoker.PokerKind card) => Guess(card, card == guess ? 4 : 0);

    /// <summary>A colour guess on the next card of <paramref name="cards"/>. Returns the multiple (-1 when no guess is taken).</summary>
    public int GuessColor(APoker.PokerColor guess, SlotRandom cards) =>
        State == Phase.Guessing ? GuessColor(guess, Draw(cards)) : -1;

    /// <summary>A suit guess on the next card of <paramref name="cards"/>. Returns the multiple (-1 when no guess is taken).</summary>
    public int GuessKind(APoker.PokerKind guess, SlotRandom cards) =>
        State == Phase.Guessing ? GuessKind(guess, Draw(cards)) : -1;

    /// <summary>The card under the guess: one of the four suits, each as likely.</summary>
    public static APoker.PokerKind Draw(SlotRandom cards) => (APoker.PokerKind)cards.Range(1, Suits + 1);

    /// <summary>One more chance is offered: the lost stake was large enough and none was taken yet.</summary>
    public bool OfferAllowed => State == Phase.Offer;

    /// <summary>The one more chance was bought: the lost stake is back at stake.</summary>
    public bool GetAnotherChance()
    {
        if (State != Phase.Offer)
        {
            return false;
        }

        IsUseAnotherChance = true;
        TotalWinCredits = LastCredits;
        State = Phase.Guessing;
        return true;
    }

    /// <summary>Ends the game with the amount at stake (0 after a loss); returns what to book.</summary>
    public long End()
    {
        State = Phase.Over;
        return Outcome;
    }

    private int Guess(APoker.PokerKind card, int multiple)
    {
        if (State != Phase.Guessing || TotalWinCredits == 0)
        {
            return -1;
        }

        LastCard = card;
        Guesses++;
        LastCredits = TotalWinCredits;
        TotalWinCredits *= multiple;
        if (TotalWinCredits == 0)
        {
            State = LastCredits >= OfferFrom && !IsUseAnotherChance ? Phase.Offer : Phase.Over;
        }

        return multiple;
    }
}
