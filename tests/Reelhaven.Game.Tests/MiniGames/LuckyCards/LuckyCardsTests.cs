/*
 * Tests the lucky cards rule without a scene, handing it the drawn card together with each guess.
 * A game runs from Start through GuessColor or GuessKind to End, which returns the net change
 * against the stake. The phase after a loss tells whether one more chance is on offer.
 */
using Reelhaven.Game.Tests.Engine.Round;
using Reelhaven.MiniGame;
using Reelhaven.Platform;
using Kind = Reelhaven.MiniGame.APoker.PokerKind;

namespace Reelhaven.Game.Tests.MiniGames.LuckyCards;

public sealed class LuckyCardsTests
{
    /// <summary>
    /// Each word is guess:card. The last row shows that the offer depends on the amount lost, not
    /// on the first stake: 5,000 grows to 20,000 with the right suit, and losing that reaches the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(1000L, "Red:Heart Spade:Spade", 8000L, "Guessing")]
    [InlineData(1000L, "Black:Club Red:Spade", 0L, "Over")]
    [InlineData(19999L, "Red:Club", 0L, "Over")]
    [InlineData(20000L, "Red:Club", 0L, "Offer")]
    [InlineData(5000L, "Club:Club Heart:Diamond", 0L, "Offer")]
    public void Guesses_double_quadruple_or_lose_and_a_large_loss_opens_the_offer(long stake, string guesses, long total, string phase)
    {
        var rule = new LuckyCardsRule();
        rule.Start(stake);
        foreach (string g in guesses.Split(' '))
        {
            string[] parts = g.Split(':');
            Kind card = Enum.Parse<Kind>(parts[1]);
            // Colours are tried first; a suit name does not parse as a colour and falls through to
            // the guess by kind.
            if (Enum.TryParse(parts[0], out APoker.PokerColor color))
            {
                rule.GuessColor(color, card);
            }
            else
            {
                rule.GuessKind(Enum.Parse<Kind>(parts[0]), card);
            }
        }

        Assert.Equal(total, rule.TotalWinCredits);
        Assert.Equal(phase, rule.State.ToString());
        // End gives the net result: 8,000 - 1,000 = 7,000 for the first row, and -5,000 for the
        // last, where the winnings lost were never paid.
        Assert.Equal(total - stake, rule.End());
    }

    [Fact]
    public void One_more_chance_restores_the_lost_stake_once_and_a_second_loss_ends_without_an_offer()
    {
        var rule = new LuckyCardsRule();
        rule.Start(20000);
        rule.GuessKind(Kind.Heart, Kind.Spade);
        Assert.Equal(LuckyCardsRule.Phase.Offer, rule.State);

        Assert.True(rule.GetAnotherChance());
        Assert.Equal(20000, rule.TotalWinCredits);
        // The restored 20,000 is again large enough for an offer, so ending in Over shows that the
        // chance is given once.
        rule.GuessColor(APoker.PokerColor.Red, Kind.Club);

        Assert.Equal(LuckyCardsRule.Phase.Over, rule.State);
        Assert.False(rule.GetAnotherChance());
        Assert.Equal(-20000, rule.End());
    }

    /// <summary>
    /// Without Start there is no stake, and the guess reports -1 even though red matches the heart.
    /// </summary>
    [Fact]
    public void Guesses_do_nothing_while_nothing_is_at_stake() => Assert.Equal(-1, new LuckyCardsRule().GuessColor(APoker.PokerColor.Red, Kind.Heart));
}
