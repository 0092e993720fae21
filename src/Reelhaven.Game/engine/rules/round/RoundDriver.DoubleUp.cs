using Reelhaven.MiniGame;
using Poker = Reelhaven.MiniGame.APoker;

namespace Reelhaven.Engine;

// The double-up after a winning round. The round is closed and booked before the offer, so the
// journal never holds a round that waits on the cards; the double-up books only its outcome, in
// one booking when it ends, so a game cut off by a crash leaves the player with the win.
public sealed partial class RoundDriver
{
    /// <summary>
    /// After a winning round the driver offers the double-up (<see cref="RoundPoint.DoubleUpOffer"/>).
    /// Off by default: the round then ends as it always did.
    /// </summary>
    public bool OffersDoubleUp { get; set; }

    /// <summary>The double-up's rule: its stake, the amount at stake and the cards drawn.</summary>
    public LuckyCardsRule DoubleUp { get; } = new();

    /// <summary>What the round's double-up changed in the balance (negative when the win was lost).</summary>
    public long DoubleUpCredits { get; private set; }

    /// <summary>Double-ups played in the round (0 or 1).</summary>
    public int DoubleUpsPlayed { get; private set; }

    // What DOUBLE UP stakes: the round's line wins, or what the scene's offer named.
    private long offeredStake;

    /// <summary>
    /// The machine scene's offer: its round has ended (the win shown, the next spin not yet
    /// pressed) and the overlay's DOUBLE UP button stakes <paramref name="stake"/>. The driver then
    /// stands at <see cref="RoundPoint.DoubleUpOffer"/> as it would after the round; a new round
    /// begun instead drops the offer (the win is kept).
    /// </summary>
    public RoundPoint OfferDoubleUp(long stake)
    {
        if (Point != RoundPoint.Ended || stake <= 0 || DoubleUpsPlayed > 0)
        {
            return Point;
        }

        offeredStake = stake;
        return Point = RoundPoint.DoubleUpOffer;
    }

    /// <summary>
    /// The player pressed <paramref name="answer"/> at a double-up point; returns where the round then
    /// stands. A button that means nothing where the round stands changes nothing.
    /// </summary>
    public RoundPoint AnswerDoubleUp(DoubleUpAnswer answer) =>
        Point is RoundPoint.DoubleUpOffer or RoundPoint.DoubleUpGuess ? Point = AnswerDoubleUpWith(Point, answer) : Point;

    /// <summary>
    /// The unattended player's answer: it doubles, guesses RED until one guess is won, then takes
    /// the win; after a loss it declines the one more chance (a purchase is not a machine's play).
    /// </summary>
    public DoubleUpAnswer RobotDoubleUpAnswer() => RobotDoubleUpAnswer(Point);

    private DoubleUpAnswer RobotDoubleUpAnswer(RoundPoint at)
    {
        if (at == RoundPoint.DoubleUpOffer)
        {
            return DoubleUpAnswer.Double;
        }

        return DoubleUp.State == LuckyCardsRule.Phase.Guessing && DoubleUp.TotalWinCredits <= DoubleUp.Stake
            ? DoubleUpAnswer.Red
            : DoubleUpAnswer.Take;
    }

    // Offered after a round whose line wins can be staked, as the overlay offers its button.
    private bool OfferDoubleUp()
    {
        offeredStake = LineCredits;
        return OffersDoubleUp && Round.hasMegaBet && LineCredits > 0;
    }

    private RoundPoint AnswerDoubleUpWith(RoundPoint at, DoubleUpAnswer answer)
    {
        LuckyCardsRule game = DoubleUp;
        if (at == RoundPoint.DoubleUpOffer)
        {
            switch (answer)
            {
                case DoubleUpAnswer.Collect:
                    return RoundPoint.Ended;
                case DoubleUpAnswer.Double:
                    game.Start(offeredStake);
                    DoubleUpsPlayed++;
                    return game.State == LuckyCardsRule.Phase.Guessing ? RoundPoint.DoubleUpGuess : Settle();
                default:
                    return RoundPoint.DoubleUpOffer;
            }
        }

        SlotRandom cards = machine.Random;
        int multiple = answer switch
        {
            DoubleUpAnswer.Black => game.GuessColor(Poker.PokerColor.Black, cards),
            DoubleUpAnswer.Red => game.GuessColor(Poker.PokerColor.Red, cards),
            DoubleUpAnswer.Spade => game.GuessKind(Poker.PokerKind.Spade, cards),
            DoubleUpAnswer.Heart => game.GuessKind(Poker.PokerKind.Heart, cards),
            DoubleUpAnswer.Club => game.GuessKind(Poker.PokerKind.Club, cards),
            DoubleUpAnswer.Diamond => game.GuessKind(Poker.PokerKind.Diamond, cards),
            _ => -1,
        };
        if (multiple >= 0)
        {
            // A lost game is booked when it is closed (TAKE, or the board's own close), as the
            // board shows the loss first: a game cut off before that keeps the win.
            return RoundPoint.DoubleUpGuess;
        }

        return answer switch
        {
            DoubleUpAnswer.OneMoreChance when game.GetAnotherChance() => RoundPoint.DoubleUpGuess,
            DoubleUpAnswer.Take or DoubleUpAnswer.Collect => Settle(),
            _ => RoundPoint.DoubleUpGuess,
        };
    }

    // The double-up is over: its outcome is booked in one go, and the round has ended.
    private RoundPoint Settle()
    {
        long outcome = DoubleUp.End();
        if (outcome != 0)
        {
            player.BookCredits(outcome, CreditSource.DoubleUp);
        }

        DoubleUpCredits += outcome;
        return RoundPoint.Ended;
    }
}
