/*
 * Drives the double-up through RoundDriver on a machine that wins 4,500 every spin, so each
 * expected credit total is known in advance. A test runs the round to the offer, answers Double to
 * enter the guessing, then presses colours, suits or Take until the driver reaches Ended. Guesses
 * are made right or wrong on purpose by reading the next card from a copy of the round's random
 * stream. Credits stay at the round's own total during the game, and the net outcome is booked
 * once at its close. The last two tests cover the simulator's automatic play and the rule's use of
 * draws.
 */
using RoundMachines = Reelhaven.Game.Tests.Engine.Round.TestMachines;
using Reelhaven.MiniGame;
using Reelhaven.Simulation;
using Answer = Reelhaven.Engine.DoubleUpAnswer;
using Kind = Reelhaven.MiniGame.APoker.PokerKind;

namespace Reelhaven.Game.Tests.Engine.Rules;

/// <summary>The double-up as the round driver's last questions: its offer, its guesses on the rounds' own stream, and what it books.</summary>
public sealed class RoundDoubleUpTests
{
    // The always-winning machine pays 9 lines of 500 on every spin.
    private const long Win = 9 * 500;
    /// <summary>
    /// Starting credits less the stake plus the win: 100,000 - 500 + 4,500 = 104,000.
    /// </summary>
    private const long AfterRound = 100000 - 500 + Win;

    private static (HeadlessRound Round, LedgerPlayer Player) NewPlayer(bool doubleUp = true, int seed = 1)
    {
        HeadlessRound round = SlotSimulator.NewPlayer(Reelhaven.Platform.GameHost.Current,
            new SimOptions(RoundMachines.AlwaysWins(), 1, Seed: seed, DoubleUp: doubleUp), 0);
        // The cast gives tests the ledger by source, so double-up credits can be checked apart
        // from the round's win.
        return (round, (LedgerPlayer)round.Spin.Machine.Player);
    }

    // The card the rule will draw next, read from a copy of the stream.
    private static Kind NextCard(HeadlessRound round)
    {
        // The range must match the rule's own draw; if they differ, the forced right and wrong
        // guesses stop being reliable.
        SlotRandom.Stream peek = round.Spin.Machine.Random.Lend();
        return (Kind)peek.Range(1, LuckyCardsRule.Suits + 1);
    }

    /// <summary>
    /// Comparing "is red" with the wanted result covers all four cases: a black card with right
    /// false gives false == false, so Red is pressed and loses.
    /// </summary>
    private static Answer ColourOf(Kind card, bool right) =>
        (APoker.ColorOf(card) == APoker.PokerColor.Red) == right ? Answer.Red : Answer.Black;

    [Fact]
    public void The_round_is_booked_and_closed_then_waits_at_the_offer_until_answered()
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer();
        RoundDriver driver = round.Driver;
        driver.Begin();

        Assert.Equal(RoundPoint.DoubleUpOffer, driver.RunTo(RoundPoint.Ended));
        // Running again must not slip past an offer that has no answer yet.
        Assert.Equal(RoundPoint.DoubleUpOffer, driver.RunTo(RoundPoint.Ended));
        Assert.Equal(AfterRound, player.TotalCredits);
        Assert.True(driver.InRound);

        // Buttons of the board mean nothing before DOUBLE UP is pressed.
        Assert.Equal(RoundPoint.DoubleUpOffer, driver.AnswerDoubleUp(Answer.Red));
        Assert.Equal(RoundPoint.DoubleUpOffer, driver.AnswerDoubleUp(Answer.Take));
        Assert.Equal(RoundPoint.Ended, driver.AnswerDoubleUp(Answer.Collect));

        Assert.Equal(AfterRound, player.TotalCredits);
        // Collect declines the offer, so no double-up entry is booked and no game is counted.
        Assert.Equal(0, player.Ledger[CreditSource.DoubleUp]);
        Assert.Equal(0, driver.DoubleUpsPlayed);
    }

    /// <summary>
    /// A right colour multiplies the stake by 2 and a right suit by 4, so "R S T" keeps 2 x 4 = 8
    /// times the win. The closing T is needed after a loss too, since the driver stays at the guess
    /// point until the game is closed.
    /// </summary>
    public static TheoryData<string, long> Games => new()
    {
        // the guesses (R right colour, W wrong colour, S right suit, T take or close), the win multiple kept
        { "R T", 2 },
        { "R R T", 4 },
        { "S T", 4 },
        { "R S T", 8 },
        { "W T", 0 },
        { "R W T", 0 },
        { "T", 1 },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void A_right_guess_doubles_a_wrong_one_loses_and_take_keeps_with_the_outcome_booked_once_at_the_end(string guesses, long multiple)
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer();
        RoundDriver driver = round.Driver;
        driver.Begin();
        driver.RunTo(RoundPoint.Ended);
        Assert.Equal(RoundPoint.DoubleUpGuess, driver.AnswerDoubleUp(Answer.Double));

        foreach (string g in guesses.Split(' '))
        {
            Assert.Equal(RoundPoint.DoubleUpGuess, driver.Point);
            // The running stake lives in the game only; the player's credits do not move between
            // guesses.
            Assert.Equal(AfterRound, player.TotalCredits);
            Kind card = NextCard(round);
            Answer press = g switch
            {
                "R" => ColourOf(card, right: true),
                "W" => ColourOf(card, right: false),
                "S" => (Answer)((int)Answer.Spade + (int)card - 1),
                _ => Answer.Take,
            };
            driver.AnswerDoubleUp(press);
            // Take draws no card, so there is no last card to compare.
            if (g != "T")
            {
                Assert.Equal(card, driver.DoubleUp.LastCard);
            }
        }

        Assert.Equal(RoundPoint.Ended, driver.Point);
        // Only the change against the win already paid is booked: "R R T" gives 18,000 - 4,500 =
        // 13,500, "W T" gives -4,500 and "T" gives 0.
        long outcome = (Win * multiple) - Win;
        Assert.Equal(AfterRound + outcome, player.TotalCredits);
        Assert.Equal(outcome, player.Ledger[CreditSource.DoubleUp]);
        Assert.Equal(outcome, driver.DoubleUpCredits);
        Assert.Equal(1, driver.DoubleUpsPlayed);
    }

    [Fact]
    public void After_a_large_loss_the_one_more_chance_puts_the_stake_back_once_and_declining_it_ends_the_game()
    {
        (HeadlessRound round, LedgerPlayer player) = NewPlayer();
        RoundDriver driver = round.Driver;
        driver.Begin();
        driver.RunTo(RoundPoint.Ended);
        driver.AnswerDoubleUp(Answer.Double);

        // Doubled past the offer's threshold (4,500 × 8 = 36,000), then lost.
        while (driver.DoubleUp.TotalWinCredits < LuckyCardsRule.OfferFrom)
        {
            driver.AnswerDoubleUp(ColourOf(NextCard(round), right: true));
        }

        // Kept before the loss so that the restored stake can be compared with it.
        long atStake = driver.DoubleUp.TotalWinCredits;
        driver.AnswerDoubleUp(ColourOf(NextCard(round), right: false));
        Assert.Equal(RoundPoint.DoubleUpGuess, driver.Point);
        Assert.Equal(LuckyCardsRule.Phase.Offer, driver.DoubleUp.State);
        // The robot declines one more chance, and here that answer is only read, not pressed.
        Assert.Equal(Answer.Take, driver.RobotDoubleUpAnswer());

        Assert.Equal(RoundPoint.DoubleUpGuess, driver.AnswerDoubleUp(Answer.OneMoreChance));
        Assert.Equal(atStake, driver.DoubleUp.TotalWinCredits);
        driver.AnswerDoubleUp(ColourOf(NextCard(round), right: false));

        // The second loss is not offered again; it is booked when the game is closed.
        Assert.Equal(LuckyCardsRule.Phase.Over, driver.DoubleUp.State);
        Assert.Equal(AfterRound, player.TotalCredits);
        Assert.Equal(RoundPoint.DoubleUpGuess, driver.AnswerDoubleUp(Answer.Red));
        Assert.Equal(RoundPoint.Ended, driver.AnswerDoubleUp(Answer.Take));
        // The loss is the original 4,500, not the 36,000 at stake, because the doubled credits
        // were never booked: 104,000 - 4,500 = 99,500.
        Assert.Equal(AfterRound - Win, player.TotalCredits);
        Assert.Equal(-Win, player.Ledger[CreditSource.DoubleUp]);
    }

    [Fact]
    public void The_simulator_plays_it_by_the_robots_policy_and_its_books_agree_while_without_it_nothing_changes()
    {
        (HeadlessRound plain, LedgerPlayer plainPlayer) = NewPlayer(doubleUp: false, seed: 5);
        (HeadlessRound doubled, LedgerPlayer player) = NewPlayer(doubleUp: true, seed: 5);
        long added = 0, games = 0, wins = 0;
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(Win, plain.Play());
            long returned = doubled.Play();

            // RED once, then TAKE WIN: each round ends with the win doubled or lost.
            Assert.Contains(returned, new[] { 0L, 2 * Win });
            added += doubled.DoubleUpCredits;
            games += doubled.DoubleUpsPlayed;
            wins += returned > 0 ? 1 : 0;
        }

        Assert.Equal(200, games);
        // At even odds 200 games give about 100 wins with a standard deviation near 7, so 60 to
        // 140 is a loose bound; the fixed seed makes the count repeatable.
        Assert.InRange(wins, 60, 140);
        Assert.Equal(added, player.Ledger[CreditSource.DoubleUp]);
        // Each round nets 4,000 before the double-up, so the total is 900,000 plus the sum of the
        // outcomes, which may be negative.
        Assert.Equal(100000 + (200 * (Win - 500)) + added, player.TotalCredits);
        Assert.Equal(0, plainPlayer.Ledger[CreditSource.DoubleUp]);
        Assert.Equal(0, plain.DoubleUpsPlayed);
    }

    [Fact]
    public void The_same_stream_draws_the_same_cards_and_a_guess_takes_one_draw()
    {
        // Two streams from one seed: b foretells the card that a will give to the rule.
        SlotRandom a = SlotRandom.FromSeed(42), b = SlotRandom.FromSeed(42);
        var rule = new LuckyCardsRule();
        rule.Start(1000);
        Kind expected = LuckyCardsRule.Draw(b);

        Assert.Equal(APoker.ColorOf(expected) == APoker.PokerColor.Red ? 2 : 0, rule.GuessColor(APoker.PokerColor.Red, a));
        Assert.Equal(expected, rule.LastCard);
        // Equal next values show that the guess consumed exactly one draw, as Draw did on b.
        Assert.Equal(b.Next(), a.Next());

        // No guess is taken once the game is over, and no card is drawn for it.
        rule.End();
        Assert.Equal(-1, rule.GuessKind(Kind.Spade, a));
        // The streams are still level, so the refused guess, answered with -1, took nothing from
        // a.
        Assert.Equal(b.Next(), a.Next());
    }
}
