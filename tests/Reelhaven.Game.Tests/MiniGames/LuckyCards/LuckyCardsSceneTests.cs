/*
 * Plays the lucky cards double-up inside a full machine scene and checks the board, the credits,
 * the ledger and what a restart would read back. xUnit creates the class anew for each test, so
 * the constructor gives each one a fresh scene with 100,000 credits. Some tests spin a winning
 * round and enter through the mega bet button; the others call StartGame with a stake of their
 * own. Guess then steers the machine's random stream to a chosen card before pressing, which makes
 * wins and losses certain. Credits change when the game closes, not at each guess.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using Kind = Reelhaven.MiniGame.APoker.PokerKind;

namespace Reelhaven.Game.Tests.MiniGames.LuckyCards;

public sealed class LuckyCardsSceneTests : IDisposable
{
    private readonly MachineSceneFixture f;

    public LuckyCardsSceneTests()
    {
        // The economy has to be installed before the scene loads, and the machine wins each spin
        // so that there is a win to double.
        f = new MachineSceneFixture(TestMachines.AlwaysWins(), setUp: d => d.totalCredits = 100000, beforeLoad: EconomySetup.Install);
        f.Step(2);
    }

    /// <summary>
    /// Looked up through the host's context at each use, so the tests work with the double-up that
    /// this scene installed.
    /// </summary>
    private Reelhaven.MiniGame.LuckyCards Game => (Reelhaven.MiniGame.LuckyCards)GameContext.For(f.Host).Economy.DoubleUp;

    public void Dispose() => f.Dispose();

    // The card to guess is dealt as the test says (the machine's stream is moved on until the rule
    // draws it next), then the button is pressed and the card turns over to show it.
    private void Guess(string button, Kind card)
    {
        SlotRandom cards = Game.machine!.Random;
        // The stream moves one value at a time and is peeked again after each move, so the loop
        // stops with the wanted card still undrawn, ready for the press to draw it.
        while (Peek(cards) != card)
        {
            cards.Next();
        }

        Assert.True(f.Click(button));
        f.RunSeconds(0.4f);
        // Confirms that the rule drew the card Peek foretold. If the rule changed how it draws,
        // this would fail here rather than as a puzzling payout later.
        Assert.Equal(card, Game.Rule.LastCard);
    }

    /// <summary>
    /// Draws from the lent stream, so the machine's own stream stays where it is. The range must
    /// match the rule's own draw, with suits numbered from 1, or the forecast would be wrong.
    /// </summary>
    private static Kind Peek(SlotRandom cards)
    {
        SlotRandom.Stream copy = cards.Lend();
        return (Kind)copy.Range(1, LuckyCardsRule.Suits + 1);
    }

    [Fact]
    public void A_won_round_offers_the_double_up_and_the_stake_stays_in_the_balance_until_the_amount_is_taken()
    {
        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());
        // The round's end alone is not enough: the double-up button can be tapped once the
        // animation mask has gone and the button is visible.
        Assert.True(f.RunUntil(() => f.Host.Scenes.Find("AnmMask") is null && UIFactroy.instance!.megaBetButton!.GameObject.ActiveInHierarchy, 30f));
        long win = f.Date.CurWinCredits;
        long balance = f.Date.TotalCredits;
        // A win of zero would satisfy the multiplied amounts below without proving anything.
        Assert.True(win > 0);

        RoundDriver driver = Game.controller!.Driver!;
        Assert.Equal(RoundPoint.Ended, driver.Point);
        Assert.True(f.Click("MegaBetButton"));
        f.Step();
        Assert.True(Game.IsOpen);
        Assert.Equal(balance, f.Date.TotalCredits);

        // The round's driver asks each guess; the board turns over what its rule drew.
        Assert.Equal(RoundPoint.DoubleUpGuess, driver.Point);
        // A right colour doubles and a right suit quadruples, so a win of 500 goes to 1,000 and
        // then 4,000, which is win × 8.
        Guess("BtnRed", Kind.Heart);
        Guess("BtnSpade", Kind.Spade);
        Assert.Equal(win * 8, Game.TotalWinCredits);
        // Board and driver must share one rule object, or the driver's credits could differ from
        // what the board shows.
        Assert.Same(driver.DoubleUp, Game.Rule);
        Assert.True(f.Click("BtnTakeWin"));
        f.Step();
        Assert.Equal(RoundPoint.Ended, driver.Point);
        // The round's win is already in the balance, so taking the total adds the difference: 8 ×
        // win - win = 7 × win. Adding all eight would pay the stake twice.
        Assert.Equal(win * 7, driver.DoubleUpCredits);

        Assert.False(Game.IsOpen);
        Assert.Equal(balance + (win * 7), f.Date.TotalCredits);
        Assert.Equal(win * 7, f.Date.ledger[CreditSource.DoubleUp]);
    }

    /// <summary>
    /// The two stakes sit on either side of the limit: 19,999 loses outright, while 20,000 opens
    /// the offer and keeps the game open past the two seconds.
    /// </summary>
    [Theory]
    [InlineData(19999L, false)]
    [InlineData(20000L, true)]
    public void A_lost_guess_ends_after_two_seconds_unless_the_stake_was_large_enough_for_the_offer(long stake, bool offered)
    {
        long balance = f.Date.TotalCredits;
        Game.StartGame(stake);
        Guess("BtnBlack", Kind.Heart);

        Assert.Equal(offered, Game.oneMore!.IsOpen);
        f.RunSeconds(2.1f);
        Assert.Equal(offered, Game.IsOpen);
        if (!offered)
        {
            Assert.Equal(balance - stake, f.Date.TotalCredits);
        }
    }

    [Fact]
    public void The_offer_counts_down_thirty_seconds_and_running_out_pays_nothing()
    {
        long balance = f.Date.TotalCredits;
        Game.StartGame(25000);
        Guess("BtnRed", Kind.Spade);
        OneMoreLuckyCard offer = Game.oneMore!;
        Assert.Equal("00:30", offer.txtTime!.Value);
        Assert.Equal("25.0K", offer.txtLastCredits!.Value);

        // The extra 0.1 s carries the reading clear of the change of second: twenty of the thirty
        // seconds are gone, leaving 00:10.
        f.RunSeconds(20.1f);
        Assert.Equal("00:10", offer.txtTime.Value);
        f.RunSeconds(1f);
        Assert.Equal("00:09", offer.txtTime.Value);
        // With the waits above this makes 31.1 s, past the end of the offer, so the stake is now
        // lost.
        f.RunSeconds(10f);

        Assert.False(Game.IsOpen);
        Assert.Equal(balance - 25000, f.Date.TotalCredits);
        Assert.Equal(-25000, f.Date.ledger[CreditSource.DoubleUp]);
    }

    [Fact]
    public void The_chance_bought_through_the_store_is_waited_for_restores_the_stake_and_is_not_offered_twice()
    {
        long balance = f.Date.TotalCredits;
        Game.StartGame(30000);
        Guess("BtnRed", Kind.Club);
        Assert.True(f.Click("BtnBuyChance"));
        CoinShop shop = (CoinShop)GameContext.For(f.Host).Economy.Shop;
        Assert.Equal("No money is charged: get one more lucky card?", shop.confirmation!.box!.message!.Value);

        // The player takes longer than the offer's 30 s to answer the store: the offer waits.
        f.RunSeconds(40f);
        // 40 s would have used up the whole offer if the countdown had kept running behind the
        // store's question.
        Assert.True(Game.oneMore!.IsOpen);
        Assert.True(f.Click("PurchaseConfirmSecond"));
        f.Step(2);

        Assert.False(Game.oneMore.IsOpen);
        Assert.Equal(30000, Game.TotalWinCredits);
        Guess("BtnBlack", Kind.Diamond);
        // 30,000 is above the limit for an offer, so its absence here comes from the chance having
        // been used, not from the size of the stake.
        Assert.False(Game.oneMore.IsOpen);
        f.RunSeconds(2.1f);

        Assert.False(Game.IsOpen);
        // Two lost guesses cost one stake, because the chance put the first one back, and the
        // purchase took no credits.
        Assert.Equal(balance - 30000, f.Date.TotalCredits);
    }

    [Fact]
    public void The_card_turned_over_is_the_one_drawn_from_the_rounds_stream()
    {
        Game.StartGame(1000);
        // The stream is not steered here, so the card may be of either colour. Red turns the stake
        // of 1,000 into 2,000; black leaves 0, which is too small a loss for the offer.
        Kind next = Peek(Game.machine!.Random);
        APoker card = Game.curShowPoker!;

        Assert.True(f.Click("BtnRed"));
        f.RunSeconds(0.4f);

        Assert.True(card.faceUp);
        Assert.Equal(next, card.MyPokerKind);
        Assert.Equal(APoker.ColorOf(next) == APoker.PokerColor.Red ? 2000 : 0, Game.TotalWinCredits);
    }

    [Fact]
    public void A_game_killed_after_a_won_guess_leaves_the_round_closed_and_the_books_agreeing_with_the_win_kept()
    {
        Assert.True(f.Click("SpinButton"));
        Assert.True(f.RunRoundToEnd());
        Assert.True(f.RunUntil(() => f.Host.Scenes.Find("AnmMask") is null && UIFactroy.instance!.megaBetButton!.GameObject.ActiveInHierarchy, 30f));
        long afterRound = f.Date.TotalCredits;
        Assert.True(f.Click("MegaBetButton"));
        f.Step();
        Guess("BtnRed", Kind.Diamond);
        Assert.True(Game.TotalWinCredits > Game.Rule.Stake);

        // The run stops here: the next start reads the store as this one left it.
        GameDate restarted = GameDate.CreateDetached(f.Host.Preferences, newGame: false);

        // The doubled amount was never taken, so the stored balance is still the one after the
        // round: the round's win is kept and the double-up has booked nothing.
        Assert.Equal(afterRound, restarted.TotalCredits);
        Assert.False(restarted.journal.Open);
        Assert.False(restarted.journal.NeedsResume);
        Assert.Equal(restarted.journal.ExpectedCredits, restarted.TotalCredits);
        Assert.Equal(0, restarted.ledger[CreditSource.DoubleUp]);
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_a_double_up_still_has_its_stake()
    {
        long balance = f.Date.TotalCredits;
        Game.StartGame(40000);
        Guess("BtnRed", Kind.Spade);
        Assert.True(Game.oneMore!.IsOpen);

        GameDate restarted = GameDate.CreateDetached(f.Host.Preferences, newGame: false);

        // The guess is lost but the offer is still open, and the stake is not deducted until the
        // game closes. A restart at this point therefore finds the full balance.
        Assert.Equal(balance, restarted.TotalCredits);
    }
}
