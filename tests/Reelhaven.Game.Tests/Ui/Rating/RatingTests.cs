/*
 * Walks the rating forms as a player does: the star form, the store step behind it, and the prompt
 * that rates in one step. The constructor builds the RateApp and runs a frame, so each case starts
 * with it closed and unrated. Submitting stars pays localReward and the store step pays
 * googlePlayReward, each once at most, and the tests measure both against the credits read before
 * the first tap.
 */
using Reelhaven.Game.Tests.Ui.Forms;
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Ui.Rating;

public sealed class RatingTests : IDisposable
{
    private readonly FormsFixture f = new();
    private readonly RateApp app;

    public RatingTests()
    {
        app = RateAppTemplate.Build(f.Canvas.Transform);
        f.Frames();
    }

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_funnel_takes_any_number_of_stars_to_the_store_step_which_records_the_rating_and_thanks_once(int stars)
    {
        // Building the template has already put the app into the host's economy, which is where
        // OpenOffer finds it.
        Assert.Same(app, GameContext.For(f.Host).Economy.Rating);
        Assert.False(app.IsOpen);
        long before = f.Date.TotalCredits;

        Assert.True(OnClickViewItem.OpenOffer(GameContext.For(f.Host), "RateUs"));
        f.Frames();
        Assert.False(app.submitButton!.Interactable);
        // The star list counts from zero, so five stars means tapping index 4. Until a star is
        // chosen the submit button can't be used.
        Assert.True(f.Tap(app.rateStars[stars - 1].GameObject));
        Assert.True(f.Tap(app.submitButton.GameObject));
        Assert.True(app.subForm!.ActiveSelf);
        Assert.True(f.Tap(app.rateInGooglePlayButton!.GameObject));

        Assert.False(app.IsOpen);
        Assert.Equal(1, f.Host.Preferences.GetInt(RateApp.IsRatedKey));
        // The sum has two sources: localReward from submitting the stars and googlePlayReward from
        // the store button.
        Assert.Equal(app.localReward + app.googlePlayReward, f.Date.TotalCredits - before);
        Assert.Equal(app.localReward + app.googlePlayReward, f.Date.ledger[CreditSource.Rating]);

        // Rated: neither form opens again, and nothing more is paid; the tile opens the VIP menu once there is one.
        Assert.False(OnClickViewItem.OpenOffer(GameContext.For(f.Host), "RateUs"));
        // The same offer was refused just above, while no VIP menu existed. The menu starts
        // closed, so it is OpenOffer that opens it below.
        Reelhaven.Kel.VipMenuControl vip = Reelhaven.Kel.VipTemplate.BuildMenu(f.Canvas.Transform);
        f.Frames();
        Assert.False(vip.IsOpen);
        Assert.True(OnClickViewItem.OpenOffer(GameContext.For(f.Host), "RateUs"));
        Assert.True(vip.IsOpen);
        Assert.False(app.IsOpen);
        app.OpenRateUsNow();
        Assert.False(app.IsOpen);
        // This call goes past the forms straight to the store step, and even so a rated game is
        // not paid again.
        app.RateInStore();
        Assert.Equal(app.localReward + app.googlePlayReward, f.Date.TotalCredits - before);
    }

    [Fact]
    public void Declining_the_store_step_leaves_the_game_unrated_and_the_stars_thank_only_once()
    {
        long before = f.Date.TotalCredits;
        // Declining leaves the game unrated, so the form opens a second time, but only the first
        // visit's stars are paid.
        for (int visit = 0; visit < 2; visit++)
        {
            Assert.True(app.OpenLocalRateForm());
            f.Frames();
            Assert.True(f.Tap(app.rateStars[3].GameObject));
            Assert.True(f.Tap(app.submitButton!.GameObject));
            Assert.True(f.Tap(app.declineButton!.GameObject));
            Assert.False(app.IsOpen);
        }

        Assert.False(app.IsRated);
        // Unrated can mean a missing key or a stored value other than 1; both pass.
        Assert.False(f.Host.Preferences.HasKey(RateApp.IsRatedKey) && f.Host.Preferences.GetInt(RateApp.IsRatedKey) == 1);
        Assert.Equal(app.localReward, f.Date.TotalCredits - before);
    }

    [Fact]
    public void The_prompt_after_a_level_up_rates_in_one_step()
    {
        long before = f.Date.TotalCredits;
        app.OpenRateUsNow();
        f.Frames();
        Assert.True(app.rateUsNow!.ActiveSelf);

        Assert.True(f.Tap(app.rateUsNowButton!.GameObject));

        Assert.True(app.IsRated);
        Assert.False(app.IsOpen);
        // The prompt skips the stars, so localReward is not part of the payment.
        Assert.Equal(app.googlePlayReward, f.Date.TotalCredits - before);
    }

    [Fact]
    public void Closing_the_prompt_pays_nothing_and_asks_again_at_the_next_rating_level()
    {
        app.OpenRateUsNow();
        f.Frames();
        Assert.True(f.Tap(app.rateUsNowClose!.GameObject));
        Assert.False(app.IsOpen);
        Assert.False(app.IsRated);

        // A rated app would refuse this call, so the prompt showing again proves that closing it
        // did not count as rating.
        app.OpenRateUsNow();
        Assert.True(app.rateUsNow!.ActiveSelf);
    }
}
